using System.Numerics;

namespace IdleHero.Engine.UI;

/// <summary>
/// Scrolls the content below a clipping <see cref="UiPanel"/> on the same object. Dragging from a
/// widget inside it, or turning the mouse wheel over it, moves the content, kept so that it never
/// leaves a gap at the start and, when it is longer than the view, none at the end. Every layout
/// (before each drawn frame and before the pointer is routed) keeps it so, also after rows were
/// removed or added, the view resized or its panel reopened.
/// </summary>
public sealed class UiScrollView : Component
{
    // A thousandth of an interface unit: far below a pixel.
    private const float Tolerance = 1e-3f;

    public UiDirection Movement { get; set; } = UiDirection.Vertical;

    /// <summary>How far the content is moved, in interface units (y up: a positive y shows lower content).</summary>
    public Vector2 ContentOffset { get; set; }

    /// <summary>Back to the top (vertical) or the left edge (horizontal).</summary>
    public void ResetPosition()
    {
        if (!TryLimits(out var min, out _)) { ContentOffset = Vector2.Zero; return; }
        ContentOffset = Movement == UiDirection.Vertical ? new Vector2(0, min) : new Vector2(min, 0);
    }

    internal void Drag(Vector2 screenDelta)
    {
        var o = ContentOffset;
        o = Movement == UiDirection.Vertical ? o with { Y = o.Y - screenDelta.Y } : o with { X = o.X + screenDelta.X };
        ContentOffset = o;
        Clamp();
    }

    /// <summary>Keeps the content within its limits. The layout does this too, every time it places the
    /// view, so rows removed or added, a resized view or a reopened panel never leave the content out of view.</summary>
    public void Clamp()
    {
        if (UiSpace.TryContentBounds(Transform, out var b)) ClampTo(b);
    }

    /// <summary>Clamps the offset for content bounds <paramref name="b"/> (local, before scrolling); true when it moved.</summary>
    internal bool ClampTo(in UiBox b)
    {
        Limits(in b, out float start, out float end);
        var o = ContentOffset;
        float before = Movement == UiDirection.Vertical ? o.Y : o.X;
        float after = Movement == UiDirection.Vertical
            ? Math.Clamp(o.Y, start, MathF.Max(start, end))
            : Math.Clamp(o.X, MathF.Min(start, end), start);
        // Bounds measured at different offsets differ in their last bits; such a difference is no move.
        if (MathF.Abs(after - before) <= Tolerance) return false;
        ContentOffset = Movement == UiDirection.Vertical ? o with { Y = after } : o with { X = after };
        return true;
    }

    private bool TryLimits(out float start, out float end)
    {
        start = end = 0;
        if (!UiSpace.TryContentBounds(Transform, out var b)) return false;
        Limits(in b, out start, out end);
        return true;
    }

    // The offsets that align the content's start (top or left) and its end with the view.
    private void Limits(in UiBox b, out float start, out float end)
    {
        var size = GetComponent<UiPanel>()?.ClipSize ?? Vector2.Zero;
        if (Movement == UiDirection.Vertical)
        {
            start = size.Y / 2 - b.Top;
            end = -size.Y / 2 - b.Bottom;
        }
        else
        {
            start = -size.X / 2 - b.Left;
            end = size.X / 2 - b.Right;
        }
    }
}
