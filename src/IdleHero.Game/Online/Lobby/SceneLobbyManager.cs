using IdleHero.Engine;
using IdleHero.Game.Menus;
using IdleHero.Game.State;

namespace IdleHero.Game.Online.Lobby;

/// <summary>Keeps the lobby alive: the display settings when the scene wakes, the back key opens the
/// quit panel, and pausing or quitting saves the record.</summary>
public sealed class SceneLobbyManager : Component
{
    public QvkCommon? qvkCommon;

    protected override void Awake()
    {
        // A phone's portrait screen; the window shows it scaled in place of a video-mode change.
        var screen = World.Screen;
        screen.SetResolution(ScreenSettings.VirtualWidth, ScreenSettings.VirtualHeight, fullScreen: true);
        screen.VSyncCount = 0;
        screen.TargetFrameRate = 30;
        screen.SleepTimeout = SleepTimeout.NeverSleep;
    }

    protected override void Update()
    {
        if (!World.Input.BackPressed)
            return;
        Singleton<SceneLobbyUI>.Instance?.TogglePanelQuit(true);
        Singleton<ScenePlaySFX>.Instance?.Play_SFX(QvConst.SFX_TAG.CONFIRM, false);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
            Save();
    }

    protected override void OnApplicationQuit() => Save();

    private void Save() => (qvkCommon ??= World.FindObjectOfType<QvkCommon>())?.SaveLocal();
}
