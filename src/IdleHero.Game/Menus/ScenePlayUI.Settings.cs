/*
 * Fills and drives the settings panel. CheckSettingUI is the centre: it copies the record, the
 * sign-in state and the app version into the bound widgets, and opening the panel, flipping a
 * sound switch and closing the consent window all run it. A language change takes another path: it
 * is stored and saved, then the scene is loaded again instead of refreshed. Widgets left null are
 * skipped.
 */
using IdleHero.Game.Online;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Menus;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>The settings panel: sound switches, language window, ad consent, games-service sign-in, last cloud save, version.</summary>
public sealed partial class ScenePlayUI
{
    public GameObject? panelSetting;
    public GameObject? groupLangWindow;
    public GameObject? panelGDPR;
    public UiLabel? lblLastSaved;
    public UiLabel? lblIsGPGSConnected;
    public UiLabel? lblVersion;
    public UiSprite? sprSFX;
    public UiSprite? sprBGM;
    public UiSprite? sprLangFlag;
    public GameObject? goGPGSIconGray;
    public GameObject? goAdsPersonalization;
    public GameObject? goAdsPersonalizationTick;

    public void TogglePanelSetting(bool open)
    {
        // Refreshed before it is shown, so the panel never appears with values from its last
        // opening.
        if (open) CheckSettingUI();
        panelSetting?.SetActive(open);
    }

    public void CheckSettingUI()
    {
        var r = Record;
        // Only the value 1 touches the consent row; with any other value both objects keep the
        // state they already had.
        if (r.ENV_IN_EU == 1)
        {
            goAdsPersonalization?.SetActive(true);
            goAdsPersonalizationTick?.SetActive(r.GDPR_CONSENT);
        }
        if (lblLastSaved is not null)
            lblLastSaved.Text = LastCloudSaveText(r);
        // Read once, so that the label and the gray icon cannot disagree within one refresh.
        bool signedIn = gamesService.IsSignedIn;
        if (lblIsGPGSConnected is not null)
            lblIsGPGSConnected.Text = signedIn
                ? string.Format("[00ff00]{0}", QvConst.GetText(236))
                : string.Format("[dd2200]{0}", QvConst.GetText(237));
        goGPGSIconGray?.SetActive(!signedIn);
        if (sprSFX is not null) sprSFX.SpriteName = r.IS_SFX_ON ? "menu_sfx" : "menu_sfx2";
        if (sprBGM is not null) sprBGM.SpriteName = r.IS_BGM_ON ? "menu_bgm" : "menu_bgm2";
        if (sprLangFlag is not null) sprLangFlag.SpriteName = FlagSprite(r.USER_LOCALE);
        if (lblVersion is not null) lblVersion.Text = World.App.Version;
        // SwitchSetting does not call the music player itself; its flip reaches the player through
        // this call.
        World.FindObjectOfType<ScenePlayBGM>()?.CheckSoundOnOff();
    }

    /// <summary>
    /// The cast to uint turns a negative value into a huge one, so a single comparison rejects both
    /// ends of the range and the flag falls back to "flag_us".
    /// </summary>
    public static string FlagSprite(QvConst.LANG language) =>
        (uint)language < (uint)QvConst.CountryCodes.Length ? "flag_" + QvConst.CountryCodes[(int)language] : "flag_us";

    /// <summary>"[ffff00]{text 238}\n[00ff00]{time}", empty before the first cloud save.</summary>
    public static string LastCloudSaveText(QvkCommon r) =>
        string.IsNullOrEmpty(r.LAST_CLOUD_SAVE) ? "" : string.Format("[ffff00]{0}\n[00ff00]{1}", QvConst.GetText(238), r.LAST_CLOUD_SAVE);

    /// <summary>Kind 1 flips sound effects, kind 0 music; the device preference and the record field flip
    /// each on its own. Any other kind only refreshes.</summary>
    public void SwitchSetting(int kind)
    {
        var r = Record;
        var prefs = World.Preferences;
        if (kind == 1)
        {
            // A missing preference reads as on, so the first flip on a new device stores false.
            prefs.SetBool(QvConst.PrefKeySfx, !prefs.GetBool(QvConst.PrefKeySfx, true));
            r.IS_SFX_ON = !r.IS_SFX_ON;
        }
        else if (kind == 0)
        {
            prefs.SetBool(QvConst.PrefKeyBgm, !prefs.GetBool(QvConst.PrefKeyBgm, true));
            r.IS_BGM_ON = !r.IS_BGM_ON;
        }
        CheckSettingUI();
    }

    public void ToggleLangWindow(bool open) => groupLangWindow?.SetActive(open);

    /// <summary>Stores the language in the record and the preferences, saves, and reloads: the next scene's text loader reads it.</summary>
    public void SetLanguage(int language)
    {
        var r = Record;
        r.USER_LOCALE = (QvConst.LANG)language;
        World.Preferences.SetInt(QvConst.PrefKeyLocale, language);
        r.SaveLocal();
        // Without a scene manager the language is still stored, but the texts on screen stay as
        // they are.
        Singleton<QvSceneManager>.Instance?.LoadSceneStage();
    }

    public void TogglePanelGDPR(bool open)
    {
        panelGDPR?.SetActive(open);
        // The tick behind this window shows GDPR_CONSENT, so it is drawn again once the window
        // closes.
        if (!open) CheckSettingUI();
    }

    /// <summary>Hands the consent buttons' answer to the rewarded-ad service.</summary>
    private static void ApplyAdConsent(bool consent) => MobileAdz.DefaultService.SetConsent(consent);

    public void ConnectGPGS()
    {
        if (!gamesService.IsSignedIn)
        {
            gamesService.SignIn();
            return;
        }
        // Reached only when already signed in: nothing is started, and the banner repeats the text
        // of the connected label.
        PanelSound(QvConst.SFX_TAG.DENIED);
        ShowNotification(QvConst.GetText(236));
    }

    public void OpenLink(string url)
    {
        // An empty address is logged and dropped; null is not accepted and would throw here.
        if (url.Length == 0)
        {
            World.Log.Warning("No link is configured for this button.");
            return;
        }
        World.App.OpenUrl(url);
    }

    private void PanelSound(QvConst.SFX_TAG tag, bool overlap = true) =>
        World.FindObjectOfType<ScenePlaySFX>()?.Play_SFX(tag, overlap);
}
