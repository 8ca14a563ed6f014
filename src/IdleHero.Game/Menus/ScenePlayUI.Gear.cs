/*
 * Fills the gear panel from the player record and changes that record when gear is merged,
 * equipped or added. TogglePanelGear runs CheckGearUI before it shows the panel; CheckGearUI
 * rewrites the slots of all three parts and ends in LoadSelectedGearInfo for the details. The tab
 * and selection are shared state: doMergeAll takes its part from gearTab, doEquip its part and
 * index from gearTab and selectedGear. A change of counts is followed by RecalcHolding and a
 * change of the worn index by RecalcInUse, so that the bonuses keep up with the record before the
 * panel is redrawn.
 */
using IdleHero.Engine;
using IdleHero.Engine.Effects;
using IdleHero.Engine.UI;
using IdleHero.Game.Menus;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// The gear panel (main-menu panel 1): three parts (weapon, necklace, ring) of 25 indices each, the
/// details of the selected index, equip and merge all. Five of an index merge into one of the next.
/// </summary>
public sealed partial class ScenePlayUI
{
    public const int GearParts = 3;
    public const int GearPerPart = 25;
    public const int MergeCost = 5;

    /// <summary>
    /// The part on show, 0 to 2. CheckGearUI takes it from the tab toggles, GEAR_TabIdxChange from
    /// its argument.
    /// </summary>
    public int gearTab;
    /// <summary>
    /// An index within gearTab's part, not a number across all parts.
    /// </summary>
    public int selectedGear;
    /// <summary>
    /// Set on the first refresh, so that only that one forces tab 0; later refreshes keep the tab
    /// and selection.
    /// </summary>
    public bool gearPanelInited;

    /// <summary>The panel object, held as main-menu panel 1.</summary>
    public GameObject? panelGear { get => mainMenuPanels[1]; set => mainMenuPanels[1] = value; }
    public UiToggle?[] togGear = new UiToggle?[3];
    public UiLabel?[] lblWeaponHoldingProg = new UiLabel?[25], lblNecklaceHoldingProg = new UiLabel?[25], lblRingHoldingProg = new UiLabel?[25];
    public UiSprite?[] sprWeaponHoldingProg = new UiSprite?[25], sprNecklaceHoldingProg = new UiSprite?[25], sprRingHoldingProg = new UiSprite?[25];
    public GameObject?[] goWeaponHighlight = new GameObject?[25], goNecklaceHighlight = new GameObject?[25], goRingHighlight = new GameObject?[25];
    public GameObject?[] goWeaponQMark = new GameObject?[25], goNecklaceQMark = new GameObject?[25], goRingQMark = new GameObject?[25];
    public GameObject?[] goWeaponInUse = new GameObject?[25], goNecklaceInUse = new GameObject?[25], goRingInUse = new GameObject?[25];
    public ParticleSystem?[] psWeaponBling = new ParticleSystem?[25], psNecklaceBling = new ParticleSystem?[25], psRingBling = new ParticleSystem?[25];
    /// <summary>
    /// Filled by LoadSelectedGearInfo in this order: name, class, tier, in-use value, holding
    /// value.
    /// </summary>
    public UiLabel?[] lblSelectedGear = new UiLabel?[5];
    public UiSprite? sprSelectedGearIcon;
    public UiSprite? sprSelectedGearClass;
    public UiLabel? lblGearEquip;
    public GameObject? goEquipBtnLock;
    public GameObject? goMergeAllBtnLock;

    private static readonly string[] GearIconFormats = ["weapon_{0:00}", "necklace_{0:00}", "ring_{0:00}"];

    /// <summary>The counts held of part <paramref name="part"/>'s indices, or none for another part.</summary>
    public int[]? Holdings(int part) => part switch
    {
        0 => Record.WEAPON_HOLDING_QTY,
        1 => Record.NECKLACE_HOLDING_QTY,
        2 => Record.RING_HOLDING_QTY,
        _ => null,
    };

    /// <summary>
    /// In this and the next five lookups any part other than 0 or 1 falls through to the ring's
    /// array, so the part has to be checked before the call.
    /// </summary>
    private GameObject?[] QMarks(int part) => part switch { 0 => goWeaponQMark, 1 => goNecklaceQMark, _ => goRingQMark };
    private GameObject?[] Highlights(int part) => part switch { 0 => goWeaponHighlight, 1 => goNecklaceHighlight, _ => goRingHighlight };
    private GameObject?[] InUseMarks(int part) => part switch { 0 => goWeaponInUse, 1 => goNecklaceInUse, _ => goRingInUse };
    private UiLabel?[] CountLabels(int part) => part switch { 0 => lblWeaponHoldingProg, 1 => lblNecklaceHoldingProg, _ => lblRingHoldingProg };
    private UiSprite?[] CountBars(int part) => part switch { 0 => sprWeaponHoldingProg, 1 => sprNecklaceHoldingProg, _ => sprRingHoldingProg };
    private ParticleSystem?[] Blings(int part) => part switch { 0 => psWeaponBling, 1 => psNecklaceBling, _ => psRingBling };

    /// <summary>
    /// Yields -1 for a part outside the saved array; GEAR_TabIdxChange also reads a stored -1 as
    /// nothing worn.
    /// </summary>
    public int EquippedIndex(int part)
    {
        var worn = Record.EQUIPPED_GEAR_IDX;
        return (uint)part < (uint)worn.Length ? worn[part] : -1;
    }

    /// <summary>
    /// An unknown part or an index outside the array counts as 0 held; the unsigned cast turns a
    /// negative index into a huge one, so one test covers both ends.
    /// </summary>
    private int HeldCount(int part, int index) => Holdings(part) is { } h && (uint)index < (uint)h.Length ? h[index] : 0;

    /// <summary>
    /// Sprite names count from 1 with two digits: part 0, index 0 gives "weapon_01".
    /// </summary>
    public static string GearIconName(int part, int index) => string.Format(Numbers, GearIconFormats[part], index + 1);

    /// <summary>
    /// Integer division puts four indices in a class: 0 to 3 give "class_0", and index 24 is alone
    /// in "class_6".
    /// </summary>
    public static string GearClassSprite(int index) => "class_" + (index / 4).ToString(Numbers);

    /// <summary>
    /// Names lie in one run of text ids, 25 to a part: weapons 41 to 65, necklaces 66 to 90, rings
    /// 91 to 115.
    /// </summary>
    public static string GearNameText(int part, int index) => QvConst.GetText(41 + part * GearPerPart + index);

    /// <summary>Opens the gear panel when closed; any other call closes it.</summary>
    public void TogglePanelGear(bool open)
    {
        bool shown = false;
        if (open && !menuOpen[1])
        {
            CloseOtherMenuPanels(1);
            CheckGearUI();
            shown = true;
        }
        panelGear?.SetActive(shown);
        menuOpen[1] = shown;
        UpdateMenuCovers(1);
    }

    public void CheckGearUI()
    {
        // The first toggle that is on decides the tab; with none on, gearTab keeps its value.
        for (int i = 0; i < togGear.Length; i++)
        {
            if (togGear[i] is { Value: true })
            {
                gearTab = i;
                break;
            }
        }
        if (!gearPanelInited)
        {
            gearPanelInited = true;
            GEAR_TabIdxChange(0);
        }
        // All three parts are rewritten, not just the tab on show, so switching tabs needs no
        // refresh of the slots.
        for (int part = 0; part < GearParts; part++)
        {
            var counts = Holdings(part)!;
            var labels = CountLabels(part);
            var bars = CountBars(part);
            var marks = QMarks(part);
            var worn = InUseMarks(part);
            int equipped = EquippedIndex(part);
            for (int j = 0; j < GearPerPart; j++)
            {
                // A saved array shorter than 25 reads as 0 for the missing indices.
                int count = j < counts.Length ? counts[j] : 0;
                SetText(labels[j], string.Format(Numbers, "{0:N0} / 5", count));
                // The float divisor keeps the fraction: 3 held fills 0.6. Counts above five pass a
                // value over 1, such as 1.4 for 7.
                if (bars[j] is { } bar) bar.FillAmount = count / 5f;
                // The mark is only hidden here, not shown again at a count of 0, and
                // GEAR_SelectGear relies on it to tell which indices were ever held.
                if (count > 0) marks[j]?.SetActive(false);
                worn[j]?.SetActive(j == equipped);
            }
        }
        goMergeAllBtnLock?.SetActive(!CanMergeAny(gearTab));
        LoadSelectedGearInfo(gearTab, selectedGear);
    }

    /// <summary>Shows part <paramref name="part"/>: the worn index is selected and highlighted, or index 0 when nothing is worn.</summary>
    public void GEAR_TabIdxChange(int part)
    {
        if ((uint)part >= GearParts) return;
        gearTab = part;
        if (togGear[part] is { Value: false } toggle) toggle.Value = true;
        selectedGear = EquippedIndex(part);
        if (selectedGear == -1)
        {
            selectedGear = 0;
            LoadSelectedGearInfo(part, 0);
        }
        else
        {
            HighlightGearSlot(part, selectedGear);
            LoadSelectedGearInfo(part, selectedGear);
        }
        goGearMergeAllNButton?.SetActive(CanMergeAny(part));
    }

    /// <summary>Selects a slot of the tab shown; an index never held (its mark still shown) cannot be selected.</summary>
    public void GEAR_SelectGear(int index)
    {
        if ((uint)index >= GearPerPart) return;
        // The mark decides when the slot has one; without a mark, the current count does.
        bool undiscovered = QMarks(gearTab)[index] is { } mark ? mark.ActiveSelf : HeldCount(gearTab, index) <= 0;
        if (undiscovered) return;
        selectedGear = index;
        LoadSelectedGearInfo(gearTab, index);
    }

    public void HighlightGearSlot(int part, int index)
    {
        if ((uint)part >= GearParts) return;
        var highlights = Highlights(part);
        for (int i = 0; i < highlights.Length; i++)
            highlights[i]?.SetActive(i == index);
    }

    /// <summary>Whether some index of the part below the last holds more than five.</summary>
    public bool CanMergeAny(int part)
    {
        if (Holdings(part) is not { } counts) return false;
        // Exactly five is not enough: the test is strict, so a merge leaves at least one behind
        // and merging cannot use up a worn index.
        for (int i = 0; i < MergeableGearCount && i < counts.Length; i++)
            if (counts[i] > MergeCost) return true;
        return false;
    }

    public static string GetGearClassName(int index) => QvConst.GetText(13 + Math.Max(index, 0) / 4);

    /// <summary>
    /// Index 24 has no numeral because it is the only one in its class; the others use their place
    /// within the class, so index 7 takes entry 3.
    /// </summary>
    public static string GetGearTierName(int index) => index == 24 ? "?" : QvConst.TierNumerals[Math.Max(index, 0) % 4];

    /// <summary>The detail area of one index: names, the in-use and holding values, sprites and the equip button.</summary>
    public void LoadSelectedGearInfo(int part, int index)
    {
        if ((uint)part >= GearParts) return;
        if (index < 0) index = 0;
        if (index >= GearPerPart) index = GearPerPart - 1;
        HighlightGearSlot(part, index);
        SetText(lblSelectedGear[0], GearNameText(part, index));
        SetText(lblSelectedGear[1], GetGearClassName(index));
        SetText(lblSelectedGear[2], GetGearTierName(index));
        var lang = Record.USER_LOCALE;
        SetText(lblSelectedGear[3], string.Format(Numbers, "[[ffee99]{0}] {1}%", QvConst.GetText(124 + part),
            XXLUnitQv.FormatLocaleLong(Balance.GetGearInUseValue(part, index), lang)));
        SetText(lblSelectedGear[4], string.Format(Numbers, "[[ffee99]{0}] {1}%", QvConst.GetText(146 + part),
            XXLUnitQv.FormatLocaleLong(Balance.GetGearHoldingValue(part, index), lang)));
        if (sprSelectedGearClass is not null) sprSelectedGearClass.SpriteName = GearClassSprite(index);
        if (sprSelectedGearIcon is not null) sprSelectedGearIcon.SpriteName = GearIconName(part, index);
        goMergeAllBtnLock?.SetActive(!CanMergeAny(gearTab));
        // The equip button is covered both for an index not held and for the one already worn;
        // only the worn one changes the label, to text 118.
        bool held = HeldCount(part, index) > 0;
        bool worn = held && EquippedIndex(part) == index;
        goEquipBtnLock?.SetActive(!held || worn);
        SetText(lblGearEquip, QvConst.GetText(worn ? 118 : 116));
    }

    /// <summary>Merges every index of the tab's part with more than five into the next, repeating while any can.</summary>
    public void doMergeAll()
    {
        int part = gearTab;
        if (Holdings(part) is not { } counts) return;
        int merges = 0;
        var blings = Blings(part);
        while (CanMergeAny(part))
        {
            // Each index merges at most once per pass, and a new piece counts at once for the next
            // index. Counts of 6, 5, 0 become 1, 1, 1 in one pass with two merges, while 11 of one
            // index needs two passes. Every merge lowers the total by four.
            for (int i = 0; i < MergeableGearCount && i + 1 < counts.Length; i++)
            {
                if (counts[i] <= MergeCost) continue;
                counts[i] -= MergeCost;
                counts[i + 1]++;
                blings[i + 1]?.Play();
                merges++;
            }
        }
        // One recalculation after the loop is enough, since the loop itself reads only counts and
        // not the bonuses.
        RecalcHolding(part);
        PlusQuestProg(5, merges);
        goMergeAllBtnLock?.SetActive(!CanMergeAny(part));
        CheckGearUI();
        CheckGearMergeNButtons();
        Singleton<ScenePlaySFX>.Instance?.Play_SFX(QvConst.SFX_TAG.BETTER_GEAR, true);
        ShowNotification(QvConst.GetText(11));
    }

    /// <summary>Wears the selected index of the tab's part; only an index that is held can be worn.</summary>
    public void doEquip()
    {
        int part = gearTab, index = selectedGear;
        if (index < 0 || HeldCount(part, index) <= 0) return;
        // Stored before RecalcInUse runs, so it holds the attack value from before the new gear.
        rememberedBattlePower = Record.ATK_FINAL;
        Record.EQUIPPED_GEAR_IDX[part] = index;
        Blings(part)[index]?.Play();
        RecalcInUse(part);
        CheckGearUI();
        Singleton<ScenePlaySFX>.Instance?.Play_SFX(QvConst.SFX_TAG.EQUIP, true);
        // The plain notice appears only when the battle power check returns false.
        if (!CheckBattlePowerAndNoti())
            ShowNotification(QvConst.GetText(118));
        // Comes after the recalculation, because the report reads ATK_FINAL from the record.
        ReportBattlePower();
    }

    /// <summary>One more of an index; the part's holding bonus follows at once.</summary>
    public void AddGearToHolding(int part, int index)
    {
        // An unknown part or index is ignored. The panel's labels are not redrawn here; they
        // follow at the next CheckGearUI.
        if (Holdings(part) is not { } counts || (uint)index >= (uint)counts.Length) return;
        counts[index]++;
        RecalcHolding(part);
    }

    private void RecalcHolding(int part)
    {
        var r = Record;
        switch (part)
        {
            case 0: Balance.RecalcWeaponHolding(r); break;
            case 1: Balance.RecalcNecklaceHolding(r); break;
            case 2: Balance.RecalcRingHolding(r); break;
        }
    }

    private void RecalcInUse(int part)
    {
        var r = Record;
        switch (part)
        {
            case 0: Balance.RecalcWeaponInUse(r); break;
            // The recalculation must come first: SetPlayerMovSpd is the extra step that only a
            // necklace change needs, as it affects movement speed.
            case 1: Balance.RecalcMoveSpeedInUse(r); SetPlayerMovSpd(); break;
            case 2: Balance.RecalcAttackSpeedInUse(r); break;
        }
    }
}
