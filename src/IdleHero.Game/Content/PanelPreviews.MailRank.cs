/*
 * Puts sample mail and ranking rows into the play scene's own panels through its own methods.
 * PanelPreviews registers each pair as a scene, whose opener runs the action on the built
 * ScenePlayUI.
 */
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Content;

public static partial class PanelPreviews
{
    private static readonly string[] SampleNames =
        ["DragonSlayer", "별빛기사", "Moonblade", "Hero", "NightOwl77", "검의달인", "Aurora", "Kestrel", "Vanguard", "Rune", "Ember", "Zephyr"];

    private static (string, Action<ScenePlayUI>)[] MailRankPreviews =>
    [
        ("Preview Postbox", ui =>
        {
            NameThePlayer(ui);
            ui.StorePostboxItem(100, Balance.GetMailText(ScenePlayUI.MailKindDiamonds));
            ui.StorePostboxItem(2500, Balance.GetMailText(ScenePlayUI.MailKindDiamonds));
            ui.AddPostboxItem(500, Balance.GetMailText(ScenePlayUI.MailKindDiamonds));
            ui.TogglePanelPostbox(true);
        }),
        ("Preview Rank", ui =>
        {
            NameThePlayer(ui);
            QvConst.RankTab = 0;
            ui.TogglePanelRank(true);
            ui.ClearZMRRankI();
            // Scores fall by 9 a row, from 180 down to 81 for the twelfth name.
            for (int i = 0; i < SampleNames.Length; i++)
                ui.AddZMRRankI_Item(i + 1, SampleNames[i], 180 - i * 9, i % 8);
            ui.RefreshRankI();
            // Matches the row added for rank 4: i = 3 gives "Hero" and 180 - 27 = 153.
            QvConst.MyRanks[0] = 4;
            QvConst.MyRankScoreI = 153;
            ui.CheckRankUI();
        }),
    ];

    private static void NameThePlayer(ScenePlayUI ui)
    {
        // A name of three or more characters is kept.
        if (ui.Record.USERNAME.Length < 3) ui.Record.USERNAME = "Hero";
        ui.UPDATE_HERO_PROFILE();
    }
}
