/*
 * Tests that the built summon panels are wired to their click names and work under real pointer
 * input. ClickNames lists the names, and the first test checks each against both the click handler
 * and the object tree. The tap test goes through the UI system's hit testing instead of calling
 * Click, so an overlay can block it.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.Online;

using IdleHero.Game.Menus;
using IdleHero.Game.Tests.Menus;

namespace IdleHero.Game.Tests.Summons;

public class SummonPanelTests
{
    public static IEnumerable<string> ClickNames()
    {
        yield return "Sprite Menu Summon";
        yield return "Sprite SUMMON Close";
        yield return "Sprite DropRate Frame";
        yield return "Sprite SUMMON_DropRate Close";
        yield return "Sprite SUMMON_Incentive Close";
        yield return "Sprite SUMMON_Pop Close";
        yield return "Sprite Summon Lv Left";
        yield return "Sprite Summon Lv Right";
        yield return "Sprite Summon CurrentPart Dia2500";
        yield return "Sprite Summon CurrentPart Dia7500";
        foreach (var part in ScenePlayUI.SummonPartWords)
        {
            yield return $"Sprite Summon Lv Reward Chest {part}";
            foreach (var kind in new[] { "Ad", "Dia2500", "Dia7500" })
                yield return $"Sprite Summon {part} {kind}";
        }
        // The number is padded to two digits, so the first name is "Sprite Reward Icon A 01".
        foreach (var column in new[] { "A", "B", "C" })
            for (int n = 1; n <= 15; n++)
                yield return $"Sprite Reward Icon {column} {n:00}";
    }

    [Fact]
    public void Every_summon_click_name_is_on_exactly_one_widget_that_sends_its_clicks()
    {
        using var s = new SummonScene();
        foreach (var name in ClickNames())
        {
            // Click returns whether the name was accepted; the menu button is let through on
            // either answer. The name is passed as the failure message to show which one broke.
            Assert.True(s.InFrame(() => s.Ui.Click(name)) || name == "Sprite Menu Summon", name);
            var objects = All(s).Where(o => o.Name == name).ToList();
            Assert.True(objects.Count == 1, $"{name}: {objects.Count} objects");
            Assert.NotNull(objects[0].GetComponent<ScenePlayButtons>());
        }
        // These names lie just outside the valid sets and must be turned down, so the handler
        // can't match on a prefix alone.
        Assert.False(s.Ui.Click("Sprite Reward Icon D 01"));
        Assert.False(s.Ui.Click("Sprite Reward Icon A 16"));
        Assert.False(s.Ui.Click("Sprite Summon Weapon Dia5000"));
    }

    [Fact]
    public void The_pop_up_holds_a_hundred_result_slots_each_with_its_pieces()
    {
        using var s = new SummonScene();
        Assert.True(s.Ui.goSummonItem.Length >= 100);
        foreach (var pieces in new object?[][] { s.Ui.goSummonItem, s.Ui.sprSummonItemIcon, s.Ui.sprSummonItemClass, s.Ui.lblSummonItemClass,
                     s.Ui.lblSummonItemTier, s.Ui.goSummonItemQMark, s.Ui.goSummonItemBlingFX })
            Assert.All(pieces.Take(100), Assert.NotNull);
        // Distinct makes sure that the slots are a hundred separate objects and not one shared
        // reference.
        Assert.Equal(100, s.Ui.goSummonItem.Distinct().Count());
    }

    [Fact]
    public void A_tap_on_the_menu_button_then_a_batch_button_summons_and_a_running_video_blocks_taps()
    {
        using var s = new SummonScene(r => r.DIA = 3000);
        var ui = UiSystem.Of(s.Scene.World) ?? UiSystem.Install(s.Scene.World);
        s.Step();
        Tap(s, ui, "Sprite Menu Summon");
        Assert.True(s.Ui.mainMenuPanels[2]!.ActiveSelf);
        Assert.Equal("0", s.Ui.lblSummonDia2500Cost[0]!.Text);

        // The scripted service never draws anything, so a service with a real overlay is put in to
        // have something that covers the buttons.
        var real = new LocalRewardedAds(s.Scene.World, AdAvailability.Always, 1, 5, AdOverlayPanel.Build);
        s.Adz.ads = real;
        Tap(s, ui, "Sprite Summon Weapon Ad");
        Assert.Equal(10, s.Held(0)); // the first ten needs no video
        s.Step(s.Scene.Seconds(0.5));
        Tap(s, ui, "Sprite SUMMON_Pop Close");
        // Clearing the wait and the free ten of part 1 forces the next necklace request to go
        // through a video.
        s.InFrame(() => s.Record.SUMMON_AD_INTERVAL[1] = 0);
        s.InFrame(() => s.Record.SUMMON_FREE_SPIN[1] = false);
        Tap(s, ui, "Sprite Summon Necklace Ad");
        Assert.True(real.IsShowing);

        Tap(s, ui, "Sprite Summon Ring Dia2500"); // under the overlay: nothing
        Assert.Equal(0, s.Held(2));
        s.Step(s.Scene.Seconds(5));
        Assert.False(real.IsShowing);
        Assert.Equal(10, s.Held(1));
        // The free ten and the watched video both count.
        Assert.Equal(2, s.Record.ADW4TCH);
    }

    private static void Tap(SummonScene s, UiSystem ui, string name)
    {
        // Single throws when the name is missing or used twice, so a tap can't land on the wrong
        // widget unnoticed.
        var widget = All(s).Single(o => o.Name == name).GetComponent<UiWidget>()!;
        ui.WidgetAt(Vector2.Zero);
        var at = widget.ScreenRect.Center;
        s.Scene.Host.Step(i => { i.PressPointer(at); i.ReleasePointer(at); });
    }

    /// <summary>
    /// Walks the active scene's tree with a stack and doesn't check whether objects are active, so
    /// widgets in closed panels are found too.
    /// </summary>
    private static IEnumerable<GameObject> All(SummonScene s)
    {
        var stack = new Stack<GameObject>(s.Scene.World.ActiveScene!.RootObjects);
        while (stack.Count > 0)
        {
            var go = stack.Pop();
            yield return go;
            for (int i = 0; i < go.Transform.ChildCount; i++) stack.Push(go.Transform.GetChild(i).GameObject);
        }
    }
}
