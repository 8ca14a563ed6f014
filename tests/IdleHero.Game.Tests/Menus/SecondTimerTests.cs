/*
 * Checks what the play scene's once-a-second routine does to clocks, saves, offers and buffs.
 * Started prepares a scene and its record, Tick(n) makes n of those calls without waiting, and the
 * test compares the record, the labels or the static counters in QvConst. Labels and objects a
 * test wants to read are assigned to the UI before the first tick. A text such as t214 is the
 * entry of that number in the text table.
 */
using IdleHero.Game.State;
using static IdleHero.Game.Tests.Menus.ControllerFixture;
using B = IdleHero.Game.Combat.ScenePlayUI.NBUTTON_TYPE;

namespace IdleHero.Game.Tests.Menus;

/// <summary>
/// Several counters act on the call after they are full or empty, so the exact call numbers here
/// (61, 291, 581) are the behaviour under test and not rounding.
/// </summary>
public class SecondTimerTests
{
    [Theory]
    [InlineData(1, 59, 1)]
    [InlineData(1, 60, 0)]   // the 60th call brings it from 1 to 0
    [InlineData(2, 61, 0)]   // and it stops there
    [InlineData(0, 10, 60)]  // normal hunting has no dungeon clock
    public void Dungeon_time_counts_down_in_the_dungeons_only(int mode, int calls, int left)
    {
        using var s = Started(r => { r.CURRENT_MODE = mode; r.TIME_DUNGEON = 60; });
        s.Tick(calls);
        Assert.Equal(left, s.Record.TIME_DUNGEON);
    }

    /// <summary>
    /// A save needs a stage whose remainder by 5 is 1, 2 or 3. The seconds climb from 0 to 290, and
    /// the next call checks the stage and restarts them at 1, so the first check is at call 291 and
    /// the second at 581.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 290, 0)]
    [InlineData(2, 0, 291, 1)]     // the first check comes after 291 calls in normal hunting
    [InlineData(2, 0, 580, 1)]
    [InlineData(2, 0, 581, 2)]     // then every 290
    [InlineData(8, 0, 291, 1)]     // 8 mod 5 = 3
    [InlineData(15, 0, 581, 0)]    // 15 mod 5 = 0: never, but the count still restarts
    [InlineData(4, 0, 600, 0)]
    [InlineData(2, 1, 600, 0)]     // dungeon calls are not play in normal hunting
    public void The_periodic_cloud_save_runs_at_stages_ending_in_1_to_3(int stage, int mode, int calls, int saves)
    {
        // The long dungeon time keeps the dungeon row from running out within its 600 calls.
        using var s = Started(r => { r.CURRENT_STAGE = stage; r.CURRENT_MODE = mode; r.TIME_DUNGEON = 10_000; });
        s.Services.IsSignedIn = true;
        s.Tick(calls);
        Assert.Equal(saves, s.Services.Service.Count(c => c.StartsWith("cloud save")));
        int counted = mode == 0 ? calls : 0;
        // Traced: 290 calls give 290, 291 give 1, 580 give 289 % 290 + 1 = 290, 581 give 1 again
        // and 600 give 309 % 290 + 1 = 20.
        int expectedSeconds = counted < 291 ? counted : (counted - 291) % 290 + 1;
        Assert.Equal(expectedSeconds, QvConst.PlaySeconds);
    }

    [Fact]
    public void Play_minutes_count_every_61_calls_and_renew_the_offline_stamp()
    {
        // The mode is a dungeon on purpose: minutes count there too, unlike the seconds for the
        // cloud save.
        using var s = Started(r => { r.PLAYTIME_MINS = 5; r.OFFLINE_FINISH_TIME = "2024-3-1 2:0"; r.CURRENT_MODE = 1; r.TIME_DUNGEON = 10_000; });
        s.Tick(60);
        Assert.Equal(5, s.Record.PLAYTIME_MINS);
        Assert.Equal("2024-3-1 2:0", s.Record.OFFLINE_FINISH_TIME);
        s.Tick(1);
        Assert.Equal(6, s.Record.PLAYTIME_MINS);
        // The stamp is the scene clock's noon on 1 March 2024, written without leading zeros.
        Assert.Equal("2024-3-1 12:0", s.Record.OFFLINE_FINISH_TIME);
        // 61 + 122 = 183 calls are three full minutes, so the record goes from 5 to 8 while the
        // counter for this run stands at 3.
        s.Tick(122);
        Assert.Equal(8, s.Record.PLAYTIME_MINS);
        Assert.Equal(3, QvConst.PlayMinutes);
    }

    /// <summary>
    /// From 2 seconds the calls show 1, then 0, and only the third opens the offer. With none left
    /// and no wait, the label stays t11 and the button locked.
    /// </summary>
    [Theory]
    [InlineData(2, 5, new[] { "00:01", "00:00", "t214" }, false)]
    [InlineData(0, 0, new[] { "t11", "t11", "t11" }, true)]
    public void The_free_diamond_offer_counts_down_then_opens_with_the_shop_badge(int interval, int left, string[] labels, bool locked)
    {
        using var s = Started(r => { r.SHOP_FREE_DIA100_INTERVAL = interval; r.SHOP_FREE_DIA100 = left; r.SHOP_FREE_DIA200_INTERVAL = 0; r.SHOP_FREE_DIA200 = 1; });
        s.InFrame(() =>
        {
            s.Ui.lblFreeDia100Time = s.Label("100");
            s.Ui.lblFreeDia200Time = s.Label("200");
            // The lock starts in the opposite state and the badge starts off, so the final checks
            // prove that the ticks set them.
            s.Ui.goFreeDiaBtnLock[0] = s.Object("Lock 0", active: !locked);
            s.Ui.SwitchNButton(B.SHOP, false);
        });
        foreach (string label in labels)
        {
            s.Tick(1);
            Assert.Equal(label, s.Ui.lblFreeDia100Time!.Text);
        }
        Assert.Equal(locked, s.Ui.goFreeDiaBtnLock[0]!.ActiveSelf);
        // In the second row the 200 offer is open with one left, yet the shop badge stays off.
        Assert.Equal(!locked, s.Ui.IsBadgeOn(B.SHOP));
        Assert.Equal("t217", s.Ui.lblFreeDia200Time!.Text);
    }

    [Fact]
    public void Ad_summons_show_their_count_or_countdown_and_lock_while_waiting()
    {
        // Three situations at once: no spins left, spins ready, and a spin still waiting.
        using var s = Started(r => { r.SUMMON_AD_SPIN = [0, 2, 1]; r.SUMMON_AD_INTERVAL = [40, 0, 61]; });
        s.InFrame(() =>
        {
            for (int i = 0; i < 3; i++)
            {
                s.Ui.lblSummonAdSpinAmount[i] = s.Label($"Spin {i}");
                s.Ui.goSummon_Ad_BtnLock[i] = s.Object($"Lock {i}");
            }
        });
        s.Tick(1);
        Assert.Equal(["0 / 3", "2 / 3", "01:00"], s.Ui.lblSummonAdSpinAmount.Select(l => l!.Text));
        Assert.Equal([true, false, true], s.Ui.goSummon_Ad_BtnLock.Select(g => g!.ActiveSelf));
        // The first wait stays at 40 because no spins are left there; the third drops from 61 to
        // 60, shown as 01:00.
        Assert.Equal([40, 0, 60], s.Record.SUMMON_AD_INTERVAL);
    }

    [Fact]
    public void A_buff_with_one_second_left_shows_zero_once_then_turns_off()
    {
        // The second buff has a value but no time left, so the first call already switches it off.
        using var s = Started(r => { r.BUFF_AD_INTERVAL = [1, 0, 125]; r.BUFF_AD_VALUE = [4, 4, 49]; });
        s.InFrame(() =>
        {
            for (int i = 0; i < 3; i++)
            {
                s.Ui.lblBuffTime[i] = s.Label($"Time {i}");
                s.Ui.lblBuffInUseTime[i] = s.Label($"InUse {i}");
                s.Ui.goBuffInUseGray[i] = s.Object($"Gray {i}");
            }
        });
        s.Tick(1);
        // The first buff falls from 1 to 0 and still counts as on; the call that finds 0 turns it
        // off and clears its value. The third goes from 125 to 124, which is 02:04.
        Assert.Equal(["[00ff00]00:00", "[ffff00]OFF", "[00ff00]02:04"], s.Ui.lblBuffInUseTime.Select(l => l!.Text));
        Assert.Equal([4, 0, 49], s.Record.BUFF_AD_VALUE);
        s.Tick(1);
        Assert.Equal(["[ffff00]OFF", "[ffff00]OFF", "[00ff00]02:03"], s.Ui.lblBuffInUseTime.Select(l => l!.Text));
        Assert.Equal(["t244", "t244", "02:03"], s.Ui.lblBuffTime.Select(l => l!.Text));
        Assert.Equal([0, 0, 49], s.Record.BUFF_AD_VALUE);
        Assert.Equal([true, true, false], s.Ui.goBuffInUseGray.Select(g => g!.ActiveSelf));
    }

    [Fact]
    public void The_bought_deal_keeps_the_buffs_on_without_a_countdown()
    {
        using var s = Started(r => { r.EVENT_DEAL_PURCHASED = [true]; r.BUFF_AD_INTERVAL = [0, 0, 0]; r.BUFF_AD_VALUE = [4, 4, 49]; });
        s.InFrame(() => { for (int i = 0; i < 3; i++) { s.Ui.lblBuffInUseTime[i] = s.Label($"InUse {i}"); s.Ui.goBuffInUseGray[i] = s.Object($"Gray {i}"); } });
        // With no time left, a buff would lose its value on the first call, as in the test above;
        // the purchase prevents that.
        s.Tick(3);
        Assert.Equal([4, 4, 49], s.Record.BUFF_AD_VALUE);
        Assert.All(s.Ui.lblBuffInUseTime, l => Assert.Equal("[00ff00]ON", l!.Text));
        Assert.All(s.Ui.goBuffInUseGray, g => Assert.False(g!.ActiveSelf));
    }

    [Fact]
    public void Every_call_counts_a_second_of_the_play_time_quest()
    {
        using var s = Started(r => r.QUEST_REPEAT_PROG[0] = 0);
        // Kind 0 is the play-time quest and gains one per call, so 7 calls give 7.
        s.Tick(7);
        Assert.Equal(7, s.Record.QUEST_REPEAT_PROG[0]);
    }
}
