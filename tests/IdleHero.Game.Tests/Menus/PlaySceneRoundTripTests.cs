using IdleHero.Game.Content;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Combat;

namespace IdleHero.Game.Tests.Menus;

/// <summary>The small panels in the real play scene, across scene loads.</summary>
public class PlaySceneRoundTripTests
{
    [Fact]
    public void A_cold_start_pays_the_time_away_once_through_lobby_load_and_save()
    {
        using var sim = Stage.Start(1, Stage.Hunt(5));
        sim.RunSeconds(2);
        Assert.False(sim.Controller.panelOffline!.ActiveSelf); // a fresh install has no time away
        sim.InFrame(() => sim.Record.SaveLocal());               // the player leaves

        // A new process ten hours later: the first scene loads the record and saves it before the play scene.
        StageSimulation.ResetProcessState();
        sim.Host.Clock.Advance(TimeSpan.FromHours(10));
        sim.InFrame(() => sim.World.Scenes.Load(StageSimulation.SetupSceneName));
        sim.RunSeconds(2);
        var ui = sim.Controller;
        Assert.True(ui.panelOffline!.ActiveSelf);
        Assert.Equal(QvConst.FormatText(26, 5, 0), ui.lblOfflineHuntedTime!.Text);
        Assert.Equal(XXLUnitQv.FormatLocaleLong(15000 * Balance.GetHuntGoldPerKill(sim.Record, 5)), ui.lblOfflineGoldAmount!.Text);

        sim.InFrame(() => QvSceneManager.Instance!.LoadSceneStage());
        sim.RunSeconds(2);
        Assert.NotSame(ui, sim.Controller);
        Assert.False(sim.Controller.panelOffline!.ActiveSelf);
        Assert.Equal("", sim.Controller.lblOfflineGoldAmount!.Text);
    }

    [Theory]
    [InlineData("Sprite Lang Frame 5", QvConst.LANG.TW, "tw165", "flag_tw")]
    [InlineData("Sprite Lang Frame 4", QvConst.LANG.CHN, "Settings", "flag_cn")] // no texts of its own: English
    [InlineData("Sprite Lang Frame 6", QvConst.LANG.KOR, "Settings", "flag_kr")] // no Korean resource here: English
    public void A_language_frame_saves_the_language_and_the_reloaded_scene_shows_it(string frame, QvConst.LANG language, string title, string flag)
    {
        using var sim = Stage.Start(1, Stage.Hunt(1));
        sim.Host.Resources[TextResources.TraditionalChinese] = string.Join("\n", Enumerable.Range(0, 260).Select(i => "tw" + i));
        sim.RunSeconds(1);
        var before = sim.Controller;
        sim.InFrame(() => sim.Controller.Click(frame));
        sim.RunSeconds(1);
        Assert.NotSame(before, sim.Controller);
        Assert.Equal((int)language, sim.Host.Preferences.GetInt(QvConst.PrefKeyLocale));
        Assert.Equal(language, sim.Record.USER_LOCALE); // read back from the save
        Assert.Equal(title, QvConst.GetText(165));
        sim.InFrame(() => sim.Controller.Click("Sprite Menu Option"));
        Assert.Equal(flag, sim.Controller.sprLangFlag!.SpriteName);
    }
}
