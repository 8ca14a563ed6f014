namespace IdleHero.Game.Online;

/// <summary>What the play scene reports to the games service: leaderboard scores and achievements.</summary>
public interface IGamesService
{
    void ReportLevelScore(int level);

    void ReportAchievement(int index, float progress);
}

/// <summary>Reports nothing; serves until the scene is given the real service.</summary>
public sealed class NullGamesService : IGamesService
{
    public static readonly NullGamesService Instance = new();

    public void ReportLevelScore(int level)
    {
    }

    public void ReportAchievement(int index, float progress)
    {
    }
}
