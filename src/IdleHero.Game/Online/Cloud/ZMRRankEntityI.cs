/*
 * Maps a row keyed by Pole and Username; RankRow looks attributes up by these property names.
 */
using Amazon.DynamoDBv2.DataModel;

namespace IdleHero.Game.Online.Cloud;

/// <summary>A player's row of the hero-level ranking.</summary>
[DynamoDBTable(CloudTableNames.RankI)]
public sealed class ZMRRankEntityI
{
    [DynamoDBHashKey]
    public string Pole { get; set; } = CloudTableNames.Pole;

    [DynamoDBRangeKey]
    public string Username { get; set; } = "";

    /// <summary>
    /// RankRow skips a row whose value is zero or less.
    /// </summary>
    public int CharLv { get; set; }

    public int Flag { get; set; }

    public string Meta { get; set; } = "";
}
