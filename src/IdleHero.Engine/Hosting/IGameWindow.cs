using System.Numerics;

namespace IdleHero.Engine.Hosting;

/// <summary>
/// What the frame loop needs of a native window: its size and state, the input gathered since the
/// last frame, showing the frame, and keeping time. The window backend implements it; tests give a
/// scripted one.
/// </summary>
public interface IGameWindow
{
    /// <summary>The drawable area in window pixels.</summary>
    Vector2 Size { get; }

    /// <summary>The player asked the window to close (its close button or the window manager).</summary>
    bool CloseRequested { get; }

    bool Focused { get; }
    bool Minimised { get; }

    /// <summary>Starts the engine's input frame and replays the keys, buttons and characters gathered
    /// since the last one, pointer positions mapped through <paramref name="box"/>. Escape arrives as
    /// <see cref="Key.Escape"/>, the back key; it never closes the window.</summary>
    void Apply(InputState input, Letterbox box, bool focusLost);

    /// <summary>Shows the last drawn virtual screen, letterboxed, and reads the window's events.</summary>
    void Present(Letterbox box);

    /// <summary>Waits until the next frame is due, reading input meanwhile.</summary>
    void WaitForNextFrame();
}
