using System.Numerics;
using IdleHero.Engine.Rendering;

namespace IdleHero.Engine.UI;

/// <summary>
/// What an object of the interface hands down to its children during layout: where its origin is,
/// its accumulated scale, the rectangle anchors measure from, the tint and alpha passed down, the
/// clip rectangle and the panel in force.
/// </summary>
internal struct UiFrame
{
    public Vector2 Origin;
    public Vector2 Scale;
    public UiBox Rect;
    public Color Tint;
    public int Clip;
    public int Panel;

    public static UiFrame Screen => new()
    {
        Origin = Vector2.Zero, Scale = Vector2.One, Rect = UiBox.Screen, Tint = Color.White, Clip = -1, Panel = 0,
    };

    /// <summary>
    /// The frame of <paramref name="t"/> below <paramref name="parent"/>; <paramref name="box"/> is
    /// the widget's rectangle when <paramref name="widget"/> is given. Rotations have no rotated
    /// rectangles to draw, so a tilt shows as the squeeze of the tilted axis (a flip about x folds
    /// the height).
    /// </summary>
    public static UiFrame Child(in UiFrame parent, Transform t, UiWidget? widget, ITextMeasurer measurer, out UiBox box)
    {
        var lp = t.LocalPosition;
        var ls = t.LocalScale;
        var scale = new Vector2(parent.Scale.X * ls.X, parent.Scale.Y * ls.Y);
        var rot = t.LocalRotation;
        if (!rot.IsIdentity)
        {
            var ax = Vector3.Transform(Vector3.UnitX, rot);
            var ay = Vector3.Transform(Vector3.UnitY, rot);
            scale.X *= MathF.Sqrt(ax.X * ax.X + ax.Y * ax.Y);
            scale.Y *= MathF.Sqrt(ay.X * ay.X + ay.Y * ay.Y);
        }
        var offset = new Vector2(parent.Scale.X * lp.X, parent.Scale.Y * lp.Y);
        var frame = parent;
        frame.Scale = scale;
        box = default;
        if (widget is null)
        {
            frame.Origin = parent.Origin + offset;
            return frame;
        }

        var tint = widget.StateTint;
        var c = parent.Tint;
        frame.Tint = new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A * widget.Alpha);

        if (widget.Anchor == UiAnchor.Fill)
        {
            float inset = widget.Inset;
            var r = parent.Rect;
            box = new UiBox(r.Left + inset + offset.X, r.Bottom + inset + offset.Y, r.Right - inset + offset.X, r.Top - inset + offset.Y);
            if (scale.X != 0) widget.Width = MathF.Max(0, box.Width / MathF.Abs(scale.X));
            if (scale.Y != 0) widget.Height = MathF.Max(0, box.Height / MathF.Abs(scale.Y));
            widget.Prepare(measurer);
            frame.Origin = box.Center;
            frame.Rect = box;
            return frame;
        }

        if (widget.Anchor == UiAnchor.None) frame.Origin = parent.Origin + offset;
        else
        {
            var (fx, fy) = UiPivotMath.Fraction(widget.Anchor);
            var r = parent.Rect;
            frame.Origin = new Vector2(r.Left + fx * r.Width, r.Bottom + fy * r.Height) + offset;
        }
        widget.Prepare(measurer);
        float w = widget.Width * MathF.Abs(scale.X), h = widget.Height * MathF.Abs(scale.Y);
        var (px, py) = UiPivotMath.Fraction(widget.Pivot);
        float left = frame.Origin.X - px * w, bottom = frame.Origin.Y - py * h;
        box = new UiBox(left, bottom, left + w, bottom + h);
        frame.Rect = box;
        return frame;
    }

    public static UiScreenRect ToScreen(UiBox b) =>
        new(b.Left + UiBox.ScreenWidth / 2, UiBox.ScreenHeight / 2 - b.Top, b.Width, b.Height);
}
