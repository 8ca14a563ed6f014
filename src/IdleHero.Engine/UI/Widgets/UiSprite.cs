using System.Numerics;
using IdleHero.Engine.Rendering;

namespace IdleHero.Engine.UI;

/// <summary>
/// An image of the sprite atlas by name, tinted by its colour and cut by its fill amount. Without a
/// sprite name it draws a plain rectangle of its colour, cut the same way.
/// </summary>
public class UiSprite : UiWidget
{
    private float _fill = 1f;

    public string? SpriteName { get; set; }

    /// <summary>How much of the image shows, always within 0..1; NaN counts as 0.</summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The direction the fill cuts in; <see cref="FillMode.None"/> shows the whole image.</summary>
    public FillMode FillMode { get; set; } = FillMode.None;

    internal override void Emit(List<UiItem> items, in UiScreenRect rect, Color color, Vector2 scale)
    {
        if (color.A <= 0f) return;
        if (FillMode != FillMode.None && _fill <= 0f) return;
        if (string.IsNullOrEmpty(SpriteName) && FillMode != FillMode.Radial)
        {
            // A plain rectangle has no image to cut, so a straight fill shortens the rectangle itself.
            var (x, y, w, h) = (rect.X, rect.Y, rect.Width, rect.Height);
            float f = FillMode == FillMode.None ? 1f : _fill;
            switch (FillMode)
            {
                case FillMode.Horizontal: w *= f; break;
                case FillMode.HorizontalFromRight: x += w * (1 - f); w *= f; break;
                case FillMode.Vertical: y += h * (1 - f); h *= f; break;
                case FillMode.VerticalFromTop: h *= f; break;
            }
            items.Add(new UiItem(UiItemKind.Rect, x, y, w, h, color, null, _fill, FillMode));
            return;
        }
        // A sweep cannot be a shorter rectangle: a nameless radial fill goes out as a sprite without
        // an image, which the backend cuts from a plain white one.
        items.Add(new UiItem(UiItemKind.Sprite, rect.X, rect.Y, rect.Width, rect.Height, color, string.IsNullOrEmpty(SpriteName) ? null : SpriteName, _fill, FillMode));
    }
}
