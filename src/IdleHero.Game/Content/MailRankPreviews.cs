using IdleHero.Engine;
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Content;

/// <summary>
/// Developer scenes for looking at the mailbox and ranking panels in the window: the play scene
/// with the panel opened and sample rows in it once the stage is up ("--scene 'Preview Postbox'").
/// </summary>
public static class MailRankPreviews
{
    public static readonly string[] Names = ["Preview Postbox", "Preview Rank"];

    public static void Register(World world)
    {
        foreach (var name in Names)
            world.Scenes.Register(name, scene =>
            {
                var ui = PlayScene.Build(scene);
                var opener = new GameObject("Panel Preview", scene).AddComponent<MailRankPreviewOpener>();
                opener.ui = ui;
                opener.preview = name;
            });
    }
}

/// <summary>Opens its preview's panel with sample rows a second after the scene starts.</summary>
public sealed class MailRankPreviewOpener : Component
{
    private static readonly string[] SampleNames =
        ["DragonSlayer", "별빛기사", "Moonblade", "Hero", "NightOwl77", "검의달인", "Aurora", "Kestrel", "Vanguard", "Rune", "Ember", "Zephyr"];

    public ScenePlayUI? ui;
    public string preview = "";

    protected override void Start() => Invoke(Open, 1f);

    private void Open()
    {
        if (ui is null) return;
        var r = ui.Record;
        if (r.USERNAME.Length < 3) r.USERNAME = "Hero";
        ui.UPDATE_HERO_PROFILE();
        if (preview == "Preview Postbox")
        {
            ui.StorePostboxItem(100, Balance.GetMailText(ScenePlayUI.MailKindDiamonds));
            ui.StorePostboxItem(2500, Balance.GetMailText(ScenePlayUI.MailKindDiamonds));
            ui.AddPostboxItem(500, Balance.GetMailText(ScenePlayUI.MailKindDiamonds));
            ui.TogglePanelPostbox(true);
            return;
        }
        QvConst.RankTab = 0;
        ui.TogglePanelRank(true);
        ui.ClearZMRRankI();
        for (int i = 0; i < SampleNames.Length; i++)
            ui.AddZMRRankI_Item(i + 1, SampleNames[i], 180 - i * 9, i % 8);
        ui.RefreshRankI();
        QvConst.MyRanks[0] = 4;
        QvConst.MyRankScoreI = 153;
        ui.CheckRankUI();
    }
}
