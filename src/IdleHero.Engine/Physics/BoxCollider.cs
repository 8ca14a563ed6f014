using System.Numerics;

namespace IdleHero.Engine;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, in the object's local axes and scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    public Vector3 Center { get => _center; set { _center = value; SizeChanged(); } }
    private Vector3 _size = Vector3.One;
    public Vector3 Size { get => _size; set { _size = value; SizeChanged(); } }

    private protected override WorldShape ComputeWorldShape() =>
        WorldShape.Box(Transform.TransformPoint(Center), Transform.Rotation, Size * Transform.LossyScale * 0.5f);
}
