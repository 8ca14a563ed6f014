namespace IdleHero.Engine;

/// <summary>Wall-clock time and time zone of the device; injected so tests can set them.</summary>
public interface IClock
{
    DateTime LocalNow { get; }
    DateTime UtcNow { get; }
    TimeZoneInfo TimeZone { get; }
}

/// <summary>The device's own clock.</summary>
public sealed class SystemClock : IClock
{
    public DateTime LocalNow => DateTime.Now;
    public DateTime UtcNow => DateTime.UtcNow;
    public TimeZoneInfo TimeZone => TimeZoneInfo.Local;
}
