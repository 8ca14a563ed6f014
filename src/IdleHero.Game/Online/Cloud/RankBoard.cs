namespace IdleHero.Game.Online.Cloud;

/// <summary>The three public rankings, numbered as the ranking panel's tabs.</summary>
public enum RankBoard
{
    /// <summary>Hero level.</summary>
    I = 0,

    /// <summary>Battle power.</summary>
    II = 1,

    /// <summary>Best stage.</summary>
    III = 2,
}

internal static class RankBoards
{
    public static string Table(RankBoard board) => board switch
    {
        RankBoard.I => CloudTableNames.RankI,
        RankBoard.II => CloudTableNames.RankII,
        _ => CloudTableNames.RankIII,
    };

    public static string Index(RankBoard board) => board switch
    {
        RankBoard.I => CloudTableNames.RankIIndex,
        RankBoard.II => CloudTableNames.RankIIIndex,
        _ => CloudTableNames.RankIIIIndex,
    };

    /// <summary>The number a board is sorted by.</summary>
    public static string ValueAttribute(RankBoard board) => board switch
    {
        RankBoard.I => nameof(ZMRRankEntityI.CharLv),
        RankBoard.II => nameof(ZMRRankEntityII.BattlePower),
        _ => nameof(ZMRRankEntityIII.Stage),
    };
}
