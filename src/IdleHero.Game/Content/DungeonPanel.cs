using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;

namespace IdleHero.Game.Content;

/// <summary>
/// The dungeon panel: the gold and experience dungeons, each with its enter and sweep buttons under
/// their lock covers, the third kind that cannot be entered, and the exit button of a running
/// dungeon in the dungeon time gauge's frame (which shows only inside a dungeon).
/// </summary>
public static class DungeonPanel
{
    private static readonly Color GoldColour = new(1f, 0.78f, 0.2f);
    private static readonly Color ExpColour = new(0.45f, 0.85f, 1f);

    public static void Build(ScenePlayUI ui, Transform uiRoot)
    {
        var tree = UiBuilder.Build(uiRoot, b => b
            .Panel("Panel Dungeon", MenuPanels.Depth, MenuPanels.Centre, active: false, children: p => p
                .RewardBackground(MenuPanels.Size)
                .RewardCaption("Label Dungeon Title", TextCaption.Of(136), new(0, 395), 36, RewardPanels.Title, depth: 1)
                .RewardClose("Sprite Dungeon Close", new(300, 390))
                .Group("GoldDun", new(0, 195), children: c => Card(c, "GoldDun", 0, 2, GoldColour))
                .Group("EXPDun", new(0, -125), children: c => Card(c, "EXPDun", 1, 3, ExpColour))
                .RewardCommand("Sprite DPDun Enter", new(0, -360), new(660, 110), new Color(0.2f, 0.2f, 0.26f), 1, c => c
                    .Sprite("Lock Icon", "ui_lock", new(0, 0), new(60, 60), new Color(0.7f, 0.7f, 0.75f), depth: 2))));

        ui.panelDungeon = tree.Object("Panel Dungeon");
        ui.mainMenuPanels[ScenePlayUI.DungeonPanel] = ui.panelDungeon;
        ui.lblGoldDunEnterAmount = [tree.Get<UiLabel>("Label GoldDun Enter"), tree.Get<UiLabel>("Label GoldDun Quick")];
        ui.lblEXPDunEnterAmount = [tree.Get<UiLabel>("Label EXPDun Enter"), tree.Get<UiLabel>("Label EXPDun Quick")];
        ui.goGoldDunEnterBtnLock = [tree.Object("GoldDun Enter Lock"), tree.Object("GoldDun Quick Lock")];
        ui.goEXPDunEnterBtnLock = [tree.Object("EXPDun Enter Lock"), tree.Object("EXPDun Quick Lock")];

        if (ui.goDungeonTimeGaugeFrame is { } frame)
            UiBuilder.Build(frame.Transform, b => b
                .RewardCommand("Sprite Dungeon Exit", new(270, 0), new(76, 76), new Color(0.7f, 0.15f, 0.15f), 2, c => c
                    .Label("Label", "EXIT", Vector2.Zero, 18, depth: 3)));
    }

    // A dungeon card: its name and promise, then sweep and enter, each with its tickets and its lock.
    // The title and subtitle are elements of the label pass's dungeon array.
    private static void Card(UiBuilder b, string key, int title, int subtitle, Color colour) => b
        .Sprite("Card", "ui_panel", Vector2.Zero, new(660, 290), RewardPanels.Card, depth: 1)
        .Sprite("Icon", "ui_circle", new(-250, 55), new(96, 96), colour, depth: 2)
        .Label($"Label {key} Title", "", new(30, 85), 32, colour, depth: 2).Lang(LangLabels.Dungeon, title)
        .Label($"Label {key} Subtitle", "", new(30, 35), 22, RewardPanels.Dim, depth: 2).Lang(LangLabels.Dungeon, subtitle)
        .RewardCommand($"Sprite {key} Quick", new(-110, -75), new(230, 100), RewardPanels.Ad, 2)
        .Label($"Label {key} Quick", "", new(-110, -75), 22, depth: 5)
        .Cover($"{key} Quick Lock", new(-110, -75), new(230, 100), RewardPanels.LockShade, depth: 4, active: false)
        .RewardCommand($"Sprite {key} Enter", new(170, -75), new(230, 100), RewardPanels.Go, 2)
        .Label($"Label {key} Enter", "", new(170, -75), 22, depth: 5)
        .Cover($"{key} Enter Lock", new(170, -75), new(230, 100), RewardPanels.LockShade, depth: 4, active: false);
}
