using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Menus;

/// <summary>
/// On the upgrade panel: the process-wide open flag goes down with the panel, also when the scene
/// unloads with the panel still open, so the next scene's gold changes refresh no hidden rows.
/// </summary>
public sealed class UpgradePanelOpenFlag : Component
{
    protected override void OnDisable() => QvConst.UpgradePanelOpen = false;
}
