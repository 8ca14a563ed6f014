/*
 * Tests a summon batch from the button press to the last revealed slot.
 * ProcessGearDrop_Summon_Wrapper takes a part and an item count; it pays, grants and saves during
 * the press, and the reveal then only plays the result over the following frames. For that reason
 * the tests check the record straight after the press and the pop-up after stepping time. The last
 * tests cover the summon panel's pause of auto battle, which must not reach the save or outlast
 * the panel.
 */
using IdleHero.Engine;
using IdleHero.Game.State;

using IdleHero.Game.Tests.Menus;

namespace IdleHero.Game.Tests.Summons;

public class SummonBatchTests
{
    [Fact]
    public void A_hundred_from_level_0_end_at_level_1_with_50_of_100_and_one_level_up_sound()
    {
        using var s = new SummonScene(r => r.DIA = 7500);
        s.InFrame(() => s.Ui.ProcessGearDrop_Summon_Wrapper(0, 100));
        // Four seconds outlast the reveal of a hundred items, which takes about 3.3, so the labels
        // have their final values.
        s.Scene.Host.RunSeconds(4);
        // The 100 items give 100 experience: 50 complete level 0 and the other 50 stay towards the
        // 100 that level 1 needs, which fills half of the bar.
        Assert.Equal(1, s.Record.SUMMON_LV[0]);
        Assert.Equal(50, s.Record.SUMMON_LV_EXP[0]);
        Assert.Equal(1, s.Played("LEVELUP"));
        Assert.Equal("1", s.Ui.lblSummonLv[0]!.Text);
        Assert.Equal("50 / 100", s.Ui.lblSummonLvProg[0]!.Text);
        Assert.Equal(0.5f, s.Ui.sprSummonLvProg[0]!.FillAmount);
        Assert.Equal("1", s.Ui.lblSummonPop_SummonLv!.Text);
    }

    [Fact]
    public void At_the_top_level_a_batch_adds_no_experience_and_the_bar_shows_12000_of_10500()
    {
        // Level 14 is the top, where experience rests at 12000. The text shows the true numbers,
        // but the fill is held at 1 although 12000 / 10500 is more.
        using var s = new SummonScene(r => { r.SUMMON_LV[2] = 14; r.SUMMON_LV_EXP[2] = 12000; r.DIA = 7500; });
        s.InFrame(() => s.Ui.ProcessGearDrop_Summon_Wrapper(2, 100));
        s.Scene.Host.RunSeconds(4);
        Assert.Equal(14, s.Record.SUMMON_LV[2]);
        Assert.Equal(12000, s.Record.SUMMON_LV_EXP[2]);
        Assert.Equal(0, s.Played("LEVELUP"));
        Assert.Equal("12,000 / 10,500", s.Ui.lblSummonLvProg[2]!.Text);
        Assert.Equal(1f, s.Ui.sprSummonLvProg[2]!.FillAmount);
    }

    /// <summary>
    /// The columns are level, gain, level after and experience after. A gain of 150 pays 50 for
    /// level 0 and 100 for level 1, ending at level 2 with 0. On reaching level 14 the experience
    /// becomes 12000 whatever is left over, so gains of 9100 and 1,000,000 end alike.
    /// </summary>
    [Theory]
    [InlineData(0, 49, 0, 49)]
    [InlineData(0, 50, 1, 0)]
    [InlineData(0, 150, 2, 0)]
    [InlineData(13, 9099, 13, 9099)]
    [InlineData(13, 9100, 14, 12000)]
    [InlineData(0, 1_000_000, 14, 12000)]
    public void Summon_experience_takes_every_level_it_completes_and_stops_at_the_top(int level, int gain, int levelAfter, int expAfter)
    {
        using var s = new SummonScene(r => r.SUMMON_LV[1] = level);
        s.InFrame(() => s.Ui.ProcessSummonEXPGain(1, gain));
        Assert.Equal(levelAfter, s.Record.SUMMON_LV[1]);
        Assert.Equal(expAfter, s.Record.SUMMON_LV_EXP[1]);
    }

    [Fact]
    public void A_batch_cut_after_40_items_by_a_save_and_reload_keeps_all_100_items_and_the_experience()
    {
        using var s = new SummonScene(r => r.DIA = 9000);
        s.InFrame(() => s.Ui.ProcessGearDrop_Summon_Wrapper(1, 100));
        // The press shows the first slot and each further step one more, so 39 steps make 40
        // slots.
        s.Step(39);
        Assert.Equal(40, s.ShownSlots);
        Assert.True(s.Ui.SummonBatchRunning);

        var reloaded = s.InFrame(() =>
        {
            s.Record.SaveLocal();
            var fresh = new GameObject(s.Record.Name, s.Scene.World.ActiveScene).AddComponent<QvkCommon>();
            fresh.LoadLocal();
            return fresh;
        });

        // All 100 items are in the save though only 40 slots were shown, because the grant doesn't
        // wait for the reveal. The price of 7500 is gone from the 9000 diamonds as well, and
        // level, experience and quest progress are complete.
        Assert.Equal(100, reloaded.NECKLACE_HOLDING_QTY.Sum());
        Assert.Equal(1500, reloaded.DIA);
        Assert.Equal(1, reloaded.SUMMON_LV[1]);
        Assert.Equal(50, reloaded.SUMMON_LV_EXP[1]);
        Assert.Equal(100, reloaded.QUEST_REPEAT_PROG[6]);
    }

    [Fact]
    public void The_press_itself_saves_the_whole_batch()
    {
        using var s = new SummonScene(r => r.DIA = 2500);
        var saved = s.InFrame(() =>
        {
            // SaveLocal isn't called here, so the fresh record can only load what the press wrote.
            s.Ui.ProcessGearDrop_Summon_Wrapper(0, 30);
            var fresh = new GameObject(s.Record.Name, s.Scene.World.ActiveScene).AddComponent<QvkCommon>();
            fresh.LoadLocal();
            return fresh;
        });
        Assert.Equal(30, saved.WEAPON_HOLDING_QTY.Sum());
        // The used free batch must be in the same save as its items, or a reload would offer it
        // again.
        Assert.False(saved.SUMMON_FREE_SPIN[3]);
    }

    [Fact]
    public void A_hundred_play_over_about_3_3_seconds_with_the_pop_up_blocked_meanwhile()
    {
        using var s = new SummonScene(r => r.DIA = 7500);
        s.InFrame(() => s.Ui.ProcessGearDrop_Summon_Wrapper(0, 100));
        Assert.True(s.Ui.panelSUMMON_Pop!.ActiveSelf);
        Assert.True(s.Ui.goSummonPop_BigWindowBlock!.ActiveSelf);
        Assert.Equal(1, s.ShownSlots);
        Assert.Equal("0", s.Ui.lblSummonPop_SummonLv!.Text); // the level from before the batch while it plays

        // A hundred slots at about 30 a second need some 3.3 seconds, so at 3.2 a few are still
        // missing and the block is up. The range leaves room for frame rounding.
        s.Step(s.Scene.Seconds(3.2));
        Assert.True(s.Ui.goSummonPop_BigWindowBlock.ActiveSelf);
        Assert.InRange(s.ShownSlots, 95, 99);

        s.Step(s.Scene.Seconds(0.2));
        Assert.False(s.Ui.goSummonPop_BigWindowBlock.ActiveSelf);
        Assert.Equal(100, s.ShownSlots);
        Assert.False(s.Ui.SummonBatchRunning);
    }

    [Fact]
    public void A_second_batch_is_refused_while_one_plays()
    {
        // Without the free batch each accepted press costs 2500, so the diamonds show how many
        // presses went through.
        using var s = new SummonScene(r => { r.DIA = 20000; r.SUMMON_FREE_SPIN[3] = false; });
        s.InFrame(() => s.Ui.ProcessGearDrop_Summon_Wrapper(0, 30));
        s.Step(5);
        s.InFrame(() => s.Ui.ProcessGearDrop_Summon_Wrapper(0, 30));
        // The refused press must neither charge nor grant: one batch paid leaves 17500 and 30
        // items.
        Assert.Equal(17500, s.Record.DIA);
        Assert.Equal(30, s.Held(0));
        // Thirty slots take about a second, so after 1.2 the next press is accepted.
        s.Step(s.Scene.Seconds(1.2));
        s.InFrame(() => s.Ui.ProcessGearDrop_Summon_Wrapper(0, 30));
        Assert.Equal(15000, s.Record.DIA);
        Assert.Equal(60, s.Held(0));
    }

    [Fact]
    public void A_video_reward_arriving_during_a_reveal_is_granted_and_revealed_too()
    {
        using var s = new SummonScene(r => r.DIA = 7500);
        s.InFrame(() => s.Ui.ProcessGearDrop_Summon_Wrapper(0, 100));
        s.Step(3);
        // A reward already earned can't be refused as a button press is. Its reveal replaces the
        // running one, so ten slots are shown at the end, while the hundred weapons stay held.
        s.InFrame(() => s.Ui.ProcessFreeAdSpinReward(2));
        Assert.Equal(100, s.Held(0));
        Assert.Equal(10, s.Held(2));
        s.Step(s.Scene.Seconds(0.5));
        Assert.Equal(10, s.ShownSlots);
        Assert.False(s.Ui.SummonBatchRunning);
    }

    [Fact]
    public void A_slot_shows_the_high_grade_mark_of_its_own_item_only()
    {
        using var s = new SummonScene();
        // The arguments are part, gear index and slot. Index 13 is grade 13 / 4 = 3 and tier 13 %
        // 4 = 1, shown as II, and the icon name counts from one, hence necklace_14.
        s.InFrame(() => s.Ui.ShowSummonedItem(1, 13, 0));
        Assert.True(s.Ui.goSummonItemQMark[0]!.ActiveSelf);
        Assert.Equal("class_3", s.Ui.sprSummonItemClass[0]!.SpriteName);
        Assert.Equal("necklace_14", s.Ui.sprSummonItemIcon[0]!.SpriteName);
        Assert.Equal("II", s.Ui.lblSummonItemTier[0]!.Text);
        Assert.Equal("t16", s.Ui.lblSummonItemClass[0]!.Text);
        Assert.Equal(1, s.Played("BETTER_GEAR"));

        // The same slot is filled again with index 11, grade 2, so the mark left by the item
        // before it has to be switched off.
        s.InFrame(() => s.Ui.ShowSummonedItem(1, 11, 0));
        Assert.False(s.Ui.goSummonItemQMark[0]!.ActiveSelf);
        Assert.Equal(1, s.Played("CONFIRM"));
    }

    [Fact]
    public void A_restored_summon_level_out_of_range_draws_and_refreshes_without_fault()
    {
        // Levels outside 0 to 14 are read as the nearest end, 20 as 14 and -1 as 0, so that table
        // lookups stay in range.
        using var s = new SummonScene(r => { r.SUMMON_LV[0] = 20; r.SUMMON_LV[1] = -1; r.SUMMON_FREE_SPIN[3] = true; r.SUMMON_FREE_SPIN[4] = true; });
        s.InFrame(() =>
        {
            s.Ui.TogglePanelSummon(true);
            s.Ui.ProcessGearDrop_Summon_Wrapper(0, 30);
            // A second batch is refused while one plays, so the reveal is ended before the next
            // press.
            s.Ui.FinishSummonReveal();
            s.Ui.ProcessGearDrop_Summon_Wrapper(1, 30);
            s.Ui.FinishSummonReveal();
            s.Ui.TogglePanelSummonDropRate(true);
        });
        Assert.Equal(30, s.Held(0));
        Assert.Equal(30, s.Held(1));
        Assert.Equal("14", s.Ui.lblSummonLv[0]!.Text);
        Assert.Equal("0", s.Ui.lblSummonLv[1]!.Text);
        Assert.Equal(14, s.Ui.shownDropRateLevel);
        Assert.All(s.Ui.sprSummonLvProg, bar => Assert.InRange(bar!.FillAmount, 0f, 1f));
        // A top-level draw never yields grade 0.
        Assert.All(Enumerable.Range(0, 24), i => Assert.True(i >= 4 || s.Record.WEAPON_HOLDING_QTY[i] == 0));
    }

    [Fact]
    public void With_auto_battle_on_opening_the_gear_panel_from_the_summon_panel_leaves_it_on()
    {
        using var s = new SummonScene(r => r.AUTO_BATTLE = true);
        s.InFrame(() => s.Ui.TogglePanelSummon(true));
        Assert.False(s.Record.AUTO_BATTLE);
        Assert.True(s.Ui.menuOpen[2]);
        // Opening the gear panel closes the summon panel by another path than its close button,
        // and that path must also end the pause.
        s.InFrame(() => s.Ui.TogglePanelGear(true));
        Assert.True(s.Record.AUTO_BATTLE);
        Assert.False(s.Ui.menuOpen[2]);
        Assert.False(s.Ui.mainMenuPanels[2]!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_with_the_summon_panel_open_keeps_the_players_own_auto_battle(bool on)
    {
        using var s = new SummonScene(r => r.AUTO_BATTLE = on);
        s.InFrame(() => s.Ui.TogglePanelSummon(true));
        Assert.False(s.Record.AUTO_BATTLE);
        s.InFrame(() => s.Record.SaveLocal());

        // The next scene, or the next start, reads the player's choice, not the panel's pause.
        var reread = new QvkCommon();
        // The save is read into a separate record, because the live one holds the paused value,
        // false, until the panel closes.
        Assert.True(PlayerRecordFormat.TryApplySave(s.Record.PlayerStateJson, reread));
        Assert.Equal(on, reread.AUTO_BATTLE);
        Assert.False(s.Record.AUTO_BATTLE);
        s.InFrame(() => s.Ui.TogglePanelSummon(false));
        Assert.Equal(on, s.Record.AUTO_BATTLE);
        Assert.Contains($"\"AUTO_BATTLE\":{(on ? "true" : "false")}", s.Record.PlayerStateJson, StringComparison.Ordinal);
    }

    [Fact]
    public void Closing_the_summon_panel_gives_back_only_the_auto_battle_it_paused()
    {
        using var s = new SummonScene(r => r.AUTO_BATTLE = false);
        s.InFrame(() => s.Ui.Click("Sprite Menu Summon"));
        s.InFrame(() => s.Ui.Click("Sprite SUMMON Close"));
        // Auto battle was off before the panel opened, so closing must not switch it on.
        Assert.False(s.Record.AUTO_BATTLE);

        s.InFrame(() => s.Record.AUTO_BATTLE = true);
        s.InFrame(() => s.Ui.Click("Sprite Menu Summon"));
        s.InFrame(() => s.Ui.Click("Sprite Menu Summon")); // a second tap closes it
        Assert.True(s.Record.AUTO_BATTLE);
        Assert.False(s.Ui.menuOpen[2]);
    }
}
