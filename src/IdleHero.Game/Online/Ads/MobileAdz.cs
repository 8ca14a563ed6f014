using IdleHero.Engine;
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Online;

/// <summary>
/// The game's side of rewarded videos: initialises the service once per process, shows a video on
/// request and, when one is watched to the end, grants the reward recorded in
/// <see cref="QvConst.PendingAdReward"/>. The gate owns that code: a request made while a video
/// runs is refused before it writes anything, and a granted code is consumed, so a duplicate
/// completion grants nothing. Created on first use in any scene.
/// </summary>
[PlainService]
public sealed class MobileAdz : Singleton<MobileAdz>
{
    /// <summary>The pending code once its reward was granted or its video ended unwatched.</summary>
    public const int NoPendingReward = -1;

    /// <summary>The service the composition root chose; each component takes it when it is made.</summary>
    public static IRewardedAds DefaultService { get; set; } = NullRewardedAds.Instance;

    public IRewardedAds ads = DefaultService;
    public IAnalytics analytics = PlayServices.Analytics;
    public QvkCommon? qvkCommon;

    private bool _awaitingVideo;
    private int _showCode;

    /// <summary>A video of this scene is running; new requests are refused until it ends.</summary>
    public bool IsShowing => _awaitingVideo || ads.IsShowing;

    private QvkCommon? Record => qvkCommon is { IsDestroyed: false } r ? r : qvkCommon = World.FindObjectOfType<QvkCommon>();

    protected override void Start() => Initialize(ads, Record);

    /// <summary>
    /// Once per process: consent, then the service's initialisation. Players in the EU keep the
    /// answer they gave on the consent panel; everyone else is granted.
    /// </summary>
    public static void Initialize(IRewardedAds service, QvkCommon? record)
    {
        if (QvConst.AdsInitialized) return;
        service.SetConsent(ConsentAtStart(record));
        service.Initialize();
        QvConst.AdsInitialized = true;
    }

    public static bool ConsentAtStart(QvkCommon? record) => record is not { ENV_IN_EU: 1 } || record.GDPR_CONSENT;

    /// <summary>The consent panel and the settings' consent control pass the player's answer on.</summary>
    public void SetConsent(bool granted) => ads.SetConsent(granted);

    /// <summary>
    /// Asks for the reward <paramref name="rewardCode"/>: at once when <paramref name="free"/>, else
    /// after a watched video. False when refused (a video is running) or no video could start.
    /// </summary>
    public bool Request(int rewardCode, bool free)
    {
        if (IsShowing) return false;
        QvConst.PendingAdReward = rewardCode;
        if (free)
        {
            CompleteMethod(true, "");
            return true;
        }
        return ShowRewardVideo();
    }

    /// <summary>Shows a video for the pending code, or banner text 5 when none is available.</summary>
    public bool ShowRewardVideo()
    {
        if (IsShowing) return false;
        // Made on demand by a request, this component's start is still to come: initialise first.
        Initialize(ads, Record);
        if (!ads.IsRewardedVideoAvailable())
        {
            World.FindObjectOfType<ScenePlayUI>()?.ShowNotification(QvConst.GetText(5));
            return false;
        }
        _showCode = QvConst.PendingAdReward;
        _awaitingVideo = true;
        if (!ads.ShowRewardedVideo(OnVideoEnded))
        {
            _awaitingVideo = false;
            return false;
        }
        analytics.LogEvent(AnalyticsEvents.AdImpression, "reward", _showCode);
        return true;
    }

    private void OnVideoEnded(bool completed, string advertiser)
    {
        if (IsDestroyed || !_awaitingVideo) return;
        _awaitingVideo = false;
        // The video grants the code it was shown for, whatever was written since.
        QvConst.PendingAdReward = _showCode;
        CompleteMethod(completed, advertiser);
    }

    /// <summary>
    /// The end of a video (or a free grant): unwatched ends the request; watched counts the ad in
    /// the record and grants the pending reward, consuming its code.
    /// </summary>
    public void CompleteMethod(bool completed, string advertiser)
    {
        int code = QvConst.PendingAdReward;
        QvConst.PendingAdReward = NoPendingReward;
        if (!completed || code == NoPendingReward) return;
        if (Record is { } r) r.ADW4TCH++;
        World.FindObjectOfType<ScenePlayUI>()?.GrantAdReward(code);
    }
}
