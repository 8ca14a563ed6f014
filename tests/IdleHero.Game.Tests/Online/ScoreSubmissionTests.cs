/*
 * Checks the rule for submitting scores: a stored value may rise, but it is never lowered, and a
 * negative one stays as it is. A test seeds a row with Row, sends a score through Submit, awaits
 * SettleAsync and reads the row back from the table server. Flag, meta and texts are seeded with
 * values unlike the submitted ones, so the row itself shows whether it was rewritten. Submit and
 * Row hide the differences between the three boards, which lets the same cases run on each of
 * them.
 */
using System.Globalization;
using Amazon.DynamoDBv2.Model;
using IdleHero.Game.Online.Cloud;

namespace IdleHero.Game.Tests.Online;

[Collection(LocalTableServerCollection.Name)]
public sealed class ScoreSubmissionTests(LocalTableServer server)
{
    /// <summary>
    /// Passed to the client as the player's locale and expected back in the Flag column. It must
    /// differ from the seeded flag 0, or a rewrite would not show.
    /// </summary>
    private const int FreshFlag = 5;
    private const string FreshMeta = "Kil:9_fresh";

    /// <summary>
    /// The columns are the board, the stored value (null for no row), the submitted value, the
    /// value expected afterwards, and whether flag, meta and texts must be the new ones.
    /// </summary>
    public static TheoryData<RankBoard, int?, int, int, bool> Submissions()
    {
        var data = new TheoryData<RankBoard, int?, int, int, bool>();
        foreach (var board in Enum.GetValues<RankBoard>())
        {
            data.Add(board, null, 40, 40, true);   // no row: created
            data.Add(board, 41, 40, 41, false);    // higher stored: unchanged
            data.Add(board, 40, 40, 40, false);    // equal: unchanged
            data.Add(board, -1, 40, -1, false);    // locked on the server: unchanged
            data.Add(board, 39, 40, 40, true);     // lower: raised with fresh flag and meta
        }
        return data;
    }

    [SkippableTheory]
    [MemberData(nameof(Submissions))]
    public async Task A_stored_value_only_rises_and_a_negative_one_stays_locked(RankBoard board, int? stored, int submitted, int expected, bool rewritten)
    {
        server.SkipWhenAbsent();
        var name = LocalTableServer.UniqueName("s");
        // For null nothing is stored, and since the name is unique the submission meets no row at
        // all.
        if (stored is { } value)
            await server.PutAsync(RankBoards.Table(board), Row(board, name, value, flag: 0, meta: "old", text: "old"));
        var scene = new RecordingCloudScene { UserLocale = FreshFlag, MetaText = FreshMeta };
        var queue = new ManualMainQueue();
        using var client = server.NewClient(scene, queue);

        Submit(client, board, name, submitted);
        await client.SettleAsync(queue);

        var row = await server.GetAsync(RankBoards.Table(board), LocalTableServer.PoleKey(name));
        Assert.NotNull(row);
        // The invariant culture keeps the minus sign of -1 the same on every machine, matching the
        // text stored in the table.
        Assert.Equal(expected.ToString(CultureInfo.InvariantCulture), row[RankBoards.ValueAttribute(board)].N);
        Assert.Equal(rewritten ? FreshFlag.ToString(CultureInfo.InvariantCulture) : "0", row["Flag"].N);
        Assert.Equal(rewritten ? FreshMeta : "old", row["Meta"].S);
        if (board == RankBoard.II)
        {
            // Submit derives three different texts from the value, 40, 40A and 40만, so a mix-up
            // between the columns would show here.
            Assert.Equal(rewritten ? "40" : "old", row["BattlePowerStr"].S);
            Assert.Equal(rewritten ? "40A" : "old", row["BattlePowerStrE"].S);
            Assert.Equal(rewritten ? "40만" : "old", row["BattlePowerStrK"].S);
        }
        Assert.Empty(scene.Logged);
    }

    [SkippableTheory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public async Task A_name_needs_two_characters_to_submit(int length, bool written)
    {
        server.SkipWhenAbsent();
        var name = LocalTableServer.UniqueName("")[..length];
        // Names this short can repeat between runs, and a leftover row would look like a write
        // that should not have happened.
        await server.Raw.DeleteItemAsync(new DeleteItemRequest { TableName = CloudTableNames.RankIII, Key = LocalTableServer.PoleKey(name) });
        var scene = new RecordingCloudScene();
        var queue = new ManualMainQueue();
        using var client = server.NewClient(scene, queue);

        client.LB_ZMRRankIII_SendScore(name, 7);
        await client.SettleAsync(queue);

        Assert.Equal(written, await server.GetAsync(CloudTableNames.RankIII, LocalTableServer.PoleKey(name)) is not null);
    }

    [SkippableTheory]
    [InlineData(RankBoard.I)]
    [InlineData(RankBoard.II)]
    [InlineData(RankBoard.III)]
    public async Task A_value_raised_elsewhere_just_before_the_write_is_never_lowered(RankBoard board)
    {
        server.SkipWhenAbsent();
        var name = LocalTableServer.UniqueName("s");
        await server.PutAsync(RankBoards.Table(board), Row(board, name, 30, flag: 0, meta: "old", text: "old"));
        using var faults = new FaultyTableHandler();
        // Another device (or the next level-up) stores 60 between this submission's look and its write.
        var overlapping = () => server.PutAsync(RankBoards.Table(board), Row(board, name, 60, flag: 1, meta: "other", text: "other"));
        // Hooked to both kinds of write, so the overlap occurs whichever request the client uses
        // to store the score.
        faults.Before("PutItem", overlapping);
        faults.Before("UpdateItem", overlapping);
        var scene = new RecordingCloudScene { UserLocale = FreshFlag, MetaText = FreshMeta };
        var queue = new ManualMainQueue();
        using var client = LocalTableServer.ClientAt(server.Url!, scene, queue, handler: faults);

        // 40 beats the 30 seeded above, so a check made before the write would let it through. By
        // the time of the write 60 is stored, so only a condition tested together with the write
        // can refuse it.
        Submit(client, board, name, 40);
        await client.SettleAsync(queue);

        var row = await server.GetAsync(RankBoards.Table(board), LocalTableServer.PoleKey(name));
        Assert.Equal("60", row?[RankBoards.ValueAttribute(board)].N);
        // The meta must also be the other device's, which rules out a write that keeps the value
        // but replaces the rest of the row.
        Assert.Equal("other", row!["Meta"].S);
        Assert.Empty(scene.Logged); // refused as not higher: no error
    }

    /// <summary>
    /// Only starts the submission; the caller has to await SettleAsync before reading the table.
    /// </summary>
    private static void Submit(CloudTableClient client, RankBoard board, string name, int value)
    {
        switch (board)
        {
            case RankBoard.I: client.LB_ZMRRankI_SendScore(name, value); break;
            case RankBoard.II: client.LB_ZMRRankII_SendScore(name, value, $"{value}", $"{value}A", $"{value}만"); break;
            default: client.LB_ZMRRankIII_SendScore(name, value); break;
        }
    }

    /// <summary>
    /// Also used by the ranking tests. Numbers are passed as text because AttributeValue.N is a
    /// string, and the text argument matters for board II alone.
    /// </summary>
    internal static Dictionary<string, AttributeValue> Row(RankBoard board, string name, int value, int flag, string meta, string text)
    {
        var row = LocalTableServer.PoleKey(name);
        row[RankBoards.ValueAttribute(board)] = new() { N = value.ToString(CultureInfo.InvariantCulture) };
        row["Flag"] = new() { N = flag.ToString(CultureInfo.InvariantCulture) };
        row["Meta"] = new() { S = meta };
        if (board == RankBoard.II)
        {
            row["BattlePowerStr"] = new() { S = text };
            row["BattlePowerStrE"] = new() { S = text };
            row["BattlePowerStrK"] = new() { S = text };
        }
        return row;
    }
}
