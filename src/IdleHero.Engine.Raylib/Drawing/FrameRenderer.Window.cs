using System.Numerics;
using IdleHero.Engine.Hosting;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib.Drawing;

// The frame drawn wholly into the window, where the window is the virtual screen itself, and the
// tests of the letterbox that decide where a frame goes.
public sealed partial class FrameRenderer
{
    /// <summary>Where the view drawn into the window may be translucent, for the post pass.</summary>
    private readonly TranslucentCover _cover = new(VirtualWidth, VirtualHeight);

    /// <summary>The whole frame straight into the window, which is the virtual screen itself: the 3D view
    /// (cleared to its background; a shaken one drawn at the shake's offset; its colours brightened or
    /// darkened by the grade as they are drawn), the post pass in place over the tiles where the view may
    /// be translucent, the interface. No texture is drawn and read back, and the renderer's threads take the frame
    /// in one go. Where the post pass cannot work in place (a grade beyond brightness, a driver whose
    /// shaders cannot read their target), the view is copied from the window into the screen texture and
    /// put back through the post pass from there, shaken by resampling: one 4 MB texture instead of the
    /// view's colour and depth.</summary>
    private void DrawIntoWindow(Letterbox box)
    {
        var list = _list!;
        bool inPlace = _post.WorksInPlace(list.Camera);
        _scene.DrawHere(list, list.Camera, list.CameraCullingMask, VirtualWidth, VirtualHeight,
            inPlace ? list.Camera.ShakeOffset : Vector2.Zero, inPlace ? _cover : null, inPlace ? PostPass.BrightnessOf(list.Camera) : 1f);
        if (!inPlace)
        {
            CopyWindowIntoScreen();
            ComposeIntoWindow(box, Screen.Texture);
            // The post pass set the screen texture's filter for its own reading.
            _screenFilter = null;
            return;
        }
        _post.DrawInPlace(list.Camera, _cover);
        _ui.Draw(list, _sprites, Vector2.Zero);
        Rlgl.DrawRenderBatchActive();
        _windowFresh = box;
    }

    /// <summary>The window's drawing buffer (colour and alpha) into the screen texture, both stored bottom-up.</summary>
    private void CopyWindowIntoScreen()
    {
        var screen = Screen;
        Rlgl.DrawRenderBatchActive();
        LibraryGl.CopyWindowInto(screen.Id, VirtualWidth, VirtualHeight);
    }

    /// <summary>The window's drawing buffer, the frame just drawn, as an image.</summary>
    private static Image ReadWindow()
    {
        Rlgl.DrawRenderBatchActive();
        return RL.LoadImageFromScreen();
    }

    /// <summary>Whether the box is the whole window, pixel for pixel: the window is the virtual screen.</summary>
    private static bool IsWindow(Letterbox box) => PixelForPixel(box) && !LeavesBars(box);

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
}
