using Amazon.DynamoDBv2.Model;

namespace IdleHero.Game.Online.Cloud;

// Top-50 lists. Each board keeps only the answer to its newest request, so overlapping fetches
// of one tab never mix their rows, and each answer counts its ranks from 1.
internal sealed partial class CloudTableClient
{
    public const int TopListSize = 50;

    private readonly int[] newestFetch = new int[3];

    /// <summary>Opening the level tab loads the battle-power list as well.</summary>
    public void LB_RankI_Fetch()
    {
        Fetch(RankBoard.I);
        LB_RankII_Fetch();
    }

    public void LB_RankII_Fetch() => Fetch(RankBoard.II);

    public void LB_RankIII_Fetch() => Fetch(RankBoard.III);

    private void Fetch(RankBoard board)
    {
        ShowBusy(true);
        var ticket = ++newestFetch[(int)board];
        var list = views.Find<IRankListsView>();
        switch (board)
        {
            case RankBoard.I: list?.ClearZMRRankI(); break;
            case RankBoard.II: list?.ClearZMRRankII(); break;
            default: list?.ClearZMRRankIII(); break;
        }
        calls.Run(cancel => QueryTop(board, cancel), result => Fill(board, ticket, result));
    }

    /// <summary>Runs on a worker thread: the query and the reading of its rows.</summary>
    private async Task<List<RankRow>> QueryTop(RankBoard board, CancellationToken cancel)
    {
        var request = new QueryRequest
        {
            TableName = RankBoards.Table(board),
            IndexName = RankBoards.Index(board),
            Limit = TopListSize,
            ScanIndexForward = false,
            KeyConditionExpression = "#pole = :pole AND #value > :floor",
            ExpressionAttributeNames = new Dictionary<string, string>
            {
                ["#pole"] = nameof(ZMRRankEntityI.Pole),
                ["#value"] = RankBoards.ValueAttribute(board),
            },
            ExpressionAttributeValues = new Dictionary<string, AttributeValue>
            {
                [":pole"] = new() { S = CloudTableNames.Pole },
                [":floor"] = new() { N = "0" },
            },
        };
        var response = await connection.Client.QueryAsync(request, cancel).ConfigureAwait(false);
        return ReadRows(board, response.Items);
    }

    internal static List<RankRow> ReadRows(RankBoard board, List<Dictionary<string, AttributeValue>>? items)
    {
        var rows = new List<RankRow>(items?.Count ?? 0);
        if (items is null)
            return rows;
        foreach (var item in items)
        {
            if (rows.Count == TopListSize)
                break;
            if (RankRow.TryRead(board, item, out var row))
                rows.Add(row);
        }
        return rows;
    }

    private void Fill(RankBoard board, int ticket, CloudResult<List<RankRow>> result)
    {
        if (ticket != newestFetch[(int)board])
            return;
        if (!result.Ok)
        {
            ShowBusy(false);
            Fail("ranking fetch", result.Error);
            return;
        }
        FillRows(board, result.Value!);
    }

    /// <summary>The main thread's share of a ranking answer: own standing, rows, header.</summary>
    internal void FillRows(RankBoard board, List<RankRow> rows)
    {
        var list = views.Find<IRankListsView>();
        var me = game.UserName;
        var korean = game.UserLocale == KoreanLocale;
        var rank = 1;
        var found = false;
        foreach (var row in rows)
        {
            var powerText = korean ? row.TextK : row.TextE;
            if (row.Username == me && !found)
            {
                found = true;
                game.StoreOwnRank(board, rank, row.Value, board == RankBoard.II ? powerText : null);
            }
            switch (board)
            {
                case RankBoard.I: list?.AddZMRRankI_Item(rank, row.ShownName, row.Value, row.Flag); break;
                case RankBoard.II: list?.AddZMRRankII_Item(rank, row.ShownName, powerText, row.Flag); break;
                default: list?.AddZMRRankIII_Item(rank, row.ShownName, row.Value, row.Flag); break;
            }
            rank++;
        }
        // A player who fell out of the list is unranked now, not at the place an older answer gave.
        if (!found)
            game.StoreOwnRank(board, 0, 0, board == RankBoard.II ? "" : null);
        switch (board)
        {
            case RankBoard.I: list?.RefreshRankI(); break;
            case RankBoard.II: list?.RefreshRankII(); break;
            default: list?.RefreshRankIII(); break;
        }
        ShowBusy(false);
        // Every board, the level list too: the level tab's header must not depend on whether the
        // battle-power answer, fetched with it, happens to arrive after the level answer.
        list?.CheckRankUI();
    }
}
