using IdleHero.Engine;

namespace IdleHero.Game.Combat;

// Operations of panels still being built, so every button already reaches a named place. Each says
// in the log that it is not built yet; the panel's own file replaces its line here.
public sealed partial class ScenePlayUI
{
    private void NotBuilt(string operation) => World.Log.Warning($"{operation} is not built yet.");

    public void TogglePanelPostbox(bool on) => NotBuilt(nameof(TogglePanelPostbox));
    public void TogglePanelRank(bool on) => NotBuilt(nameof(TogglePanelRank));
    public void ChangeRankTab() => NotBuilt(nameof(ChangeRankTab));
    public void ReceivePostboxItemsOffline() => NotBuilt(nameof(ReceivePostboxItemsOffline));
    public void ClearPostboxItem() => NotBuilt(nameof(ClearPostboxItem));
    public void CheckPostboxIfEmptyOrNot() => NotBuilt(nameof(CheckPostboxIfEmptyOrNot));
}
