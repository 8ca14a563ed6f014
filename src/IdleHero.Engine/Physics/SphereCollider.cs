using System.Numerics;

namespace IdleHero.Engine;

/// <summary>A ball of <see cref="Radius"/> around <see cref="Center"/> (local); the radius grows with the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 _center;
    public Vector3 Center { get => _center; set { _center = value; SizeChanged(); } }
    private float _radius = 0.5f;
    public float Radius { get => _radius; set { _radius = value; SizeChanged(); } }

    private protected override WorldShape ComputeWorldShape()
    {
        var c = Transform.TransformPoint(Center);
        return WorldShape.Capsule(c, c, Radius * MaxAbs(Transform.LossyScale));
    }
}
