using System.Numerics;

namespace IdleHero.Engine;

/// <summary>A box of <see cref="Size"/> around <see cref="Center"/>, in the object's local axes and scale.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;

    internal override WorldShape GetWorldShape() =>
        WorldShape.Box(Transform.TransformPoint(Center), Transform.Rotation, Size * Transform.LossyScale * 0.5f);
}
