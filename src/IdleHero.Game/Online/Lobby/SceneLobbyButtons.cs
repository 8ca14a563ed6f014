/*
 * Routes a click on a lobby button to SceneLobbyUI, the app or the log, choosing by the name of
 * the object the component sits on. The constants must therefore equal the scene's object names
 * exactly, case included; a name that matches none does nothing.
 */
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Menus;
using IdleHero.Game.State;

namespace IdleHero.Game.Online.Lobby;

/// <summary>On every lobby button: a click picks its action by the name of the button's object.</summary>
public sealed class SceneLobbyButtons : Component, IUiClickHandler
{
    public const string TapToStart = "Sprite Tap to Start Frame";
    public const string UsernameFrame = "Sprite Username Frame";
    public const string UsernameConfirm = "Sprite Username Confirm";
    public const string GdprYes = "Sprite GDPR Yes";
    public const string GdprNo = "Sprite GDPR No";
    public const string GdprClose = "Sprite GDPR Close";
    public const string PrivacyPolicy = "Sprite Privacy Policy";
    public const string UpdateNow = "Sprite Update Now";
    public const string QuitConfirm = "Sprite Quit Confirm";
    public const string QuitCancel = "Sprite Quit Cancel";

    public void OnClick()
    {
        // Without a lobby controller every button is dead, including the quit and link buttons
        // that never call it.
        if (Singleton<SceneLobbyUI>.Instance is not { } ui)
            return;
        switch (GameObject.Name)
        {
            case TapToStart:
                ui.SaveAndLoadScenePlay();
                break;
            case UsernameFrame:
                Sound(QvConst.SFX_TAG.CONFIRM);
                ui.ShowTouchScreenKeyboard();
                break;
            case UsernameConfirm:
                // No sound here: the check plays DENIED itself when it refuses the name.
                ui.IsUsernameAvailable();
                break;
            case GdprYes:
                ui.AnswerConsent(true);
                break;
            case GdprNo:
                ui.AnswerConsent(false);
                break;
            // Closing only hides the panel; unlike yes or no, it leaves GDPR_CONSENT untouched and
            // tells the ads service nothing.
            case GdprClose:
                Sound(QvConst.SFX_TAG.CONFIRM);
                ui.TogglePanelGDPR(false);
                break;
            case PrivacyPolicy:
                Open(QvConst.PrivacyUrl, "privacy page");
                break;
            case UpdateNow:
                Sound(QvConst.SFX_TAG.CONFIRM);
                Open(QvConst.StoreUrl, "store page");
                break;
            case QuitConfirm:
                World.App.Quit();
                break;
            case QuitCancel:
                Sound(QvConst.SFX_TAG.DENIED);
                ui.TogglePanelQuit(false);
                break;
        }
    }

    private void Open(string url, string what)
    {
        // An empty address is logged, with what naming the missing page, and nothing is opened.
        if (url.Length == 0)
            World.Log.Warning($"lobby: no {what} address is set");
        else
            World.App.OpenUrl(url);
    }

    /// <summary>
    /// Silent when the scene has no ScenePlaySFX.
    /// </summary>
    private static void Sound(QvConst.SFX_TAG tag) => Singleton<ScenePlaySFX>.Instance?.Play_SFX(tag, false);
}
