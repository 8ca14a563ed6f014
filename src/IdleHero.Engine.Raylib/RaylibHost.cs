using System.Runtime.InteropServices;
using IdleHero.Engine.Hosting;
using IdleHero.Engine.Raylib.Drawing;
using IdleHero.Engine.Raylib.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib;

/// <summary>
/// Runs a world in a native window: the frame loop (<see cref="WindowLoop"/>) over the library's
/// window, its draw list drawn into the 720 x 1440 virtual screen and shown letterboxed in a
/// resizable window. Escape reaches the game as the back key; closing the window quits, and so do
/// SIGTERM and SIGINT (Ctrl+C in the terminal), by the same path. While the window is out of focus
/// or minimised the game is paused and not stepped, as a phone app in the background is.
/// </summary>
public sealed class RaylibHost(World world, RaylibHostOptions options)
{
    private const float DisplayFraction = 0.9f;
    private WindowLoop? _loop;
    private volatile bool _quitAsked;

    /// <summary>
    /// Opens the window, calls <paramref name="started"/> once fonts and metrics are in place (load
    /// the first scene there), and runs until the window closes, the game quits, a termination signal
    /// arrives, or capture mode has its frames. Returns the process exit code.
    /// </summary>
    public int Run(Action? started = null)
    {
        // Resolve paths before the working directory moves to the data folder.
        string assets = Path.GetFullPath(options.AssetsFolder);
        string? screenshot = options.ScreenshotPath is null ? null : Path.GetFullPath(options.ScreenshotPath);
        if (options.WorkingDirectory is { } workingDirectory)
        {
            Directory.CreateDirectory(workingDirectory);
            Directory.SetCurrentDirectory(workingDirectory);
        }

        // The handlers only ask; the loop quits on the main thread, with the quit callbacks, as closing does.
        using var terminate = Register(PosixSignal.SIGTERM);
        using var interrupt = Register(PosixSignal.SIGINT);

        if (!OpenWindow(out string? problem))
        {
            world.Log.Error($"the window could not be opened: {problem}");
            return 1;
        }
        try
        {
            // Something on screen at once: fonts and the first scene take a moment.
            ShowStarting();
            using var fonts = FontSet.Load(options.Fonts(assets), BuildGlyphRequest(assets), options.FontBaseSize, world.Log);
            using var renderer = new FrameRenderer(fonts, world.Log) { FrameToKeep = screenshot is null ? null : options.Frames };
            world.Render.TextMeasurer = new FontTextMeasurer(fonts, world.Render.DrawList);
            world.RenderingEnabled = true;
            world.Present = renderer.Present;
            world.Input.ReadClipboard = static () => RL.GetClipboardText_();
            var loop = new WindowLoop(world, new RaylibWindow(renderer, new ScreenApplier(world)))
            {
                CaptureFrames = options.Frames,
                Capture = () => Capture(renderer, screenshot),
            };
            _loop = loop;
            if (_quitAsked) loop.RequestQuit();
            started?.Invoke();
            return loop.Run();
        }
        finally
        {
            _loop = null;
            // The fonts are gone with the window; whatever measures text from here on gets estimates.
            world.Render.TextMeasurer = Rendering.EstimatedTextMeasurer.Instance;
            world.Present = null;
            world.Input.ReadClipboard = null;
            world.RenderingEnabled = false;
            RL.CloseWindow();
        }
    }

    private PosixSignalRegistration? Register(PosixSignal signal)
    {
        try { return PosixSignalRegistration.Create(signal, OnSignal); }
        catch (PlatformNotSupportedException)
        {
            world.Log.Warning($"{signal} cannot be handled here; it ends the game without saving");
            return null;
        }
    }

    private void OnSignal(PosixSignalContext context)
    {
        // A second signal while quitting is taken as it comes: the process ends at once.
        if (_quitAsked) return;
        // Keep the process alive until the loop has run the quit callbacks and returned.
        context.Cancel = true;
        _quitAsked = true;
        _loop?.RequestQuit();
    }

    private int Capture(FrameRenderer renderer, string? screenshot)
    {
        bool written = screenshot is null || WriteScreenshot(renderer, screenshot);
        int errors = world.Exceptions.Count;
        if (errors > 0) world.Log.Error($"capture: {errors} exception(s) were thrown while rendering");
        return written && errors == 0 ? 0 : 1;
    }

    /// <summary>The window's own picture when the frame went wholly into it; otherwise the screen texture,
    /// composed for the picture when the frame went straight to the window.</summary>
    private bool WriteScreenshot(FrameRenderer renderer, string path)
    {
        Image screen;
        try { screen = renderer.TakeScreen(); }
        catch (Exception e)
        {
            world.Log.Error($"capture: the screen could not be composed for the screenshot: {e.Message}");
            return false;
        }
        return Screenshot.Write(screen, path, world.Log);
    }

    private bool OpenWindow(out string? problem)
    {
        // The library's Linux build talks to X11 only, and crashes the process when it finds no display.
        if ((OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            problem = "no X display (DISPLAY is not set); xvfb-run gives a virtual one";
            return false;
        }
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // Hidden until it has its final size: the display's size is known only once the library is up.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        RL.InitWindow(WindowLoop.VirtualWidth / 2, WindowLoop.VirtualHeight / 2, options.Title);
        problem = "the library could not create it; its messages above say why";
        if (!RL.IsWindowReady()) return false;
        problem = null;
        int monitor = RL.GetCurrentMonitor();
        int displayWidth = RL.GetMonitorWidth(monitor), displayHeight = RL.GetMonitorHeight(monitor);
        if (displayWidth > 0 && displayHeight > 0)
        {
            var (w, h) = Letterbox.WindowSizeFor(displayWidth, displayHeight, WindowLoop.VirtualWidth, WindowLoop.VirtualHeight, DisplayFraction);
            RL.SetWindowSize(w, h);
            var origin = RL.GetMonitorPosition(monitor);
            RL.SetWindowPosition((int)origin.X + (displayWidth - w) / 2, (int)origin.Y + (displayHeight - h) / 2);
            AwaitSize(w, h);
        }
        RL.SetWindowMinSize(WindowLoop.VirtualWidth / 8, WindowLoop.VirtualHeight / 8);
        RL.SetExitKey(KeyboardKey.Null);
        // No frame limit of the library's own: the loop paces itself so that it can read input meanwhile.
        RL.SetTargetFPS(0);
        RL.ClearWindowState(ConfigFlags.HiddenWindow);
        return true;
    }

    /// <summary>
    /// Reads the window's events until the resize has reached the drawing size (the library sets its
    /// viewport when the window system confirms it), so that no frame is drawn at the first size.
    /// Bounded: a window system that never confirms gets the frame loop's own resizing.
    /// </summary>
    private static void AwaitSize(int width, int height)
    {
        for (int i = 0; i < 50 && (RL.GetRenderWidth() != width || RL.GetRenderHeight() != height); i++)
        {
            RL.WaitTime(0.002);
            RL.PollInputEvents();
        }
    }

    /// <summary>A dark screen with a word of progress, drawn into both buffers, in the library's own font.</summary>
    private static void ShowStarting()
    {
        var box = Letterbox.Fit(RL.GetScreenWidth(), RL.GetScreenHeight(), WindowLoop.VirtualWidth, WindowLoop.VirtualHeight);
        const string text = "Loading...";
        int size = Math.Max(10, (int)(36 * box.Scale));
        for (int i = 0; i < 2; i++)
        {
            RL.BeginDrawing();
            RL.ClearBackground(Raylib_cs.Color.Black);
            RL.DrawRectangle((int)box.X, (int)box.Y, (int)box.Width, (int)box.Height, new Raylib_cs.Color(26, 26, 31, 255));
            int w = RL.MeasureText(text, size);
            RL.DrawText(text, (int)(box.X + (box.Width - w) / 2), (int)(box.Y + (box.Height - size) / 2), size, new Raylib_cs.Color(200, 200, 210, 255));
            RL.EndDrawing();
        }
    }

    private GlyphRequest BuildGlyphRequest(string assets)
    {
        var request = new GlyphRequest();
        int files = request.AddTextFiles(Path.Combine(assets, "Resources", "CSV"));
        foreach (var s in options.CodeStrings) request.AddText(s);
        world.Log.Info($"fonts: {request.Count} code points asked for, from {files} text resource(s), and the code's strings");
        return request;
    }
}
