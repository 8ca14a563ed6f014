using System.Numerics;
using IdleHero.Engine.Hosting;
using IdleHero.Engine.Raylib.Drawing;
using IdleHero.Engine.Raylib.Input;
using RL = Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib;

/// <summary>The open library window as the frame loop sees it: state, input, showing the frame, pacing at 30 frames a second.</summary>
internal sealed class RaylibWindow(FrameRenderer renderer, ScreenApplier screen) : IGameWindow
{
    private const double FrameSeconds = 1.0 / 30.0;
    private const double PollSeconds = 0.004;
    private readonly InputSampler _input = new();
    private double _nextFrame = RL.GetTime();

    public Vector2 Size => new(RL.GetScreenWidth(), RL.GetScreenHeight());

    // The library's exit key is off, so this is the close button or the window manager only.
    public bool CloseRequested => RL.WindowShouldClose();

    public bool Focused => RL.IsWindowFocused();
    public bool Minimised => RL.IsWindowMinimized();

    /// <summary>Before each stepped frame: the game's screen requests first, then the input gathered since the last frame.</summary>
    public void Apply(InputState input, Letterbox box, bool focusLost)
    {
        screen.Apply();
        renderer.Box = box;
        _input.Apply(input, box, focusLost);
    }

    public void Present(Letterbox box)
    {
        // Nothing of a minimised window is seen; the game is paused then, so the picture waits as it
        // is (and no events were read, so there is no input to sample either).
        if (RL.IsWindowMinimized()) return;
        RL.BeginDrawing();
        renderer.Show(box);
        RL.EndDrawing();
        _input.Sample();
    }

    /// <summary>Paces the loop at 30 frames per second, reading input every few milliseconds meanwhile.
    /// A late frame does not make the next ones hurry; the game clock is stepped, never caught up.</summary>
    public void WaitForNextFrame()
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
}
