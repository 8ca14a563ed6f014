namespace IdleHero.Game.Online.Cloud;

/// <summary>The scene's panel that sends a player with a too old app to the store.</summary>
public interface IForceUpdatePanel
{
    void TogglePanelForceUpdate(bool on);
}
