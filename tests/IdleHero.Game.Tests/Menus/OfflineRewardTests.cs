/*
 * Checks how the time between the saved stamp and the test clock becomes gold, experience and an
 * open reward panel. Each test starts a fixture scene with a chosen OFFLINE_FINISH_TIME, attaches
 * the panel where it is needed, and calls the controller inside a frame. Opening the panel both
 * pays and moves the stamp to the current minute, which is why a second opening pays nothing.
 */
using System.Globalization;
using IdleHero.Game.State;
using static IdleHero.Game.Tests.Menus.ControllerFixture;

namespace IdleHero.Game.Tests.Menus;

public class OfflineRewardTests
{
    /// <summary>
    /// Has to equal the fixture clock's time in the game's own stamp format, which has no leading
    /// zeros.
    /// </summary>
    private const string Now = "2024-3-1 12:0";

    /// <summary>
    /// Each row pairs a stamp with the minutes paid at Now. From 10:45 to 12:00 is 75; ten hours
    /// would be 600 but stops at 300.
    /// </summary>
    public static TheoryData<string, int> Stamps => new()
    {
        { "2024-3-1 2:0", 300 },       // ten hours away pays the cap
        { "2024-3-1 10:45", 75 },
        { "2024-3-1 11:59", 1 },
        { Now, 0 },                    // no whole minute
        { "2024-3-1 13:0", 0 },        // a clock set back
        { "", 0 },                     // fresh install
        { "1/3/2024 10:00", 0 },       // written in another culture's style: restamped, nothing paid
        { "garbage", 0 },
    };

    [Theory]
    [MemberData(nameof(Stamps))]
    public void Time_away_pays_fifty_kills_a_minute_up_to_five_hours(string stamp, int minutes)
    {
        using var s = Started(r => { r.CURRENT_STAGE = 7; r.HIGHEST_STAGE = 7; r.GOLD = 0; r.OFFLINE_FINISH_TIME = stamp; });
        s.InFrame(() =>
        {
            s.Ui.panelOffline = s.Object("Panel Offline", active: false);
            s.Ui.lblOfflineHuntedTime = s.Label("Hunted");
            s.Ui.lblOfflineGoldAmount = s.Label("Gold");
        });
        var xpBefore = s.Record.XP;
        int levelBefore = s.Record.LV;
        s.InFrame(() => s.Ui.TogglePanelOffline(true));
        // For 75 minutes this is 75 * 50 = 3750 kills at the stage 7 hunting price.
        var gold = minutes * 50 * Balance.GetHuntGoldPerKill(s.Record, 7);
        Assert.Equal(gold, s.Record.GOLD);
        Assert.Equal(minutes > 0, s.Ui.panelOffline!.ActiveSelf);
        // An unreadable or future stamp is replaced by the current time, while an empty one is
        // left as it was.
        Assert.Equal(stamp.Length == 0 ? "" : Now, s.Record.OFFLINE_FINISH_TIME);
        if (minutes == 0)
        {
            Assert.Equal(xpBefore, s.Record.XP);
            return;
        }
        Assert.Equal(QvConst.FormatText(26, minutes / 60, minutes % 60), s.Ui.lblOfflineHuntedTime!.Text);
        Assert.Equal(XXLUnitQv.FormatLocaleLong(gold), s.Ui.lblOfflineGoldAmount!.Text);
        // Enough experience raises the level and can leave XP lower than before, so either sign of
        // growth counts.
        Assert.True(s.Record.LV > levelBefore || s.Record.XP > xpBefore);
        s.InFrame(() => { s.Ui.TogglePanelOffline(false); s.Ui.TogglePanelOffline(true); });
        Assert.Equal(gold, s.Record.GOLD); // the same time never pays twice
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_return_from_inside_a_dungeon_pays_hunting_gold_of_the_current_stage(int mode)
    {
        using var s = Started(r =>
        {
            r.CURRENT_STAGE = 30; r.HIGHEST_STAGE = 30; r.GOLD = 0;
            r.CURRENT_MODE = mode; r.GOLD_DUN_CURRENT_STAGE = 12;
            r.OFFLINE_FINISH_TIME = "2024-3-1 11:0";
        });
        s.InFrame(() => s.Ui.TogglePanelOffline(true));
        var huntingPerKill = Balance.GetHuntGoldPerKill(s.Record, 30);
        Assert.Equal(60 * 50 * huntingPerKill, s.Record.GOLD);
        // With the mode back at 0 the general price equals the hunting price, which shows that the
        // 60 * 50 = 3000 kills were paid at the hunting rate and not a dungeon's.
        s.Record.CURRENT_MODE = 0;
        Assert.Equal(Balance.GetGoldPerKill(s.Record, 30), huntingPerKill);
    }

    [Theory]
    [InlineData("2024-3-1 11:0", true)]
    [InlineData(Now, false)]
    [InlineData("", false)]
    public void The_first_resume_opens_the_window_only_when_time_has_passed(string stamp, bool opens)
    {
        using var s = Started(r => r.OFFLINE_FINISH_TIME = stamp);
        s.InFrame(() => s.Ui.panelOffline = s.Object("Panel Offline", active: false));
        s.InFrame(() => s.Ui.CheckOfflineReward());
        Assert.Equal(opens, s.Ui.panelOffline!.ActiveSelf);
    }

    [Fact]
    public void The_stamp_is_invariant_text_whatever_the_device_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // This culture's default calendar is not Gregorian, so a stamp formatted with the
            // current culture would carry another year.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ar-SA");
            using var s = Started(r => r.OFFLINE_FINISH_TIME = "2024-3-1 11:30");
            // Opening the quit panel writes the stamp.
            s.InFrame(() => s.Ui.TogglePanelQuit(true));
            Assert.Equal(Now, s.Record.OFFLINE_FINISH_TIME);
            Assert.Equal(30L, IdleHero.Game.Combat.ScenePlayUI.MinutesSince("2024-3-1 11:30", s.Host.Clock.LocalNow));
        }
        finally
        {
            // Restored even when an assertion throws, so later tests on this thread don't inherit
            // the culture.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
