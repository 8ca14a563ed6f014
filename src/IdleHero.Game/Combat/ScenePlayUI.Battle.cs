using System.Collections;
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>The battle routine (0.2 s), the attack routine (0.05 s) and spawning and targeting.</summary>
public sealed partial class ScenePlayUI
{
    public IEnumerator CheckRoutine()
    {
        while (true)
        {
            BattleStep();
            yield return tickWait;
        }
    }

    public IEnumerator CheckAttackRoutine()
    {
        while (true)
        {
            AttackStep();
            yield return attackWait;
        }
    }

    /// <summary>One step of the battle routine.</summary>
    public void BattleStep()
    {
        var r = Record;
        int n = battleTickCount++;
        if (n == 3 && playerAgent is null && player is not null)
        {
            playerAgent = player.GetComponent<NavMeshAgent>() ?? player.AddComponent<NavMeshAgent>();
            playerAgent.AutoRepath = true;
            playerAgent.AutoTraverseOffMeshLink = true;
            playerAgent.Radius = 0.3f;
            SetPlayerMovSpd();
        }
        switch (r.CURRENT_MODE)
        {
            case 0:
                if (spawnTickCount++ % 3 != 2) CreateMonstersAtWayPoint();
                break;
            case 1:
            case 2:
                if (dungeonSpawnCount++ < 30) CreateMonstersAtWayPoint();
                break;
        }
        if (battleTickCount >= 4 && targetTickCount++ % 3 == 0)
        {
            MoveToNearestMob();
            mobAround = IsMobAroundMe();
            if (mobAround)
                AutoSkills(r);
        }
        MoveMonsters();
        ShowQueuedLootLines();
    }

    private void AutoSkills(QvkCommon r)
    {
        var skills = Singleton<ScenePlaySkillBasic>.Instance;
        if (r.AUTO_SKILL)
        {
            DrawOrder(ref activeSkillOrder);
            foreach (int slot in activeSkillOrder)
                if (SkillCoolCheck(slot))
                {
                    skills?.AutoPress(slot + 1);
                    break;
                }
        }
        DrawOrder(ref passiveSkillOrder);
        foreach (int p in passiveSkillOrder)
            if (p < r.PASSIVE_SKILL_UNLOCKED.Length && r.PASSIVE_SKILL_UNLOCKED[p] && SkillCoolCheck(p + 3))
            {
                skills?.AutoPress(p + 4);
                break;
            }
    }

    /// <summary>A random order of the three skill slots, drawn into the order's own array.</summary>
    private void DrawOrder(ref int[] order)
    {
        if (order.Length != 3) order = new int[3];
        Balance.RandomDistinct(World.Random, 0, 3, order);
    }

    // Room for a full scene's monsters, so the list does not grow in steps in every new scene.
    private readonly List<string> despawnedNames = new(64);

    private void MoveMonsters()
    {
        var heroPosition = playerTransform?.Position ?? Vector3.Zero;
        foreach (var (name, unit) in dicEnemies)
        {
            if (unit.despawnPending)
            {
                unit.despawnPending = false;
                unit.Despawn();
                despawnedNames.Add(name);
                continue;
            }
            if (unit.inMoveRange) unit.MoveTo(heroPosition);
            if (unit.inMeleeRange) unit.TickAttack();
        }
        // A monster sent back to the pool takes its record along, so no stale range flag stays behind.
        if (despawnedNames.Count == 0) return;
        foreach (var name in despawnedNames) ForgetEnemy(name);
        despawnedNames.Clear();
    }

    /// <summary>Most loot-log lines kept waiting; the oldest go first when more come and nothing shows them.</summary>
    public const int MaxQueuedLootLines = 64;

    /// <summary>Queues a loot-log line, dropping the oldest beyond <see cref="MaxQueuedLootLines"/>.</summary>
    public void QueueLootLine(string line)
    {
        FloatingTextQueue.Add(line);
        TrimLootQueue();
    }

    private void TrimLootQueue()
    {
        int excess = FloatingTextQueue.Count - MaxQueuedLootLines;
        if (excess > 0)
            FloatingTextQueue.RemoveRange(0, excess);
    }

    private void ShowQueuedLootLines()
    {
        if (FloatingTextQueue.Count == 0)
            return;
        if (uigridTextItem is null || goTextItem is null)
        {
            // Nothing shows the log in this scene: keep only the newest lines.
            TrimLootQueue();
            return;
        }
        while (FloatingTextQueue.Count > 0)
        {
            var line = uigridTextItem.AddChild(goTextItem);
            if (line.GetComponentInChildren<Engine.UI.UiLabel>(true) is { } label)
                label.Text = FloatingTextQueue[0];
            line.SetActive(true);
            uigridTextItem.Reposition();
            FloatingTextQueue.RemoveAt(0);
        }
    }

    /// <summary>One step of the attack routine: the basic attack at the hero's attack-speed pace.</summary>
    public void AttackStep()
    {
        if (battleTickCount < 4)
            return;
        int a = attackTickCount++;
        if (a % Record.ATKSPD_REAL == 0 && mobAround)
            Singleton<ScenePlaySkillBasic>.Instance?.AutoPress(0);
    }

    public void CreateMonstersAtWayPoint()
    {
        if (!mobsReady || spawnBlocked || QvConst.LiveMobCount >= maxLiveMobs)
            return;
        var rng = World.Random;
        var offset = new Vector3(rng.Range(-10f, 10f), 0, rng.Range(-10f, 10f));
        var point = SampleNavMeshPosition(spawnCentre + offset);
        if (mobCursor >= stageMobIds.Length - 1)
            mobCursor = 0;
        int index = mobCursor + 1;
        mobCursor++;
        var template = index < mobTemplates.Length ? mobTemplates[index] : null;
        if (template is null)
        {
            World.Log.Warning($"No monster template for kind slot {index}; the spawn is skipped.");
            return;
        }
        var go = GameObjectUtil.SpawnRotated(template, point, Quaternion.Identity);
        QvConst.LiveMobCount++;
        string name = string.Create(System.Globalization.CultureInfo.CurrentCulture, $"enemy_{enemySerial:000}");
        int level = Balance.GetMonsterLevel(0);
        go.GetComponent<KvtEnemyControl>()?.SetMobDetails(0);
        StageTrace.Report(World, StageEventKind.Spawn, name, level);
        if (enemyPool is null)
            return;
        go.Transform.SetParent(enemyPool.Transform);
        go.Name = name;
        var unit = SpawnedUnit();
        (unit.monsterObject, unit.grade, unit.stageLevel, unit.variant) = (go, 0, level, 0);
        unit.isEnemyTagged = go.CompareTag(QvConst.TagEnemy);
        dicEnemies[name] = unit;
        unit.BindComponents();
        enemySerial++;
    }

    // The records of normal monsters that left the table, for the next spawns. Only the spawner's own
    // are taken back: nothing in the game holds those but the table. A record keeps what it said of
    // its monster until a later spawn takes it.
    // Room for every record a full scene gives back at once, so the stack does not grow in a fight.
    private readonly Stack<EnemyUnit> spareUnits = new(64);

    private EnemyUnit SpawnedUnit()
    {
        var unit = spareUnits.Count > 0 ? spareUnits.Pop() : new EnemyUnit();
        unit.Renew();
        unit.spawned = true;
        return unit;
    }

    /// <summary>Takes a monster out of the table; a record the spawner made serves a later spawn.</summary>
    public void ForgetEnemy(string name)
    {
        if (dicEnemies.Remove(name, out var unit) && unit.spawned) spareUnits.Push(unit);
    }

    public bool MoveToNearestMob()
    {
        nearestDistanceSq = 100f;
        var hero = playerTransform?.Position ?? Vector3.Zero;
        foreach (var unit in dicEnemies.Values)
        {
            if (unit.monsterObject is not { IsDestroyed: false } mob)
                continue;
            var pos = mob.Transform.Position;
            float d = Vector3.DistanceSquared(hero, pos);
            if (d < nearestDistanceSq)
            {
                nearestDistanceSq = d;
                targetPosition = pos;
            }
        }
        if (playerAgent is not null && playerAgent.Enabled)
            playerAgent.SetDestination(targetPosition);
        return nearestDistanceSq < 99f;
    }

    public bool IsMobAroundMe()
    {
        foreach (var unit in dicEnemies.Values)
            if (unit.inMeleeRange && !unit.despawnPending)
                return true;
        return false;
    }

    public void SetPlayerMovSpd()
    {
        if (playerAgent is not null)
            playerAgent.Speed = Record.MOVSPD_REAL;
    }

    public Vector3 SampleNavMeshPosition(Vector3 point) =>
        World.Navigation().Mesh.SamplePosition(point, out var hit, 1f) ? hit.Position : point;

    public int NextMobTemplateId()
    {
        if (mobCursor >= stageMobIds.Length - 1)
            mobCursor = 0;
        int id = stageMobIds.Length > mobCursor ? stageMobIds[mobCursor] : 0;
        mobCursor++;
        return id;
    }

    public Vector3 RandomNavSphere(Vector3 origin, float distance, int areaMask)
    {
        var p = origin + World.Random.InsideUnitSphere * distance;
        World.Navigation().Mesh.SamplePosition(p, out var hit, distance, areaMask);
        return hit.Position;
    }

    public void ShuffleInts(List<int> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int k = World.Random.Range(0, i);
            (list[i], list[k]) = (list[k], list[i]);
        }
    }

    public void ShuffleBools(List<bool> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int k = World.Random.Range(0, i);
            (list[i], list[k]) = (list[k], list[i]);
        }
    }

    public void CountHuntLog() => Record.LOG_HUNT_ACCOUNT++;
}
