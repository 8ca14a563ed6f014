using System.Collections;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Online.Cloud;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>The quit panel with save-and-quit, the cloud save, the once-a-day cloud recovery and the forced update.</summary>
public sealed partial class ScenePlayUI : IForceUpdatePanel
{
    public GameObject? panelQuit;
    public GameObject? panelRecovery;
    public GameObject? panelForceUpdate;
    public UiLabel? lblLastCloudSave;

    /// <summary>Opening stamps the offline time: a player who quits from here is counted away from now.</summary>
    public void TogglePanelQuit(bool open)
    {
        if (open)
        {
            CheckQuitUI();
            Record.OFFLINE_FINISH_TIME = PlayerRecordFormat.FormatStamp(World.Clock.LocalNow);
        }
        panelQuit?.SetActive(open);
    }

    public void CheckQuitUI()
    {
        if (lblLastCloudSave is not null)
            lblLastCloudSave.Text = LastCloudSaveText(Record);
    }

    public void SaveAndQuit()
    {
        panelLoadingDungeon?.SetActive(true);
        Record.SaveLocal();
        StartCoroutine(QuitSoon());
    }

    private IEnumerator QuitSoon()
    {
        yield return wait04;
        World.App.Quit();
    }

    public void TogglePanelRecovery(bool open)
    {
        if (!open)
        {
            panelRecovery?.SetActive(false);
            return;
        }
        if (gamesService.IsSignedIn)
        {
            panelRecovery?.SetActive(true);
            return;
        }
        PanelSound(QvConst.SFX_TAG.DENIED);
        ShowNotification(QvConst.GetText(246));
    }

    public void QuitCloudSave()
    {
        if (!gamesService.IsSignedIn)
        {
            PanelSound(QvConst.SFX_TAG.DENIED);
            ShowNotification(QvConst.GetText(246).Replace("@", "\n"));
            return;
        }
        panelLoadingDungeon?.SetActive(true);
        StartCoroutine(HideBusySoon());
        SaveCloud();
    }

    private IEnumerator HideBusySoon()
    {
        yield return wait1;
        panelLoadingDungeon?.SetActive(false);
    }

    /// <summary>Sends the record's text, big numbers refreshed as for a local save, to the cloud save.</summary>
    public void SaveCloud()
    {
        if (!gamesService.IsSignedIn) return;
        var r = Record;
        PlayerRecordFormat.StoreBigTexts(r);
        gamesService.SaveToCloud(r.PlayerStateJson);
    }

    public void TogglePanelForceUpdate(bool open) => panelForceUpdate?.SetActive(open);
}
