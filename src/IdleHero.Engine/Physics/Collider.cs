using System.Numerics;

namespace IdleHero.Engine;

/// <summary>
/// Base of the physics shapes. A collider takes part in the physics step while it is enabled and its
/// object is active. A trigger collider reports touches through the trigger callbacks of the
/// components of both objects; solid colliders block character controllers (boxes) and ray casts.
/// </summary>
public abstract class Collider : Component
{
    // A fresh id at every enable, so that a collider switched off and on again is a new party to
    // every contact and gets a fresh enter.
    internal int ContactId;
    internal PhysicsSystem? System;

    public bool IsTrigger { get; set; }

    /// <summary>A copy joins the physics step by itself when it is enabled: the original's place there is not its own.</summary>
    protected internal override void OnCloned(Component template)
    {
        ContactId = 0;
        System = null;
        _shapeKnown = false;
    }

    /// <summary>The rigid body on this object or its nearest parent, if any.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            // The parent lookup by hand: a test against the sealed type is cheaper than the generic
            // lookup's, and the physics step asks for every collider at every step.
            for (var t = GameObject.Transform; t is not null; t = t.Parent)
            {
                var list = t.GameObject.ComponentList;
                for (int i = 0; i < list.Count; i++)
                    if (list[i] is Rigidbody body && !body.Destroyed) return body;
            }
            return null;
        }
    }

    /// <summary>World-space bounds of the shape as placed now.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            var s = GetWorldShape();
            return (s.Min, s.Max);
        }
    }

    /// <summary>The point of the collider nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var s = GetWorldShape();
        if (s.Kind == ShapeKind.Box) return s.ClosestOnBox(point);
        var c = s.ClosestOnSegment(point);
        var d = point - c;
        return d.LengthSquared() <= s.Radius * s.Radius ? point : c + Vector3.Normalize(d) * s.Radius;
    }

    /// <summary>In the step and on the collider list: enabled, not destroyed, object active.</summary>
    internal bool IsLiveCollider => ContactId != 0 && !IsDestroyed && Enabled && GameObject.ActiveInHierarchy;

    // The shape as last placed, kept while the transform reports no move since (static walls are
    // placed once a level) and the collider's own sizes are unchanged.
    private WorldShape _shape;
    private long _shapeStamp;
    private bool _shapeKnown;

    /// <summary>The shape as placed now; remembered until the object moves or a size changes.</summary>
    internal WorldShape GetWorldShape()
    {
        var t = Transform;
        if (_shapeKnown && t.PlacementSettled && t.PlacementStamp == _shapeStamp) return _shape;
        var shape = ComputeWorldShape();
        _shape = shape;
        _shapeStamp = t.PlacementStamp;
        _shapeKnown = t.PlacementSettled;
        return shape;
    }

    /// <summary>Called by the sizes' setters: the remembered shape no longer holds.</summary>
    private protected void SizeChanged() => _shapeKnown = false;

    private protected abstract WorldShape ComputeWorldShape();

    protected internal override void OnEnable() => World.Physics().Register(this);

    protected internal override void OnDisable() => System?.Unregister(this);

    /// <summary>Largest absolute scale component: round shapes keep their roundness under any scale.</summary>
    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
