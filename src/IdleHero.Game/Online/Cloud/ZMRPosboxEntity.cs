using Amazon.DynamoDBv2.DataModel;

namespace IdleHero.Game.Online.Cloud;

/// <summary>
/// A player's server mailbox row; <see cref="Content"/> holds the waiting items. The row named
/// "VER" is the version row instead. While a claim receives the row it also carries the claim's
/// id in <see cref="MailboxClaims.ClaimAttribute"/>, which this mapping leaves alone.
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
