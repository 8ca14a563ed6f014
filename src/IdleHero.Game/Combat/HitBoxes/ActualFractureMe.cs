using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>Bursts its pieces (direct children with bodies) apart from the ground point below it.</summary>
public sealed class ActualFractureMe : Component
{
    public float minForce = 75f;
    public float maxForce = 150f;
    public float radius = 5f;
    public float destroyDelay = 2f;

    public void Explode()
    {
        var centre = Transform.Position with { Y = 0f };
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).GameObject.GetComponent<Rigidbody>() is { } body)
                body.AddExplosionForce(World.Random.Range(minForce, maxForce), centre, radius);
        }
        GameObjectUtil.Despawn(GameObject, destroyDelay);
    }
}

/// <summary>Removes its object a fixed time after it first wakes; never on a pooled template.</summary>
[OncePerInstance]
public sealed class DestroyMeUtil : Component
{
    public float Delay = 1f;

    protected override void Awake() => GameObjectUtil.Despawn(GameObject, Delay);
}

/// <summary>Removes its object one second after it first wakes; never on a pooled template.</summary>
[OncePerInstance]
public sealed class FaceCamera_Late : Component
{
    protected override void Awake() => GameObjectUtil.Despawn(GameObject, 1f);
}

/// <summary>Scene-wide marker of the hero's actions; it holds nothing of its own.</summary>
[PlainService]
public sealed class KvtPlayerAction : Singleton<KvtPlayerAction>;
