/*
 * Tests how a rewarded video turns into a summon reward. Each test sets up a SummonScene, asks for
 * a video by its reward code through WatchAdz, and lets the scripted service end it, so the grant
 * comes from the completion callback and not from the request. The pending code and the
 * initialised flag are static on QvConst, so the scene resets both before and after a test. Later
 * tests cover the ad-free route, consent, and when the service is initialised.
 */
using IdleHero.Game.Online;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.Summons;

public class AdGateTests
{
    // code, summon part that gets ten items (-1: none)
    [Theory]
    [InlineData(100, 0)]
    [InlineData(101, 1)]
    [InlineData(102, 2)]
    [InlineData(200, -1)]
    [InlineData(250, -1)]
    [InlineData(300, -1)]
    [InlineData(301, -1)]
    [InlineData(302, -1)]
    [InlineData(0, -1)]
    public void A_watched_video_is_counted_and_grants_by_its_code(int code, int summonPart)
    {
        using var s = new SummonScene();
        // The quest count is taken before the request, because the check below is on the gain: ten
        // for codes 100 to 102, nothing for the others.
        int quest = s.SummonQuest;
        bool shown = s.InFrame(() => s.Ui.WatchAdz(code));
        Assert.True(shown);
        Assert.Equal(1, s.Ads.Shows);
        Assert.Contains($"event {AnalyticsEvents.AdImpression} reward={code}", s.Scene.Services.Calls);
        s.InFrame(() => s.Ads.End(watched: true));

        Assert.Equal(1, s.Record.ADW4TCH);
        Assert.Equal(summonPart >= 0 ? quest + 10 : quest, s.SummonQuest);
        for (int p = 0; p < 3; p++)
            Assert.Equal(p == summonPart ? 10 : 0, s.Held(p));
        // Completion must clear the pending code, or a later completion could pay it again.
        Assert.Equal(MobileAdz.NoPendingReward, QvConst.PendingAdReward);
    }

    [Fact]
    public void A_skipped_video_grants_and_counts_nothing()
    {
        using var s = new SummonScene();
        s.InFrame(() => s.Ui.WatchAdz(101));
        s.InFrame(() => s.Ads.End(watched: false));
        Assert.Equal(0, s.Record.ADW4TCH);
        Assert.Equal(0, s.Held(1));
        // A skipped video leaves the three spins of the part untouched; a watched one takes the
        // count to 2.
        Assert.Equal(3, s.Record.SUMMON_AD_SPIN[1]);
    }

    [Fact]
    public void Without_a_video_the_banner_says_so_and_nothing_is_shown_or_counted()
    {
        using var s = new SummonScene();
        s.Ads.Available = false;
        bool shown = s.InFrame(() => s.Ui.WatchAdz(300));
        Assert.False(shown);
        Assert.Equal("t5", s.Banner);
        Assert.Equal(0, s.Ads.Shows);
        Assert.Equal(0, s.Record.ADW4TCH);
        Assert.DoesNotContain(s.Scene.Services.Calls, c => c.StartsWith($"event {AnalyticsEvents.AdImpression}"));
    }

    [Fact]
    public void A_request_during_a_video_is_refused_and_the_video_grants_its_own_code_once()
    {
        using var s = new SummonScene();
        s.InFrame(() => s.Ui.WatchAdz(101));
        bool second = s.InFrame(() => s.Ui.WatchAdz(300));
        Assert.False(second);
        Assert.Equal(101, QvConst.PendingAdReward);
        Assert.Equal(1, s.Ads.Shows);

        // Something writing the code behind the gate's back still cannot redirect the running video.
        QvConst.PendingAdReward = 302;
        // The callback arrives twice while the static code reads 302. Part 1 still gets ten items
        // and not twenty, so the grant rests on the code the video was started with, 101, and is
        // spent by the first callback.
        s.InFrame(() => s.Ads.End(watched: true, twice: true));

        Assert.Equal(10, s.Held(1));
        Assert.Equal(1, s.Record.ADW4TCH);
        Assert.Equal(2, s.Record.SUMMON_AD_SPIN[1]);
    }

    [Fact]
    public void A_completion_reported_twice_grants_once()
    {
        using var s = new SummonScene();
        s.InFrame(() =>
        {
            // The code is planted and the completion called directly, with no video shown. The
            // first call uses up the code, so the second finds nothing to grant or count.
            QvConst.PendingAdReward = 102;
            s.Adz.CompleteMethod(true, "");
            s.Adz.CompleteMethod(true, "");
        });
        Assert.Equal(10, s.Held(2));
        Assert.Equal(1, s.Record.ADW4TCH);
    }

    [Fact]
    public void With_the_ad_free_package_every_reward_is_granted_at_once_and_still_counted()
    {
        using var s = new SummonScene(r => r.SHOP_PACKAGE[1] = true);
        s.InFrame(() =>
        {
            Assert.True(s.Ui.WatchAdz(100));
            // Ends the reveal of the first ten items before the next request. Code 250 adds no
            // gear, so ten items are held while two videos are counted.
            s.Ui.FinishSummonReveal();
            Assert.True(s.Ui.WatchAdz(250));
        });
        Assert.Equal(0, s.Ads.Shows);
        Assert.Equal(10, s.Held(0));
        Assert.Equal(2, s.Record.ADW4TCH);
    }

    // ENV_IN_EU, GDPR_CONSENT, consent given to the service at start
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(1, true, true)]
    [InlineData(2, false, true)]
    [InlineData(0, false, true)]
    public void Consent_at_start_follows_the_stored_answer_in_the_EU_and_is_granted_elsewhere(int inEu, bool answer, bool consent)
    {
        using var s = new SummonScene(r => { r.ENV_IN_EU = inEu; r.GDPR_CONSENT = answer; });
        // The whole list is compared, so consent must also be given exactly once.
        Assert.Equal([consent], s.Ads.Consents);
        Assert.Equal(1, s.Ads.Initializations);
        Assert.True(QvConst.AdsInitialized);
    }

    [Fact]
    public void A_gate_made_by_its_first_request_initialises_the_service_before_showing()
    {
        using var s = new SummonScene();
        s.InFrame(() =>
        {
            // With the gate destroyed, WatchAdz has to make a new one, which takes its service
            // from the static DefaultService. That static is put back in the finally block so that
            // other tests don't inherit this scene's ads.
            IdleHero.Engine.World.Current!.Destroy(s.Adz.GameObject);
            QvConst.AdsInitialized = false;
            MobileAdz.DefaultService = s.Ads;
            try
            {
                Assert.True(s.Ui.WatchAdz(300));
                // One initialisation came from the scene's own set-up and the second from this
                // request.
                Assert.Equal(2, s.Ads.Initializations); // before its own start could have run
            }
            finally { MobileAdz.DefaultService = NullRewardedAds.Instance; }
        });
        Assert.Equal(2, s.Ads.Initializations);
        Assert.Equal(1, s.Ads.Shows);
    }

    [Fact]
    public void The_service_is_initialised_once_per_process()
    {
        using var s = new SummonScene();
        s.InFrame(() =>
        {
            var again = new IdleHero.Engine.GameObject("MobileAdz 2", s.Scene.World.ActiveScene).AddComponent<MobileAdz>();
            again.ads = s.Ads;
        });
        // The extra steps give the second gate time to start; the count stays at 1 because the
        // initialised flag is already set.
        s.Step(2);
        Assert.Equal(1, s.Ads.Initializations);
    }
}
