using Amazon.DynamoDBv2.DataModel;

namespace IdleHero.Game.Online.Cloud;

/// <summary>
/// A player's server mailbox row; <see cref="Content"/> holds the waiting items. The row named
/// "VER" is the version row instead.
/// </summary>
[DynamoDBTable(CloudTableNames.Postbox)]
public sealed class ZMRPosboxEntity
{
    [DynamoDBHashKey]
    public string Pole { get; set; } = CloudTableNames.Pole;

    [DynamoDBRangeKey]
    public string Username { get; set; } = "";

    public string Content { get; set; } = "";
}
