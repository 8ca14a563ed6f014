/*
 * Serves text from a dictionary with case-sensitive names, filled through the indexer.
 */
namespace IdleHero.Engine.Testing;

/// <summary>Text resources held in memory: <c>new MemoryResources { ["CSV/vorn_common_eng"] = "..." }</c>.</summary>
public sealed class MemoryResources : IResources
{
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);

    public string this[string name]
    {
        // Throws KeyNotFoundException for an unknown name, where LoadText returns null.
        get => _texts[name];
        set => _texts[name] = value;
    }

    public bool Remove(string name) => _texts.Remove(name);

    public string? LoadText(string name) => _texts.GetValueOrDefault(name);
}
