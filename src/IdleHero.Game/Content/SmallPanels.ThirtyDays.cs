/*
 * Builds the hidden thirty-days window, one button per reward slot, and binds each slot's gray
 * cover and tick to the controller under the slot's index. The amounts are written once during the
 * build from the rewards passed in, so a later change to that array does not reach the labels.
 */
using System.Globalization;
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;

namespace IdleHero.Game.Content;

public static partial class SmallPanels
{
    private static void ThirtyDaysPanel(UiBuilder b, int[] rewards) => b.Modal("Panel ThirtyDays", 65, new(660, 940), -1, titleSlot: (LangLabels.ThirtyDays, 0), content: p =>
    {
        p.CloseButton("Sprite ThirtyDays Cancel", new(290, 430));
        for (int i = 0; i < ScenePlayUI.ThirtyDaysSlots; i++)
        {
            // Every fifth day gets a larger diamond and its own colour: i = 4 is day 5.
            bool big = (i + 1) % 5 == 0;
            // The gray cover starts shown and blocks taps. At depth 4 it dims the day, diamond and
            // amount at depth 3, while the tick at 5 stays bright above it.
            p.Button($"Sprite ThirtyDays Dia {i + 1}", "ui_button", new(-240 + i % 4 * 160, 300 - i / 4 * 160), new(146, 146),
                color: big ? new Color(0.35f, 0.25f, 0.5f) : Row, depth: 2, children: c => c
                    .Slot("Day", (LangLabels.ThirtyDays, i + 1), new(0, 50), 20, depth: 3)
                    .Sprite("Dia", "ui_circle", new(0, 4), new(big ? 48 : 38, big ? 48 : 38), DiaBlue, depth: 3)
                    .Label("Amount", rewards[i].ToString("N0", CultureInfo.InvariantCulture), new(0, -44), 22, DiaBlue, depth: 3)
                    .Sprite($"ThirtyDays Tick {i}", "ui_check", new(0, 4), new(70, 70), new Color(0.4f, 1f, 0.5f), depth: 5, active: false)
                    .Sprite($"ThirtyDays Gray {i}", null, Vector2.Zero, new(146, 146), new Color(0, 0, 0, 0.6f), depth: 4, blocks: true));
        }
    });

    private static void BindThirtyDays(ScenePlayUI ui, UiTree tree)
    {
        ui.panelThirtyDays = tree.Object("Panel ThirtyDays");
        for (int i = 0; i < ScenePlayUI.ThirtyDaysSlots; i++)
        {
            ui.goThirtyDaysDiaGray[i] = tree.Object($"ThirtyDays Gray {i}");
            ui.goThirtyDaysTick[i] = tree.Object($"ThirtyDays Tick {i}");
        }
    }
}
