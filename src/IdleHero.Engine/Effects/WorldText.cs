using IdleHero.Engine.Rendering;
using IdleHero.Engine.Tweens;

namespace IdleHero.Engine.Effects;

/// <summary>
/// Text in the 3D view that always faces the camera, centred on its object. Its height in world
/// units is <see cref="FontSize"/> x <see cref="CharacterSize"/> / 10, times the object's world x scale.
/// </summary>
public sealed class WorldText : Renderer, IAlphaTarget
{
    public string Text { get; set; } = "";
    public int FontSize { get; set; } = 10;
    public float CharacterSize { get; set; } = 1f;
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public float WorldHeight => FontSize * CharacterSize * 0.1f * MathF.Abs(Transform.LossyScale.X);

    internal override void Draw(DrawList list)
    {
        if (string.IsNullOrEmpty(Text)) return;
        list.Billboards.Add(new BillboardItem(Transform.Position, WorldHeight, Color * Tint, Text, GameObject.Layer));
    }
}
