using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

// The menu operations the stage flow calls before their panels exist: the record is kept right, the
// panels themselves come with their own work.
public sealed partial class ScenePlayUI
{
    public void LoadPostboxItemOffline() { }
}
