namespace IdleHero.Engine.UI;

/// <summary>
/// Makes its object's widget pressable. While pressed it darkens; disabled it is greyed and takes
/// no press, so the press falls to whatever lies below it. Its click reaches every click handler
/// of the object (the game's command table reads the object's name there) and <see cref="Clicked"/>.
/// </summary>
public sealed class UiButton : Component, IUiPressHandler, IUiClickHandler
{
    private bool _enabled = true;
    private bool _held;

    public static readonly Color DisabledTint = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color PressedTint = new(0.8f, 0.8f, 0.8f, 1f);

    /// <summary>Called on each click, after the object's other click handlers have run or before, in component order.</summary>
    public event Action? Clicked;

    public bool IsEnabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (!value) _held = false;
            Apply();
        }
    }

    protected internal override void Awake() => Apply();

    void IUiPressHandler.OnPress(bool pressed)
    {
        _held = pressed && _enabled;
        Apply();
    }

    void IUiClickHandler.OnClick()
    {
        if (_enabled) Clicked?.Invoke();
    }

    private void Apply()
    {
        if (GetComponent<UiWidget>() is not { } w) return;
        w.TakesInput = _enabled;
        w.StateTint = !_enabled ? DisabledTint : _held ? PressedTint : Color.White;
    }
}
