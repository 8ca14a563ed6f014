using System.Numerics;
using Raylib_cs;

namespace IdleHero.Engine.Raylib.Text;

/// <summary>One font's atlas with an index by code point; the library's own lookup is a linear scan
/// over every glyph, far too slow for thousands of Hangul syllables.</summary>
public sealed unsafe class LoadedFont(string key, Font font, float lineHeightEm)
{
    private readonly Dictionary<int, int> _index = BuildIndex(font);

    public string Key { get; } = key;
    public Font Font { get; } = font;
    public float LineHeightEm { get; } = lineHeightEm;
    public int GlyphCount => Font.GlyphCount;

    public bool Has(int codepoint) => _index.ContainsKey(codepoint);

    /// <summary>Advance of a glyph at the size; 0 when the font lacks it.</summary>
    public float Advance(int codepoint, float size)
    {
        if (!_index.TryGetValue(codepoint, out int i)) return 0f;
        var g = Font.Glyphs[i];
        float advance = g.AdvanceX != 0 ? g.AdvanceX : Font.Recs[i].Width;
        return advance * size / Font.BaseSize;
    }

    /// <summary>Draws one glyph with its line box's top left at <paramref name="position"/>; returns the advance.</summary>
    public float Draw(int codepoint, Vector2 position, float size, Raylib_cs.Color tint)
    {
        if (!_index.TryGetValue(codepoint, out int i)) return 0f;
        float scale = size / Font.BaseSize;
        var g = Font.Glyphs[i];
        var rec = Font.Recs[i];
        if (rec.Width > 0 && rec.Height > 0 && codepoint != ' ')
        {
            float pad = Font.GlyphPadding;
            var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
            var dst = new Rectangle(position.X + (g.OffsetX - pad) * scale, position.Y + (g.OffsetY - pad) * scale,
                src.Width * scale, src.Height * scale);
            Raylib_cs.Raylib.DrawTexturePro(Font.Texture, src, dst, Vector2.Zero, 0f, tint);
        }
        return (g.AdvanceX != 0 ? g.AdvanceX : rec.Width) * scale;
    }

    /// <summary>Glyphs that got no cell in the atlas although the font draws them: a sign the atlas overflowed.</summary>
    public int CountEmptyCells()
    {
        int empty = 0;
        for (int i = 0; i < Font.GlyphCount; i++)
        {
            var rec = Font.Recs[i];
            if ((rec.Width <= 0 || rec.Height <= 0) && !IsBlank(Font.Glyphs[i].Value)) empty++;
        }
        return empty;
    }

    private static bool IsBlank(int c) => c == ' ' || c == 0xA0 || c == 0xAD || c == 0x3000 || c is >= 0x2000 and <= 0x200F || c is >= 0x2028 and <= 0x202F;

    private static Dictionary<int, int> BuildIndex(Font font)
    {
        var index = new Dictionary<int, int>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++) index.TryAdd(font.Glyphs[i].Value, i);
        return index;
    }
}
