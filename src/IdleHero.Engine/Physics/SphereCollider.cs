using System.Numerics;

namespace IdleHero.Engine;

/// <summary>A ball of <see cref="Radius"/> around <see cref="Center"/> (local); the radius grows with the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;

    internal override WorldShape GetWorldShape()
    {
        var c = Transform.TransformPoint(Center);
        return WorldShape.Capsule(c, c, Radius * MaxAbs(Transform.LossyScale));
    }
}
