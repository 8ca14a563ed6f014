using System.Numerics;

namespace IdleHero.Engine.UI;

public sealed partial class UiSystem
{
    private UiWidget? _pressed;
    private UiScrollView? _dragging;
    private Vector2 _pressStart, _lastPointer;
    private bool _dragged;
    private UiTextEntry? _focused;

    /// <summary>The object whose press is in progress, if any.</summary>
    public GameObject? PressedObject => _pressed?.GameObject;

    /// <summary>Where the pointer is for the event being handled, in draw units (top-left, y down).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The topmost widget that takes input at a point (draw units), by the current layout.</summary>
    public UiWidget? WidgetAt(Vector2 point)
    {
        LayoutNow();
        return HitTest(point);
    }

    private UiWidget? HitTest(Vector2 point)
    {
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var e = ref _entries[i];
            if (!e.Widget.TakesInput || !e.Rect.Contains(point)) continue;
            if (e.Clip >= 0 && !_clips[e.Clip].Contains(point)) continue;
            if (!e.Widget.IsActiveAndEnabled) continue;
            return e.Widget;
        }
        return null;
    }

    /// <summary>
    /// The frame's routing: each press goes to the topmost widget under it that takes input; each
    /// release to the widget that was pressed, with a click when it is still over that widget. A
    /// widget accepts one press per frame, so a tap within a frame clicks once and a second one in
    /// the same frame is dropped. The release of a focus loss ends the press without a click.
    /// </summary>
    private void RunInput()
    {
        var input = World.Input;
        var events = input.PointerEvents;
        if (_pressed is { } held && !held.IsActiveAndEnabled) EndPress(click: false);
        if (events.Count > 0 || input.WheelDelta != 0) LayoutNow();
        int frame = World.Time.FrameCount;
        int focusRelease = input.FocusLost && events.Count > 0 && !events[^1].Pressed ? events.Count - 1 : -1;
        for (int i = 0; i < events.Count; i++)
        {
            var ev = events[i];
            PointerPosition = ev.Position;
            if (ev.Pressed) BeginPress(ev.Position, frame);
            else if (_pressed is not null)
            {
                Track(ev.Position);
                bool over = i != focusRelease && !_dragged && HitTest(ev.Position) == _pressed;
                EndPress(click: over);
            }
        }
        PointerPosition = input.PointerPosition;
        if (input.WheelDelta != 0) Wheel(input.PointerPosition, input.WheelDelta);
        if (_pressed is not null)
        {
            if (input.FocusLost) EndPress(click: false);
            else Track(input.PointerPosition);
        }
        if (_focused is { } entry)
        {
            if (!entry.IsActiveAndEnabled || !entry.IsOpen) _focused = null;
            else entry.Consume(input);
        }
    }

    private void BeginPress(Vector2 point, int frame)
    {
        if (_pressed is not null) return;
        var target = HitTest(point);
        if (target is null || target.LastPressFrame == frame) return;
        target.LastPressFrame = frame;
        _pressed = target;
        _pressStart = _lastPointer = point;
        _dragged = false;
        _dragging = null;
        if (_focused is not null && _focused.GameObject != target.GameObject) _focused.Close();
        SendPress(target, true);
    }

    // Pointer motion while held: scroll views take it over past the threshold, else drag handlers get it.
    private void Track(Vector2 point)
    {
        if (_pressed is not { } p) return;
        var delta = point - _lastPointer;
        if (delta == Vector2.Zero) return;
        _lastPointer = point;
        if (_dragging is null && !_dragged && Vector2.Distance(point, _pressStart) > DragThreshold
            && p.GetComponentInParent<UiScrollView>() is { } view && p.GetComponent<IUiDragHandler>() is null)
        {
            _dragging = view;
            _dragged = true;
            delta = point - _pressStart;
        }
        if (_dragging is not null) _dragging.Drag(delta);
        else Deliver<IUiDragHandler>(p.GameObject, h => h.OnDrag(delta), "drag");
    }

    // The wheel scrolls the view under the pointer, as a drag toward the start of its content
    // (down or right) for a notch away from the user. Covers and panels above it take the wheel.
    private void Wheel(Vector2 point, float notches)
    {
        if (HitTest(point)?.GetComponentInParent<UiScrollView>() is not { IsActiveAndEnabled: true } view) return;
        float distance = notches * WheelStep;
        view.Drag(new Vector2(distance, distance));
    }

    private void EndPress(bool click)
    {
        if (_pressed is not { } p) return;
        _pressed = null;
        _dragging = null;
        SendPress(p, false);
        if (!click || !p.IsActiveAndEnabled) return;
        if (p.GetComponent<UiButton>() is { IsEnabled: false }) return;
        var go = p.GameObject;
        Deliver<IUiClickHandler>(go, static h => h.OnClick(), "click");
        try { Clicked?.Invoke(go); }
        catch (Exception e) { World.Report(e, $"click listener of '{go.Name}'"); }
    }

    private void SendPress(UiWidget w, bool pressed)
    {
        var go = w.GameObject;
        Deliver<IUiPressHandler>(go, pressed ? static h => h.OnPress(true) : static h => h.OnPress(false), "press");
        try { Pressed?.Invoke(go, pressed); }
        catch (Exception e) { World.Report(e, $"press listener of '{go.Name}'"); }
    }

    /// <summary>A held widget that is deactivated or destroyed gets its release at once.</summary>
    internal void OnWidgetDisabled(UiWidget w)
    {
        if (_pressed == w) EndPress(click: false);
    }

    internal void Focus(UiTextEntry entry)
    {
        if (_focused is not null && _focused != entry) _focused.Close();
        _focused = entry;
    }
}
