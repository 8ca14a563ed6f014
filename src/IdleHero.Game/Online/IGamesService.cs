namespace IdleHero.Game.Online;

/// <summary>What the scenes ask of the games service: leaderboard scores, achievements, the sign-in at
/// launch and the cloud copy of the record.</summary>
public interface IGamesService
{
    void ReportLevelScore(int level);

    void ReportAchievement(int index, float progress);

    /// <summary>Signs the player in when the game starts; with <paramref name="needDataRecovery"/> a
    /// successful sign-in restores the cloud copy of the record (and reloads through the loading scene).</summary>
    void SignInAtLaunch(bool needDataRecovery);

    /// <summary>Writes the record's JSON text as the cloud copy, when signed in.</summary>
    void SaveToCloud(string text);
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

    public void SignInAtLaunch(bool needDataRecovery)
    {
    }

    public void SaveToCloud(string text)
    {
    }
}
