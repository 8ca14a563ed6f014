using System.Text.Json;

namespace IdleHero.Engine;

/// <summary>
/// Preferences kept as one JSON object in a file of the data folder. Changes stay in memory until
/// <see cref="Save"/>, which replaces the file whole, so a crash leaves either the old or the new file.
/// Main thread only.
/// </summary>
public sealed class FilePreferences : IPreferences
{
    private readonly PreferenceStore _store = new();
    private readonly ILog _log;

    public FilePreferences(string filePath, ILog log)
    {
        FilePath = Path.GetFullPath(filePath);
        _log = log;
        Load();
    }

    public string FilePath { get; }

    private string TempPath => FilePath + ".tmp";

    /// <summary>Where an unreadable file is moved, so it is kept for inspection but no longer read.</summary>
    public string CorruptPath => FilePath + ".corrupt";

    /// <summary>Runs between writing the temporary file and replacing the real one; tests crash here.</summary>
    internal Action? BeforeReplace { get; set; }

    public bool HasKey(string key) => _store.HasKey(key);
    public void DeleteKey(string key) => _store.Delete(key);
    public bool GetBool(string key, bool defaultValue = false) => _store.Get(key, defaultValue);
    public void SetBool(string key, bool value) => _store.Set(key, value);
    public int GetInt(string key, int defaultValue = 0) => _store.Get(key, defaultValue);
    public void SetInt(string key, int value) => _store.Set(key, value);
    public string GetString(string key, string defaultValue = "") => _store.Get(key, defaultValue);
    public void SetString(string key, string value) => _store.Set(key, value);

    /// <summary>Writes the preferences if they changed. A failed write is logged and retried at the next save.</summary>
    public void Save()
    {
        if (!_store.Changed) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                PreferenceJson.Write(stream, _store.Entries);
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke();
            File.Move(TempPath, FilePath, overwrite: true);
            _store.Changed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"preferences could not be written to {FilePath}: {e.Message}");
        }
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath)) return;
            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"preferences could not be read from {FilePath}: {e.Message}");
            return;
        }

        try
        {
            _store.Load(PreferenceJson.Read(bytes));
        }
        catch (JsonException e)
        {
            _log.Warning($"preferences file {FilePath} is unreadable ({e.Message}); moved to {CorruptPath}, starting empty");
            MoveAside();
        }
    }

    private void MoveAside()
    {
        try { File.Move(FilePath, CorruptPath, overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"unreadable preferences file {FilePath} could not be moved aside: {e.Message}");
        }
    }
}
