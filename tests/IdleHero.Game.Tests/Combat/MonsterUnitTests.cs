/*
 * Checks one monster's hits, death and record, the hero's sensors and targeting, and the loot and
 * boss calls of the controller, inside a running stage simulation. Calm starts a fresh stage 1 for
 * each test, and Spawn adds monsters under names that the test can look up in dicEnemies. State is
 * mostly changed inside sim.InFrame; Host.Step or RunSeconds then lets the simulation react where
 * a result needs time. Results are read from the trace, the record and the controller. StageKills
 * and BossReady are static on QvConst, so they do not belong to one simulation object.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.State;
using static IdleHero.Game.Combat.StageEventKind;

namespace IdleHero.Game.Tests.Combat;

/// <summary>The monster's hits and death, its record's steps, the hero's sensors and targeting.</summary>
public class MonsterUnitTests
{
    private static StageSimulation Calm(int mode = 0) => Stage.Start(1, r =>
    {
        // Hunt writes CURRENT_MODE = 0 itself, so the wanted mode has to be set after it; the
        // other way round, the dungeon cases would run in mode 0.
        Stage.Hunt(1, autoBattle: false, autoSkill: false)(r);
        r.CURRENT_MODE = mode;
    });

    /// <summary>A monster of kind 2 far from the hero, listed like a spawned one.</summary>
    private static (KvtEnemyControl Enemy, EnemyUnit Unit) Spawn(ScenePlayUI ui, string name, Vector3 at, int kind = 0)
    {
        // The template is Normal_002 whatever kind is passed; kind goes to SetMobDetails and to
        // the record's grade.
        var go = GameObjectUtil.Spawn(TemplateResources.Load("MobNormal/Normal_002")!, at);
        var enemy = go.GetComponent<KvtEnemyControl>()!;
        enemy.SetMobDetails(kind);
        go.Name = name;
        go.Transform.SetParent(ui.enemyPool!.Transform);
        var unit = new EnemyUnit { monsterObject = go, grade = kind };
        // The key equals the object's name, which is how the tests find the record again.
        // monsterObject is filled in before BindComponents, because the record has no other link
        // to the object whose components it binds.
        ui.dicEnemies[name] = unit;
        unit.BindComponents();
        return (enemy, unit);
    }

    /// <summary>
    /// The tier picks the colour and m is the number printed: tier 1 is red and tier 3 yellow, and
    /// doubled turns them green and blue. Tier 0 prints the damage alone. English puts the X after
    /// the number (5X), Korean before it (X20).
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, QvConst.LANG.ENG, "{1}", QvConst.COLOR.WHITE)]
    [InlineData(1, 2, false, QvConst.LANG.ENG, "2X\n{1}", QvConst.COLOR.RED)]
    [InlineData(1, 2, true, QvConst.LANG.ENG, "2X\n{1}", QvConst.COLOR.GREEN)]
    [InlineData(3, 5, false, QvConst.LANG.ENG, "5X\n{1}", QvConst.COLOR.YELLOW)]
    [InlineData(3, 5, true, QvConst.LANG.ENG, "5X\n{1}", QvConst.COLOR.BLUE)]
    [InlineData(4, 20, false, QvConst.LANG.KOR, "X20\n{1}", QvConst.COLOR.RED)]
    public void HitTextsShowTheMultiplierAndColourByTier(int tier, int m, bool doubled, QvConst.LANG lang, string form, QvConst.COLOR colour)
    {
        using var sim = Calm();
        var r = sim.Record;
        r.CRIT_TIER = tier;
        r.USER_LOCALE = lang;
        var damage = BigInteger.Parse("123456789");
        var (text, shown) = KvtEnemyControl.HitText(r, m, damage, doubled);
        // The expected damage goes through the same FormatLocale call, so this pins the text
        // around the number and not how large numbers are shortened.
        Assert.Equal(form.Replace("{1}", XXLUnitQv.FormatLocale(damage, lang)), text);
        Assert.Equal(colour, shown);
    }

    [Fact]
    public void AHitOnADeadMonsterChangesNothingAndAOneHitObjectDiesOnItsFirstHit()
    {
        using var sim = Calm();
        var ui = sim.Controller;
        var (enemy, _) = sim.InFrame(() => Spawn(ui, "enemy_900", new(12, 0, 12)));
        sim.Host.Step();
        int kills = sim.Record.MOB_KILL;
        // With one hit point left, the first hit is the kill, whatever damage the record's attack
        // gives.
        sim.InFrame(() => { enemy.MobHP = 1; enemy.TakeDamage(0, false); });
        Assert.True(enemy.IsDead);
        var hp = enemy.MobHP;
        int hits = sim.Count(Hit);
        sim.InFrame(() => enemy.TakeDamage(3, true));
        // After the second hit the hit points and the hit count are as before, and the kill count
        // is up by one for the first hit alone. A death counted twice would give kills + 2 here.
        Assert.Equal((hp, hits, kills + 1), (enemy.MobHP, sim.Count(Hit), sim.Record.MOB_KILL));
        Assert.False(ui.dicEnemies.ContainsKey("enemy_900"));
        Assert.Null(enemy.hpBarInstance);

        var plain = GameObject.CreateTemplate("OneHit");
        plain.Tag = QvConst.TagEnemy;
        // This monster gets no SetMobDetails call and no entry in dicEnemies; its maximum of 1 is
        // what makes it a one-hit object.
        plain.AddComponent<KvtEnemyControl>().MobHPMax = 1;
        var once = sim.InFrame(() => GameObjectUtil.Spawn(plain, new(-12, 0, 12)).GetComponent<KvtEnemyControl>()!);
        sim.Host.Step();
        hits = sim.Count(Hit);
        int gauge = sim.Record.BOSS_GAUGE_COUNT;
        sim.InFrame(() => once.TakeDamage(0, false));
        Assert.True(once.IsDead);
        // Its death feeds the gauge and the kill count but adds no Hit event. The total is kills +
        // 2 because kills was read before the first monster died, while hits and gauge were read
        // again just before this hit.
        Assert.Equal((hits, gauge + 1, kills + 2), (sim.Count(Hit), sim.Record.BOSS_GAUGE_COUNT, sim.Record.MOB_KILL));
    }

    /// <summary>
    /// Modes 1 and 2 add the kill to the stage count and mode 3 does not; the boss gauge stays at 0
    /// in all three.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public void DungeonKillsCountTowardTheStageAndLeaveTheGaugeAlone(int mode, int counted)
    {
        using var sim = Calm(mode);
        var ui = sim.Controller;
        sim.RunSeconds(0.5);
        var (enemy, _) = sim.InFrame(() => Spawn(ui, "enemy_901", new(12, 0, 12)));
        // StageKills is static and may not start at zero, so the test compares the difference.
        int before = QvConst.StageKills;
        sim.InFrame(() => { enemy.MobHP = 1; enemy.TakeDamage(0, false); });
        Assert.Equal(before + counted, QvConst.StageKills);
        Assert.Equal(0, sim.Record.BOSS_GAUGE_COUNT);
    }

    [Fact]
    public void AMonsterRecordAttacksOnItsSecondCallAndThenEverySeventhAndWandersWithinFiveUnits()
    {
        using var sim = Calm();
        var ui = sim.Controller;
        var (enemy, unit) = sim.InFrame(() => Spawn(ui, "enemy_902", new(8, 0, 8)));
        var fired = new List<int>();
        for (int call = 1; call <= 16; call++)
        {
            unit.TickAttack();
            // A counter of 0 after the call marks an attack. The first comes on call 2, and the
            // next on 9 and 16, seven calls apart.
            if (unit.attackCounter == 0) fired.Add(call);
        }
        Assert.Equal([2, 9, 16], fired);
        Assert.True(unit.inMoveRange);
        sim.InFrame(() => unit.MoveTo(Vector3.Zero));
        // The monster was spawned about 11.3 units from the origin, so walking to the Vector3.Zero
        // passed in would fail; the destination has to lie around the monster itself. The extra
        // 0.01 allows for float rounding.
        Assert.InRange(Vector3.Distance(unit.agent!.Destination, enemy.Transform.Position), 0f, 5.01f);
    }

    /// <summary>
    /// Distances from the hero are 10, about 9.95 and about 9.90. Exactly ten is no target, so the
    /// limit is exclusive. At (7, 1, 7) the monster becomes the target but the method still returns
    /// false; at (7, 0, 7) it also returns true.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, false, false)]
    [InlineData(7, 1, 7, true, false)]
    [InlineData(7, 0, 7, true, true)]
    public void TheNearestMonsterIsATargetOnlyInsideTenUnits(int x, int y, int z, bool target, bool near)
    {
        using var sim = Calm();
        var ui = sim.Controller;
        var (found, result) = sim.InFrame(() =>
        {
            // Monsters the stage spawned by itself are removed first, or one of them could be the
            // nearest.
            foreach (var u in ui.dicEnemies.Values) u.Despawn();
            ui.dicEnemies.Clear();
            ui.playerTransform!.Position = Vector3.Zero;
            var (enemy, _) = Spawn(ui, "enemy_903", new Vector3(x, y, z));
            enemy.Transform.Position = new Vector3(x, y, z);
            // The marker at x = -50 shows whether a target was chosen: the test monsters stand at
            // x = 7 or 10, so a written target raises X above it.
            ui.targetPosition = new Vector3(-50, 0, -50);
            bool r = ui.MoveToNearestMob();
            return (ui.targetPosition.X > -50, r);
        });
        Assert.Equal((target, near), (found, result));
    }

    [Fact]
    public void TheHeroSensorsSetAndClearTheFlagsOfListedMonstersOnly()
    {
        using var sim = Calm();
        var ui = sim.Controller;
        var hero = ui.playerTransform!.Position;
        var (listed, unit) = sim.InFrame(() => Spawn(ui, "enemy_904", hero + new Vector3(30, 0, 30)));
        var (stranger, _) = sim.InFrame(() => Spawn(ui, "enemy_905", hero + new Vector3(-30, 0, 30)));
        var strangerUnit = ui.dicEnemies["enemy_905"];
        // The object stays in the scene and can still touch the sensors, but its record can no
        // longer be found through the list. The test keeps the record to see that its flags stay
        // unset.
        ui.dicEnemies.Remove("enemy_905");
        sim.InFrame(() =>
        {
            foreach (var e in new[] { listed, stranger })
            {
                // The agent is switched off so that it does not steer the monster away from the
                // position set by hand.
                e.GetComponent<NavMeshAgent>()!.Enabled = false;
                e.Transform.Position = ui.playerTransform.Position + new Vector3(0.5f, 0, 0);
            }
        });
        sim.Host.Step(2);
        Assert.True(unit.inMeleeRange && unit.inMoveRange && unit.detected);
        Assert.False(strangerUnit.inMeleeRange || strangerUnit.detected);
        // Five units away is outside the melee sensor but still inside the move and detect
        // sensors, so one flag clears and two stay.
        sim.InFrame(() => listed.Transform.Position = ui.playerTransform.Position + new Vector3(5, 0, 0));
        sim.Host.Step(2);
        Assert.False(unit.inMeleeRange);
        Assert.True(unit.inMoveRange && unit.detected);
        Assert.True(PlayerMovement.TURNING_FLAG_FIND_CLOSEST);
    }

    /// <summary>
    /// Only the first row pays: stage 3 is the highest stage, its first kill is not yet recorded
    /// and the mode is 0. The others change one condition each: already recorded, below the highest
    /// stage, or another mode.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 3, 0, 50)]
    [InlineData(3, 3, 3, 0, 0)]
    [InlineData(0, 3, 2, 0, 0)]
    [InlineData(0, 3, 3, 1, 0)]
    public void TheFirstBossKillOfAStagePaysFiftyDiamondsOnce(int firstKill, int highest, int current, int mode, int paid)
    {
        using var sim = Calm();
        var ui = sim.Controller;
        int got = sim.InFrame(() =>
        {
            var r = ui.Record;
            (r.BSS_FIRST_KILL, r.HIGHEST_STAGE, r.CURRENT_STAGE, r.CURRENT_MODE) = (firstKill, highest, current, mode);
            int dia = r.DIA;
            // The second call must add nothing, so the first has to record the payment; otherwise
            // the first row would give 100.
            ui.ProcessBossFirstKill();
            ui.ProcessBossFirstKill();
            return r.DIA - dia;
        });
        Assert.Equal(paid, got);
    }

    [Fact]
    public void QueuedLootLinesAreShownInOrderOnTheNextBattleStep()
    {
        using var sim = Calm();
        var ui = sim.Controller;
        var lines = new[] { "a", "b", "c", "d", "e" };
        var shown = sim.InFrame(() =>
        {
            ui.FloatingTextQueue.AddRange(lines);
            ui.BattleStep();
            var grid = ui.uigridTextItem!;
            return Enumerable.Range(0, grid.ChildCount).Select(i => grid.GetChild(i).GetComponentInChildren<UiLabel>()!.Text).ToArray();
        });
        Assert.Equal(lines, shown);
        Assert.Empty(ui.FloatingTextQueue);
    }

    [Fact]
    public void WithoutALogToShowThemOnlyTheNewestLootLinesWait()
    {
        using var sim = Calm();
        var ui = sim.Controller;
        var lines = Enumerable.Range(0, 1000).Select(i => $"line {i}").ToArray();
        var waiting = sim.InFrame(() =>
        {
            // Without the grid there is nowhere to show lines, so they stay queued and the cap has
            // to hold them back.
            ui.uigridTextItem = null;
            foreach (var line in lines) ui.showToast(line);
            ui.FloatingTextQueue.AddRange(lines); // lines queued straight into the list are trimmed by the step
            ui.BattleStep();
            return ui.FloatingTextQueue.ToArray();
        });
        Assert.Equal(lines[^ScenePlayUI.MaxQueuedLootLines..], waiting);
    }

    [Fact]
    public void CallingTheBossAgainWhileItIsUpKeepsItAndItsTime()
    {
        using var sim = Calm();
        var ui = sim.Controller;
        sim.RunSeconds(0.5);
        sim.InFrame(() => { QvConst.BossReady = true; ui.DoBossAppear(); ui.Harden(); });
        var first = ui.enemyBoss!;
        sim.RunSeconds(2);
        int ticks = ui.bossTimeTicks;
        // About 40 ticks in two seconds means one tick each 0.05 seconds, with one tick of slack
        // either way.
        Assert.InRange(ticks, 39, 41);
        sim.InFrame(ui.DoBossAppear);
        sim.RunSeconds(0.25);
        Assert.Same(first, ui.enemyBoss);
        Assert.False(first.IsDestroyed);
        var boss = Assert.Single(ui.dicEnemies);
        Assert.Same(first, boss.Value.monsterObject);
        // A restarted clock would stand near 5 after the quarter second, well below the old value,
        // so a larger count proves the time ran on.
        Assert.True(ui.bossTimeTicks > ticks);
    }
}
