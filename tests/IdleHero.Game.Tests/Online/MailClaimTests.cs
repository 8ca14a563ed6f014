/*
 * Checks against the local table server that a mail row is granted exactly once, whatever breaks
 * on the way. Receiving saves a claim id in the record, marks the row with it through UpdateItem,
 * grants the content and saves again, then removes the row through DeleteItem. FaultyTableHandler
 * breaks a chosen request, RecordingCloudScene keeps what was granted and saved, and its Restarted
 * gives the scene a relaunched game would have. Each test writes its row under a unique user name,
 * since the tables are shared, and is skipped when there is no server.
 */
using Amazon.DynamoDBv2.Model;
using IdleHero.Game.Online.Cloud;
using Kind = IdleHero.Game.Tests.Online.FaultyTableHandler.Kind;

namespace IdleHero.Game.Tests.Online;

/// <summary>
/// Receiving server mail when the connection or the game breaks in the middle: answers lost after
/// the server acted, and a crash at each step followed by a restart from what was saved.
/// </summary>
[Collection(LocalTableServerCollection.Name)]
public sealed class MailClaimTests(LocalTableServer server)
{
    /// <summary>
    /// A grant is recorded as the whole content string in one entry, so comparing with a list of
    /// one also proves that it happened once.
    /// </summary>
    private const string Mail = "RUBY_300!BUFF3_1";

    [SkippableFact]
    public async Task Answers_lost_after_the_server_acted_still_grant_the_mail_once()
    {
        server.SkipWhenAbsent();
        var name = LocalTableServer.UniqueName("c");
        await PutMailAsync(name, Mail);
        using var faults = new FaultyTableHandler();
        // Both requests reach the server and only their replies are lost. The retried mark
        // therefore meets a row that already carries this client's own claim and must still count
        // as a success, and the retried delete meets a row that is already gone.
        faults.Next("UpdateItem", Kind.DropReply);
        faults.Next("DeleteItem", Kind.DropReply);
        var scene = new RecordingCloudScene();
        var queue = new ManualMainQueue();
        // Two retries let the client itself resend after a lost reply; the default of none would
        // end the attempt there.
        using var client = LocalTableServer.ClientAt(server.Url!, scene, queue, handler: faults, retries: 2);

        await ReceiveAsync(client, queue, name);

        Assert.Equal([Mail], scene.Disk.Granted);
        Assert.Equal(["text 253"], scene.Notices);
        Assert.Null(await server.GetAsync(CloudTableNames.Postbox, LocalTableServer.PoleKey(name)));
        // Both claim fields are empty again once the mail is finished, so nothing is left over for
        // the next one.
        Assert.Equal(("", ""), (scene.PostboxClaim, scene.PostboxClaimGranted));
        Assert.True(faults.Seen.Count(s => s == "UpdateItem") >= 2, "the dropped mark was retried");
        Assert.True(faults.Seen.Count(s => s == "DeleteItem") >= 2, "the dropped delete was retried");
    }

    /// <summary>
    /// The rows follow the order of the receive: mark the row, save the grant, delete the row. In
    /// the test "refused" stops the request before the server and "dropped" loses the reply, while
    /// "failed" is only a label, because the save step is handled by its own branch.
    /// </summary>
    public static TheoryData<string, string> CrashPoints() => new()
    {
        { "UpdateItem", "refused" },  // the claim id is saved, the mark never arrives
        { "UpdateItem", "dropped" },  // the row is marked, the game never learns its content
        { "save", "failed" },         // granted in memory, the save with the grant never happens
        { "DeleteItem", "refused" },  // granted and saved, the row still there
        { "DeleteItem", "dropped" },  // the row deleted, the game never learns it
    };

    [SkippableTheory]
    [MemberData(nameof(CrashPoints))]
    public async Task A_crash_at_any_step_neither_loses_the_mail_nor_grants_it_twice(string step, string how)
    {
        server.SkipWhenAbsent();
        var name = LocalTableServer.UniqueName("c");
        await PutMailAsync(name, Mail);
        using var faults = new FaultyTableHandler();
        var first = new RecordingCloudScene();
        if (step == "save")
            first.SavesLeft = 1; // the claim id is saved, the grant is not
        else
            faults.Next(step, how == "refused" ? Kind.RefuseBefore : Kind.DropReply);
        var queue = new ManualMainQueue();
        // No retries are asked for, so a single fault ends this attempt, and disposing the client
        // stands for the end of the process.
        using (var client = LocalTableServer.ClientAt(server.Url!, first, queue, handler: faults))
            await ReceiveAsync(client, queue, name);

        // The restarted game gets only what the first one had saved, with a new queue and no fault
        // handler, so no callback from before the crash can reach it.
        var restarted = first.Restarted();
        var again = new ManualMainQueue();
        using (var client = LocalTableServer.ClientAt(server.Url!, restarted, again))
        {
            await ReceiveAsync(client, again, name);
            // Disk.Granted also holds grants saved before the crash. When DeleteItem broke, the
            // one entry comes from the first run and the second must add none; at the earlier
            // steps nothing had been saved as granted, so the second run must supply it.
            Assert.Equal([Mail], restarted.Disk.Granted);
            Assert.Null(await server.GetAsync(CloudTableNames.Postbox, LocalTableServer.PoleKey(name)));

            // Whatever the crash left in the record, the next mail is received as usual.
            await PutMailAsync(name, "RUBY_500");
            await ReceiveAsync(client, again, name);
        }
        Assert.Equal([Mail, "RUBY_500"], restarted.Disk.Granted);
        Assert.Null(await server.GetAsync(CloudTableNames.Postbox, LocalTableServer.PoleKey(name)));
    }

    [SkippableFact]
    public async Task Pressing_receive_again_before_the_first_answer_grants_once()
    {
        server.SkipWhenAbsent();
        var name = LocalTableServer.UniqueName("c");
        await PutMailAsync(name, Mail);
        var scene = new RecordingCloudScene();
        var queue = new ManualMainQueue();
        using var client = server.NewClient(scene, queue);
        client.Postbox_Read(name);
        await client.SettleAsync(queue);

        // There is no settling between the two calls, so the second is made while the first is
        // still out.
        client.Postbox_Delete(name);
        client.Postbox_Delete(name);
        await client.SettleAsync(queue);

        Assert.Equal([Mail], scene.Granted);
        Assert.Null(await server.GetAsync(CloudTableNames.Postbox, LocalTableServer.PoleKey(name)));
    }

    [SkippableFact]
    public async Task A_row_rewritten_to_a_short_content_before_the_claim_grants_nothing_and_stays()
    {
        server.SkipWhenAbsent();
        var name = LocalTableServer.UniqueName("c");
        await PutMailAsync(name, Mail);
        var scene = new RecordingCloudScene();
        var queue = new ManualMainQueue();
        using var client = server.NewClient(scene, queue);
        client.Postbox_Read(name);
        await client.SettleAsync(queue);

        // The client has already read the full mail, and the row changes before the claim. The
        // claim must go by what the row holds now, two characters, and not by what was read
        // earlier.
        await PutMailAsync(name, "!!");
        client.Postbox_Delete(name);
        await client.SettleAsync(queue);

        Assert.Empty(scene.Granted);
        Assert.Contains(scene.Logged, l => l.Contains("2 characters", StringComparison.Ordinal));
        var row = await server.GetAsync(CloudTableNames.Postbox, LocalTableServer.PoleKey(name));
        Assert.Equal("!!", row?["Content"].S);
        // The row must also stay unmarked, since a claim left on it would make it look as if it
        // were being received.
        Assert.False(row!.ContainsKey(MailboxClaims.ClaimAttribute));
    }

    [SkippableFact]
    public async Task A_row_being_received_by_another_device_is_not_granted_here()
    {
        server.SkipWhenAbsent();
        var name = LocalTableServer.UniqueName("c");
        // The row already carries a claim id that this record does not hold, as if another device
        // had stopped between the mark and the delete.
        await PutMailAsync(name, Mail, claim: "other-device");
        var scene = new RecordingCloudScene();
        var queue = new ManualMainQueue();
        using var client = server.NewClient(scene, queue);

        await ReceiveAsync(client, queue, name);

        Assert.Empty(scene.Granted);
        var row = await server.GetAsync(CloudTableNames.Postbox, LocalTableServer.PoleKey(name));
        Assert.Equal("other-device", row?[MailboxClaims.ClaimAttribute].S);
        // The id this client had saved for its own try is dropped again, so the refused claim
        // leaves nothing in the record.
        Assert.Equal(("", ""), (scene.PostboxClaim, scene.PostboxClaimGranted));
    }

    /// <summary>
    /// Reading only fetches the mail; the grant comes with Postbox_Delete. Each call is settled
    /// before going on, so the delete starts with the read finished and the caller can assert at
    /// once.
    /// </summary>
    private static async Task ReceiveAsync(CloudTableClient client, ManualMainQueue queue, string name)
    {
        client.Postbox_Read(name);
        await client.SettleAsync(queue);
        client.Postbox_Delete(name);
        await client.SettleAsync(queue);
    }

    /// <summary>
    /// PutItem replaces the whole row, so writing a name again also removes an earlier claim. With
    /// a null claim the attribute is left out altogether, which is how an unclaimed row looks.
    /// </summary>
    private Task PutMailAsync(string name, string content, string? claim = null)
    {
        var row = LocalTableServer.PoleKey(name);
        row["Content"] = new AttributeValue { S = content };
        if (claim is not null)
            row[MailboxClaims.ClaimAttribute] = new AttributeValue { S = claim };
        return server.PutAsync(CloudTableNames.Postbox, row);
    }
}
