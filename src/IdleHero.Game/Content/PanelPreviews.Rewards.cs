using IdleHero.Game.Combat;

namespace IdleHero.Game.Content;

public static partial class PanelPreviews
{
    private static (string, Action<ScenePlayUI>)[] RewardPreviews =>
    [
        ("Preview Shop", ui =>
        {
            var r = ui.Record;
            r.SHOP_DIA_FIRST_BONUS_GOT[1] = r.SHOP_DIA_FIRST_BONUS_GOT[4] = true;
            ui.TogglePanelShop(true);
            ui.ProcessFreeDiaInShop(false);
        }),
        ("Preview Buff", ui => { ui.ProcessBuff(0); ui.TogglePanelBuff(true); }),
        ("Preview Dungeon", ui => { ui.Record.EXP_DUN_TICKET = 0; ui.TogglePanelDungeon(true); }),
        // The entry reloads the play scene itself, which then runs the dungeon with its time gauge and exit.
        ("Preview Gold Dungeon", ui => ui.ProcessGoldDunEnter(false)),
    ];
}
