namespace IdleHero.Engine.Hosting;

/// <summary>
/// The window's frame loop: one world step per frame while the game is in the foreground, the frame
/// shown, time kept. Losing focus or minimising pauses (the frame that pauses is still stepped, so
/// widgets see the focus loss and let go); regaining it resumes; only real changes are reported.
/// Closing the window, a quit from the game and <see cref="RequestQuit"/> (a termination signal)
/// all end the same way: the quit callbacks run once while the window still stands, then
/// <see cref="Run"/> returns the exit code.
/// </summary>
public sealed class WindowLoop(World world, IGameWindow window)
{
    public const int VirtualWidth = 720, VirtualHeight = 1440;

    /// <summary>Frames a new scene runs before what the change left is collected.</summary>
    public const int CollectDelayFrames = 2;

    /// <summary>Frames a new scene runs (three seconds) before its heap is compacted and the room it no
    /// longer needs is given back.</summary>
    public const int CompactDelayFrames = 90;

    private readonly FocusTracker _focus = new();
    private volatile bool _quitAsked;
    private bool _quitRaised;
    private Scene? _scene;
    private int _collectAt = -1;
    private int _compactAt = -1;

    /// <summary>Capture mode: this many frames are stepped whatever the focus, without pacing, then
    /// <see cref="Capture"/> gives the exit code.</summary>
    public int? CaptureFrames { get; init; }

    /// <summary>Called once the capture frames are done (the screenshot is written there); returns the exit code.</summary>
    public Func<int>? Capture { get; init; }

    /// <summary>Collects the garbage a scene change leaves (see <see cref="CollectAfterSceneChange"/>); by
    /// default a full blocking collection of the runtime's heap that sweeps without compacting: moving
    /// the survivors would first take new room for them, a few megabytes more at the peak for a heap
    /// that the next scene's objects fill again anyway.</summary>
    public Action Collect { get; init; } = static () => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);

    /// <summary>Compacts the runtime's heap once a new scene has settled (see <see cref="CollectAfterSceneChange"/>);
    /// by default a full blocking collection that compacts and gives back to the system all the room the
    /// heap does not use.</summary>
    public Action Compact { get; init; } = static () => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    /// <summary>World steps run so far.</summary>
    public int Frames { get; private set; }

    public bool Paused => _focus.Paused;

    /// <summary>Asks the loop to quit at its next turn, as closing the window does. Safe from any
    /// thread (signal handlers call it); the quitting itself happens on the loop's thread.</summary>
    public void RequestQuit() => _quitAsked = true;

    public int Run()
    {
        bool capture = CaptureFrames is not null;
        while (true)
        {
            if (window.CloseRequested || _quitAsked) return Quit(0);

            var size = window.Size;
            var box = Letterbox.Fit(size.X, size.Y, VirtualWidth, VirtualHeight);
            // Capture mode renders its frames whatever the focus: a virtual display may never give it.
            bool? pauseChange = capture ? null : _focus.Update(window.Focused, window.Minimised);
            if (!_focus.Paused || pauseChange == true)
            {
                window.Apply(world.Input, box, focusLost: pauseChange == true);
                if (pauseChange is { } paused) world.RaisePause(paused);
                world.Step();
                Frames++;
                CollectAfterSceneChange();
            }

            window.Present(box);
            // Capture mode has no one to keep time for: the world's clock is its own.
            if (!capture) window.WaitForNextFrame();

            if (world.QuitRequested || _quitAsked) return Quit(0);
            if (capture && Frames >= CaptureFrames) return Quit(Capture?.Invoke() ?? 0);
        }
    }

    /// <summary>
    /// A scene change leaves the old scene's objects and the new one's start-up garbage behind, megabytes
    /// against the few kilobytes a minute of play allocates, so the runtime's heap would otherwise grow
    /// toward its first budget over many scene changes before it is ever collected. They are collected
    /// once the new scene has run <see cref="CollectDelayFrames"/> frames (its starts done), in one
    /// pause of a few milliseconds where the player sees a scene begin. The sweep leaves the heap's
    /// room committed, several megabytes more than the heap holds for a game that then allocates
    /// little, so once the scene has run <see cref="CompactDelayFrames"/> frames (what it makes in its
    /// first seconds made) the heap is compacted and that room given back, in a pause of 5 - 10 ms.
    /// Compacting at the first collection instead would leave the room those first seconds take.
    /// </summary>
    private void CollectAfterSceneChange()
    {
        if (!ReferenceEquals(world.ActiveScene, _scene))
        {
            _scene = world.ActiveScene;
            _collectAt = Frames + CollectDelayFrames;
            _compactAt = Frames + CompactDelayFrames;
        }
        else if (Frames == _collectAt)
            Collect();
        else if (Frames == _compactAt)
            Compact();
    }

    private int Quit(int exitCode)
    {
        if (_quitRaised) return exitCode;
        _quitRaised = true;
        world.RaiseQuit();
        return exitCode;
    }
}
