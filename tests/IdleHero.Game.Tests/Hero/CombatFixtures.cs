using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.Hero;

/// <summary>Monsters, walls and hit boxes placed into a <see cref="HeroScene"/>, and the hits they take.</summary>
internal static class CombatFixtures
{
    public static readonly BigInteger ToughHp = BigInteger.Pow(10, 15);

    /// <summary>A monster as the stage loop makes one: tagged, solid, with its control; far too tough to die.</summary>
    public static KvtEnemyControl Monster(this HeroScene s, Vector3 at, string name = "enemy_000", float scale = 1f)
    {
        var pool = s.World.Find("EnemyPool") ?? new GameObject("EnemyPool", s.World.ActiveScene);
        var go = new GameObject(name, s.World.ActiveScene) { Tag = QvConst.TagEnemy };
        go.Transform.SetParent(pool.Transform, worldPositionStays: false);
        go.Transform.Position = at;
        go.Transform.LocalScale = new Vector3(scale);
        var c = go.AddComponent<SphereCollider>();
        c.Radius = 0.5f;
        c.Center = new Vector3(0, 0.9f, 0);
        var enemy = go.AddComponent<KvtEnemyControl>();
        enemy.MobHPMax = enemy.MobHP = ToughHp;
        return enemy;
    }

    /// <summary>A piece of the level's boundary.</summary>
    public static GameObject Wall(this HeroScene s, Vector3 at, Vector3 size)
    {
        var go = new GameObject("Wall", s.World.ActiveScene) { Tag = QvConst.TagAnotherWorld };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    /// <summary>A template carrying only the hit box <typeparamref name="T"/> and a trigger ball.</summary>
    public static GameObject HitBoxTemplate<T>(float radius = 0.6f) where T : Component, new()
    {
        var t = GameObject.CreateTemplate(typeof(T).Name);
        t.AddComponent<T>();
        var c = t.AddComponent<SphereCollider>();
        c.IsTrigger = true;
        c.Radius = radius;
        c.Center = new Vector3(0, 0.9f, 0);
        return t;
    }

    public static GameObject HitBoxTemplate(Type type, float radius = 0.6f)
    {
        var method = typeof(CombatFixtures).GetMethod(nameof(HitBoxTemplate), 1, [typeof(float)])!.MakeGenericMethod(type);
        return (GameObject)method.Invoke(null, [radius])!;
    }

    /// <summary>Every hit the stage loop reports from now on: the monster, the damage kind and the damage.</summary>
    public static List<StageEvent> Hits(this HeroScene s)
    {
        var hits = new List<StageEvent>();
        StageTrace.Listen(s.World, e => { if (e.Kind == StageEventKind.Hit) hits.Add(e); });
        return hits;
    }

    /// <summary>The damage of one hit without a critical multiplier.</summary>
    public static BigInteger PlainDamage(this HeroScene s, int kind, bool doubled) =>
        Balance.GetSkillDamage(s.Record, s.Record.ATK_FINAL, 1f, kind, doubled);
}
