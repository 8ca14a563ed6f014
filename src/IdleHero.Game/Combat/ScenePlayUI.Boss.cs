using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>The boss's appearance, stage clear, the first-kill reward and the retreat when the boss time runs out.</summary>
public sealed partial class ScenePlayUI
{
    public void DoBossAppear()
    {
        if (!QvConst.BossReady || stageReloadRequested)
            return;
        // One boss at a time: the boss kept after a stage-1 time-out still clears the stage, and a
        // second one would outlive that clear and end the next stage without its kills.
        if (IsBossUp())
        {
            World.Log.Info("A boss is already up; no other boss is called.");
            return;
        }
        goBossGaugeFrame?.SetActive(false);
        ClearRestOfMobs();
        // Spawning stops with the boss even when no other monster was left to mark.
        spawnBlocked = true;
        QvConst.BossFightOn = true;

        var hero = playerTransform?.Position ?? Vector3.Zero;
        var p = hero + new Vector3(2, 0, 2);
        if (World.Navigation().Mesh.SamplePosition(p, out var hit, 1f))
            p = hit.Position;
        bossSpawnPoint = p;
        Singleton<JYN>.Instance?.showBossAppearFX(p);

        if (bossTemplate is null)
        {
            World.Log.Warning("The stage has no boss template; no boss comes out.");
            return;
        }
        var look = new Vector3(-p.X, 0, -p.Z);
        var rotation = look.LengthSquared() > 1e-10f ? LookRotation(look) : Quaternion.Identity;
        var boss = GameObjectUtil.SpawnRotated(bossTemplate, p, rotation);
        enemyBoss = boss;
        boss.GetComponent<NavMeshAgent>()?.Warp(p);
        boss.Transform.LocalScale = bossScale;

        string name = UniqueBossName();
        int level = Balance.GetMonsterLevel(5);
        boss.GetComponent<KvtEnemyControl>()?.SetMobDetails(5);
        boss.GetComponentsInChildren(true, bossRenderers);
        foreach (var renderer in bossRenderers)
        {
            var m = renderer.Material;
            if (outlineShader is not null) m.Name = outlineShader.Name;
            m.Outline = true;
            m.OutlineColor = new Color(1, 0, 0, 1);
        }
        StageTrace.Report(World, StageEventKind.BossAppear, name, level);
        if (enemyPool is null)
            return;
        boss.Transform.SetParent(enemyPool.Transform);
        boss.Name = name;
        var unit = new EnemyUnit
        {
            monsterObject = boss, grade = 5, stageLevel = level, variant = bossMobId,
            isEnemyTagged = boss.CompareTag(QvConst.TagEnemy),
        };
        dicEnemies[name] = unit;
        unit.BindComponents();
    }

    // The boss's renderers, found into a list kept for the next boss.
    private readonly List<ShapeRenderer> bossRenderers = new();

    /// <summary>Boss names carry a random number; a draw that names a listed boss is drawn again.</summary>
    public string UniqueBossName()
    {
        string name;
        do name = string.Format("boss_{0:000}{1:00000000}", bossMobId, World.Random.Range(0, 100_000_000));
        while (dicEnemies.ContainsKey(name));
        return name;
    }

    private static Quaternion LookRotation(Vector3 forward) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(forward.X, forward.Z));

    /// <summary>Whether a boss of this scene is alive and not on its way back to the pool.</summary>
    public bool IsBossUp()
    {
        foreach (var unit in dicEnemies.Values)
        {
            if (unit.grade == 5 && !unit.despawnPending && IsAlive(unit.monsterObject))
                return true;
        }
        return false;
    }

    private static bool IsAlive(GameObject? monster) =>
        monster is { IsDestroyed: false, ActiveInHierarchy: true }
        && monster.GetComponent<KvtEnemyControl>() is not { IsDead: true };

    /// <summary>A stage clear leaves no boss standing into the next stage.</summary>
    private void RemoveLeftBosses()
    {
        List<string>? left = null;
        foreach (var (name, unit) in dicEnemies)
        {
            if (unit.grade == 5 && IsAlive(unit.monsterObject))
                (left ??= []).Add(name);
        }
        if (left is null)
            return;
        foreach (var name in left)
        {
            World.Log.Warning($"Boss {name} was still up at the stage clear; it is removed.");
            dicEnemies[name].Despawn();
            dicEnemies.Remove(name);
        }
    }

    public void ClearRestOfMobs()
    {
        foreach (var unit in dicEnemies.Values)
        {
            unit.despawnPending = true;
            spawnBlocked = true;
        }
    }

    public void ProcessStageClear()
    {
        if (stageReloadRequested)
            return;
        var r = Record;
        switch (r.CURRENT_MODE)
        {
            case 0:
                RemoveLeftBosses();
                int t0 = Balance.GetThemeIndexAt(r, r.CURRENT_STAGE), t1 = Balance.GetThemeIndexAt(r, r.CURRENT_STAGE + 1);
                r.CURRENT_STAGE++;
                StageTrace.Report(World, StageEventKind.Clear, "", r.CURRENT_STAGE);
                if (t0 == t1)
                    SoftRestart();
                else
                    SaveAndReload();
                break;
            case 1:
                r.GOLD_DUN_CURRENT_STAGE++;
                StageTrace.Report(World, StageEventKind.Clear, "", r.GOLD_DUN_CURRENT_STAGE);
                SoftRestart();
                break;
            case 2:
                r.EXP_DUN_CURRENT_STAGE++;
                StageTrace.Report(World, StageEventKind.Clear, "", r.EXP_DUN_CURRENT_STAGE);
                SoftRestart();
                break;
            case 3:
                r.DPS_DUN_CURRENT_STAGE++;
                StageTrace.Report(World, StageEventKind.Clear, "", r.DPS_DUN_CURRENT_STAGE);
                SoftRestart();
                break;
        }
    }

    public void ProcessBossFirstKill()
    {
        if (stageReloadRequested)
            return;
        PlusQuestProg(2, 1);
        var r = Record;
        if (r.CURRENT_MODE == 0 && r.BSS_FIRST_KILL < r.HIGHEST_STAGE && r.HIGHEST_STAGE == r.CURRENT_STAGE)
        {
            r.BSS_FIRST_KILL = r.HIGHEST_STAGE;
            AddDia(50, true);
        }
    }

    /// <summary>The boss time ran out: a restart in place at stage 1, else one stage back through a reload.</summary>
    public void RetreatOnBossTimeOut()
    {
        if (stageReloadRequested)
            return;
        var r = Record;
        if (r.CURRENT_STAGE < 2)
        {
            StageTrace.Report(World, StageEventKind.Retreat, "", r.CURRENT_STAGE);
            SoftRestart();
            return;
        }
        int t0 = Balance.GetThemeIndexAt(r, r.CURRENT_STAGE), t1 = Balance.GetThemeIndexAt(r, r.CURRENT_STAGE - 1);
        r.CURRENT_STAGE--;
        StageTrace.Report(World, StageEventKind.Retreat, "", r.CURRENT_STAGE);
        if (t0 == t1)
            QvConst.PendingNotice = true;
        SaveAndReload();
    }

    /// <summary>Saves, then reloads the play scene; a failed save is logged and the reload goes ahead.</summary>
    public void SaveAndReload()
    {
        stageReloadRequested = true;
        try
        {
            Record.SaveLocal();
            StageTrace.Report(World, StageEventKind.Save, "", Record.CURRENT_STAGE);
        }
        catch (Exception e)
        {
            World.Log.Error($"Saving before the scene reload failed: {e.Message}");
        }
        StageTrace.Report(World, StageEventKind.SceneReload, QvSceneManager.LoadingSceneName, Record.CURRENT_STAGE);
        Singleton<QvSceneManager>.Instance?.LoadSceneStage();
    }

    public void DestroyOldEnemies()
    {
        dicEnemies.Clear();
        if (enemyPool is null) return;
        var children = new List<GameObject>();
        for (int i = 0; i < enemyPool.Transform.ChildCount; i++)
            children.Add(enemyPool.Transform.GetChild(i).GameObject);
        foreach (var go in children)
            GameObjectUtil.Despawn(go, 0);
    }

    public void TrackPlayTime() => Record.PLAYTIME_MINS++;
}
