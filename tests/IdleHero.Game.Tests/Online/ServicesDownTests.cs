/*
 * Runs the same table of operations through two kinds of outage: an address that refuses
 * connections, and a handler that begins an answer and never finishes it. Start maps an
 * operation's name to the client call, SettleAsync waits for the work and runs its callbacks, and
 * RecordingCloudScene shows what the player and the log would have seen. Both tests expect the
 * same log count and notices, so a new operation needs one line in Operations and one case in
 * Start.
 */
using IdleHero.Game.Online.Cloud;

namespace IdleHero.Game.Tests.Online;

/// <summary>With no table server answering, or one that stalls, every operation ends cleanly on the main thread.</summary>
public sealed class ServicesDownTests
{
    // Nothing listens on this loopback port, so every request is refused at once.
    private const string DeadServer = "http://127.0.0.1:1";

    /// <summary>
    /// Each line gives the operation, the number of log lines and the notices expected. Fetching
    /// the level list logs two because it also loads the battle-power list, and both requests fail.
    /// </summary>
    public static TheoryData<string, int, string[]> Operations() => new()
    {
        { "send level", 1, new string[0] },
        { "send battle power", 1, new string[0] },
        { "send stage", 1, new string[0] },
        { "fetch level", 2, new string[0] },
        { "fetch battle power", 1, new string[0] },
        { "fetch stage", 1, new string[0] },
        { "read mail", 1, new string[0] },
        { "receive mail", 1, new[] { "text 254" } },
        { "version", 1, new string[0] },
        { "check name", 1, new[] { "text 163" } },
        { "register name", 1, new[] { "text 163" } },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public async Task Every_operation_fails_logged_with_its_notice_and_the_busy_panel_hidden(string operation, int logged, string[] notices)
    {
        var scene = new RecordingCloudScene { UserName = "player" };
        var queue = new ManualMainQueue();
        using var client = LocalTableServer.ClientAt(DeadServer, scene, queue);
        // Gives "receive mail" something to claim; the other operations run with the same value so
        // that one setup serves them all.
        client.pendingPostboxContent = "RUBY_300";

        Start(client, operation);
        await client.SettleAsync(queue);

        Assert.Equal(logged, scene.Logged.Count);
        Assert.Equal(notices, scene.Notices);
        Assert.False(scene.BusyShown);
        // A failed registration must leave the player's name as it was.
        Assert.Equal("player", scene.UserName);
        Assert.DoesNotContain(scene.Calls, c => c.StartsWith("grant", StringComparison.Ordinal) || c.StartsWith("force", StringComparison.Ordinal));
        Assert.All(scene.Lists, Assert.Empty);
        Assert.Null(scene.PostboxHasItems);
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public async Task Every_operation_against_a_server_that_stalls_mid_answer_fails_once_its_time_is_up(string operation, int logged, string[] notices)
    {
        var scene = new RecordingCloudScene { UserName = "player" };
        var queue = new ManualMainQueue();
        using var stalled = new TricklingServer();
        // Without this option the client's continuation could run inside SetResult, on the test's
        // own call stack.
        var timeUp = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // The wait delegate ignores its arguments and returns timeUp.Task, so the time limit ends
        // when the test says so and not by the clock.
        using var client = LocalTableServer.ClientAt("http://127.0.0.1:9", scene, queue, handler: stalled, retries: 2, wait: (_, _) => timeUp.Task);
        client.pendingPostboxContent = "RUBY_300";

        Start(client, operation);
        // Time may run out only after the answer has begun; otherwise the test would cover a
        // server that never replied instead of one that stalls midway.
        await stalled.Answered.WaitAsync(HangGuard);
        Assert.True(client.Busy);
        timeUp.SetResult();
        await client.SettleAsync(queue).WaitAsync(HangGuard);

        Assert.Equal(logged, scene.Logged.Count);
        // The message quotes the client's limit of 20 seconds, although the test does not wait
        // that long.
        Assert.All(scene.Logged, line => Assert.Contains("no answer within 20 s", line));
        Assert.Equal(notices, scene.Notices);
        Assert.False(scene.BusyShown);
        Assert.DoesNotContain(scene.Calls, c => c.StartsWith("grant", StringComparison.Ordinal));
    }

    // Only ends a run that would otherwise hang on a broken build; the outcome never depends on it.
    private static readonly TimeSpan HangGuard = TimeSpan.FromMinutes(2);

    /// <summary>
    /// The name "player" is long enough for the minimum lengths that the mailbox and score tests
    /// check, so each call gets as far as a request.
    /// </summary>
    private static void Start(CloudTableClient client, string operation)
    {
        switch (operation)
        {
            case "send level": client.LB_ZMRRankI_SendScore("player", 3); break;
            case "send battle power": client.LB_ZMRRankII_SendScore("player", 3, "3", "3", "3"); break;
            case "send stage": client.LB_ZMRRankIII_SendScore("player", 3); break;
            case "fetch level": client.LB_RankI_Fetch(); break;
            case "fetch battle power": client.LB_RankII_Fetch(); break;
            case "fetch stage": client.LB_RankIII_Fetch(); break;
            case "read mail": client.Postbox_Read("player"); break;
            case "receive mail": client.Postbox_Delete("player"); break;
            case "version": client.Postbox_Ver(true); break;
            case "check name": client.Perform_TableUsername_IsExist("player"); break;
            case "register name": client.Perform_TableUsername_Register("player"); break;
            // A name in Operations without a case here fails with a clear error instead of
            // starting nothing.
            default: throw new ArgumentOutOfRangeException(nameof(operation));
        }
    }
}
