using System.Numerics;

namespace IdleHero.Engine.Tweens;

/// <summary>
/// Runs every tween of a world in the tween phase (after late updates) on the scaled engine clock.
/// Tween objects are pooled. A tween whose target object or component is destroyed is dropped
/// silently. Completion callbacks run inside the tween phase; an exception in one is logged.
/// </summary>
public sealed class TweenSystem : IFrameSystem
{
    private readonly World _world;
    private readonly List<Tween> _active = new();
    private readonly Stack<Tween> _pool = new();

    public TweenSystem(World world) => _world = world;

    public FramePhase Phase => FramePhase.Tweens;

    /// <summary>Draws of punch and shake directions, kept apart from the game's own draws.</summary>
    internal long NowTicks => _world.Time.Ticks;

    internal RandomSource CosmeticRandom { get; } = new(0x7E3E);

    /// <summary>The world's tween system, added on first use.</summary>
    public static TweenSystem Of(World world)
    {
        var system = world.GetSystem<TweenSystem>();
        if (system is null)
        {
            system = new TweenSystem(world);
            world.AddSystem(system);
            if (Planned.TryGetValue(world, out var planned))
            {
                Planned.Remove(world);
                system.Reserve(planned.Value);
            }
        }
        return system;
    }

    // Reservations made before the world had a tween system, kept until it is made.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<World, System.Runtime.CompilerServices.StrongBox<int>> Planned = new();

    /// <summary>
    /// <see cref="Reserve"/> on the world's tween system, or, while it has none, when its first tween
    /// makes one: the system is not added here, as adding it changes the order of the systems.
    /// </summary>
    public static void ReserveIn(World world, int count)
    {
        if (world.GetSystem<TweenSystem>() is { } system)
        {
            system.Reserve(count);
            return;
        }
        var planned = Planned.GetOrCreateValue(world);
        planned.Value = Math.Max(planned.Value, count);
    }

    /// <summary>Tweens made and waiting in the pool.</summary>
    internal int PooledCount => _pool.Count;

    /// <summary>Tweens not yet killed (paused and rewound ones included).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var t in _active) if (!t.Killed) n++;
            return n;
        }
    }

    public void Run(World world)
    {
        long delta = world.Time.DeltaTicks;
        // Tweens made by completion callbacks during this pass get their first update in it too.
        for (int i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (t.Killed) continue;
            if (IsGone(t.Target)) { t.Killed = true; continue; }
            t.Advance(delta, world.Time.Ticks);
        }
        Recycle();
    }

    public void OnSceneUnloaded(Scene scene)
    {
        foreach (var t in _active)
            if (IsGone(t.Target)) t.Killed = true;
        Recycle();
    }

    /// <summary>Makes pooled tweens ahead until <paramref name="count"/> are running or pooled, and room
    /// for them in the lists, so that a fight at its busiest makes none.</summary>
    public void Reserve(int count)
    {
        _active.EnsureCapacity(count);
        _pool.EnsureCapacity(count);
        for (int n = _active.Count + _pool.Count; n < count; n++) _pool.Push(new Tween());
    }

    internal Tween Create(TweenKind kind, object? target, float duration)
    {
        var t = _pool.Count > 0 ? _pool.Pop() : new Tween();
        t.Reset();
        t.Init(this, kind, target, duration);
        _active.Add(t);
        return t;
    }

    internal void RunCallback(Action callback)
    {
        try { callback(); }
        catch (Exception e) { _world.Report(e, "tween completion"); }
    }

    /// <summary>Tweens a value read and written through the two functions.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration, object? target = null)
    {
        var t = Create(TweenKind.Float, target, duration);
        t.SetFloatAccess(getter, setter);
        t.SetValue(new Vector3(end, 0, 0));
        return t;
    }

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration, object? target = null)
    {
        var t = Create(TweenKind.Vector, target, duration);
        t.SetVectorAccess(getter, setter);
        t.SetValue(end);
        return t;
    }

    /// <summary>Fades <paramref name="target"/> to <paramref name="alpha"/>; the target is what kill by target matches.</summary>
    public Tween Alpha(IAlphaTarget target, float alpha, float duration)
    {
        var t = Create(TweenKind.Alpha, target, duration);
        t.SetValue(new Vector3(alpha, 0, 0));
        return t;
    }

    /// <summary>Kills every tween of the target; with <paramref name="complete"/> each jumps to its end first.
    /// Returns how many were affected.</summary>
    public int Kill(object target, bool complete = false)
    {
        if (NoneTarget(target)) return 0;
        int n = 0, count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _active[i];
            if (t.Killed || !ReferenceEquals(t.Target, target)) continue;
            t.Kill(complete);
            n++;
        }
        return n;
    }

    /// <summary>Sends every tween of the target to its end, running completion callbacks.</summary>
    public int Complete(object target)
    {
        if (NoneTarget(target)) return 0;
        int n = 0, count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _active[i];
            if (t.Killed || t.IsComplete || !ReferenceEquals(t.Target, target)) continue;
            t.Complete();
            n++;
        }
        return n;
    }

    /// <summary>Puts the target back to the start of each of its tweens (delays included) and pauses them.
    /// The newest tween is rewound last and the oldest's start wins, as it was read first.</summary>
    public int Rewind(object target)
    {
        if (NoneTarget(target)) return 0;
        int n = 0;
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            var t = _active[i];
            if (t.Killed || !ReferenceEquals(t.Target, target)) continue;
            t.Rewind();
            n++;
        }
        return n;
    }

    /// <summary>Tweens of the target that are still active.</summary>
    public int Count(object target)
    {
        int n = 0;
        foreach (var t in _active)
            if (!t.Killed && ReferenceEquals(t.Target, target)) n++;
        return n;
    }

    /// <summary>A transform no tween has as its target: the searches by target would find nothing.</summary>
    private static bool NoneTarget(object target) => target is Transform { TweensTargeting: 0 };

    private static bool IsGone(object? target) => target switch
    {
        Component c => c.IsDestroyed,
        GameObject g => g.IsDestroyed,
        _ => false,
    };

    private void Recycle()
    {
        int w = 0;
        for (int r = 0; r < _active.Count; r++)
        {
            var t = _active[r];
            if (t.Killed) { t.Reset(); _pool.Push(t); }
            else _active[w++] = t;
        }
        _active.RemoveRange(w, _active.Count - w);
    }
}
