namespace IdleHero.Engine.Animation;

/// <summary>One state of an animator: a clip played at a speed, and where a clip that does not loop goes when it ends.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip) { Name = name; Clip = clip; }

    public string Name { get; }
    public AnimationClip? Clip { get; }
    public float Speed { get; set; } = 1f;

    /// <summary>The state entered when a clip that does not loop has played to its end; null stays.</summary>
    public string? Next { get; set; }

    /// <summary>Called on entering, on every frame in, and on leaving the state.</summary>
    public Action<Animator>? OnEnter { get; set; }
    public Action<Animator>? OnUpdate { get; set; }
    public Action<Animator>? OnExit { get; set; }
}

/// <summary>What must hold for a transition to fire. A trigger condition uses the trigger up.</summary>
public readonly record struct AnimatorCondition(AnimatorConditionKind Kind, string Parameter, float Threshold = 0f)
{
    public static AnimatorCondition Trigger(string name) => new(AnimatorConditionKind.Trigger, name);
    public static AnimatorCondition If(string name) => new(AnimatorConditionKind.If, name);
    public static AnimatorCondition IfNot(string name) => new(AnimatorConditionKind.IfNot, name);
    public static AnimatorCondition Greater(string name, float threshold) => new(AnimatorConditionKind.Greater, name, threshold);
    public static AnimatorCondition Less(string name, float threshold) => new(AnimatorConditionKind.Less, name, threshold);
}

public enum AnimatorConditionKind { Trigger, If, IfNot, Greater, Less }

/// <summary>A move from one state (or from any state, when <see cref="From"/> is null) to another.</summary>
public sealed record AnimatorTransition(string? From, string To, AnimatorCondition[] Conditions)
{
    /// <summary>Whether a transition from any state may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; init; } = true;
}

/// <summary>
/// States and transitions shared by every animator that uses it. Transitions are checked once per
/// frame in the order they were added, from-state ones before any-state ones; the first whose
/// conditions all hold fires.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _transitions = new();

    public AnimatorController(string defaultState) => DefaultState = defaultState;

    public string DefaultState { get; }
    public IReadOnlyCollection<AnimatorState> States => _states.Values;
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public AnimatorState AddState(string name, AnimationClip? clip, string? next = null)
    {
        var s = new AnimatorState(name, clip) { Next = next };
        _states[name] = s;
        return s;
    }

    public AnimatorState? GetState(string name) => _states.GetValueOrDefault(name);

    public AnimatorController AddTransition(string? from, string to, params AnimatorCondition[] conditions)
    {
        _transitions.Add(new AnimatorTransition(from, to, conditions));
        return this;
    }

    public AnimatorController AddTransition(AnimatorTransition transition)
    {
        _transitions.Add(transition);
        return this;
    }

    /// <summary>From any state to <paramref name="to"/> when <paramref name="trigger"/> is set.</summary>
    public AnimatorController AddTrigger(string trigger, string to) => AddTransition(null, to, AnimatorCondition.Trigger(trigger));
}
