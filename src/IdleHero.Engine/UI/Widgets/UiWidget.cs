using System.Numerics;
using IdleHero.Engine.Rendering;

namespace IdleHero.Engine.UI;

/// <summary>
/// A rectangle of the interface: size, pivot, anchoring, depth, colour and alpha. A plain widget
/// draws nothing and serves as a container or, with <see cref="TakesInput"/>, as an invisible
/// blocker. Positions are the object's transform in interface space (centre origin, y up); alpha
/// and the greying of disabled buttons pass down to the widgets below it.
/// </summary>
public class UiWidget : Component, Tweens.IAlphaTarget
{
    private float _alpha = 1f;

    public float Width { get; set; } = 100f;
    public float Height { get; set; } = 100f;

    public Vector2 Size
    {
        get => new(Width, Height);
        set { Width = value.X; Height = value.Y; }
    }

    public UiPivot Pivot { get; set; } = UiPivot.Center;
    public UiAnchor Anchor { get; set; } = UiAnchor.None;

    /// <summary>Margin kept from the parent's rectangle when <see cref="Anchor"/> is <see cref="UiAnchor.Fill"/>.</summary>
    public float Inset { get; set; }

    /// <summary>Draw order within its panel; higher is drawn later, on top.</summary>
    public int Depth { get; set; }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the pointer can press this widget. Pressing one without a handler swallows the
    /// press, which is what covers, locks and blockers do.</summary>
    public bool TakesInput { get; set; }

    /// <summary>Where the widget was drawn by the last layout, in draw-list units (top-left, y down).</summary>
    public UiScreenRect ScreenRect { get; internal set; }

    // Multiplied into this widget and everything below it; buttons grey themselves through it.
    internal Color StateTint = Color.White;
    internal int LastPressFrame = -1;
    internal UiSystem? Ui;

    protected internal override void Awake() => Ui = UiSystem.Install(World);

    protected internal override void OnDisable() => Ui?.OnWidgetDisabled(this);

    /// <summary>Brings the size up to date before placement (labels measure their text here).</summary>
    internal virtual void Prepare(ITextMeasurer measurer) { }

    /// <summary>Adds this widget's items to the interface pass.</summary>
    internal virtual void Emit(List<UiItem> items, in UiScreenRect rect, Color color, Vector2 scale) { }
}

/// <summary>A rectangle in draw-list units: top-left origin, y down.</summary>
public readonly record struct UiScreenRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p) => p.X >= X && p.X <= X + Width && p.Y >= Y && p.Y <= Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
}
