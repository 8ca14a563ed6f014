using System.Buffers.Binary;

namespace IdleHero.Engine.Raylib.Text;

/// <summary>
/// The code points a TrueType or OpenType font maps to glyphs, read from its character map.
/// The library renders an empty cell for a code point the font lacks and still counts it as loaded,
/// so the fallback chain needs the font's real coverage, not the loader's.
/// </summary>
public static class FontCoverage
{
    /// <summary>True when the bytes are a font collection (.ttc), which the library cannot load and
    /// silently replaces with its built-in font.</summary>
    public static bool IsCollection(ReadOnlySpan<byte> font) => font.Length >= 4 && font[..4].SequenceEqual("ttcf"u8);

    /// <summary>Every code point the font's Unicode character map covers.</summary>
    public static HashSet<int> Read(ReadOnlySpan<byte> font)
    {
        if (IsCollection(font)) throw new InvalidDataException("font collections (.ttc) are not supported; use a single .ttf or .otf");
        int cmap = FindTable(font, "cmap"u8);
        if (cmap < 0) throw new InvalidDataException("font has no character map");
        int best = -1, bestFormat = 0;
        int count = U16(font, cmap + 2);
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + i * 8;
            int platform = U16(font, rec), encoding = U16(font, rec + 2);
            int offset = cmap + (int)U32(font, rec + 4);
            int format = U16(font, offset);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode || (format != 4 && format != 12)) continue;
            // Format 12 reaches past the basic plane; prefer it over format 4 when both exist.
            if (best < 0 || (format == 12 && bestFormat == 4)) { best = offset; bestFormat = format; }
        }
        if (best < 0) throw new InvalidDataException("font has no Unicode character map of format 4 or 12");
        var points = new HashSet<int>();
        if (bestFormat == 12) ReadFormat12(font, best, points);
        else ReadFormat4(font, best, points);
        return points;
    }

    /// <summary>Line height in em from the horizontal header: ascender - descender + line gap.</summary>
    public static float LineHeightEm(ReadOnlySpan<byte> font)
    {
        int head = FindTable(font, "head"u8), hhea = FindTable(font, "hhea"u8);
        if (head < 0 || hhea < 0) return 1.25f;
        float unitsPerEm = U16(font, head + 18);
        int ascender = (short)U16(font, hhea + 4), descender = (short)U16(font, hhea + 6), gap = (short)U16(font, hhea + 8);
        return unitsPerEm > 0 ? (ascender - descender + gap) / unitsPerEm : 1.25f;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> f, int at, HashSet<int> points)
    {
        int segments = U16(f, at + 6) / 2;
        int ends = at + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = U16(f, ends + s * 2), start = U16(f, starts + s * 2);
            int delta = (short)U16(f, deltas + s * 2), rangeOffset = U16(f, ranges + s * 2);
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    int g = U16(f, ranges + s * 2 + rangeOffset + (c - start) * 2);
                    glyph = g == 0 ? 0 : (g + delta) & 0xFFFF;
                }
                if (glyph != 0) points.Add(c);
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> f, int at, HashSet<int> points)
    {
        long groups = U32(f, at + 12);
        for (long g = 0; g < groups; g++)
        {
            int rec = at + 16 + (int)g * 12;
            long start = U32(f, rec), end = U32(f, rec + 4), glyph = U32(f, rec + 8);
            for (long c = start; c <= end; c++)
                if (glyph + (c - start) != 0) points.Add((int)c);
        }
    }

    private static int FindTable(ReadOnlySpan<byte> f, ReadOnlySpan<byte> tag)
    {
        int tables = U16(f, 4);
        for (int i = 0; i < tables; i++)
        {
            int rec = 12 + i * 16;
            if (f.Slice(rec, 4).SequenceEqual(tag)) return (int)U32(f, rec + 8);
        }
        return -1;
    }

    private static int U16(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f.Slice(at, 2));
    private static long U32(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt32BigEndian(f.Slice(at, 4));
}
