namespace IdleHero.Engine.Rendering;

/// <summary>A font as the glyph fallback chain sees it; the window backend's fonts implement it.</summary>
public interface IGlyphFont
{
    /// <summary>The draw-list key the font goes by ("kr", "tc").</summary>
    string Key { get; }

    /// <summary>Whether the font's atlas holds the glyph now.</summary>
    bool Has(int codepoint);

    /// <summary>Whether the font file draws the character, loaded or not.</summary>
    bool Covers(int codepoint);

    /// <summary>Adds a covered glyph to the atlas; true once <see cref="Has"/> holds.</summary>
    bool Add(int codepoint);
}

/// <summary>
/// Picks the font that draws a character: the preferred font first, then the others in load order,
/// among glyphs already loaded; failing that, the first font of that order whose file covers the
/// character gets it added (names, ranking rows and mail bring characters no text file holds).
/// A character that no font covers resolves to none, and the caller draws a box for it; the log
/// hears of each such character once.
/// </summary>
public sealed class GlyphFallback<TFont>(IReadOnlyList<TFont> fonts, ILog log) where TFont : class, IGlyphFont
{
    private readonly Dictionary<string, TFont[]> _chains = new(StringComparer.Ordinal);
    private readonly HashSet<int> _reportedMissing = new();

    /// <summary>The font that draws the character, or null for a box.</summary>
    public TFont? Resolve(int codepoint, string preferred)
    {
        var chain = Chain(preferred);
        foreach (var font in chain)
            if (font.Has(codepoint)) return font;
        foreach (var font in chain)
            if (font.Covers(codepoint) && font.Add(codepoint)) return font;
        if (_reportedMissing.Add(codepoint))
            log.Warning($"no interface font has U+{codepoint:X4}; it is drawn as a box");
        return null;
    }

    /// <summary>The fonts in the order they are tried for <paramref name="preferred"/>; an unknown key
    /// starts with the first font.</summary>
    public TFont[] Chain(string preferred)
    {
        if (_chains.TryGetValue(preferred, out var chain)) return chain;
        TFont? first = null;
        foreach (var f in fonts)
            if (f.Key == preferred) { first = f; break; }
        first ??= fonts[0];
        var list = new List<TFont>(fonts.Count) { first };
        foreach (var f in fonts)
            if (!ReferenceEquals(f, first)) list.Add(f);
        chain = list.ToArray();
        _chains[preferred] = chain;
        return chain;
    }
}
