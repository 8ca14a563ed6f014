using IdleHero.Game.Online.GamesService;

namespace IdleHero.Game.Online;

/// <summary>What the scenes ask of the games service: sign-in (also at launch), scores, achievements,
/// the leaderboard screen and the cloud copy of the record.</summary>
public interface IGamesService
{
    bool IsSignedIn { get; }

    void SignIn();

    /// <summary>Signs the player in when the game starts; with <paramref name="needDataRecovery"/> a
    /// successful sign-in restores the cloud copy of the record (and reloads through the loading scene).</summary>
    void SignInAtLaunch(bool needDataRecovery);

    void ReportLevelScore(int level);

    void ReportPowerScore(long score);

    void ReportStageScore(long score);

    void ReportAchievement(int index, float progress);

    void ShowLeaderboards(int n);

    void SaveToCloud(string text);

    void LoadFromCloud();
}

/// <summary>Reports nothing and is never signed in; serves until the scene is given the real service.</summary>
public sealed class NullGamesService : IGamesService
{
    public static readonly NullGamesService Instance = new();

    public bool IsSignedIn => false;

    public void SignIn()
    {
    }

    public void SignInAtLaunch(bool needDataRecovery)
    {
    }

    public void ReportLevelScore(int level)
    {
    }

    public void ReportPowerScore(long score)
    {
    }

    public void ReportStageScore(long score)
    {
    }

    public void ReportAchievement(int index, float progress)
    {
    }

    public void ShowLeaderboards(int n)
    {
    }

    public void SaveToCloud(string text)
    {
    }

    public void LoadFromCloud()
    {
    }
}

/// <summary>The process's games-service client seen through the play scene's interface.</summary>
public sealed class QvSocialService : IGamesService
{
    public static readonly QvSocialService Instance = new();

    public bool IsSignedIn => QvSocial.IsSignedIn;

    public void SignIn() => QvSocial.SignIn();

    public void SignInAtLaunch(bool needDataRecovery) => QvSocial.SignInAtLaunch(needDataRecovery);

    public void ReportLevelScore(int level) => QvSocial.ReportLevelScore(level);

    public void ReportPowerScore(long score) => QvSocial.ReportPowerScore(score);

    public void ReportStageScore(long score) => QvSocial.ReportStageScore(score);

    public void ReportAchievement(int index, float progress) => QvSocial.ReportAchievement(index, progress);

    public void ShowLeaderboards(int n) => QvSocial.ShowLeaderboards(n);

    public void SaveToCloud(string text) => QvSocial.SaveToCloud(text);

    public void LoadFromCloud() => QvSocial.LoadFromCloud();
}
