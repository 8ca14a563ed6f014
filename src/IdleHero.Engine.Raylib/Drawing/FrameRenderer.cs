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
/// scaled and letterboxed. Where the window is the virtual screen itself, the 3D view goes straight
/// into the window too; where the post pass can then read each pixel where it lies, the frame is one
/// pass of the renderer into one target, with no view texture at all (a shaken view is then drawn at
/// the shake's offset rather than moved afterwards). Screenshots are the window's
/// own picture, read back, when the frame went wholly into it; otherwise they are taken from the
/// screen texture, composed for them when the frame went straight to the window.
/// </summary>
public sealed partial class FrameRenderer : IDisposable
{
    public const int VirtualWidth = WindowLoop.VirtualWidth;
    public const int VirtualHeight = WindowLoop.VirtualHeight;

    private RenderTexture2D? _view;
    private RenderTexture2D? _screen;
    private readonly ScenePass _scene;
    private readonly PostPass _post;
    private readonly UiPass _ui;
    private readonly ViewTextures _views = new();
    private readonly ILog _log;
    private TextureFilter? _screenFilter;
    private DrawList? _list;
    private ISpriteSource? _sprites;
    private bool _screenFresh;
    private bool _viewFresh;
    private Letterbox? _windowFresh;
    private int _frames;
    private Image? _kept;
    private bool _inWindow;

    public FrameRenderer(Text.FontSet fonts, ILog log)
    {
        _log = log;
        _scene = new ScenePass(fonts);
        _post = new PostPass();
        _ui = new UiPass(fonts, _views);
    }

    /// <summary>Where the next frame will be shown in the window; the frame loop's letterbox of the frame.</summary>
    public Letterbox Box { get; set; }

    /// <summary>The frame (counted from 1) whose picture is kept for a screenshot: a frame drawn wholly into
    /// the window is read back before it is shown, so the screenshot is what the window got.</summary>
    public int? FrameToKeep { get; set; }

    /// <summary>Draws the world's current draw list; the world calls it at the end of its draw phase.</summary>
    public void Present(World world)
    {
        var list = world.Render.DrawList;
        foreach (var view in list.Views)
            if (view.Width > 0 && view.Height > 0)
                _scene.Draw(list, view.Camera, view.CullingMask, _views.Target(view.TextureName, view.Width, view.Height));
        _list = list;
        _sprites = world.Render.Sprites;
        _screenFresh = false;
        _viewFresh = false;
        _windowFresh = null;
        _frames++;
        _inWindow = IsWindow(Box) && LibraryGl.Available;
        if (_inWindow)
        {
            DrawIntoWindow(Box);
            if (_frames == FrameToKeep) _kept = ReadWindow();
        }
        else
        {
            DrawView();
            if (PixelForPixel(Box)) ComposeIntoWindow(Box);
            else ComposeIntoScreen();
        }
        _views.EndFrame();
    }

    private void DrawView()
    {
        var list = _list!;
        _scene.Draw(list, list.Camera, list.CameraCullingMask, View);
        _viewFresh = true;
    }

    /// <summary>The virtual screen as last drawn, top row first; the caller unloads it.</summary>
    public Image TakeScreen()
    {
        if (_kept is { } kept)
        {
            _kept = null;
            return kept;
        }
        if (!_screenFresh && _list is not null) ComposeIntoScreen();
        var image = RL.LoadImageFromTexture(Screen.Texture);
        // Render textures are stored bottom-up.
        RL.ImageFlipVertical(ref image);
        return image;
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
        RL.DrawTexturePro(Screen.Texture, new Rectangle(0, 0, VirtualWidth, -VirtualHeight),
            new Rectangle(box.X, box.Y, box.Width, box.Height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void ComposeIntoScreen()
    {
        var list = _list!;
        // A frame drawn wholly into the window is drawn there again and copied, while the window is as it was.
        if (_inWindow && IsWindow(Box))
        {
            DrawIntoWindow(Box);
            CopyWindowIntoScreen();
            _screenFresh = true;
            return;
        }
        if (!_viewFresh) DrawView();
        RL.BeginTextureMode(Screen);
        if (PostPass.Uncovers(list.Camera)) RL.ClearBackground(list.Camera.Background.ToRaylib());
        _post.Draw(list.Camera, View.Texture, Vector2.Zero);
        _ui.Draw(list, _sprites, Vector2.Zero);
        RL.EndTextureMode();
        _screenFresh = true;
    }

    /// <summary>The post pass over the view's texture and the interface straight into the window's drawing
    /// buffer, at the box's place: the same pixels the screen texture would get, without the texture and the copy.</summary>
    private void ComposeIntoWindow(Letterbox box) => ComposeIntoWindow(box, View.Texture);

    private void ComposeIntoWindow(Letterbox box, Texture2D view)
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
        _post.Draw(list.Camera, view, origin);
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

    /// <summary>The 3D view's texture (colour and depth, some 8 MB), made when first needed: a frame drawn
    /// wholly into the window has no use for it.</summary>
    private RenderTexture2D View
    {
        get
        {
            if (_view is { } view) return view;
            Rlgl.DrawRenderBatchActive();
            _view = view = RL.LoadRenderTexture(VirtualWidth, VirtualHeight);
            return view;
        }
    }

    /// <summary>
    /// The screen texture, made when first needed: a window that shows the frame pixel for pixel only
    /// needs it for a screenshot or a pause, and a target of the screen's size is some 4 MB.
    /// </summary>
    private RenderTexture2D Screen
    {
        get
        {
            if (_screen is { } screen) return screen;
            // Loading binds and unbinds textures and framebuffers: what is batched goes out first.
            Rlgl.DrawRenderBatchActive();
            _screen = screen = ColorTarget.Load(VirtualWidth, VirtualHeight);
            return screen;
        }
    }

    private void SetScreenFilter(TextureFilter filter)
    {
        if (_screenFilter == filter) return;
        RL.SetTextureFilter(Screen.Texture, filter);
        _screenFilter = filter;
        _post.ForgetFilter();
    }

    public void Dispose()
    {
        _ui.Dispose();
        _views.Dispose();
        _post.Dispose();
        _scene.Dispose();
        if (_screen is { } screen) RL.UnloadRenderTexture(screen);
        if (_view is { } view) RL.UnloadRenderTexture(view);
        if (_kept is { } kept) RL.UnloadImage(kept);
    }
}
