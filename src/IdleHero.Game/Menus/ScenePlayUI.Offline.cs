using System.Collections;
using System.Globalization;
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>The offline reward: gold and experience of up to 300 minutes away, paid when its panel opens.</summary>
public sealed partial class ScenePlayUI
{
    public const int OfflineMinutesCap = 300;
    public const int OfflineKillsPerMinute = 50;

    public GameObject? panelOffline;
    public UiLabel? lblOfflineHuntedTime;
    public UiLabel? lblOfflineGoldAmount;
    public UiLabel? lblOfflineEXPAmount;

    public static bool TryParseStamp(string stamp, out DateTime time) =>
        DateTime.TryParseExact(stamp, "yyyy-M-d H:m", CultureInfo.InvariantCulture, DateTimeStyles.None, out time);

    /// <summary>Whole minutes from a stamp to now, truncated; null when the stamp cannot be read.</summary>
    public static long? MinutesSince(string stamp, DateTime localNow) =>
        TryParseStamp(stamp, out var from) ? (long)(localNow - from).TotalMinutes : null;

    /// <summary>The first return to the foreground after a scene load: the offline window when time has passed.</summary>
    public void CheckOfflineReward()
    {
        string stamp = Record.OFFLINE_FINISH_TIME;
        if (stamp.Length == 0) return;
        if (MinutesSince(stamp, World.Clock.LocalNow) is not { } m || m > 0)
            TogglePanelOffline(true); // a stamp that cannot be read is restamped there
    }

    /// <summary>The first play-scene start of the process opens the offline window a moment later.</summary>
    public IEnumerator ShowOfflineWindowSoon()
    {
        yield return wait125;
        TogglePanelOffline(true);
    }

    public void TogglePanelOffline(bool open)
    {
        if (!open)
        {
            panelOffline?.SetActive(false);
            return;
        }
        var r = Record;
        // After a cold start the scenes before this one have saved, and so restamped, the record:
        // the stamp the process first loaded is the one the player left with.
        string stamp = QvConst.TakeLaunchOfflineStamp() is { Length: > 0 } launch ? launch : r.OFFLINE_FINISH_TIME;
        if (stamp.Length == 0) return;
        var now = World.Clock.LocalNow;
        // Restamped before the minutes are tested, so the same time never pays twice.
        r.OFFLINE_FINISH_TIME = PlayerRecordFormat.FormatStamp(now);
        if (MinutesSince(stamp, now) is not { } minutes)
        {
            World.Log.Warning($"The offline time stamp '{stamp}' cannot be read; restamped, nothing paid.");
            return;
        }
        if (minutes <= 0) return;
        int m = (int)Math.Min(minutes, OfflineMinutesCap);
        if (lblOfflineHuntedTime is not null)
            lblOfflineHuntedTime.Text = QvConst.FormatText(26, m / 60, m % 60);
        int kills = OfflineKillsPerMinute * m;
        BigInteger gold = kills * Balance.GetHuntGoldPerKill(r, r.CURRENT_STAGE);
        AddGold(gold, true);
        if (lblOfflineGoldAmount is not null)
            lblOfflineGoldAmount.Text = XXLUnitQv.FormatLocaleLong(gold);
        long xp = Balance.GetXpPerKillAt(r, r.CURRENT_STAGE) * kills;
        if (lblOfflineEXPAmount is not null)
            lblOfflineEXPAmount.Text = XXLUnitQv.FormatLocaleLong(xp);
        ProcessXPGain(xp);
        panelOffline?.SetActive(true);
    }
}
