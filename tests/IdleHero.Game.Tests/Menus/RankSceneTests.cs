/*
 * Seeds ranking rows in a local table server, opens the ranking panel of a real play scene and
 * compares what it draws. Each test skips when the server is absent, clears its score band, puts
 * rows, starts a MailRankScene on the server's address and lets it settle after each action that
 * fetches. The place, name, score and flag above the list are read together through Header, and
 * the list rows through MailRankScene.Rows. The selected tab and the player's last known places
 * are static in QvConst, so they outlive a scene.
 */
using Amazon.DynamoDBv2.Model;
using IdleHero.Game.Menus;
using IdleHero.Game.Online.Cloud;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Online;

namespace IdleHero.Game.Tests.Menus;

/// <summary>The ranking panel of the whole play scene against the local table server: three tabs, rows and the own header.</summary>
[Collection(LocalTableServerCollection.Name)]
public sealed class RankSceneTests(LocalTableServer server)
{
    /// <summary>
    /// Scores are this base plus a small offset, so the offsets alone fix the order within a test.
    /// </summary>
    private const int Band = LocalTableServer.TestBand;

    [SkippableTheory]
    [InlineData(QvConst.LANG.ENG, "", "6.0B")]
    [InlineData(QvConst.LANG.KOR, "위", "60억")]
    public async Task Three_tabs_show_their_rows_and_the_own_place_or_unranked(QvConst.LANG language, string suffix, string ownPower)
    {
        server.SkipWhenAbsent();
        // Places are checked as exact numbers, so rows left by an earlier run would push the
        // seeded ones down.
        foreach (var board in new[] { RankBoard.I, RankBoard.II, RankBoard.III })
            await server.ClearTestBandAsync(board);
        var me = LocalTableServer.UniqueName("me");
        var others = Enumerable.Range(0, 3).Select(i => LocalTableServer.UniqueName($"o{i}")).ToArray();
        await server.PutAsync(CloudTableNames.RankI, ScoreSubmissionTests.Row(RankBoard.I, others[0], Band + 30, 99, "", ""));
        await server.PutAsync(CloudTableNames.RankI, ScoreSubmissionTests.Row(RankBoard.I, me, Band + 20, 5, "", ""));
        await server.PutAsync(CloudTableNames.RankI, ScoreSubmissionTests.Row(RankBoard.I, others[1], Band + 10, 2, "", ""));
        // The name starts with a right-to-left override mark and ends in a long tail. The panel
        // has to drop both, since the bare others[2] is expected in the fourth row.
        await server.PutAsync(CloudTableNames.RankI, ScoreSubmissionTests.Row(RankBoard.I, "\u202E" + others[2] + "tail-beyond-twelve", Band + 5, 3, "", ""));
        // The score only orders the row; the text shown for it is the stored string, in the
        // spelling that fits the language.
        await server.PutAsync(CloudTableNames.RankII, PowerRow(me, Band + 60, "6.0B", "60억"));
        await server.PutAsync(CloudTableNames.RankII, PowerRow(others[0], Band + 50, "50K", "5만"));
        // The player gets no row on the third board, which leads to the unranked header further
        // down.
        await server.PutAsync(CloudTableNames.RankIII, ScoreSubmissionTests.Row(RankBoard.III, others[0], Band + 7, 0, "", ""));
        using var m = new MailRankScene(server.Url!, r => { r.USERNAME = me; r.USER_LOCALE = language; r.HIGHEST_STAGE = 1234; });
        await m.SettleAsync();

        m.Tap("Sprite Menu Rank");
        await m.SettleAsync();
        var ui = m.Ui;
        string flag = language == QvConst.LANG.KOR ? "flag_kr" : "flag_us";
        Assert.True(ui.panelRank!.ActiveSelf);
        // Band + 20 lies between Band + 30 and Band + 10, hence place 2. This flag follows the
        // record's language, unlike the flags in the list.
        Assert.Equal(($"2{suffix}", me, $"{Band + 20}", flag), Header(ui));
        Assert.False(ui.lblRank[1]!.Markup); // the own name is plain text
        var level = MailRankScene.Rows<ZMRRankItem1>(ui.gridRankI);
        // Places one to three show a crown with an empty number label; numbers start at the fourth
        // row.
        Assert.Equal(["rank1_crown", "rank2_crown", "rank3_crown"], level.Take(3).Select(r => r.sprRankBadge!.SpriteName));
        Assert.All(level.Take(3), r => Assert.Equal("", r.lblRankIdx!.Text));
        Assert.Equal($"4{suffix}", level[3].lblRankIdx!.Text);
        Assert.Equal([others[0], me, others[1], others[2]], level.Take(4).Select(r => r.lblRankUsername!.Text));
        // List flags come from the number stored in each row: 99 gives flag_us, 5 flag_kr, 2
        // flag_jp and 3 flag_cn. The player's own row therefore shows flag_kr in the English run
        // too.
        Assert.Equal(["flag_us", "flag_kr", "flag_jp", "flag_cn"], level.Take(4).Select(r => r.sprRankFlag!.SpriteName));
        Assert.Equal($"LV.{Band + 30}", level[0].lblCharLv!.Text);

        m.Tap("Sprite Tab Rank II");
        await m.SettleAsync();
        // The tab index counts from 0, so the second tab is 1.
        Assert.Equal(1, QvConst.RankTab);
        Assert.Equal(($"1{suffix}", me, ownPower, flag), Header(ui));
        var power = MailRankScene.Rows<ZMRRankItem2>(ui.gridRankII);
        Assert.Equal([ownPower, language == QvConst.LANG.KOR ? "5만" : "50K"], power.Take(2).Select(r => r.lblRankBattlePower!.Text));

        m.Tap("Sprite Tab Rank III");
        await m.SettleAsync();
        Assert.Equal((QvConst.GetText(178), me, "1,234", flag), Header(ui)); // not listed: unranked, the local best stage
        Assert.Equal([false, false, true], ui.togRankTab.Select(t => t!.Value));
        Assert.True(m.Find("ScrollView Rank III").ActiveInHierarchy);
        Assert.Equal($"{Band + 7:N0}", MailRankScene.Rows<ZMRRankItem3>(ui.gridRankIII)[0].lblRankStage!.Text);

        m.Tap("Sprite Rank Close");
        Assert.False(ui.panelRank.ActiveSelf);
    }

    [SkippableFact]
    public async Task A_player_who_fell_out_of_the_list_is_shown_unranked_with_the_local_score()
    {
        server.SkipWhenAbsent();
        await server.ClearTestBandAsync(RankBoard.III);
        var me = LocalTableServer.UniqueName("me");
        await server.PutAsync(CloudTableNames.RankIII, ScoreSubmissionTests.Row(RankBoard.III, LocalTableServer.UniqueName("o"), Band + 1, 0, "", ""));
        using var m = new MailRankScene(server.Url!, r => { r.USERNAME = me; r.HIGHEST_STAGE = 40; });
        await m.SettleAsync();
        // An earlier fetch of the process had found the player at place 3.
        QvConst.MyRanks[2] = 3;
        // The remembered 90 differs from the local best of 40, so the header reveals which of them
        // it used.
        QvConst.MyRankScoreIII = 90;

        // The tab is chosen before the panel opens, so the panel comes up on the third board
        // without a tap.
        m.InFrame(() => { QvConst.RankTab = 2; m.Ui.TogglePanelRank(true); });
        await m.SettleAsync();

        // The fresh list lacks the player, and that must override the remembered place 3.
        Assert.Equal((QvConst.GetText(178), me, "40", "flag_us"), Header(m.Ui));
    }

    /// <summary>
    /// Order: place, name, score, flag. A tuple lets one assertion compare all four and show them
    /// together when they differ.
    /// </summary>
    private static (string, string, string, string) Header(IdleHero.Game.Combat.ScenePlayUI ui) =>
        (ui.lblRank[0]!.Text, ui.lblRank[1]!.Text, ui.lblRank[2]!.Text, ui.sprMyRankFlag!.SpriteName!);

    /// <summary>
    /// The shared Row helper takes just the English text, so the Korean one is added afterwards as
    /// a string attribute of its own.
    /// </summary>
    private static Dictionary<string, AttributeValue> PowerRow(string name, int power, string textE, string textK)
    {
        var row = ScoreSubmissionTests.Row(RankBoard.II, name, power, 5, "", textE);
        row["BattlePowerStrK"] = new() { S = textK };
        return row;
    }
}
