/*
 * Builds the play scene's heads-up display in one pass and hands its parts to the ScenePlayUI
 * controller. Build declares the whole widget tree through nested builder callbacks, one for each
 * region, and Bind then looks widgets up by name and stores them in the controller's fields and
 * arrays. The names are therefore the only link between the two halves, and a renamed widget needs
 * the same change in Bind. Badges, covers and the shadow panel start inactive, and the fixed
 * captions start empty because the label pass fills them.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.Menus;

namespace IdleHero.Game.Content;

/// <summary>
/// The heads-up display of the play scene: hero profile, currencies, stage label, banner, the six
/// main-menu buttons with their badges and covers, the side buttons, the shadow and top-most panels
/// and the floating-label template, bound to the controller.
/// </summary>
public static partial class HudWidgets
{
    /// <summary>
    /// Order matters: MainMenu uses the position as the slot from left to right, the caption index
    /// and the number of the badge and cover. It needs at least ScenePlayUI.MainMenuCount entries,
    /// or building runs past the end.
    /// </summary>
    public static readonly string[] MainMenuButtonNames =
        ["Sprite Menu Upgrade", "Sprite Menu Gear", "Sprite Menu Summon", "Sprite Menu Quest", "Sprite Menu Shop", "Sprite Menu Dungeon"];

    /// <summary>The side buttons with the label pass's menu element of each caption.</summary>
    public static readonly (string Name, int Caption)[] SideButtons =
        [("Sprite Menu Postbox", 8), ("Sprite Menu Rank", 6), ("Sprite Menu Option", 7), ("Sprite Menu Buff", 9)];

    /// <summary>
    /// The three colours are shared by the region builders: backing panels, pressable buttons and
    /// notification dots.
    /// </summary>
    internal static readonly Color Dark = new(0.05f, 0.05f, 0.08f, 0.85f);
    internal static readonly Color ButtonColour = new(0.22f, 0.26f, 0.42f);
    internal static readonly Color BadgeRed = new(0.95f, 0.15f, 0.15f);

    /// <summary>Builds the widgets under <paramref name="uiRoot"/> and binds them to <paramref name="ui"/>; returns the top-most panel.</summary>
    public static GameObject Build(ScenePlayUI ui, Transform uiRoot)
    {
        // Panel depths stack the layers: display at 20, shadow at 50, top-most at 200, which
        // leaves gaps for other panels, such as the mailbox and ranking at 44.
        // Add<ScenePlayButtons> acts on the widget just built at its own level, so on the stage
        // sprite and not on the label or badge inside it.
        var tree = UiBuilder.Build(uiRoot, b => b
            .Panel("Panel HUD", depth: 20, children: p => p
                .Group("Profile", new(0, 0), children: Profile)
                .Group("Currency", new(0, 0), children: Currency)
                .Sprite("Sprite StageInfo", "ui_panel", new(-292, 545), new(126, 62), Dark, blocks: true, children: s => s
                    .Label("Label StageNo", "", Vector2.Zero, 22, depth: 1)
                    .Sprite("NButton 8", "ui_dot", new(56, 24), new(18, 18), BadgeRed, depth: 2, active: false)).Add<ScenePlayButtons>()
                .Group("Side Buttons", new(0, 0), children: Side)
                .Group("Main Menu", new(0, -688), children: MainMenu)
                .Group("Inside Badges", new(0, 0), active: false, children: Inside)
                .Group("Notification", new(0, 330), active: false, children: n => n
                    .Sprite("Sprite Notification", "ui_panel", Vector2.Zero, new(640, 96), new Color(0.04f, 0.04f, 0.07f, 0.9f))
                    .Label("Label Notification", "", Vector2.Zero, 28, depth: 1, wrap: 600)))
            .Panel("Panel Shadow", depth: 50, active: false, children: p => p
                .Cover("Shadow", Vector2.Zero, new(720, 1440), new Color(0, 0, 0, 0.6f)))
            .Panel("Panel TopMost", depth: 200));
        // Binding has to follow the build, since it searches the finished tree.
        Bind(ui, tree);
        ui.goHudText = HudTextTemplate;
        // The scene is taken from the root's object, so uiRoot must already belong to a scene when
        // Build is called.
        AddInterfaceCamera(uiRoot.GameObject.Scene!);
        return tree.Object("Panel TopMost");
    }

    /// <summary>
    /// Copies references only and sets no text. Arrays sized by the controller are filled by
    /// composing numbered names, so the builders must supply a widget for each index.
    /// </summary>
    private static void Bind(ScenePlayUI ui, UiTree tree)
    {
        ui.lblCharLv = tree.Get<UiLabel>("Label CharLv");
        ui.lblCharXPPercent = tree.Get<UiLabel>("Label CharXP");
        ui.sprCharXPBar = tree.Get<UiSprite>("Sprite CharXP");
        ui.lblUsername = tree.Get<UiLabel>("Label Username");
        // User names are arbitrary text, so markup is off and something like "[ffff00]" in a name
        // shows as typed instead of colouring the label.
        ui.lblUsername.Markup = false;
        ui.sprCharFlag = tree.Get<UiSprite>("Sprite CharFlag");
        ui.lblUserBattlePower = tree.Get<UiLabel>("Label UserBattlePower");
        ui.lblGold = tree.Get<UiLabel>("Label Gold");
        ui.lblDia = tree.Get<UiLabel>("Label Dia");
        ui.lblStageNo = tree.Get<UiLabel>("Label StageNo");
        ui.goNotification = tree.Object("Notification");
        ui.lblNotification = tree.Get<UiLabel>("Label Notification");
        ui.panelShadow = tree.Get<UiPanel>("Panel Shadow");
        // The numbered badges come from several builders: the main-menu buttons take theirs from
        // their index, 8 sits on the stage label, 6 and 9 on side buttons, and 7, 10, 11 and 12 in
        // the hidden group. A longer goNButtons array needs a new badge in one of them.
        for (int i = 0; i < ui.goNButtons.Length; i++)
            ui.goNButtons[i] = tree.Object($"NButton {i}");
        for (int i = 0; i < ScenePlayUI.MainMenuCount; i++)
            ui.goMainMenuCover[i] = tree.Object($"Cover {i}");
        ui.goFreeDia100Noti = tree.Object("FreeDia100 Noti");
        ui.goBuffNButtonMenu = tree.Object("Buff NButton");
        ui.goGearMergeAllNButton = tree.Object("Gear MergeAll NButton");
        for (int i = 0; i < 3; i++)
        {
            ui.goGearTabNButtons[i] = tree.Object($"Gear Tab NButton {i}");
            ui.goBuffNButtonInside[i] = tree.Object($"Buff Inside NButton {i}");
            ui.lblBuffGetFree[i] = tree.Get<UiLabel>($"Label Buff GetFree {i}");
        }
        // Inside creates slots 0 to 15, so this array can hold at most 16 entries without asking
        // for a name that was not built.
        for (int i = 0; i < ui.goStageSelectLock.Length; i++)
            ui.goStageSelectLock[i] = tree.Object($"Stage Reward Slot {i}");
    }

    /// <summary>
    /// The experience bar is a 280 by 20 fill centred on a 284 by 24 back, leaving a 2-unit rim. It
    /// starts at fill 0 and grows horizontally, with the percent label at depth 3 so that the fill
    /// doesn't hide it.
    /// </summary>
    private static void Profile(UiBuilder b) => b
        .Sprite("Sprite ProfileBack", "ui_panel", new(-205, 655), new(300, 124), Dark)
        .Sprite("Sprite CharFlag", "flag_us", new(-330, 693), new(40, 28), depth: 1)
        .Label("Label Lv", "Lv", new(-286, 691), 20, new Color(1f, 0.85f, 0.3f), depth: 1)
        .Label("Label CharLv", "1", new(-270, 693), 30, new Color(1f, 0.9f, 0.35f), UiTextAlign.Left, depth: 1, pivot: UiPivot.Left)
        .Label("Label Username", "", new(-200, 693), 22, align: UiTextAlign.Left, depth: 1, pivot: UiPivot.Left)
        .Sprite("Sprite CharXP Back", "ui_bar_back", new(-205, 655), new(284, 24), new Color(0.1f, 0.1f, 0.15f), depth: 1)
        .Sprite("Sprite CharXP", "ui_bar_fill", new(-205, 655), new(280, 20), new Color(0.35f, 0.8f, 1f), 0f, FillMode.Horizontal, depth: 2)
        .Label("Label CharXP", "0.0%", new(-205, 655), 17, depth: 3)
        .Label("Label UserBattlePower", "", new(-345, 617), 20, align: UiTextAlign.Left, depth: 1, pivot: UiPivot.Left);

    /// <summary>
    /// Icons and amounts share a row height, 690 for gold and 648 for dia. The amounts are pivoted
    /// on their left edge, so longer numbers grow to the right, away from the icon.
    /// </summary>
    private static void Currency(UiBuilder b) => b
        .Sprite("Sprite CurrencyBack", "ui_panel", new(245, 669), new(230, 90), Dark)
        .Sprite("Sprite Gold Icon", "ui_circle", new(152, 690), new(30, 30), new Color(1f, 0.78f, 0.15f), depth: 1)
        .Label("Label Gold", "0", new(176, 690), 26, new Color(1f, 0.92f, 0.5f), UiTextAlign.Left, depth: 1, pivot: UiPivot.Left)
        .Sprite("Sprite Dia Icon", "ui_circle", new(152, 648), new(28, 28), new Color(0.25f, 0.85f, 1f), depth: 1)
        .Label("Label Dia", "0", new(176, 648), 26, new Color(0.6f, 0.95f, 1f), UiTextAlign.Left, depth: 1, pivot: UiPivot.Left);

    /// <summary>
    /// Stacks the buttons downwards from y 470 in steps of 84, so the fourth is at 470 - 3 * 84 =
    /// 218. With a height of 70, that leaves a gap of 14.
    /// </summary>
    private static void Side(UiBuilder b) => b.Repeat(SideButtons.Length, (s, i) => s
        .Sprite(SideButtons[i].Name, "ui_button", new(318, 470 - i * 84), new(70, 70), ButtonColour, blocks: true, children: c =>
        {
            c.Label("Caption", "", new(0, -4), 14, depth: 1, wrap: 66).Lang(LangLabels.Menu, SideButtons[i].Caption);
            // These badges are chosen by position in SideButtons: 0 is Postbox, 2 is Option and 3
            // is Buff, while Rank has none. Reordering that array without changing these tests
            // would put badges on the wrong buttons.
            if (i == 0) c.Sprite("NButton 6", "ui_dot", new(28, 28), new(18, 18), BadgeRed, depth: 2, active: false);
            if (i == 2) c.Sprite("NButton 9", "ui_dot", new(28, 28), new(18, 18), BadgeRed, depth: 2, active: false);
            if (i == 3) c.Sprite("Buff NButton", "ui_dot", new(28, 28), new(18, 18), BadgeRed, depth: 2, active: false);
        }).Add<ScenePlayButtons>());

    /// <summary>
    /// Places the buttons 120 apart from x -300, so index 5 lands at 300. A width of 112 leaves 8
    /// between neighbours.
    /// </summary>
    private static void MainMenu(UiBuilder b) => b.Repeat(ScenePlayUI.MainMenuCount, (s, i) => s
        .Sprite(MainMenuButtonNames[i], "ui_button", new(-300 + i * 120, 0), new(112, 58), ButtonColour, blocks: true, children: c =>
        {
            c.Label("Caption", "", Vector2.Zero, 20, depth: 1).Lang(LangLabels.Menu, i);
            c.Sprite($"NButton {i}", "ui_dot", new(46, 20), new(18, 18), BadgeRed, depth: 3, active: false);
            if (i == 4) c.Label("FreeDia100 Noti", "FREE", new(-30, 20), 14, new Color(0.4f, 1f, 0.5f), depth: 3, active: false);
            // Depth 2 puts the cover over the caption at 1 but under the badge at 3, so a covered
            // button is dimmed while its badge stays bright.
            c.Cover($"Cover {i}", Vector2.Zero, new(112, 58), new Color(0f, 0f, 0f, 0.55f), depth: 2, active: false);
        }).Add<ScenePlayButtons>());

    /// <summary>Badges that sit inside panels still to come: kept here, hidden, until those panels take them.</summary>
    private static void Inside(UiBuilder b)
    {
        // Exactly the badge numbers that no visible button or label carries. Bind looks them up
        // like the others, so they must exist even while their group is inactive.
        foreach (int i in new[] { 7, 10, 11, 12 })
            b.Sprite($"NButton {i}", "ui_dot", Vector2.Zero, new(18, 18), BadgeRed, active: false);
        b.Sprite("Gear MergeAll NButton", "ui_dot", Vector2.Zero, new(18, 18), BadgeRed, active: false);
        for (int i = 0; i < 3; i++)
        {
            b.Sprite($"Gear Tab NButton {i}", "ui_dot", Vector2.Zero, new(18, 18), BadgeRed, active: false);
            b.Sprite($"Buff Inside NButton {i}", "ui_dot", Vector2.Zero, new(18, 18), BadgeRed, active: false);
            // Unlike the dots, this label isn't inactive itself; only the inactive parent group
            // hides it.
            b.Label($"Label Buff GetFree {i}", "", Vector2.Zero, 18);
        }
        for (int i = 0; i < 16; i++)
            b.Group($"Stage Reward Slot {i}");
    }
}
