using IdleHero.Engine;
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Menus;

/// <summary>Keeps the play scene alive: the back key opens the quit panel, pausing and quitting save the
/// record, and the first return to the foreground since the scene loaded checks the offline reward.</summary>
public sealed class ScenePlayManager : Component
{
    public QvkCommon? qvkCommon;
    public bool FirstResumeHandled;

    protected override void Update()
    {
        if (!World.Input.BackPressed) return;
        Singleton<ScenePlayUI>.Instance?.TogglePanelQuit(true);
        Singleton<ScenePlaySFX>.Instance?.Play_SFX(QvConst.SFX_TAG.CONFIRM, false);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Save();
            return;
        }
        if (FirstResumeHandled) return;
        FirstResumeHandled = true;
        Singleton<ScenePlayUI>.Instance?.CheckOfflineReward();
    }

    protected override void OnApplicationQuit() => Save();

    private void Save() => (qvkCommon ??= World.FindObjectOfType<QvkCommon>())?.SaveLocal();
}
