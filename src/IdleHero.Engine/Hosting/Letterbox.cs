using System.Numerics;

namespace IdleHero.Engine.Hosting;

/// <summary>
/// Where the virtual screen sits in the window: scaled uniformly to fit and centred, with bars on
/// the two sides that are left over.
/// </summary>
public readonly record struct Letterbox(float Scale, float X, float Y, float Width, float Height)
{
    public static Letterbox Fit(float windowWidth, float windowHeight, float virtualWidth, float virtualHeight)
    {
        float scale = MathF.Max(0f, MathF.Min(windowWidth / virtualWidth, windowHeight / virtualHeight));
        float w = virtualWidth * scale, h = virtualHeight * scale;
        return new Letterbox(scale, (windowWidth - w) / 2f, (windowHeight - h) / 2f, w, h);
    }

    /// <summary>A window pixel in interface units; points in the bars land outside the virtual screen.</summary>
    public Vector2 ToVirtual(Vector2 windowPixel) =>
        Scale <= 0f ? Vector2.Zero : new Vector2((windowPixel.X - X) / Scale, (windowPixel.Y - Y) / Scale);

    /// <summary>An interface point in window pixels: the inverse of <see cref="ToVirtual"/>.</summary>
    public Vector2 ToWindow(Vector2 virtualPoint) => new(X + virtualPoint.X * Scale, Y + virtualPoint.Y * Scale);

    /// <summary>The largest window of the virtual screen's shape that fits a fraction of the display.</summary>
    public static (int Width, int Height) WindowSizeFor(int displayWidth, int displayHeight, int virtualWidth, int virtualHeight, float fraction)
    {
        var fit = Fit(displayWidth * fraction, displayHeight * fraction, virtualWidth, virtualHeight);
        return (Math.Max(1, (int)MathF.Floor(fit.Width)), Math.Max(1, (int)MathF.Floor(fit.Height)));
    }
}
