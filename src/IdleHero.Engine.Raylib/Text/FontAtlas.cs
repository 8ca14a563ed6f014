using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib.Text;

/// <summary>
/// Builds a font the way the library's own loader does (its rasteriser, its packing, its padding)
/// but keeps less of it. The library stores the atlas as grey and alpha, two bytes a pixel, with the
/// grey always white: here it goes up as the coverage alone, one byte a pixel, with the texture told
/// to read white for the colour and the coverage for the alpha. Sampling gives the same values, the
/// filtering included, for half the texture. Where the driver's entry points for that cannot be
/// reached, the atlas goes up as the library makes it. The glyphs' own pixel copies, which the
/// library keeps for drawing text into CPU images (never done here), are not kept.
/// </summary>
internal static unsafe class FontAtlas
{
    /// <summary>The library's padding round each glyph of a rasterised font.</summary>
    private const int Padding = 4;

    private const int GlTexture2D = 0x0DE1, GlTextureSwizzleRgba = 0x8E46, GlRed = 0x1903, GlOne = 1;

    /// <summary>The font, or null when the library cannot read the file.</summary>
    public static Font? Load(byte* data, int length, int baseSize, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (int* points = codepoints)
            glyphs = RL.LoadFontData(data, length, baseSize, points, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        Rectangle* recs;
        var atlas = RL.GenImageFontAtlas(glyphs, &recs, codepoints.Length, baseSize, Padding, 0);
        Texture2D texture;
        try { texture = Upload(atlas); }
        finally { RL.UnloadImage(atlas); }
        for (int i = 0; i < codepoints.Length; i++)
        {
            RL.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new Font
        {
            BaseSize = baseSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }

    private static Texture2D Upload(Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || Swizzle is not { } swizzle) return RL.LoadTextureFromImage(atlas);
        int pixels = atlas.Width * atlas.Height;
        byte* coverage = (byte*)NativeMemory.Alloc((nuint)pixels);
        try
        {
            var grayAlpha = (byte*)atlas.Data;
            for (int p = 0; p < pixels; p++) coverage[p] = grayAlpha[2 * p + 1];
            var image = new Image { Data = coverage, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            var texture = RL.LoadTextureFromImage(image);
            if (texture.Id == 0) return RL.LoadTextureFromImage(atlas);
            // Swizzles are core from OpenGL 3.3, the library's desktop build; it sets one for grey itself.
            int* mask = stackalloc int[] { GlOne, GlOne, GlOne, GlRed };
            Rlgl.DrawRenderBatchActive();
            swizzle.Bind(GlTexture2D, texture.Id);
            swizzle.Parameters(GlTexture2D, GlTextureSwizzleRgba, mask);
            swizzle.Bind(GlTexture2D, 0);
            return texture;
        }
        finally { NativeMemory.Free(coverage); }
    }

    /// <summary>The library's own pointers to the two driver functions, where it exports them.</summary>
    private static GlEntries? Swizzle => s_swizzle ??= FindEntries();

    private static GlEntries? s_swizzle;

    private static GlEntries? FindEntries()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(RL).Assembly, null, out var library)) return null;
        if (!NativeLibrary.TryGetExport(library, "glad_glBindTexture", out var bind)
            || !NativeLibrary.TryGetExport(library, "glad_glTexParameteriv", out var parameters))
            return null;
        var bindFunction = *(delegate* unmanaged<int, uint, void>*)bind;
        var parametersFunction = *(delegate* unmanaged<int, int, int*, void>*)parameters;
        if (bindFunction is null || parametersFunction is null) return null;
        return new GlEntries(bindFunction, parametersFunction);
    }

    private sealed class GlEntries(delegate* unmanaged<int, uint, void> bind, delegate* unmanaged<int, int, int*, void> parameters)
    {
        public void Bind(int target, uint texture) => bind(target, texture);
        public void Parameters(int target, int name, int* values) => parameters(target, name, values);
    }
}
