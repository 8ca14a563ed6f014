using IdleHero.Game.Menus;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// The click commands of the mailbox and ranking panels and of their menu buttons, by the exact
/// object name: the sound first, then the operation. The play scene's command table can call this
/// for these names; until then <see cref="MailRankButton"/> brings the clicks here.
/// </summary>
public sealed partial class ScenePlayUI
{
    /// <summary>Runs the command bound to <paramref name="name"/>; false when no command of these panels has that name.</summary>
    public bool RunMailRankCommand(string name)
    {
        var sfx = Singleton<ScenePlaySFX>.Instance;
        switch (name)
        {
            case "Sprite Menu Postbox": sfx?.Play_SFX(QvConst.SFX_TAG.CONFIRM, true); TogglePanelPostbox(true); return true;
            case "Sprite Postbox Close": sfx?.Play_SFX(QvConst.SFX_TAG.DENIED, true); TogglePanelPostbox(false); return true;
            case "Sprite Postbox Open": ReceiveAllPostbox(); return true;
            case "Sprite Menu Rank": sfx?.Play_SFX(QvConst.SFX_TAG.CONFIRM, true); TogglePanelRank(true); return true;
            case "Sprite Rank Close": sfx?.Play_SFX(QvConst.SFX_TAG.DENIED, true); TogglePanelRank(false); return true;
            case "Sprite Tab Rank I": ChooseRankTab(0); return true;
            case "Sprite Tab Rank II": ChooseRankTab(1); return true;
            case "Sprite Tab Rank III": ChooseRankTab(2); return true;
        }
        return false;
    }

    private void ChooseRankTab(int tab)
    {
        Singleton<ScenePlaySFX>.Instance?.Play_SFX(QvConst.SFX_TAG.CONFIRM, true);
        QvConst.RankTab = tab;
        ChangeRankTab();
    }
}
