using System.Globalization;
using IdleHero.Engine.Testing;

namespace IdleHero.Playthrough;

/// <summary>How a local service behaves.</summary>
public enum ServiceState
{
    /// <summary>Answers at once, correctly.</summary>
    Up,
    /// <summary>Refuses every request.</summary>
    Down,
    /// <summary>Holds every answer until the service is up again (or the asker is gone).</summary>
    Slow,
    /// <summary>Answers at once with a body that is not what was asked for.</summary>
    Garbage,
}

/// <summary>
/// The UTC time endpoint as the processes of a device see it, on their scripted web: its answer is
/// the device's clock, refreshed once a simulated second, or a refusal, a held answer or garbage.
/// </summary>
public sealed class ScriptedTimeService
{
    public const string Url = "http://time.local.test/utc";

    private ServiceState _applied = (ServiceState)(-1);
    private int _sinceRefresh;

    public ServiceState State { get; set; } = ServiceState.Up;

    /// <summary>Brings the web's answer in line with the state; called before every frame.</summary>
    public void Apply(FakeWeb web, DateTime utcNow, bool force)
    {
        bool changed = force || _applied != State;
        _applied = State;
        if (State == ServiceState.Up && (changed || ++_sinceRefresh >= 30))
        {
            _sinceRefresh = 0;
            web.Respond(Url, utcNow.ToString("o", CultureInfo.InvariantCulture));
        }
        if (!changed) return;
        web.HoldResponses = State == ServiceState.Slow;
        switch (State)
        {
            case ServiceState.Down: web.Fail(Url, "connection refused"); break;
            case ServiceState.Garbage: web.Respond(Url, "<html><body>\u0001\u00ff not a time {\"utc\":}</body>"); break;
        }
        if (State != ServiceState.Slow && web.HeldCount > 0) web.ReleaseAll();
    }
}
