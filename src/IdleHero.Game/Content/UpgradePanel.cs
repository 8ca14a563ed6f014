/*
 * Lays out the upgrade panel and hands its parts to the play scene's UI object. Build creates the
 * whole widget tree, with StatPage, BonusPage and SkillPage filling their pages through the shared
 * UpgradeRow, and then Bind looks the finished widgets up by name and stores them in the fields
 * and arrays of ScenePlayUI. The names are the link between the two halves, so a widget renamed in
 * a page method must be renamed in Bind as well. UpgradePanelPlayer and the command table of
 * ScenePlayButtons also go by some of these names.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.Menus;
using IdleHero.Game.State;
using static IdleHero.Game.Content.MenuPanels;

namespace IdleHero.Game.Content;

/// <summary>
/// The upgrade panel: tabs for the stat, bonus and skill tables; every row has its title, level and
/// value, a hold-to-repeat button with its price, a lock over the button and a cover over a row not
/// yet open. The bonus page carries the stat points and the stat reset.
/// </summary>
public static class UpgradePanel
{
    /// <summary>
    /// Distance between the centres of two rows. The row backs are RowStep - 6 = 72 high, which
    /// leaves a gap of 6 between neighbours.
    /// </summary>
    private const float RowStep = 78f;
    private const float FirstRow = 295f;

    public static void Build(ScenePlayUI ui, Transform uiRoot)
    {
        var tree = UiBuilder.Build(uiRoot, b => b
            .Panel("Panel Upgrade", Depth, Centre, active: false, children: p => p
                .Background()
                .TabButton("Sprite Tab Atk", 31, true, "Page Stat", new(-235, 398), new(200, 60), (LangLabels.Upgrade, 0))
                .TabButton("Sprite Tab StatBonus", 31, false, "Page Bonus", new(-25, 398), new(200, 60), (LangLabels.Upgrade, 1),
                    c => c.Badge("NButton 7", new(90, 22)))
                .TabButton("Sprite Tab Skill", 31, false, "Page Skill", new(185, 398), new(200, 60), (LangLabels.Upgrade, 2))
                .CloseButton("Sprite UPG Close", new(318, 398))
                .Page("Page Stat", active: true, children: StatPage)
                .Page("Page Bonus", children: BonusPage)
                .Page("Page Skill", children: SkillPage))
            .Add<UpgradePanelOpenFlag>());
        // Comes last because the lookups need the complete tree, all three pages included.
        Bind(ui, tree);
    }

    /// <summary>
    /// Rows count from 0 at the top and go down: row 0 sits at y = 295, row 4 at -17 and row 8 at
    /// 295 - 8 * 78 = -329.
    /// </summary>
    private static Vector2 RowAt(int i) => new(0, FirstRow - i * RowStep);

    // One row: title and level at the left, value in the middle, the button with its price at the right.
    // The title, the button's caption and the cover's caption (where a row has one) are elements of
    // the label pass's upgrade array.
    private static void UpgradeRow(UiBuilder b, string kind, int i, int titleSlot, int buttonSlot, int? coverSlot, bool covered)
    {
        // Depth decides what covers what: the lock (4) lies over the button's caption and price
        // (3) but only over the button's area, while the cover (6) spans the whole row and blocks
        // input to what is under it. Rows are named from 0 and buttons from 01, so "Stat Row 0"
        // holds "Sprite Stat Upgrade 01".
        b.Group($"{kind} Row {i}", RowAt(i), children: r => r
            .Sprite("Row Back", "ui_panel", Vector2.Zero, new(700, RowStep - 6), Row, depth: 1)
            .Label("Title", "", new(-336, 14), 21, Title, UiTextAlign.Left, depth: 2, pivot: UiPivot.Left).Lang(LangLabels.Upgrade, titleSlot)
            .Label($"Label {kind} Lv", "", new(-336, -16), 19, align: UiTextAlign.Left, depth: 2, pivot: UiPivot.Left)
            .Label($"Label {kind} Value", "", new(20, 0), 21, depth: 2)
            .Button($"Sprite {kind} Upgrade {i + 1:00}", "ui_button", new(258, 0), new(170, 64), color: Button, depth: 2, children: c => c
                .Label("Caption", "", new(-40, 0), 15, depth: 3).Lang(LangLabels.Upgrade, buttonSlot)
                .Label($"Label {kind} Price", "", new(28, 0), 19, new Color(1f, 0.92f, 0.5f), depth: 3)
                .Cover($"{kind} Lock", Vector2.Zero, new(170, 64), LockShade, depth: 4, active: false))
            .Add<ScenePlayButtonPress>()
            .Widget($"{kind} Cover", Vector2.Zero, new(700, RowStep - 6), depth: 6, blocks: true, active: covered, children: c => c
                .Sprite("Shade", "ui_white", Vector2.Zero, new(700, RowStep - 6), new Color(0.05f, 0.05f, 0.08f, 0.88f), depth: 6)
                .Label("Caption", "", Vector2.Zero, 21, depth: 7).LangIf(coverSlot)));
    }

    /// <summary>
    /// Without a slot the builder is returned unchanged, so the chain goes on and the caption keeps
    /// its empty text.
    /// </summary>
    private static UiBuilder LangIf(this UiBuilder b, int? slot) => slot is int s ? b.Lang(LangLabels.Upgrade, s) : b;

    /// <summary>
    /// The slots of the upgrade label array follow one another without overlap: tabs 0 to 2, stat
    /// titles 3 to 11, stat buttons 12 to 20, stat covers 21 to 27. The first two rows start open
    /// and so have no cover caption.
    /// </summary>
    private static void StatPage(UiBuilder b)
    {
        // Row k opens when row k - 1 reaches its cap: the cover names that row's multiplier.
        for (int k = 0; k < 9; k++)
            UpgradeRow(b, "Stat", k, 3 + k, 12 + k, k >= 2 ? 19 + k : null, covered: k >= 2);
    }

    private static void BonusPage(UiBuilder b)
    {
        // Titles take slots 28 to 32, buttons 33 to 37 and covers 38 to 41, the covers starting at
        // row 1. The covers are built inactive here, and Bind passes them to the UI object, which
        // can switch them on.
        for (int k = 0; k < 5; k++)
            UpgradeRow(b, "Bonus", k, 28 + k, 33 + k, k >= 1 ? 37 + k : null, covered: false);
        b.Group("Stat Points", new(0, -330), children: g => g
            .Sprite("Back", "ui_panel", Vector2.Zero, new(700, 110), Row, depth: 1)
            .Sprite("Sprite StatPoint Icon", "ui_circle", new(-300, 0), new(40, 40), new Color(0.45f, 1f, 0.5f), depth: 2)
            .Label("Label StatPoint", "0", new(-270, 0), 34, new Color(0.45f, 1f, 0.5f), UiTextAlign.Left, depth: 2, pivot: UiPivot.Left)
            .Command("Sprite Stat Reset", new(200, 0), new(260, 84), new Color(0.55f, 0.3f, 0.2f), 2, c => c
                .Label("Caption", "", new(0, 16), 22, depth: 3).Lang(LangLabels.Upgrade, 48)
                .Sprite("Dia Icon", "ui_circle", new(-30, -18), new(20, 20), new Color(0.25f, 0.85f, 1f), depth: 3)
                .Label("Label StatResetPrice", "0", new(-14, -18), 20, new Color(0.6f, 0.95f, 1f), UiTextAlign.Left, depth: 3, pivot: UiPivot.Left)));
    }

    private static void SkillPage(UiBuilder b)
    {
        // Titles take slots 42 to 44 and buttons 45 to 47, which leaves 48 for the caption of the
        // stat reset.
        for (int i = 0; i < 3; i++)
            UpgradeRow(b, "Skill", i, 42 + i, 45 + i, null, covered: false);
    }

    /// <summary>
    /// The arrays of the UI object must already exist, with room for 9 stat, 5 bonus and 3 skill
    /// rows, since entries are only assigned here. These counts must match the loops of the page
    /// methods.
    /// </summary>
    private static void Bind(ScenePlayUI ui, UiTree tree)
    {
        ui.panelUpgrade = tree.Object("Panel Upgrade");
        ui.goNButtons[(int)ScenePlayUI.NBUTTON_TYPE.STAT_BONUS] = tree.Object("NButton 7");
        for (int i = 0; i < 9; i++)
        {
            // Names such as "Label Stat Lv" occur once in each row, so the row's name in front
            // picks the right one. Price and lock are children of the button and are found through
            // its name instead, which counts from 01: i = 0 reads "Sprite Stat Upgrade 01/Label
            // Stat Price".
            string row = $"Stat Row {i}/";
            ui.lblUpgradeAttackLv[i] = tree.Get<UiLabel>(row + "Label Stat Lv");
            ui.lblUpgradeAttackValue[i] = tree.Get<UiLabel>(row + "Label Stat Value");
            ui.lblUpgradeAttackPrice[i] = tree.Get<UiLabel>($"Sprite Stat Upgrade {i + 1:00}/Label Stat Price");
            ui.goUpgradeAttackBtnLock[i] = tree.Object($"Sprite Stat Upgrade {i + 1:00}/Stat Lock");
            ui.goUpgradeAttackUnLock[i] = tree.Object(row + "Stat Cover");
        }
        for (int i = 0; i < 5; i++)
        {
            string row = $"Bonus Row {i}/";
            ui.lblUpgradeBonusLv[i] = tree.Get<UiLabel>(row + "Label Bonus Lv");
            ui.lblUpgradeBonusValue[i] = tree.Get<UiLabel>(row + "Label Bonus Value");
            ui.lblUpgradeBonusPrice[i] = tree.Get<UiLabel>($"Sprite Bonus Upgrade {i + 1:00}/Label Bonus Price");
            ui.goUpgradeBonusBtnLock[i] = tree.Object($"Sprite Bonus Upgrade {i + 1:00}/Bonus Lock");
            ui.goUpgradeBonusUnLock[i] = tree.Object(row + "Bonus Cover");
        }
        for (int i = 0; i < 3; i++)
        {
            string row = $"Skill Row {i}/";
            ui.lblUpgradeSkillLv[i] = tree.Get<UiLabel>(row + "Label Skill Lv");
            ui.lblUpgradeSkillValue[i] = tree.Get<UiLabel>(row + "Label Skill Value");
            ui.lblUpgradeSkillPrice[i] = tree.Get<UiLabel>($"Sprite Skill Upgrade {i + 1:00}/Label Skill Price");
            ui.goUpgradeSkillBtnLock[i] = tree.Object($"Sprite Skill Upgrade {i + 1:00}/Skill Lock");
        }
        ui.lblStatPoint = tree.Get<UiLabel>("Label StatPoint");
        ui.lblStatResetPrice = tree.Get<UiLabel>("Label StatResetPrice");
    }
}
