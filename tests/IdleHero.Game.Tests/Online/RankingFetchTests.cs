/*
 * Checks how the cloud client turns rows of the three rank tables into the lists, own ranks and
 * header of the ranking screen. Tests put rows on the local table server, start an LB_Rank fetch,
 * and let SettleAsync run the queued callbacks, after which RecordingCloudScene holds the outcome.
 * Lists is indexed 0, 1 and 2 for boards I, II and III. The table server is shared, so tests that
 * look at the head of a list first clear the test band of that board; the last test needs no
 * server and passes rows straight to FillRows.
 */
using Amazon.DynamoDBv2.Model;
using IdleHero.Game.Online.Cloud;

namespace IdleHero.Game.Tests.Online;

[Collection(LocalTableServerCollection.Name)]
public sealed class RankingFetchTests(LocalTableServer server)
{
    /// <summary>
    /// Added to the scores so that ClearTestBandAsync can remove them again. Assertions on the head
    /// of a list need this band to hold the highest values in the table.
    /// </summary>
    private const int Band = LocalTableServer.TestBand;

    [SkippableFact]
    public async Task The_top_list_holds_the_fifty_highest_positive_rows_in_order_and_finds_the_player()
    {
        server.SkipWhenAbsent();
        await server.ClearTestBandAsync(RankBoard.III);
        // Sixty rows with values from Band + 10 to Band + 600 are ten more than the list may hold,
        // so p01 to p10 have to drop out.
        for (var i = 1; i <= 60; i++)
            await server.PutAsync(CloudTableNames.RankIII, ScoreSubmissionTests.Row(RankBoard.III, $"p{i:00}", Band + (i * 10), flag: i % 8, meta: "", text: ""));
        var scene = new RecordingCloudScene { UserName = "p54" };
        var queue = new ManualMainQueue();
        using var client = server.NewClient(scene, queue);

        client.LB_RankIII_Fetch();
        // Waits for the requests without running the queue, unlike SettleAsync below, which is why
        // the list can still be checked as empty.
        await client.WhenSettled();
        Assert.Empty(scene.Lists[2]); // the answer waits for the main thread
        await client.SettleAsync(queue);

        var list = scene.Lists[2];
        Assert.Equal(Enumerable.Range(1, 50), list.Select(r => r.Rank));
        // Range(11, 50) covers 11 to 60, so reversed it runs from p60 at rank 1 down to p11 at
        // rank 50.
        Assert.Equal(Enumerable.Range(11, 50).Reverse().Select(i => $"p{i:00}"), list.Select(r => r.Name));
        Assert.Equal(Enumerable.Range(11, 50).Reverse().Select(i => (Band + (i * 10)).ToString()), list.Select(r => r.Value));
        // p60 is first, so p54 is at 60 - 54 + 1 = 7, with the value Band + 54 * 10.
        Assert.Equal((7, Band + 540, (string?)null), scene.OwnRanks[RankBoard.III]);
        Assert.Equal(["busy True", "clear III", "refresh III", "busy False", "rank header"], scene.Calls);
        Assert.Empty(scene.Logged);
    }

    [SkippableFact]
    public async Task Values_of_zero_and_below_never_appear()
    {
        server.SkipWhenAbsent();
        var zero = LocalTableServer.UniqueName("zero");
        var locked = LocalTableServer.UniqueName("locked");
        // The band is not cleared in this test, so the list may hold other rows; the assertions
        // only concern these two names and the sign of each value shown.
        await server.PutAsync(CloudTableNames.RankI, ScoreSubmissionTests.Row(RankBoard.I, zero, 0, 0, "", ""));
        await server.PutAsync(CloudTableNames.RankI, ScoreSubmissionTests.Row(RankBoard.I, locked, -5, 0, "", ""));
        var scene = new RecordingCloudScene { UserName = zero };
        var queue = new ManualMainQueue();
        using var client = server.NewClient(scene, queue);

        client.LB_RankI_Fetch();
        await client.SettleAsync(queue);

        Assert.DoesNotContain(scene.Lists[0], r => r.Name == zero || r.Name == locked);
        Assert.All(scene.Lists[0], r => Assert.True(int.Parse(r.Value) > 0));
        Assert.Equal((0, 0, (string?)null), scene.OwnRanks[RankBoard.I]); // unranked, not left as an older answer had it
    }

    [SkippableTheory]
    [InlineData(5, "power 7만")]
    [InlineData(0, "power 70K")]
    public async Task Battle_power_rows_show_the_text_of_the_players_language_and_read_shared_rows_defensively(int locale, string shown)
    {
        server.SkipWhenAbsent();
        await server.ClearTestBandAsync(RankBoard.II);
        // The brackets and the line break must go from the name while the letters between them
        // stay, and the flag 99 must be replaced by RankRow.DefaultFlag.
        await server.PutAsync(CloudTableNames.RankII, PowerRow("[ff0000]는\n", $"{Band + 900}", flag: "99", "power 70K", "power 7만"));
        // Neither this value, with its fraction, nor the next one, 99999999999, which is above
        // int.MaxValue, fits an int. Both rows have to be left out without using up a rank, so
        // "me" comes second, not fourth.
        await server.PutAsync(CloudTableNames.RankII, PowerRow("fraction", $"{Band + 600}.5", flag: "1", "x", "x"));
        await server.PutAsync(CloudTableNames.RankII, PowerRow("huge", "99999999999", flag: "1", "x", "x"));
        await server.PutAsync(CloudTableNames.RankII, PowerRow("me", $"{Band + 500}", flag: "3", "5H", "5백"));
        var scene = new RecordingCloudScene { UserName = "me", UserLocale = locale };
        var queue = new ManualMainQueue();
        using var client = server.NewClient(scene, queue);

        client.LB_RankII_Fetch();
        await client.SettleAsync(queue);

        Assert.Equal([(1, "ff0000는", shown, RankRow.DefaultFlag), (2, "me", locale == 5 ? "5백" : "5H", 3)], scene.Lists[1].Take(2));
        Assert.Equal((2, Band + 500, locale == 5 ? "5백" : "5H"), scene.OwnRanks[RankBoard.II]);
    }

    [SkippableFact]
    public async Task Overlapping_fetches_of_one_tab_keep_only_the_newest_answer()
    {
        server.SkipWhenAbsent();
        await server.ClearTestBandAsync(RankBoard.III);
        for (var i = 1; i <= 3; i++)
            await server.PutAsync(CloudTableNames.RankIII, ScoreSubmissionTests.Row(RankBoard.III, $"o{i}", Band + i, 0, "", ""));
        var scene = new RecordingCloudScene();
        var queue = new ManualMainQueue();
        using var client = server.NewClient(scene, queue);

        client.LB_RankIII_Fetch();
        // Started before the first answer has been handled, so two answers for the same list are
        // under way.
        client.LB_RankIII_Fetch();
        await client.SettleAsync(queue);

        var list = scene.Lists[2];
        // If both answers were added, three rows would give the ranks 1, 2, 3, 1, 2, 3; this check
        // and the one for distinct names would both fail.
        Assert.Equal(Enumerable.Range(1, list.Count), list.Select(r => r.Rank));
        Assert.Equal(["o3", "o2", "o1"], list.Take(3).Select(r => r.Name));
        Assert.Equal(list.Count, list.Select(r => r.Name).Distinct().Count());
        Assert.False(scene.BusyShown);
    }

    [SkippableFact]
    public async Task The_level_tab_loads_the_battle_power_list_too()
    {
        server.SkipWhenAbsent();
        await server.ClearTestBandAsync(RankBoard.I);
        await server.ClearTestBandAsync(RankBoard.II);
        await server.PutAsync(CloudTableNames.RankI, ScoreSubmissionTests.Row(RankBoard.I, "lv", Band + 12, 0, "", ""));
        await server.PutAsync(CloudTableNames.RankII, PowerRow("bp", $"{Band + 34}", "0", "34", "34"));
        var scene = new RecordingCloudScene { UserName = "lv" };
        var queue = new ManualMainQueue();
        using var client = server.NewClient(scene, queue);

        // This one call has to fill both Lists[0] and Lists[1].
        client.LB_RankI_Fetch();
        await client.SettleAsync(queue);

        Assert.Equal((1, "lv", $"{Band + 12}", 0), scene.Lists[0][0]);
        // The battle-power list shows the stored text "34", not the number Band + 34 it is sorted
        // by, while the level list shows the number itself.
        Assert.Equal((1, "bp", "34", 0), scene.Lists[1][0]);
        Assert.Equal((1, Band + 12, (string?)null), scene.OwnRanks[RankBoard.I]);
        Assert.False(scene.BusyShown);
    }

    [Fact]
    public void The_header_is_redrawn_after_every_list_so_the_order_of_the_two_answers_of_the_level_tab_does_not_matter()
    {
        var scene = new RecordingCloudScene { UserName = "me" };
        var queue = new ManualMainQueue();
        // The address is never contacted, because the rows go in through FillRows; the test
        // therefore runs without the table server.
        using var client = LocalTableServer.ClientAt("http://127.0.0.1:1", scene, queue);

        // The battle-power answer first, then the level answer that holds the player.
        client.FillRows(RankBoard.II, []);
        client.FillRows(RankBoard.I, [new RankRow("me", "me", 40, "", "", 0)]);

        Assert.Equal((1, 40, (string?)null), scene.OwnRanks[RankBoard.I]);
        // The header must be the last call, or it would still show the state from before the level
        // answer, in which the player had no rank.
        Assert.Equal("rank header", scene.Calls[^1]);
    }

    /// <summary>
    /// Takes the power as text so that a test can store numbers that are fractional or too large
    /// for an int, which ScoreSubmissionTests.Row cannot express.
    /// </summary>
    private static Dictionary<string, AttributeValue> PowerRow(string name, string power, string flag, string textE, string textK)
    {
        var row = LocalTableServer.PoleKey(name);
        row["BattlePower"] = new() { N = power };
        row["Flag"] = new() { N = flag };
        row["BattlePowerStr"] = new() { S = textE };
        row["BattlePowerStrE"] = new() { S = textE };
        row["BattlePowerStrK"] = new() { S = textK };
        row["Meta"] = new() { S = "" };
        return row;
    }
}
