using IdleHero.Playthrough;
using Xunit.Abstractions;

namespace IdleHero.Game.Tests.Playthrough;

/// <summary>
/// The whole play scene played through its interface by the scripted player, from a fresh record,
/// with the game's rules checked after every frame and the save on disk loaded afresh at random frames.
/// </summary>
public class PlaythroughTests(ITestOutputHelper output)
{
    // A quarter to midnight, so the day changes a quarter of an hour into the run.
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
        foreach (var kind in report.ErrorKinds) output.WriteLine("error: " + kind);
    }

    [Fact]
    public void Two_simulated_hours_from_a_fresh_record_keep_every_rule_and_make_progress()
    {
        var report = Play(21, 2);
        Write(report);
        Assert.Equal(216_000, report.Frames);
        // Real progress, well past where a hero who spends nothing stalls (stage 3): this seed reaches
        // stage 44 and level 183; the bounds leave room for balance changes, not for a stalled hero.
        Assert.True(report.HighestStage >= 20, $"highest stage {report.HighestStage}");
        Assert.True(report.Level >= 60, $"level {report.Level}");
        Assert.True(report.SaveProbes > 100, $"{report.SaveProbes} save probes");
        Assert.Empty(report.ErrorKinds);
        // The errands went through the panels: the upgrade, gear, summon and quest buttons were pressed.
        Assert.All(new[] { "Sprite Stat Upgrade 01", "Sprite Equip", "Sprite SUMMON_Pop Close", "Sprite Tab Repeat", "Sprite BossIcon" },
            name => Assert.True(report.Taps.GetValueOrDefault(name) > 0, $"{name} was never tapped"));
    }

    [Fact]
    public void The_same_seed_plays_the_same_game_through_kills_and_restarts_and_another_seed_does_not()
    {
        void Kills(PlayDriver d) => d.KillChance = 1.0 / 3000;
        var first = Play(8, 0.3, Kills);
        var again = Play(8, 0.3, Kills);
        var other = Play(9, 0.3, Kills);
        output.WriteLine(first.Summary);
        output.WriteLine(other.Summary);
        Assert.True(first.Kills >= 3, $"{first.Kills} kills");
        Assert.Equal(first.Trace, again.Trace);
        Assert.Equal(first.Taps, again.Taps);
        Assert.Equal(first.Kills, again.Kills);
        Assert.NotEqual(first.Trace, other.Trace);
    }

    [Fact]
    public void Kills_at_random_frames_and_in_the_middle_of_saves_each_restart_on_the_last_completed_save()
    {
        // Every check is made inside the run: after each kill the new process must load exactly the
        // last save that completed before it, torn temporary file or moved main file notwithstanding.
        var report = Play(13, 0.4, d => { d.KillChance = 1.0 / 1500; d.TornSaveShare = 0.5; });
        Write(report);
        Assert.True(report.Kills >= 10, $"{report.Kills} kills");
        Assert.Equal(report.Kills + report.Quits + 1, report.Launches);
        Assert.Empty(report.ErrorKinds);
    }

    [Fact]
    public void The_time_service_down_slow_or_answering_garbage_stops_nothing_and_the_day_changes_once_it_is_back()
    {
        int restarts = 0;
        var report = Play(17, 0.5, d =>
        {
            d.BeforeFrame = (device, frame) =>
            {
                long minute = frame / 1800;
                device.Time.State = minute switch
                {
                    < 8 => ServiceState.Down,     // midnight passes while the service is down
                    < 14 => ServiceState.Slow,
                    < 20 => ServiceState.Garbage,
                    _ => ServiceState.Up,
                };
                // A restart in each phase, so every phase meets the request a starting scene makes.
                if (frame % (6 * 1800) == 3 * 1800) { restarts++; d.KillAndRestart(); }
            };
        });
        Write(report);
        Assert.Equal(54_000, report.Frames);
        Assert.True(restarts >= 4);
        Assert.Empty(report.ErrorKinds);
        // Back up, the new day was taken: the attendance date is the day after the start.
        Assert.True(report.TimeFailures >= 2, $"{report.TimeFailures} failed time fetches");
        Assert.Equal("2026-03-02", report.Attendance);
    }
}
