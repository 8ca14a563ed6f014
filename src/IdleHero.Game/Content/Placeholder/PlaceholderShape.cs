using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;

namespace IdleHero.Game.Content.Placeholder;

/// <summary>A primitive drawn at its object's placement while the object is active.</summary>
public sealed class PlaceholderShape : Component
{
    public PrimitiveShape Shape { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool Outline { get; set; }

    public Matrix4x4 WorldMatrix =>
        Matrix4x4.CreateScale(Transform.LossyScale) * Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    protected override void OnEnable() => World.GetSystem<PlaceholderPainter>()?.Add(this);

    protected override void OnDisable() => World.GetSystem<PlaceholderPainter>()?.Remove(this);
}

/// <summary>Turns its object at a steady rate, so a running window shows it is alive.</summary>
public sealed class PlaceholderSpin : Component
{
    public Vector3 DegreesPerSecond { get; set; }

    protected override void Update() => Transform.Rotate(DegreesPerSecond * Time.DeltaTime);
}
