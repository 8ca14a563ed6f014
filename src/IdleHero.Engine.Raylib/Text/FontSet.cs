using System.Numerics;
using RL = Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib.Text;

/// <summary>
/// The interface fonts by key ("kr", "tc") and the per-glyph fallback chain: a glyph comes from the
/// preferred font if it has it, else from the first other font that does, so a Hangul name shows
/// inside a Chinese screen.
/// </summary>
public sealed class FontSet : IDisposable
{
    private readonly List<LoadedFont> _fonts = new();
    private readonly Dictionary<string, LoadedFont[]> _chains = new(StringComparer.Ordinal);
    private readonly HashSet<int> _reportedMissing = new();
    private readonly ILog _log;

    private FontSet(ILog log) => _log = log;

    public IReadOnlyList<LoadedFont> Fonts => _fonts;

    /// <summary>Loads each font with the requested code points it covers. Needs an open window.</summary>
    public static FontSet Load(IEnumerable<FontFile> files, GlyphRequest request, int baseSize, ILog log)
    {
        var set = new FontSet(log);
        foreach (var file in files)
        {
            try { set._fonts.Add(FontLoader.Load(file, request, baseSize, log)); }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                log.Error($"font '{file.Key}' ({file.Path}) not loaded: {e.Message}");
            }
        }
        if (set._fonts.Count == 0)
        {
            log.Error("no interface font could be loaded; text falls back to the library's built-in font (ASCII only)");
            set._fonts.Add(new LoadedFont("default", RL.GetFontDefault(), 1.25f));
        }
        var orphans = request.Points.Where(c => !set._fonts.Exists(f => f.Has(c))).ToList();
        if (orphans.Count > 0)
            log.Warning($"{orphans.Count} character(s) are in no interface font and will not show: " +
                string.Join(" ", orphans.Take(24).Select(c => $"U+{c:X4}")) + (orphans.Count > 24 ? " ..." : ""));
        return set;
    }

    /// <summary>The font that draws the code point: the preferred one first, then the others in load order.</summary>
    public LoadedFont Resolve(int codepoint, string preferred)
    {
        var chain = Chain(preferred);
        foreach (var font in chain)
            if (font.Has(codepoint)) return font;
        if (_reportedMissing.Add(codepoint))
            _log.Warning($"no interface font has U+{codepoint:X4}; add it to the glyphs the fonts load");
        return chain[0];
    }

    public float LineHeight(float size, string preferred) => Chain(preferred)[0].LineHeightEm * size;

    public float MeasureWidth(ReadOnlySpan<char> text, float size, string preferred)
    {
        float width = 0, line = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n') { width = MathF.Max(width, line); line = 0; continue; }
            line += Resolve(rune.Value, preferred).Advance(rune.Value, size);
        }
        return MathF.Max(width, line);
    }

    /// <summary>Draws text with its first line box's top left at <paramref name="position"/>.</summary>
    public void Draw(string text, Vector2 position, float size, Raylib_cs.Color tint, string preferred)
    {
        float x = position.X, y = position.Y, lineHeight = LineHeight(size, preferred);
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n') { x = position.X; y += lineHeight; continue; }
            if (rune.Value < 0x20) continue;
            x += Resolve(rune.Value, preferred).Draw(rune.Value, new Vector2(x, y), size, tint);
        }
    }

    private LoadedFont[] Chain(string preferred)
    {
        if (_chains.TryGetValue(preferred, out var chain)) return chain;
        var first = _fonts.Find(f => f.Key == preferred) ?? _fonts[0];
        chain = [first, .. _fonts.Where(f => f != first)];
        _chains[preferred] = chain;
        return chain;
    }

    public void Dispose()
    {
        foreach (var f in _fonts)
            if (f.Key != "default") RL.UnloadFont(f.Font);
        _fonts.Clear();
        _chains.Clear();
    }
}

/// <summary>A font file and the key the draw list's preferred font names it by.</summary>
public readonly record struct FontFile(string Key, string Path);
