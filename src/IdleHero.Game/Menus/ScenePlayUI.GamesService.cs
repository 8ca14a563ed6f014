using IdleHero.Engine;
using IdleHero.Game.Online.Cloud;
using IdleHero.Game.Online.GamesService;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>What the play scene reports to the games service and the cloud rankings, and the panels a
/// games-service outcome refreshes.</summary>
public sealed partial class ScenePlayUI : IGamesServicePanels
{
    /// <summary>At the scene's start and whenever gear is equipped: the battle power to both boards.</summary>
    private void ReportBattlePower()
    {
        var r = Record;
        int key = XXLUnitQv.GetSortKey(r.ATK_FINAL);
        gamesService.ReportPowerScore(key);
        World.FindObjectOfType<AWSManager>()?.LB_ZMRRankII_SendScore(r.USERNAME, key,
            XXLUnitQv.FormatLocale(r.ATK_FINAL, r.USER_LOCALE), XXLUnitQv.FormatAbc(r.ATK_FINAL), XXLUnitQv.FormatKoreanShort(r.ATK_FINAL));
    }

    /// <summary>At a new highest stage.</summary>
    private void ReportStageScore(int stage)
    {
        gamesService.ReportStageScore(stage);
        World.FindObjectOfType<AWSManager>()?.LB_ZMRRankIII_SendScore(Record.USERNAME, stage);
    }
}
