using System.Text.Json;
using IdleHero.Engine;
using IdleHero.Engine.Testing;
using IdleHero.Engine.UI;
using IdleHero.Game.Content;
using IdleHero.Game.Online;

namespace IdleHero.Game.Tests.Online;

public class AdStandInTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// One entry per callback run, true for watched, so comparing the whole list checks both the
    /// outcome and that it came just once.
    /// </summary>
    private readonly List<bool> _completions = [];

    public AdStandInTests()
    {
        // The overlay is looked up through ActiveScene, so a scene must be loaded and stepped
        // before a test shows a video.
        _host.Register("Ads", scene => new GameObject("Anything", scene));
        _host.LoadScene("Ads");
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private LocalRewardedAds Ads(AdAvailability availability = AdAvailability.Always, int everyNth = 1, int seconds = 3) =>
        new(_host.World, availability, everyNth, seconds, AdOverlayPanel.Build);

    /// <summary>
    /// Searched afresh on each read; a destroyed overlay counts as gone, so null means the active
    /// scene has no live one.
    /// </summary>
    private GameObject? Overlay => _host.World.ActiveScene!.RootObjects.FirstOrDefault(o => o.Name == AdOverlayPanel.RootName && !o.IsDestroyed);

    private string Countdown => Overlay!.GetComponentInChildren<AdOverlayRun>()!.countdownLabel!.Text;

    [Theory]
    [InlineData(AdAvailability.Always, 1, "TTTTTT")]
    [InlineData(AdAvailability.Never, 1, "FFFFFF")]
    [InlineData(AdAvailability.EveryNth, 1, "TTTTTT")]
    [InlineData(AdAvailability.EveryNth, 3, "FFTFFT")]
    public void Availability_follows_the_setting(AdAvailability availability, int n, string expected)
    {
        // One service answers all six questions because the count is kept between calls: with n =
        // 3 the third and sixth say yes, giving FFTFFT.
        var ads = Ads(availability, n);
        string seen = string.Concat(Enumerable.Range(0, 6).Select(_ => ads.IsRewardedVideoAvailable() ? "T" : "F"));
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void Every_nth_needs_a_positive_n()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Ads(AdAvailability.EveryNth, 0));
    }

    [Fact]
    public void A_video_counts_down_on_its_overlay_and_completes_once_as_watched()
    {
        var ads = Ads(seconds: 3);
        Assert.True(ads.ShowRewardedVideo((watched, _) => _completions.Add(watched)));
        _host.Step();
        Assert.True(ads.IsShowing);
        Assert.Equal("3", Countdown);

        // A second show while this one runs is ignored: its callback never runs.
        Assert.False(ads.ShowRewardedVideo((_, _) => _completions.Add(false)));

        // The host runs 30 frames a second: after 1 + 31 = 32 frames about 1.07 s have passed and
        // 1.93 s are left, which the label rounds up to 2.
        _host.Step(31);
        Assert.Equal("2", Countdown);
        _host.Step(57); // 89 frames: a thirtieth of a second short of three seconds
        Assert.Empty(_completions);
        _host.Step();
        Assert.Equal([true], _completions);
        Assert.False(ads.IsShowing);
        // The overlay may outlive the outcome for a while; forty more frames leave time for its
        // removal and would also expose a second callback.
        _host.Step(40);
        Assert.Null(Overlay);
        Assert.Equal([true], _completions);
    }

    [Fact]
    public void The_countdown_runs_on_real_time_when_the_game_is_slowed()
    {
        var ads = Ads(seconds: 1);
        _host.World.Time.TimeScale = 0f;
        ads.ShowRewardedVideo((watched, _) => _completions.Add(watched));
        // With TimeScale at zero, scaled time stands still, so these 31 frames, just over a
        // second, finish the video only if it counts unscaled time.
        _host.Step(31);
        Assert.Equal([true], _completions);
    }

    [Fact]
    public void Skip_ends_the_video_unwatched_once_and_a_new_one_can_follow()
    {
        var ads = Ads();
        ads.ShowRewardedVideo((watched, _) => _completions.Add(watched));
        _host.Step();
        // The button is held in a variable and clicked twice with no frame between; the second
        // click must not add another outcome.
        var skip = Overlay!.GetComponentsInChildren<UiButton>().Single(b => b.Name == AdOverlayPanel.SkipName);
        ((IUiClickHandler)skip).OnClick();
        ((IUiClickHandler)skip).OnClick();
        // 120 frames are four seconds, longer than the default three-second video, so a countdown
        // still running after the skip would add a true here.
        _host.Step(120);
        Assert.Equal([false], _completions);
        Assert.True(ads.ShowRewardedVideo((watched, _) => _completions.Add(watched)));
    }

    [Fact]
    public void A_video_whose_scene_goes_away_ends_unwatched()
    {
        var ads = Ads();
        ads.ShowRewardedVideo((watched, _) => _completions.Add(watched));
        _host.Step();
        // Loading the scene again takes the overlay away in mid-video; the callback must still
        // run, with false, and free the service for another show.
        _host.LoadScene("Ads");
        _host.Step(2);
        Assert.Equal([false], _completions);
        Assert.False(ads.IsShowing);
    }

    [Fact]
    public void The_overlay_swallows_presses_over_the_whole_screen()
    {
        var ads = Ads();
        ads.ShowRewardedVideo((watched, _) => _completions.Add(watched));
        _host.Step();
        // The cover has to take input itself and span the full 720 by 1440 area, or presses beside
        // the skip button would pass through to what lies beneath.
        var cover = Overlay!.GetComponentsInChildren<UiSprite>().Single(s => s.Name == "Ad Cover");
        Assert.True(cover.TakesInput);
        Assert.Equal(new System.Numerics.Vector2(720, 1440), cover.Size);
        Assert.Equal(AdOverlayPanel.Depth, Overlay.GetComponentInChildren<UiPanel>()!.Depth);
    }
}

public class AnalyticsLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("idlehero-analytics-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Each_event_is_one_json_line_with_its_utc_time()
    {
        var clock = new FakeClock(new DateTime(2026, 5, 1, 10, 0, 0, DateTimeKind.Utc));
        var log = new MemoryLog();
        // The "sub" folder does not exist yet, so the log has to create it before its first write.
        string path = Path.Combine(_folder, "sub", JsonLinesAnalytics.FileName);
        var analytics = new JsonLinesAnalytics(path, clock, log);

        analytics.LogEvent(AnalyticsEvents.Login, "", 0);
        clock.Advance(TimeSpan.FromSeconds(90));
        analytics.LogEvent(AnalyticsEvents.LevelUp, "level", 12);
        analytics.LogEvent(AnalyticsEvents.AdImpression, "reward", 101);

        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        // The clock moved 90 seconds after the first event, so this line must read 10:01:30, with
        // the Z that marks UTC.
        var second = JsonDocument.Parse(lines[1]).RootElement;
        Assert.Equal("2026-05-01T10:01:30.0000000Z", second.GetProperty("time").GetString());
        Assert.Equal("level_up", second.GetProperty("event").GetString());
        Assert.Equal("level", second.GetProperty("parameter").GetString());
        Assert.Equal(12, second.GetProperty("value").GetInt64());
        Assert.Equal(["login", "level_up", "ad_impression"], lines.Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()));
    }

    [Fact]
    public void Quotes_in_a_name_stay_inside_the_json_string()
    {
        // Unescaped, the quote in the event name would end its string early, and a raw line feed
        // in the parameter would split the line and make the JSON invalid.
        string line = JsonLinesAnalytics.Line(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc), "a\",\"value\":9", "p\n", -3);
        var e = JsonDocument.Parse(line).RootElement;
        Assert.Equal("a\",\"value\":9", e.GetProperty("event").GetString());
        Assert.Equal(-3, e.GetProperty("value").GetInt64());
    }

    [Fact]
    public void An_unwritable_log_costs_the_event_and_one_warning_never_the_game()
    {
        var log = new MemoryLog();
        // A plain file sits where the log's folder would have to be, so no write can succeed. Two
        // events are logged to show that the second failure adds no second warning.
        string blocker = Path.Combine(_folder, "file");
        File.WriteAllText(blocker, "");
        var analytics = new JsonLinesAnalytics(Path.Combine(blocker, JsonLinesAnalytics.FileName), new FakeClock(), log);

        analytics.LogEvent("login", "", 0);
        analytics.LogEvent("login", "", 0);

        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("analytics"));
    }
}
