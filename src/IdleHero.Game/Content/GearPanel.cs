/*
 * Builds the gear panel as a tree of named widgets, then stores references to the ones that change
 * in the fields of ScenePlayUI. Build declares the layout, with Detail filling the upper area and
 * Slot filling one grid cell at a time, and Bind afterwards looks the widgets up by name. Those
 * names are the link between the two halves, so a name changed in one must change in the other. A
 * part index from 0 to 2 and a slot index from 0 to 24 run through names, icons, text entries and
 * the bound arrays alike.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.State;
using static IdleHero.Game.Content.MenuPanels;

namespace IdleHero.Game.Content;

/// <summary>
/// The gear panel: the detail area of the selected gear with equip and merge all, the three part
/// tabs, and each part's page of 25 slots (grade frame, icon, grade name, count bar, highlight,
/// undiscovered mark, worn mark and merge sparks).
/// </summary>
public static class GearPanel
{
    /// <summary>
    /// The position of a name is its part number, which also picks icons and text entries, and the
    /// target fields in Bind. Reordering the names alone would, with Ring first, give a page named
    /// Ring that shows part 0's icons and is bound to the weapon fields.
    /// </summary>
    public static readonly string[] PartNames = ["Weapon", "Necklace", "Ring"];

    /// <summary>
    /// Distance between slot centres in interface units. Frames are 8 smaller, 110, so neighbours
    /// keep a gap of 8.
    /// </summary>
    private const float Cell = 118f;

    /// <summary>
    /// Leaves the panel inactive; ui.panelGear is the handle for showing it.
    /// </summary>
    public static void Build(ScenePlayUI ui, Transform uiRoot)
    {
        var tree = UiBuilder.Build(uiRoot, b => b
            .Panel("Panel Gear", Depth, Centre, active: false, children: p =>
            {
                p.Background();
                p.Group("Detail", new(0, 310), children: Detail);
                for (int part = 0; part < 3; part++)
                {
                    // The lambdas below capture this copy. A for variable is shared by all its
                    // iterations, so a lambda run after the loop would otherwise see 3.
                    int k = part;
                    // The page name passed here must equal the one given to Page in the next loop.
                    // Both loops use k == 0, so the first tab and the first page start out as the
                    // open pair. The tabs stand at x = -225, 0 and 225, with captions from text
                    // entries 3, 4 and 5.
                    p.TabButton($"Sprite Tab {PartNames[k]}", 33, k == 0, $"Page {PartNames[k]}", new(-225 + k * 225, 160), new(215, 56),
                        (LangLabels.Gear, 3 + k), c => c.Badge($"Gear Tab NButton {k}", new(95, 20)));
                }
                for (int part = 0; part < 3; part++)
                {
                    int k = part;
                    // Starting two cells left of the middle centres the five columns: x runs -236,
                    // -118, 0, 118, 236.
                    p.Page($"Page {PartNames[k]}", new(0, -150), active: k == 0, children: g => g
                        .Grid($"Grid {PartNames[k]}", new(-2 * Cell, 2 * Cell), new(Cell, Cell), 5, 25, (s, i) => Slot(s, k, i)));
                }
            }));
        Bind(ui, tree);
    }

    /// <summary>
    /// Sprites and empty labels are placeholders, reached later through the fields set in Bind.
    /// Each lock cover has its button's full 200 by 70 size and a depth above the caption, and
    /// starts inactive, so both buttons begin unlocked.
    /// </summary>
    private static void Detail(UiBuilder b) => b
        .Sprite("Detail Back", "ui_panel", Vector2.Zero, new(700, 250), Row, depth: 1)
        .Sprite("Sprite SelectedGear Class", "class_0", new(-268, 30), new(140, 140), depth: 2)
        .Sprite("Sprite SelectedGear Icon", "weapon_01", new(-268, 30), new(104, 104), depth: 3)
        .Label("Label SelectedGear 0", "", new(-180, 92), 26, Title, UiTextAlign.Left, depth: 2, pivot: UiPivot.Left)
        .Label("Label SelectedGear 1", "", new(-180, 56), 21, align: UiTextAlign.Left, depth: 2, pivot: UiPivot.Left)
        .Label("Label SelectedGear 2", "", new(-60, 56), 21, align: UiTextAlign.Left, depth: 2, pivot: UiPivot.Left)
        .Label("Caption InUse", "", new(-180, 18), 18, new Color(0.7f, 0.8f, 1f), UiTextAlign.Left, depth: 2, pivot: UiPivot.Left).Lang(LangLabels.Gear, 0)
        .Label("Label SelectedGear 3", "", new(-180, -8), 20, align: UiTextAlign.Left, depth: 2, pivot: UiPivot.Left)
        .Label("Caption Holding", "", new(-180, -44), 18, new Color(0.7f, 0.8f, 1f), UiTextAlign.Left, depth: 2, pivot: UiPivot.Left).Lang(LangLabels.Gear, 1)
        .Label("Label SelectedGear 4", "", new(-180, -70), 20, align: UiTextAlign.Left, depth: 2, pivot: UiPivot.Left)
        .Command("Sprite Equip", new(235, 50), new(200, 70), Button, 2, c => c
            .Label("Label GearEquip", "", Vector2.Zero, 24, depth: 3)
            .Cover("Equip Lock", Vector2.Zero, new(200, 70), LockShade, depth: 4, active: false))
        .Command("Sprite MergeAll", new(235, -50), new(200, 70), new Color(0.5f, 0.35f, 0.6f), 2, c => c
            .Label("Caption", "", Vector2.Zero, 24, depth: 3).Lang(LangLabels.Gear, 2)
            .Badge("Gear MergeAll NButton", new(90, 28))
            .Cover("MergeAll Lock", Vector2.Zero, new(200, 70), LockShade, depth: 4, active: false));

    /// <summary>
    /// Child names carry the part but not the slot number, so they repeat 25 times on a page; only
    /// the numbered frame tells them apart. The question mark cover starts active at depths 9 and
    /// 10, over the rest of the slot, while highlight and worn mark start hidden.
    /// </summary>
    private static void Slot(UiBuilder b, int part, int i)
    {
        string kind = PartNames[part];
        // Frame names count from 01 although i counts from 0. Grade names follow the six entries
        // used by the captions and tabs, 25 to a part: the last ring slot takes 6 + 25 * 2 + 24 =
        // 80.
        b.Command($"Sprite {kind} Frame {i + 1:00}", Vector2.Zero, new(Cell - 8, Cell - 8), Color.White, 2, c => c
            .Sprite("Grade", ScenePlayUI.GearClassSprite(i), Vector2.Zero, new(Cell - 8, Cell - 8), depth: 2)
            .Sprite("Icon", ScenePlayUI.GearIconName(part, i), new(0, 6), new(76, 76), depth: 3)
            .Label("Grade Name", "", new(0, 40), 15, depth: 4).Lang(LangLabels.Gear, 6 + 25 * part + i)
            .Sprite("Count Back", "ui_bar_back", new(0, -40), new(96, 18), HudWidgets.Dark, depth: 4)
            .Sprite($"Sprite {kind} Holding", "ui_bar_fill", new(0, -40), new(92, 14), new Color(0.35f, 0.8f, 1f), 0f, FillMode.Horizontal, depth: 5)
            .Label($"Label {kind} Holding", "0 / 5", new(0, -40), 14, depth: 6)
            .Sprite($"{kind} Highlight", "ui_highlight", Vector2.Zero, new(Cell - 2, Cell - 2), new Color(1f, 0.9f, 0.3f), depth: 7, active: false)
            .Sprite($"{kind} InUse", "ui_circle", new(-40, 40), new(22, 22), new Color(0.3f, 1f, 0.4f), depth: 8, active: false)
            .Widget($"{kind} QMark", Vector2.Zero, new(Cell - 8, Cell - 8), depth: 9, children: q => q
                .Sprite("Shade", "ui_white", Vector2.Zero, new(Cell - 8, Cell - 8), new Color(0.04f, 0.04f, 0.06f, 0.9f), depth: 9)
                .Label("Mark", "?", Vector2.Zero, 44, new Color(0.6f, 0.6f, 0.7f), depth: 10))
            .Sparks($"{kind} Bling", Vector2.Zero, new Color(1f, 0.9f, 0.4f)));
    }

    private static void Bind(ScenePlayUI ui, UiTree tree)
    {
        ui.panelGear = tree.Object("Panel Gear");
        // The tab arrays are filled by element, so ui must already hold them with room for three;
        // the slot arrays further down are replaced whole.
        for (int k = 0; k < 3; k++)
        {
            string kind = PartNames[k];
            ui.togGear[k] = tree.Get<UiToggle>($"Sprite Tab {kind}");
            ui.goGearTabNButtons[k] = tree.Object($"Gear Tab NButton {k}");
            // The doubled braces leave {0:00} in the string as the pattern for the slot number,
            // which starts at 1 to match Slot. Index 0 of each array is therefore frame 01.
            var labels = tree.Array<UiLabel>($"Sprite {kind} Frame {{0:00}}/Label {kind} Holding", 25, 1);
            var bars = tree.Array<UiSprite>($"Sprite {kind} Frame {{0:00}}/Sprite {kind} Holding", 25, 1);
            var highlights = tree.Objects($"Sprite {kind} Frame {{0:00}}/{kind} Highlight", 25, 1);
            var marks = tree.Objects($"Sprite {kind} Frame {{0:00}}/{kind} QMark", 25, 1);
            var worn = tree.Objects($"Sprite {kind} Frame {{0:00}}/{kind} InUse", 25, 1);
            var blings = tree.Array<ParticleSystem>($"Sprite {kind} Frame {{0:00}}/{kind} Bling", 25, 1);
            // Each part has its own set of six fields, so the part number has to be mapped to them
            // by hand; a fourth part would fall into the ring case and overwrite it.
            switch (k)
            {
                case 0:
                    (ui.lblWeaponHoldingProg, ui.sprWeaponHoldingProg, ui.goWeaponHighlight, ui.goWeaponQMark, ui.goWeaponInUse, ui.psWeaponBling) =
                        (labels, bars, highlights, marks, worn, blings);
                    break;
                case 1:
                    (ui.lblNecklaceHoldingProg, ui.sprNecklaceHoldingProg, ui.goNecklaceHighlight, ui.goNecklaceQMark, ui.goNecklaceInUse, ui.psNecklaceBling) =
                        (labels, bars, highlights, marks, worn, blings);
                    break;
                default:
                    (ui.lblRingHoldingProg, ui.sprRingHoldingProg, ui.goRingHighlight, ui.goRingQMark, ui.goRingInUse, ui.psRingBling) =
                        (labels, bars, highlights, marks, worn, blings);
                    break;
            }
        }
        for (int i = 0; i < 5; i++)
            ui.lblSelectedGear[i] = tree.Get<UiLabel>($"Label SelectedGear {i}");
        ui.sprSelectedGearIcon = tree.Get<UiSprite>("Sprite SelectedGear Icon");
        ui.sprSelectedGearClass = tree.Get<UiSprite>("Sprite SelectedGear Class");
        ui.lblGearEquip = tree.Get<UiLabel>("Label GearEquip");
        ui.goEquipBtnLock = tree.Object("Equip Lock");
        ui.goMergeAllBtnLock = tree.Object("MergeAll Lock");
        ui.goGearMergeAllNButton = tree.Object("Gear MergeAll NButton");
    }
}
