using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib;

/// <summary>
/// Carries the game's screen requests over to the window. The virtual screen is always shown scaled
/// and letterboxed in the resizable window: a resolution or full-screen request never changes the
/// display's video mode. The loop keeps the engine's 30 frames per second, so another target rate
/// is reported rather than followed. Vertical sync is switched on the window; screen blanking
/// belongs to the desktop, which a window cannot hold off.
/// </summary>
internal sealed class ScreenApplier(World world)
{
    private int _applied = -1;

    /// <summary>Once per frame, before the world steps: applies what changed since the last call.</summary>
    public void Apply()
    {
        var s = world.Screen;
        if (s.Revision == _applied) return;
        bool first = _applied < 0;
        _applied = s.Revision;
        if (first && s.Revision == 0) return;

        if (s.VSyncCount > 0) RL.SetWindowState(ConfigFlags.VSyncHint);
        else RL.ClearWindowState(ConfigFlags.VSyncHint);
        if (s.TargetFrameRate is not (-1 or 30))
            world.Log.Warning($"screen: a target of {s.TargetFrameRate} frames per second was asked; the game runs at 30");
        world.Log.Info($"screen: {s.Width} x {s.Height}{(s.FullScreen ? " full screen" : "")} asked, shown scaled in the window; "
            + $"vertical sync {(s.VSyncCount > 0 ? "on" : "off")}, {(s.SleepTimeout == SleepTimeout.NeverSleep ? "never sleep asked (a desktop window leaves screen blanking to the system)" : "sleep as the system sets")}");
    }
}
