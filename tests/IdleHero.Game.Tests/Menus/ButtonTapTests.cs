/*
 * Plays taps on buttons of a running stage 1 scene and checks which widget receives them and what
 * changes in the record and the controller. Each test starts its own simulation with both auto
 * modes off, so a first tap on a toggle must turn it on. A tap goes by object name: the object is
 * looked up in the scene tree, the centre of its screen rectangle is taken, and a press and
 * release are fed to the host there. Nothing calls a button's handler directly, so a covered
 * button fails the test.
 */
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Content;
using IdleHero.Game.Menus;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Combat;

namespace IdleHero.Game.Tests.Menus;

/// <summary>Taps on the running play scene's buttons where they are drawn, as a finger would.</summary>
public class ButtonTapTests
{
    private static StageSimulation Scene()
    {
        var sim = Stage.Start(1, Stage.Hunt(1, autoBattle: false, autoSkill: false));
        sim.RunSeconds(0.5);
        return sim;
    }

    /// <summary>
    /// Searches depth first from each root object and returns the first match, so with duplicate
    /// names the earlier one in the tree wins. The walk does not look at the active state, which
    /// lets a test find the close button of a panel that is still closed. An unknown name makes
    /// First throw.
    /// </summary>
    private static GameObject Find(World world, string name)
    {
        static GameObject? Below(Transform t, string name)
        {
            if (t.GameObject.Name == name) return t.GameObject;
            for (int i = 0; i < t.ChildCount; i++)
                if (Below(t.GetChild(i), name) is { } found) return found;
            return null;
        }
        return world.ActiveScene!.RootObjects.Select(r => Below(r.Transform, name)).First(o => o is not null)!;
    }

    private static void Tap(StageSimulation sim, string name)
    {
        var at = Centre(sim, name);
        // Press and release happen at one point within one step, so no movement or delay comes
        // between them.
        sim.Host.Step(i => { i.PressPointer(at); i.ReleasePointer(at); });
    }

    private static System.Numerics.Vector2 Centre(StageSimulation sim, string name)
    {
        // The hit test's result is dropped; the call is made for its effect on the widgets, so it
        // must stay ahead of the read of ScreenRect.
        UiSystem.Install(sim.World).WidgetAt(System.Numerics.Vector2.Zero);
        return Find(sim.World, name).GetComponent<UiWidget>()!.ScreenRect.Center;
    }

    [Fact]
    public void Every_button_on_show_takes_the_tap_at_its_centre()
    {
        using var sim = Scene();
        var ui = UiSystem.Install(sim.World);
        var shown = sim.World.FindObjectsOfType<ScenePlayButtons>().Select(b => b.GameObject).ToList();
        // These two names keep the loop below from passing on an empty or partial list.
        Assert.Contains(shown, o => o.Name == "Sprite BossAutoBattle");
        Assert.Contains(shown, o => o.Name == "Sprite Menu Rank");
        foreach (var button in shown)
        {
            ui.WidgetAt(System.Numerics.Vector2.Zero);
            var hit = ui.WidgetAt(button.GetComponent<UiWidget>()!.ScreenRect.Center);
            Assert.True(hit?.GameObject == button, $"{button.Name}: {hit?.GameObject.Name ?? "nothing"} takes the tap");
        }
    }

    [Fact]
    public void The_auto_toggles_the_menu_buttons_and_a_locked_passive_frame_answer()
    {
        using var sim = Scene();
        var r = sim.Record;
        var ui = sim.Controller;

        Tap(sim, "Sprite BossAutoBattle");
        Assert.True(r.AUTO_BATTLE);
        Tap(sim, "Sprite Skill Auto");
        Assert.True(r.AUTO_SKILL);
        Tap(sim, "Sprite Skill Auto");
        Assert.False(r.AUTO_SKILL);

        Tap(sim, "Sprite Menu Shop");
        // Index 4 belongs to the shop and index 0 to the upgrade panel, which is why the covered
        // upgrade tap is checked at index 0.
        Assert.Equal([false, false, false, false, true, false], ui.menuOpen);
        // The other menu buttons are covered while a panel is open; its own button closes it.
        Tap(sim, "Sprite Menu Upgrade");
        Assert.False(ui.menuOpen[0]);
        Tap(sim, "Sprite Menu Shop");
        Assert.All(ui.menuOpen, Assert.False);

        // The lock at index 1 goes with the frame named 2: the array counts from zero, the object
        // names from one.
        Assert.True(ui.goSkillPassiveLock[1]!.ActiveInHierarchy);
        Tap(sim, "Sprite Passive Frame 2");
        Assert.True(ui.goNotification!.ActiveSelf);
        Assert.Equal(QvConst.GetText(1), ui.lblNotification!.Text);
        Assert.Equal("Not unlocked yet.", QvConst.GetText(1));

        Tap(sim, "Sprite Menu Upgrade");
        Assert.True(ui.menuOpen[0]);
    }

    /// <summary>
    /// The close button's own active state stands for the panel's: ActiveInHierarchy is false while
    /// it or a parent is inactive.
    /// </summary>
    [Theory]
    [InlineData("Sprite Menu Postbox", "Sprite Postbox Close")]
    [InlineData("Sprite Menu Option", "Sprite Setting Close")]
    [InlineData("Sprite Menu Buff", "Sprite Buff Close")]
    [InlineData("Sprite Back Frame", "Sprite Quit Cancel")]
    public void A_side_button_opens_its_panel_and_the_close_button_closes_it(string open, string close)
    {
        using var sim = Scene();
        var closeButton = Find(sim.World, close);
        Assert.False(closeButton.ActiveInHierarchy);
        Tap(sim, open);
        Assert.True(closeButton.ActiveInHierarchy, open);
        Tap(sim, close);
        Assert.False(closeButton.ActiveInHierarchy, close);
    }

    [Fact]
    public void The_ranking_button_opens_its_panel()
    {
        using var sim = Scene();
        Tap(sim, "Sprite Menu Rank");
        Assert.True(Find(sim.World, "Sprite Rank Close").ActiveInHierarchy);
    }
}
