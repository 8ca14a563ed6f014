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
        // The library rasterises TrueType and OpenType outlines; anything else it would replace by its built-in font.
        var font = extension is ".ttf" or ".otf" ? FontAtlas.Load(data.Pointer, data.Length, baseSize, points) : null;
        if (font is not { } atlas || atlas.Texture.Id == 0)
        {
            if (font is { } failed) RL.UnloadFont(failed);
            throw new InvalidDataException("the library did not load it and fell back to its built-in font");
        }
        RL.SetTextureFilter(atlas.Texture, TextureFilter.Bilinear);

        var loaded = new LoadedFont(file.Key, atlas, FontCoverage.LineHeightEm(bytes), coverage, data, log);
        // The atlas has what start-up needs; glyphs added later map the file again.
        data.Release();
        int empty = loaded.CountEmptyCells();
        string summary = $"font '{file.Key}' ({Path.GetFileName(file.Path)}): {atlas.GlyphCount} glyphs loaded of " +
            $"{request.Count} asked ({request.Count - points.Length} not in the font), atlas {atlas.Texture.Width}x{atlas.Texture.Height}";
        if (atlas.GlyphCount != points.Length || empty > 0)
            log.Error($"{summary}; expected {points.Length} glyphs, {empty} without an atlas cell");
        else
            log.Info(summary);
        return loaded;
    }
}
