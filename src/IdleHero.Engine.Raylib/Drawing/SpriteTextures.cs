using IdleHero.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib.Drawing;

/// <summary>
/// Textures of the sprites the interface names, uploaded on first use and kept. A name the source
/// does not know is remembered as such, and drawn as a plain rectangle. A source that hands out a
/// new image under a known name gets it uploaded again.
/// </summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private readonly Dictionary<string, (SpriteImage? Image, Texture2D Texture)> _cache = new(StringComparer.Ordinal);

    public bool TryGet(ISpriteSource? source, string name, out Texture2D texture)
    {
        texture = default;
        if (source is null) return false;
        var image = source.Get(name);
        if (_cache.TryGetValue(name, out var entry) && ReferenceEquals(entry.Image, image))
        {
            texture = entry.Texture;
            return image is not null;
        }
        if (entry.Image is not null) RL.UnloadTexture(entry.Texture);
        if (image is null || image.Width <= 0 || image.Height <= 0 || image.Rgba.Length < image.Width * image.Height * 4)
        {
            _cache[name] = (null, default);
            return false;
        }
        texture = Upload(image);
        _cache[name] = (image, texture);
        return true;
    }

    private static Texture2D Upload(SpriteImage sprite)
    {
        fixed (byte* pixels = sprite.Rgba)
        {
            var image = new Image
            {
                Data = pixels, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = RL.LoadTextureFromImage(image);
            RL.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    public void Dispose()
    {
        foreach (var (image, texture) in _cache.Values)
            if (image is not null) RL.UnloadTexture(texture);
        _cache.Clear();
    }
}
