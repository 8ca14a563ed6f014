namespace IdleHero.Game.Combat;

// Minimal screen effects; the effects work replaces this file.
public sealed partial class ScenePlayUI
{
    public void BrightnessToggleForBossWarning() { }
}
