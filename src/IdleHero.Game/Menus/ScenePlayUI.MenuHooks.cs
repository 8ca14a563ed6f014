using IdleHero.Engine;
using System.Collections;
using IdleHero.Game.Online.Cloud;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

// The menu operations the stage flow calls before their panels exist: the record is kept right, the
// panels themselves come with their own work.
public sealed partial class ScenePlayUI
{
    /// <summary>Counts quest progress into the record: daily progress capped at its target, repeat cycles.</summary>
    public void PlusQuestProg(int kind, int amount)
    {
        if ((uint)kind >= 8) return;
        var r = Record;
        int target = QvConst.QuestTargets[0, kind], step = QvConst.QuestTargets[1, kind];
        if (kind + 1 < r.QUEST_DAILY_PROG.Length && r.QUEST_DAILY_PROG[kind + 1] < target)
            r.QUEST_DAILY_PROG[kind + 1] = Math.Min(target, r.QUEST_DAILY_PROG[kind + 1] + amount);
        if (kind < r.QUEST_REPEAT_PROG.Length)
        {
            r.QUEST_REPEAT_PROG[kind] += amount;
            if (kind < r.QUEST_REPEAT_LV.Length)
                r.QUEST_REPEAT_LV[kind] = r.QUEST_REPEAT_PROG[kind] / step;
        }
    }

    /// <summary>The one-second timer: dungeon time, play time, the free-diamond pauses, the ad buffs, quest seconds.</summary>
    public void TickSecondTimers()
    {
        TickDungeonTime();
        QvConst.PlaySeconds++;
        TickFreeDiaOffers();
        TickAdBuffs();
        PlusQuestProg(0, 1);
    }

    public void OnUtcTimeForDayChange(bool ok, string? error, DateTime utc)
    {
        if (!ok) World.Log.Warning($"UTC time request failed: {error}");
    }

    public IEnumerator OfflineWindowRoutine()
    {
        yield return wait125;
    }

    public void CheckOfflineReward() { }

    public void TogglePanelQuit(bool on) { }

    public void LoadPostboxItemOffline() { }

    public void CheckThirtyDaysNButton() { }

    public void CheckQuestNButtons() { }

    public void CheckSummonLevelNButton() { }

    private void ReportBattlePower()
    {
        var r = Record;
        World.FindObjectOfType<AWSManager>()?.LB_ZMRRankII_SendScore(r.USERNAME, XXLUnitQv.GetSortKey(r.ATK_FINAL),
            XXLUnitQv.FormatLocale(r.ATK_FINAL, r.USER_LOCALE), XXLUnitQv.FormatAbc(r.ATK_FINAL), XXLUnitQv.FormatKoreanShort(r.ATK_FINAL));
    }

    private void ReportStageScore(int stage) =>
        World.FindObjectOfType<AWSManager>()?.LB_ZMRRankIII_SendScore(Record.USERNAME, stage);
}
