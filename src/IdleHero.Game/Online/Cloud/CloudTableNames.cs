namespace IdleHero.Game.Online.Cloud;

/// <summary>Names the cloud tables and their keys go by on the server.</summary>
public static class CloudTableNames
{
    public const string RankI = "ZMRRankI";
    public const string RankII = "ZMRRankII";
    public const string RankIII = "ZMRRankIII";
    public const string RankIIndex = "ZMRRankI_GSI";
    public const string RankIIIndex = "ZMRRankII_GSI";
    public const string RankIIIIndex = "ZMRRankIII_GSI";
    public const string Postbox = "ZMRPostbox";
    public const string Username = "ZMRUsername";

    /// <summary>Every rank and mailbox row lives in this one partition.</summary>
    public const string Pole = "Pole";

    /// <summary>
    /// Mailbox row that holds the lowest app version allowed to run. It shares the key space of
    /// the players' mailbox rows, so no player may own this name.
    /// </summary>
    public const string VersionRow = "VER";
}
