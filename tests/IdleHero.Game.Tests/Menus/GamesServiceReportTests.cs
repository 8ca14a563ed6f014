/*
 * Checks the scores sent to the games service: battle power at scene start, and a stage number
 * once when a new best is reached.
 */
using IdleHero.Game.State;
using static IdleHero.Game.Tests.Menus.ControllerFixture;

namespace IdleHero.Game.Tests.Menus;

public class GamesServiceReportTests
{
    [Fact]
    public void The_scene_start_reports_the_battle_power_and_a_new_best_stage_its_number()
    {
        using var s = Started(r => { r.CURRENT_STAGE = 4; r.HIGHEST_STAGE = 4; r.UpgAtkLv[0] = 30; });
        // The full list is compared, so starting on the stage that is already the best must send
        // no stage score.
        Assert.Equal([$"power {XXLUnitQv.GetSortKey(s.Record.ATK_FINAL)}"], s.Services.Scores);
        // Stage 5 beats the best of 4 on the first restart; the second finds it already recorded.
        s.InFrame(() => { s.Record.CURRENT_STAGE = 5; s.Ui.SoftRestart(); s.Ui.SoftRestart(); });
        Assert.Equal("stage 5", s.Services.Scores[^1]);
        Assert.Single(s.Services.Scores, c => c.StartsWith("stage"));
    }
}
