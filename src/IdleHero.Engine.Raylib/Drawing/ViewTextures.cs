using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib.Drawing;

/// <summary>
/// The render textures that texture cameras draw into, by the name interface sprites show them by.
/// A texture keeps its last picture while nothing draws into it (a camera switched off for a
/// moment), and is freed once neither a camera nor a sprite has used it for a while, which is
/// what a released texture comes to.
/// </summary>
internal sealed class ViewTextures : IDisposable
{
    private const int UnusedFramesBeforeFree = 150;
    private readonly Dictionary<string, Entry> _textures = new(StringComparer.Ordinal);
    private readonly List<string> _stale = new();
    private int _frame;

    /// <summary>The target for a camera view, made (again) at the size asked for.</summary>
    public RenderTexture2D Target(string name, int width, int height)
    {
        if (_textures.TryGetValue(name, out var entry) && entry.Texture.Texture.Width == width && entry.Texture.Texture.Height == height)
        {
            entry.LastUsed = _frame;
            return entry.Texture;
        }
        if (entry is not null) RL.UnloadRenderTexture(entry.Texture);
        var texture = RL.LoadRenderTexture(width, height);
        RL.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        _textures[name] = new Entry(texture) { LastUsed = _frame };
        return texture;
    }

    /// <summary>The picture of a view for an interface sprite; stored bottom-up like every render texture.</summary>
    public bool TryGet(string name, out Texture2D texture)
    {
        texture = default;
        if (!_textures.TryGetValue(name, out var entry)) return false;
        entry.LastUsed = _frame;
        texture = entry.Texture.Texture;
        return true;
    }

    /// <summary>Ends a frame: frees what went unused too long.</summary>
    public void EndFrame()
    {
        _frame++;
        _stale.Clear();
        foreach (var (name, entry) in _textures)
            if (_frame - entry.LastUsed > UnusedFramesBeforeFree) _stale.Add(name);
        foreach (var name in _stale)
        {
            RL.UnloadRenderTexture(_textures[name].Texture);
            _textures.Remove(name);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values) RL.UnloadRenderTexture(entry.Texture);
        _textures.Clear();
    }

    private sealed class Entry(RenderTexture2D texture)
    {
        public RenderTexture2D Texture { get; } = texture;
        public int LastUsed { get; set; }
    }
}
