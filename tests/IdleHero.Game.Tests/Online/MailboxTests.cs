/*
 * Runs the cloud client's mailbox calls against a local table server and checks that mail is
 * granted once, and that refused or failed requests leave the row in place. A test usually stores
 * a row with PutMailAsync, calls Postbox_Read or Postbox_Delete, and awaits SettleAsync so that
 * the callbacks held in ManualMainQueue have run before it asserts. The results are then read from
 * two sides: RecordingCloudScene holds what the client told the game, and server.GetAsync shows
 * what is left in the table.
 */
using Amazon.DynamoDBv2.Model;
using IdleHero.Game.Online.Cloud;

namespace IdleHero.Game.Tests.Online;

[Collection(LocalTableServerCollection.Name)]
public sealed class MailboxTests(LocalTableServer server)
{
    private const string DeadServer = "http://127.0.0.1:1";

    [SkippableFact]
    public async Task Received_mail_is_granted_once_and_the_row_is_gone()
    {
        server.SkipWhenAbsent();
        var name = LocalTableServer.UniqueName("m");
        await PutMailAsync(name, "RUBY_300!NICK_Neo");
        var scene = new RecordingCloudScene();
        var queue = new ManualMainQueue();
        using var client = server.NewClient(scene, queue);

        client.Postbox_Read(name);
        await client.SettleAsync(queue);
        client.Postbox_Delete(name);
        await client.SettleAsync(queue);
        // The row is already gone here. The expected calls below hold a single busy True and busy
        // False pair, so this repeat has to end before it shows the busy panel.
        client.Postbox_Delete(name);
        await client.SettleAsync(queue);

        Assert.True(scene.PostboxHasItems);
        // The whole list is compared in order: the grant must fall while the busy panel is up, and
        // the text shown by the read must match the text granted.
        Assert.Equal(["show mail RUBY_300!NICK_Neo", "busy True", "grant mail RUBY_300!NICK_Neo", "busy False"], scene.Calls);
        Assert.Equal(["text 253"], scene.Notices);
        Assert.Equal("", client.pendingPostboxContent);
        Assert.Null(await server.GetAsync(CloudTableNames.Postbox, LocalTableServer.PoleKey(name)));
    }

    [SkippableFact]
    public async Task Mail_written_between_the_read_and_the_delete_is_granted_not_lost()
    {
        server.SkipWhenAbsent();
        var name = LocalTableServer.UniqueName("m");
        await PutMailAsync(name, "RUBY_300");
        var scene = new RecordingCloudScene();
        var queue = new ManualMainQueue();
        using var client = server.NewClient(scene, queue);

        client.Postbox_Read(name);
        await client.SettleAsync(queue);
        // The client has now shown RUBY_300 while the table holds RUBY_300!RUBY_500. The grant
        // therefore has to come from the row as it is at the delete, not from the text remembered
        // from the read.
        await PutMailAsync(name, "RUBY_300!RUBY_500");
        client.Postbox_Delete(name);
        await client.SettleAsync(queue);

        Assert.Contains("grant mail RUBY_300!RUBY_500", scene.Calls);
        // This looks for a whole entry equal to the short text, so the longer grant line above
        // does not trip it.
        Assert.DoesNotContain("grant mail RUBY_300", scene.Calls);
    }

    [SkippableFact]
    public async Task A_short_content_is_never_deleted_or_granted()
    {
        server.SkipWhenAbsent();
        var name = LocalTableServer.UniqueName("m");
        await PutMailAsync(name, "!!");
        var scene = new RecordingCloudScene();
        var queue = new ManualMainQueue();
        using var client = server.NewClient(scene, queue);

        client.Postbox_Read(name);
        await client.SettleAsync(queue);
        client.Postbox_Delete(name);
        await client.SettleAsync(queue);

        Assert.DoesNotContain(scene.Calls, c => c.StartsWith("grant", StringComparison.Ordinal));
        Assert.NotNull(await server.GetAsync(CloudTableNames.Postbox, LocalTableServer.PoleKey(name)));
    }

    [SkippableFact]
    public async Task A_failed_delete_keeps_the_row_and_the_pending_content()
    {
        server.SkipWhenAbsent();
        var name = LocalTableServer.UniqueName("m");
        await PutMailAsync(name, "RUBY_300");
        var scene = new RecordingCloudScene();
        var queue = new ManualMainQueue();
        // The row sits on the live server while the client talks to the dead address, so the row
        // can still be looked up after the delete has failed.
        using var client = LocalTableServer.ClientAt(DeadServer, scene, queue);
        // Set by hand, because a read through the dead address could not fill it.
        client.pendingPostboxContent = "RUBY_300";

        client.Postbox_Delete(name);
        await client.SettleAsync(queue);

        Assert.Equal(["text 254"], scene.Notices);
        Assert.Equal(["busy True", "busy False"], scene.Calls);
        Assert.Equal("RUBY_300", client.pendingPostboxContent);
        Assert.NotEmpty(scene.Logged);
        Assert.NotNull(await server.GetAsync(CloudTableNames.Postbox, LocalTableServer.PoleKey(name)));
    }

    [SkippableFact]
    public async Task The_version_row_is_never_read_or_deleted_as_a_mailbox()
    {
        server.SkipWhenAbsent();
        var before = await server.GetAsync(CloudTableNames.Postbox, LocalTableServer.PoleKey(CloudTableNames.VersionRow));
        Assert.NotNull(before);
        var scene = new RecordingCloudScene();
        var queue = new ManualMainQueue();
        using var client = server.NewClient(scene, queue);

        client.Postbox_Read(CloudTableNames.VersionRow);
        // With content pending, a refused delete cannot be put down to having nothing to claim;
        // the name has to be the reason.
        client.pendingPostboxContent = "RUBY_300";
        client.Postbox_Delete(CloudTableNames.VersionRow);
        await client.SettleAsync(queue);

        // Null means the scene was never told about a mailbox, whereas false would mean that a
        // read ran and found nothing.
        Assert.Null(scene.PostboxHasItems);
        Assert.Empty(scene.Calls);
        Assert.Equal(before["Content"].S, (await server.GetAsync(CloudTableNames.Postbox, LocalTableServer.PoleKey(CloudTableNames.VersionRow)))?["Content"].S);
    }

    [SkippableTheory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public async Task The_read_needs_a_name_of_three_characters(int length, bool read)
    {
        server.SkipWhenAbsent();
        var name = LocalTableServer.UniqueName("")[..length];
        // Names of two or three characters can repeat between runs, and a leftover row would turn
        // the expected false into true.
        await server.Raw.DeleteItemAsync(new DeleteItemRequest { TableName = CloudTableNames.Postbox, Key = LocalTableServer.PoleKey(name) });
        var scene = new RecordingCloudScene();
        var queue = new ManualMainQueue();
        using var client = server.NewClient(scene, queue);

        client.Postbox_Read(name);
        await client.SettleAsync(queue);

        // With three characters the read runs and finds no row, giving false; with two it must not
        // report at all, leaving null.
        Assert.Equal(read ? false : null, scene.PostboxHasItems);
    }

    private Task PutMailAsync(string name, string content)
    {
        var row = LocalTableServer.PoleKey(name);
        row["Content"] = new() { S = content };
        return server.PutAsync(CloudTableNames.Postbox, row);
    }
}
