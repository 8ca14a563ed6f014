using System.Collections;

namespace IdleHero.Engine;

/// <summary>
/// Runs routines. A routine's first segment runs inside the call that starts it; later segments run
/// in the frame's routine phase, at most once per frame, on the first frame at or after their due time.
/// </summary>
internal sealed class RoutineScheduler(World world)
{
    private readonly List<Routine> _all = new();
    // Routines that yielded a wait for the next fixed step: the fixed steps look at these alone.
    private readonly List<Routine> _fixedWaiters = new();
    private bool _dirty;

    public int Count => _all.Count;

    public Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        return Begin(new Routine(owner, body));
    }

    /// <summary>Starts a routine whose handle nobody gets: its bookkeeping is reused once it is over.</summary>
    public void StartUnobserved(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (owner.IsDestroyed || !owner.GameObject.IsLive)
        {
            world.Log.Error($"routine cannot start on '{owner.Name}': the object is inactive or destroyed");
            return;
        }
        Routine r;
        if (_spare.Count > 0)
        {
            r = _spare.Pop();
            r.Reuse(owner, body);
        }
        else r = new Routine(owner, body) { Unobserved = true };
        Begin(r);
    }

    // Handle-less routines that are over and listed nowhere, ready to serve again.
    private readonly Stack<Routine> _spare = new();
    private const int MostSpare = 256;

    /// <summary>Makes spare bookkeeping ahead until <paramref name="count"/> handle-less routines may
    /// start with none made (at most the spares kept).</summary>
    public void Reserve(int count)
    {
        count = Math.Min(count, MostSpare);
        // Room for every spare it may keep: more routines than reserved ending at once grow nothing.
        _spare.EnsureCapacity(MostSpare);
        while (_spare.Count < count) _spare.Push(Routine.MakeSpare());
    }

    private void Spare(Routine r)
    {
        r.Release();
        if (_spare.Count < MostSpare) _spare.Push(r);
    }

    private Routine Begin(Routine r)
    {
        var owner = r.Owner;
        if (owner.IsDestroyed || !owner.GameObject.IsLive)
        {
            // The caller goes on with the rest of its method; the routine never runs.
            world.Log.Error($"routine cannot start on '{owner.Name}': the object is inactive or destroyed");
            r.IsRunning = false;
            return r;
        }
        (owner.Routines ??= new List<Routine>(2)).Add(r);
        _all.Add(r);
        Advance(r);
        return r;
    }

    public void Stop(Routine r)
    {
        if (!r.IsRunning) return;
        r.IsRunning = false;
        r.Owner.Routines?.Remove(r);
        _dirty = true;
    }

    public void StopAll(Component owner)
    {
        if (owner.Routines is not { Count: > 0 } list) return;
        foreach (var r in list) r.IsRunning = false;
        list.Clear();
        _dirty = true;
    }

    /// <summary>The frame's routine phase.</summary>
    public void RunDue()
    {
        int frame = world.Time.FrameCount;
        int n = _all.Count;
        for (int i = 0; i < n; i++)
        {
            var r = _all[i];
            if (!r.IsRunning || r.LastRunFrame == frame || r.Kind == Routine.WaitKind.Fixed) continue;
            if (IsDue(r, frame)) Advance(r);
        }
        Compact();
    }

    /// <summary>Right after each fixed step: resumes routines waiting for it, unless they already
    /// ran in this frame (a frame may hold two fixed steps).</summary>
    public void RunAfterFixed()
    {
        if (_fixedWaiters.Count == 0) return;
        int frame = world.Time.FrameCount;
        int n = _fixedWaiters.Count;
        for (int i = 0; i < n; i++)
        {
            var r = _fixedWaiters[i];
            if (r.IsRunning && r.Kind == Routine.WaitKind.Fixed && r.FixedReady && r.LastRunFrame != frame) Advance(r);
        }
        // Keep those still waiting; a routine is listed once, however often it yields the fixed step.
        int w = 0;
        for (int i = 0; i < _fixedWaiters.Count; i++)
        {
            var r = _fixedWaiters[i];
            if (r.IsRunning && r.Kind == Routine.WaitKind.Fixed) _fixedWaiters[w++] = r;
            else r.FixedListed = false;
        }
        _fixedWaiters.RemoveRange(w, _fixedWaiters.Count - w);
    }

    /// <summary>Marks fixed-step waiters started before this step as ready.</summary>
    public void BeforeFixed()
    {
        for (int i = 0; i < _fixedWaiters.Count; i++)
        {
            var r = _fixedWaiters[i];
            if (r.IsRunning && r.Kind == Routine.WaitKind.Fixed) r.FixedReady = true;
        }
    }

    private bool IsDue(Routine r, int frame)
    {
        var t = world.Time;
        switch (r.Kind)
        {
            case Routine.WaitKind.Frame:
            case Routine.WaitKind.Frames:
                return frame >= r.Due;
            case Routine.WaitKind.Seconds:
                return t.Ticks >= r.Due;
            case Routine.WaitKind.Realtime:
                return t.UnscaledTicks >= r.Due;
            case Routine.WaitKind.Until:
                return Check(r, expected: true);
            case Routine.WaitKind.While:
                return Check(r, expected: false);
            case Routine.WaitKind.Routine:
                return r.Awaited is not { IsRunning: true };
            default:
                return true;
        }
    }

    private bool Check(Routine r, bool expected)
    {
        try { return r.Condition!() == expected; }
        catch (Exception e)
        {
            world.Report(e, $"wait condition of a routine on '{r.Owner.Name}'");
            Stop(r);
            return false;
        }
    }

    private void Advance(Routine r)
    {
        var t = world.Time;
        bool chained = r.Kind is Routine.WaitKind.Seconds or Routine.WaitKind.Realtime;
        var previousKind = r.Kind;
        // A wait that was already due when it was yielded resumes a frame later; count from then, so
        // a long wait after a loop shorter than a frame still lasts its full time.
        long previousDue = !r.DueWasClamped ? r.Due
            : previousKind == Routine.WaitKind.Realtime ? t.UnscaledTicks : t.Ticks;
        r.DueWasClamped = false;
        r.LastRunFrame = t.FrameCount;
        r.Kind = Routine.WaitKind.None;
        r.Condition = null;
        r.Awaited = null;
        r.FixedReady = false;

        while (r.IsRunning)
        {
            if (r.Owner.IsDestroyed || !r.Owner.GameObject.IsLive) { Stop(r); return; }
            var top = r.Top;
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                world.Report(e, $"routine on '{r.Owner.Name}'");
                Stop(r);
                return;
            }
            if (!r.IsRunning) return;
            if (!more)
            {
                if (!r.Pop()) { Stop(r); return; }
                continue;
            }

            switch (top.Current)
            {
                case null:
                    r.Kind = Routine.WaitKind.Frame;
                    r.Due = t.FrameCount + 1;
                    return;
                case WaitForSeconds w:
                    r.Kind = Routine.WaitKind.Seconds;
                    SetDue(r, chained && previousKind == Routine.WaitKind.Seconds, previousDue, w.Ticks, t.Ticks);
                    return;
                case WaitForSecondsRealtime w:
                    r.Kind = Routine.WaitKind.Realtime;
                    SetDue(r, chained && previousKind == Routine.WaitKind.Realtime, previousDue, w.Ticks, t.UnscaledTicks);
                    return;
                case WaitFrames w:
                    r.Kind = Routine.WaitKind.Frames;
                    r.Due = t.FrameCount + w.Frames;
                    return;
                case WaitUntil w:
                    r.Kind = Routine.WaitKind.Until;
                    r.Condition = w.Condition;
                    return;
                case WaitWhile w:
                    r.Kind = Routine.WaitKind.While;
                    r.Condition = w.Condition;
                    return;
                case WaitForFixedUpdate:
                    r.Kind = Routine.WaitKind.Fixed;
                    if (!r.FixedListed)
                    {
                        r.FixedListed = true;
                        _fixedWaiters.Add(r);
                    }
                    return;
                case Routine other:
                    r.Kind = Routine.WaitKind.Routine;
                    r.Awaited = other;
                    return;
                case IEnumerator nested:
                    r.Push(nested);
                    continue;
                default:
                    r.Kind = Routine.WaitKind.Frame;
                    r.Due = t.FrameCount + 1;
                    return;
            }
        }
    }

    /// <summary>Due at max(previous due + length, now) right after a timed wait ended, else now + length.</summary>
    private static void SetDue(Routine r, bool chained, long previousDue, long length, long now)
    {
        long due = chained ? Math.Max(previousDue + length, now) : now + length;
        r.Due = due;
        r.DueWasClamped = due <= now;
    }

    private void Compact()
    {
        if (!_dirty) return;
        int w = 0;
        for (int i = 0; i < _all.Count; i++)
        {
            var r = _all[i];
            if (r.IsRunning) _all[w++] = r;
            // One that still waits in the fixed-step list is left to that list and then dropped.
            else if (r.Unobserved && !r.FixedListed) Spare(r);
        }
        _all.RemoveRange(w, _all.Count - w);
        _dirty = false;
    }

    internal void Clear()
    {
        foreach (var r in _all) r.IsRunning = false;
        _all.Clear();
        foreach (var r in _fixedWaiters) r.FixedListed = false;
        _fixedWaiters.Clear();
    }
}
