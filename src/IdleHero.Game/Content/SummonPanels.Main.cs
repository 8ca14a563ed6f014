/*
 * Builds the main summon panel, with one row per gear part, and stores the widgets that change at
 * run time in the controller's per-part arrays. BuildMain makes the frame and calls PartRow three
 * times, then looks the widgets up by the names PartRow gave them. Display widgets are named by
 * part number and the buttons by part word. A button's name is also the command it runs, so
 * renaming one changes what a tap does.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;

namespace IdleHero.Game.Content;

/// <summary>The summon panel: per gear part its level and bar, level-reward chest, and the 10, 30 and 100 batch buttons.</summary>
public static partial class SummonPanels
{
    public const string MainName = "Panel Summon";

    // Row titles: the part's name and what its holdings raise (text ids of the part and its stat).
    private static void BuildMain(ScenePlayUI ui, Transform uiRoot)
    {
        // Rows are 222 high and 232 apart, centred at y 195, -37 and -269. The last one ends at
        // -380, just inside the frame's lower edge at -385, so there is no room for a fourth or
        // for taller rows.
        var tree = UiBuilder.Build(uiRoot, b => b
            .Panel(MainName, depth: 30, at: new(0, -250), active: false, children: p => p
                .Sprite("Sprite Summon Back", "ui_panel", Vector2.Zero, new(704, 770), Window, blocks: true)
                .Label("Label Summon Title", "", new(-120, 345), 34, new Color(1f, 0.85f, 0.35f)).Lang(LangLabels.Summon, 0)
                .Tap("Sprite DropRate Frame", "ui_button", new(160, 345), new(150, 52), ButtonGreen, children: c => c
                    .Caption("Label", Vector2.Zero, 22, "{0}", [150], depth: 2))
                .Tap("Sprite SUMMON Close", "ui_button", new(310, 345), new(60, 56), CloseRed, "X", 28)
                .Repeat(3, (r, part) => r.Group($"Summon Row {part}", new(0, 195 - part * 232), children: row => PartRow(row, part)))));

        // Slot 2 of the main menu belongs to this panel. The controller's array must already exist
        // and reach that index, since it is filled here and not created.
        ui.mainMenuPanels[2] = tree.Object(MainName);
        // The same holds for the per-part arrays: each needs at least three elements before this
        // loop runs. The index p is the part number that PartRow wrote into the names.
        for (int p = 0; p < 3; p++)
        {
            ui.lblSummonLv[p] = tree.Get<UiLabel>($"Label SummonLv {p}");
            ui.sprSummonLvProg[p] = tree.Get<UiSprite>($"Sprite SummonLvProg {p}");
            ui.lblSummonLvProg[p] = tree.Get<UiLabel>($"Label SummonLvProg {p}");
            // The badge on the reward chest, built hidden; the controller gets the object itself
            // so that it can be switched on and off.
            ui.goSummonLvRewardNButton[p] = tree.Object($"SummonLvReward NButton {p}");
            ui.lblSummonAdSpinAmount[p] = tree.Get<UiLabel>($"Label SummonAdSpin {p}");
            // Written from characters every second; its buffer is made with the panel.
            ui.lblSummonAdSpinAmount[p]?.ReserveChars();
            ui.goSummon_Ad_BtnLock[p] = tree.Object($"Summon Ad Lock {p}");
            // Only the cost label of the 2500 button is bound. The 7500 label has a fixed text and
            // no part number in its name, so a change of that price has to be made in PartRow.
            ui.lblSummonDia2500Cost[p] = tree.Get<UiLabel>($"Label SummonDia2500Cost {p}");
        }
    }

    /// <summary>
    /// Positions are relative to the row's group, so one layout serves all three parts. Text ids
    /// follow from the part: 1 + part for the title, then three in a row for the buttons, which
    /// gives 4, 5, 6 for part 0, 7, 8, 9 for part 1 and 10, 11, 12 for part 2. Ids 13 and 14 are
    /// used by the reveal pop-up, so a fourth button per row would need new numbering.
    /// </summary>
    private static void PartRow(UiBuilder b, int part)
    {
        // Goes into the chest and button names, and so into the commands they send; the part's
        // icon number is (part + 1) * 4, giving 04, 08 and 12.
        string word = ScenePlayUI.SummonPartWords[part];
        b.Sprite("Sprite Row Back", "ui_panel", Vector2.Zero, new(684, 222), Row)
            .Sprite("Sprite Part Icon", $"{ScenePlayUI.GearIconPrefixes[part]}_{(part + 1) * 4:00}", new(-300, 62), new(56, 56), depth: 1)
            .Label($"Label Summon Row {part}", "", new(-262, 78), 24, align: UiTextAlign.Left, depth: 1, pivot: UiPivot.Left).Lang(LangLabels.Summon, 1 + part)
            .Label("Label Lv Caption", "LV", new(-248, 38), 20, new Color(1f, 0.85f, 0.3f), depth: 1)
            .Label($"Label SummonLv {part}", "0", new(-214, 38), 26, new Color(1f, 0.9f, 0.35f), depth: 1)
            .Sprite("Sprite SummonLvProg Back", "ui_bar_back", new(-10, 38), new(340, 26), new Color(0.05f, 0.05f, 0.08f), depth: 1)
            .Sprite($"Sprite SummonLvProg {part}", "ui_bar_fill", new(-10, 38), new(334, 20), new Color(0.75f, 0.45f, 1f), 0f, FillMode.Horizontal, depth: 2)
            .Label($"Label SummonLvProg {part}", "0 / 50", new(-10, 38), 17, depth: 3)
            .Tap($"Sprite Summon Lv Reward Chest {word}", "ui_button", new(268, 52), new(104, 78), new Color(0.55f, 0.4f, 0.15f), children: c => c
                .Label("Label", "LV\nGIFT", Vector2.Zero, 18, depth: 2)
                .Sprite($"SummonLvReward NButton {part}", "ui_dot", new(44, 30), new(20, 20), HudWidgets.BadgeRed, depth: 3, active: false))
            .Tap($"Sprite Summon {word} Ad", "ui_button", new(-226, -50), new(210, 96), ButtonGreen, children: c => c
                .Label("Label", "", new(0, 18), 22, depth: 2).Lang(LangLabels.Summon, 4 + 3 * part)
                .Label("Label Ad Mark", "AD", new(-62, -20), 16, new Color(1f, 0.85f, 0.3f), depth: 2)
                .Label($"Label SummonAdSpin {part}", "3 / 3", new(16, -20), 20, depth: 2)
                .Cover($"Summon Ad Lock {part}", Vector2.Zero, new(210, 96), Lock, depth: 4, active: false))
            .Tap($"Sprite Summon {word} Dia2500", "ui_button", new(0, -50), new(210, 96), ButtonBlue, children: c => c
                .Label("Label", "", new(0, 18), 22, depth: 2).Lang(LangLabels.Summon, 5 + 3 * part)
                .Sprite("Sprite Dia", "ui_circle", new(-30, -20), new(20, 20), new Color(0.25f, 0.85f, 1f), depth: 2)
                .Label($"Label SummonDia2500Cost {part}", "2500", new(14, -20), 20, depth: 2))
            .Tap($"Sprite Summon {word} Dia7500", "ui_button", new(226, -50), new(210, 96), ButtonPurple, children: c => c
                .Label("Label", "", new(0, 18), 22, depth: 2).Lang(LangLabels.Summon, 6 + 3 * part)
                .Sprite("Sprite Dia", "ui_circle", new(-30, -20), new(20, 20), new Color(0.25f, 0.85f, 1f), depth: 2)
                .Label("Label Cost", "7500", new(14, -20), 20, depth: 2));
    }
}
