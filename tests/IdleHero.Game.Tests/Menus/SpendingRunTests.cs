/*
 * Plays the game headlessly for simulated time and then reads the record it leaves. One test
 * starts two games with the same number, lets one run untouched and has UpgradePanelPlayer spend
 * in the other, then compares their highest stages. The other loads the play scene again while the
 * upgrade panel is open and checks the flags that said so.
 */
using IdleHero.Game.Content;
using IdleHero.Game.Tests.Combat;
using Xunit.Abstractions;

namespace IdleHero.Game.Tests.Menus;

public class SpendingRunTests(ITestOutputHelper output)
{
    private const double HalfHour = 30 * 60;

    [Fact]
    public void A_fresh_hero_who_spends_through_the_upgrade_panel_gets_past_the_stage_where_one_who_spends_nothing_stalls()
    {
        int idle, spending;
        using (var sim = Stage.Start(7, _ => { }))
        {
            sim.Recording = false;
            sim.RunSeconds(HalfHour);
            idle = sim.Record.HIGHEST_STAGE;
        }
        using (var sim = Stage.Start(7, _ => { }))
        {
            sim.Recording = false;
            new UpgradePanelPlayer(sim).Run(HalfHour);
            spending = sim.Record.HIGHEST_STAGE;
            output.WriteLine($"attack level {sim.Record.UpgAtkLv[0]}, bonus attack {sim.Record.UpgBonusLv[0]}, hero level {sim.Record.LV}");
        }
        output.WriteLine($"highest stage after 30 simulated minutes: {idle} spending nothing, {spending} spending");
        Assert.InRange(idle, 1, 3);
        // The margin is strict: when the idle run stalls at stage 3, the spending run must reach 6
        // or more.
        Assert.True(spending > idle + 2, $"spending reached stage {spending}, idle {idle}");
    }

    [Fact]
    public void A_scene_change_with_the_upgrade_panel_open_leaves_no_open_flag_behind()
    {
        using var sim = Stage.Start(3, _ => { });
        sim.RunSeconds(1);
        sim.InFrame(() => sim.Controller.TogglePanelUpgrade(true));
        Assert.True(IdleHero.Game.State.QvConst.UpgradePanelOpen);
        // UpgradePanelOpen is read as a static member, not through the scene's objects, so
        // replacing those objects is no proof by itself that it went back to false.
        sim.InFrame(() => sim.World.Scenes.Load(PlayScene.Name));
        sim.RunSeconds(1);
        Assert.False(sim.Controller.menuOpen[0]);
        Assert.False(IdleHero.Game.State.QvConst.UpgradePanelOpen);
    }
}
