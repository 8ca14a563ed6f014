using System.Collections;

namespace IdleHero.Engine;

/// <summary>Handle of a running routine; stop it through its owner.</summary>
public sealed class Routine
{
    internal enum WaitKind { None, Frame, Frames, Seconds, Realtime, Until, While, Fixed, Routine }

    internal readonly Component Owner;
    internal readonly Stack<IEnumerator> Stack = new(2);
    internal WaitKind Kind;
    internal long Due;             // tick, or frame number for frame waits
    internal Func<bool>? Condition;
    internal Routine? Awaited;
    internal int LastRunFrame = -1;
    internal bool DueWasClamped;
    internal bool FixedReady;
    internal bool FixedListed;     // in the scheduler's list of fixed-step waiters

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    /// <summary>False once the routine finished or was stopped.</summary>
    public bool IsRunning { get; internal set; } = true;
}
