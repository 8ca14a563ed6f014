/*
 * Plays dungeon runs through the full stage simulation, including the save and scene reload on the
 * way in and out. Entering writes mode, ticket and time to the record, saves it and reloads; the
 * new scene reads its record back from that save. Leaving, by timer or exit button, takes the same
 * route back to hunting. Since a reload replaces the scene and its record, sim.Record and
 * sim.Controller must be fetched again afterwards. The event trace keeps running across scenes,
 * which lets the tests count builds, saves and reloads.
 */
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Combat;
using static IdleHero.Game.Combat.StageEventKind;

using IdleHero.Game.Tests.Menus;

namespace IdleHero.Game.Tests.Rewards;

/// <summary>Dungeon runs in the real play scene: entered from the menu, fought on the timer, left once.</summary>
public class DungeonRunTests
{
    /// <summary>
    /// Presses the centre of the named widget in one step. It first asserts that this widget is the
    /// topmost one there, so a covering panel fails with its name instead of silently taking the
    /// tap.
    /// </summary>
    private static void Tap(StageSimulation sim, string name)
    {
        var ui = UiSystem.Install(sim.World);
        ui.WidgetAt(System.Numerics.Vector2.Zero);
        // Searches the roots of the scene that is active now, so it also works after a reload.
        // First throws when no root holds the name.
        var widget = sim.World.ActiveScene!.RootObjects.Select(o => Find(o.Transform, name)).First(g => g is not null)!.GetComponent<UiWidget>()!;
        var at = widget.ScreenRect.Center;
        Assert.True(ui.WidgetAt(at)?.GameObject.Name == name, $"{name} at {at} is under {ui.WidgetAt(at)?.GameObject.Name}");
        sim.Host.Step(i => { i.PressPointer(at); i.ReleasePointer(at); });
    }

    /// <summary>
    /// Searches depth first and returns the first match, so with duplicate names the earlier one in
    /// child order wins. It does not check whether an object is active.
    /// </summary>
    private static GameObject? Find(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t.GameObject;
        for (int i = 0; i < t.ChildCount; i++)
            if (Find(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    [Fact]
    public void AGoldDungeonEnteredFromTheMenuIsFoughtForSixtySecondsAndLeftToNormalHunting()
    {
        using var sim = Stage.Start(3, r =>
        {
            // Hunt returns a setup action, applied here first so that the dungeon fields below are
            // set on top of it.
            Stage.Hunt(3, attack: 3000)(r);
            r.GOLD_DUN_TICKET = 2;
            r.GOLD_DUN_HIGHEST_STAGE = 1;
        });
        sim.RunSeconds(2);
        Tap(sim, "Sprite Menu Dungeon");
        Assert.True(sim.Controller.menuOpen[ScenePlayUI.DungeonPanel]);
        var r = sim.Record; // this scene's record, which the press changes before the reload takes the scene away
        Tap(sim, "Sprite GoldDun Enter");

        // The ticket is spent, and saved, before the reload.
        Assert.Equal((1, 1, ScenePlayUI.DungeonSeconds), (r.CURRENT_MODE, r.GOLD_DUN_TICKET, r.TIME_DUNGEON));
        // The filter covers the whole trace, so this demands exactly one save and one reload since
        // the start, in that order.
        Assert.Equal([Save, SceneReload], sim.Trace.Where(e => e.Kind is Save or SceneReload).Select(e => e.Kind));
        // Build 1 was the hunting stage, build 2 is the dungeon, and build 3 further down is
        // hunting again.
        Assert.True(sim.RunUntil(() => sim.Count(Build) == 2, 5), "the dungeon's level is built");
        var saved = sim.Record; // read back from the save by the new scene
        Assert.NotSame(r, saved);
        Assert.Equal((1, 1, 60, 1), (saved.CURRENT_MODE, saved.GOLD_DUN_TICKET, saved.TIME_DUNGEON, saved.GOLD_DUN_CURRENT_STAGE));
        int entered = sim.World.Time.FrameCount;
        Assert.Equal("8", sim.Last(Build)!.Value.Subject); // the gold dungeon's theme
        sim.RunSeconds(0.5);
        var ui = sim.Controller;
        var goldAtEntry = sim.Record.GOLD;
        Assert.True(ui.goDungeonTimeGaugeFrame!.ActiveSelf);
        Assert.True(Find(ui.goDungeonTimeGaugeFrame.Transform, "Sprite Dungeon Exit")!.ActiveInHierarchy);

        // Entering again from inside is refused.
        Tap(sim, "Sprite Menu Dungeon");
        Assert.Equal(QvConst.GetText(219) + "\n( 1 / 2 )", ui.lblGoldDunEnterAmount[0]!.Text);
        Tap(sim, "Sprite GoldDun Enter");
        Assert.True(sim.Shown(QvConst.GetText(223)));
        Assert.Equal(1, sim.Record.GOLD_DUN_TICKET);
        Tap(sim, "Sprite Dungeon Close");

        Assert.True(sim.RunUntil(() => sim.Count(SceneReload) == 2, 70), "the dungeon ends on its time");
        double seconds = (sim.World.Time.FrameCount - entered) / 30.0;
        // Sixty seconds are 1800 frames at 30 a second; the range accepts 1755 to 1815, as the
        // timer's ticks need not line up with the build.
        Assert.InRange(seconds, 58.5, 60.5);
        // Skipping to the dungeon's own build leaves out kills made while hunting. The count is
        // taken before the next stage is built, so later kills cannot slip in either.
        int kills = sim.Trace.SkipWhile(e => e.Kind != Build || e.Subject != "8").Count(e => e.Kind == Kill);
        Assert.True(kills >= 20, $"{kills} kills in the dungeon");
        Assert.True(saved.GOLD > goldAtEntry); // the dungeon scene's record; the next scene is still loading

        Assert.True(sim.RunUntil(() => sim.Count(Build) == 3, 5));
        r = sim.Record;
        Assert.Equal((0, 0, 3, 1), (r.CURRENT_MODE, r.TIME_DUNGEON, r.CURRENT_STAGE, r.GOLD_DUN_CURRENT_STAGE));
        Assert.True(r.GOLD_DUN_HIGHEST_STAGE >= 1);
        Assert.True(sim.Controller.goBossGaugeFrame!.ActiveSelf);
        Assert.False(sim.Controller.goDungeonTimeGaugeFrame!.ActiveSelf);
        // Waits a little longer to show that the finished dungeon does not ask for another reload.
        sim.RunSeconds(3);
        Assert.Equal(2, sim.Count(SceneReload));
    }

    [Fact]
    public void SixtyTicksEndTheDungeonOnTheLastAndASecondLeaveInTheSameFrameReloadsOnce()
    {
        using var sim = Stage.Start(5, r =>
        {
            Stage.Hunt(4)(r);
            r.CURRENT_MODE = 2;
            r.EXP_DUN_CURRENT_STAGE = 3;
            r.TIME_DUNGEON = 60;
        });
        sim.RunSeconds(0.5);
        var ui = sim.Controller;
        // Stops the repeating timer so that the direct calls below are the only ticks: 60 - 59
        // leaves 1, and the run is still on.
        ui.CancelInvoke(ui.TickSecondTimers);
        int reloads = sim.Count(SceneReload);
        sim.InFrame(() => sim.Record.TIME_DUNGEON = 60); // the scene's own first tick is gone with its timer
        sim.InFrame(() => { for (int i = 0; i < 59; i++) ui.TickSecondTimers(); });
        Assert.Equal((2, 1), (sim.Record.CURRENT_MODE, sim.Record.TIME_DUNGEON));
        Assert.Equal(reloads, sim.Count(SceneReload));

        // The sixtieth tick ends the run, and two more requests to leave follow in the same frame.
        // Together they may cause one reload.
        sim.InFrame(() => { ui.TickSecondTimers(); ui.ProcessDungeonExit(); ui.Click("Sprite Dungeon Exit"); });
        Assert.Equal(reloads + 1, sim.Count(SceneReload));
        sim.RunSeconds(1);
        Assert.Equal(reloads + 1, sim.Count(SceneReload));
        var saved = sim.Record; // the next scene's, read back from the save
        // The dungeon stage goes from 3 back to 1, while the hunting stage keeps the 4 it was set
        // up with.
        Assert.Equal((0, 0, 1, 4), (saved.CURRENT_MODE, saved.TIME_DUNGEON, saved.EXP_DUN_CURRENT_STAGE, saved.CURRENT_STAGE));
    }

    [Fact]
    public void ADungeonResumedWithNoTimeLeftIsNotCountedDownAndLastsUntilItsExit()
    {
        using var sim = Stage.Start(6, r =>
        {
            Stage.Hunt(2)(r);
            r.CURRENT_MODE = 1;
            r.TIME_DUNGEON = 0;
        });
        // Seventy seconds outlast a full run of sixty. A time that starts at 0 must not be taken
        // for one that has just run out, so the mode stays 1 until the exit is pressed.
        sim.RunSeconds(70);
        Assert.Equal(1, sim.Record.CURRENT_MODE);
        Assert.Equal(0, sim.Count(SceneReload));
        Tap(sim, "Sprite Dungeon Exit");
        Assert.Equal(1, sim.Count(SceneReload));
        // The record is read after loading, so the mode of 0 comes from the next scene.
        sim.RunThroughLoading(0);
        Assert.Equal(0, sim.Record.CURRENT_MODE);
    }
}
