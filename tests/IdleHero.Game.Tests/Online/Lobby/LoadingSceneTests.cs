/*
 * Follows the loading scene frame by frame while the engine loads the play scene in the
 * background. Run builds a host with fake services, steps it a fixed number of times and records
 * the scene name, bar fill and label after each step; the tests then assert on that list. Index 0
 * is the starting frame, 1 and 2 show progress 0.3 and 0.6, and from 3 on the load is held at 0.9
 * until the bar lets it go.
 */
using System.Globalization;
using IdleHero.Engine;
using IdleHero.Engine.Testing;
using IdleHero.Engine.UI;
using IdleHero.Game.Content;
using IdleHero.Game.Online.Loading;

namespace IdleHero.Game.Tests.Online.Lobby;

/// <summary>The loading scene's bar and label, frame by frame, over the engine's held asynchronous load.</summary>
public sealed class LoadingSceneTests
{
    private sealed record Frame(string Scene, float Fill, string Label);

    private static (HeadlessHost Host, List<Frame> Frames) Run(float? authoredFill = null, CultureInfo? culture = null, bool playRegistered = true,
        bool lobbyRegistered = false, int frames = 40)
    {
        var host = new HeadlessHost(new WorldServices
        {
            Clock = new FakeClock(), Log = new MemoryLog(), Preferences = new MemoryPreferences(), App = new FakeAppInfo(),
            Resources = new MemoryResources(), Web = new FakeWeb(), Culture = culture ?? CultureInfo.InvariantCulture,
        });
        // Kept outside the builder so the bar and label can still be read after the scene has
        // switched, when the loader is no longer in the active scene.
        LoadingManager? loader = null;
        host.Register(LoadingScene.Name, scene =>
        {
            loader = LoadingScene.Build(scene);
            if (authoredFill is { } f) loader.sprLoading!.FillAmount = f;
        });
        // Leaving the target unregistered is how a test makes the engine refuse the load.
        if (playRegistered) host.Register(LoadingManager.TargetSceneName, scene => new GameObject("Play Marker", scene));
        if (lobbyRegistered) host.Register(LobbyScene.Name, scene => new GameObject("Lobby Marker", scene));
        host.LoadScene(LoadingScene.Name);
        var list = new List<Frame>();
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            list.Add(new Frame(host.World.ActiveScene!.Name, loader!.sprLoading!.FillAmount, loader.lblLoading!.Text));
        }
        return (host, list);
    }

    [Fact]
    public void The_bar_is_authored_empty_and_trails_the_load_whose_progress_the_label_shows_below_the_hold_point()
    {
        var (host, frames) = Run();
        using var _ = host;
        // The load is built at the end of the starting frame (0.3) and held at 0.9 two frames later.
        Assert.Equal(0f, frames[0].Fill);
        Assert.Equal("", frames[0].Label);
        Assert.Equal("30.0%", frames[1].Label);
        // The bar moves towards the progress by a share equal to the timer in seconds. One frame
        // in, that is 1/30 of the way from 0 to 0.3, or 0.01, while the label already shows the
        // full 30.0%.
        Assert.Equal(0.3f / 30, frames[1].Fill, 5);
        Assert.Equal("60.0%", frames[2].Label);
        Assert.True(frames[2].Fill < 0.6f);
    }

    [Fact]
    public void At_the_hold_point_the_label_follows_the_bar_and_activation_waits_for_a_fill_of_0_99()
    {
        var (host, frames) = Run();
        using var _ = host;
        // Skips the starting frame and the two still showing load progress, leaving only those at
        // the hold point.
        var held = frames.Skip(3).TakeWhile(f => f.Scene == LoadingScene.Name).ToList();
        Assert.NotEmpty(held);
        foreach (var f in held)
            Assert.Equal((f.Fill * 100f).ToString("F1", CultureInfo.InvariantCulture) + "%", f.Label);
        Assert.All(held, f => Assert.True(f.Fill < 0.99f, $"fill {f.Fill} reached 0.99 while the scene was still held"));
        // The frame whose fill reaches 0.99 allows activation, and the switch is carried out at its end;
        // the timer keeps growing past the hold point, so that comes quickly.
        int switched = frames.FindIndex(f => f.Scene == LoadingManager.TargetSceneName);
        // The switch must follow directly after the last held frame. Its fill is read from the old
        // loader, which shows the value that allowed activation.
        Assert.Equal(3 + held.Count, switched);
        Assert.True(frames[switched].Fill >= 0.99f);
        Assert.InRange(switched, 8, 30);
    }

    [Fact]
    public void A_bar_authored_above_the_progress_eases_down_and_restarts_its_timer()
    {
        var (host, frames) = Run(authoredFill: 0.5f);
        using var _ = host;
        const float frame = 1f / 30;
        // The bar goes from 0.5 towards 0.3 by 1/30 of the gap, to about 0.4933. The next step
        // heads up to 0.6 and gives about 0.4969; had the timer run on to 2/30, it would give
        // about 0.5004.
        float first = 0.5f + (0.3f - 0.5f) * frame;
        Assert.Equal(first, frames[1].Fill, 5);
        // Caught up (the bar is above the load), the timer restarted: the next step is one frame's share again.
        Assert.Equal(first + (0.6f - first) * frame, frames[2].Fill, 5);
    }

    [Fact]
    public void The_percent_follows_the_device_culture()
    {
        var (host, frames) = Run(culture: CultureInfo.GetCultureInfo("de-DE"));
        using var _ = host;
        // Same frame and progress as the 30.0% case; only the decimal separator changes.
        Assert.Equal("30,0%", frames[1].Label);
    }

    /// <summary>
    /// With a lobby registered the player is sent back there; without one the loading scene stays
    /// active, and the error is logged either way.
    /// </summary>
    [Theory]
    [InlineData(true, LobbyScene.Name)]
    [InlineData(false, LoadingScene.Name)]
    public void A_load_the_engine_refuses_is_logged_and_leaves_for_the_lobby_when_there_is_one(bool lobby, string endsIn)
    {
        var (host, frames) = Run(playRegistered: false, lobbyRegistered: lobby, frames: 5);
        using var _ = host;
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("refused", StringComparison.Ordinal));
        Assert.Equal(endsIn, frames[^1].Scene);
    }
}
