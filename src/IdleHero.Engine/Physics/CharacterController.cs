using System.Numerics;

namespace IdleHero.Engine;

/// <summary>What a <see cref="CharacterController.Move"/> ran into.</summary>
[Flags]
public enum CollisionFlags { None = 0, Sides = 1 }

/// <summary>
/// An upright capsule body moved by code. <see cref="Move"/> slides along solid static boxes (walls)
/// in the ground plane; boxes whose top lies within <see cref="StepOffset"/> above the feet are
/// walked over. With <see cref="DetectCollisions"/> off the body is invisible to triggers and to
/// other contacts, but its own moves still stop at walls.
/// </summary>
public sealed class CharacterController : Collider
{
    private Vector3 _center;
    public Vector3 Center { get => _center; set { _center = value; SizeChanged(); } }
    private float _radius = 0.5f;
    public float Radius { get => _radius; set { _radius = value; SizeChanged(); } }
    private float _height = 2f;
    public float Height { get => _height; set { _height = value; SizeChanged(); } }
    public float StepOffset { get; set; } = 0.3f;
    public float SkinWidth { get; set; } = 0.01f;
    public bool DetectCollisions { get; set; } = true;

    /// <summary>Motion of the last <see cref="Move"/> per second of frame time.</summary>
    public Vector3 Velocity { get; private set; }

    private protected override WorldShape ComputeWorldShape() =>
        CapsuleCollider.CapsuleShape(Transform, Center, Radius, Height, CapsuleAxis.Y);

    /// <summary>Moves by <paramref name="motion"/>, sliding along the walls it meets.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var flags = CollisionFlags.None;
        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z)) return flags;
        var physics = World.Physics();
        var start = Transform.Position;
        var pos = start;
        float radius = GetWorldShape().Radius;
        float stepLen = MathF.Max(radius * 0.5f, 0.01f);
        var flat = new Vector3(motion.X, 0, motion.Z);
        int steps = Math.Clamp((int)MathF.Ceiling(flat.Length() / stepLen), 1, 64);
        var part = motion / steps;
        for (int i = 0; i < steps; i++)
        {
            pos += part;
            if (physics.ResolveAgainstWalls(this, ref pos)) flags |= CollisionFlags.Sides;
        }
        Transform.Position = pos;
        float dt = World.Time.DeltaTime;
        Velocity = dt > 0 ? (pos - start) / dt : Vector3.Zero;
        return flags;
    }

    /// <summary>The capsule as it would be with the object at <paramref name="position"/>.</summary>
    internal WorldShape ShapeAt(Vector3 position)
    {
        var now = GetWorldShape();
        var shift = position - Transform.Position;
        return WorldShape.Capsule(now.P0 + shift, now.P1 + shift, now.Radius);
    }
}
