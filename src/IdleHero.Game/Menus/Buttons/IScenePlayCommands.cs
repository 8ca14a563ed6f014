using IdleHero.Game.State;

namespace IdleHero.Game.Menus;

/// <summary>
/// Every operation the play scene's buttons reach, as the command table calls them. The play-scene
/// controller implements it; the table holds no reference to anything else, so a recorder can stand
/// in for the whole scene when the table itself is under examination.
/// </summary>
public interface IScenePlayCommands
{
    QvkCommon Record { get; }

    /// <summary>A button's own sound, through the scene's effect player.</summary>
    void PlayButtonSound(QvConst.SFX_TAG tag, bool overlap);

    void ShowNotification(string text);

    // Main-menu and side panels.
    void TogglePanelUpgrade(bool on);
    void TogglePanelGear(bool on);
    void TogglePanelSummon(bool on);
    void TogglePanelQuest(bool on);
    void TogglePanelShop(bool on);
    void TogglePanelDungeon(bool on);
    void TogglePanelPostbox(bool on);
    void TogglePanelRank(bool on);
    void TogglePanelSetting(bool on);
    void TogglePanelBuff(bool on);
    void TogglePanelHeroInfo(bool on);
    void TogglePanelQuit(bool on);
    void ToggleLangWindow(bool on);
    void TogglePanelGDPR(bool on);
    void TogglePanelThirtyDays(bool on);
    void TogglePanelRecovery(bool on);
    void TogglePanelSummonDropRate(bool on);
    void TogglePanelSummonLvReward(bool on);
    void TogglePanelStageSelect(bool on);
    void TogglePanelSummonPop(bool on, int part);
    void TogglePanelAskReview(bool on);
    void TogglePanelOffline(bool on);

    // Upgrades, gear, summons, quests.
    void ProcessStatReset();
    void GEAR_SelectGear(int index);
    void GEAR_TabIdxChange(int part);
    void doEquip();
    void doMergeAll();
    void quickEquip();
    void ProcessGearDrop_Summon_Wrapper(int part, int count);
    void SummonLvRewardReceive(int part, int slot);
    void ApplySummonDropRateIndicator(bool down);
    void ProcessQuestReward(int slot, bool daily);

    // The fight.
    void DoBossAppear();
    void AutoBattleToggle();
    void AutoSkillToggle();

    // Shop, buffs, dungeons.
    void ProcessFreeDiaInShop(bool adOffer);
    void ProcessBuff(int buff);
    void ProcessGoldDunEnter(bool sweep);
    void ProcessEXPDunEnter(bool sweep);
    void ProcessDungeonExit();

    // Mailbox and rankings.
    void ChangeRankTab();

    /// <summary>The receive-all button: the panel closes, the server's mail is claimed, the local mail granted and saved.</summary>
    void ReceiveAllPostbox();

    // Settings, stage select, thirty days, quit.
    void ReceiveStageUnlockReward(int slot);
    void ProcessThirtyDaysReward(int slot);
    void ProcessStageSelect();
    void SetLanguage(int language);
    void SwitchSetting(int kind);
    void CheckSettingUI();
    void ConnectGPGS();
    void QuitCloudSave();
    void SaveAndQuit();
    void PassAdConsent(bool consent);
    void OpenLink(string url);

    // The games service.
    void LoadFromCloud();
    void ShowLeaderboards(int board);
}
