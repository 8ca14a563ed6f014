namespace IdleHero.Engine;

/// <summary>
/// The engine clock. Everything counts in integer ticks of 1/6000 s so that a frame (1/30 s) and the
/// usual game intervals (0.01, 0.02, 0.05, 0.2 s) are exact and never drift.
/// </summary>
public sealed class GameTime
{
    public const int TicksPerSecond = 6000;
    public const int FrameTicks = TicksPerSecond / 30;
    public const int FixedTicks = TicksPerSecond / 50;

    private float _timeScale = 1f;

    /// <summary>Scaled ticks since the world started.</summary>
    public long Ticks { get; private set; }

    /// <summary>Unscaled ticks since the world started.</summary>
    public long UnscaledTicks { get; private set; }

    /// <summary>Scaled ticks the current frame advanced by.</summary>
    public long DeltaTicks { get; private set; }

    /// <summary>Number of frames stepped so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Scaled time of the current fixed step while fixed callbacks run, else the frame time.</summary>
    internal long FixedTicksNow { get; set; }

    public float Time => (float)(Ticks / (double)TicksPerSecond);
    public double TimeAsDouble => Ticks / (double)TicksPerSecond;
    public float UnscaledTime => (float)(UnscaledTicks / (double)TicksPerSecond);
    public float DeltaTime => DeltaTicks / (float)TicksPerSecond;
    public float UnscaledDeltaTime => FrameTicks / (float)TicksPerSecond;
    public float FixedDeltaTime => FixedTicks / (float)TicksPerSecond;

    /// <summary>Multiplier of the scaled clock; 0 freezes scaled time (routines on real time go on).</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be finite and not negative");
            _timeScale = value;
        }
    }

    public static long SecondsToTicks(double seconds)
    {
        if (double.IsNaN(seconds) || seconds <= 0) return 0;
        double t = Math.Round(seconds * TicksPerSecond);
        return t >= long.MaxValue / 2 ? long.MaxValue / 2 : (long)t;
    }

    internal void Advance()
    {
        FrameCount++;
        DeltaTicks = _timeScale == 1f ? FrameTicks : (long)Math.Round(FrameTicks * (double)_timeScale);
        Ticks += DeltaTicks;
        UnscaledTicks += FrameTicks;
    }
}
