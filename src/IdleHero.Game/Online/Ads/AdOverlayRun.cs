using IdleHero.Engine;
using IdleHero.Engine.UI;

namespace IdleHero.Game.Online;

/// <summary>
/// The running stand-in video: counts down on the unscaled clock (a video does not slow with the
/// game), shows the seconds left, and ends exactly once: watched when the countdown runs out, not
/// watched when skipped or when its scene goes away first. The overlay removes itself when it ends.
/// </summary>
public sealed class AdOverlayRun : Component
{
    public UiLabel? countdownLabel;
    public long endTicks;
    public Action<bool>? finished;

    private bool _ended;

    public bool Ended => _ended;

    /// <summary>Whole seconds left, rounded up: 5 for the whole first second of a five-second video.</summary>
    public int SecondsLeft => (int)Math.Max(0, (endTicks - Time.UnscaledTicks + GameTime.TicksPerSecond - 1) / GameTime.TicksPerSecond);

    protected override void Start() => ShowCountdown();

    protected override void Update()
    {
        if (_ended) return;
        if (Time.UnscaledTicks >= endTicks) End(true);
        else ShowCountdown();
    }

    /// <summary>The skip button: the video ends unwatched.</summary>
    public void Skip() => End(false);

    protected override void OnDestroy() => End(false);

    private void ShowCountdown()
    {
        if (countdownLabel is not null) countdownLabel.Text = SecondsLeft.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void End(bool watched)
    {
        if (_ended) return;
        _ended = true;
        var done = finished;
        finished = null;
        if (!GameObject.IsDestroyed) World.Destroy(GameObject);
        done?.Invoke(watched);
    }
}
