/*
 * Feeds chosen server times to the controller and checks what follows when the local date differs
 * from the stored ATTENDANCE_DATE: refilled allowances, the attendance report and the thirty days
 * panel. The record is first put into a used-up state, so a refill can be told from no refill. The
 * scene starts with its repeating timers stopped, so the answers come from the tests' own calls.
 */
using System.Globalization;
using IdleHero.Engine.Testing;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Hero;
using static IdleHero.Game.Tests.Menus.ControllerFixture;

namespace IdleHero.Game.Tests.Menus;

public class DayChangeTests
{
    /// <summary>
    /// Midday leaves room on both sides: three hours more is still 1 March in UTC.
    /// </summary>
    private static readonly DateTime Noon = new(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Each value here differs from what Refilled asks for, except SUMMON_AD_INTERVAL, which
    /// Refilled ignores because a refill must leave it at 30.
    /// </summary>
    private static void Spent(QvkCommon r)
    {
        r.SUMMON_AD_SPIN = [0, 1, 2];
        r.SHOP_FREE_DIA100 = 0;
        r.SHOP_FREE_DIA200 = 1;
        r.GOLD_DUN_TICKET = r.EXP_DUN_TICKET = 0;
        r.RECOVERED_TODAY = true;
        r.THIRTYDAYS_REWARD_RECEIVED = true;
        r.QUEST_DAILY_PROG[3] = 7;
        r.QUEST_DAILY_REWARDED[0] = true;
        r.SUMMON_AD_INTERVAL = [30, 0, 0];
    }

    /// <summary>
    /// True only when the whole set is at its daily start value; false means at least one is not,
    /// not that none was refilled.
    /// </summary>
    private static bool Refilled(QvkCommon r) =>
        r.SUMMON_AD_SPIN.SequenceEqual([3, 3, 3]) && r.SHOP_FREE_DIA100 == 5 && r.SHOP_FREE_DIA200 == 3
        && r.GOLD_DUN_TICKET == 2 && r.EXP_DUN_TICKET == 2 && !r.RECOVERED_TODAY && !r.THIRTYDAYS_REWARD_RECEIVED
        && r.QUEST_DAILY_PROG.All(p => p == 0) && !r.QUEST_DAILY_REWARDED.Any(t => t);

    [Theory]
    [InlineData("", true, 0, "2024-03-01", true)]              // fresh install
    [InlineData("2024-02-29", true, 0, "2024-03-01", true)]    // a new day
    [InlineData("2024-03-01", true, 0, "2024-03-01", false)]   // same day: nothing
    [InlineData("2024-03-01", false, 0, "2024-03-01", false)]  // the time request failed
    [InlineData("2024-03-01", true, 9, "2024-03-02", true)]    // 20:00 UTC is already the next day nine hours east
    public void A_new_local_date_refills_the_daily_allowances_once(string stored, bool ok, int zoneHours, string today, bool refilled)
    {
        using var s = Started(r => { Spent(r); r.ATTENDANCE_DATE = stored; });
        s.Host.Clock.TimeZone = FakeClock.FixedZone("Here", TimeSpan.FromHours(zoneHours));
        // In the nine-hour case this is 20:00 UTC on 1 March, which is 05:00 on 2 March locally,
        // so the stored date must be the local one.
        var utc = zoneHours > 0 ? Noon.AddHours(8) : Noon;
        s.InFrame(() => s.Ui.OnServerTimeReceived(ok, ok ? null : "down", utc));
        Assert.Equal(today, s.Record.ATTENDANCE_DATE);
        Assert.Equal(refilled, Refilled(s.Record));
        Assert.Equal(30, s.Record.SUMMON_AD_INTERVAL[0]); // intervals in progress are left alone
        // The record is used up again first; without that, the values of the first refill would
        // still be there and the check would say nothing about the second answer.
        s.InFrame(() => { Spent(s.Record); s.Ui.OnServerTimeReceived(true, null, utc); });
        Assert.False(Refilled(s.Record)); // a second answer the same day refills nothing
    }

    [Fact]
    public void A_change_of_the_device_culture_is_no_new_day()
    {
        // The culture belongs to the thread and not to the scene, so it is put back in the finally
        // block even when an assertion fails; otherwise later tests could run under ko-KR.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            using var s = Started();
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
            s.InFrame(() => s.Ui.OnServerTimeReceived(true, null, Noon));
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ko-KR");
            // The two cultures write dates differently, so a stored date that followed the culture
            // would look like a new day at 15:00 on the same date.
            s.InFrame(() => { Spent(s.Record); s.Ui.OnServerTimeReceived(true, null, Noon.AddHours(3)); });
            Assert.False(Refilled(s.Record));
            Assert.Equal("2024-03-01", s.Record.ATTENDANCE_DATE);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The report carries the count before it is raised: from 9 the call says 9 and the record then
    /// holds 10. At 10 counting and reporting stop.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1, "achievement 0 100")]
    [InlineData(true, 9, 10, "achievement 9 100")]
    [InlineData(true, 10, 10, null)]
    [InlineData(false, 3, 3, null)]   // days not reported to the service are not counted
    public void Attendance_counts_only_days_reported_to_the_games_service(bool signedIn, int count, int after, string? reported)
    {
        using var s = Started(r => r.GPGS_ATTEND_COUNT = count);
        s.Services.IsSignedIn = signedIn;
        // Drops calls made while the scene started, so the list compared below holds just those of
        // the time answer.
        s.Services.Calls.Clear();
        s.InFrame(() => s.Ui.OnServerTimeReceived(true, null, Noon));
        Assert.Equal(after, s.Record.GPGS_ATTEND_COUNT);
        Assert.Equal(reported is null ? [] : [reported], s.Services.Calls);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(20, false)]
    public void A_new_day_opens_the_thirty_days_panel_at_the_first_untaken_slot(int taken, bool opens)
    {
        using var s = Started(r => { for (int i = 0; i < taken; i++) r.THIRTYDAYS_REWARDED[i] = true; r.THIRTYDAYS_REWARD_RECEIVED = true; });
        s.InFrame(() =>
        {
            // Panel and ticks start hidden and the covers start shown, so each difference found
            // later was made by the controller.
            s.Ui.panelThirtyDays = s.Object("Panel ThirtyDays", active: false);
            for (int i = 0; i < 20; i++)
            {
                s.Ui.goThirtyDaysDiaGray[i] = s.Object($"Gray {i}");
                s.Ui.goThirtyDaysTick[i] = s.Object($"Tick {i}", active: false);
            }
        });
        s.InFrame(() => s.Ui.OnServerTimeReceived(true, null, Noon));
        Assert.Equal(opens, s.Ui.panelThirtyDays!.ActiveSelf);
        if (!opens) return;
        var covers = s.Ui.goThirtyDaysDiaGray.Select(g => g!.ActiveSelf).ToArray();
        // With three taken, slot 3 alone loses its cover, while slots 0 to 2 show ticks and keep
        // theirs. With all twenty taken there is no slot to offer and the panel stays shut.
        Assert.Equal(Enumerable.Range(0, 20).Select(i => i != taken), covers);
        Assert.Equal(Enumerable.Range(0, 20).Select(i => i < taken), s.Ui.goThirtyDaysTick.Select(g => g!.ActiveSelf));
    }
}
