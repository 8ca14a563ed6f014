using IdleHero.Engine;
using IdleHero.Game.Menus;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// The click commands of the shop, buff and dungeon panels, of their menu buttons, of the buff
/// indicators and of the dungeon's exit, by the exact object name: the guard, the sound, then the
/// operation. The play scene's command table calls this for the names it does not hold itself; until
/// then <see cref="RewardPanelButton"/> brings the clicks here.
/// </summary>
public sealed partial class ScenePlayUI
{
    /// <summary>Runs the command bound to <paramref name="name"/>; false when no command of these panels has that name.</summary>
    public bool RunRewardPanelCommand(string name)
    {
        var sfx = Singleton<ScenePlaySFX>.Instance;
        switch (name)
        {
            case "Sprite Menu Shop": sfx?.Play_SFX(QvConst.SFX_TAG.CONFIRM, true); TogglePanelShop(true); return true;
            case "Sprite Shop Close": sfx?.Play_SFX(QvConst.SFX_TAG.DENIED, true); TogglePanelShop(false); return true;
            case "Sprite Menu Dungeon": sfx?.Play_SFX(QvConst.SFX_TAG.CONFIRM, true); TogglePanelDungeon(true); return true;
            case "Sprite Dungeon Close": sfx?.Play_SFX(QvConst.SFX_TAG.DENIED, true); TogglePanelDungeon(false); return true;
            case "Sprite Menu Buff": sfx?.Play_SFX(QvConst.SFX_TAG.CONFIRM, true); TogglePanelBuff(true); return true;
            case "Sprite Buff Close": sfx?.Play_SFX(QvConst.SFX_TAG.DENIED, true); TogglePanelBuff(false); return true;
            case "Sprite Free Dia Commit 01": ProcessFreeDiaInShop(false); return true;
            case "Sprite Free Dia Commit 02": ProcessFreeDiaInShop(true); return true;
            case "Sprite GoldDun Enter": ProcessGoldDunEnter(false); return true;
            case "Sprite GoldDun Quick": ProcessGoldDunEnter(true); return true;
            case "Sprite EXPDun Enter": ProcessEXPDunEnter(false); return true;
            case "Sprite EXPDun Quick": ProcessEXPDunEnter(true); return true;
            case "Sprite DPDun Enter":
                sfx?.Play_SFX(QvConst.SFX_TAG.DENIED, true);
                ShowNotification(QvConst.GetText(1));
                return true;
            case "Sprite Dungeon Exit": ProcessDungeonExit(); return true;
        }
        var words = name.Split(' ');
        if (words.Length != 4 || words[0] != "Sprite" || words[1] != "Buff" || words[3] is not ("1" or "2" or "3"))
            return false;
        int n = words[3][0] - '0';
        switch (words[2])
        {
            case "WatchAd":
                ProcessBuff(n - 1);
                return true;
            case "InUse":
                // With the always-on deal the indicators are only a display.
                if (Record.EVENT_DEAL_PURCHASED is { Length: > 0 } deal && deal[0]) return true;
                sfx?.Play_SFX(QvConst.SFX_TAG.CONFIRM, true);
                TogglePanelBuff(true);
                return true;
        }
        return false;
    }
}
