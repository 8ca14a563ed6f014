using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.State;
using static IdleHero.Game.Combat.StageEventKind;

namespace IdleHero.Game.Tests.Combat;

/// <summary>The boss kept after a stage-1 time-out, with auto battle on: one boss at a time and no stage skipped.</summary>
public class BossTimeOutTests
{
    private static int LiveBosses(ScenePlayUI ui) => ui.dicEnemies.Values.Count(u =>
        u.grade == 5 && u.monsterObject is { IsDestroyed: false, ActiveInHierarchy: true }
        && u.monsterObject.GetComponent<KvtEnemyControl>() is { IsDead: false });

    [Fact]
    public void KillingTheKeptBossClearsStageOneOnlyAndStageTwoNeedsItsOwnKills()
    {
        using var sim = Stage.Start(3, Stage.Hunt(1, attack: 3000, autoBattle: false));
        var ui = sim.Controller;
        Assert.True(sim.RunUntil(() => QvConst.BossReady, 30));
        // The boss is called by hand and made to outlast its time; auto battle is on from then on.
        var boss = sim.InFrame(() => { ui.DoBossAppear(); ui.Record.AUTO_BATTLE = true; return ui.Harden(); });
        Assert.True(sim.RunUntil(() => sim.Count(Retreat) == 1, 25));
        Assert.Equal(1, LiveBosses(ui));

        // Normal kills refill the gauge while the kept boss stands: no second boss is called.
        int kills = sim.Trace.Count(e => e.Kind == Kill);
        Assert.True(sim.RunUntil(() => sim.Trace.Count(e => e.Kind == Kill) > kills + 2, 30));
        Assert.Equal(1, sim.Count(BossAppear));
        Assert.Equal(1, LiveBosses(ui));

        boss.MobHP = 1;
        Assert.True(sim.RunUntil(() => sim.Count(Clear) == 1, 30));
        sim.RunSeconds(0.5);
        Assert.Equal(2, sim.Record.CURRENT_STAGE);
        Assert.Equal(0, LiveBosses(ui));
        Assert.Equal(1, sim.Count(BossAppear));

        // Stage 2 is fought: its boss comes out after two kills of the stage, and its clear leads to stage 3.
        int clearFrame = sim.Trace.Last(e => e.Kind == Clear).Frame;
        Assert.True(sim.RunUntil(() => sim.Count(Clear) == 2, 60));
        var stageTwo = sim.Trace.Where(e => e.Frame > clearFrame).ToList();
        int appear = stageTwo.FindIndex(e => e.Kind == BossAppear);
        Assert.True(appear >= 0);
        Assert.True(stageTwo.Take(appear).Count(e => e.Kind == Kill && e.Value == 0) >= 2);
        Assert.Equal(3, sim.Record.CURRENT_STAGE);
    }

    [Fact]
    public void NoBossIsCalledWhileOneIsUp()
    {
        using var sim = Stage.Start(4, Stage.Hunt(2, attack: 3000, autoBattle: false));
        var ui = sim.Controller;
        Assert.True(sim.RunUntil(() => QvConst.BossReady, 30));
        sim.InFrame(() => { ui.DoBossAppear(); ui.Harden(); });
        var first = ui.enemyBoss;
        sim.InFrame(() => { ui.AutoBattleToggle(); ui.DoBossAppear(); });
        sim.RunSeconds(0.5);
        Assert.Equal(1, sim.Count(BossAppear));
        Assert.Same(first, ui.enemyBoss);
        Assert.Equal(1, LiveBosses(ui));
    }
}
