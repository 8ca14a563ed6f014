/*
 * Drives mail from two sources, the entries kept in the player's record and a row on the table
 * server, through the mailbox panel and checks what reaches the record. Each test builds a
 * MailRankScene over a prepared record, then alternates taps or InFrame calls with SettleAsync,
 * because server answers are applied on frames and an earlier assertion sees only the local half.
 * Tests that need the server store their row before the scene exists, since the mailbox is read at
 * scene start. The others point at DeadServer and hand the controller its content directly.
 */
using IdleHero.Game.Menus;
using IdleHero.Game.Online.Cloud;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Online;

namespace IdleHero.Game.Tests.Menus;

/// <summary>The mailbox of the whole play scene against the local table server, with the record read back from disk.</summary>
[Collection(LocalTableServerCollection.Name)]
public sealed class MailboxSceneTests(LocalTableServer server)
{
    /// <summary>
    /// Nothing is expected to listen on this port, so cloud requests fail and the tests using it
    /// run without the table server.
    /// </summary>
    private const string DeadServer = "http://127.0.0.1:1";

    /// <summary>
    /// The two entries add up to 300 diamonds, so a total tells which source was granted: 1300 is
    /// local mail only, 1800 is local mail plus 500 from the server. The name also keys the server
    /// row, so PutMailAsync must get the same one.
    /// </summary>
    private static Action<QvkCommon> Player(string name) => r =>
    {
        r.USERNAME = name;
        r.DIA = 1000;
        r.lstPostboxData = [new PostboxDataItem { ItemAmount = 100, ItemPrefix = "gift A" }, new PostboxDataItem { ItemAmount = 200, ItemPrefix = "gift B" }];
    };

    [SkippableFact]
    public async Task Receive_all_grants_server_and_local_mail_once_and_both_are_on_disk()
    {
        server.SkipWhenAbsent();
        var name = LocalTableServer.UniqueName("s");
        // Only RUBY_500 adds diamonds and gets a row. DIA_500 pays nothing here, BUFF3_9 leaves 1
        // in slot 2 without a row, and the negative and non-numeric amounts are dropped without
        // spoiling the rest.
        await PutMailAsync(name, "DIA_500!RUBY_500!BUFF3_9!RUBY_-5!RUBY_x");
        using var m = new MailRankScene(server.Url!, Player(name));
        await m.SettleAsync(); // the read of the server mailbox at scene start

        Assert.True(QvConst.PostboxHasItems);
        Assert.Equal(["gift A 100", "gift B 200", $"{QvConst.GetText(38)} 500"], m.PostboxRows());
        Assert.True(m.Ui.IsBadgeOn(ScenePlayUI_Postbox));
        m.Tap("Sprite Menu Postbox");
        Assert.True(m.Ui.panelPostbox!.ActiveSelf);
        m.Tap("Sprite Postbox Open");
        Assert.True(m.Ui.panelLoadingDungeon!.ActiveSelf); // the busy panel is up while the claim runs
        Assert.Equal(1300, m.Record.DIA);                  // the local entries at once
        Assert.Equal([$"{QvConst.GetText(38)} 500"], m.PostboxRows()); // server rows wait for the server
        await m.SettleAsync();

        Assert.Equal(1800, m.Record.DIA);
        Assert.Equal(1, m.Record.SHOP_PERMANENT_BUFF[2]);
        Assert.Empty(m.PostboxRows());
        Assert.False(m.Ui.IsBadgeOn(ScenePlayUI_Postbox));
        Assert.False(m.Ui.btnPostboxOpenAll!.IsEnabled);
        Assert.True(m.Ui.goPostboxEmpty!.ActiveSelf);
        Assert.False(m.Ui.panelLoadingDungeon!.ActiveSelf);
        Assert.True(m.Toasted(QvConst.GetText(CloudTableClient.TextMailReceived)));
        Assert.Null(await server.GetAsync(CloudTableNames.Postbox, LocalTableServer.PoleKey(name)));

        // Read back from disk; a second read and receive grant nothing.
        m.Reload();
        await m.SettleAsync();
        Assert.Equal((1800, 1, 0), (m.Record.DIA, m.Record.SHOP_PERMANENT_BUFF[2], m.Record.lstPostboxData.Count));
        Assert.False(QvConst.PostboxHasItems);
        Assert.Empty(m.PostboxRows());
        // Called on the controller instead of tapped, so the receive runs whatever state the
        // button is in.
        m.InFrame(() => m.Ui.ReceiveAllPostbox());
        await m.SettleAsync();
        Assert.Equal(1800, m.Record.DIA);
    }

    [SkippableFact]
    public async Task A_receive_cut_by_a_scene_change_is_finished_at_the_next_start_and_granted_once()
    {
        server.SkipWhenAbsent();
        var name = LocalTableServer.UniqueName("s");
        await PutMailAsync(name, "DIA_500!RUBY_700");
        using var m = new MailRankScene(server.Url!, Player(name));
        await m.SettleAsync();

        // The receive and the scene load share one frame, so no answer can be applied before the
        // old scene goes. The claim has to survive in the saved record.
        m.InFrame(() =>
        {
            m.Ui.ReceiveAllPostbox();
            m.World.Scenes.Load(Content.PlayScene.Name); // a dungeon time-out, say, before any answer
        });
        m.Host.Step(2);
        await m.SettleAsync();
        // SettleAsync returns at the first quiet frame; a second call picks up requests that start
        // after it.
        await m.SettleAsync();

        Assert.Contains(m.Host.Log.Lines, l => l.Message.Contains("finishing a receive that an earlier scene left open"));
        // Start 1000, local 100 + 200, server RUBY_700; DIA_500 adds nothing. Granting the row
        // twice would give 2700.
        Assert.Equal(1000 + 300 + 700, m.Record.DIA);
        Assert.Empty(m.PostboxRows());
        Assert.Equal(("", ""), (m.Record.POSTBOX_CLAIM, m.Record.POSTBOX_CLAIM_GRANTED));
        Assert.Null(await server.GetAsync(CloudTableNames.Postbox, LocalTableServer.PoleKey(name)));
        m.Reload();
        await m.SettleAsync();
        Assert.Equal(2000, m.Record.DIA);
    }

    [Fact]
    public async Task A_failed_claim_leaves_the_server_rows_listed_and_still_grants_the_local_entries()
    {
        using var m = new MailRankScene(DeadServer, Player("offline"));
        m.Host.Step(3);
        m.InFrame(() =>
        {
            // As a read would leave it: the row's content waits, its rows are shown.
            m.Cloud.pendingPostboxContent = "DIA_500!RUBY_500";
            QvConst.PostboxHasItems = true;
            m.Ui.LoadPostboxUI_FromAWS("DIA_500!RUBY_500");
        });
        // Runs after the rows were put up, so the claim starts from the state a finished read
        // leaves.
        m.InFrame(() => m.Ui.ReceiveAllPostbox());
        await m.SettleAsync();

        Assert.Equal(1300, m.Record.DIA);
        Assert.Equal([$"{QvConst.GetText(38)} 500"], m.PostboxRows());
        Assert.True(m.Ui.btnPostboxOpenAll!.IsEnabled);
        Assert.True(m.Ui.IsBadgeOn(ScenePlayUI_Postbox));
        Assert.False(m.Ui.goPostboxEmpty!.ActiveSelf);
        Assert.False(m.Ui.panelLoadingDungeon!.ActiveSelf);
        Assert.True(m.Toasted(QvConst.GetText(CloudTableClient.TextMailFailed)));
        // The content stays pending together with its listed row, so the list and what can still
        // be claimed agree after the failure.
        Assert.Equal("DIA_500!RUBY_500", m.Cloud.pendingPostboxContent);
    }

    [Fact]
    public async Task Pushed_diamonds_are_kept_in_the_local_mailbox_until_received_and_the_receive_is_saved()
    {
        using var m = new MailRankScene(DeadServer, Player("offline"));
        m.Host.Step(3);
        // Only the first push becomes an entry: a negative amount, a non-numeric amount and the
        // kind RUBY are all ignored. Pushes pay through DIA, unlike server mail, which pays
        // through RUBY.
        m.InFrame(() =>
        {
            m.Ui.ProcessPushData("DIA", "250");
            m.Ui.ProcessPushData("DIA", "-3");
            m.Ui.ProcessPushData("DIA", "lots");
            m.Ui.ProcessPushData("RUBY", "5");
        });
        Assert.Equal(["gift A 100", "gift B 200", $"{QvConst.GetText(38)} 250"], m.PostboxRows());
        Assert.Equal([100, 200, 250], m.Record.lstPostboxData.Select(e => e.ItemAmount));

        m.Tap("Sprite Menu Postbox");
        m.Tap("Sprite Postbox Open");
        await m.SettleAsync();
        Assert.Equal(1550, m.Record.DIA);
        Assert.Empty(m.PostboxRows());
        Assert.False(m.Ui.panelPostbox!.ActiveSelf);

        // There is no settling after this load: the record is read from disk, so 1550 and an empty
        // list prove that the receive itself saved.
        m.Reload();
        Assert.Equal((1550, 0), (m.Record.DIA, m.Record.lstPostboxData.Count));
        Assert.Empty(m.PostboxRows());
    }

    /// <summary>
    /// Items are separated by "!" and read as kind, underscore, amount. The number after BUFF
    /// counts from one, so BUFF1_4 puts 4 in slot 0. The name is expected to stay "keeper" in every
    /// row.
    /// </summary>
    public static TheoryData<string, int, int, string> Grants() => new()
    {
        // content, diamonds added, permanent buff 0, name afterwards
        { "DIA_500!RUBY_500", 500, 0, "keeper" },
        { "RUBY_300!BUFF1_4", 300, 4, "keeper" },
        { "RUBY_-5!RUBY_x!RUBY!BUFF1_-1", 0, 0, "keeper" },
        { "NICK_abcdefghijklm", 0, 0, "keeper" },       // 13 characters
        { "NICK_[ff0000]x", 0, 0, "keeper" },           // a colour code
        { "NICK_VER", 0, 0, "keeper" },                 // the version row's name
        { "NICK_Neo", 0, 0, "keeper" },                 // acceptable, but the registry never confirmed it
        { "!!", 0, 0, "keeper" },
    };

    [Theory]
    [MemberData(nameof(Grants))]
    public async Task Granted_mail_applies_only_the_items_that_read_cleanly(string content, int diamonds, int buff, string nameAfter)
    {
        // The content goes straight to the granting step, past the read and the claim, and the
        // record has no local mail, so any change in diamonds comes from the content alone.
        using var m = new MailRankScene(DeadServer, r => { r.USERNAME = "keeper"; r.DIA = 1000; });
        m.Host.Step(3);
        m.InFrame(() => m.Ui.ReceivePostboxItemsAWS(content));
        await m.SettleAsync();

        Assert.Equal((1000 + diamonds, buff, nameAfter), (m.Record.DIA, m.Record.SHOP_PERMANENT_BUFF[0], m.Record.USERNAME));
    }

    private const IdleHero.Game.Combat.ScenePlayUI.NBUTTON_TYPE ScenePlayUI_Postbox = IdleHero.Game.Combat.ScenePlayUI.NBUTTON_TYPE.POSTBOX;

    /// <summary>
    /// Stores one row under the same key the tests later look up to see that it is gone. It must
    /// finish before the scene is built, or the read at scene start misses the mail.
    /// </summary>
    private Task PutMailAsync(string name, string content)
    {
        var row = LocalTableServer.PoleKey(name);
        row["Content"] = new() { S = content };
        return server.PutAsync(CloudTableNames.Postbox, row);
    }
}
