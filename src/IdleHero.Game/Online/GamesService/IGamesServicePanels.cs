namespace IdleHero.Game.Online.GamesService;

/// <summary>The loaded scene's panels that a games-service outcome refreshes; the play scene's controller
/// implements it. Found when the outcome arrives, so a scene without them is left alone.</summary>
public interface IGamesServicePanels
{
    void CheckSettingUI();

    void CheckQuitUI();

    void ShowNotification(string text);
}
