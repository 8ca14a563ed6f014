using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Content;

/// <summary>
/// A plain swing around the hero: a short-lived trigger that hurts each monster it touches once with
/// the swing's damage kind, from a pool. Stands in for the hero's skill effects until they arrive.
/// </summary>
public static class PlaceholderSlash
{
    public const float Radius = 2.2f;
    public const float Lifetime = 0.15f;
    private static GameObject? _template;

    public static GameObject Template => _template ??= Build();

    public static GameObject Swing(Transform hero, int kind)
    {
        var go = GameObjectUtil.SpawnRotated(Template, hero.Position + hero.Forward * 0.4f + new Vector3(0, 0.6f, 0), hero.Rotation);
        go.GetComponent<SlashHitBox>()!.kind = kind;
        GameObjectUtil.Despawn(go, Lifetime);
        return go;
    }

    private static GameObject Build()
    {
        var root = GameObject.CreateTemplate("SlashBasic");
        var c = root.AddComponent<SphereCollider>();
        c.Radius = Radius;
        c.IsTrigger = true;
        root.AddComponent<SlashHitBox>();
        // Pooled: a swing does nothing at start-up, and a re-enabled trigger meets every monster afresh.
        root.AddComponent<RecycleGameObject>();
        var arc = PrimitiveModel.Part(root.Transform, "Arc", PrimitiveShape.Cylinder, Vector3.Zero,
            new Vector3(Radius * 1.6f, 0.05f, Radius * 1.6f), new Color(1f, 0.95f, 0.6f, 0.45f));
        arc.GameObject.Layer = 0;
        return root;
    }
}

/// <summary>Hurts each monster that enters it once.</summary>
public sealed class SlashHitBox : Component
{
    public int kind;
    public bool doubled;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(QvConst.TagEnemy))
            other.GameObject.GetComponent<KvtEnemyControl>()?.TakeDamage(kind, doubled);
    }
}
