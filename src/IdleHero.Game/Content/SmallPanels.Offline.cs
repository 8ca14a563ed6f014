/*
 * Builds the hidden offline reward window and binds the panel with its three changeable labels,
 * for hunted time, gold and experience. Captions come from the Offline texts, while the three
 * labels stay empty until the controller writes them.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;

namespace IdleHero.Game.Content;

public static partial class SmallPanels
{
    /// <summary>
    /// The title comes from titleSlot, which Modal checks first, so the -1 title id goes unused.
    /// </summary>
    private static void OfflinePanel(UiBuilder b) => b.Modal("Panel Offline", 85, new(560, 560), -1, titleSlot: (LangLabels.Offline, 0), content: p =>
    {
        p.CloseButton("Sprite Offline Close", new(240, 240));
        p.Label("Label OfflineHuntedTime", "", new(0, 150), 28, depth: 3);
        p.Sprite("Gold Row", "ui_panel", new(0, 60), new(480, 76), Row, depth: 2, children: r => r
            .Sprite("Gold Icon", "ui_circle", new(-200, 0), new(40, 40), new Color(1f, 0.78f, 0.15f), depth: 3)
            .Slot("Caption Gold", (LangLabels.Offline, 1), new(-110, 0), 24)
            .Label("Label OfflineGoldAmount", "", new(120, 0), 28, new Color(1f, 0.92f, 0.5f), depth: 3));
        p.Sprite("XP Row", "ui_panel", new(0, -30), new(480, 76), Row, depth: 2, children: r => r
            .Sprite("XP Icon", "ui_circle", new(-200, 0), new(40, 40), new Color(0.35f, 0.8f, 1f), depth: 3)
            .Slot("Caption XP", (LangLabels.Offline, 2), new(-110, 0), 24)
            .Label("Label OfflineEXPAmount", "", new(120, 0), 28, new Color(0.6f, 0.95f, 1f), depth: 3));
        // SmallPanels.Build attaches the click component after the build, and only to objects
        // whose names are in ScenePlayButtons.Names. Renaming a button here without changing that
        // list would leave it without its command.
        p.SlotButton("Sprite Offline Receive", new(0, -170), new(260, 90), (LangLabels.Offline, 3), Confirm);
    });

    private static void BindOffline(ScenePlayUI ui, UiTree tree)
    {
        ui.panelOffline = tree.Object("Panel Offline");
        ui.lblOfflineHuntedTime = tree.Get<UiLabel>("Label OfflineHuntedTime");
        ui.lblOfflineGoldAmount = tree.Get<UiLabel>("Label OfflineGoldAmount");
        ui.lblOfflineEXPAmount = tree.Get<UiLabel>("Label OfflineEXPAmount");
    }
}
