using System.Globalization;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// The one-second timer, repeated from the scene's start: dungeon time, the periodic cloud save, the
/// free-diamond, ad-summon and ad-buff countdowns with their labels, quest seconds and play minutes.
/// The countdown widgets belong to the shop, summon and buff panels, which bind them.
/// </summary>
public sealed partial class ScenePlayUI
{
    /// <summary>Timer calls in normal hunting between two periodic cloud saves, counted from 1.</summary>
    public const int CloudSaveCheckAt = 290;

    public GameObject?[] goFreeDiaBtnLock = new GameObject?[2];
    public UiLabel? lblFreeDia100Time;
    public UiLabel? lblFreeDia200Time;
    public GameObject?[] goBuffInUseGray = new GameObject?[3];
    public GameObject?[] goBuffBtnLock = new GameObject?[3];
    public UiLabel?[] lblBuffTime = new UiLabel?[3];
    public UiLabel?[] lblBuffInUseTime = new UiLabel?[3];

    public void TickSecondTimers()
    {
        TickDungeonTime();
        TickPeriodicCloudSave();
        TickFreeDiaOffers();
        TickAdSummonTimers();
        TickAdBuffs();
        PlusQuestProg(0, 1);
        TickPlayMinutes();
    }

    /// <summary>"mm:ss" of a number of seconds.</summary>
    public static string CountdownText(int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:00}:{seconds % 60:00}");

    private void TickDungeonTime()
    {
        var r = Record;
        if (r.CURRENT_MODE is not (1 or 2) || r.TIME_DUNGEON < 1) return;
        r.TIME_DUNGEON--;
        if (r.TIME_DUNGEON == 0) OnDungeonTimeUp();
    }

    /// <summary>The dungeon's time ran out; the dungeon work supplies the exit.</summary>
    partial void OnDungeonTimeUp();

    // Counts calls in normal hunting only; at the check the stages whose number ends in 1..3 or 6..8
    // save to the cloud, and the count starts again either way.
    private void TickPeriodicCloudSave()
    {
        var r = Record;
        if (r.CURRENT_MODE != 0) return;
        int due = QvConst.PlaySeconds % 300;
        QvConst.PlaySeconds++;
        if (due != CloudSaveCheckAt) return;
        if (r.CURRENT_STAGE % 5 is 1 or 2 or 3)
        {
            r.OFFLINE_FINISH_TIME = PlayerRecordFormat.FormatStamp(World.Clock.LocalNow);
            SaveCloud();
        }
        QvConst.PlaySeconds = 1;
    }

    private void TickFreeDiaOffers()
    {
        var r = Record;
        if (r.SHOP_FREE_DIA100_INTERVAL >= 1)
        {
            r.SHOP_FREE_DIA100_INTERVAL--;
            SetTimerText(lblFreeDia100Time, CountdownText(r.SHOP_FREE_DIA100_INTERVAL));
        }
        else if (r.SHOP_FREE_DIA100 >= 1)
        {
            goFreeDiaBtnLock[0]?.SetActive(false);
            SetTimerText(lblFreeDia100Time, QvConst.GetText(214));
            SwitchNButton(NBUTTON_TYPE.SHOP, true);
        }
        else
        {
            goFreeDiaBtnLock[0]?.SetActive(true);
            SetTimerText(lblFreeDia100Time, QvConst.GetText(11));
        }

        if (r.SHOP_FREE_DIA200_INTERVAL >= 1)
        {
            r.SHOP_FREE_DIA200_INTERVAL--;
            SetTimerText(lblFreeDia200Time, CountdownText(r.SHOP_FREE_DIA200_INTERVAL));
        }
        else if (r.SHOP_FREE_DIA200 >= 1)
        {
            goFreeDiaBtnLock[1]?.SetActive(false);
            SetTimerText(lblFreeDia200Time, freeDia200Ready.Of(QvConst.GetText(217)));
        }
        else
        {
            goFreeDiaBtnLock[1]?.SetActive(true);
            SetTimerText(lblFreeDia200Time, QvConst.GetText(11));
        }
    }

    private void TickAdBuffs()
    {
        var r = Record;
        if (r.EVENT_DEAL_PURCHASED.Length > 0 && r.EVENT_DEAL_PURCHASED[0])
        {
            // The bought deal keeps every buff on without a countdown.
            for (int i = 0; i < 3; i++)
            {
                if (goBuffInUseGray[i] is not { ActiveSelf: true } gray) continue;
                gray.SetActive(false);
                SetTimerText(lblBuffInUseTime[i], "[00ff00]ON");
            }
            return;
        }
        for (int i = 0; i < 3 && i < r.BUFF_AD_INTERVAL.Length; i++)
        {
            if (r.BUFF_AD_INTERVAL[i] >= 1)
            {
                r.BUFF_AD_INTERVAL[i]--;
                goBuffBtnLock[i]?.SetActive(true);
                goBuffInUseGray[i]?.SetActive(false);
                SetTimerText(lblBuffTime[i], CountdownText(r.BUFF_AD_INTERVAL[i]));
                SetTimerText(lblBuffInUseTime[i], "[00ff00]" + CountdownText(r.BUFF_AD_INTERVAL[i]));
            }
            else
            {
                goBuffBtnLock[i]?.SetActive(false);
                goBuffInUseGray[i]?.SetActive(true);
                SetTimerText(lblBuffInUseTime[i], "[ffff00]OFF");
                SetTimerText(lblBuffTime[i], QvConst.GetText(244));
                if (i < r.BUFF_AD_VALUE.Length) r.BUFF_AD_VALUE[i] = 0;
            }
        }
    }

    // A minute every 61 calls: the count runs 0..60 and the call that finds 60 counts the minute.
    private void TickPlayMinutes()
    {
        if (QvConst.MinuteTicks >= 60)
        {
            QvConst.MinuteTicks = 0;
            QvConst.PlayMinutes++;
            Record.OFFLINE_FINISH_TIME = PlayerRecordFormat.FormatStamp(World.Clock.LocalNow);
            Record.PLAYTIME_MINS++;
            return;
        }
        QvConst.MinuteTicks++;
    }

    // The ready text of the second free offer, its line marks made line breaks once per text, and
    // not again in every new scene: shared by every play scene (of any world, on any thread).
    private static readonly LineBreakText freeDia200Ready = new();

    /// <summary>Makes the timers' fixed texts ahead (at the level build): an offer that becomes ready in
    /// the middle of the hunt then shows one made already. Only a text the table holds; nothing is shown.</summary>
    public static void PrepareTimerTexts()
    {
        if (QvConst.TextTable.TryGetValue(217, out var ready)) freeDia200Ready.Of(ready);
    }

    private sealed class LineBreakText
    {
        // The text and what it was made from, replaced whole.
        private sealed record Made(string Source, string Text);
        private Made? _made;

        public string Of(string source)
        {
            var made = _made;
            if (made is null || !ReferenceEquals(made.Source, source))
                _made = made = new Made(source, source.Replace("@", "\n"));
            return made.Text;
        }
    }

    private static void SetTimerText(UiLabel? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
