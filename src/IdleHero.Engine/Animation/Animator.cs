namespace IdleHero.Engine.Animation;

/// <summary>
/// Plays the states of its <see cref="Controller"/> on the primitive figure of its object (the
/// <see cref="PrimitiveRig"/> on it or below it), driven by bool, float and trigger parameters. It
/// advances in the animation phase of every frame (after routines, before late updates) on the
/// scaled engine clock, headless too. Setting a parameter the controller does not use is harmless.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private AnimatorController? _controller;
    private AnimatorState? _state;
    private PrimitiveRig? _rig;

    public AnimatorController? Controller
    {
        get => _controller;
        set { _controller = value; _state = null; }
    }

    /// <summary>Multiplier of the playing speed of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The state playing; the controller's default state before the first frame.</summary>
    public string? CurrentState => (_state ?? DefaultState())?.Name;

    /// <summary>Seconds since the current state was entered, at the state's speed.</summary>
    public float StateTime { get; private set; }

    /// <summary>Plays of the current clip so far: 0.5 halfway through the first.</summary>
    public float NormalizedTime => _state?.Clip is { } clip ? StateTime / clip.Length : 0f;

    public bool IsInState(string name) => CurrentState == name;

    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);
    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    /// <summary>Sets a trigger: it stays set until a transition uses it up or it is reset.</summary>
    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);
    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    // A spare's first life sets triggers into a set copied empty from its template: room for a few
    // now, so that the first ones make nothing (a revived clone refills the set it has).
    protected internal override void PrepareSpare() => _triggers.EnsureCapacity(TriggersRoom);

    private const int TriggersRoom = 4;

    /// <summary>Enters the state from its start at once; an unknown name is logged and ignored.</summary>
    public void Play(string state)
    {
        if (_controller?.GetState(state) is not { } s)
        {
            GameObject.World?.Log.Warning($"animator on '{Name}': no state '{state}'");
            return;
        }
        Enter(s);
    }

    protected internal override void OnEnable() => AnimationSystem.Of(World).Add(this);
    protected internal override void OnDisable() => AnimationSystem.Of(World).Remove(this);

    // The parameter tables are the clone's own already: the copy copies every collection a field holds.
    protected internal override void OnCloned(Component template)
    {
        _state = null;
        _rig = null;
        StateTime = 0;
    }

    /// <summary>One frame: transitions, time, the end of a one-shot clip, then the pose.</summary>
    internal void Tick(float dt)
    {
        if (_controller is null) return;
        if (_state is null && DefaultState() is { } first) Enter(first);
        if (_state is null) return;

        TakeTransition();
        StateTime += dt * Speed * _state.Speed;
        if (_state.Clip is { Loop: false } clip && StateTime >= clip.Length && _state.Next is { } next
            && _controller.GetState(next) is { } nextState)
            Enter(nextState);
        _state.OnUpdate?.Invoke(this);
        Sample();
    }

    private void TakeTransition()
    {
        var transitions = _controller!.Transitions;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < transitions.Count; i++)
            {
                var tr = transitions[i];
                bool fromAny = tr.From is null;
                if (pass == 0 ? fromAny || tr.From != _state!.Name : !fromAny) continue;
                if (fromAny && !tr.CanTransitionToSelf && tr.To == _state!.Name) continue;
                if (!Holds(tr.Conditions) || _controller.GetState(tr.To) is not { } to) continue;
                foreach (var c in tr.Conditions)
                    if (c.Kind == AnimatorConditionKind.Trigger) _triggers.Remove(c.Parameter);
                Enter(to);
                return;
            }
        }
    }

    private bool Holds(AnimatorCondition[] conditions)
    {
        foreach (var c in conditions)
        {
            bool ok = c.Kind switch
            {
                AnimatorConditionKind.Trigger => _triggers.Contains(c.Parameter),
                AnimatorConditionKind.If => GetBool(c.Parameter),
                AnimatorConditionKind.IfNot => !GetBool(c.Parameter),
                AnimatorConditionKind.Greater => GetFloat(c.Parameter) > c.Threshold,
                AnimatorConditionKind.Less => GetFloat(c.Parameter) < c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void Enter(AnimatorState state)
    {
        _state?.OnExit?.Invoke(this);
        _state = state;
        StateTime = 0f;
        state.OnEnter?.Invoke(this);
    }

    private void Sample()
    {
        if (_state?.Clip is not { } clip) return;
        _rig ??= GetComponentInChildren<PrimitiveRig>(includeInactive: true);
        if (_rig is null || _rig.IsDestroyed) return;
        // From rest: the rig rests every part the clip does not pose, once the clip is done.
        _rig.BeginSample();
        try { clip.Sample(_rig, StateTime, this); }
        finally { _rig.EndSample(); }
    }

    private AnimatorState? DefaultState() => _controller?.GetState(_controller.DefaultState);
}
