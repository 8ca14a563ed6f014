namespace IdleHero.Engine.Testing;

/// <summary>
/// A device clock that only moves when told. The local time is always the UTC time seen in
/// <see cref="TimeZone"/>; setting either one moves both.
/// </summary>
public sealed class FakeClock : IClock
{
    private DateTime _utcNow;

    /// <param name="utcNow">Starting UTC time; 1 March 2024, 12:00 UTC when not given.</param>
    /// <param name="timeZone">The device's zone; UTC when not given.</param>
    public FakeClock(DateTime? utcNow = null, TimeZoneInfo? timeZone = null)
    {
        TimeZone = timeZone ?? TimeZoneInfo.Utc;
        UtcNow = utcNow ?? new DateTime(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    }

    /// <summary>A value without a kind is taken as UTC.</summary>
    public DateTime UtcNow
    {
        get => _utcNow;
        set => _utcNow = value.Kind == DateTimeKind.Local ? value.ToUniversalTime() : DateTime.SpecifyKind(value, DateTimeKind.Utc);
    }

    public TimeZoneInfo TimeZone { get; set; }

    /// <summary>
    /// The wall-clock time in <see cref="TimeZone"/>. Its kind is unspecified (local only for the
    /// machine's own zone), so converting it back with <see cref="TimeZone"/> is exact.
    /// </summary>
    public DateTime LocalNow
    {
        get => TimeZoneInfo.ConvertTimeFromUtc(_utcNow, TimeZone);
        set => _utcNow = TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(value, DateTimeKind.Unspecified), TimeZone);
    }

    public void Advance(TimeSpan span) => _utcNow += span;

    /// <summary>A zone with a fixed offset and no daylight saving, e.g. FixedZone("KST", TimeSpan.FromHours(9)).</summary>
    public static TimeZoneInfo FixedZone(string id, TimeSpan offset) => TimeZoneInfo.CreateCustomTimeZone(id, offset, id, id);
}
