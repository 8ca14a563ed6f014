using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib.Text;

/// <summary>Rasterises one font file into an atlas and checks that every glyph asked for arrived; the
/// file (mapped, not read) and its coverage stay with the font for glyphs added later.</summary>
internal static class FontLoader
{
    public static LoadedFont Load(FontFile file, GlyphRequest request, int baseSize, ILog log)
    {
        var data = new FontFileData(file.Path);
        try { return Load(file, data, request, baseSize, log); }
        catch
        {
            data.Dispose();
            throw;
        }
    }

    private static unsafe LoadedFont Load(FontFile file, FontFileData data, GlyphRequest request, int baseSize, ILog log)
    {
        var bytes = data.Bytes;
        // The library loads a collection as its built-in ASCII font without a word; refuse it loudly.
        if (FontCoverage.IsCollection(bytes)) throw new InvalidDataException("is a font collection (.ttc); ship a single .ttf");
        var coverage = FontCoverage.Read(bytes);
        int[] points = request.Points.Where(coverage.Contains).ToArray();
        if (points.Length == 0) throw new InvalidDataException("covers none of the requested characters");

        string extension = Path.GetExtension(file.Path).ToLowerInvariant();
        Font font;
        fixed (byte* type = System.Text.Encoding.ASCII.GetBytes(extension + "\0"))
        fixed (int* codepoints = points)
            font = RL.LoadFontFromMemory((sbyte*)type, data.Pointer, data.Length, baseSize, codepoints, points.Length);
        if (font.Texture.Id == 0 || font.Texture.Id == RL.GetFontDefault().Texture.Id)
            throw new InvalidDataException("the library did not load it and fell back to its built-in font");
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        FreeGlyphImages(font);

        var loaded = new LoadedFont(file.Key, font, FontCoverage.LineHeightEm(bytes), coverage, data, log);
        // The atlas has what start-up needs; glyphs added later map the file again.
        data.Release();
        int empty = loaded.CountEmptyCells();
        string summary = $"font '{file.Key}' ({Path.GetFileName(file.Path)}): {font.GlyphCount} glyphs loaded of " +
            $"{request.Count} asked ({request.Count - points.Length} not in the font), atlas {font.Texture.Width}x{font.Texture.Height}";
        if (font.GlyphCount != points.Length || empty > 0)
            log.Error($"{summary}; expected {points.Length} glyphs, {empty} without an atlas cell");
        else
            log.Info(summary);
        return loaded;
    }

    /// <summary>
    /// The library keeps a copy of every glyph's pixels beside the atlas (for drawing text into CPU
    /// images, which the game never does); text is drawn from the atlas alone, so the copies go.
    /// </summary>
    private static unsafe void FreeGlyphImages(Font font)
    {
        for (int i = 0; i < font.GlyphCount; i++)
        {
            RL.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }
}
