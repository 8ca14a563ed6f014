namespace IdleHero.Game.Online;

/// <summary>
/// The outside services a level-up reports to. The composition root sets the real ones; each play
/// scene controller takes them when it is made, and tests give it recording ones.
/// </summary>
public static class PlayServices
{
    public static IAnalytics Analytics { get; set; } = NullAnalytics.Instance;

    public static IGamesService GamesService { get; set; } = NullGamesService.Instance;

    /// <summary>Null: the scene's own cloud client sends the ranking row.</summary>
    public static ILevelRanking? LevelRanking { get; set; }
}
