namespace IdleHero.Engine.UI;

/// <summary>The point of a widget that sits at its transform's position.</summary>
public enum UiPivot { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>
/// Where a widget's local position is measured from in its parent's rectangle (the nearest
/// widget above it, else the screen). <see cref="None"/> measures from the parent's origin;
/// <see cref="Fill"/> stretches the widget over the parent's rectangle less its inset.
/// </summary>
public enum UiAnchor { None, TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight, Fill }

public enum UiTextAlign { Left, Center, Right }

public enum UiDirection { Horizontal, Vertical }

internal static class UiPivotMath
{
    /// <summary>The pivot as fractions of the width from the left and of the height from the bottom.</summary>
    public static (float X, float Y) Fraction(UiPivot p) => p switch
    {
        UiPivot.TopLeft => (0f, 1f),
        UiPivot.Top => (0.5f, 1f),
        UiPivot.TopRight => (1f, 1f),
        UiPivot.Left => (0f, 0.5f),
        UiPivot.Center => (0.5f, 0.5f),
        UiPivot.Right => (1f, 0.5f),
        UiPivot.BottomLeft => (0f, 0f),
        UiPivot.Bottom => (0.5f, 0f),
        _ => (1f, 0f),
    };

    public static (float X, float Y) Fraction(UiAnchor a) => a switch
    {
        UiAnchor.TopLeft => (0f, 1f),
        UiAnchor.Top => (0.5f, 1f),
        UiAnchor.TopRight => (1f, 1f),
        UiAnchor.Left => (0f, 0.5f),
        UiAnchor.Right => (1f, 0.5f),
        UiAnchor.BottomLeft => (0f, 0f),
        UiAnchor.Bottom => (0.5f, 0f),
        UiAnchor.BottomRight => (1f, 0f),
        _ => (0.5f, 0.5f),
    };
}
