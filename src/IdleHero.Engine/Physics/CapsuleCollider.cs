using System.Numerics;

namespace IdleHero.Engine;

/// <summary>Which local axis a capsule runs along.</summary>
public enum CapsuleAxis { X, Y, Z }

/// <summary>
/// A capsule of total <see cref="Height"/> (caps included) and <see cref="Radius"/> along a local
/// axis. The radius scales with the larger of the two other axes, the height with its own axis.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    public Vector3 Center { get => _center; set { _center = value; SizeChanged(); } }
    private float _radius = 0.5f;
    public float Radius { get => _radius; set { _radius = value; SizeChanged(); } }
    private float _height = 2f;
    public float Height { get => _height; set { _height = value; SizeChanged(); } }
    private CapsuleAxis _direction = CapsuleAxis.Y;
    public CapsuleAxis Direction { get => _direction; set { _direction = value; SizeChanged(); } }

    private protected override WorldShape ComputeWorldShape() => CapsuleShape(Transform, Center, Radius, Height, Direction);

    internal static WorldShape CapsuleShape(Transform t, Vector3 center, float radius, float height, CapsuleAxis axis)
    {
        var s = Vector3.Abs(t.LossyScale);
        float along, across;
        Vector3 local;
        switch (axis)
        {
            case CapsuleAxis.X: along = s.X; across = MathF.Max(s.Y, s.Z); local = Vector3.UnitX; break;
            case CapsuleAxis.Z: along = s.Z; across = MathF.Max(s.X, s.Y); local = Vector3.UnitZ; break;
            default: along = s.Y; across = MathF.Max(s.X, s.Z); local = Vector3.UnitY; break;
        }
        float r = radius * across;
        float half = MathF.Max(0f, height * along * 0.5f - r);
        var c = t.TransformPoint(center);
        var dir = Vector3.Transform(local, t.Rotation);
        return WorldShape.Capsule(c - dir * half, c + dir * half, r);
    }
}
