namespace IdleHero.Engine;

/// <summary>Base of the things a routine can yield to wait for. Instances are immutable and reusable.</summary>
public abstract class YieldInstruction;

/// <summary>Waits scaled seconds. Yielded right after another timed wait of the same routine ended,
/// it is due at max(previous due + seconds, now), so loops keep their rate without drift.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
    internal long Ticks { get; } = GameTime.SecondsToTicks(seconds);
}

/// <summary>Waits unscaled seconds, with the same chaining rule as <see cref="WaitForSeconds"/>.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
    internal long Ticks { get; } = GameTime.SecondsToTicks(seconds);
}

/// <summary>Waits a number of frames (1 is the same as yielding null).</summary>
public sealed class WaitFrames(int frames) : YieldInstruction
{
    public int Frames { get; } = Math.Max(1, frames);
}

/// <summary>Resumes on the first frame (after this one) on which the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Resumes on the first frame (after this one) on which the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Resumes right after the next fixed step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
    public static readonly WaitForFixedUpdate Instance = new();
    private WaitForFixedUpdate() { }
}
