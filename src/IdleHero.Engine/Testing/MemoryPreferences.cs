namespace IdleHero.Engine.Testing;

/// <summary>Preferences in memory, with the same typing rules as the file-backed ones.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly PreferenceStore _store = new();

    /// <summary>How many times <see cref="Save"/> was called.</summary>
    public int SaveCount { get; private set; }

    /// <summary>Whether something changed since the last save.</summary>
    public bool HasUnsavedChanges => _store.Changed;

    public bool HasKey(string key) => _store.HasKey(key);
    public void DeleteKey(string key) => _store.Delete(key);
    public bool GetBool(string key, bool defaultValue = false) => _store.Get(key, defaultValue);
    public void SetBool(string key, bool value) => _store.Set(key, value);
    public int GetInt(string key, int defaultValue = 0) => _store.Get(key, defaultValue);
    public void SetInt(string key, int value) => _store.Set(key, value);
    public string GetString(string key, string defaultValue = "") => _store.Get(key, defaultValue);
    public void SetString(string key, string value) => _store.Set(key, value);

    public void Save()
    {
        SaveCount++;
        _store.Changed = false;
    }
}
