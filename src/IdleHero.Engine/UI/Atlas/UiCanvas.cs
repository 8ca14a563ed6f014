/*
 * Paints simple shapes into an RGBA byte buffer that ToImage wraps as a sprite. The shape methods
 * reduce to an inside test passed to Fill, which counts how many of a pixel's sample points pass
 * and has Blend mix in the colour by that share. Shapes land in call order, so a later one covers
 * an earlier one.
 */
using System.Numerics;
using IdleHero.Engine.Rendering;

namespace IdleHero.Engine.UI;

/// <summary>
/// A small RGBA image the atlas paints its sprites on. Shapes are given by an inside test in pixel
/// coordinates (top-left origin, y down) and blended over what is there, 4 samples per pixel so
/// edges are smooth.
/// </summary>
public sealed class UiCanvas
{
    /// <summary>
    /// Offsets within one pixel. Fill divides by 4 to get coverage, so a change in the number of
    /// samples must be matched there.
    /// </summary>
    private static readonly (float X, float Y)[] Samples = [(0.25f, 0.25f), (0.75f, 0.25f), (0.25f, 0.75f), (0.75f, 0.75f)];

    public UiCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        // A new array is zeroed, so the canvas starts fully transparent; rows run from the top,
        // four bytes to a pixel.
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    public SpriteImage ToImage(string name) => new(name, Width, Height, Pixels);

    /// <summary>Blends <paramref name="color"/> over every pixel part for which <paramref name="inside"/> holds.</summary>
    public void Fill(Func<float, float, bool> inside, Color color)
    {
        // Only canvas pixels are visited, so a shape reaching past the edge is cut off. The whole
        // canvas is scanned per shape: 64 x 64 means 16384 tests.
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                int hits = 0;
                foreach (var (sx, sy) in Samples)
                    if (inside(x + sx, y + sy)) hits++;
                if (hits > 0) Blend(x, y, color, hits / 4f);
            }
    }

    /// <summary>
    /// The right and bottom edges are excluded, so rectangles that share an edge never both claim a
    /// sample.
    /// </summary>
    public void Rect(float x, float y, float w, float h, Color c) =>
        Fill((px, py) => px >= x && px < x + w && py >= y && py < y + h, c);

    public void RoundRect(float x, float y, float w, float h, float r, Color c) =>
        Fill((px, py) => InRoundRect(px, py, x, y, w, h, r), c);

    /// <summary>A rounded outline of thickness <paramref name="t"/>.</summary>
    public void RoundFrame(float x, float y, float w, float h, float r, float t, Color c) =>
        Fill((px, py) => InRoundRect(px, py, x, y, w, h, r) && !InRoundRect(px, py, x + t, y + t, w - 2 * t, h - 2 * t, MathF.Max(0, r - t)), c);

    public void Circle(float cx, float cy, float r, Color c) =>
        Fill((px, py) => Sq(px - cx) + Sq(py - cy) <= r * r, c);

    public void Ring(float cx, float cy, float outer, float inner, Color c) =>
        Fill((px, py) => { float d = Sq(px - cx) + Sq(py - cy); return d <= outer * outer && d >= inner * inner; }, c);

    /// <summary>A stroke of half-width <paramref name="r"/> with round ends.</summary>
    public void Line(float x0, float y0, float x1, float y1, float r, Color c) =>
        Fill((px, py) => SegmentDistance(px, py, x0, y0, x1, y1) <= r, c);

    public void Polygon(Color c, params Vector2[] points) => Fill((px, py) => InPolygon(px, py, points), c);

    /// <summary>A star of <paramref name="tips"/> points, the first pointing up.</summary>
    public void Star(float cx, float cy, float outer, float inner, int tips, Color c)
    {
        var pts = new Vector2[tips * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            // Starts at -90 degrees, which is up because y grows downwards; five tips give steps
            // of 36 degrees, alternating outer and inner radius.
            float a = -MathF.PI / 2 + i * MathF.PI / tips;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        Polygon(c, pts);
    }

    private void Blend(int x, int y, Color c, float coverage)
    {
        int i = (y * Width + x) * 4;
        float a = c.A * coverage;
        float da = Pixels[i + 3] / 255f;
        float outA = a + da * (1 - a);
        // Both layers are fully transparent here, and Mix would divide by zero.
        if (outA <= 0) return;
        Pixels[i] = Mix(c.R, Pixels[i], a, da, outA);
        Pixels[i + 1] = Mix(c.G, Pixels[i + 1], a, da, outA);
        Pixels[i + 2] = Mix(c.B, Pixels[i + 2], a, da, outA);
        Pixels[i + 3] = (byte)MathF.Round(outA * 255);
    }

    /// <summary>
    /// Weights both colours by alpha, then divides by the resulting alpha because pixels store
    /// unmultiplied colour. White at half coverage over opaque black gives 0.5 * 255, rounded to
    /// 128; over an empty pixel it stays 255 and only alpha is halved.
    /// </summary>
    private static byte Mix(float src, byte dst, float a, float da, float outA) =>
        (byte)Math.Clamp(MathF.Round((src * a + dst / 255f * da * (1 - a)) / outA * 255), 0, 255);

    private static float Sq(float v) => v * v;

    private static bool InRoundRect(float px, float py, float x, float y, float w, float h, float r)
    {
        if (px < x || px >= x + w || py < y || py >= y + h) return false;
        // Finds the nearest point of the rectangle shrunk by r, so only corners are rounded.
        // Math.Clamp throws if r exceeds half the width or height.
        float cx = Math.Clamp(px, x + r, x + w - r), cy = Math.Clamp(py, y + r, y + h - r);
        return Sq(px - cx) + Sq(py - cy) <= r * r;
    }

    private static float SegmentDistance(float px, float py, float x0, float y0, float x1, float y1)
    {
        float dx = x1 - x0, dy = y1 - y0;
        float len = dx * dx + dy * dy;
        // Position of the nearest point along the segment, 0 to 1; a zero-length segment uses its
        // start, which makes Line draw a disc.
        float t = len > 0 ? Math.Clamp(((px - x0) * dx + (py - y0) * dy) / len, 0, 1) : 0;
        return MathF.Sqrt(Sq(px - (x0 + t * dx)) + Sq(py - (y0 + t * dy)));
    }

    private static bool InPolygon(float px, float py, Vector2[] pts)
    {
        bool inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            // Even-odd rule: each edge crossed to the right of the point flips the result. The
            // first condition skips horizontal edges, so the division is never by zero.
            if ((pts[i].Y > py) != (pts[j].Y > py)
                && px < (pts[j].X - pts[i].X) * (py - pts[i].Y) / (pts[j].Y - pts[i].Y) + pts[i].X)
                inside = !inside;
        }
        return inside;
    }
}
