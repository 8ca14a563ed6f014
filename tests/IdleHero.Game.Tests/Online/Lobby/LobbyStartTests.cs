/*
 * Checks what the lobby does as it starts, by giving LobbyRun different records and process states
 * and reading the calls its services and cloud recorded, the panels and the screen settings. Most
 * tests step one more frame after construction before they assert. The timed tests count game
 * seconds from that start, and a cloud call stays out until the test answers it.
 */
using IdleHero.Engine;
using IdleHero.Game.Content;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.Online.Lobby;

/// <summary>The start-up sequence: once-per-process checks, the login event, the version, the timed panels, the display settings.</summary>
public sealed class LobbyStartTests
{
    /// <summary>
    /// A name under three characters counts as missing: "ab" asks for a restore and opens the
    /// prompt, "abc" does neither. In the last row the lobby had already started in this process,
    /// so even an empty name brings no prompt, and only the login event is sent.
    /// </summary>
    [Theory]
    [InlineData("", true, new[] { "version True" }, new[] { "sign in restore=True", "event login" }, true)]
    [InlineData("ab", true, new[] { "version True" }, new[] { "sign in restore=True", "event login" }, true)]
    [InlineData("abc", true, new[] { "version True" }, new[] { "sign in restore=False", "event login" }, false)]
    [InlineData("", false, new string[0], new[] { "event login" }, false)]
    public void The_version_check_sign_in_and_name_prompt_run_on_the_first_lobby_start_only(string username, bool firstVisit,
        string[] cloudCalls, string[] serviceCalls, bool namePanel)
    {
        using var run = new LobbyRun(r => r.USERNAME = username, firstVisit: firstVisit);
        run.Host.Step();

        Assert.Equal(cloudCalls, run.Cloud.Calls);
        Assert.Equal(serviceCalls, run.Services.Calls);
        Assert.Equal(namePanel, run.Active("Panel Username"));
        Assert.True(QvConst.LobbyStarted);
        Assert.Equal("1.2.3", run.Record.VER);
        Assert.Equal("v1.2.3", run.Ui.lblVersion!.Text);
    }

    [Fact]
    public void A_second_lobby_visit_in_one_process_skips_the_once_per_process_checks()
    {
        using var run = new LobbyRun();
        run.Host.Step();
        // The first start has set QvConst.LobbyStarted, so this load adds only a second login
        // event. The name is still empty, yet the prompt stays closed.
        run.InFrame(() => run.World.Scenes.Load(LobbyScene.Name));
        run.Host.Step();

        Assert.Equal(["version True"], run.Cloud.Calls);
        Assert.Equal(["sign in restore=True", "event login", "event login"], run.Services.Calls);
        Assert.False(run.Active("Panel Username"));
    }

    [Fact]
    public void The_tap_area_shows_after_one_second_and_the_busy_panel_hides_after_five_even_if_a_call_showed_it()
    {
        using var run = new LobbyRun(r => r.USERNAME = "hero");
        run.Host.Step();
        Assert.True(run.Active("Panel Loading"));
        Assert.False(run.Active("Sprite Tap to Start Frame"));
        run.RunSeconds(1);
        Assert.True(run.Active("Sprite Tap to Start Frame"));
        // The busy panel is asked for again about 1 s in. It is still up at 4.8 s and gone at 5.1
        // s, so the limit runs from the start of the lobby; counted from this call it would last
        // until about 6 s.
        run.InFrame(() => run.Ui.TogglePanelLoading(true));
        run.RunSeconds(3.8);
        Assert.True(run.Active("Panel Loading"));
        run.RunSeconds(0.3);
        Assert.False(run.Active("Panel Loading"));
    }

    [Fact]
    public void The_busy_panel_of_the_start_swallows_the_tap_and_once_it_has_gone_the_tap_saves_and_leaves_through_loading()
    {
        using var run = new LobbyRun(r => r.USERNAME = "hero");
        run.Host.Step();
        // An unanswered version check also holds the tap, so it is answered first to leave the
        // busy panel as the only thing in the way at 2 s.
        run.InFrame(() => run.Cloud.AnswerVersion(tooOld: false));
        run.RunSeconds(2);
        run.Tap(Game.Online.Lobby.SceneLobbyButtons.TapToStart);
        run.Host.Step();
        Assert.Equal(LobbyScene.Name, run.SceneName);

        // This brings the run to about 5.5 s, past the panel's five. The save file is then deleted
        // so that the text checked below must have been written by the tap.
        run.RunSeconds(3.5);
        File.Delete(run.SavePath);
        run.Tap(Game.Online.Lobby.SceneLobbyButtons.TapToStart);
        Assert.Equal(LoadingScene.Name, run.SceneName);
        Assert.Contains("\"VER\":\"1.2.3\"", run.SavedText);
    }

    [Fact]
    public void The_lobbys_cloud_save_hands_the_records_json_to_the_games_service()
    {
        using var run = new LobbyRun(r => { r.USERNAME = "hero"; r.GOLD = 12345; });
        run.Host.Step();
        run.InFrame(run.Ui.SaveCloud);
        Assert.Contains("cloud save", run.Services.Calls);
        // The gold set as a number through GOLD appears in the JSON as quoted text under S_GOLD.
        Assert.Contains("\"S_GOLD\":\"12345\"", run.Services.CloudText);
        Assert.Contains("\"USERNAME\":\"hero\"", run.Services.CloudText);
    }

    [Fact]
    public void The_lobby_asks_for_a_never_sleeping_portrait_screen_at_30_frames_without_vertical_sync()
    {
        using var run = new LobbyRun();
        // The settings are read without another step, so they must be in place by the time the run
        // is constructed.
        var s = run.World.Screen;
        Assert.Equal((720, 1440, true, 0, 30, SleepTimeout.NeverSleep), (s.Width, s.Height, s.FullScreen, s.VSyncCount, s.TargetFrameRate, s.SleepTimeout));
    }

    [Fact]
    public void The_fixed_labels_come_from_the_text_table()
    {
        // The run's language is English, and its resources hold the English text table that these
        // labels are filled from.
        using var run = new LobbyRun();
        run.Host.Step();
        Assert.Equal("Tap to Start", FindLabel(run, "Label Tap to Start"));
        Assert.Equal("Enter a user name", FindLabel(run, "Label Username Title"));
        Assert.Equal("Loading...", FindLabel(run, "Label Lobby Loading"));
        Assert.Equal(["Quit Game", "Save and quit the game?", "Cancel"], run.World.FindObjectOfType<Game.Online.Lobby.SceneLobbyLang>()!.lblQuit.Select(l => l!.Text));
    }

    /// <summary>
    /// Inactive labels are included because some sit in hidden parts, such as the tap area, which
    /// shows only after one second.
    /// </summary>
    private static string FindLabel(LobbyRun run, string name) =>
        run.World.FindObjectsOfType<Engine.UI.UiLabel>(includeInactive: true).First(l => l.GameObject.Name == name).Text;
}
