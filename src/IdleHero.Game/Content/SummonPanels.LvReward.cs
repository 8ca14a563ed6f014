/*
 * Builds the level-reward panel as three columns, one per gear part, and gives the controller the
 * lock and taken marks of every slot. BuildLvReward lays out the frame and calls RewardSlot for
 * each part and slot, then finds the marks again by name. Those names join a column letter and a
 * two-digit number from 01, so both methods must format them alike.
 */
using System.Globalization;
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;

namespace IdleHero.Game.Content;

/// <summary>The level-reward panel: fifteen one-time rewards per gear part, each with its lock and taken mark.</summary>
public static partial class SummonPanels
{
    public const string LvRewardName = "Panel SummonLvReward";
    /// <summary>
    /// Indexed by gear part; the letter ends up in the object names that the lookups for A, B and C
    /// search for.
    /// </summary>
    private static readonly string[] Columns = ["A", "B", "C"];

    private static void BuildLvReward(ScenePlayUI ui, Transform uiRoot)
    {
        var tree = UiBuilder.Build(uiRoot, b => b
            .Panel(LvRewardName, depth: 45, active: false, children: p => p
                .Cover("LvReward Shade", Vector2.Zero, new(720, 1440), new Color(0f, 0f, 0f, 0.55f))
                .Sprite("Sprite LvReward Back", "ui_panel", new(0, 0), new(690, 1160), Window, depth: 1, blocks: true)
                .Repeat(3, (c, part) => c
                    .Label($"Label LvReward Part {part}", "", new(-220 + part * 220, 530), 26, new Color(1f, 0.85f, 0.35f), depth: 2)
                    .Lang(LangLabels.SummonIncentive, 12 + part)
                    .Repeat(ScenePlayUI.SummonRewardSlots, (r, slot) => RewardSlot(r, part, slot)))
                .Tap("Sprite SUMMON_Incentive Close", "ui_button", new(0, -535), new(200, 60), CloseRed, "OK", 26, depth: 2)));

        ui.panelSummonLvReward = tree.Object(LvRewardName);
        // Fifteen names numbered from 1, so index 0 holds "LvReward Got A 01". The 15 has to agree
        // with ScenePlayUI.SummonRewardSlots, which decides how many slots are built.
        ui.goSummonLvRewardGotA = tree.Objects("LvReward Got A {0:00}", 15, 1);
        ui.goSummonLvRewardGotB = tree.Objects("LvReward Got B {0:00}", 15, 1);
        ui.goSummonLvRewardGotC = tree.Objects("LvReward Got C {0:00}", 15, 1);
        ui.goSummonLockA = tree.Objects("LvReward Lock A {0:00}", 15, 1);
        ui.goSummonLockB = tree.Objects("LvReward Lock B {0:00}", 15, 1);
        ui.goSummonLockC = tree.Objects("LvReward Lock C {0:00}", 15, 1);
    }

    private static void RewardSlot(UiBuilder b, int part, int slot)
    {
        // Slots count from 0 but names from 01: slot 0 gives "01" and slot 14 gives "15".
        string n = (slot + 1).ToString("00", CultureInfo.InvariantCulture);
        string column = Columns[part];
        // Columns stand at x -220, 0 and 220. Slots go down in steps of 66, from 470 for slot 0 to
        // -454 for slot 14, which stays clear of the Close button at -535.
        var at = new Vector2(-220 + part * 220, 470 - slot * 66);
        // Slots 4 to 7, shown as LV.5 to LV.8, give gear; the others give diamonds.
        bool gear = slot is >= 4 and <= 7;
        b.Tap($"Sprite Reward Icon {column} {n}", "ui_button", at, new(206, 60), gear ? ButtonPurple : ButtonBlue, depth: 2, children: c =>
        {
            c.Label("Label Lv", $"LV.{slot + 1}", new(-70, 0), 17, new Color(1f, 0.85f, 0.3f), depth: 3);
            if (gear)
            {
                // Icon numbers run from 21 to 24. The text ids are 0 to 3 for part 0, 4 to 7 for
                // part 1 and 8 to 11 for part 2, just below the column titles at 12 to 14.
                c.Sprite("Sprite Gear", $"{ScenePlayUI.GearIconPrefixes[part]}_{slot + 17:00}", new(-18, 0), new(40, 40), depth: 3)
                    .Label("Label Gear", "", new(44, 0), 18, depth: 3).Lang(LangLabels.SummonIncentive, 4 * part + slot - 4);
            }
            else
            {
                c.Sprite("Sprite Dia", "ui_circle", new(-22, 0), new(18, 18), new Color(0.25f, 0.85f, 1f), depth: 3)
                    .Label("Label Dia", ScenePlayUI.SummonRewardDiamonds(slot).ToString("N0", CultureInfo.InvariantCulture), new(36, 0), 20, depth: 3);
            }
            // The lock starts visible and the taken mark hidden. The mark's depth of 5 keeps it
            // above the lock's shade at 4.
            c.Sprite($"LvReward Got {column} {n}", "toggle_checkbox_on", new(78, 0), new(36, 36), depth: 5, active: false)
                .Cover($"LvReward Lock {column} {n}", Vector2.Zero, new(206, 60), Lock, depth: 4);
        });
    }
}
