namespace IdleHero.Engine;

/// <summary>
/// Delayed and repeating method calls. A repeating call is due at start + delay + n x period exactly
/// and catches up (runs several times in one frame) when a frame comes late. Calls whose owner is
/// inactive are skipped: a single call is dropped, a repeating one keeps its schedule.
/// </summary>
internal sealed class InvocationScheduler(World world)
{
    private sealed class Entry
    {
        public required Component Owner;
        public required Action Method;
        public long Due;
        public long Period;
        public bool Cancelled;
    }

    private readonly List<Entry> _entries = new();
    private bool _dirty;

    public void Add(Component owner, Action method, float delay, float period)
    {
        ArgumentNullException.ThrowIfNull(method);
        long periodTicks = period > 0 ? Math.Max(1, GameTime.SecondsToTicks(period)) : 0;
        _entries.Add(new Entry { Owner = owner, Method = method, Due = world.Time.Ticks + GameTime.SecondsToTicks(delay), Period = periodTicks });
    }

    public void Cancel(Component owner, Action? method)
    {
        foreach (var e in _entries)
            if (e.Owner == owner && (method is null || e.Method == method)) { e.Cancelled = true; _dirty = true; }
    }

    public bool IsInvoking(Component owner, Action? method)
    {
        foreach (var e in _entries)
            if (!e.Cancelled && e.Owner == owner && (method is null || e.Method == method)) return true;
        return false;
    }

    /// <summary>The frame's invocation phase.</summary>
    public void RunDue()
    {
        long now = world.Time.Ticks;
        int n = _entries.Count;
        for (int i = 0; i < n; i++)
        {
            var e = _entries[i];
            while (!e.Cancelled && e.Due <= now)
            {
                if (e.Owner.IsDestroyed) { Drop(e); break; }
                bool live = e.Owner.GameObject.IsLive;
                if (e.Period == 0)
                {
                    Drop(e);
                    if (live) Call(e);
                    break;
                }
                e.Due += e.Period;
                if (live) Call(e);
            }
        }
        if (_dirty)
        {
            _entries.RemoveAll(static e => e.Cancelled);
            _dirty = false;
        }
    }

    private void Drop(Entry e)
    {
        e.Cancelled = true;
        _dirty = true;
    }

    private void Call(Entry e)
    {
        try { e.Method(); }
        catch (Exception ex) { world.Report(ex, $"invocation on '{e.Owner.Name}'"); }
    }

    public void CancelScene(Scene scene)
    {
        foreach (var e in _entries)
            if (e.Owner.IsDestroyed || e.Owner.GameObject.Scene == scene) { e.Cancelled = true; _dirty = true; }
    }
}
