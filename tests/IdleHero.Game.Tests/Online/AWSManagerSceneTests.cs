/*
 * Checks that results of AWSManager requests reach the game only while a frame runs, and only in
 * the scene that asked. Build wires a manager to a server address, a recording game state and a
 * Panels component that logs the calls it receives. A test starts a request, awaits WhenSettled
 * for the work outside frames, then steps the host so that queued callbacks can land. The
 * registration test is skipped when no local table server is available.
 */
using IdleHero.Engine;
using IdleHero.Engine.Testing;
using IdleHero.Game.Online.Cloud;

namespace IdleHero.Game.Tests.Online;

/// <summary>The component in a headless scene: outcomes come through the world's queue on a frame.</summary>
[Collection(LocalTableServerCollection.Name)]
public sealed class AWSManagerSceneTests(LocalTableServer server)
{
    /// <summary>
    /// A loopback address where no server is expected, so the dropped-outcome test runs without the
    /// table server.
    /// </summary>
    private const string DeadServer = "http://127.0.0.1:1";

    [SkippableFact]
    public async Task A_registration_lands_on_a_frame_and_reaches_the_scenes_panels()
    {
        server.SkipWhenAbsent();
        using var host = new HeadlessHost();
        // A device east of Greenwich, so a local time in the registry would show as a wrong date.
        host.Clock.TimeZone = FakeClock.FixedZone("KST", TimeSpan.FromHours(9));
        // In the zone nine hours ahead this is already 05:15 on 2 March, so a stored local time
        // would differ in date as well as hour.
        host.Clock.UtcNow = new DateTime(2024, 3, 1, 20, 15, 7, DateTimeKind.Utc);
        var state = new RecordingCloudScene();
        Panels? panels = null;
        AWSManager? aws = null;
        host.Register("lobby", scene => (aws, panels) = Build(scene, server.Url!, state)).LoadScene("lobby");
        host.Step();
        // A fresh name for each run, so a row left in the table by an earlier run cannot make it
        // count as taken.
        var name = LocalTableServer.UniqueName("w");

        aws!.Perform_TableUsername_IsExist(name);
        await aws.WhenSettled();
        Assert.Equal(["busy True"], panels!.Calls); // nothing lands between frames
        await SettleAsync(host, aws);

        // Compares the whole list, so order matters: the busy panel is released only after the
        // name panel has closed and the notice has been shown.
        Assert.Equal(["busy True", "user name panel False", $"notice text 161, [00ff00]{name}!", "busy False"], panels.Calls);
        Assert.Equal(name, state.UserName);
        var row = await server.GetAsync(CloudTableNames.Username, new() { ["Username"] = new() { S = name } });
        Assert.Equal("2024-03-01 20:15:07Z", row?["RegisteredDate"].S);
    }

    [Fact]
    public async Task An_outcome_for_a_scene_that_is_gone_is_dropped()
    {
        using var host = new HeadlessHost();
        var state = new RecordingCloudScene();
        var built = new List<(AWSManager Aws, Panels Panels)>();
        // Runs on each load, so built[0] belongs to the first lobby and built[1] to the one that
        // replaces it.
        host.Register("lobby", scene => built.Add(Build(scene, DeadServer, state)));
        host.LoadScene("lobby");
        host.Step();
        var (aws, first) = built[0];

        aws.Perform_TableUsername_IsExist("player");
        // Loading again while the request is pending removes the scene that started it. The first
        // manager is still awaited, so its outcome exists before the frames that could deliver it.
        host.LoadScene("lobby");
        await aws.WhenSettled();
        host.Step(3);

        // Not even the closing "busy False" may reach the old panel, and the new scene must hear
        // nothing of a request it did not make.
        Assert.Equal(["busy True"], first.Calls);
        Assert.Empty(built[1].Panels.Calls);
        Assert.Equal("", state.UserName);
    }

    private static (AWSManager, Panels) Build(Scene scene, string url, ICloudGameState state)
    {
        var go = new GameObject("Cloud", scene);
        var aws = go.AddComponent<AWSManager>();
        aws.Options = LocalTableServer.LocalOptions(url);
        aws.GameState = state;
        return (aws, new GameObject("Lobby UI", scene).AddComponent<Panels>());
    }

    /// <summary>
    /// One wait and one frame may not be enough, since a callback that lands can start another
    /// request. It is done when the manager is idle and the world's queue is empty; after 50 rounds
    /// it throws, so an endless chain fails the test instead of hanging it.
    /// </summary>
    private static async Task SettleAsync(HeadlessHost host, AWSManager aws)
    {
        for (var round = 0; round < 50; round++)
        {
            await aws.WhenSettled();
            host.Step();
            if (!aws.Busy && host.World.PendingCallbacks == 0)
                return;
        }
        throw new InvalidOperationException("cloud requests kept starting new ones");
    }

    /// <summary>
    /// One component plays all three panel roles and writes to one list, which makes the order of
    /// calls across panels visible.
    /// </summary>
    private sealed class Panels : Component, ICloudBusyPanel, ILobbyNotice, IUsernamePanel
    {
        public List<string> Calls { get; } = [];

        public void TogglePanelLoading(bool on) => Calls.Add($"busy {on}");

        public void ShowNotification(string text) => Calls.Add($"notice {text}");

        public void TogglePanelUsername(bool on) => Calls.Add($"user name panel {on}");
    }
}
