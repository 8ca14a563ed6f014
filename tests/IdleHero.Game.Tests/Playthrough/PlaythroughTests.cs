using IdleHero.Playthrough;
using Xunit.Abstractions;

namespace IdleHero.Game.Tests.Playthrough;

/// <summary>The whole play scene played through its interface by the scripted player.</summary>
public class PlaythroughTests(ITestOutputHelper output)
{
    // A quarter to midnight, so the day changes in the first quarter of an hour.
    private static readonly DateTime Start = new(2026, 3, 1, 23, 45, 0, DateTimeKind.Utc);

    private static PlayReport Play(int seed, double hours, Action<PlayDriver>? configure = null)
    {
        using var device = new PlayDevice(seed, Start, GameTexts.Load());
        var driver = new PlayDriver(device, seed);
        configure?.Invoke(driver);
        return driver.Play(hours);
    }

    private void Write(PlayReport report)
    {
        output.WriteLine(report.Summary);
        output.WriteLine("errands: " + string.Join(", ", report.Errands.OrderBy(e => e.Key).Select(e => $"{e.Key} {e.Value}")));
        output.WriteLine("taps: " + string.Join(", ", report.Taps.OrderByDescending(e => e.Value).Select(e => $"{e.Key} {e.Value}")));
        output.WriteLine("covered: " + string.Join(", ", report.Covered.OrderByDescending(e => e.Value).Take(30).Select(e => $"{e.Key} {e.Value}")));
        foreach (var kind in report.ErrorKinds) output.WriteLine("error: " + kind);
    }

    [Fact]
    public void Scratch()
    {
        var report = Play(11, 0.2);
        Write(report);
    }
}
