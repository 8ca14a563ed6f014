using System.Numerics;

namespace IdleHero.Engine.UI;

/// <summary>
/// A progress bar the player sets by pressing and dragging along its widget; the
/// <see cref="Thumb"/> sits at the value. Setting <see cref="UiProgressBar.Value"/> from code also
/// fires <see cref="UiProgressBar.Changed"/> when the (snapped) value changes.
/// </summary>
public sealed class UiSlider : UiProgressBar, IUiPressHandler, IUiDragHandler
{
    private UiSystem? _ui;

    public UiDirection Direction { get; set; } = UiDirection.Horizontal;

    public Transform? Thumb { get; set; }

    protected internal override void Awake()
    {
        _ui = UiSystem.Install(World);
        if (GetComponent<UiWidget>() is { } w) w.TakesInput = true;
        base.Awake();
    }

    void IUiPressHandler.OnPress(bool pressed)
    {
        if (pressed) SetFromPointer();
    }

    void IUiDragHandler.OnDrag(Vector2 delta) => SetFromPointer();

    private void SetFromPointer()
    {
        if (_ui is null || GetComponent<UiWidget>() is not { } w) return;
        var r = w.ScreenRect;
        var p = _ui.PointerPosition;
        Value = Direction == UiDirection.Horizontal
            ? (r.Width > 0 ? (p.X - r.X) / r.Width : 0f)
            : (r.Height > 0 ? (r.Y + r.Height - p.Y) / r.Height : 0f);
    }

    internal override void Apply()
    {
        base.Apply();
        if (Thumb is null || GetComponent<UiWidget>() is not { } w) return;
        var lp = Thumb.LocalPosition;
        Thumb.LocalPosition = Direction == UiDirection.Horizontal
            ? lp with { X = (Value - 0.5f) * w.Width }
            : lp with { Y = (Value - 0.5f) * w.Height };
    }
}
