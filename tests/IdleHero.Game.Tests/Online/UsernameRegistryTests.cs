/*
 * Runs the client's check, registration and renaming of user names against a local table server,
 * then compares what the recording scene was told with the row in the table. The Perform calls
 * only start the work, so each test settles the client with its own queue before asserting. Free
 * and taken names come from UniqueName, which keeps the tests off each other's rows. Without a
 * server the tests are skipped.
 */
using IdleHero.Game.Online.Cloud;

namespace IdleHero.Game.Tests.Online;

[Collection(LocalTableServerCollection.Name)]
public sealed class UsernameRegistryTests(LocalTableServer server)
{
    [SkippableFact]
    public async Task A_free_name_is_registered_with_the_utc_time_and_becomes_the_players()
    {
        server.SkipWhenAbsent();
        var name = LocalTableServer.UniqueName("u");
        var scene = new RecordingCloudScene();
        var queue = new ManualMainQueue();
        using var client = server.NewClient(scene, queue);

        // Only the check is called here, yet a row is expected below: finding the name free leads
        // straight on to registering it.
        client.Perform_TableUsername_IsExist(name);
        await client.SettleAsync(queue);

        Assert.Empty(scene.Logged);
        Assert.Equal(name, scene.UserName);
        Assert.Equal([$"text 161, [00ff00]{name}!"], scene.Notices);
        // The whole list is compared, so both the order and the absence of further calls count:
        // the name panel closes while the busy panel is still up.
        Assert.Equal(["busy True", "user name panel False", "busy False"], scene.Calls);
        var row = await server.GetAsync(CloudTableNames.Username, new() { ["Username"] = new() { S = name } });
        // An exact second can be expected only because the client under test does not run on the
        // wall clock.
        Assert.Equal("2024-03-01 23:30:05Z", row?["RegisteredDate"].S);
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_taken_or_reserved_name_is_refused_and_the_panel_stays(bool reserved)
    {
        server.SkipWhenAbsent();
        // The test writes no row for the reserved name, so that case checks a refusal that does
        // not rest on a row it made.
        var name = reserved ? CloudTableNames.VersionRow : LocalTableServer.UniqueName("u");
        if (!reserved)
            await server.PutAsync(CloudTableNames.Username, new() { ["Username"] = new() { S = name }, ["RegisteredDate"] = new() { S = "x" } });
        var scene = new RecordingCloudScene { UserName = "before" };
        var queue = new ManualMainQueue();
        using var client = server.NewClient(scene, queue);

        client.Perform_TableUsername_IsExist(name);
        await client.SettleAsync(queue);
        // Calling Register directly skips the check, so registration has to refuse by itself. Each
        // of the two calls leaves one "text 160".
        client.Perform_TableUsername_Register(name);
        await client.SettleAsync(queue);

        Assert.Equal("before", scene.UserName);
        Assert.Equal(["text 160", "text 160"], scene.Notices);
        Assert.DoesNotContain("user name panel False", scene.Calls);
        Assert.False(scene.BusyShown);
    }

    [SkippableFact]
    public async Task Twenty_players_racing_for_one_free_name_leave_exactly_one_winner()
    {
        server.SkipWhenAbsent();
        var name = LocalTableServer.UniqueName("r");
        // Each player has a scene and queue of their own, so that every client's result can be
        // counted separately.
        var players = Enumerable.Range(0, 20).Select(_ => (Scene: new RecordingCloudScene(), Queue: new ManualMainQueue())).ToArray();
        var clients = players.Select(p => server.NewClient(p.Scene, p.Queue)).ToArray();
        try
        {
            foreach (var client in clients)
                client.Perform_TableUsername_IsExist(name);
            // Every check sees the name free before any registration goes out, then all register at once.
            await Task.WhenAll(clients.Select(c => c.WhenSettled()));
            // One loop starts all the registrations without awaiting any. Settling the clients one
            // after another here would let the first finish before the second began, and there
            // would be no race.
            foreach (var player in players)
                player.Queue.Drain();
            for (var i = 0; i < clients.Length; i++)
                await clients[i].SettleAsync(players[i].Queue);

            Assert.Single(players, p => p.Scene.UserName == name);
            // The other 19 of the 20 must each hold exactly one refusal; a loser told twice, or
            // not at all, would lower the count.
            Assert.Equal(19, players.Count(p => p.Scene.Notices.SequenceEqual(["text 160"])));
            Assert.All(players, p => Assert.False(p.Scene.BusyShown));
        }
        finally
        {
            foreach (var client in clients)
                client.Dispose();
        }
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_name_sent_by_mail_is_taken_only_while_free_and_saved_at_once(bool taken)
    {
        server.SkipWhenAbsent();
        var name = LocalTableServer.UniqueName("n");
        if (taken)
            await server.PutAsync(CloudTableNames.Username, new() { ["Username"] = new() { S = name }, ["RegisteredDate"] = new() { S = "x" } });
        // SavesLeft is the number of saves still expected: a successful rename takes it from 1 to
        // 0, a refused one leaves it at 1.
        var scene = new RecordingCloudScene { UserName = "before", SavesLeft = 1 };
        var queue = new ManualMainQueue();
        using var client = server.NewClient(scene, queue);

        client.Perform_TableUsername_Rename(name);
        await client.SettleAsync(queue);

        Assert.Equal(taken ? "before" : name, scene.UserName);
        // The existing row was written with "x" as its date, so finding "x" again proves that the
        // refused rename did not overwrite it.
        Assert.Equal(taken ? "x" : "2024-03-01 23:30:05Z",
            (await server.GetAsync(CloudTableNames.Username, new() { ["Username"] = new() { S = name } }))?["RegisteredDate"].S);
        Assert.Empty(scene.Notices);
        Assert.Empty(scene.Calls); // no lobby panels and no busy panel in the middle of play
        // With no notice shown, the log entry is the only trace of a refused rename.
        Assert.Equal(taken ? 1 : 0, scene.Logged.Count);
        Assert.Equal(taken ? 1 : 0, scene.SavesLeft); // the new name went to disk with it
    }
}
