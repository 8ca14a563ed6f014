using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Menus;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// Quests (main-menu panel 3): eight counted activities, each with a daily quest (500 diamonds once
/// a day at its target) and a repeatable quest (30 diamonds per full step), plus 5000 diamonds for
/// all eight daily quests. Row 0 of each tab is the all-eight row (daily) or the claim-all row (repeatable).
/// </summary>
public sealed partial class ScenePlayUI
{
    public const int QuestKinds = 8;
    public const int DailyQuestReward = 500;
    public const int AllDailyQuestReward = 5000;
    public const int RepeatQuestReward = 30;

    /// <summary>Which completion a quest notice announces.</summary>
    public enum QuestNotice { None, Daily, Repeat }

    /// <summary>The panel object, held as main-menu panel 3.</summary>
    public GameObject? panelQuest { get => mainMenuPanels[3]; set => mainMenuPanels[3] = value; }
    public UiLabel?[] lblQuestDailyProg = new UiLabel?[9];
    public UiSprite?[] sprQuestDailyProg = new UiSprite?[9];
    public GameObject?[] goQuestDailyBtnLock = new GameObject?[9];
    public UiLabel?[] lblQuestRepeatableRewardQty = new UiLabel?[9];
    public GameObject?[] goQuestRepeatableBtnLock = new GameObject?[9];
    public UiLabel?[] lblQuestRepeatableProg = new UiLabel?[8];
    public UiSprite?[] sprQuestRepeatableProg = new UiSprite?[8];


    private static int DailyTarget(int q) => QvConst.QuestTargets[0, q];
    private static int RepeatStep(int q) => QvConst.QuestTargets[1, q];

    /// <summary>Counts <paramref name="amount"/> of activity <paramref name="kind"/> toward its daily and repeatable quests.</summary>
    public void PlusQuestProg(int kind, int amount)
    {
        if ((uint)kind >= QuestKinds) return;
        var r = Record;
        // Every kill passes here once, whatever the amount.
        if (kind == 1) CountHuntLog();
        int target = DailyTarget(kind), step = RepeatStep(kind);
        if (kind + 1 < r.QUEST_DAILY_PROG.Length && r.QUEST_DAILY_PROG[kind + 1] < target)
        {
            int progress = (int)Math.Min(target, (long)r.QUEST_DAILY_PROG[kind + 1] + amount);
            r.QUEST_DAILY_PROG[kind + 1] = progress;
            SetDailyRow(kind + 1, progress, target);
            bool done = progress == target;
            goQuestDailyBtnLock[kind + 1]?.SetActive(!done);
            if (done) CheckDailyQuestUI();
        }
        if (kind < r.QUEST_REPEAT_PROG.Length && kind < r.QUEST_REPEAT_LV.Length)
        {
            r.QUEST_REPEAT_PROG[kind] = (int)Math.Min(int.MaxValue, (long)r.QUEST_REPEAT_PROG[kind] + amount);
            r.QUEST_REPEAT_LV[kind] = r.QUEST_REPEAT_PROG[kind] / step;
            CheckRepeatableQuestQtyUI();
        }
        var notice = QuestCompletedNotice(kind);
        if (notice == QuestNotice.None) return;
        bool daily = notice == QuestNotice.Daily;
        ShowNotification(string.Format(Numbers, "[6fa8dc][{0}] [00ff00]{1}\n[ffff00]{2}",
            QvConst.GetText(daily ? 202 : 203), QvConst.GetText(229), QvConst.GetText(206 + kind)));
        SwitchNButton(daily ? NBUTTON_TYPE.QUEST_DAILY : NBUTTON_TYPE.QUEST_REPEAT, true);
        SwitchNButton(NBUTTON_TYPE.QUEST, true);
    }

    public bool IsQuestCompletedNotice(int kind) => QuestCompletedNotice(kind) != QuestNotice.None;

    /// <summary>
    /// The completion a call of kind <paramref name="kind"/> announces: a daily quest at its target and
    /// not taken, once per scene; else the repeatable quest when its progress lands exactly on its
    /// first step. One call announces one completion, named after the branch that fired.
    /// </summary>
    public QuestNotice QuestCompletedNotice(int kind)
    {
        if ((uint)kind >= QuestKinds) return QuestNotice.None;
        var r = Record;
        if (IsDailyClaimable(kind) && !dailyQuestNoticed[kind])
        {
            dailyQuestNoticed[kind] = true;
            return QuestNotice.Daily;
        }
        return kind < r.QUEST_REPEAT_PROG.Length && r.QUEST_REPEAT_PROG[kind] == RepeatStep(kind) ? QuestNotice.Repeat : QuestNotice.None;
    }

    private bool IsDailyDone(int q)
    {
        var p = Record.QUEST_DAILY_PROG;
        return q + 1 < p.Length && p[q + 1] == DailyTarget(q);
    }

    private bool IsTaken(int slot)
    {
        var t = Record.QUEST_DAILY_REWARDED;
        return slot < t.Length && t[slot];
    }

    private bool IsDailyClaimable(int q) => IsDailyDone(q) && !IsTaken(q + 1);

    private int DailyDoneCount()
    {
        int done = 0;
        for (int q = 0; q < QuestKinds; q++) if (IsDailyDone(q)) done++;
        return done;
    }

    private long RepeatCyclesWaiting()
    {
        long sum = 0;
        foreach (int lv in Record.QUEST_REPEAT_LV) sum += Math.Max(lv, 0);
        return sum;
    }

    /// <summary>Opens the quest panel when closed; any other call closes it.</summary>
    public void TogglePanelQuest(bool open)
    {
        bool shown = false;
        if (open && !menuOpen[3])
        {
            CloseOtherMenuPanels(3);
            CheckQuestUI();
            shown = true;
        }
        panelQuest?.SetActive(shown);
        menuOpen[3] = shown;
        UpdateMenuCovers(3);
    }

    /// <summary>The quest badges: daily when a daily quest waits, repeat when a cycle waits, the menu badge for either.</summary>
    public void CheckQuestNButtons()
    {
        SwitchNButton(NBUTTON_TYPE.QUEST, false);
        SwitchNButton(NBUTTON_TYPE.QUEST_DAILY, false);
        SwitchNButton(NBUTTON_TYPE.QUEST_REPEAT, false);
        bool daily = false;
        for (int q = 0; q < QuestKinds && !daily; q++) daily = IsDailyClaimable(q);
        if (daily) SwitchNButton(NBUTTON_TYPE.QUEST_DAILY, true);
        var lv = Record.QUEST_REPEAT_LV;
        for (int q = 0; q < lv.Length; q++)
        {
            if (lv[q] > 0)
            {
                SwitchNButton(NBUTTON_TYPE.QUEST_REPEAT, true);
                SwitchNButton(NBUTTON_TYPE.QUEST, true);
                return;
            }
        }
        if (daily) SwitchNButton(NBUTTON_TYPE.QUEST, true);
    }

    public void CheckQuestUI()
    {
        CheckQuestNButtons();
        CheckDailyQuestUI();
        var p = Record.QUEST_DAILY_PROG;
        for (int q = 0; q < QuestKinds; q++)
        {
            SetDailyRow(q + 1, q + 1 < p.Length ? p[q + 1] : 0, DailyTarget(q));
            goQuestDailyBtnLock[q + 1]?.SetActive(!IsDailyClaimable(q));
        }
        CheckRepeatableQuestQtyUI();
    }

    /// <summary>The all-eight row: how many daily quests are at their target.</summary>
    public void CheckDailyQuestUI()
    {
        int done = DailyDoneCount();
        CountTexts.Set(lblQuestDailyProg[0], "{0} / 8", done);
        if (sprQuestDailyProg[0] is { } bar) bar.FillAmount = done * 0.125f;
        goQuestDailyBtnLock[0]?.SetActive(!(done == QuestKinds && !IsTaken(0)));
    }

    public void CheckRepeatableQuestQtyUI()
    {
        var r = Record;
        long sum = RepeatCyclesWaiting();
        CountTexts.Set(lblQuestRepeatableRewardQty[0], "30 [00ff00]X {0}", sum);
        goQuestRepeatableBtnLock[0]?.SetActive(sum <= 0);
        for (int q = 0; q < QuestKinds; q++)
        {
            int cycles = q < r.QUEST_REPEAT_LV.Length ? r.QUEST_REPEAT_LV[q] : 0;
            int progress = q < r.QUEST_REPEAT_PROG.Length ? r.QUEST_REPEAT_PROG[q] : 0;
            CountTexts.Set(lblQuestRepeatableRewardQty[q + 1], "30 [00ff00]X {0}", cycles);
            goQuestRepeatableBtnLock[q + 1]?.SetActive(cycles <= 0);
            CountTexts.Set(lblQuestRepeatableProg[q], "{0} / {1}", progress, RepeatStep(q));
            if (sprQuestRepeatableProg[q] is { } bar) bar.FillAmount = (float)progress / RepeatStep(q);
        }
    }

    private void SetDailyRow(int slot, int progress, int target)
    {
        CountTexts.Set(lblQuestDailyProg[slot], "{0} / {1}", progress, target);
        if (sprQuestDailyProg[slot] is { } bar) bar.FillAmount = (float)progress / target;
    }

    /// <summary>
    /// Pays a quest row: daily slot 0 is the all-eight bonus, 1..8 one daily quest; repeatable slot 0
    /// claims every waiting cycle, 1..8 one kind's cycles. A claim re-tests what its lock shows, so a
    /// row pays once and only when it has something to pay; leftover progress below a step stays.
    /// </summary>
    public void ProcessQuestReward(int slot, bool daily)
    {
        if ((uint)slot > QuestKinds) return;
        var r = Record;
        if (daily)
        {
            bool claimable = slot == 0 ? DailyDoneCount() == QuestKinds && !IsTaken(0) : IsDailyClaimable(slot - 1);
            if (!claimable || slot >= r.QUEST_DAILY_REWARDED.Length) return;
            r.QUEST_DAILY_REWARDED[slot] = true;
            AddDia(slot == 0 ? AllDailyQuestReward : DailyQuestReward, true);
            goQuestDailyBtnLock[slot]?.SetActive(true);
        }
        else
        {
            long cycles = slot == 0 ? RepeatCyclesWaiting() : Math.Max(0, slot - 1 < r.QUEST_REPEAT_LV.Length ? r.QUEST_REPEAT_LV[slot - 1] : 0);
            if (cycles <= 0) return;
            AddDia((int)Math.Min(int.MaxValue, cycles * RepeatQuestReward), true);
            for (int q = 0; q < QuestKinds && q < r.QUEST_REPEAT_LV.Length && q < r.QUEST_REPEAT_PROG.Length; q++)
            {
                if (slot != 0 && q != slot - 1) continue;
                int lv = Math.Max(0, r.QUEST_REPEAT_LV[q]);
                r.QUEST_REPEAT_PROG[q] -= lv * RepeatStep(q);
                r.QUEST_REPEAT_LV[q] = 0;
            }
            CheckRepeatableQuestQtyUI();
        }
        CheckQuestNButtons();
        Singleton<ScenePlaySFX>.Instance?.Play_SFX(QvConst.SFX_TAG.SPEND, true);
    }
}
