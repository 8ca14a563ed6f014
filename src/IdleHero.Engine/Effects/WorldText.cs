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

    private TextStyle? _style;

    /// <summary>An outline or shadow under the text, so that it reads on pale and dark floors alike.</summary>
    public TextEffect Effect { get; set; }

    /// <summary>Colour of the outline or shadow; its alpha is multiplied by the text's, so it fades along.</summary>
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.9f);

    /// <summary>Width of the outline, or offset of the shadow, as a fraction of the drawn font size.</summary>
    public float EffectDistance { get; set; } = 0.08f;

    /// <summary>The style the draw list carries; made again only when the effect changes.</summary>
    private TextStyle? Style
    {
        get
        {
            if (Effect == TextEffect.None) return null;
            if (_style is not { } s || s.Effect != Effect || s.Color != EffectColor || s.Distance != EffectDistance)
                _style = new TextStyle(Effect, EffectColor, EffectDistance);
            return _style;
        }
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public float WorldHeight => FontSize * CharacterSize * 0.1f * MathF.Abs(Transform.LossyScale.X);

    internal override void Draw(DrawList list)
    {
        if (string.IsNullOrEmpty(Text)) return;
        list.Billboards.Add(new BillboardItem(Transform.Position, WorldHeight, Color * Tint, Text, GameObject.Layer, Style));
    }
}
