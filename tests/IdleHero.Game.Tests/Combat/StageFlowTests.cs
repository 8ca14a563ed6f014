/*
 * Plays the combat scene from a prepared record and checks the result through the controller's
 * widgets, the record and the ordered event trace. Each test starts a sim with a seed and a
 * Stage.Hunt setup, then advances it by seconds, by frames or until a condition holds. Tests that
 * may reload the scene go through RunThroughLoading before they look at the next one. The boss and
 * notice flags are statics on QvConst, so they carry over from one scene to the next within a
 * test.
 */
using IdleHero.Engine;
using IdleHero.Game.Combat;
using IdleHero.Game.State;
using static IdleHero.Game.Combat.StageEventKind;

namespace IdleHero.Game.Tests.Combat;

/// <summary>Whole stages played headless: build, gauge, boss, clear, retreat and reload.</summary>
public class StageFlowTests
{
    [Fact]
    public void FreshStageSevenBuildsItsLevelAndNeedsSevenKills()
    {
        using var sim = Stage.Start(507, Stage.Hunt(7, attack: 3000, autoBattle: false));
        sim.RunSeconds(0.5);
        var ui = sim.Controller;
        var build = sim.Trace.First(e => e.Kind == Build);
        // 507 is the seed given here and also stage 7 plus 500, the value the reload test below
        // expects for a level built on a later stage.
        Assert.Equal((507, "1"), (build.Value, build.Subject));
        Assert.Same(ui.themes[1], Assert.Single(ui.dungeon!.Themes));
        Assert.Equal(507, ui.dungeon.Config.Seed);
        Assert.Equal(7, ui.BossGaugeTarget);
        Assert.Equal(1f / 7f, ui.BossGaugeStep);
        Assert.Equal("0 / 7", ui.lblBossGauge!.Text);

        Assert.True(sim.RunUntil(() => sim.Record.BOSS_GAUGE_COUNT > 0, 60));
        int count = sim.Record.BOSS_GAUGE_COUNT;
        // RunUntil stops at the first frame with a kill, and one frame may bring several, but
        // fewer than 7, or the label would already read MAX.
        Assert.InRange(count, 1, 6);
        Assert.Equal($"{count} / 7", ui.lblBossGauge.Text);
        Assert.False(QvConst.BossReady);
        Assert.True(sim.RunUntil(() => sim.Record.BOSS_GAUGE_COUNT >= 7, 120));
        Assert.Equal("[ff6600]MAX", ui.lblBossGauge.Text);
        Assert.True(QvConst.BossReady);
        Assert.True(ui.goBossGaugeFrame!.ActiveSelf);
        // A full gauge only makes the boss ready; with auto battle off nothing calls it in.
        Assert.Equal(0, sim.Count(BossAppear));
    }

    [Fact]
    public void StageOneWithAutoBattleClearsToStageTwoInPlace()
    {
        using var sim = Stage.Start(11, Stage.Hunt(1, attack: 3000));
        var ui = sim.Controller;
        Assert.True(sim.RunUntil(() => sim.Record.CURRENT_STAGE == 2, 60));
        Assert.Same(ui, sim.Controller);
        Assert.Equal(0, sim.Count(SceneReload));
        // Order sorts by enum value, so this compares which kinds occurred, not when. Retreat,
        // Save and SceneReload must be missing.
        Assert.Equal([Build, Spawn, Hit, Kill, BossReady, BossAppear, Clear],
            sim.Trace.Select(e => e.Kind).Distinct().Order().ToArray());
        Assert.Equal(2, ui.BossGaugeTarget);
        Assert.Equal("0 / 2", ui.lblBossGauge!.Text);
        Assert.False(QvConst.BossFightOn);
        Assert.False(ui.spawnBlocked);
        Assert.Equal(2, sim.Record.HIGHEST_STAGE);
        Assert.Equal(1, sim.Record.BSS_FIRST_KILL);
    }

    /// <summary>
    /// The rows fit a theme index of (stage - 1) / 5: 5 to 6 goes from 0 to 1, 6 to 7 stays at 1,
    /// and 10 to 11 goes from 1 to 2.
    /// </summary>
    [Theory]
    [InlineData(5, true, "1")]
    [InlineData(6, false, "1")]
    [InlineData(10, true, "2")]
    public void ClearingAStageReloadsOnlyWhenTheThemeChanges(int stage, bool reloads, string nextTheme)
    {
        using var sim = Stage.Start(stage, Stage.Hunt(stage, attack: 20000));
        Assert.True(sim.RunUntil(() => sim.Count(Clear) == 1, 90));
        sim.RunSeconds(0.5);
        sim.RunThroughLoading(0.5);
        Assert.Equal(reloads ? 1 : 0, sim.Count(SceneReload));
        Assert.Equal(reloads ? 1 : 0, sim.Count(Save));
        Assert.Equal(stage + 1, sim.Record.CURRENT_STAGE);
        var builds = sim.Trace.Where(e => e.Kind == Build).ToList();
        Assert.Equal(reloads ? 2 : 1, builds.Count);
        if (reloads)
            Assert.Equal((nextTheme, stage + 1 + 500), (builds[1].Subject, builds[1].Value));
        Assert.Equal(nextTheme, Balance.GetThemeIndexAt(sim.Record, sim.Record.CURRENT_STAGE).ToString());
    }

    [Fact]
    public void BossTimeRunsOutAfterTwentySecondsAndStageOneRestartsInPlaceWithTheBossKept()
    {
        using var sim = Stage.Start(3, Stage.Hunt(1, attack: 3000, autoBattle: false));
        Assert.True(sim.RunUntil(() => QvConst.BossReady, 30));
        var ui = sim.Controller;
        var boss = sim.InFrame(() => { ui.DoBossAppear(); return ui.Harden(); });
        var name = ui.enemyBoss!.Name;
        // At 30 frames a second the 20 seconds are 600 frames: none may retreat after 597, and 3
        // more must do it.
        sim.Host.Step(597);
        Assert.Equal(0, sim.Count(Retreat));
        sim.Host.Step(3);
        Assert.Equal(1, sim.Count(Retreat));

        Assert.Equal(0, sim.Count(SceneReload));
        Assert.Equal(1, sim.Record.CURRENT_STAGE);
        Assert.False(QvConst.BossFightOn);
        Assert.Same(ui.enemyBoss, ui.dicEnemies[name].monsterObject);
        Assert.False(boss.IsDead);
        // Below the maximum shows that the boss was hurt in the fight and not healed by the
        // restart.
        Assert.InRange(boss.MobHP, 1, boss.MobHPMax - 1);
        Assert.False(ui.spawnBlocked);
        int spawns = sim.Count(Spawn);
        sim.RunSeconds(2);
        Assert.Equal(1f, ui.sprBossTime!.FillAmount);
        Assert.True(sim.Count(Spawn) > spawns);

        // One hit point lets the hero's next hit kill the kept boss, which must still clear the
        // stage although its timed fight is over.
        boss.MobHP = 1;
        Assert.True(sim.RunUntil(() => sim.Count(Clear) == 1, 30));
        Assert.Equal(2, sim.Record.CURRENT_STAGE);
        Assert.Equal(0, sim.Count(SceneReload));
    }

    /// <summary>
    /// Both rows reload, though 7 to 6 stays within theme 1, so a retreat does not follow the theme
    /// rule of a clear.
    /// </summary>
    [Theory]
    [InlineData(7, 6, true)]
    [InlineData(6, 5, false)]
    public void BossTimeOutAboveStageOneGoesBackAStageThroughASaveAndAReload(int stage, int back, bool notice)
    {
        using var sim = Stage.Start(stage, Stage.Hunt(stage, attack: 3000, autoBattle: false));
        Assert.True(sim.RunUntil(() => QvConst.BossReady, 60));
        var ui = sim.Controller;
        sim.InFrame(() => { ui.DoBossAppear(); ui.Harden(); });
        Assert.True(sim.RunUntil(() => sim.Count(SceneReload) == 1, 21));
        // Taking the three events from Retreat on also proves that nothing comes between them. The
        // save has to precede the reload, because the next scene starts from the saved stage.
        var tail = sim.Trace.SkipWhile(e => e.Kind != Retreat).Select(e => e.Kind).Take(3);
        Assert.Equal([Retreat, Save, SceneReload], tail);
        Assert.Equal(notice, QvConst.PendingNotice);

        sim.RunThroughLoading(0.5);
        Assert.Equal(back, sim.Record.CURRENT_STAGE);
        // The flag outlives the reload so that the new scene can show the notice, and showing it
        // uses the flag up.
        Assert.False(QvConst.PendingNotice);
        string shown = string.Format("[ee1100]{0}", Stage.Text(231).Replace("@", "\n"));
        Assert.Equal(notice, sim.Shown(shown));
    }

    [Fact]
    public void TheSameSeedGivesTheSameTrace()
    {
        static List<StageEvent> Run(int seed)
        {
            using var sim = Stage.Start(seed, Stage.Hunt(4, attack: 400));
            sim.RunSeconds(40);
            return sim.Trace;
        }
        var first = Run(42);
        // Guards the comparison below: two traces without any fighting would match for any seed.
        Assert.Contains(first, e => e.Kind == Kill);
        Assert.Equal(first, Run(42));
        Assert.NotEqual(first, Run(43));
    }
}
