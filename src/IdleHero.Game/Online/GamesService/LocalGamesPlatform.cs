using System.Text.Json;
using IdleHero.Engine;
using IdleHero.Game.Settings;

namespace IdleHero.Game.Online.GamesService;

/// <summary>
/// The games service of a desktop without one: a folder of its own in the data folder holds the best
/// score per board, the unlocked achievements and the saved games. The sign-in lasts for the process;
/// whether it succeeds, fails or was already made is a setting. File work is small and done at the
/// call; every outcome is posted to the main-thread queue, so it arrives on a later frame.
/// </summary>
public sealed class LocalGamesPlatform : IGamesPlatform
{
    public const string FolderName = "GamesService";
    private const string ScoresFile = "scores.json";
    private const string AchievementsFile = "achievements.json";
    private const string SavesFolder = "saves";

    private readonly World _world;
    private readonly string _folder;
    private readonly GamesServiceSettings _behaviour;
    private bool _signedIn;

    public LocalGamesPlatform(World world, string dataFolder, GamesServiceSettings behaviour)
    {
        _world = world;
        _folder = Path.Combine(dataFolder, FolderName);
        _behaviour = behaviour;
        _signedIn = behaviour.StartSignedIn;
    }

    /// <summary>Shows the leaderboard screen; the scene content supplies it. Without one the boards are logged.</summary>
    public Action<IReadOnlyList<LeaderboardLine>>? ShowOverlay { get; set; }

    public bool IsAuthenticated => _signedIn;

    public void Authenticate(Action<bool> done)
    {
        if (_behaviour.SignInSucceeds) _signedIn = true;
        bool ok = _signedIn;
        _world.Post(() => done(ok));
    }

    public void SignOut() => _signedIn = false;

    public void ReportScore(string boardId, long score, Action<bool> done)
    {
        bool ok = _signedIn && Update(ScoresFile, boardId, old => Math.Max(old ?? long.MinValue, score));
        _world.Post(() => done(ok));
    }

    public void ReportProgress(string achievementId, double progress, Action<bool> done)
    {
        // Progress only rises: a second report of an unlocked achievement changes nothing.
        long percent = (long)Math.Clamp(progress, 0, 100);
        bool ok = _signedIn && Update(AchievementsFile, achievementId, old => Math.Max(old ?? 0, percent));
        _world.Post(() => done(ok));
    }

    /// <summary>The stored best of every board, in board order.</summary>
    public IReadOnlyList<LeaderboardLine> Boards() =>
        ReadTable(ScoresFile).OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => new LeaderboardLine(p.Key, p.Value)).ToList();

    /// <summary>The stored progress of every achievement reported.</summary>
    public IReadOnlyDictionary<string, long> Achievements() => ReadTable(AchievementsFile);

    public void ShowLeaderboards(string? boardId)
    {
        if (!_signedIn) return;
        var lines = Boards().Where(l => boardId is null || l.BoardId == boardId).ToList();
        _world.Post(() =>
        {
            if (ShowOverlay is { } show) show(lines);
            else _world.Log.Info("leaderboards: " + string.Join(", ", lines.Select(l => $"{l.BoardId} {l.Best}")));
        });
    }

    public void OpenSavedGame(string name, Action<SavedGameStatus, SavedGameMetadata?> done)
    {
        var (status, stored) = !_signedIn ? (SavedGameStatus.NotAuthenticated, null)
            : !IsSlotName(name) ? (SavedGameStatus.Failed, null)
            : ReadSlot(name);
        var meta = status == SavedGameStatus.Success ? stored?.Meta ?? new SavedGameMetadata(name, TimeSpan.Zero, "", 0) : null;
        _world.Post(() => done(status, meta));
    }

    public void CommitUpdate(SavedGameMetadata game, SavedGameUpdate update, byte[] data, Action<SavedGameStatus, SavedGameMetadata?> done)
    {
        var (status, meta) = _signedIn ? Commit(game, update, data) : (SavedGameStatus.NotAuthenticated, null);
        _world.Post(() => done(status, meta));
    }

    public void ReadBinaryData(SavedGameMetadata game, Action<SavedGameStatus, byte[]> done)
    {
        var (status, stored) = !_signedIn ? (SavedGameStatus.NotAuthenticated, null)
            : !IsSlotName(game.Name) ? (SavedGameStatus.Failed, null)
            : ReadSlot(game.Name);
        byte[] bytes = stored?.Data ?? [];
        _world.Post(() => done(status, bytes));
    }

    // A commit from an open older than the stored copy is a conflict: the copy with the longer played
    // time stays, the other is dropped, and the caller learns which metadata won.
    private (SavedGameStatus, SavedGameMetadata?) Commit(SavedGameMetadata game, SavedGameUpdate update, byte[] data)
    {
        if (!IsSlotName(game.Name)) return (SavedGameStatus.Failed, null);
        var (status, stored) = ReadSlot(game.Name);
        if (status != SavedGameStatus.Success) return (status, null);
        long version = stored?.Meta.Version ?? 0;
        if (stored is not null && game.Version != version && stored.Meta.PlayedTime > update.PlayedTime)
            return (SavedGameStatus.Success, stored.Meta);
        var meta = new SavedGameMetadata(game.Name, update.PlayedTime, update.Description, version + 1);
        var slot = new SlotFile(meta.PlayedTime.Ticks, meta.Description, meta.Version, Convert.ToBase64String(data));
        return WriteAtomically(SlotPath(game.Name), JsonSerializer.SerializeToUtf8Bytes(slot))
            ? (SavedGameStatus.Success, meta) : (SavedGameStatus.Failed, null);
    }

    private (SavedGameStatus, StoredSlot?) ReadSlot(string name)
    {
        string path = SlotPath(name);
        if (!File.Exists(path)) return (SavedGameStatus.Success, null);
        try
        {
            var slot = JsonSerializer.Deserialize<SlotFile>(File.ReadAllBytes(path))
                ?? throw new JsonException("empty slot file");
            var meta = new SavedGameMetadata(name, TimeSpan.FromTicks(slot.PlayedTicks), slot.Description ?? "", slot.Version);
            return (SavedGameStatus.Success, new StoredSlot(meta, Convert.FromBase64String(slot.Data ?? "")));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            _world.Log.Error($"games service: saved game {name} cannot be read: {e.Message}");
            return (SavedGameStatus.Failed, null);
        }
    }

    // Saved-game names become file names: only plain names are accepted, never a path.
    private static bool IsSlotName(string name) =>
        name.Length is > 0 and <= 64 && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

    private string SlotPath(string name) => Path.Combine(_folder, SavesFolder, name + ".json");

    private bool Update(string file, string key, Func<long?, long> next)
    {
        var table = ReadTable(file);
        long value = next(table.TryGetValue(key, out long old) ? old : null);
        if (table.TryGetValue(key, out old) && old == value) return true;
        table[key] = value;
        return WriteAtomically(Path.Combine(_folder, file), JsonSerializer.SerializeToUtf8Bytes(table));
    }

    private Dictionary<string, long> ReadTable(string file)
    {
        string path = Path.Combine(_folder, file);
        try
        {
            if (File.Exists(path))
                return JsonSerializer.Deserialize<Dictionary<string, long>>(File.ReadAllBytes(path)) ?? new();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            _world.Log.Error($"games service: {file} cannot be read, starting it again: {e.Message}");
        }
        return new(StringComparer.Ordinal);
    }

    // Written beside the target and renamed over it, so a crash mid-write leaves the old file whole.
    private bool WriteAtomically(string path, byte[] bytes)
    {
        string temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _world.Log.Error($"games service: {Path.GetFileName(path)} cannot be written: {e.Message}");
            return false;
        }
    }

    private sealed record StoredSlot(SavedGameMetadata Meta, byte[] Data);

    private sealed record SlotFile(long PlayedTicks, string? Description, long Version, string? Data);
}
