/*
 * Starts a short hunt in a simulated stage, spoils part of its state and expects Invariants.Check
 * to throw. The Broken table covers states that are wrong at once, while the other tests cover
 * rules that depend on earlier checks: a grace period counted in frames, and a warning reported
 * only once. Invariants therefore carries state between calls, and each test makes its own.
 */
using IdleHero.Game.Combat;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Combat;
using IdleHero.Playthrough;

namespace IdleHero.Game.Tests.Playthrough;

/// <summary>The rules checked after every frame of a play-through catch the states they name.</summary>
public class InvariantTests
{
    /// <summary>
    /// Each key is a fragment the exception message must contain. With HIGHEST_STAGE at 5 the upper
    /// limit is 5 + 1, hence "1..6". The two-panel case sets the flags along with the panels, so
    /// that it does not trip the rule on panels and flags that disagree.
    /// </summary>
    public static TheoryData<string, Action<ScenePlayUI>> Broken() => new()
    {
        { "GOLD is -1", ui => ui.Record.GOLD = -1 },
        { "DIA is -5", ui => ui.Record.DIA = -5 },
        { "UpgAtkLv[0] is -1", ui => ui.Record.UpgAtkLv[0] = -1 },
        { "CRIT_CHANCE is NaN", ui => ui.Record.CRIT_CHANCE = float.NaN },
        { "stage 9 is outside 1..6", ui => { ui.Record.HIGHEST_STAGE = 5; ui.Record.CURRENT_STAGE = 9; } },
        { "stage 0 is outside", ui => ui.Record.CURRENT_STAGE = 0 },
        { "2 main-menu panels are open at once", ui => { ui.menuOpen[0] = ui.menuOpen[3] = true; ui.panelUpgrade!.SetActive(true); ui.panelQuest!.SetActive(true); } },
        { "shows True but its flag says False", ui => ui.panelGear!.SetActive(true) },
        { "shows \"NaN / 12\"", ui => ui.lblBossGauge!.Text = "NaN / 12" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_state_is_reported_with_what_broke(string expected, Action<ScenePlayUI> breakIt)
    {
        using var sim = Stage.Start(2, Stage.Hunt(5));
        sim.RunSeconds(1);
        var invariants = new Invariants();
        var log = new PlayLog();
        invariants.Check(sim.World, log, 30); // a healthy scene passes
        breakIt(sim.Controller);
        // World, log and frame number are the same as in the passing check, so only breakIt can
        // have caused the exception.
        var e = Assert.Throws<InvariantException>(() => invariants.Check(sim.World, log, 30));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void A_cleared_stage_may_stand_one_past_the_highest_only_until_the_next_stage_starts()
    {
        using var sim = Stage.Start(2, Stage.Hunt(5));
        sim.RunSeconds(1);
        var invariants = new Invariants();
        var log = new PlayLog();
        sim.Record.CURRENT_STAGE = sim.Record.HIGHEST_STAGE + 1;
        // Frames 0 to ClearGraceFrames - 1 pass and frame ClearGraceFrames throws; with a grace of
        // 3, frames 0, 1 and 2 would pass and 3 would fail.
        for (int f = 0; f < Invariants.ClearGraceFrames; f++) invariants.Check(sim.World, log, f);
        Assert.Throws<InvariantException>(() => invariants.Check(sim.World, log, Invariants.ClearGraceFrames));
    }

    [Fact]
    public void A_looked_up_text_the_table_lacks_breaks_the_rule_once()
    {
        using var sim = Stage.Start(2, Stage.Hunt(5));
        sim.RunSeconds(1);
        var invariants = new Invariants();
        var log = new PlayLog();
        // The rule reads the log rather than the scene, so writing the warning by hand is enough
        // to break it.
        log.Write(IdleHero.Engine.LogLevel.Warning, "Text 9999 is missing from the text table.");
        Assert.Throws<InvariantException>(() => invariants.Check(sim.World, log, 1));
        // Passes simply by not throwing: the warning was already reported by the check before.
        invariants.Check(sim.World, log, 2);
    }
}
