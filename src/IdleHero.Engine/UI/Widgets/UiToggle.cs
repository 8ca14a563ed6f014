namespace IdleHero.Engine.UI;

/// <summary>
/// An on/off switch. Toggles of the same non-zero <see cref="Group"/> form a radio group: turning
/// one on turns the others off, and a click on the one that is on keeps it on. The
/// <see cref="Checkmark"/> shows exactly while it is on, and so does its <see cref="Page"/>, which
/// makes a group of toggles a row of tabs. <see cref="Changed"/> fires on every change, by click or
/// by code.
/// </summary>
public sealed class UiToggle : Component, IUiClickHandler
{
    // Order in which toggles were turned on, so that when a group wakes (its panel opens for the
    // first time) the one turned on last wins, whatever order its members wake in.
    private static long _turnedOnCount;

    private bool _value;
    private UiSystem? _ui;

    internal long TurnedOnAt { get; private set; }

    public int Group { get; set; }

    /// <summary>Whether a click may turn off the last toggle of a group that is on.</summary>
    public bool OptionCanBeNone { get; set; }

    public UiWidget? Checkmark { get; set; }
    public GameObject? Page { get; set; }

    public event Action<bool>? Changed;

    public bool Value
    {
        get => _value;
        set
        {
            if (_value == value) return;
            _value = value;
            if (value) TurnedOnAt = ++_turnedOnCount;
            Show();
            if (value && Group != 0 && _ui is not null) _ui.TurnOffOthers(this);
            Changed?.Invoke(value);
        }
    }

    protected internal override void Awake()
    {
        _ui = UiSystem.Install(World);
        _ui.AddToggle(this);
        if (GetComponent<UiWidget>() is { } w) w.TakesInput = true;
        Show();
        // Set on before the group woke: settle the group now.
        if (_value && Group != 0)
        {
            if (_ui.NewerOnInGroup(this)) Value = false;
            else _ui.TurnOffOthers(this);
        }
    }

    protected internal override void OnDestroy() => _ui?.RemoveToggle(this);

    void IUiClickHandler.OnClick()
    {
        if (Group != 0 && _value && !OptionCanBeNone) return;
        Value = !_value;
    }

    /// <summary>Applies the checkmark and the page without raising <see cref="Changed"/>.</summary>
    internal void Show()
    {
        if (Checkmark is not null) Checkmark.Alpha = _value ? 1f : 0f;
        if (Page is not null && !Page.IsDestroyed) Page.SetActive(_value);
    }
}
