namespace IdleHero.Game.Online.Cloud;

/// <summary>The lobby's toast, where user-name outcomes are reported.</summary>
public interface ILobbyNotice
{
    void ShowNotification(string text);
}
