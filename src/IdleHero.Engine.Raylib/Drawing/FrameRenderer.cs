using System.Numerics;
using IdleHero.Engine.Hosting;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib.Drawing;

/// <summary>
/// Turns a world's draw list into the picture of the virtual screen: first the texture cameras'
/// views, then the screen's 3D view into its own texture, then that onto the screen texture with
/// the post pass, then the interface over it. The
/// window shows the screen texture letterboxed; screenshots are taken from it.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    public const int VirtualWidth = WindowLoop.VirtualWidth;
    public const int VirtualHeight = WindowLoop.VirtualHeight;

    private readonly RenderTexture2D _view;
    private readonly RenderTexture2D _screen;
    private readonly ScenePass _scene;
    private readonly PostPass _post;
    private readonly UiPass _ui;
    private readonly ViewTextures _views = new();
    private TextureFilter? _screenFilter;

    public FrameRenderer(Text.FontSet fonts)
    {
        _view = RL.LoadRenderTexture(VirtualWidth, VirtualHeight);
        _screen = ColorTarget.Load(VirtualWidth, VirtualHeight);
        _scene = new ScenePass(fonts);
        _post = new PostPass();
        _ui = new UiPass(fonts, _views);
    }

    /// <summary>The virtual screen as last drawn (stored bottom-up, as render textures are).</summary>
    public Texture2D Screen => _screen.Texture;

    /// <summary>Draws the world's current draw list; the world calls it at the end of its draw phase.</summary>
    public void Present(World world)
    {
        var list = world.Render.DrawList;
        foreach (var view in list.Views)
            if (view.Width > 0 && view.Height > 0)
                _scene.Draw(list, view.Camera, view.CullingMask, _views.Target(view.TextureName, view.Width, view.Height));
        _scene.Draw(list, list.Camera, list.CameraCullingMask, _view);
        RL.BeginTextureMode(_screen);
        if (PostPass.Uncovers(list.Camera)) RL.ClearBackground(list.Camera.Background.ToRaylib());
        _post.Draw(list.Camera, _view.Texture);
        _ui.Draw(list, world.Render.Sprites);
        RL.EndTextureMode();
        _views.EndFrame();
    }

    /// <summary>Shows the virtual screen in the window, letterboxed; call between begin and end drawing.</summary>
    public void Show(Letterbox box)
    {
        // The bars are what is left of the window around the screen; a screen that fills it leaves none.
        if (box.X > 0 || box.Y > 0 || box.X + box.Width < RL.GetScreenWidth() || box.Y + box.Height < RL.GetScreenHeight())
            RL.ClearBackground(Raylib_cs.Color.Black);
        // Pixel for pixel, bilinear filtering reads one texel a pixel: the nearest texel is the same picture.
        SetScreenFilter(box.Width == VirtualWidth && box.Height == VirtualHeight && box.X == MathF.Floor(box.X) && box.Y == MathF.Floor(box.Y)
            ? TextureFilter.Point : TextureFilter.Bilinear);
        // Blending off: translucent interface pixels left alpha below 1 in the texture, and the
        // bars' black must not show through them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        RL.DrawTexturePro(_screen.Texture, new Rectangle(0, 0, VirtualWidth, -VirtualHeight),
            new Rectangle(box.X, box.Y, box.Width, box.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void SetScreenFilter(TextureFilter filter)
    {
        if (_screenFilter == filter) return;
        RL.SetTextureFilter(_screen.Texture, filter);
        _screenFilter = filter;
    }

    public void Dispose()
    {
        _ui.Dispose();
        _views.Dispose();
        _post.Dispose();
        _scene.Dispose();
        RL.UnloadRenderTexture(_screen);
        RL.UnloadRenderTexture(_view);
    }
}
