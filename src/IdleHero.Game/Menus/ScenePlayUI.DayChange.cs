using System.Globalization;
using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>The day change: when the time answer falls on a new local date, the daily allowances refill.</summary>
public sealed partial class ScenePlayUI
{
    public const string AttendanceDateFormat = "yyyy-MM-dd";

    /// <summary>The local date of a UTC time in the clock's zone, as invariant text: a change of the
    /// device's culture is no new day.</summary>
    public static string LocalDateText(DateTime utc, TimeZoneInfo zone) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), zone)
            .ToString(AttendanceDateFormat, CultureInfo.InvariantCulture);

    /// <summary>The time fetch's answer at the scene's start.</summary>
    public void OnServerTimeReceived(bool ok, string? error, DateTime utc)
    {
        if (!ok)
        {
            World.Log.Warning($"UTC time request failed: {error}");
            return;
        }
        var r = Record;
        string today = LocalDateText(utc, World.Clock.TimeZone);
        if (r.ATTENDANCE_DATE.Length > 0 && r.ATTENDANCE_DATE == today) return;
        r.ATTENDANCE_DATE = today;
        ReportGPGSAttendance();
        r.THIRTYDAYS_REWARD_RECEIVED = false;
        ShowThirtyDaysIfUnclaimed();
        r.RECOVERED_TODAY = false;
        r.SUMMON_AD_SPIN = [3, 3, 3];
        r.SHOP_FREE_DIA100 = 5;
        r.SHOP_FREE_DIA200 = 3;
        r.GOLD_DUN_TICKET = 2;
        r.EXP_DUN_TICKET = 2;
        for (int i = 0; i < 9; i++)
        {
            if (i < r.QUEST_DAILY_REWARDED.Length) r.QUEST_DAILY_REWARDED[i] = false;
            if (i < r.QUEST_DAILY_PROG.Length) r.QUEST_DAILY_PROG[i] = 0;
        }
    }

    /// <summary>Counts the day as attended, up to ten: only a day the games service was told of counts.</summary>
    public void ReportGPGSAttendance()
    {
        var r = Record;
        if (r.GPGS_ATTEND_COUNT > 9 || !gamesService.IsSignedIn) return;
        gamesService.ReportAchievement(r.GPGS_ATTEND_COUNT, 100f);
        r.GPGS_ATTEND_COUNT++;
    }

    public void ShowThirtyDaysIfUnclaimed()
    {
        if (FirstUntakenThirtyDaysSlot(Record) < 0) return;
        CheckThirtyDaysUI();
        panelThirtyDays?.SetActive(true);
    }
}
