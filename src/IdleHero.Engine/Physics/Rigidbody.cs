using System.Numerics;

namespace IdleHero.Engine;

/// <summary>How <see cref="Rigidbody.AddForce"/> acts on the velocity.</summary>
public enum ForceMode
{
    /// <summary>A continuous force over the next physics step: velocity += F x step / mass.</summary>
    Force,
    /// <summary>A continuous acceleration over the next step, mass ignored: velocity += F x step.</summary>
    Acceleration,
    /// <summary>An instant kick: velocity += F / mass.</summary>
    Impulse,
    /// <summary>An instant change: velocity += F.</summary>
    VelocityChange,
}

/// <summary>
/// A body moved by the physics step: gravity and forces change its velocity, the velocity moves its
/// object. A kinematic body is moved by code only. Bodies pass through colliders (no contact
/// response); their colliders still raise trigger events.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3 _pendingForce;
    private Vector3 _pendingAcceleration;
    private float _mass = 1f;

    internal PhysicsSystem? System;

    /// <summary>A copy joins the physics step by itself when it is enabled.</summary>
    protected internal override void OnCloned(Component template) => System = null;

    public Vector3 Velocity { get; set; }
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }

    /// <summary>Velocity lost per second as a fraction (0 keeps it all).</summary>
    public float Drag { get; set; }

    public float Mass
    {
        get => _mass;
        set => _mass = value > 1e-7f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "mass must be positive");
    }

    public Vector3 Position => Transform.Position;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!float.IsFinite(force.X) || !float.IsFinite(force.Y) || !float.IsFinite(force.Z)) return;
        switch (mode)
        {
            case ForceMode.Force: _pendingForce += force; break;
            case ForceMode.Acceleration: _pendingAcceleration += force; break;
            case ForceMode.Impulse: if (!IsKinematic) Velocity += force / _mass; break;
            case ForceMode.VelocityChange: if (!IsKinematic) Velocity += force; break;
        }
    }

    /// <summary>
    /// A push away from <paramref name="position"/>, full at the centre and falling linearly to nothing
    /// at <paramref name="radius"/>; bodies beyond the radius get nothing. With an upwards modifier
    /// the push seems to come from that far below the centre. A radius of 0 reaches every distance at full strength.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var origin = position - new Vector3(0, upwardsModifier, 0);
        var d = Transform.Position - origin;
        float dist = Vector3.Distance(Transform.Position, position);
        if (radius > 0 && dist > radius) return;
        float falloff = radius > 0 ? 1f - dist / radius : 1f;
        var dir = d.LengthSquared() > 1e-10f ? Vector3.Normalize(d) : Vector3.UnitY;
        AddForce(dir * (force * falloff), mode);
    }

    protected internal override void OnEnable() => World.Physics().Register(this);

    protected internal override void OnDisable()
    {
        System?.Unregister(this);
        _pendingForce = _pendingAcceleration = Vector3.Zero;
    }

    /// <summary>One physics step of <paramref name="dt"/> seconds.</summary>
    internal void Integrate(float dt, Vector3 gravity)
    {
        if (IsKinematic)
        {
            _pendingForce = _pendingAcceleration = Vector3.Zero;
            return;
        }
        var v = Velocity + (_pendingForce / _mass + _pendingAcceleration) * dt;
        if (UseGravity) v += gravity * dt;
        if (Drag > 0) v *= MathF.Max(0f, 1f - Drag * dt);
        _pendingForce = _pendingAcceleration = Vector3.Zero;
        Velocity = v;
        if (v != Vector3.Zero) Transform.Position += v * dt;
    }
}
