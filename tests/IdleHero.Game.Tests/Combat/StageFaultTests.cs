/*
 * Puts the stage loop into awkward states and checks that it keeps its rules: two stage changes in
 * one frame, leftover monster records, missing templates or renderers, a pooled bar and a save
 * that cannot be written. Each test starts a stage with its own seed and forces the state inside
 * sim.InFrame or directly on the controller. It then counts trace events or reads the controller,
 * record and log. Tests that cause a reload use RunThroughLoading to wait for the play scene
 * before looking at the result.
 */
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.State;
using static IdleHero.Game.Combat.StageEventKind;

namespace IdleHero.Game.Tests.Combat;

/// <summary>Stage changes after a reload request, stale records, spawning guards, bars and saves.</summary>
public class StageFaultTests
{
    /// <summary>
    /// From stage 5 a retreat leads to 4 and a clear to 6, and the second action must not move the
    /// stage again. Clear twice, for example, ends at 6 and not 7. Stage 1 would not do here, since
    /// a time-out there keeps the boss.
    /// </summary>
    [Theory]
    [InlineData("retreat", "retreat", 4)]
    [InlineData("retreat", "clear", 4)]
    [InlineData("clear", "retreat", 6)]
    [InlineData("clear", "clear", 6)]
    [InlineData("retreat", "boss kill", 4)]
    public void OnceAStageChangeAskedForAReloadNoOtherStageChangeActs(string first, string second, int stage)
    {
        using var sim = Stage.Start(5, Stage.Hunt(5, autoBattle: false));
        var ui = sim.Controller;
        int diamonds = sim.InFrame(() =>
        {
            // A first kill of 0 leaves the diamond payment open, so the boss kill row is not
            // refused merely because the stage was already paid.
            ui.Record.BSS_FIRST_KILL = 0;
            int dia = ui.Record.DIA;
            // Both actions run in the same frame, after the reload is asked for but before the
            // loading scene can take over.
            foreach (var action in new[] { first, second })
            {
                if (action == "retreat") ui.RetreatOnBossTimeOut();
                else if (action == "clear") ui.ProcessStageClear();
                else ui.ProcessBossFirstKill();
            }
            return ui.Record.DIA - dia;
        });
        Assert.Equal(0, diamonds);
        Assert.Equal(1, sim.Count(SceneReload));
        Assert.Equal(1, sim.Trace.Count(e => e.Kind is Retreat or Clear));
        sim.RunThroughLoading(0.3);
        // The stage is read once the play scene is back, so the change must also survive the
        // reload.
        Assert.Equal(stage, sim.Record.CURRENT_STAGE);
    }

    [Fact]
    public void MonstersRemovedForTheBossLoseTheirRecordsAndSpawningStops()
    {
        using var sim = Stage.Start(9, Stage.Hunt(3, attack: 3000, autoBattle: false));
        Assert.True(sim.RunUntil(() => QvConst.BossReady, 60));
        var ui = sim.Controller;
        Assert.True(sim.RunUntil(() => ui.dicEnemies.Count >= 3, 10));
        // The list is copied because calling the boss empties the dictionary, and the old records
        // are still needed below.
        var others = ui.dicEnemies.Values.ToList();
        // The flags are set by hand so that a record left behind would still report a monster in
        // melee range.
        foreach (var unit in others) unit.inMeleeRange = true;
        sim.InFrame(() => { ui.DoBossAppear(); ui.Harden(); });
        sim.RunSeconds(0.25);
        var boss = Assert.Single(ui.dicEnemies);
        Assert.StartsWith("boss_", boss.Key);
        Assert.All(others, u => Assert.True(u.monsterObject!.IsDestroyed));
        // The boss's own flag is cleared, so a true result from IsMobAroundMe could come only from
        // a removed monster's record.
        boss.Value.inMeleeRange = false;
        Assert.False(ui.IsMobAroundMe());
        int spawns = sim.Count(Spawn);
        sim.RunSeconds(3);
        Assert.Equal(spawns, sim.Count(Spawn));
    }

    [Fact]
    public void SpawningStopsWhenTheBossComesOutWithNoOtherMonsterListed()
    {
        using var sim = Stage.Start(2, Stage.Hunt(2, autoBattle: false));
        sim.RunSeconds(0.5);
        var ui = sim.Controller;
        sim.InFrame(() =>
        {
            foreach (var unit in ui.dicEnemies.Values) unit.Despawn();
            // With the list empty there is nothing to remove when the boss comes, so the spawn
            // block must not depend on having removed a monster.
            ui.dicEnemies.Clear();
            QvConst.BossReady = true;
            ui.DoBossAppear();
        });
        Assert.True(ui.spawnBlocked);
        int spawns = sim.Count(Spawn);
        sim.RunSeconds(2);
        Assert.Equal(spawns, sim.Count(Spawn));
    }

    [Fact]
    public void ARestoredRecordInModeFourBuildsItsLevelWithNineKinds()
    {
        // The mode is set in the starting record, so the level is built for it from the outset and
        // not switched to later.
        using var sim = Stage.Start(4, r => r.CURRENT_MODE = 4);
        sim.RunSeconds(1);
        var ui = sim.Controller;
        Assert.True(ui.mobsReady);
        Assert.Equal(9, ui.stageMobIds.Length);
        Assert.Equal(9, ui.mobTemplates.Length);
        Assert.All(ui.mobTemplates, t => Assert.StartsWith("Boss_", t!.Name));
        // Mode 4 prepares nine boss templates, yet nothing is spawned during the first second.
        Assert.Equal(0, sim.Count(Spawn));
    }

    [Fact]
    public void AMissingTemplateIsSkippedWithALogLineAndCountsNoLiveMonster()
    {
        using var sim = Stage.Start(6, Stage.Hunt(6, autoBattle: false));
        sim.RunSeconds(0.5);
        var ui = sim.Controller;
        var (before, after) = sim.InFrame(() =>
        {
            // Two slots are emptied and two spawns requested, so both calls meet a missing
            // template.
            ui.mobTemplates[1] = ui.mobTemplates[2] = null;
            int live = QvConst.LiveMobCount;
            ui.CreateMonstersAtWayPoint();
            ui.CreateMonstersAtWayPoint();
            return (live, QvConst.LiveMobCount);
        });
        // A skipped monster must not be counted as live: it has no object that could die and bring
        // the count down again.
        Assert.Equal(before, after);
        Assert.Contains(sim.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("No monster template"));
    }

    [Fact]
    public void AMonsterWithoutAFlashRendererStillTakesDamage()
    {
        using var sim = Stage.Start(1, Stage.Hunt(1, autoBattle: false));
        sim.RunSeconds(0.5);
        var template = GameObject.CreateTemplate("Plain");
        template.Tag = QvConst.TagEnemy;
        // The template has the control component and no renderer, so the hit has nothing to flash.
        template.AddComponent<KvtEnemyControl>();
        var (max, hp) = sim.InFrame(() =>
        {
            var go = GameObjectUtil.Spawn(template, new System.Numerics.Vector3(50, 0, 50));
            var enemy = go.GetComponent<KvtEnemyControl>()!;
            enemy.SetMobDetails(0);
            // The hit points are set after SetMobDetails so that the hit starts from exactly 1000.
            enemy.MobHPMax = enemy.MobHP = 1000;
            enemy.TakeDamage(0, false);
            return (enemy.MobHPMax, enemy.MobHP);
        });
        Assert.True(hp < max);
    }

    [Fact]
    public void APooledHitPointBarGoesBackOnceSoItsNextOwnerKeepsIt()
    {
        using var sim = Stage.Start(1, Stage.Hunt(1, autoBattle: false));
        sim.RunSeconds(0.5);
        var bar = UiBuilder.BuildTemplate("PooledBar", new(80, 12), b => b.Sprite("Fill", "ui_bar_fill", default, new(80, 12))).Root;
        bar.AddComponent<UiRoot>();
        // RecycleGameObject makes the bar return to a pool, where the next monster can pick up the
        // same instance.
        bar.AddComponent<RecycleGameObject>();
        var template = MonsterTemplates.Build("Pooled_Test", MonsterTemplates.Look(3, 1f));
        template.GetComponent<KvtEnemyControl>()!.HudHPBar = bar;
        var (firstBar, second) = sim.InFrame(() =>
        {
            var a = GameObjectUtil.Spawn(template, new(40, 0, 40)).GetComponent<KvtEnemyControl>()!;
            a.SetMobDetails(0);
            a.MobHP = 1;
            // The bar is noted before the kill, because death clears hpBarInstance.
            var aBar = a.hpBarInstance!;
            a.TakeDamage(0, false);
            Assert.True(a.IsDead);
            var b = GameObjectUtil.Spawn(template, new(42, 0, 40)).GetComponent<KvtEnemyControl>()!;
            b.SetMobDetails(0);
            b.TakeDamage(0, false);
            return (aBar, b);
        });
        Assert.Same(firstBar, second.hpBarInstance);
        // The first owner is dead but may still have delayed work. A second release of the bar in
        // these 4.5 seconds would hide it from the living monster.
        sim.RunSeconds(4.5);
        Assert.True(second.hpBarInstance!.ActiveSelf);
    }

    [Fact]
    public void AFailedSaveIsLoggedAndTheReloadStillHappens()
    {
        using var sim = Stage.Start(7, Stage.Hunt(7, autoBattle: false));
        sim.RunSeconds(0.5);
        string save = Path.Combine(sim.World.App.PersistentDataPath, $"{QvConst.LocalSavePrefix}.{StateObjects.RecordObjectName}");
        File.Delete(save);
        // A directory with the save file's name makes writing to that path fail, without touching
        // the game's code.
        Directory.CreateDirectory(save);
        sim.InFrame(sim.Controller.RetreatOnBossTimeOut);
        Assert.Equal(1, sim.Count(SceneReload));
        Assert.Contains(sim.Host.Log.Lines, l => l.Level == LogLevel.Error);
        sim.RunThroughLoading(0.5);
        // One build belongs to the start and another to the reload, so two show that the level was
        // built again after the failed save.
        Assert.True(sim.Count(Build) >= 2);
    }

    [Fact]
    public void ABossNameAlreadyListedIsDrawnAgain()
    {
        using var sim = Stage.Start(1, Stage.Hunt(1, autoBattle: false));
        sim.RunSeconds(0.5);
        var ui = sim.Controller;
        var (taken, drawn) = sim.InFrame(() =>
        {
            sim.World.Random.Seed(77);
            string first = ui.UniqueBossName();
            // An empty record is enough, since the name check concerns the key.
            ui.dicEnemies[first] = new EnemyUnit();
            // The same seed makes the first draw repeat the taken name, so a different result
            // shows that the method drew again.
            sim.World.Random.Seed(77);
            return (first, ui.UniqueBossName());
        });
        Assert.Matches("^boss_[0-9]{3}[0-9]{8}$", drawn);
        Assert.NotEqual(taken, drawn);
    }
}
