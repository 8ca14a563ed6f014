/*
 * Checks the gear summon buttons: what a press takes, what it grants, and when it asks for a video
 * or refuses. Each test builds its own SummonScene, whose optional callback edits the record, then
 * presses inside InFrame, either by calling ProcessGearDrop_Summon_Wrapper or by clicking a named
 * sprite. The outcome is read back from the record, the gear held per part, the banner, the labels
 * and locks, and the count of videos shown. Parts are indexed 0 to 2 throughout.
 */
using IdleHero.Game.State;

using IdleHero.Game.Tests.Menus;

namespace IdleHero.Game.Tests.Summons;

public class SummonWrapperTests
{
    /// <summary>One press: the record before (diamonds, free flag, ad summons left, interval) and what follows.</summary>
    public sealed record Press(string Name, int Count, int Dia, bool Free, int Spins, int Interval,
        int DiaAfter, int Items, int Quest, int SpinsAfter, string? Banner, int Videos)
    {
        /// <summary>
        /// Gives each theory case its short name instead of the record's full property dump.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The rows sit on the price edges: a hundred costs 7500, so 8000 leaves 500 and 7499 is
    /// refused; thirty costs 2500. Ten never takes diamonds here: it uses the free flag, then a
    /// video. A free ten lowers the ad summons from 3 to 2, while a free thirty leaves them at 3.
    /// </summary>
    public static TheoryData<Press> Presses => new()
    {
        new("100 paid", 100, 8000, false, 3, 0, 500, 100, 100, 3, null, 0),
        new("100 short", 100, 7499, false, 3, 0, 7499, 0, 0, 3, "t3", 0),
        new("30 free", 30, 0, true, 3, 0, 0, 30, 30, 3, null, 0),
        new("30 paid", 30, 2500, false, 3, 0, 0, 30, 30, 3, null, 0),
        new("30 short", 30, 2499, false, 3, 0, 2499, 0, 0, 3, "t3", 0),
        new("10 free", 10, 0, true, 3, 0, 0, 10, 10, 2, null, 0),
        new("10 video", 10, 0, false, 2, 0, 0, 0, 0, 2, null, 1),
        new("10 none left", 10, 0, false, 0, 0, 0, 0, 0, 0, "t35", 0),
        new("10 interval running", 10, 0, false, 2, 5, 0, 0, 0, 2, "t5", 0),
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_summon_button_pays_or_asks_for_a_video_or_refuses(Press c)
    {
        var (_, count, dia, free, spins, interval, diaAfter, items, quest, spinsAfter, banner, videos) = c;
        const int part = 1;
        using var s = new SummonScene(r =>
        {
            r.DIA = dia;
            // The free flags share one array: ten uses the part's own index, here 1, and thirty
            // uses 3 + part, here 4.
            r.SUMMON_FREE_SPIN[count == 10 ? part : 3 + part] = free;
            r.SUMMON_AD_SPIN[part] = spins;
            r.SUMMON_AD_INTERVAL[part] = interval;
            // The summon quests are out of the way, so the banner is the summon's own answer.
            r.QUEST_DAILY_REWARDED[7] = true;
            r.QUEST_REPEAT_PROG[6] = 1;
        });
        // Hidden first, so that a banner seen afterwards comes from the press.
        s.InFrame(() => s.Ui.goNotification!.SetActive(false));
        int questBefore = s.SummonQuest;

        s.InFrame(() => s.Ui.ProcessGearDrop_Summon_Wrapper(part, count));

        Assert.Equal(diaAfter, s.Record.DIA);
        Assert.Equal(items, s.Held(part));
        // The gear must land in the pressed part and in neither of the others.
        Assert.Equal(0, s.Held(0) + s.Held(2));
        Assert.Equal(questBefore + quest, s.SummonQuest);
        Assert.Equal(spinsAfter, s.Record.SUMMON_AD_SPIN[part]);
        Assert.Equal(banner, s.Banner);
        Assert.Equal(videos, s.Ads.Shows);
        if (free) Assert.False(s.Record.SUMMON_FREE_SPIN[count == 10 ? part : 3 + part]);
        if (banner == "t3") Assert.False(s.Ui.panelSUMMON_Pop!.ActiveSelf);
        if (banner is not null) Assert.Equal(1, s.Played("DENIED"));
        // Only the "10 video" row gets here; its ad summons go from 2 to 1 and the 300-second wait
        // starts once the video ends.
        if (videos == 1)
        {
            // Quest kind 6 and the items come with the watched video, not at the press.
            s.InFrame(() => s.Ads.End(watched: true));
            Assert.Equal(10, s.Held(part));
            Assert.Equal(questBefore + 10, s.SummonQuest);
            Assert.Equal(1, s.Record.SUMMON_AD_SPIN[part]);
            Assert.Equal(300, s.Record.SUMMON_AD_INTERVAL[part]);
        }
    }

    [Fact]
    public void The_first_thirty_shows_cost_0_then_2500()
    {
        using var s = new SummonScene(r => r.DIA = 10000);
        s.InFrame(() => s.Ui.TogglePanelSummon(true));
        Assert.Equal(["0", "0", "0"], s.Ui.lblSummonDia2500Cost.Select(l => l!.Text));
        s.InFrame(() => s.Ui.ProcessGearDrop_Summon_Wrapper(2, 30));
        Assert.Equal(10000, s.Record.DIA);
        // The label gets 40 more frames to change; only the pressed part's price, the third, may
        // do so.
        s.Step(40);
        Assert.Equal(["0", "0", "2500"], s.Ui.lblSummonDia2500Cost.Select(l => l!.Text));
    }

    [Fact]
    public void The_free_ten_needs_no_video_yet_spends_an_ad_summon_and_locks_the_button()
    {
        using var s = new SummonScene();
        // The interval is read in the frame of the press, before a timer tick can lower it from
        // 300.
        int interval = s.InFrame(() =>
        {
            s.Ui.ProcessGearDrop_Summon_Wrapper(0, 10);
            return s.Record.SUMMON_AD_INTERVAL[0];
        });
        Assert.Equal(300, interval);
        Assert.Equal(0, s.Ads.Shows);
        Assert.Equal(1, s.Record.ADW4TCH);
        Assert.Equal(2, s.Record.SUMMON_AD_SPIN[0]);
        Assert.True(s.Ui.goSummon_Ad_BtnLock[0]!.ActiveSelf);
        Assert.False(s.Ui.goSummon_Ad_BtnLock[1]!.ActiveSelf);
    }

    [Fact]
    public void The_video_summon_opens_again_after_exactly_300_one_second_ticks()
    {
        using var s = new SummonScene();
        // Everything runs in one frame, so the ticks counted are the ones made by hand.
        s.InFrame(() =>
        {
            s.Ui.ProcessGearDrop_Summon_Wrapper(0, 10);
            s.Ui.FinishSummonReveal();
            for (int i = 0; i < 299; i++) s.Ui.TickSecondTimers();
            Assert.Equal(1, s.Record.SUMMON_AD_INTERVAL[0]);
            Assert.True(s.Ui.goSummon_Ad_BtnLock[0]!.ActiveSelf);
            Assert.Equal("00:01", s.Ui.lblSummonAdSpinAmount[0]!.Text);
            // With one second left the press must still be refused, so no video is shown.
            s.Ui.ProcessGearDrop_Summon_Wrapper(0, 10);
            Assert.Equal(0, s.Ads.Shows);

            s.Ui.TickSecondTimers();
            Assert.False(s.Ui.goSummon_Ad_BtnLock[0]!.ActiveSelf);
            Assert.Equal("2 / 3", s.Ui.lblSummonAdSpinAmount[0]!.Text);
            // The free flag went with the first press, so this one asks for a video.
            s.Ui.ProcessGearDrop_Summon_Wrapper(0, 10);
            Assert.Equal(1, s.Ads.Shows);
        });
    }

    [Fact]
    public void The_one_second_timer_counts_the_interval_down_and_shows_minutes_and_seconds()
    {
        using var s = new SummonScene(r => { r.SUMMON_AD_INTERVAL[2] = 125; r.SUMMON_AD_SPIN[1] = 0; });
        s.Scene.Host.RunSeconds(5);
        // Five seconds may hold four or five ticks, hence 121 or 120, shown as 02:01 or 02:00.
        Assert.InRange(s.Record.SUMMON_AD_INTERVAL[2], 120, 121);
        Assert.Matches("^02:0[01]$", s.Ui.lblSummonAdSpinAmount[2]!.Text);
        Assert.True(s.Ui.goSummon_Ad_BtnLock[2]!.ActiveSelf);
        Assert.True(s.Ui.goSummon_Ad_BtnLock[1]!.ActiveSelf); // none left today
        Assert.Equal("0 / 3", s.Ui.lblSummonAdSpinAmount[1]!.Text);
        Assert.False(s.Ui.goSummon_Ad_BtnLock[0]!.ActiveSelf);
    }

    [Fact]
    public void Summons_from_the_panel_need_a_normal_stage_but_the_pop_up_ones_do_not()
    {
        using var s = new SummonScene(r => { r.CURRENT_MODE = 1; r.DIA = 20000; });
        // This static choice decides which part the pop-up button summons; the refused panel click
        // must leave it at 1, and the 100 items then land there for 7500.
        QvConst.SummonPart = 1;
        s.InFrame(() => s.Ui.Click("Sprite Summon Ring Dia7500"));
        Assert.Equal("t34", s.Banner);
        Assert.Equal(1, QvConst.SummonPart);
        Assert.Equal(20000, s.Record.DIA);

        s.InFrame(() => s.Ui.Click("Sprite Summon CurrentPart Dia7500"));
        Assert.Equal(12500, s.Record.DIA);
        Assert.Equal(100, s.Held(1));
    }
}
