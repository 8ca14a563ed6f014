using IdleHero.Engine;

namespace IdleHero.Game.Online;

/// <summary>
/// The desktop stand-in for the rewarded-video service: a modal overlay over the running scene
/// with a countdown and a skip button (see <c>Content.AdOverlayPanel</c>). Whether a video is there
/// is a setting: always, never, or on every n-th test. A show while another runs is ignored; each
/// accepted show completes exactly once, inside a frame update, that is on the main thread.
/// </summary>
public sealed class LocalRewardedAds : IRewardedAds
{
    private readonly World _world;
    private readonly Func<World, int, Action<bool>, AdOverlayRun?> _buildOverlay;
    private AdOverlayRun? _running;
    private long _tests;

    /// <param name="buildOverlay">Builds the overlay of a show lasting the given seconds in the
    /// world's active scene; the action is called once when it ends, true when watched.</param>
    public LocalRewardedAds(World world, AdAvailability availability, int everyNth, int countdownSeconds,
        Func<World, int, Action<bool>, AdOverlayRun?> buildOverlay)
    {
        if (availability == AdAvailability.EveryNth && everyNth < 1)
            throw new ArgumentOutOfRangeException(nameof(everyNth), everyNth, "every n-th needs n of 1 or more");
        _world = world;
        Availability = availability;
        EveryNth = everyNth;
        CountdownSeconds = Math.Max(0, countdownSeconds);
        _buildOverlay = buildOverlay;
    }

    public AdAvailability Availability { get; }
    public int EveryNth { get; }
    public int CountdownSeconds { get; }

    public bool ConsentGranted { get; private set; }
    public bool Initialized { get; private set; }

    public bool IsShowing => _running is { Ended: false, IsDestroyed: false };

    public void SetConsent(bool granted) => ConsentGranted = granted;

    public void Initialize() => Initialized = true;

    public bool IsRewardedVideoAvailable() => Availability switch
    {
        AdAvailability.Always => true,
        AdAvailability.Never => false,
        _ => ++_tests % EveryNth == 0,
    };

    public bool ShowRewardedVideo(Action<bool, string> completed)
    {
        if (IsShowing) return false;
        AdOverlayRun? run = null;
        run = _buildOverlay(_world, CountdownSeconds, watched =>
        {
            if (ReferenceEquals(_running, run)) _running = null;
            completed(watched, watched ? "Local" : "");
        });
        if (run is null) return false;
        _running = run;
        return true;
    }
}
