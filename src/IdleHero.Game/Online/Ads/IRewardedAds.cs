namespace IdleHero.Game.Online;

/// <summary>
/// The rewarded-video service as the game uses it: a consent setting, one initialisation, an
/// availability test and a show whose completion says whether the video was watched to the end.
/// A service calls <c>completed</c> exactly once per show it accepted, on the main thread.
/// </summary>
public interface IRewardedAds
{
    void SetConsent(bool granted);

    void Initialize();

    /// <summary>Whether a video can be shown now; asked once per request, just before the show.</summary>
    bool IsRewardedVideoAvailable();

    /// <summary>Shows a video; false when one is already running (the new request is ignored and
    /// its callback never runs). The callback gets the completed flag and the advertiser's name.</summary>
    bool ShowRewardedVideo(Action<bool, string> completed);

    bool IsShowing { get; }
}

/// <summary>No service: never available. Serves until the composition root gives the real one.</summary>
public sealed class NullRewardedAds : IRewardedAds
{
    public static readonly NullRewardedAds Instance = new();

    public bool IsShowing => false;

    public void SetConsent(bool granted)
    {
    }

    public void Initialize()
    {
    }

    public bool IsRewardedVideoAvailable() => false;

    public bool ShowRewardedVideo(Action<bool, string> completed) => false;
}
