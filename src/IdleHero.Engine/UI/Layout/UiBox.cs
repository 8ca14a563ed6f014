using System.Numerics;

namespace IdleHero.Engine.UI;

/// <summary>
/// A rectangle in interface space: the 720 x 1440 screen with its origin at the centre and y up,
/// the space widget transforms live in.
/// </summary>
public readonly record struct UiBox(float Left, float Bottom, float Right, float Top)
{
    public const float ScreenWidth = 720f;
    public const float ScreenHeight = 1440f;

    public static readonly UiBox Screen = new(-ScreenWidth / 2, -ScreenHeight / 2, ScreenWidth / 2, ScreenHeight / 2);

    public float Width => Right - Left;
    public float Height => Top - Bottom;
    public Vector2 Center => new((Left + Right) / 2, (Bottom + Top) / 2);

    public bool Contains(Vector2 p) => p.X >= Left && p.X <= Right && p.Y >= Bottom && p.Y <= Top;

    public UiBox Intersect(UiBox o) =>
        new(MathF.Max(Left, o.Left), MathF.Max(Bottom, o.Bottom), MathF.Min(Right, o.Right), MathF.Min(Top, o.Top));

    public bool Overlaps(UiBox o) => Left < o.Right && o.Left < Right && Bottom < o.Top && o.Bottom < Top;

    public UiBox Union(UiBox o) =>
        new(MathF.Min(Left, o.Left), MathF.Min(Bottom, o.Bottom), MathF.Max(Right, o.Right), MathF.Max(Top, o.Top));

    /// <summary>Interface space (centre origin, y up) to draw-list and pointer space (top-left origin, y down).</summary>
    public static Vector2 ToScreen(Vector2 p) => new(p.X + ScreenWidth / 2, ScreenHeight / 2 - p.Y);

    public static Vector2 FromScreen(Vector2 p) => new(p.X - ScreenWidth / 2, ScreenHeight / 2 - p.Y);
}
