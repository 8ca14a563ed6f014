/*
 * Fills the summon panel and its reveal pop-up from the record, and changes nothing in the record
 * itself. Panel refreshes run through CheckSummonUI, which redraws levels, reward badges and the
 * 30-batch price, while the pop-up has its own fill so it can show a level other than the saved
 * one. During a reveal the routine calls ShowSummonedItem once per item; ending it early fills the
 * remaining slots through the same ShowSummonSlot, without effects. Widgets are nullable
 * throughout, and an unassigned one is skipped.
 */
using System.Globalization;
using IdleHero.Engine;
using IdleHero.Engine.Effects;
using IdleHero.Engine.UI;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>The summon panel's widgets and their refreshes: levels, bars, badges, the reveal pop-up.</summary>
public sealed partial class ScenePlayUI
{
    /// <summary>The lowest gear index revealed with the high-grade mark, sparkle and nova (grades 3 to 5).</summary>
    public const int HighGradeGearIndex = 12;

    public UiLabel?[] lblSummonLv = new UiLabel?[3];
    public UiSprite?[] sprSummonLvProg = new UiSprite?[3];
    public UiLabel?[] lblSummonLvProg = new UiLabel?[3];
    public GameObject?[] goSummonLvRewardNButton = new GameObject?[3];
    public UiLabel?[] lblSummonAdSpinAmount = new UiLabel?[3];
    public GameObject?[] goSummon_Ad_BtnLock = new GameObject?[3];
    public UiLabel?[] lblSummonDia2500Cost = new UiLabel?[3];

    public GameObject? panelSUMMON_Pop;
    public UiLabel? lblSummonPop_SummonLv;
    public UiLabel? lblSummonPop_SummonProg;
    public UiSprite? sprSummonPop_SummonProg;
    public GameObject? goSummonPop_BigWindowBlock;
    /// <summary>
    /// Parallel arrays indexed by reveal slot. The length of goSummonItem decides how many items
    /// can be shown; the others are read through SummonAt, so a shorter one only loses its detail.
    /// </summary>
    public GameObject?[] goSummonItem = [];
    public UiSprite?[] sprSummonItemIcon = [];
    public UiSprite?[] sprSummonItemClass = [];
    public UiLabel?[] lblSummonItemClass = [];
    public UiLabel?[] lblSummonItemTier = [];
    public GameObject?[] goSummonItemQMark = [];
    public ParticleSystem?[] goSummonItemBlingFX = [];

    public static readonly string[] GearIconPrefixes = ["weapon", "necklace", "ring"];

    public void CheckSummonUI()
    {
        CheckSummonLvUI();
        CheckSummonLvRewardNButton();
        var r = Record;
        // Free spins 0 to 2 belong to the batches of ten and 3 to 5 to the batches of 30, hence
        // the offset: the ring (part 2) reads entry 5.
        for (int p = 0; p < 3; p++)
            if (lblSummonDia2500Cost[p] is { } cost)
                cost.Text = r.SUMMON_FREE_SPIN[3 + p] ? "0" : "2500";
    }

    public void CheckSummonLvUI()
    {
        var r = Record;
        for (int p = 0; p < 3; p++)
        {
            int level = SummonLevel(p), exp = SummonExp(p), need = Balance.GetSummonLevelExp(level);
            if (lblSummonLv[p] is { } lv) lv.Text = level.ToString(CultureInfo.InvariantCulture);
            if (sprSummonLvProg[p] is { } bar) bar.FillAmount = SummonFill(exp, need);
            if (lblSummonLvProg[p] is { } prog) prog.Text = SummonProgressText(exp, need);
            ShowAdSummonState(p);
        }
    }

    /// <summary>A part's badge, and the summon button's, while a reached level reward is untaken.</summary>
    public void CheckSummonLvRewardNButton()
    {
        bool any = false;
        for (int p = 0; p < 3; p++)
        {
            bool waiting = false;
            // At level 3, slots 0 to 2 count as reached, so the badge stays until all three are
            // taken.
            for (int slot = 0; slot < SummonRewardSlots; slot++)
                waiting |= SummonRewardReached(p, slot) && !SummonRewardTaken(p, slot);
            if (goSummonLvRewardNButton[p] is { } badge) badge.SetActive(waiting);
            any |= waiting;
        }
        SwitchNButton(NBUTTON_TYPE.SUMMON, any);
    }

    /// <summary>
    /// Closing during a reveal completes it first, so its level-up notice and gear checks still
    /// run; the part matters only when opening.
    /// </summary>
    public void TogglePanelSummonPop(bool open, int part)
    {
        if (open)
            CheckSummonPopUI(part);
        else if (SummonBatchRunning)
            FinishSummonReveal();
        panelSUMMON_Pop?.SetActive(open);
    }

    /// <summary>
    /// Shows the saved level and raises the window block. EndSummonReveal must therefore lower the
    /// block after calling this, not before.
    /// </summary>
    public void CheckSummonPopUI(int part)
    {
        FillSummonPop(SummonLevel(part), SummonExp(part));
        goSummonPop_BigWindowBlock?.SetActive(true);
    }

    /// <summary>
    /// Takes the values as arguments because a new batch is already saved when its reveal starts:
    /// the pop-up is refilled with the level and experience from before the draw.
    /// </summary>
    private void FillSummonPop(int level, int exp)
    {
        int need = Balance.GetSummonLevelExp(level);
        if (lblSummonPop_SummonLv is { } lv) lv.Text = level.ToString(CultureInfo.InvariantCulture);
        if (lblSummonPop_SummonProg is { } prog) prog.Text = SummonProgressText(exp, need);
        if (sprSummonPop_SummonProg is { } bar) bar.FillAmount = SummonFill(exp, need);
    }

    public void ShowSummonedItem(int part, int index, int slot) => ShowSummonSlot(part, index, slot, effects: true);

    private void ShowSummonSlot(int part, int index, int slot, bool effects)
    {
        // Index 24 is the highest accepted, one past the six grades of four.
        if ((uint)slot >= (uint)goSummonItem.Length || (uint)part > 2 || (uint)index > 24) return;
        // Four gears make a grade. Index 13 gives class_3, an icon ending in _14, the second tier
        // numeral and text 16.
        if (SummonAt(sprSummonItemClass, slot) is { } grade) grade.SpriteName = string.Format(CultureInfo.InvariantCulture, "class_{0}", index / 4);
        if (SummonAt(sprSummonItemIcon, slot) is { } icon) icon.SpriteName = string.Format(CultureInfo.InvariantCulture, "{0}_{1:00}", GearIconPrefixes[part], index + 1);
        if (SummonAt(lblSummonItemTier, slot) is { } tier) tier.Text = index == 24 ? "?" : QvConst.TierNumerals[index % 4];
        if (SummonAt(lblSummonItemClass, slot) is { } name) name.Text = QvConst.GetText(13 + index / 4);
        goSummonItem[slot]?.SetActive(true);
        bool high = index >= HighGradeGearIndex;
        // A slot shows the mark of its own item only: a low grade after a high one hides it again.
        SummonAt(goSummonItemQMark, slot)?.SetActive(high);
        // Filling the slots of a cut-short reveal stops here, otherwise up to 100 sounds and
        // sparkles would start at once.
        if (!effects) return;
        if (high)
        {
            SummonAt(goSummonItemBlingFX, slot)?.Play();
            Singleton<JYN>.Instance?.ShowFX(0);
            SummonSfx(QvConst.SFX_TAG.BETTER_GEAR, true);
        }
        else
        {
            SummonSfx(QvConst.SFX_TAG.CONFIRM, true);
        }
    }

    /// <summary>
    /// Run before a batch, so ten items after a hundred don't leave old ones in slots 10 to 99.
    /// </summary>
    private void HideSummonSlots()
    {
        foreach (var slot in goSummonItem) slot?.SetActive(false);
    }

    /// <summary>
    /// The unsigned cast makes a negative index fail the same test as one past the end.
    /// </summary>
    private static T? SummonAt<T>(T?[] items, int i) where T : class => (uint)i < (uint)items.Length ? items[i] : null;

    /// <summary>
    /// A need of zero or less counts as full, which also avoids dividing by zero. The clamp keeps
    /// the bar at its end when experience exceeds the need, as the text may show.
    /// </summary>
    private static float SummonFill(int exp, int need) => need <= 0 ? 1f : Math.Clamp(exp / (float)need, 0f, 1f);

    private static string SummonProgressText(int exp, int need) => string.Format(Numbers, "{0:N0} / {1:N0}", exp, need);
}
