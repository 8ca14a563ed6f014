using System.Collections;

namespace IdleHero.Engine;

/// <summary>Handle of a running routine; stop it through its owner.</summary>
public sealed class Routine
{
    internal enum WaitKind { None, Frame, Frames, Seconds, Realtime, Until, While, Fixed, Routine }

    internal Component Owner;
    // The innermost running body; the bodies it was nested in wait below it, a list made only when
    // a routine yields another one to run inside it.
    private IEnumerator? _top;
    private Stack<IEnumerator>? _outer;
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
        _top = body;
    }

    /// <summary>Bookkeeping made ahead for a handle-less routine: over, and holding nothing.</summary>
    internal static Routine MakeSpare() => new(null!, null!) { Unobserved = true, IsRunning = false };

    /// <summary>Started without a handle (see <see cref="Component.RunCoroutine"/>): nobody but the
    /// scheduler holds it, so once it is over it serves a later routine of that kind.</summary>
    internal bool Unobserved;

    /// <summary>A finished handle-less routine made into a new one, as the constructor makes it.</summary>
    internal void Reuse(Component owner, IEnumerator body)
    {
        Owner = owner;
        _top = body;
        _outer?.Clear();
        Kind = WaitKind.None;
        Due = 0;
        Condition = null;
        Awaited = null;
        LastRunFrame = -1;
        DueWasClamped = false;
        FixedReady = false;
        FixedListed = false;
        IsRunning = true;
    }

    /// <summary>Lets go of the owner and the body while it waits to be used again.</summary>
    internal void Release()
    {
        Owner = null!;
        _top = null;
        _outer?.Clear();
        Condition = null;
        Awaited = null;
    }

    internal IEnumerator Top => _top!;

    internal void Push(IEnumerator nested)
    {
        (_outer ??= new Stack<IEnumerator>(2)).Push(_top!);
        _top = nested;
    }

    /// <summary>Drops the innermost body; false when none is left.</summary>
    internal bool Pop()
    {
        if (_outer is { Count: > 0 } outer)
        {
            _top = outer.Pop();
            return true;
        }
        _top = null;
        return false;
    }

    /// <summary>False once the routine finished or was stopped.</summary>
    public bool IsRunning { get; internal set; } = true;
}
