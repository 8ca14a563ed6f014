using IdleHero.Engine;
using System.Numerics;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

// Minimal heads-up display operations so the stage loop runs; the heads-up display replaces this file.
public sealed partial class ScenePlayUI
{
    public enum NBUTTON_TYPE
    {
        UPGRAGE, GEAR, SUMMON, QUEST, SHOP, DUNGEON, POSTBOX, STAT_BONUS, STAGE_SELECT, OPTION, OPTION_THIRTYDAYS, QUEST_DAILY, QUEST_REPEAT,
    }

    public void AddGold(BigInteger amount, bool notify) => Record.GOLD += amount;

    public void AddDia(int amount, bool notify) => Record.DIA += amount;

    public bool SpendDia(int amount)
    {
        if (Record.DIA < amount) return false;
        Record.DIA -= amount;
        return true;
    }

    public void ShowNotification(string text) => World.Log.Info($"notification: {text}");

    public void showToast(string text) => FloatingTextQueue.Add(text);

    public void AddTextItem(string line) => FloatingTextQueue.Add(line);

    public void AddTextItem(QvConst.TEXTITEM kind, long amount) => FloatingTextQueue.Add($"{kind} {amount:+0;-0;0}");

    public void SwitchNButton(NBUTTON_TYPE type, bool on) { }

    public void TogglePanelLoading(bool on) => panelLoadingDungeon?.SetActive(on);

    public void UpdateCharXPLV() { }

    public void SetCurrentStageText() { }

    public void UPDATE_HERO_PROFILE() { }

    public void CheckBuffUIandNButtons() { }

    public void CheckGearMergeNButtons() { }

    public void CheckDungeonTicketNButton() { }

    public void CheckStageRewardNButton() { }
}
