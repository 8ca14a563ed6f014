namespace IdleHero.Engine;

/// <summary>
/// The typed key-value table behind both preference stores. A value read as another type than it
/// was written reads as the default, as on the devices the game was made for.
/// </summary>
internal sealed class PreferenceStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    /// <summary>Whether anything changed since the last successful save.</summary>
    public bool Changed { get; set; }

    public IEnumerable<KeyValuePair<string, object>> Entries => _values;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void Delete(string key)
    {
        if (_values.Remove(key)) Changed = true;
    }

    public T Get<T>(string key, T defaultValue) => _values.TryGetValue(key, out var v) && v is T t ? t : defaultValue;

    public void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        Changed = true;
    }

    /// <summary>Loads values without marking the store changed.</summary>
    public void Load(IEnumerable<KeyValuePair<string, object>> values)
    {
        _values.Clear();
        foreach (var (key, value) in values) _values[key] = value;
        Changed = false;
    }
}
