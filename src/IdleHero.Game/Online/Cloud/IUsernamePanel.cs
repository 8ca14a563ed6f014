namespace IdleHero.Game.Online.Cloud;

/// <summary>The lobby's user-name entry panel, closed once a name is registered.</summary>
public interface IUsernamePanel
{
    void TogglePanelUsername(bool on);
}
