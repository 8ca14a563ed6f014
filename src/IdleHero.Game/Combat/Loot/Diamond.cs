using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Tweens;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>A 2D diamond: hops out with a random velocity, and once it has landed flies to its target.</summary>
[OncePerInstance]
public sealed class Diamond : Component, ICollisionEnter2D
{
    public Vector2 horizonal = new(-0.25f, 0.25f);
    public Vector2 vertical = new(0.3f, 0.5f);
    public Vector3 target = new(1.522f, 1.016f, 0f);
    public float speed = 7f;
    public bool landed;
    public Rigidbody2D? body;

    protected override void Awake()
    {
        body ??= GetComponent<Rigidbody2D>();
        if (body is not null)
            body.Velocity = new Vector2(World.Random.Range(horizonal.X, horizonal.Y), World.Random.Range(vertical.X, vertical.Y));
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Name == "Ground Boundary")
            landed = true;
    }

    protected override void Update()
    {
        if (landed)
            Transform.Position = MathUtil.MoveTowards(Transform.Position, target, speed * Time.DeltaTime);
    }
}

/// <summary>Takes the diamonds that touch it: one diamond each, with a punch of its icon.</summary>
public sealed class CollectorDiamond : Component, ICollisionEnter2D
{
    public GameObject? goDoTarget;

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Tag != "Diamond")
            return;
        GameObjectUtil.Despawn(collision.GameObject, 0f);
        Singleton<ScenePlayUI>.Instance?.AddDia(1, false);
        if (goDoTarget is not null)
        {
            goDoTarget.Transform.RewindTweens();
            goDoTarget.Transform.TweenPunchScale(new Vector3(0.3f, 0.3f, 1f), 0.3f, 1, 1f);
        }
    }
}
