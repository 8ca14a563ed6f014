using System.Numerics;
using IdleHero.Engine.Hosting;
using IdleHero.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib.Drawing;

/// <summary>
/// Turns a world's draw list into the picture of the virtual screen: first the texture cameras'
/// views, then the screen's 3D view into its own texture, then that through the post pass, then
/// the interface over it. Where the window shows the virtual screen pixel for pixel, those last two
/// are drawn straight into the window; otherwise into the screen texture, which the window shows
/// scaled and letterboxed. Screenshots are taken from the screen texture, composed for them when
/// the frame went straight to the window.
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
    private readonly ILog _log;
    private TextureFilter? _screenFilter;
    private DrawList? _list;
    private ISpriteSource? _sprites;
    private bool _screenFresh;
    private Letterbox? _windowFresh;

    public FrameRenderer(Text.FontSet fonts, ILog log)
    {
        _log = log;
        _view = RL.LoadRenderTexture(VirtualWidth, VirtualHeight);
        _screen = ColorTarget.Load(VirtualWidth, VirtualHeight);
        _scene = new ScenePass(fonts);
        _post = new PostPass();
        _ui = new UiPass(fonts, _views);
    }

    /// <summary>Where the next frame will be shown in the window; the frame loop's letterbox of the frame.</summary>
    public Letterbox Box { get; set; }

    /// <summary>Draws the world's current draw list; the world calls it at the end of its draw phase.</summary>
    public void Present(World world)
    {
        var list = world.Render.DrawList;
        foreach (var view in list.Views)
            if (view.Width > 0 && view.Height > 0)
                _scene.Draw(list, view.Camera, view.CullingMask, _views.Target(view.TextureName, view.Width, view.Height));
        _scene.Draw(list, list.Camera, list.CameraCullingMask, _view);
        _list = list;
        _sprites = world.Render.Sprites;
        _screenFresh = false;
        _windowFresh = null;
        if (PixelForPixel(Box)) ComposeIntoWindow(Box);
        else ComposeIntoScreen();
        _views.EndFrame();
    }

    /// <summary>The virtual screen as last drawn (stored bottom-up, as render textures are).</summary>
    public Texture2D TakeScreen()
    {
        if (!_screenFresh && _list is not null) ComposeIntoScreen();
        return _screen.Texture;
    }

    /// <summary>Shows the virtual screen in the window, letterboxed; call between begin and end drawing.
    /// A frame drawn straight into the window is there already; a window shown again without a new
    /// frame (the game paused) gets the last one again, from the screen texture.</summary>
    public void Show(Letterbox box)
    {
        try { ShowFrame(box); }
        catch (Exception e) { _log.Error($"the frame could not be shown again: {e.Message}"); }
        // Once shown, the window's drawing buffer holds nothing to count on.
        _windowFresh = null;
    }

    private void ShowFrame(Letterbox box)
    {
        if (_list is null)
        {
            RL.ClearBackground(Raylib_cs.Color.Black);
            return;
        }
        // Shown again without a new frame (the game paused), the window gets the screen texture,
        // composed once: a copy a frame costs less than the post pass and the interface.
        if (_windowFresh == box) return;
        if (!_screenFresh) ComposeIntoScreen();
        if (LeavesBars(box)) RL.ClearBackground(Raylib_cs.Color.Black);
        // Pixel for pixel, bilinear filtering reads one texel a pixel: the nearest texel is the same picture.
        SetScreenFilter(OneToOne(box) ? TextureFilter.Point : TextureFilter.Bilinear);
        // Blending off: translucent interface pixels left alpha below 1 in the texture, and the
        // bars' black must not show through them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        RL.DrawTexturePro(_screen.Texture, new Rectangle(0, 0, VirtualWidth, -VirtualHeight),
            new Rectangle(box.X, box.Y, box.Width, box.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void ComposeIntoScreen()
    {
        var list = _list!;
        RL.BeginTextureMode(_screen);
        if (PostPass.Uncovers(list.Camera)) RL.ClearBackground(list.Camera.Background.ToRaylib());
        _post.Draw(list.Camera, _view.Texture, Vector2.Zero);
        _ui.Draw(list, _sprites, Vector2.Zero);
        RL.EndTextureMode();
        _screenFresh = true;
    }

    /// <summary>The post pass and the interface straight into the window's drawing buffer, at the box's
    /// place: the same pixels the screen texture would get, without the texture and the copy.</summary>
    private void ComposeIntoWindow(Letterbox box)
    {
        var list = _list!;
        var origin = new Vector2(box.X, box.Y);
        if (LeavesBars(box)) RL.ClearBackground(Raylib_cs.Color.Black);
        if (PostPass.Uncovers(list.Camera))
        {
            // The screen's own clear, within its box: the background colour as it is, blending off.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            RL.DrawRectangle((int)box.X, (int)box.Y, VirtualWidth, VirtualHeight, list.Camera.Background.ToRaylib());
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        _post.Draw(list.Camera, _view.Texture, origin);
        bool shifted = origin != Vector2.Zero;
        if (shifted)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(origin.X, origin.Y, 0f);
        }
        _ui.Draw(list, _sprites, origin);
        Rlgl.DrawRenderBatchActive();
        if (shifted) Rlgl.PopMatrix();
        _windowFresh = box;
    }

    /// <summary>Whether the box puts the virtual screen on whole window pixels at 1 : 1, in a window
    /// whose drawing buffer is as large as the window (no display scaling).</summary>
    private static bool PixelForPixel(Letterbox box) =>
        OneToOne(box) && RL.GetRenderWidth() == RL.GetScreenWidth() && RL.GetRenderHeight() == RL.GetScreenHeight();

    /// <summary>Whether the box puts each virtual pixel on one window pixel (whole pixels, 1 : 1).</summary>
    private static bool OneToOne(Letterbox box) =>
        box.Width == VirtualWidth && box.Height == VirtualHeight && box.X == MathF.Floor(box.X) && box.Y == MathF.Floor(box.Y);

    /// <summary>The bars are what is left of the window around the screen; a screen that fills it leaves none.</summary>
    private static bool LeavesBars(Letterbox box) =>
        box.X > 0 || box.Y > 0 || box.X + box.Width < RL.GetScreenWidth() || box.Y + box.Height < RL.GetScreenHeight();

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
