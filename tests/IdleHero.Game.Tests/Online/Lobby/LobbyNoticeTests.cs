/*
 * Drives the real lobby scene through LobbyRun to check its toast, pushed gifts, back key, link
 * buttons and the saves made on pause and quit. Each test takes a fresh run from Ready, acts
 * inside a frame through InFrame or taps a widget by name, and then reads the toast, the save file
 * or what the host's app recorded. Ready first gets past the start's busy panel, which would
 * otherwise swallow the taps.
 */
using IdleHero.Engine;
using IdleHero.Game.Content;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.Online.Lobby;

/// <summary>The toast, pushed diamonds, the back key, pausing and quitting.</summary>
public sealed class LobbyNoticeTests
{
    private static LobbyRun Ready()
    {
        // A four-letter name keeps the name prompt closed, and 5.5 seconds outlast the busy panel,
        // which hides at five.
        var run = new LobbyRun(r => r.USERNAME = "hero");
        run.RunSeconds(5.5);
        return run;
    }

    [Fact]
    public void A_second_toast_replaces_the_first_and_hides_one_and_a_quarter_seconds_after_it()
    {
        using var run = Ready();
        run.InFrame(() => run.Ui.ShowNotification("first"));
        run.RunSeconds(1);
        run.InFrame(() => run.Ui.ShowNotification("second"));
        Assert.Equal("second", run.Toast);
        // Now 2.1 s after the first toast, whose own 1.25 s ended long ago, but only 1.1 s after
        // the second. The next 0.2 s makes 1.3 s and passes the second toast's limit.
        run.RunSeconds(1.1);
        Assert.Equal("second", run.Toast);
        run.RunSeconds(0.2);
        Assert.Equal("", run.Toast);
        Assert.Equal(System.Numerics.Quaternion.Identity, run.Ui.goNotification!.Transform.LocalRotation);
    }

    /// <summary>
    /// Only a DIA push with a positive amount that fits an int is kept; 99999999999 is above
    /// int.MaxValue (2147483647) and is dropped like text or an empty value.
    /// </summary>
    public static TheoryData<string, string, bool> Pushes => new()
    {
        { "DIA", "500", true },
        { "DIA", "-5", false },
        { "DIA", "0", false },
        { "DIA", "x", false },
        { "DIA", "", false },
        { "DIA", "99999999999", false },
        { "GOLD", "5", false },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void Only_whole_diamond_gifts_are_kept_saved_at_once_and_then_announced(string key, string value, bool kept)
    {
        using var run = Ready();
        int diamonds = run.Record.DIA;
        run.InFrame(() => run.Ui.ProcessPushData(key, value));

        var expected = kept ? $"[{QvConst.GetText(138)}] {QvConst.GetText(120)} +{value}" : "";
        Assert.Equal(expected, run.Toast);
        Assert.Equal(diamonds, run.Record.DIA); // mail is received later, in the mailbox

        // Reloaded without a tap to start: what was kept is in the saved record.
        run.InFrame(() => run.World.Scenes.Load(LobbyScene.Name));
        run.Host.Step();
        var mail = run.Record.lstPostboxData;
        Assert.Equal(kept ? 1 : 0, mail.Count);
        // The literal 500 is enough because only one row of Pushes is kept.
        if (kept)
            Assert.Equal((500, QvConst.GetText(38)), (mail[0].ItemAmount, mail[0].ItemPrefix));
    }

    [Fact]
    public void The_back_key_opens_the_quit_panel_whose_cancel_closes_it_and_whose_confirm_quits()
    {
        using var run = Ready();
        run.Host.Step(i => i.PressKey(Key.Escape));
        Assert.True(run.Active("Panel Quit"));
        run.Tap(Game.Online.Lobby.SceneLobbyButtons.QuitCancel);
        Assert.False(run.Active("Panel Quit"));
        // Escape has been down since the first step, so it must go up before it can count as a new
        // press.
        run.Host.Step(i => i.ReleaseKey(Key.Escape));
        run.Host.Step(i => i.PressKey(Key.Escape));
        run.Tap(Game.Online.Lobby.SceneLobbyButtons.QuitConfirm);
        Assert.Equal(1, run.Host.App.QuitCount);
        Assert.True(run.World.QuitRequested);
    }

    [Fact]
    public void Pausing_and_quitting_save_the_record()
    {
        using var run = Ready();
        foreach (var raise in new Action[] { () => run.World.RaisePause(true), run.World.RaiseQuit })
        {
            // With the old file gone, the text found below can only come from the event just
            // raised; SavedText is empty when there is no file.
            File.Delete(run.SavePath);
            run.InFrame(() => { run.Record.DIA = 4321; raise(); });
            Assert.Contains("\"DIA\":4321", run.SavedText);
        }
        // Coming back from a pause must not save, so the deleted file has to stay absent.
        File.Delete(run.SavePath);
        run.InFrame(() => run.World.RaisePause(false));
        Assert.False(File.Exists(run.SavePath));
    }

    [Theory]
    [InlineData(Game.Online.Lobby.SceneLobbyButtons.PrivacyPolicy, "http://privacy.test/")]
    [InlineData(Game.Online.Lobby.SceneLobbyButtons.UpdateNow, "http://store.test/")]
    public void The_links_open_the_configured_pages(string button, string url)
    {
        // Both addresses are process-wide and not among the values LobbyRun puts back, so the
        // finally block restores them for other tests.
        var links = (QvConst.PrivacyUrl, QvConst.StoreUrl);
        (QvConst.PrivacyUrl, QvConst.StoreUrl) = ("http://privacy.test/", "http://store.test/");
        try
        {
            using var run = Ready();
            run.InFrame(() => { run.Ui.TogglePanelGDPR(true); run.Ui.TogglePanelForceUpdate(true); });
            // The update panel lies over the privacy link, so it is closed again for that case to
            // let the tap through.
            if (button == Game.Online.Lobby.SceneLobbyButtons.PrivacyPolicy)
                run.InFrame(() => run.Ui.TogglePanelForceUpdate(false));
            run.Tap(button);
            Assert.Equal([url], run.Host.App.OpenedUrls);
        }
        finally
        {
            (QvConst.PrivacyUrl, QvConst.StoreUrl) = links;
        }
    }
}
