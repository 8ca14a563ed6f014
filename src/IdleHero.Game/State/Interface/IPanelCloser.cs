using IdleHero.Engine;

namespace IdleHero.Game.State;

/// <summary>
/// The play scene's panel switches that the closing slides call when they end. The scene's
/// controller implements it; the slides look it up on the active scene when they need it.
/// </summary>
public interface IPanelCloser
{
    void TogglePanelPostbox(bool on);

    void TogglePanelSetting(bool on);
}

internal static class PanelCloser
{
    /// <summary>The active scene's panel switches; null (and an error logged) when the scene has none.</summary>
    public static IPanelCloser? Find(World world)
    {
        var closer = world.FindObjectOfType<IPanelCloser>();
        if (closer is null) world.Log.Error("The scene has no panel controller to close the panel.");
        return closer;
    }
}
