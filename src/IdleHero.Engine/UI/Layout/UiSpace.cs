using System.Numerics;
using IdleHero.Engine.Rendering;

namespace IdleHero.Engine.UI;

/// <summary>Placement queries outside the frame's layout pass: where an object is, and how big a content is.</summary>
public static class UiSpace
{
    /// <summary>
    /// Converts a point in draw units (top-left, y down) into the local space of
    /// <paramref name="parent"/>, the space its children's local positions are in.
    /// </summary>
    public static Vector2 ScreenToLocal(Transform parent, Vector2 screenPoint)
    {
        var f = FrameOf(parent);
        var p = UiBox.FromScreen(screenPoint) - f.Origin;
        return new Vector2(f.Scale.X != 0 ? p.X / f.Scale.X : 0, f.Scale.Y != 0 ? p.Y / f.Scale.Y : 0);
    }

    /// <summary>The interface-space frame an object hands to its children, computed from its root down.</summary>
    internal static UiFrame FrameOf(Transform t) => FrameDown(t, Measurer(t));

    /// <summary>The frame of <paramref name="t"/>: its parent's first, from the root down, without a list
    /// of the chain (interface followers ask for it every frame).</summary>
    private static UiFrame FrameDown(Transform? t, ITextMeasurer measurer)
    {
        if (t is null || t.GameObject.GetComponent<UiRoot>() is not null) return UiFrame.Screen;
        var parent = FrameDown(t.Parent, measurer);
        return Step(in parent, t, measurer, out _);
    }

    /// <summary>
    /// The union of the rectangles of the active widgets below <paramref name="root"/>, in its local
    /// space and before any scrolling; false when there are none.
    /// </summary>
    public static bool TryContentBounds(Transform root, out UiBox bounds)
    {
        var measurer = Measurer(root);
        var frame = UiFrame.Screen;
        frame.Rect = root.GetComponent<UiWidget>() is { } w
            ? new UiBox(-w.Width / 2, -w.Height / 2, w.Width / 2, w.Height / 2)
            : UiBox.Screen;
        bounds = default;
        bool any = false;
        var children = root.ChildList;
        for (int i = 0; i < children.Count; i++) Collect(children[i], in frame, measurer, ref bounds, ref any);
        return any;
    }

    private static void Collect(Transform t, in UiFrame parent, ITextMeasurer measurer, ref UiBox bounds, ref bool any)
    {
        if (!t.GameObject.ActiveSelf || t.GameObject.IsDestroyed) return;
        var frame = Step(in parent, t, measurer, out var box, out bool isWidget);
        if (isWidget)
        {
            bounds = any ? bounds.Union(box) : box;
            any = true;
        }
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++) Collect(children[i], in frame, measurer, ref bounds, ref any);
    }

    private static UiFrame Step(in UiFrame parent, Transform t, ITextMeasurer measurer, out UiBox box) =>
        Step(in parent, t, measurer, out box, out _);

    private static UiFrame Step(in UiFrame parent, Transform t, ITextMeasurer measurer, out UiBox box, out bool isWidget)
    {
        var widget = t.GameObject.GetComponent<UiWidget>();
        if (widget is { Enabled: false }) widget = null;
        t.GameObject.GetComponent<UiGrid>()?.RepositionIfNeeded();
        var frame = UiFrame.Child(in parent, t, widget, measurer, out box);
        if (t.GameObject.GetComponent<UiScrollView>() is { } s) frame.Origin += s.ContentOffset * frame.Scale;
        isWidget = widget is not null;
        return frame;
    }

    private static ITextMeasurer Measurer(Transform t) =>
        t.GameObject.World?.Render.TextMeasurer ?? EstimatedTextMeasurer.Instance;
}
