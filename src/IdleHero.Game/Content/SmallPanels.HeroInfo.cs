/*
 * Builds the hidden hero information window as ten rows with empty labels and gives those labels
 * to the controller by index.
 */
using System.Numerics;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;

namespace IdleHero.Game.Content;

public static partial class SmallPanels
{
    /// <summary>
    /// The -1 keeps Modal from drawing a title, because the panel adds its own at the same height,
    /// 820 / 2 - 44 = 366, in size 32 instead of 34.
    /// </summary>
    private static void HeroInfoPanel(UiBuilder b) => b.Modal("Panel HeroInfo", 60, new(600, 820), -1, p =>
    {
        p.CloseButton("Sprite HeroInfo Close", new(260, 370));
        p.Caption("Title", 130, new(0, 366), 32, Title, depth: 2);
        for (int i = 0; i < 10; i++)
            p.Sprite($"HeroInfo Row {i}", "ui_panel", new(0, 270 - i * 66), new(540, 58), Row, depth: 2, children: r => r
                .Label($"Label HeroInfoEntity {i}", "", new(-250, 0), 24, align: UiTextAlign.Left, depth: 3, pivot: UiPivot.Left));
    });

    private static void BindHeroInfo(ScenePlayUI ui, UiTree tree)
    {
        ui.panelHeroInfo = tree.Object("Panel HeroInfo");
        for (int i = 0; i < ui.lblHeroInfoEntity.Length; i++)
            ui.lblHeroInfoEntity[i] = tree.Get<UiLabel>($"Label HeroInfoEntity {i}");
    }
}
