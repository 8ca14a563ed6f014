using System.Globalization;
using IdleHero.Engine;
using IdleHero.Game.Menus;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// The click commands of the upgrade, gear and quest panels and of their menu buttons (and, first, of
/// the small panels), by the exact
/// object name: the sound first, then the operation. The play scene's command table calls this for
/// the names it does not hold itself; until then <see cref="PanelButton"/> brings the clicks here.
/// </summary>
public sealed partial class ScenePlayUI
{
    /// <summary>Runs the command bound to <paramref name="name"/>; false when no command of these panels has that name.</summary>
    public bool RunPanelCommand(string name)
    {
        if (RunSmallPanelCommand(name)) return true;
        var sfx = Singleton<ScenePlaySFX>.Instance;
        switch (name)
        {
            case "Sprite Menu Upgrade": sfx?.Play_SFX(QvConst.SFX_TAG.CONFIRM, true); TogglePanelUpgrade(true); return true;
            case "Sprite UPG Close": sfx?.Play_SFX(QvConst.SFX_TAG.DENIED, true); TogglePanelUpgrade(false); return true;
            case "Sprite Menu Gear": sfx?.Play_SFX(QvConst.SFX_TAG.CONFIRM, true); TogglePanelGear(true); return true;
            case "Sprite Menu Quest": sfx?.Play_SFX(QvConst.SFX_TAG.CONFIRM, true); TogglePanelQuest(true); return true;
            case "Sprite Quest Close": sfx?.Play_SFX(QvConst.SFX_TAG.DENIED, true); TogglePanelQuest(false); return true;
            case "Sprite Tab Atk" or "Sprite Tab StatBonus" or "Sprite Tab Skill" or "Sprite Tab Daily" or "Sprite Tab Repeat":
                sfx?.Play_SFX(QvConst.SFX_TAG.CONFIRM, true); return true;
            case "Sprite Tab Weapon": sfx?.Play_SFX(QvConst.SFX_TAG.CONFIRM, true); GEAR_TabIdxChange(0); return true;
            case "Sprite Tab Necklace": sfx?.Play_SFX(QvConst.SFX_TAG.CONFIRM, true); GEAR_TabIdxChange(1); return true;
            case "Sprite Tab Ring": sfx?.Play_SFX(QvConst.SFX_TAG.CONFIRM, true); GEAR_TabIdxChange(2); return true;
            case "Sprite Equip": doEquip(); return true;
            case "Sprite MergeAll": doMergeAll(); return true;
            case "Sprite YouGotBetterGear Frame": quickEquip(); return true;
            case "Sprite Stat Reset": ProcessStatReset(); return true;
            case "Sprite Quest Button Daily All": ProcessQuestReward(0, true); return true;
            case "Sprite Quest Button Repeat All": ProcessQuestReward(0, false); return true;
        }
        var words = name.Split(' ');
        if (words.Length != 4 || words[0] != "Sprite") return false;
        if (words[2] == "Frame" && words[1] is "Weapon" or "Necklace" or "Ring" && Number(words[3], 2, GearPerPart) is int slot)
        {
            sfx?.Play_SFX(QvConst.SFX_TAG.CONFIRM, false);
            GEAR_SelectGear(slot - 1);
            return true;
        }
        if (words[2] == "Button" && words[1] is "Quest" or "QuestRP" && Number(words[3], 1, QuestKinds) is int row)
        {
            ProcessQuestReward(row, words[1] == "Quest");
            return true;
        }
        return false;
    }

    // The number word of a numbered name: exactly its digits, within 1..max.
    private static int? Number(string word, int digits, int max) =>
        word.Length == digits && int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1 && n <= max ? n : null;
}
