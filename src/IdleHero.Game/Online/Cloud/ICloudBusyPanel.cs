namespace IdleHero.Game.Online.Cloud;

/// <summary>The scene's busy panel, shown while a cloud call the player waits on is out.</summary>
public interface ICloudBusyPanel
{
    void TogglePanelLoading(bool on);
}
