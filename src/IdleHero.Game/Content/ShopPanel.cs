/*
 * Lays out the shop panel and binds it to the ScenePlayUI controller. Build creates the whole tree
 * hidden, calling Package for each diamond tile and Claim for each free-diamond row, then finds
 * the changeable parts by name and stores them in the controller's fields. The numbers in those
 * names start at 1 while the controller's arrays start at 0, so both sides add one. Amounts and
 * pause times are left blank here.
 */
using System.Globalization;
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Content;

/// <summary>
/// The shop: the six diamond packages with their first-purchase ribbons, and the two free-diamond
/// claims, each a button under its lock cover with its count and its pause.
/// </summary>
public static class ShopPanel
{
    private static readonly Color Diamond = new(0.25f, 0.85f, 1f);
    private static readonly Color Ribbon = new(0.9f, 0.2f, 0.3f);

    public static void Build(ScenePlayUI ui, Transform uiRoot)
    {
        // Package places tile i in three columns by i % 3 and in rows by i / 3: i = 4 gives column
        // 1 and row 1, which is x = 0 and y = 215 - 175 = 40.
        var tree = UiBuilder.Build(uiRoot, b => b
            .Panel("Panel Shop", MenuPanels.Depth, MenuPanels.Centre, active: false, children: p => p
                .RewardBackground(MenuPanels.Size)
                .RewardCaption("Label Shop Title", TextCaption.Of(135), new(0, 395), 36, RewardPanels.Title, depth: 1)
                .RewardClose("Sprite Shop Close", new(300, 390))
                .Label("Label Shop Diamonds", "", new(0, 325), 28, Diamond, depth: 1).Lang(LangLabels.Shop, 1)
                .Repeat(6, Package)
                .Label("Label Shop Free", "", new(0, -75), 28, new Color(0.5f, 1f, 0.5f), depth: 1).Lang(LangLabels.Shop, 0)
                .Group("Free Dia 1", new(0, -185), children: c => Claim(c, 0))
                .Group("Free Dia 2", new(0, -335), children: c => Claim(c, 1))));

        ui.panelShop = tree.Object("Panel Shop");
        // The panel is also entered among the main-menu panels at the shop's index, so that array
        // and panelShop refer to the same object.
        ui.mainMenuPanels[ScenePlayUI.ShopPanel] = ui.panelShop;
        // The loop runs to the controller's array length, but only "Ribbon 1" to "Ribbon 6" are
        // built, so the array must not be longer than the number of packages.
        for (int i = 0; i < ui.goEventRibbon.Length; i++)
            ui.goEventRibbon[i] = tree.Object($"Ribbon {i + 1}");
        ui.lblFreeDia100Amount = tree.Get<UiLabel>("Label Free Dia Amount 1");
        ui.lblFreeDia200Amount = tree.Get<UiLabel>("Label Free Dia Amount 2");
        ui.lblFreeDia100Time = tree.Get<UiLabel>("Label Free Dia Time 1");
        ui.lblFreeDia200Time = tree.Get<UiLabel>("Label Free Dia Time 2");
        ui.goFreeDiaBtnLock[0] = tree.Object("Free Dia Lock 1");
        ui.goFreeDiaBtnLock[1] = tree.Object("Free Dia Lock 2");
    }

    // A package tile: its diamonds and, until its first purchase, the bonus ribbon.
    private static void Package(UiBuilder b, int i) => b
        .Sprite($"Package {i + 1}", "ui_panel", new(-220 + (i % 3) * 220, 215 - (i / 3) * 175), new(200, 160), RewardPanels.Card, depth: 1, children: c => c
            .Sprite("Icon", "ui_circle", new(0, 8), new(64, 64), Diamond, depth: 2)
            .Sprite("Icon Shine", "ui_circle", new(-12, 20), new(18, 18), new Color(0.85f, 1f, 1f), depth: 3)
            .Sprite($"Ribbon {i + 1}", "ui_panel", new(-58, 58), new(72, 30), Ribbon, depth: 3, children: r => r
                .Label("Label", "x2", Vector2.Zero, 20, depth: 4)));

    // A free claim: amount and count on the left, the button with its pause on the right, the lock over it.
    private static void Claim(UiBuilder b, int k)
    {
        // The row number ends each name that Build looks up, so k = 1 yields "Free Dia Lock 2" and
        // "Label Free Dia Time 2".
        string n = (k + 1).ToString(CultureInfo.InvariantCulture);
        // The lock has the button's position and size but depth 4 against 2, so it covers the
        // button when shown. The time label is its sibling at depth 5, not its child, so it is
        // drawn over the shade and does not vanish when the lock is hidden.
        b.Sprite("Row", "ui_panel", Vector2.Zero, new(660, 130), RewardPanels.Card, depth: 1)
            .Sprite("Icon", "ui_circle", new(-270, 0), new(70, 70), Diamond, depth: 2)
            .Label($"Label Free Dia Caption {n}", "", new(-90, 22), 28, depth: 2).Lang(LangLabels.Shop, 2 + k)
            .Label($"Label Free Dia Amount {n}", "", new(-90, -26), 24, RewardPanels.Dim, depth: 2)
            .RewardCommand($"Sprite Free Dia Commit 0{n}", new(200, 0), new(220, 96), k == 0 ? RewardPanels.Go : RewardPanels.Ad, 2)
            .Cover($"Free Dia Lock {n}", new(200, 0), new(220, 96), RewardPanels.LockShade, depth: 4, active: false)
            .Label($"Label Free Dia Time {n}", "", new(200, 0), 26, depth: 5, wrap: 210);
    }
}
