using IdleHero.Engine;

namespace IdleHero.Game.Combat;

// Operations of panels still being built, so every button already reaches a named place. Each says
// in the log that it is not built yet; the panel's own file replaces its line here.
public sealed partial class ScenePlayUI
{
    private void NotBuilt(string operation) => World.Log.Warning($"{operation} is not built yet.");

    public void TogglePanelPostbox(bool on) => NotBuilt(nameof(TogglePanelPostbox));
    public void TogglePanelRank(bool on) => NotBuilt(nameof(TogglePanelRank));
    public void ChangeRankTab() => NotBuilt(nameof(ChangeRankTab));
    public void ReceivePostboxItemsOffline() => NotBuilt(nameof(ReceivePostboxItemsOffline));
    public void ClearPostboxItem() => NotBuilt(nameof(ClearPostboxItem));
    public void CheckPostboxIfEmptyOrNot() => NotBuilt(nameof(CheckPostboxIfEmptyOrNot));

    public void TogglePanelBuff(bool on) => NotBuilt(nameof(TogglePanelBuff));
    public void ProcessBuff(int buff) => NotBuilt(nameof(ProcessBuff));
    public void ProcessFreeDiaInShop(bool adOffer) => NotBuilt(nameof(ProcessFreeDiaInShop));
    public void ProcessGoldDunEnter(bool sweep) => NotBuilt(nameof(ProcessGoldDunEnter));
    public void ProcessEXPDunEnter(bool sweep) => NotBuilt(nameof(ProcessEXPDunEnter));
    public void ProcessDungeonExit() => NotBuilt(nameof(ProcessDungeonExit));

    public void TogglePanelSetting(bool on) => NotBuilt(nameof(TogglePanelSetting));
    public void TogglePanelHeroInfo(bool on) => NotBuilt(nameof(TogglePanelHeroInfo));
    public void ToggleLangWindow(bool on) => NotBuilt(nameof(ToggleLangWindow));
    public void TogglePanelGDPR(bool on) => NotBuilt(nameof(TogglePanelGDPR));
    public void TogglePanelThirtyDays(bool on) => NotBuilt(nameof(TogglePanelThirtyDays));
    public void TogglePanelRecovery(bool on) => NotBuilt(nameof(TogglePanelRecovery));
    public void TogglePanelStageSelect(bool on) => NotBuilt(nameof(TogglePanelStageSelect));
    public void TogglePanelOffline(bool on) => NotBuilt(nameof(TogglePanelOffline));
    public void ReceiveStageUnlockReward(int slot) => NotBuilt(nameof(ReceiveStageUnlockReward));
    public void ProcessThirtyDaysReward(int slot) => NotBuilt(nameof(ProcessThirtyDaysReward));
    public void ProcessStageSelect() => NotBuilt(nameof(ProcessStageSelect));
    public void SetLanguage(int language) => NotBuilt(nameof(SetLanguage));
    public void SwitchSetting(int kind) => NotBuilt(nameof(SwitchSetting));
    public void CheckSettingUI() => NotBuilt(nameof(CheckSettingUI));
    public void ConnectGPGS() => NotBuilt(nameof(ConnectGPGS));
    public void QuitCloudSave() => NotBuilt(nameof(QuitCloudSave));
    public void SaveAndQuit() => NotBuilt(nameof(SaveAndQuit));
}
