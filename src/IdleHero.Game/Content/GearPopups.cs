/*
 * Builds two initially hidden pop-ups, the better-gear offer and the hunt-drop notice, and hands
 * their changing widgets to ScenePlayUI. Build lays out both in one panel and then finds the
 * widgets again by name, so the names in the layout and in the lookups must stay equal. Showing a
 * pop-up and giving it the right icon, class and name is left to the holder of those fields.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using static IdleHero.Game.Content.MenuPanels;

namespace IdleHero.Game.Content;

/// <summary>
/// The two small gear pop-ups over the fight: the better-gear offer, tapped to wear it, and the
/// hunt-drop notice, which hides itself a moment after it shows.
/// </summary>
public static class GearPopups
{
    /// <summary>How long the hunt-drop notice stays up.</summary>
    public const float DropNoticeSeconds = 2.5f;

    /// <summary>
    /// The enclosing panel is not created inactive, unlike the two groups in it, so activating a
    /// group is enough to show its pop-up. Depth + 10 sets the panel 10 above the base depth of the
    /// menu panels.
    /// </summary>
    public static void Build(ScenePlayUI ui, Transform uiRoot)
    {
        var tree = UiBuilder.Build(uiRoot, b => b
            .Panel("Panel Gear Popups", Depth + 10, children: p => p
                .Group("YouGotBetterGear", new(262, -300), active: false, children: g => g
                    .Command("Sprite YouGotBetterGear Frame", Vector2.Zero, new(150, 150), Color.White, 1, c => c
                        .Sprite("Sprite YouGotBetterGear Class", "class_0", Vector2.Zero, new(150, 150), depth: 2)
                        .Sprite("Sprite YouGotBetterGear Icon", "weapon_01", new(0, 6), new(100, 100), depth: 3)
                        .Caption("Caption", TextCaption.Of(116), new(0, -62), 20, Title, depth: 4))
                    .Sparks("BetterGearFire", Vector2.Zero, new Color(1f, 0.45f, 0.1f), 30))
                .Group("DropGear", new(0, 430), active: false, children: g => g
                    .Sprite("Back", "ui_panel", Vector2.Zero, new(420, 110), HudWidgets.Dark, depth: 1)
                    .Sprite("Sprite DropGear Frame", "class_0", new(-150, 0), new(90, 90), depth: 2)
                    .Sprite("Sprite DropGear Icon", "weapon_01", new(-150, 4), new(64, 64), depth: 3)
                    .Label("Label DropGear Name", "", new(-90, 0), 24, Title, UiTextAlign.Left, depth: 2, pivot: UiPivot.Left))
                .Add<EffectAutoDisable>(t => t.delay = DropNoticeSeconds)));
        // These fields hold the groups themselves, so switching one takes its frame, icon and text
        // along.
        ui.goYouGotBetterGear = tree.Object("YouGotBetterGear");
        ui.sprYouGotBetterGearIcon = tree.Get<UiSprite>("Sprite YouGotBetterGear Icon");
        ui.sprYouGotBetterGearClass = tree.Get<UiSprite>("Sprite YouGotBetterGear Class");
        // The sparks are a child of the offer's group, beside its button, so they too are inactive
        // until the offer is shown.
        ui.psBetterGearFire = tree.Get<ParticleSystem>("BetterGearFire");
        ui.goDropGear = tree.Object("DropGear");
        ui.sprDropGearFrame = tree.Get<UiSprite>("Sprite DropGear Frame");
        ui.sprDropGearIcon = tree.Get<UiSprite>("Sprite DropGear Icon");
        ui.lblDropGearName = tree.Get<UiLabel>("Label DropGear Name");
    }
}
