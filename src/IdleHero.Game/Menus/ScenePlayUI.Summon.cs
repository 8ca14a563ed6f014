using System.Collections;
using IdleHero.Engine;
using IdleHero.Game.Menus;
using IdleHero.Game.Online;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// Gear summons: batches of 10 (behind a rewarded video, the first free), 30 (2500 diamonds, the
/// first free) and 100 (7500 diamonds) per gear part, the summon level they raise and the reveal
/// pop-up. A batch is paid, drawn, added and saved in full at the press; the pop-up only plays the
/// reveal, one item a frame, so a quit or reload in the middle loses nothing.
/// </summary>
public sealed partial class ScenePlayUI
{
    public const int SummonLevelTop = 14;
    public const int AdSummonIntervalSeconds = 300;
    public const int AdSummonsPerDay = 3;
    public const int SummonCost30 = 2500;
    public const int SummonCost100 = 7500;

    /// <summary>The batch being revealed, null when none runs.</summary>
    public Routine? summonReveal;
    public int[] summonRevealItems = [];
    public int summonRevealPart;
    private int summonRevealShown;
    private bool summonRevealLevelledUp;
    private int summonPopLevelBefore;
    private int summonPopExpBefore;
    /// <summary>This panel paused auto battle when it opened; its close gives it back.</summary>
    private bool summonPausedAutoBattle;

    public bool SummonBatchRunning => summonReveal is { IsRunning: true };

    /// <summary>The summon level of a part as the tables may read it: a restored value out of range is clamped.</summary>
    public int SummonLevel(int part)
    {
        var lv = Record.SUMMON_LV;
        return (uint)part < (uint)lv.Length ? Math.Clamp(lv[part], 0, SummonLevelTop) : 0;
    }

    private int SummonExp(int part) => (uint)part < (uint)Record.SUMMON_LV_EXP.Length ? Record.SUMMON_LV_EXP[part] : 0;

    public void TogglePanelSummon(bool open)
    {
        var r = Record;
        bool shown;
        if (open && !menuOpen[2])
        {
            autoBattleWasOn = r.AUTO_BATTLE;
            if (autoBattleWasOn) AutoBattleSet(false);
            summonPausedAutoBattle = autoBattleWasOn;
            r.AutoBattlePausedByPanel = autoBattleWasOn;
            CloseOtherMenuPanels(2);
            CheckSummonUI();
            shown = true;
        }
        else
        {
            TogglePanelSummonPop(false, QvConst.SummonPart);
            if (summonPausedAutoBattle)
            {
                // Another panel may have rewritten the shared flag meanwhile; this panel's pause is its own.
                summonPausedAutoBattle = false;
                r.AutoBattlePausedByPanel = false;
                autoBattleWasOn = true;
                AutoBattleSet(true);
            }
            shown = false;
        }
        if (mainMenuPanels[2] is { } panel) panel.SetActive(shown);
        menuOpen[2] = shown;
        UpdateMenuCovers(2);
    }

    /// <summary>A summon button: pays for the batch or asks for its video, or refuses with a banner.</summary>
    public void ProcessGearDrop_Summon_Wrapper(int part, int count)
    {
        if ((uint)part > 2 || count is not (10 or 30 or 100)) return;
        if (SummonBatchRunning)
        {
            SummonSfx(QvConst.SFX_TAG.DENIED, false);
            return;
        }
        HideSummonSlots();
        var r = Record;
        switch (count)
        {
            case 100:
                if (r.DIA < SummonCost100) { RefuseSummonForDiamonds(); return; }
                SpendDia(SummonCost100);
                PlusQuestProg(6, 100);
                ProcessGearDrop_Summon(part, 100);
                return;
            case 30:
                if (r.SUMMON_FREE_SPIN[3 + part]) r.SUMMON_FREE_SPIN[3 + part] = false;
                else if (r.DIA >= SummonCost30) SpendDia(SummonCost30);
                else { RefuseSummonForDiamonds(); return; }
                PlusQuestProg(6, 30);
                ProcessGearDrop_Summon(part, 30);
                return;
            default:
                RequestAdSummon(part);
                return;
        }
    }

    private void RequestAdSummon(int part)
    {
        var r = Record;
        var ads = Singleton<MobileAdz>.Instance;
        if (ads is null || ads.IsShowing)
        {
            SummonSfx(QvConst.SFX_TAG.DENIED, false);
            return;
        }
        if (r.SUMMON_FREE_SPIN[part])
        {
            r.SUMMON_FREE_SPIN[part] = false;
            ads.Request(AdRewardSummon + part, free: true);
        }
        else if (r.SUMMON_AD_SPIN[part] < 1)
        {
            SummonSfx(QvConst.SFX_TAG.DENIED, false);
            ShowNotification(QvConst.GetText(35));
        }
        else if (r.SUMMON_AD_INTERVAL[part] >= 1)
        {
            SummonSfx(QvConst.SFX_TAG.DENIED, false);
            ShowNotification(QvConst.GetText(5));
        }
        else
        {
            WatchAdz(AdRewardSummon + part);
        }
    }

    private void RefuseSummonForDiamonds()
    {
        SummonSfx(QvConst.SFX_TAG.DENIED, false);
        ShowNotification(QvConst.GetText(3));
        panelSUMMON_Pop?.SetActive(false);
    }

    /// <summary>A watched summon video: its ten items.</summary>
    public void ProcessFreeAdSpinReward(int part) => ProcessGearDrop_Summon(part, 10);

    /// <summary>
    /// Grants a batch whole: the ad allowance of a ten, every item drawn and added to the holdings,
    /// the summon experience, then the save; the reveal follows. A batch that arrives while another
    /// is revealed (a video's reward) ends that reveal first, it is never dropped.
    /// </summary>
    public void ProcessGearDrop_Summon(int part, int count)
    {
        if ((uint)part > 2 || count <= 0) return;
        if (SummonBatchRunning) FinishSummonReveal();
        HideSummonSlots();
        var r = Record;
        rememberedBattlePower = r.ATK_FINAL;
        if (count == 10 && r.SUMMON_AD_SPIN[part] >= 1)
        {
            r.SUMMON_AD_SPIN[part]--;
            r.SUMMON_AD_INTERVAL[part] = AdSummonIntervalSeconds;
            ShowAdSummonState(part);
        }
        summonPopLevelBefore = SummonLevel(part);
        summonPopExpBefore = SummonExp(part);
        var items = new int[count];
        for (int i = 0; i < count; i++)
        {
            items[i] = Balance.RollSummonGearId(part) % 100;
            AddSummonedGear(part, items[i]);
        }
        RecalcHolding(part);
        summonRevealLevelledUp = GainSummonExp(part, count);
        r.SaveLocal();

        summonRevealItems = items;
        summonRevealPart = part;
        summonRevealShown = 0;
        TogglePanelSummonPop(true, part);
        FillSummonPop(summonPopLevelBefore, summonPopExpBefore);
        goSummonPop_BigWindowBlock?.SetActive(true);
        summonReveal = StartCoroutine(SummonRevealRoutine());
    }

    private IEnumerator SummonRevealRoutine()
    {
        while (summonRevealShown < summonRevealItems.Length)
        {
            ShowSummonedItem(summonRevealPart, summonRevealItems[summonRevealShown], summonRevealShown);
            summonRevealShown++;
            yield return wait001;
        }
        summonReveal = null;
        EndSummonReveal();
    }

    /// <summary>Shows the rest of the running reveal at once and ends it.</summary>
    public void FinishSummonReveal()
    {
        if (!SummonBatchRunning) return;
        StopCoroutine(summonReveal);
        summonReveal = null;
        for (; summonRevealShown < summonRevealItems.Length; summonRevealShown++)
            ShowSummonSlot(summonRevealPart, summonRevealItems[summonRevealShown], summonRevealShown, effects: false);
        EndSummonReveal();
    }

    private void EndSummonReveal()
    {
        int part = summonRevealPart;
        if (summonRevealLevelledUp)
        {
            summonRevealLevelledUp = false;
            Singleton<JYN>.Instance?.showSummonLvUp();
            SummonSfx(QvConst.SFX_TAG.LEVELUP, true);
        }
        CheckSummonPopUI(part);
        CheckSummonUI();
        goSummonPop_BigWindowBlock?.SetActive(false);
        CheckIfYouGotBetterGear(part);
        CheckBattlePowerAndNoti();
        CheckGearMergeNButtons();
    }

    /// <summary>
    /// Summon experience with its level-ups, effects and refresh. Nothing at the top level.
    /// </summary>
    public void ProcessSummonEXPGain(int part, int amount)
    {
        if (SummonLevel(part) > SummonLevelTop - 1) return;
        if (GainSummonExp(part, amount))
        {
            Singleton<JYN>.Instance?.showSummonLvUp();
            SummonSfx(QvConst.SFX_TAG.LEVELUP, true);
        }
        CheckSummonLvUI();
        CheckSummonLvRewardNButton();
    }

    /// <summary>
    /// The record side of summon experience; true when the level rose. The level stops at the top
    /// (14), whose bar then shows the next level's need, 12,000, over its end.
    /// </summary>
    private bool GainSummonExp(int part, int amount)
    {
        var r = Record;
        if ((uint)part >= (uint)r.SUMMON_LV.Length || (uint)part >= (uint)r.SUMMON_LV_EXP.Length) return false;
        int start = SummonLevel(part);
        if (start > SummonLevelTop - 1) return false;
        long exp = Math.Max(0L, r.SUMMON_LV_EXP[part]) + Math.Max(0, amount);
        int level = start;
        while (level < SummonLevelTop && exp >= Balance.GetSummonLevelExp(level))
        {
            exp -= Balance.GetSummonLevelExp(level);
            level++;
        }
        r.SUMMON_LV[part] = level;
        r.SUMMON_LV_EXP[part] = level >= SummonLevelTop ? Balance.GetSummonLevelExp(SummonLevelTop + 1) : (int)Math.Min(exp, int.MaxValue);
        return level != start;
    }

    /// <summary>One more of gear <paramref name="index"/> of <paramref name="part"/>; the holding bonus is recalculated once per batch.</summary>
    private void AddSummonedGear(int part, int index)
    {
        if (Holdings(part) is { } held && (uint)index < (uint)held.Length && held[index] < int.MaxValue) held[index]++;
    }

    /// <summary>
    /// The ad-summon step of the one-second timer: the lock shows while no video summon is left or
    /// its interval runs, and the button opens on the very tick the interval reaches 0.
    /// </summary>
    public void TickAdSummonTimers()
    {
        var r = Record;
        for (int i = 0; i < 3; i++)
        {
            if (r.SUMMON_AD_SPIN[i] >= 1 && r.SUMMON_AD_INTERVAL[i] >= 1)
                r.SUMMON_AD_INTERVAL[i]--;
            ShowAdSummonState(i);
        }
    }

    /// <summary>The ad button of a part: locked with the count while none is left, locked with the time left while the interval runs.</summary>
    private void ShowAdSummonState(int part)
    {
        var r = Record;
        int spins = r.SUMMON_AD_SPIN[part], left = r.SUMMON_AD_INTERVAL[part];
        bool waiting = spins >= 1 && left >= 1;
        if (SummonAt(goSummon_Ad_BtnLock, part) is { } lockObject) lockObject.SetActive(spins < 1 || waiting);
        if (SummonAt(lblSummonAdSpinAmount, part) is not { } label) return;
        if (waiting) label.Text = CountdownText(left);
        else CountTexts.Set(label, "{0} / 3", spins);
    }

    private static string AdSpinText(int count) => string.Format(Numbers, "{0} / 3", count);

    private static void SummonSfx(QvConst.SFX_TAG tag, bool overlap) => Singleton<ScenePlaySFX>.Instance?.Play_SFX(tag, overlap);
}
