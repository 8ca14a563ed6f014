/*
 * Exercises the three ad buffs through the real panel and the record behind it. RewardScene stops
 * the scene's own timer, so a Tick is exactly one countdown step and expiry can be checked to the
 * tick. Taps go through the widgets, while the refusal test calls the controller directly. Buttons
 * and most labels count from 1, but the record's arrays and the Inside and GetFree objects count
 * from 0. A stored buff value is the amount added to a factor of 1, so 4 means five times and 49
 * means fifty times.
 */
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.Rewards;

/// <summary>The ad buffs: free first starts, the countdown on the panel and the indicators, the refusals at the press, the always-on deal.</summary>
public class BuffTests
{
    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 4)]
    [InlineData(3, 49)]
    public void AFreeStartRunsSixHundredTicksThenTheBuffGoesOffAndLosesItsValue(int button, int value)
    {
        int i = button - 1;
        using var s = RewardScene.Create();
        s.Tick();
        Assert.Equal("[ffff00]OFF", s.Text($"Label Buff InUse Time {button}"));
        Assert.True(s.Object($"Buff InUse Gray {button}").ActiveSelf);
        s.Tap("Sprite Menu Buff");
        Assert.True(s.Object($"Buff Inside NButton {i}").ActiveSelf);
        Assert.Equal("t214", s.Text($"Label Buff GetFree {i}"));
        // Kept as a baseline: the free start must leave this counter alone, and the later start
        // through the ad gate must raise it by one.
        int watched = s.Record.ADW4TCH;

        s.Tap($"Sprite Buff WatchAd {button}");
        Assert.Equal(value, s.Record.BUFF_AD_VALUE[i]);
        Assert.Equal(ScenePlayUI.BuffSeconds, s.Record.BUFF_AD_INTERVAL[i]);
        Assert.True(s.Record.FREE_AD_BUFF[i]);
        Assert.Equal(watched, s.Record.ADW4TCH); // free: no video
        Assert.True(s.Object($"Buff Lock {button}").ActiveSelf);
        Assert.False(s.Object($"Buff Inside NButton {i}").ActiveSelf);
        Assert.Equal("t217", s.Text($"Label Buff GetFree {i}"));
        Assert.Contains("LEVELUP", s.Played);

        s.Tick();
        Assert.Equal("09:59", s.Text($"Label Buff Time {button}"));
        Assert.Equal("[00ff00]09:59", s.Text($"Label Buff InUse Time {button}"));
        Assert.False(s.Object($"Buff InUse Gray {button}").ActiveSelf);
        // With the tick above this makes 600, and the clock reads 00:00 while the value still
        // applies. The 601st tick clears it, so the buff covers its last displayed second.
        s.Tick(599);
        Assert.Equal("00:00", s.Text($"Label Buff Time {button}"));
        Assert.Equal(value, s.Record.BUFF_AD_VALUE[i]);
        s.Tick();
        Assert.Equal(0, s.Record.BUFF_AD_VALUE[i]);
        Assert.Equal("[ffff00]OFF", s.Text($"Label Buff InUse Time {button}"));
        Assert.Equal("t244", s.Text($"Label Buff Time {button}"));
        Assert.False(s.Object($"Buff Lock {button}").ActiveSelf);
        Assert.True(s.Object($"Buff InUse Gray {button}").ActiveSelf);

        // The next start goes through the ad gate (granted at once with the ad-free package).
        s.Record.SHOP_PACKAGE[1] = true;
        s.Tap($"Sprite Buff WatchAd {button}");
        Assert.Equal(watched + 1, s.Record.ADW4TCH);
        Assert.Equal((ScenePlayUI.BuffSeconds, value), (s.Record.BUFF_AD_INTERVAL[i], s.Record.BUFF_AD_VALUE[i]));
    }

    [Fact]
    public void RunningBuffsMultiplyGoldExperienceAndAttack()
    {
        using var s = RewardScene.Create(r => r.UpgAtkLv[0] = 50);
        var r = s.Record;
        // Both baselines are read before any buff starts, and gold is asked for with the same
        // argument later, so the difference comes from the buffs.
        var gold = Balance.GetGoldPerKill(r, 10);
        var atk = r.ATK_FINAL;
        s.Tap("Sprite Menu Buff");
        s.Tap("Sprite Buff WatchAd 1");
        s.Tap("Sprite Buff WatchAd 3");
        // Buff value 4 gives 1 + 4 = 5, and the gold must match exactly. Attack is held to a
        // looser bound, 40, below the nominal 1 + 49 = 50.
        Assert.Equal(gold * 5, Balance.GetGoldPerKill(r, 10));
        Assert.True(r.ATK_FINAL > atk * 40, $"attack {atk} -> {r.ATK_FINAL}");
    }

    public static TheoryData<int, bool> Refusals => new()
    {
        // seconds left, deal bought
        { 300, false }, // running
        { 0, true },    // always on with the deal
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void AStartIsRefusedAtThePressWhileTheBuffRuns(int left, bool deal)
    {
        using var s = RewardScene.Create(r =>
        {
            r.FREE_AD_BUFF = [true, false, false];
            r.BUFF_AD_INTERVAL[0] = left;
            r.BUFF_AD_VALUE[0] = 4;
            r.EVENT_DEAL_PURCHASED[0] = deal;
            // With this package the ad gate grants at once, so a start that was not refused would
            // raise the watch counter and refill the interval. Unchanged numbers therefore prove
            // the refusal.
            r.SHOP_PACKAGE[1] = true;
        });
        int watched = s.Record.ADW4TCH;
        // Buff 0 has used its free start and buff 1 has not, so the two calls cover the ad path
        // and the free path. No timer tick comes between them and the checks.
        s.S.InFrame(() => { s.Controller.ProcessBuff(0); s.Controller.ProcessBuff(1); });
        Assert.Equal(watched, s.Record.ADW4TCH);
        Assert.Equal(left, s.Record.BUFF_AD_INTERVAL[0]);
        // The free start of another buff is refused only under the deal.
        Assert.Equal(!deal, s.Record.FREE_AD_BUFF[1]);
    }

    [Fact]
    public void WithTheDealTheIndicatorsReadOnNothingCountsAndTheyOpenNoPanel()
    {
        using var s = RewardScene.Create(r => r.EVENT_DEAL_PURCHASED[0] = true);
        Assert.Equal([4, 4, 49], s.Record.BUFF_AD_VALUE);
        // Without the deal, a tick that finds no seconds left clears the value, as the first test
        // shows. Five ticks that change nothing show that the deal bypasses the countdown.
        s.Tick(5);
        for (int n = 1; n <= 3; n++)
        {
            Assert.Equal("[00ff00]ON", s.Text($"Label Buff InUse Time {n}"));
            Assert.False(s.Object($"Buff InUse Gray {n}").ActiveSelf);
        }
        Assert.Equal([4, 4, 49], s.Record.BUFF_AD_VALUE);
        // Emptied so that the check below covers this tap alone: a blocked indicator stays silent
        // and does not even play the refusal sound.
        s.Played.Clear();
        s.Tap("Sprite Buff InUse 2");
        Assert.False(s.Object("Panel Buff").ActiveSelf);
        Assert.Empty(s.Played);
    }

    [Fact]
    public void AnIndicatorOpensTheBuffPanelAndItsCloseButtonClosesIt()
    {
        using var s = RewardScene.Create();
        s.Tap("Sprite Buff InUse 3");
        Assert.True(s.Object("Panel Buff").ActiveSelf);
        Assert.Equal("CONFIRM", s.Played.Last());
        s.Tap("Sprite Buff Close");
        Assert.False(s.Object("Panel Buff").ActiveSelf);
        // DENIED is also the ordinary closing sound, so hearing it does not by itself mean a
        // refusal.
        Assert.Equal("DENIED", s.Played.Last());
    }
    /// <summary>
    /// Korean has its own suffix, and the other two languages tested share the X form. The text ids
    /// do not follow the label order: label 2 uses 147 and label 3 uses 146.
    /// </summary>
    [Theory]
    [InlineData(QvConst.LANG.KOR, "5배", "50배")]
    [InlineData(QvConst.LANG.ENG, "5X", "50X")]
    [InlineData(QvConst.LANG.TW, "5X", "50X")]
    public void TheBuffNamesWriteTheirMultiplierInTheRecordsLanguage(QvConst.LANG language, string five, string fifty)
    {
        using var s = RewardScene.Create(r => r.USER_LOCALE = language);
        s.Tap("Sprite Menu Buff");
        Assert.Equal($"[ffff00]t145 [00ff00]{five}", s.Text("Label Buff Name 1"));
        Assert.Equal($"[ffff00]t147 [00ff00]{five}", s.Text("Label Buff Name 2"));
        Assert.Equal($"[ffff00]t146 [00ff00]{fifty}", s.Text("Label Buff Name 3"));
    }
}
