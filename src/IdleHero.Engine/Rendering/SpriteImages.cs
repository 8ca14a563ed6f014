namespace IdleHero.Engine.Rendering;

/// <summary>An RGBA8 image, rows top to bottom.</summary>
public sealed class SpriteImage(string name, int width, int height, byte[] rgba)
{
    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public byte[] Rgba { get; } = rgba;
}

/// <summary>Where the backend finds the pixels of a sprite named by the interface.</summary>
public interface ISpriteSource
{
    /// <summary>The image of a sprite, or null when the name is unknown (the backend draws a plain rectangle).</summary>
    SpriteImage? Get(string name);
}
