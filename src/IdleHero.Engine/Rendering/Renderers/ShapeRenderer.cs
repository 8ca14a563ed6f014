using System.Numerics;
using IdleHero.Engine.Tweens;

namespace IdleHero.Engine.Rendering;

/// <summary>One primitive shape (unit size, centred) placed, turned and scaled by its object's transform.</summary>
public sealed class ShapeRenderer : Renderer, IAlphaTarget
{
    public PrimitiveShape Shape { get; set; } = PrimitiveShape.Cube;

    /// <summary>Base colour; the material's tint multiplies it.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The colour drawn: base colour times tint.</summary>
    public Color DrawnColor => Color * Tint;

    public Matrix4x4 WorldMatrix =>
        Matrix4x4.CreateScale(Transform.LossyScale) * Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    internal override void Draw(DrawList list) =>
        list.Shapes.Add(new ShapeItem(Shape, WorldMatrix, DrawnColor, HasOutline, GameObject.Layer, HasOutline ? OutlineColor : default));
}
