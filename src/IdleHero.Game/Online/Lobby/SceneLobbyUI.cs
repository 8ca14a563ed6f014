using System.Collections;
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Menus;
using IdleHero.Game.Online.Cloud;
using IdleHero.Game.State;

namespace IdleHero.Game.Online.Lobby;

/// <summary>
/// The lobby controller: the start-up checks when the scene starts, its panels, the toast, the
/// user-name entry, the consent lookup and pushed data. The scene's cloud client reaches it through
/// the panel interfaces it implements. Every reference is set by the scene.
/// </summary>
public sealed partial class SceneLobbyUI : Singleton<SceneLobbyUI>, ICloudBusyPanel, ILobbyNotice, IUsernamePanel, IForceUpdatePanel
{
    /// <summary>The analytics service's standard login event.</summary>
    public const string LoginEvent = "login";

    public QvkCommon? qvkCommon;
    public GameObject? panelGDPR;
    public GameObject? goNotification;
    public UiLabel? lblNotification;
    public Vector3 notificationFlipEuler = new(90, 0, 0);
    public Routine? hideNotificationRoutine;
    public GameObject? panelQuit;
    public GameObject? panelLoading;
    public GameObject? goTapToStart;
    public UiLabel? lblVersion;
    public GameObject? panelForceUpdate;
    public GameObject? panelUsername;
    public UiLabel? lblUsername;
    public UiTextEntry? keyboard;

    /// <summary>The text entry standing in for the device's on-screen keyboard; <see cref="keyboard"/> once opened.</summary>
    public UiTextEntry? usernameEntry;

    /// <summary>What shows while the keyboard is open: the entry and what surrounds it; the entry's own object when unset.</summary>
    public GameObject? goKeyboard;

    /// <summary>The scene's cloud client; the lobby's calls go through <see cref="Cloud"/>.</summary>
    public AWSManager? awsManager;

    public IGamesService gamesService = PlayServices.GamesService;
    public IAnalytics analytics = PlayServices.Analytics;
    public IAdsConsent adsConsent = LobbyServices.AdsConsent;
    public ILobbyCloud? cloud = LobbyServices.Cloud;

    private static readonly WaitForSeconds wait1 = new(1f);
    private static readonly WaitForSeconds wait4 = new(4f);

    private QvkCommon? Record => qvkCommon ??= World.FindObjectOfType<QvkCommon>();

    private ILobbyCloud? Cloud => cloud ??= (awsManager ??= World.FindObjectOfType<AWSManager>()) is { } aws ? new SceneLobbyCloud(aws) : null;

    protected override void Start()
    {
        StartCoroutine(HideLoadingSoon());
        StartEuLookup(checkEnvironment: true);
        if (!QvConst.LobbyStarted)
        {
            QvConst.LobbyStarted = true;
            Cloud?.Postbox_Ver(true);
            if (Record is { } r && r.USERNAME.Length > 2)
            {
                gamesService.SignInAtLaunch(false);
            }
            else
            {
                // No name yet: a reinstalled game gets its cloud copy back before the player registers again.
                gamesService.SignInAtLaunch(true);
                TogglePanelUsername(true);
            }
        }
        analytics.LogEvent(LoginEvent, "", 0);
        if (Record is { } record)
            record.VER = World.App.Version;
        if (lblVersion is not null)
            lblVersion.Text = "v" + World.App.Version;
    }

    private IEnumerator HideLoadingSoon()
    {
        yield return wait1;
        goTapToStart?.SetActive(true);
        yield return wait4;
        if (panelLoading is { ActiveSelf: true })
            panelLoading.SetActive(false);
    }

    public void TogglePanelLoading(bool on) => panelLoading?.SetActive(on);

    public void TogglePanelUsername(bool on)
    {
        panelUsername?.SetActive(on);
        if (on)
            OpenKeyboard();
    }

    public void TogglePanelForceUpdate(bool on) => panelForceUpdate?.SetActive(on);

    public void TogglePanelQuit(bool on) => panelQuit?.SetActive(on);

    public void TogglePanelGDPR(bool on) => panelGDPR?.SetActive(on);

    /// <summary>True while a cloud call of the lobby is out: leaving now could lose its outcome.</summary>
    public bool CloudCallOut => Cloud?.Busy ?? false;

    /// <summary>The tap-to-start area: saves the record and leaves through the loading scene, unless a
    /// cloud call of the lobby is still out, when it does nothing.</summary>
    public void SaveAndLoadScenePlay()
    {
        if (CloudCallOut)
        {
            World.Log.Info("lobby: tap to start waits for a cloud call still out");
            return;
        }
        Record?.SaveLocal();
        Singleton<QvSceneManager>.Instance?.LoadSceneStage();
    }

    /// <summary>Hands the record's JSON text, with fresh big-number texts, to the games-service cloud save.</summary>
    public void SaveCloud()
    {
        if (Record is not { } r)
            return;
        PlayerRecordFormat.StoreBigTexts(r);
        gamesService.SaveToCloud(r.PlayerStateJson);
    }

    private static void Sound(QvConst.SFX_TAG tag) => Singleton<ScenePlaySFX>.Instance?.Play_SFX(tag, false);
}
