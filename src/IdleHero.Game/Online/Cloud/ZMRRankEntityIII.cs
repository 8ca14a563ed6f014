/*
 * Maps a row whose Stage, looked up through nameof, becomes the ranked number in RankRow.
 */
using Amazon.DynamoDBv2.DataModel;

namespace IdleHero.Game.Online.Cloud;

/// <summary>A player's row of the best-stage ranking.</summary>
[DynamoDBTable(CloudTableNames.RankIII)]
public sealed class ZMRRankEntityIII
{
    [DynamoDBHashKey]
    public string Pole { get; set; } = CloudTableNames.Pole;

    [DynamoDBRangeKey]
    public string Username { get; set; } = "";

    public int Stage { get; set; }

    /// <summary>
    /// RankRow reads this by the name of ZMRRankEntityI.Flag, so both must match.
    /// </summary>
    public int Flag { get; set; }

    public string Meta { get; set; } = "";
}
