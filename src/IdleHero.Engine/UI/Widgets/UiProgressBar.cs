namespace IdleHero.Engine.UI;

/// <summary>
/// A value in 0..1 shown as the fill amount of its <see cref="Foreground"/> sprite. With
/// <see cref="Steps"/> of 2 or more the value snaps to the positions k / (Steps - 1).
/// <see cref="Changed"/> fires whenever the value changes, also when code sets it.
/// </summary>
public class UiProgressBar : Component
{
    private float _value = 1f;
    private int _steps;

    public UiSprite? Foreground { get; set; }

    public event Action<float>? Changed;

    public int Steps
    {
        get => _steps;
        set
        {
            _steps = Math.Max(0, value);
            Set(_value);
        }
    }

    public float Value
    {
        get => _value;
        set => Set(value);
    }

    protected internal override void Awake() => Apply();

    private void Set(float value)
    {
        float v = Snap(value);
        if (v == _value) return;
        _value = v;
        Apply();
        Changed?.Invoke(v);
    }

    /// <summary>The value a bar with these steps shows for <paramref name="value"/>.</summary>
    public float Snap(float value)
    {
        float v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        if (_steps > 1) v = MathF.Round(v * (_steps - 1)) / (_steps - 1);
        return v;
    }

    internal virtual void Apply()
    {
        if (Foreground is not null) Foreground.FillAmount = _value;
    }
}
