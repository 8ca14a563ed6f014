using System.Numerics;

namespace IdleHero.Engine.Raylib.Drawing;

/// <summary>
/// Where a 3D view drawn into the window may hold pixels that are not wholly opaque, in tiles of the
/// window: the view is cleared opaque and opaque shapes are drawn unblended, so only the blended draws
/// (translucent shapes and rims, lines, particles, text) can leave an alpha below one, and each of them
/// marks the tiles its pixels can reach. A pass that changes nothing where the alpha is one (the
/// post pass without a grade) then needs to go over the marked tiles only. Marks are conservative: a
/// draw that cannot be bounded (a corner behind the camera) marks the whole view.
/// </summary>
internal sealed class TranslucentCover
{
    public const int Tile = 16;
    private const float Margin = 2f;

    private readonly bool[] _marked;

    public TranslucentCover(int width, int height)
    {
        Width = width;
        Height = height;
        Columns = (width + Tile - 1) / Tile;
        Rows = (height + Tile - 1) / Tile;
        _marked = new bool[Columns * Rows];
    }

    public int Width { get; }
    public int Height { get; }
    public int Columns { get; }
    public int Rows { get; }

    /// <summary>Whether a draw could not be bounded, so the whole view may be translucent.</summary>
    public bool All { get; private set; }

    public void Clear()
    {
        Array.Clear(_marked);
        All = false;
    }

    public void MarkAll() => All = true;

    public bool IsMarked(int column, int row) => All || _marked[row * Columns + column];

    /// <summary>Marks the tiles a rectangle of window pixels (y down) touches, with a margin for rounding.</summary>
    public void Mark(float left, float top, float right, float bottom)
    {
        if (All) return;
        if (!(right >= left && bottom >= top)) { MarkAll(); return; } // NaN bounds
        int c0 = Math.Max(0, (int)MathF.Floor((left - Margin) / Tile));
        int c1 = Math.Min(Columns - 1, (int)MathF.Floor((right + Margin) / Tile));
        int r0 = Math.Max(0, (int)MathF.Floor((top - Margin) / Tile));
        int r1 = Math.Min(Rows - 1, (int)MathF.Floor((bottom + Margin) / Tile));
        for (int r = r0; r <= r1; r++)
            for (int c = c0; c <= c1; c++)
                _marked[r * Columns + c] = true;
    }

    /// <summary>Marks where the box of half size <paramref name="half"/> around <paramref name="centre"/>
    /// (in the space <paramref name="toClip"/> takes, row vectors) lands in the window.</summary>
    public void MarkBox(Vector3 centre, Vector3 half, Matrix4x4 toClip)
    {
        if (All) return;
        var bounds = Bounds.Empty;
        for (int i = 0; i < 8; i++)
        {
            var corner = centre + new Vector3((i & 1) == 0 ? -half.X : half.X, (i & 2) == 0 ? -half.Y : half.Y, (i & 4) == 0 ? -half.Z : half.Z);
            if (!Widen(ref bounds, corner, toClip)) return;
        }
        Mark(bounds.Min.X, bounds.Min.Y, bounds.Max.X, bounds.Max.Y);
    }

    /// <summary>Marks where the quadrilateral of four points (in the space <paramref name="toClip"/> takes) lands.</summary>
    public void MarkQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Matrix4x4 toClip)
    {
        if (All) return;
        var bounds = Bounds.Empty;
        if (Widen(ref bounds, a, toClip) && Widen(ref bounds, b, toClip) && Widen(ref bounds, c, toClip) && Widen(ref bounds, d, toClip))
            Mark(bounds.Min.X, bounds.Min.Y, bounds.Max.X, bounds.Max.Y);
    }

    private record struct Bounds(Vector2 Min, Vector2 Max)
    {
        public static Bounds Empty => new(new Vector2(float.MaxValue), new Vector2(float.MinValue));
    }

    /// <summary>Widens the bounds by where the point lands in the window; where it cannot be placed
    /// (at or behind the camera's plane) marks the whole view instead and gives false.</summary>
    private bool Widen(ref Bounds bounds, Vector3 point, Matrix4x4 toClip)
    {
        if (!ToWindow(Vector4.Transform(new Vector4(point, 1f), toClip), out var p))
        {
            MarkAll();
            return false;
        }
        bounds = new Bounds(Vector2.Min(bounds.Min, p), Vector2.Max(bounds.Max, p));
        return true;
    }

    /// <summary>A clip-space point in window pixels, or false where it lies at or behind the camera's plane.</summary>
    private bool ToWindow(Vector4 clip, out Vector2 pixel)
    {
        const float NearW = 1e-3f;
        if (!(clip.W > NearW)) { pixel = default; return false; }
        pixel = new Vector2((clip.X / clip.W + 1f) * 0.5f * Width, (1f - clip.Y / clip.W) * 0.5f * Height);
        return true;
    }
}
