namespace IdleHero.Engine;

/// <summary>Small key-value settings of the device (booleans, ints and strings with defaults).</summary>
public interface IPreferences
{
    bool HasKey(string key);
    void DeleteKey(string key);
    bool GetBool(string key, bool defaultValue = false);
    void SetBool(string key, bool value);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);

    /// <summary>Writes pending changes to storage.</summary>
    void Save();
}
