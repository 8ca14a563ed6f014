using IdleHero.Engine.Tweens;

namespace IdleHero.Engine.UI;

/// <summary>
/// Base of the toolkit's tween components: plays from its start value to its end value over
/// <see cref="Duration"/> after <see cref="Delay"/>, while the component is enabled. The delay is
/// counted from the tween's first update after it was (re)started. By default it runs on real time,
/// so the interface animates while the game clock is slowed or stopped. A finished tween of style
/// <see cref="UiTweenStyle.Once"/> disables itself and raises <see cref="Finished"/>.
/// </summary>
/// <remarks>
/// The engine's tweens run on the scaled clock and are handed back to a pool when done; these
/// components are players the game keeps, resets and replays, on real time, so each keeps its own
/// time fraction and takes its eases and curves from the engine's tween library.
/// </remarks>
public abstract class UiTweener : Component
{
    private float _factor;
    private float _direction = 1f;
    private bool _started;
    private float _startTime;

    public float Duration { get; set; } = 1f;
    public float Delay { get; set; }
    public UiTweenMethod Method { get; set; } = UiTweenMethod.Linear;
    public UiTweenStyle Style { get; set; } = UiTweenStyle.Once;

    /// <summary>Shapes the progress after <see cref="Method"/>; values outside 0..1 overshoot the end points.</summary>
    public Curve? Curve { get; set; }

    public bool IgnoreTimeScale { get; set; } = true;

    /// <summary>Time fraction played, 0..1.</summary>
    public float Factor => _factor;

    public bool IsForward => _direction > 0;

    public event Action? Finished;

    /// <summary>Back to the start (the end when playing in reverse) and shown there; the delay counts again.</summary>
    public void ResetToBeginning()
    {
        _started = false;
        _factor = _direction > 0 ? 0f : 1f;
        Sample(_factor);
    }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    public void Play(bool forward)
    {
        _direction = forward ? 1f : -1f;
        Enabled = true;
    }

    /// <summary>Starts over (fresh delay, factor 0, forward) and enables; what <c>Begin</c> of each tween does.</summary>
    protected void Restart(float duration)
    {
        Duration = duration;
        Style = UiTweenStyle.Once;
        Method = UiTweenMethod.Linear;
        Curve = null;
        Delay = 0f;
        _started = false;
        _factor = 0f;
        _direction = 1f;
        Enabled = true;
        if (duration <= 0f)
        {
            Sample(1f);
            Enabled = false;
        }
    }

    protected internal override void Update()
    {
        float now = IgnoreTimeScale ? Time.UnscaledTime : Time.Time;
        if (!_started)
        {
            _started = true;
            _startTime = now + Delay;
        }
        if (now < _startTime) return;
        float dt = IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        _factor += Duration > 0f ? dt / Duration * _direction : _direction;

        bool done = false;
        switch (Style)
        {
            case UiTweenStyle.Loop:
                if (_factor > 1f || _factor < 0f) _factor -= MathF.Floor(_factor);
                break;
            case UiTweenStyle.PingPong:
                if (_factor > 1f) { _factor = 2f - _factor; _direction = -_direction; }
                else if (_factor < 0f) { _factor = -_factor; _direction = -_direction; }
                break;
            default:
                if (_direction > 0 ? _factor >= 1f : _factor <= 0f) { _factor = Math.Clamp(_factor, 0f, 1f); done = true; }
                break;
        }
        Sample(_factor);
        if (!done) return;
        Enabled = false;
        Finished?.Invoke();
    }

    /// <summary>Shows the tween at time fraction <paramref name="factor"/>.</summary>
    public void Sample(float factor)
    {
        float t = UiEasing.Apply(Method, Math.Clamp(factor, 0f, 1f));
        OnSample(Curve?.Evaluate(t) ?? t);
    }

    /// <summary>Applies progress <paramref name="p"/> (0 at the start, 1 at the end, beyond when a curve overshoots).</summary>
    protected abstract void OnSample(float p);
}
