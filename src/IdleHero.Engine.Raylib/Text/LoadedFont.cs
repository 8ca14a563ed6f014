using System.Numerics;
using IdleHero.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib.Text;

/// <summary>
/// One font: the atlas built at start-up with an index by code point (the library's own lookup is a
/// linear scan over every glyph, far too slow for thousands of Hangul syllables), what the font file
/// covers, and the glyphs added later one by one, each rasterised from the file into a small texture
/// of its own the first time the game shows it.
/// </summary>
public sealed unsafe class LoadedFont : IGlyphFont, IDisposable
{
    private readonly Dictionary<int, int> _index;
    private readonly HashSet<int>? _coverage;
    private readonly FontFileData? _file;
    private readonly Dictionary<int, AddedGlyph> _added = new();
    private readonly ILog? _log;

    /// <param name="file">The font file, for glyphs added later; null for the library's own font. The font disposes it.</param>
    internal LoadedFont(string key, Font font, float lineHeightEm, HashSet<int>? coverage = null, FontFileData? file = null, ILog? log = null)
    {
        Key = key;
        Font = font;
        LineHeightEm = lineHeightEm;
        _index = BuildIndex(font);
        _coverage = coverage;
        _file = file;
        _log = log;
    }

    public string Key { get; }
    public Font Font { get; }
    public float LineHeightEm { get; }
    public int GlyphCount => Font.GlyphCount;

    /// <summary>Glyphs added after start-up.</summary>
    public int AddedCount => _added.Count;

    public bool Has(int codepoint) => _index.ContainsKey(codepoint) || _added.ContainsKey(codepoint);

    public bool Covers(int codepoint) => _coverage is not null && _coverage.Contains(codepoint);

    /// <summary>Rasterises a covered glyph at the atlas's base size; a glyph with no pixels (a space)
    /// keeps only its advance.</summary>
    public bool Add(int codepoint)
    {
        if (Has(codepoint)) return true;
        if (_file is null || !Covers(codepoint)) return false;
        byte* data;
        try { data = _file.Pointer; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Error($"font '{Key}': U+{codepoint:X4} could not be read from the font file: {e.Message}");
            return false;
        }
        GlyphInfo* glyphs = RL.LoadFontData(data, _file.Length, Font.BaseSize, &codepoint, 1, FontType.Default);
        if (glyphs is null)
        {
            _log?.Error($"font '{Key}': U+{codepoint:X4} could not be rasterised");
            return false;
        }
        var g = glyphs[0];
        var added = new AddedGlyph(g.OffsetX, g.OffsetY, g.AdvanceX, g.Image.Width, g.Image.Height, default);
        if (g.Image.Width > 0 && g.Image.Height > 0 && g.Image.Data is not null && g.Image.Format == PixelFormat.UncompressedGrayscale)
            added = added with { Texture = Upload(g.Image) };
        RL.UnloadFontData(glyphs, 1);
        _added[codepoint] = added;
        return true;
    }

    /// <summary>Advance of a glyph at the size; 0 when the font lacks it.</summary>
    public float Advance(int codepoint, float size)
    {
        float scale = size / Font.BaseSize;
        if (_index.TryGetValue(codepoint, out int i))
        {
            var g = Font.Glyphs[i];
            return (g.AdvanceX != 0 ? g.AdvanceX : Font.Recs[i].Width) * scale;
        }
        return _added.TryGetValue(codepoint, out var a) ? (a.AdvanceX != 0 ? a.AdvanceX : a.Width) * scale : 0f;
    }

    /// <summary>Draws one glyph with its line box's top left at <paramref name="position"/>; returns the advance.</summary>
    public float Draw(int codepoint, Vector2 position, float size, Raylib_cs.Color tint)
    {
        float scale = size / Font.BaseSize;
        if (_index.TryGetValue(codepoint, out int i))
        {
            var g = Font.Glyphs[i];
            var rec = Font.Recs[i];
            if (rec.Width > 0 && rec.Height > 0 && codepoint != ' ')
            {
                float pad = Font.GlyphPadding;
                var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
                var dst = new Rectangle(position.X + (g.OffsetX - pad) * scale, position.Y + (g.OffsetY - pad) * scale,
                    src.Width * scale, src.Height * scale);
                RL.DrawTexturePro(Font.Texture, src, dst, Vector2.Zero, 0f, tint);
            }
            return (g.AdvanceX != 0 ? g.AdvanceX : rec.Width) * scale;
        }
        if (!_added.TryGetValue(codepoint, out var a)) return 0f;
        if (a.Texture.Id != 0)
            RL.DrawTexturePro(a.Texture, new Rectangle(0, 0, a.Width, a.Height),
                new Rectangle(position.X + a.OffsetX * scale, position.Y + a.OffsetY * scale, a.Width * scale, a.Height * scale),
                Vector2.Zero, 0f, tint);
        return (a.AdvanceX != 0 ? a.AdvanceX : a.Width) * scale;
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

    /// <summary>Unloads the glyphs added later and lets go of the font file; the atlas itself belongs to whoever loaded it.</summary>
    public void Dispose()
    {
        _file?.Dispose();
        foreach (var a in _added.Values)
            if (a.Texture.Id != 0) RL.UnloadTexture(a.Texture);
        _added.Clear();
    }

    /// <summary>The rasteriser's coverage bitmap as white pixels with that coverage as alpha, so tints colour it.</summary>
    private static Texture2D Upload(Image glyph)
    {
        int n = glyph.Width * glyph.Height;
        var rgba = new byte[n * 4];
        var gray = (byte*)glyph.Data;
        for (int p = 0; p < n; p++)
        {
            rgba[p * 4] = rgba[p * 4 + 1] = rgba[p * 4 + 2] = 255;
            rgba[p * 4 + 3] = gray[p];
        }
        fixed (byte* pixels = rgba)
        {
            var image = new Image { Data = pixels, Width = glyph.Width, Height = glyph.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = RL.LoadTextureFromImage(image);
            RL.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    private static bool IsBlank(int c) => c == ' ' || c == 0xA0 || c == 0xAD || c == 0x3000 || c is >= 0x2000 and <= 0x200F || c is >= 0x2028 and <= 0x202F;

    private static Dictionary<int, int> BuildIndex(Font font)
    {
        var index = new Dictionary<int, int>(font.GlyphCount);
        for (int i = 0; i < font.GlyphCount; i++) index.TryAdd(font.Glyphs[i].Value, i);
        return index;
    }

    private readonly record struct AddedGlyph(int OffsetX, int OffsetY, int AdvanceX, int Width, int Height, Texture2D Texture);
}
