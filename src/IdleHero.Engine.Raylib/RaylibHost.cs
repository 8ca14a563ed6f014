using IdleHero.Engine.Raylib.Drawing;
using IdleHero.Engine.Raylib.Input;
using IdleHero.Engine.Raylib.Text;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib;

/// <summary>
/// Runs a world in a native window: one world step per frame at 30 frames per second, its draw
/// list drawn into the 720 x 1440 virtual screen and shown letterboxed in a resizable window.
/// Escape reaches the game as the back key; closing the window quits. While the window is out of
/// focus or minimised the game is paused and not stepped, as a phone app in the background is.
/// </summary>
public sealed class RaylibHost(World world, RaylibHostOptions options)
{
    private const double FrameSeconds = 1.0 / 30.0;
    private const double PollSeconds = 0.004;
    private const float DisplayFraction = 0.9f;
    private readonly FocusTracker _focus = new();
    private readonly InputSampler _input = new();
    private readonly ScreenApplier _screen = new(world);
    private double _nextFrame;

    /// <summary>
    /// Opens the window, calls <paramref name="started"/> once fonts and metrics are in place (load
    /// the first scene there), and runs until the window closes, the game quits, or capture mode
    /// has its frames. Returns the process exit code.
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

        if (!OpenWindow(out string? problem))
        {
            world.Log.Error($"the window could not be opened: {problem}");
            return 1;
        }
        try
        {
            using var fonts = FontSet.Load(options.Fonts(assets), BuildGlyphRequest(assets), options.FontBaseSize, world.Log);
            using var renderer = new FrameRenderer(fonts);
            world.Render.TextMeasurer = new FontTextMeasurer(fonts, world.Render.DrawList);
            world.RenderingEnabled = true;
            world.Present = renderer.Present;
            started?.Invoke();
            return Loop(renderer, screenshot);
        }
        finally
        {
            // The fonts are gone with the window; whatever measures text from here on gets estimates.
            world.Render.TextMeasurer = Rendering.EstimatedTextMeasurer.Instance;
            world.Present = null;
            world.RenderingEnabled = false;
            RL.CloseWindow();
        }
    }

    private int Loop(FrameRenderer renderer, string? screenshot)
    {
        bool capture = options.Frames is not null;
        int frames = 0;
        while (true)
        {
            if (RL.WindowShouldClose()) return Quit(0);

            var box = Letterbox.Fit(RL.GetScreenWidth(), RL.GetScreenHeight(), FrameRenderer.VirtualWidth, FrameRenderer.VirtualHeight);
            // Capture mode renders its frames whatever the focus: a virtual display may never give it.
            bool? pauseChange = capture ? null : _focus.Update(RL.IsWindowFocused(), RL.IsWindowMinimized());
            // The frame that pauses is still stepped, so widgets see the focus loss and let go.
            if (!_focus.Paused || pauseChange == true)
            {
                _screen.Apply();
                _input.Apply(world.Input, box, focusLost: pauseChange == true);
                if (pauseChange is { } paused) world.RaisePause(paused);
                world.Step();
                frames++;
            }

            RL.BeginDrawing();
            renderer.Show(box);
            RL.EndDrawing();
            _input.Sample();
            // Capture mode has no one to keep time for: the world's clock is its own.
            if (!capture) WaitForNextFrame();

            if (world.QuitRequested) return Quit(0);
            if (capture && frames >= options.Frames) return Capture(renderer, screenshot);
        }
    }

    /// <summary>Paces the loop at 30 frames per second, reading input every few milliseconds meanwhile.
    /// A late frame does not make the next ones hurry; the game clock is stepped, never caught up.</summary>
    private void WaitForNextFrame()
    {
        double now = RL.GetTime();
        _nextFrame += FrameSeconds;
        if (_nextFrame < now - FrameSeconds) _nextFrame = now;
        for (double left = _nextFrame - now; left > 0; left = _nextFrame - RL.GetTime())
        {
            RL.WaitTime(Math.Min(left, PollSeconds));
            RL.PollInputEvents();
            _input.Sample();
        }
    }

    private int Capture(FrameRenderer renderer, string? screenshot)
    {
        bool written = screenshot is null || Screenshot.Write(renderer.Screen, screenshot, world.Log);
        int errors = world.Exceptions.Count;
        if (errors > 0) world.Log.Error($"capture: {errors} exception(s) were thrown while rendering");
        return Quit(written && errors == 0 ? 0 : 1);
    }

    /// <summary>Quit callbacks run while the window still stands; the caller shuts the world down.</summary>
    private int Quit(int exitCode)
    {
        world.RaiseQuit();
        return exitCode;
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
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        RL.InitWindow(FrameRenderer.VirtualWidth / 2, FrameRenderer.VirtualHeight / 2, options.Title);
        problem = "the library could not create it; its messages above say why";
        if (!RL.IsWindowReady()) return false;
        problem = null;
        int monitor = RL.GetCurrentMonitor();
        int displayWidth = RL.GetMonitorWidth(monitor), displayHeight = RL.GetMonitorHeight(monitor);
        if (displayWidth > 0 && displayHeight > 0)
        {
            var (w, h) = Letterbox.WindowSizeFor(displayWidth, displayHeight, FrameRenderer.VirtualWidth, FrameRenderer.VirtualHeight, DisplayFraction);
            RL.SetWindowSize(w, h);
            var origin = RL.GetMonitorPosition(monitor);
            RL.SetWindowPosition((int)origin.X + (displayWidth - w) / 2, (int)origin.Y + (displayHeight - h) / 2);
        }
        RL.SetWindowMinSize(FrameRenderer.VirtualWidth / 8, FrameRenderer.VirtualHeight / 8);
        RL.ClearWindowState(ConfigFlags.HiddenWindow);
        RL.SetExitKey(KeyboardKey.Null);
        // No frame limit of the library's own: the loop paces itself so that it can read input meanwhile.
        RL.SetTargetFPS(0);
        return true;
    }

    private GlyphRequest BuildGlyphRequest(string assets)
    {
        var request = new GlyphRequest();
        int files = request.AddTextFiles(Path.Combine(assets, "Resources", "CSV"));
        foreach (var s in options.CodeStrings) request.AddText(s);
        world.Log.Info($"fonts: {request.Count} code points asked for, from {files} text resource(s), the code's strings and every Hangul syllable");
        return request;
    }
}
