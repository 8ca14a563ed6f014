using System.Globalization;
using System.Numerics;
using System.Text;
using IdleHero.Engine.Rendering;
using RL = Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib.Text;

/// <summary>
/// The interface fonts by key ("kr", "tc") and the per-glyph fallback chain: a glyph comes from the
/// preferred font if it has it, else from the first other font that does, so a Hangul name shows
/// inside a Chinese screen. A character the atlases lack but a font file covers is added when first
/// measured or drawn; one that no font covers is drawn as a box.
/// </summary>
public sealed class FontSet : IDisposable
{
    /// <summary>The box of a missing character, in em: its advance, and the box inside it.</summary>
    private const float BoxAdvanceEm = 0.6f, BoxWidthEm = 0.45f, BoxHeightEm = 0.7f;

    private readonly List<LoadedFont> _fonts = new();
    private readonly GlyphFallback<LoadedFont> _fallback;

    private FontSet(ILog log) => _fallback = new GlyphFallback<LoadedFont>(_fonts, log);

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
        var orphans = request.Points.Where(c => !set._fonts.Exists(f => f.Covers(c) || f.Has(c))).ToList();
        if (orphans.Count > 0)
            log.Warning($"{orphans.Count} character(s) are in no interface font and show as boxes: " +
                string.Join(" ", orphans.Take(24).Select(c => $"U+{c:X4}")) + (orphans.Count > 24 ? " ..." : ""));
        return set;
    }

    /// <summary>The font that draws the code point, adding it from a font file when needed; null for a box.</summary>
    public LoadedFont? Resolve(int codepoint, string preferred) => _fallback.Resolve(codepoint, preferred);

    public float LineHeight(float size, string preferred) => _fallback.Chain(preferred)[0].LineHeightEm * size;

    public float MeasureWidth(ReadOnlySpan<char> text, float size, string preferred)
    {
        float width = 0, line = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n') { width = MathF.Max(width, line); line = 0; continue; }
            if (Invisible(rune)) continue;
            line += Resolve(rune.Value, preferred) is { } font ? font.Advance(rune.Value, size) : BoxAdvanceEm * size;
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
            if (Invisible(rune)) continue;
            if (Resolve(rune.Value, preferred) is { } font) x += font.Draw(rune.Value, new Vector2(x, y), size, tint);
            else x += DrawBox(new Vector2(x, y), size, lineHeight, tint);
        }
    }

    /// <summary>
    /// Draws text over its outline (eight copies round it) or its shadow (one copy down and right) in
    /// <paramref name="effectColor"/>, <paramref name="distance"/> pixels out.
    /// </summary>
    public void Draw(string text, Vector2 position, float size, Raylib_cs.Color tint, string preferred,
        TextEffect effect, Raylib_cs.Color effectColor, float distance)
    {
        if (effect != TextEffect.None && distance > 0f && effectColor.A > 0)
        {
            if (effect == TextEffect.Shadow) Draw(text, position + new Vector2(distance, distance), size, effectColor, preferred);
            else
                foreach (var d in OutlineOffsets)
                    Draw(text, position + d * distance, size, effectColor, preferred);
        }
        Draw(text, position, size, tint, preferred);
    }

    private static readonly Vector2[] OutlineOffsets =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(0.7071f, 0.7071f), new(-0.7071f, 0.7071f), new(0.7071f, -0.7071f), new(-0.7071f, -0.7071f),
    ];

    /// <summary>Control and format characters (joiners, variation selectors, marks of direction) draw nothing, box or not.</summary>
    private static bool Invisible(Rune rune) =>
        rune.Value < 0x20 || Rune.GetUnicodeCategory(rune) is UnicodeCategory.Format or UnicodeCategory.Control;

    /// <summary>The outline of a box where a character no font has would stand, centred on the line.</summary>
    private static float DrawBox(Vector2 at, float size, float lineHeight, Raylib_cs.Color tint)
    {
        float w = BoxWidthEm * size, h = BoxHeightEm * size;
        var box = new Raylib_cs.Rectangle(at.X + (BoxAdvanceEm * size - w) / 2f, at.Y + (lineHeight - h) / 2f, w, h);
        RL.DrawRectangleLinesEx(box, MathF.Max(1f, size / 16f), tint);
        return BoxAdvanceEm * size;
    }

    public void Dispose()
    {
        foreach (var f in _fonts)
        {
            f.Dispose();
            if (f.Key != "default") RL.UnloadFont(f.Font);
        }
        _fonts.Clear();
    }
}

/// <summary>A font file and the key the draw list's preferred font names it by.</summary>
public readonly record struct FontFile(string Key, string Path);
