namespace IdleHero.Game.Online.GamesService;

/// <summary>Outcome of a saved-game step.</summary>
public enum SavedGameStatus
{
    Success,
    NotAuthenticated,
    Failed,
}

/// <summary>A saved game as the service describes it. <see cref="Version"/> changes at every commit, so a
/// commit made from an older open is seen as a conflict.</summary>
public sealed record SavedGameMetadata(string Name, TimeSpan PlayedTime, string Description, long Version);

/// <summary>The metadata a commit writes next to the data.</summary>
public readonly record struct SavedGameUpdate(TimeSpan PlayedTime, string Description);

/// <summary>One leaderboard with the player's best score, as the leaderboard screen lists it.</summary>
public readonly record struct LeaderboardLine(string BoardId, long Best);

/// <summary>
/// The games-service platform the client talks to: sign-in, scores, achievements, the leaderboard
/// screen and saved games. Every callback runs later, on the main thread. Saved games open with the
/// service's automatic conflict resolution, keeping the copy with the longest played time.
/// </summary>
public interface IGamesPlatform
{
    bool IsAuthenticated { get; }

    void Authenticate(Action<bool> done);

    void SignOut();

    void ReportScore(string boardId, long score, Action<bool> done);

    void ReportProgress(string achievementId, double progress, Action<bool> done);

    /// <summary>Opens the leaderboard screen: all boards when <paramref name="boardId"/> is null.</summary>
    void ShowLeaderboards(string? boardId);

    void OpenSavedGame(string name, Action<SavedGameStatus, SavedGameMetadata?> done);

    void CommitUpdate(SavedGameMetadata game, SavedGameUpdate update, byte[] data, Action<SavedGameStatus, SavedGameMetadata?> done);

    void ReadBinaryData(SavedGameMetadata game, Action<SavedGameStatus, byte[]> done);
}
