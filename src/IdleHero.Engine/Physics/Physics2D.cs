using System.Numerics;

namespace IdleHero.Engine;

/// <summary>
/// A 2D body in the x-y plane of its object: gravity changes its velocity and the velocity moves
/// the object every physics step. When it starts to touch a solid collider without a moving body
/// of its own (ground) it stops there.
/// </summary>
public sealed class Rigidbody2D : Component
{
    public Vector2 Velocity { get; set; }

    /// <summary>Multiplier of the 2D gravity; 0 floats.</summary>
    public float GravityScale { get; set; } = 1f;
    public bool IsKinematic { get; set; }
}

/// <summary>Base of the 2D shapes; the 2D step tells both sides when two of them start to touch.</summary>
public abstract class Collider2D : Component
{
    internal Physics2DSystem? System;
    internal bool Registered;

    /// <summary>A copy joins the 2D step by itself when it is enabled.</summary>
    protected internal override void OnCloned(Component template)
    {
        System = null;
        Registered = false;
    }

    public Vector2 Offset { get; set; }
    public bool IsTrigger { get; set; }

    public Rigidbody2D? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody2D>();

    internal Vector2 WorldCenter
    {
        get
        {
            var p = Transform.TransformPoint(new Vector3(Offset, 0));
            return new Vector2(p.X, p.Y);
        }
    }

    internal bool IsLive => Registered && !IsDestroyed && Enabled && GameObject.ActiveInHierarchy;

    protected internal override void OnEnable() => World.Physics2D().Register(this);
    protected internal override void OnDisable() => System?.Unregister(this);
}

/// <summary>An axis-aligned rectangle of <see cref="Size"/>, scaled with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal Vector2 HalfExtents
    {
        get
        {
            var s = Transform.LossyScale;
            return new Vector2(MathF.Abs(Size.X * s.X), MathF.Abs(Size.Y * s.Y)) * 0.5f;
        }
    }
}

/// <summary>A circle of <see cref="Radius"/>, scaled by the larger of its object's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }
}

/// <summary>What a 2D collision reports: the other side.</summary>
public readonly record struct Collision2D(Collider2D Collider)
{
    public GameObject GameObject => Collider.GameObject;
    public string Name => Collider.GameObject.Name;
    public string Tag => Collider.GameObject.Tag;
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
}

/// <summary>Implemented by components that want to hear of 2D collisions of their object's colliders.</summary>
public interface ICollisionEnter2D
{
    /// <summary>During the physics step, when one of this object's 2D colliders starts to touch another.</summary>
    void OnCollisionEnter2D(Collision2D collision);
}
