using System.Numerics;

namespace IdleHero.Engine.Tweens;

/// <summary>
/// One running tween, made by <see cref="TweenSystem"/> or the tween extensions and configured by
/// chaining its setters in the same frame. It reads its start value at its first update once its
/// delay has passed (a from-tween at its very first update, so it jumps to its from-value at once),
/// then advances on the scaled engine clock in the tween phase of every frame.
/// Tween objects are pooled: once a tween was killed (or completed with auto-kill on, the default)
/// the object may be handed out again, so do not keep a reference past that point; keep one with
/// <see cref="SetAutoKill"/>(false) instead.
/// </summary>
public sealed partial class Tween
{
    private TweenSystem? _system;
    private TweenKind _kind;
    private Transform? _transform;
    private IAlphaTarget? _alpha;
    private Func<float>? _getFloat;
    private Action<float>? _setFloat;
    private Func<Vector3>? _getVector;
    private Action<Vector3>? _setVector;
    private int _axis;
    private Vector3 _value;
    private Vector3? _explicitStart;

    private long _durationTicks;
    private long _delayTicks;
    private long _delayElapsed;
    private long _position;
    private int _loops = 1;
    private LoopType _loopType;
    private int _completedLoops;
    private Ease _ease = Ease.OutQuad;
    private Func<float, float>? _customEase;
    private bool _relative;
    private bool _from;
    private Action? _onComplete;
    private bool _autoKill = true;

    internal bool Killed;
    internal bool Started;
    private bool _touched;
    private long _stampTicks;
    private bool _playing = true;
    private bool _complete;

    /// <summary>What kill, complete and rewind by target match: the transform, the faded object, or a set target.</summary>
    public object? Target
    {
        get => _target;
        private set
        {
            if (_target is Transform old) old.TweensTargeting--;
            _target = value;
            if (value is Transform now) now.TweensTargeting++;
        }
    }

    private object? _target;

    public float Duration => _durationTicks / (float)GameTime.TicksPerSecond;
    public float Delay => _delayTicks / (float)GameTime.TicksPerSecond;
    public int Loops => _loops;
    public int CompletedLoops => _completedLoops;

    /// <summary>Seconds into the current loop.</summary>
    public float Elapsed => _position / (float)GameTime.TicksPerSecond;
    public bool IsActive => !Killed;
    public bool IsPlaying => !Killed && _playing && !_complete;
    public bool IsComplete => _complete;

    internal void Init(TweenSystem system, TweenKind kind, object? target, float duration)
    {
        _system = system;
        _kind = kind;
        Target = target;
        _transform = target as Transform;
        _alpha = target as IAlphaTarget;
        _durationTicks = GameTime.SecondsToTicks(duration);
        _stampTicks = system.NowTicks;
    }

    internal void SetFloatAccess(Func<float> get, Action<float> set) { _getFloat = get; _setFloat = set; }
    internal void SetVectorAccess(Func<Vector3> get, Action<Vector3> set) { _getVector = get; _setVector = set; }
    internal void SetAlphaTarget(IAlphaTarget target) => _alpha = target;
    internal void SetAxis(int axis) => _axis = axis;
    internal void SetValue(Vector3 value) => _value = value;

    /// <summary>Waits this many scaled seconds before the first loop (and again after a rewind).</summary>
    public Tween SetDelay(float seconds) { _delayTicks = GameTime.SecondsToTicks(seconds); return this; }

    public Tween SetEase(Ease ease) { _ease = ease; _customEase = null; return this; }

    /// <summary>Eases by a function of normalised time (0 at the start, 1 at the end).</summary>
    public Tween SetEase(Func<float, float> ease) { _customEase = ease; return this; }

    /// <summary>Eases by a curve sampled over normalised time.</summary>
    public Tween SetEase(Curve curve) { _customEase = curve.Evaluate; return this; }

    /// <summary>Plays <paramref name="loops"/> times in all; -1 loops until killed.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        _loops = loops < 0 ? -1 : Math.Max(1, loops);
        _loopType = type;
        return this;
    }

    /// <summary>The tween's value is an offset added to the start value instead of an end value.</summary>
    public Tween SetRelative(bool relative = true) { _relative = relative; return this; }

    /// <summary>Runs from the given value to the current one instead (relative: from current + value).</summary>
    public Tween From(bool relative = false)
    {
        _from = true;
        if (relative) _relative = true;
        return this;
    }

    /// <summary>Starts from this value instead of reading the target at the first update.</summary>
    public Tween SetStartValue(Vector3 start) { _explicitStart = start; return this; }
    public Tween SetStartValue(float start) => SetStartValue(new Vector3(start, 0, 0));

    /// <summary>Called once when the last loop ends, or when the tween is completed by hand.</summary>
    public Tween OnComplete(Action callback) { _onComplete = callback; return this; }

    /// <summary>With auto-kill off a completed tween stays (paused at its end) for a later restart.</summary>
    public Tween SetAutoKill(bool autoKill) { _autoKill = autoKill; return this; }

    /// <summary>Groups the tween under another object for kill, complete and rewind by target.</summary>
    public Tween SetTarget(object target) { Target = target; return this; }

    public void Play() { if (!Killed && !_complete) _playing = true; }
    public void Pause() { if (!Killed) _playing = false; }

    /// <summary>Puts the target back to the tween's start (delay included) and pauses it.</summary>
    public void Rewind()
    {
        if (Killed) return;
        if (Started) ApplyAt(0, 0f);
        _position = 0;
        _delayElapsed = 0;
        _completedLoops = 0;
        _complete = false;
        _playing = false;
        _touched = false;
        _stampTicks = _system?.NowTicks ?? 0;
    }

    /// <summary>Rewinds and plays again from the start values read the first time.</summary>
    public void Restart()
    {
        if (Killed) return;
        Rewind();
        _playing = true;
    }

    /// <summary>Jumps to the end of the last loop and runs the completion callback. Endless tweens ignore it.</summary>
    public void Complete()
    {
        if (Killed || _complete || _loops < 0) return;
        if (!Started) Startup();
        _completedLoops = _loops;
        _position = _durationTicks;
        Finish();
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end.</summary>
    public void Kill(bool complete = false)
    {
        if (Killed) return;
        if (complete) { Complete(); if (Killed) return; }
        Killed = true;
    }

    /// <summary>Advances by scaled ticks; called by the tween system once per frame.</summary>
    internal void Advance(long delta, long now)
    {
        if (Killed || !_playing || _complete) return;
        // Time counts from the moment the tween was made or restarted: zero in that frame's own
        // tween phase, one frame when it was made between two frames.
        if (!_touched) { _touched = true; delta = Math.Max(0, now - _stampTicks); }
        if (_delayElapsed < _delayTicks)
        {
            if (_from && !Started) { Startup(); ApplyAt(0, 0f); }
            _delayElapsed += delta;
            if (_delayElapsed < _delayTicks) return;
            delta = _delayElapsed - _delayTicks;
            _delayElapsed = _delayTicks;
        }
        if (!Started) Startup();

        _position += delta;
        while (_position >= _durationTicks)
        {
            if (_loops >= 0 && _completedLoops + 1 >= _loops)
            {
                _completedLoops = _loops;
                _position = _durationTicks;
                Finish();
                return;
            }
            _completedLoops++;
            if (_durationTicks == 0) { _position = 0; break; }
            _position -= _durationTicks;
        }
        ApplyAt(_completedLoops, _durationTicks == 0 ? 1f : _position / (float)_durationTicks);
    }

    private void Finish()
    {
        int lastLoop = _loops < 0 ? _completedLoops : _loops - 1;
        ApplyAt(lastLoop, 1f);
        _complete = true;
        _playing = false;
        var callback = _onComplete;
        if (_autoKill) Killed = true;
        if (callback is not null) _system?.RunCallback(callback);
    }

    /// <summary>Applies the value of loop <paramref name="loop"/> at normalised time <paramref name="t"/>.</summary>
    private void ApplyAt(int loop, float t)
    {
        bool backwards = _loopType == LoopType.Yoyo && (loop & 1) == 1;
        float u = backwards ? 1f - t : t;
        float e = _customEase is { } custom ? custom(u) : Eases.Evaluate(_ease, u);
        Apply(e);
    }

    internal void Reset()
    {
        _system = null; _transform = null; _alpha = null;
        _getFloat = null; _setFloat = null; _getVector = null; _setVector = null;
        _axis = 0; _value = default; _explicitStart = null;
        _durationTicks = _delayTicks = _delayElapsed = _position = 0;
        _loops = 1; _loopType = LoopType.Restart; _completedLoops = 0;
        _ease = Ease.OutQuad; _customEase = null;
        _relative = _from = false;
        _onComplete = null; _autoKill = true;
        Killed = Started = _complete = _touched = false;
        _playing = true;
        Target = null;
        ResetValues();
    }
}
