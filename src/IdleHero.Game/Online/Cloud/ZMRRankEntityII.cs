using Amazon.DynamoDBv2.DataModel;

namespace IdleHero.Game.Online.Cloud;

/// <summary>
/// A player's row of the battle-power ranking: the integer sort key and the power as text in
/// the sender's style, with letter units and with Korean units.
/// </summary>
[DynamoDBTable(CloudTableNames.RankII)]
public sealed class ZMRRankEntityII
{
    [DynamoDBHashKey]
    public string Pole { get; set; } = CloudTableNames.Pole;

    [DynamoDBRangeKey]
    public string Username { get; set; } = "";

    public int BattlePower { get; set; }

    public string BattlePowerStr { get; set; } = "";

    public string BattlePowerStrE { get; set; } = "";

    public string BattlePowerStrK { get; set; } = "";

    public int Flag { get; set; }

    public string Meta { get; set; } = "";
}
