/*
 * Builds the drop-rate panel, hidden at first, and hands the controller the widgets it has to fill
 * or show. The tree is built first and then searched by object name, so the names in the builder
 * calls and in the lookups below must stay the same. Grade names come from the text table, while
 * the level and the chances start empty and are reached through the bound labels.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;

namespace IdleHero.Game.Content;

/// <summary>The drop-rate panel: the chance of each grade at a chosen summon level, stepped with two arrows.</summary>
public static partial class SummonPanels
{
    public const string DropRateName = "Panel SummonDropRate";

    private static void BuildDropRate(ScenePlayUI ui, Transform uiRoot)
    {
        // Row g sits at y = 150 - 62g, which leaves 8 between rows 54 high. Row 5 is at -160; a
        // row 6 at -222 would run into the Close button, which reaches up to -223. Depth 45 puts
        // the panel above the summon panel (30) and the reveal pop-up (40).
        var tree = UiBuilder.Build(uiRoot, b => b
            .Panel(DropRateName, depth: 45, active: false, children: p => p
                .Cover("DropRate Shade", Vector2.Zero, new(720, 1440), new Color(0f, 0f, 0f, 0.55f))
                .Sprite("Sprite DropRate Back", "ui_panel", new(0, 0), new(560, 620), Window, depth: 1, blocks: true)
                .Tap("Sprite Summon Lv Left", "ui_button", new(-225, 240), new(64, 60), ButtonBlue, "<", 30, depth: 2)
                .Label("Label SummonDropRate Lv", "", new(0, 240), 28, depth: 2)
                .Tap("Sprite Summon Lv Right", "ui_button", new(225, 240), new(64, 60), ButtonBlue, ">", 30, depth: 2)
                .Repeat(ScenePlayUI.SummonGrades, (r, g) => r
                    .Sprite($"Sprite DropRate Row {g}", "ui_panel", new(0, 150 - g * 62), new(500, 54), Row, depth: 2)
                    .Sprite($"Sprite DropRate Class {g}", $"class_{g}", new(-215, 150 - g * 62), new(44, 44), depth: 3)
                    .Label($"Label DropRate Class Name {g}", "", new(-180, 150 - g * 62), 24, align: UiTextAlign.Left, depth: 3, pivot: UiPivot.Left)
                    .Lang(LangLabels.SummonDropRate, g)
                    .Label($"Label SummonDropRate {g}", "", new(220, 150 - g * 62), 24, new Color(0.6f, 1f, 0.6f), UiTextAlign.Right, depth: 3, pivot: UiPivot.Right))
                .Tap("Sprite SUMMON_DropRate Close", "ui_button", new(0, -255), new(200, 64), CloseRed, "OK", 26, depth: 2)));

        ui.panelSummonDropRate = tree.Object(DropRateName);
        ui.lblSummonDropRate_Lv = tree.Get<UiLabel>("Label SummonDropRate Lv");
        // The number in each name is the grade counted from 0, so the array index is the grade.
        ui.lblSummonDropRateByClass = tree.Array<UiLabel>("Label SummonDropRate {0}", ScenePlayUI.SummonGrades);
    }
}
