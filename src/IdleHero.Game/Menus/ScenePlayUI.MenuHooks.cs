using IdleHero.Engine;
using System.Collections;
using IdleHero.Game.Online.Cloud;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

// The menu operations the stage flow calls before their panels exist: the record is kept right, the
// panels themselves come with their own work.
public sealed partial class ScenePlayUI
{
    /// <summary>The one-second timer: play time only, until the timer's own work arrives.</summary>
    public void TickSecondTimers()
    {
        QvConst.PlaySeconds++;
        TickAdSummonTimers();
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

    public void CheckThirtyDaysNButton() { }


    private void ReportBattlePower()
    {
        var r = Record;
        World.FindObjectOfType<AWSManager>()?.LB_ZMRRankII_SendScore(r.USERNAME, XXLUnitQv.GetSortKey(r.ATK_FINAL),
            XXLUnitQv.FormatLocale(r.ATK_FINAL, r.USER_LOCALE), XXLUnitQv.FormatAbc(r.ATK_FINAL), XXLUnitQv.FormatKoreanShort(r.ATK_FINAL));
    }

    private void ReportStageScore(int stage) =>
        World.FindObjectOfType<AWSManager>()?.LB_ZMRRankIII_SendScore(Record.USERNAME, stage);
}
