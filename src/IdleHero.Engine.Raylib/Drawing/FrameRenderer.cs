using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib.Drawing;

/// <summary>
/// Turns a world's draw list into the picture of the virtual screen: the 3D view into its own
/// texture, then onto the screen texture with the post pass, then the interface over it. The
/// window shows the screen texture letterboxed; screenshots are taken from it.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    public const int VirtualWidth = 720;
    public const int VirtualHeight = 1440;

    private readonly RenderTexture2D _view;
    private readonly RenderTexture2D _screen;
    private readonly ScenePass _scene;
    private readonly PostPass _post;
    private readonly UiPass _ui;

    public FrameRenderer(Text.FontSet fonts)
    {
        _view = RL.LoadRenderTexture(VirtualWidth, VirtualHeight);
        _screen = RL.LoadRenderTexture(VirtualWidth, VirtualHeight);
        RL.SetTextureFilter(_view.Texture, TextureFilter.Bilinear);
        RL.SetTextureFilter(_screen.Texture, TextureFilter.Bilinear);
        _scene = new ScenePass(fonts);
        _post = new PostPass();
        _ui = new UiPass(fonts);
    }

    /// <summary>The virtual screen as last drawn (stored bottom-up, as render textures are).</summary>
    public Texture2D Screen => _screen.Texture;

    /// <summary>Draws the world's current draw list; the world calls it at the end of its draw phase.</summary>
    public void Present(World world)
    {
        var list = world.Render.DrawList;
        _scene.Draw(list, _view);
        RL.BeginTextureMode(_screen);
        RL.ClearBackground(list.Camera.Background.ToRaylib());
        _post.Draw(list.Camera, _view.Texture);
        _ui.Draw(list, world.Render.Sprites);
        RL.EndTextureMode();
    }

    /// <summary>Shows the virtual screen in the window, letterboxed; call between begin and end drawing.</summary>
    public void Show(Letterbox box)
    {
        RL.ClearBackground(Raylib_cs.Color.Black);
        // Blending off: translucent interface pixels left alpha below 1 in the texture, and the
        // bars' black must not show through them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        RL.DrawTexturePro(_screen.Texture, new Rectangle(0, 0, VirtualWidth, -VirtualHeight),
            new Rectangle(box.X, box.Y, box.Width, box.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        _ui.Dispose();
        _post.Dispose();
        _scene.Dispose();
        RL.UnloadRenderTexture(_screen);
        RL.UnloadRenderTexture(_view);
    }
}
