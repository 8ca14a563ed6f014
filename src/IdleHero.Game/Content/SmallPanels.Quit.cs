/*
 * Builds three hidden windows, for quitting, recovery and a forced update, and binds them in
 * BindQuit. Only the quit window has a label that changes, the last cloud save; the other two are
 * bound just as objects to show or hide.
 */
using System.Numerics;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;

namespace IdleHero.Game.Content;

public static partial class SmallPanels
{
    /// <summary>
    /// Three buttons 150 wide stand 170 apart, which leaves 20 between them, so a longer caption
    /// has to break or shrink rather than widen its button.
    /// </summary>
    private static void QuitPanel(UiBuilder b) => b.Modal("Panel Quit", 80, new(560, 560), -1, titleSlot: (LangLabels.Quit, 0), content: p =>
    {
        p.Slot("Caption Question", (LangLabels.Quit, 1), new(0, 140), 28);
        p.Slot("Caption Saved", (LangLabels.Quit, 3), new(0, 70), 22);
        p.Label("Label LastCloudSave", "", new(0, -10), 22, depth: 3);
        p.TextButton("Sprite Quit CloudSave", new(-170, -170), new(150, 90), 250, Row, breakLines: true, fontSize: 22);
        p.TextButton("Sprite Quit Confirm", new(0, -170), new(150, 90), 39, Confirm);
        p.SlotButton("Sprite Quit Cancel", new(170, -170), new(150, 90), (LangLabels.Quit, 2), Refuse);
    });

    private static void RecoveryPanel(UiBuilder b) => b.Modal("Panel Recovery", 80, new(560, 480), 248, p =>
    {
        p.CloseButton("Sprite Recovery Close", new(240, 200));
        p.Slot("Caption Recovery", (LangLabels.Recovery, 0), new(0, 60), 24, wrap: 500);
        p.SlotButton("Sprite Recovery Confirm", new(-125, -140), new(220, 84), (LangLabels.Recovery, 1), Confirm);
        p.SlotButton("Sprite Recovery Cancel", new(125, -140), new(220, 84), (LangLabels.Recovery, 2), Refuse);
    });

    /// <summary>
    /// Depth 120 is the highest passed to Modal in this class, so this window lies over the others.
    /// It has no close or cancel button.
    /// </summary>
    private static void ForceUpdatePanel(UiBuilder b) => b.Modal("Panel ForceUpdate", 120, new(560, 420), -1, titleSlot: (LangLabels.ForcedUpdate, 0), content: p =>
    {
        p.Slot("Caption Update", (LangLabels.ForcedUpdate, 1), new(0, 30), 24, wrap: 500);
        p.Button("Sprite Update Now", "ui_button", new(0, -120), new(260, 84), "Update", 28, Confirm, depth: 2);
    });

    private static void BindQuit(ScenePlayUI ui, UiTree tree)
    {
        ui.panelQuit = tree.Object("Panel Quit");
        ui.lblLastCloudSave = tree.Get<UiLabel>("Label LastCloudSave");
        ui.panelRecovery = tree.Object("Panel Recovery");
        ui.panelForceUpdate = tree.Object("Panel ForceUpdate");
    }
}
