/*
 * Builds the pop-up that shows the results of a summon, and binds its slots to the controller as
 * parallel arrays. BuildPop lays out the frame, level bar, buttons and a grid, and the grid calls
 * Slot once for each result position. Every part of a slot carries the slot's number in its name,
 * so index i means the same slot in all the arrays. The slots, their marks and the input block are
 * built hidden, ready to be switched on during a reveal.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;

namespace IdleHero.Game.Content;

/// <summary>The reveal pop-up of a batch: level and bar, a hundred result slots, the two re-summon buttons and a block while it plays.</summary>
public static partial class SummonPanels
{
    public const string PopName = "Panel SUMMON_Pop";
    /// <summary>
    /// Sets both the number of slots built and the length of every slot array, so it must not be
    /// smaller than the largest batch, which is 100.
    /// </summary>
    public const int PopSlots = 100;
    /// <summary>
    /// With 100 slots this makes ten lines of ten.
    /// </summary>
    private const int SlotsPerLine = 10;
    /// <summary>
    /// Distance between slot centres; slots are 60 wide, which leaves a gap of 4.
    /// </summary>
    private const float SlotStep = 64f;

    private static void BuildPop(ScenePlayUI ui, Transform uiRoot)
    {
        // The grid's first x is -64 * 9 / 2 = -288, which centres ten columns from -288 to 288.
        // With slots 60 wide the outer edges reach 318 either way, inside the backing's 326, so a
        // wider step or an eleventh column would stick out. The block at the end has the frame's
        // place and size, is almost transparent and lies at depth 20, above the slots and buttons.
        var tree = UiBuilder.Build(uiRoot, b => b
            .Panel(PopName, depth: 40, active: false, children: p => p
                .Cover("Pop Shade", Vector2.Zero, new(720, 1440), new Color(0f, 0f, 0f, 0.6f))
                // The frame sprite's inside is see-through; a solid backing keeps the summon panel out of sight.
                .Sprite("Sprite Pop Backing", "ui_white", new(0, 20), new(652, 932), Window.WithAlpha(1f), depth: 1)
                .Sprite("Sprite Pop Back", "ui_panel", new(0, 20), new(680, 960), Window, depth: 1, blocks: true)
                .Caption("Label Pop Title", new(0, 455), 30, "{0}", [140], new Color(1f, 0.85f, 0.35f), depth: 2)
                .Label("Label Pop Lv Caption", "LV", new(-270, 405), 22, new Color(1f, 0.85f, 0.3f), depth: 2)
                .Label("Label SummonPop Lv", "0", new(-232, 405), 28, new Color(1f, 0.9f, 0.35f), depth: 2)
                .Sprite("Sprite SummonPop Prog Back", "ui_bar_back", new(50, 405), new(440, 28), new Color(0.05f, 0.05f, 0.08f), depth: 2)
                .Sprite("Sprite SummonPop Prog", "ui_bar_fill", new(50, 405), new(434, 22), new Color(0.75f, 0.45f, 1f), 0f, FillMode.Horizontal, depth: 3)
                .Label("Label SummonPop Prog", "0 / 50", new(50, 405), 18, depth: 4)
                .Grid("Grid Summon Items", new(-SlotStep * (SlotsPerLine - 1) / 2, 340), new(SlotStep, SlotStep), SlotsPerLine, PopSlots, Slot)
                .Tap("Sprite Summon CurrentPart Dia2500", "ui_button", new(-200, -385), new(220, 90), ButtonBlue, depth: 2, children: c => c
                    .Label("Label", "", new(0, 16), 22, depth: 3).Lang(LangLabels.Summon, 13)
                    .Label("Label Cost", "2500", new(0, -20), 20, depth: 3))
                .Tap("Sprite Summon CurrentPart Dia7500", "ui_button", new(40, -385), new(220, 90), ButtonPurple, depth: 2, children: c => c
                    .Label("Label", "", new(0, 16), 22, depth: 3).Lang(LangLabels.Summon, 14)
                    .Label("Label Cost", "7500", new(0, -20), 20, depth: 3))
                .Tap("Sprite SUMMON_Pop Close", "ui_button", new(250, -385), new(120, 90), CloseRed, "OK", 26, depth: 2)
                .Cover("SummonPop BigWindowBlock", new(0, 20), new(680, 960), new Color(0f, 0f, 0f, 0.01f), depth: 20, active: false)));

        ui.panelSUMMON_Pop = tree.Object(PopName);
        ui.lblSummonPop_SummonLv = tree.Get<UiLabel>("Label SummonPop Lv");
        ui.lblSummonPop_SummonProg = tree.Get<UiLabel>("Label SummonPop Prog");
        ui.sprSummonPop_SummonProg = tree.Get<UiSprite>("Sprite SummonPop Prog");
        // Hidden when built; it has to be switched on for a reveal and off again afterwards, or it
        // stays on top of the buttons.
        ui.goSummonPop_BigWindowBlock = tree.Object("SummonPop BigWindowBlock");
        // The slot object and its grade frame are the same widget, fetched here as an object to
        // show or hide and on the next line as a sprite to change its picture.
        ui.goSummonItem = tree.Objects("Summon Item {0}", PopSlots);
        ui.sprSummonItemClass = tree.Array<UiSprite>("Summon Item {0}", PopSlots);
        ui.sprSummonItemIcon = tree.Array<UiSprite>("Summon Item Icon {0}", PopSlots);
        ui.lblSummonItemTier = tree.Array<UiLabel>("Summon Item Tier {0}", PopSlots);
        ui.lblSummonItemClass = tree.Array<UiLabel>("Summon Item Class {0}", PopSlots);
        ui.goSummonItemQMark = tree.Objects("Summon Item Mark {0}", PopSlots);
        // Unlike the other arrays with this prefix, it holds the particle systems themselves, not
        // their objects.
        ui.goSummonItemBlingFX = tree.Array<ParticleSystem>("Summon Item Bling {0}", PopSlots);
    }

    // One result slot: grade frame, icon, grade name, tier numeral, the high-grade mark and its sparkle.
    private static void Slot(UiBuilder b, int i) => b
        .Sprite($"Summon Item {i}", "class_0", Vector2.Zero, new(60, 60), depth: 2, active: false, children: s => s
            .Sprite($"Summon Item Icon {i}", "weapon_01", new(0, 4), new(42, 42), depth: 3)
            .Label($"Summon Item Class {i}", "", new(0, -22), 11, depth: 4)
            .Label($"Summon Item Tier {i}", "I", new(20, 18), 13, new Color(1f, 0.95f, 0.6f), depth: 4)
            .Sprite($"Summon Item Mark {i}", "ui_circle", new(-22, 22), new(14, 14), new Color(1f, 0.85f, 0.2f), depth: 5, active: false)
            .Group($"Summon Item Bling {i}").Add<ParticleSystem>(ps =>
            {
                // Keeps the sparkle in the interface's space, along with the slot it decorates.
                ps.Space = ParticleSpace.Interface;
                ps.Loop = false;
                // With this off, showing a slot does not set off its sparkle; it has to be played
                // explicitly.
                ps.PlayOnAwake = false;
                // Looping is off and the steady rate is 0, so one play gives these 12 particles
                // and then ends.
                ps.Burst = 12;
                ps.RateOverTime = 0f;
                ps.StartSpeed = new Vector2(40f, 90f);
                ps.StartSize = new Vector2(5f, 10f);
                ps.StartLifetime = new Vector2(0.3f, 0.6f);
                ps.StartColor = new Color(1f, 0.9f, 0.4f);
            }));
}
