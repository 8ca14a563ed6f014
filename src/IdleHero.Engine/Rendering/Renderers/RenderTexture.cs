namespace IdleHero.Engine.Rendering;

/// <summary>
/// A picture a camera renders into instead of the screen. Interface sprites show it by
/// <see cref="Name"/>; the window backend owns the pixels and frees them once it is released.
/// </summary>
public sealed class RenderTexture
{
    private static int _next;

    public RenderTexture(int width, int height, int depthBits = 24)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"{width} x {height}: a render texture needs a positive size");
        Width = width;
        Height = height;
        DepthBits = depthBits;
        Name = $"rendertexture:{Interlocked.Increment(ref _next)}";
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public int DepthBits { get; }
    public bool IsReleased { get; private set; }

    /// <summary>Frees the texture; cameras that still target it draw nothing into it.</summary>
    public void Release() => IsReleased = true;

    public override string ToString() => $"{Name} {Width}x{Height}";
}
