namespace IdleHero.Engine.Hosting;

/// <summary>
/// Turns the window's focus and minimised state into pause and resume, reporting only real
/// changes: a window that loses focus and is then minimised pauses once. A window manager hands
/// focus over a few frames after the window appears, so focus counts only once it was had.
/// </summary>
public sealed class FocusTracker
{
    private bool _everFocused;

    public bool Paused { get; private set; }

    /// <summary>Returns the new pause state when it changed this frame, else null.</summary>
    public bool? Update(bool focused, bool minimised)
    {
        _everFocused |= focused;
        bool paused = minimised || (_everFocused && !focused);
        if (paused == Paused) return null;
        Paused = paused;
        return paused;
    }
}
