/*
 * Plays the shop through a scene built by RewardScene.Create, whose callback sets the player's
 * record before a test starts. Taps go in by sprite name, Tick counts the pauses down, and InFrame
 * runs controller calls that bypass the buttons. Results are read back from the record, the
 * labels, the lock covers, the badge and the list of played sounds. A claim is governed by two
 * record fields, the number left and the pause still running, so the tests vary these and watch
 * which of them blocks a payment.
 */
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.Rewards;

/// <summary>The shop's free diamonds: five plain claims a day with their pauses, the ad-gated claims, and the shop's music.</summary>
public class ShopTests
{
    private const string Plain = "Sprite Free Dia Commit 01";
    private const string Ad = "Sprite Free Dia Commit 02";

    [Fact]
    public void FivePlainClaimsThreeHundredSecondsApartPayFiveHundredAndThenStaySpent()
    {
        using var s = RewardScene.Create(r => { r.DIA = 0; r.SHOP_FREE_DIA100 = 5; r.SHOP_FREE_DIA100_INTERVAL = 0; });
        s.Tap("Sprite Menu Shop");
        s.Tick();
        Assert.False(s.Object("Free Dia Lock 1").ActiveSelf);
        Assert.True(s.Controller.IsBadgeOn(ScenePlayUI.NBUTTON_TYPE.SHOP));
        // Claim 1 leaves 100 diamonds and "( 4 / 5 )", claim 5 leaves 500 and "( 0 / 5 )". The
        // badge goes out after a claim because the pause has begun, even with claims left.
        for (int claim = 1; claim <= 5; claim++)
        {
            s.Tap(Plain);
            Assert.Equal(100 * claim, s.Record.DIA);
            Assert.Equal($"( {5 - claim} / 5 )", s.Text("Label Free Dia Amount 1"));
            Assert.True(s.Object("Free Dia Lock 1").ActiveSelf);
            Assert.False(s.Controller.IsBadgeOn(ScenePlayUI.NBUTTON_TYPE.SHOP));

            // The cover holds the taps off, and the claim itself refuses while its pause runs.
            s.Tap(Plain);
            s.S.InFrame(() => s.Controller.ProcessFreeDiaInShop(false));
            Assert.Equal(100 * claim, s.Record.DIA);

            // The first tick shows 299 seconds, and 299 more bring the label to zero with the lock
            // still on. Only the next tick lifts it, so a pause of 300 takes 301 ticks to open.
            s.Tick();
            Assert.Equal("04:59", s.Text("Label Free Dia Time 1"));
            s.Tick(299);
            Assert.Equal("00:00", s.Text("Label Free Dia Time 1"));
            Assert.True(s.Object("Free Dia Lock 1").ActiveSelf);
            s.Tick();
            // After claims 1 to 4 the lock must have gone; after claim 5 it must stay, because the
            // count is then zero.
            Assert.Equal(claim < 5, !s.Object("Free Dia Lock 1").ActiveSelf);
        }
        Assert.Equal("t11", s.Text("Label Free Dia Time 1"));
        // A thousand ticks outlast the pause several times over, so what keeps the lock on is the
        // empty count. The direct call then shows that the claim itself refuses, without help from
        // the cover.
        s.Tick(1000);
        Assert.True(s.Object("Free Dia Lock 1").ActiveSelf);
        s.S.InFrame(() => s.Controller.ProcessFreeDiaInShop(false));
        Assert.Equal(500, s.Record.DIA);
        Assert.Equal(0, s.Record.SHOP_FREE_DIA100);
    }

    /// <summary>
    /// The rows separate the two conditions: the last remaining claim still pays, no claims left
    /// refuses without a pause, and a running pause refuses with two claims left.
    /// </summary>
    public static TheoryData<int, int, bool> AdClaims => new()
    {
        // left, pause, paid
        { 3, 0, true },
        { 1, 0, true },
        { 0, 0, false },
        { 2, 120, false },
    };

    [Theory]
    [MemberData(nameof(AdClaims))]
    public void TheAdGatedClaimIsTestedAtThePressBeforeAnyVideo(int left, int pause, bool paid)
    {
        // Planted in PendingAdReward just before the press, so a refused claim can be shown to
        // have left that field alone.
        const int untouched = -77;
        using var s = RewardScene.Create(r =>
        {
            r.DIA = 0;
            r.SHOP_FREE_DIA200 = left;
            r.SHOP_FREE_DIA200_INTERVAL = pause;
            r.SHOP_PACKAGE[1] = true; // rewards without a video: the gate grants at once
        });
        s.Tap("Sprite Menu Shop");
        // Read after the shop has opened, so the later comparison covers only the claim.
        int watched = s.Record.ADW4TCH;
        QvConst.PendingAdReward = untouched;
        s.S.InFrame(() => s.Controller.ProcessFreeDiaInShop(true));
        if (paid)
        {
            // With 3 left, the claim pays 500, leaves 2, shows "( 2 / 3 )" and starts the pause at
            // its full length.
            Assert.Equal(500, s.Record.DIA);
            Assert.Equal(left - 1, s.Record.SHOP_FREE_DIA200);
            Assert.Equal(ScenePlayUI.FreeDiaPause, s.Record.SHOP_FREE_DIA200_INTERVAL);
            Assert.Equal($"( {left - 1} / 3 )", s.Text("Label Free Dia Amount 2"));
            Assert.True(s.Object("Free Dia Lock 2").ActiveSelf);
            Assert.Equal(watched + 1, s.Record.ADW4TCH);
        }
        else
        {
            Assert.Equal(0, s.Record.DIA);
            Assert.Equal(untouched, QvConst.PendingAdReward);
            Assert.Equal(watched, s.Record.ADW4TCH);
            Assert.Equal((left, pause), (s.Record.SHOP_FREE_DIA200, s.Record.SHOP_FREE_DIA200_INTERVAL));
        }
    }

    [Fact]
    public void AVideoCompletedWithNoAdClaimLeftPaysNothingAndRewritesTheCount()
    {
        using var s = RewardScene.Create(r => { r.DIA = 10; r.SHOP_FREE_DIA200 = 0; });
        s.Tap("Sprite Menu Shop");
        // The label is blanked first, so the "( 0 / 3 )" found below must have been written again.
        // Calling GrantAdReward directly reaches the payment without passing the check made at the
        // press.
        s.S.InFrame(() => { s.Controller.lblFreeDia200Amount!.Text = ""; s.Controller.GrantAdReward(ScenePlayUI.AdRewardFreeDia200); });
        Assert.Equal(10, s.Record.DIA);
        Assert.Equal("( 0 / 3 )", s.Text("Label Free Dia Amount 2"));
        s.Tick();
        Assert.Equal("t11", s.Text("Label Free Dia Time 2"));
    }

    [Fact]
    public void TheAdClaimsOpenAgainAfterTheirPauseWithTheWatchLabel()
    {
        // The plain claims are set to zero so that they cannot light the badge. The final
        // assertion then shows that an open ad claim does not light it either.
        using var s = RewardScene.Create(r => { r.SHOP_FREE_DIA100 = 0; r.SHOP_FREE_DIA200 = 2; r.SHOP_FREE_DIA200_INTERVAL = 2; });
        // A pause of 2 reads "00:00" after two ticks and opens on the third, the same extra tick
        // as for the plain claims.
        s.Tick(2);
        Assert.Equal("00:00", s.Text("Label Free Dia Time 2"));
        s.Tick();
        Assert.False(s.Object("Free Dia Lock 2").ActiveSelf);
        Assert.Equal("t217", s.Text("Label Free Dia Time 2"));
        Assert.False(s.Controller.IsBadgeOn(ScenePlayUI.NBUTTON_TYPE.SHOP));
    }

    [Fact]
    public void TheShopPlaysItsMusicAndAnotherPanelOpenedFromItBringsBackTheStageMusic()
    {
        // Only index 2 is marked as already bought, so only the third ribbon may be hidden below.
        using var s = RewardScene.Create(r => r.SHOP_DIA_FIRST_BONUS_GOT[2] = true);
        // Drops whatever was played while the scene was set up, leaving the sounds caused by the
        // taps.
        s.Played.Clear();
        s.Tap("Sprite Menu Shop");
        Assert.Equal("SHOP", s.Played.Last(n => n is "SHOP" or "STAGE"));
        Assert.True(s.Controller.menuOpen[ScenePlayUI.ShopPanel]);
        Assert.Equal([true, true, false, true, true, true], s.Controller.goEventRibbon.Select(g => g!.ActiveSelf));

        // The other menu buttons are covered while the shop is open; a panel opened in code closes it.
        s.Tap("Sprite Menu Dungeon");
        Assert.False(s.Object("Panel Dungeon").ActiveSelf);
        s.S.InFrame(() => s.Controller.TogglePanelDungeon(true));
        Assert.Equal("STAGE", s.Played.Last(n => n is "SHOP" or "STAGE"));
        Assert.False(s.Object("Panel Shop").ActiveSelf);
        Assert.False(s.Controller.menuOpen[ScenePlayUI.ShopPanel]);
        Assert.True(s.Object("Panel Dungeon").ActiveSelf);

        s.Tap("Sprite Dungeon Close");
        s.Tap("Sprite Menu Shop");
        s.Tap("Sprite Shop Close");
        // Music and effects share one list, so the last music name and the last other name are
        // picked out separately.
        Assert.Equal("STAGE", s.Played.Last(n => n is "SHOP" or "STAGE"));
        Assert.False(s.Object("Panel Shop").ActiveSelf);
        Assert.Equal("DENIED", s.Played.Last(n => n is not ("SHOP" or "STAGE")));
    }

    [Fact]
    public void WithMusicOffTheShopStaysSilent()
    {
        using var s = RewardScene.Create(r => r.IS_BGM_ON = false);
        s.Played.Clear();
        s.Tap("Sprite Menu Shop");
        s.Tap("Sprite Shop Close");
        // Searches the whole list, so neither opening nor closing the shop may have started a
        // track.
        Assert.DoesNotContain(s.Played, n => n is "SHOP" or "STAGE");
    }
}
