/*
 * Tests the level rewards and the drop rates of the summon panels. The reward tests set a part's
 * summon level and taken flags, claim through the UI, and check record, badges and locks together.
 * The rate tests compare the shown percentages with fixed values and then with a large seeded draw
 * from Balance, so that the panel can't drift from what players really get.
 */
using IdleHero.Engine;
using IdleHero.Game.Combat;
using IdleHero.Game.State;
using B = IdleHero.Game.Combat.ScenePlayUI.NBUTTON_TYPE;

using IdleHero.Game.Tests.Menus;

namespace IdleHero.Game.Tests.Summons;

public class SummonRewardTests
{
    // part, slot, summon level, already taken | diamonds paid, gear index added (-1 none)
    [Theory]
    [InlineData(0, 0, 1, false, 2500, -1)]
    [InlineData(2, 3, 4, false, 10000, -1)]
    [InlineData(1, 4, 5, false, 0, 20)]
    [InlineData(0, 7, 14, false, 0, 23)]
    [InlineData(2, 13, 14, false, 35000, -1)]
    [InlineData(0, 3, 3, false, 0, -1)]   // level 4 not reached
    [InlineData(0, 0, 5, true, 0, -1)]    // taken before
    [InlineData(1, 14, 14, false, 0, -1)] // would need level 15
    [InlineData(1, 14, 99, false, 0, -1)] // a restored level past the top changes nothing
    public void A_level_reward_pays_once_and_only_for_a_reached_level(int part, int slot, int level, bool taken, int diamonds, int gear)
    {
        using var s = new SummonScene(r =>
        {
            r.SUMMON_LV[part] = level;
            (part switch { 0 => r.SUMMON_LV_REWARDED_A, 1 => r.SUMMON_LV_REWARDED_B, _ => r.SUMMON_LV_REWARDED_C })[slot] = taken;
        });
        s.InFrame(() =>
        {
            // Slot n needs level n + 1, and a diamond reward pays 2500 for each level: slot 3 at
            // level 4 pays 10000. The claim is made twice, so a second payment would show in the
            // sums below.
            s.Ui.SummonLvRewardReceive(part, slot);
            s.Ui.SummonLvRewardReceive(part, slot);
        });
        bool paid = diamonds > 0 || gear >= 0;
        Assert.Equal(diamonds, s.Record.DIA);
        // Every counter is checked, so gear added at a wrong index fails as well.
        for (int i = 0; i < 25; i++)
            Assert.Equal(i == gear ? 1 : 0, s.Holdings(part)[i]);
        // A refused claim must not mark the slot as taken, or the reward would be lost once the
        // level is reached.
        Assert.Equal(paid || taken, s.Ui.SummonRewardTaken(part, slot));
        Assert.Equal(paid ? 1 : 0, s.Played("SPEND"));
    }

    [Fact]
    public void Badges_light_for_a_reached_untaken_reward_and_go_out_when_it_is_taken()
    {
        // Level 2 reaches slots 0 and 1. Slot 0 is taken, so slot 1 alone keeps the badge lit.
        using var s = new SummonScene(r => { r.SUMMON_LV[1] = 2; r.SUMMON_LV_REWARDED_B[0] = true; });
        s.InFrame(() => s.Ui.CheckSummonLvRewardNButton());
        Assert.Equal([false, true, false], s.Ui.goSummonLvRewardNButton.Select(b => b!.ActiveSelf));
        Assert.True(s.Ui.IsBadgeOn(B.SUMMON));

        // Icon numbers count from one: B 02 is slot 1 of part 1 and pays 2 * 2500 = 5000.
        s.InFrame(() => s.Ui.Click("Sprite Reward Icon B 02"));
        Assert.Equal(5000, s.Record.DIA);
        Assert.All(s.Ui.goSummonLvRewardNButton, b => Assert.False(b!.ActiveSelf));
        Assert.False(s.Ui.IsBadgeOn(B.SUMMON));
    }

    [Fact]
    public void The_reward_panel_unlocks_reached_slots_and_marks_taken_ones()
    {
        using var s = new SummonScene(r => { r.SUMMON_LV[2] = 3; r.SUMMON_LV_REWARDED_C[1] = true; });
        s.InFrame(() => s.Ui.Click("Sprite Summon Lv Reward Chest Necklace"));
        Assert.True(s.Ui.panelSummonLvReward!.ActiveSelf);
        // Level 3 reaches slots 0 to 2. The lock is also on for slot 1, since it covers taken
        // slots as well as unreached ones; the mark checked next tells the two apart.
        Assert.Equal([false, true, false, true], s.Ui.goSummonLockC.Take(4).Select(l => l!.ActiveSelf));
        Assert.Equal([false, true, false, false], s.Ui.goSummonLvRewardGotC.Take(4).Select(m => m!.ActiveSelf));
        Assert.All(s.Ui.goSummonLockA, l => Assert.True(l!.ActiveSelf));
    }

    [Theory]
    [InlineData(0, "85.7%", "10%", "3.5%", "0.8%", "0%", "0%")]      // 9,930: the shortfall goes to grade 0
    [InlineData(4, "47%", "30%", "17.5%", "4.5%", "1%", "0%")]      // 10,005: the last grade is cut off
    [InlineData(9, "0%", "53.9%", "35%", "9%", "2%", "0.1%")]
    [InlineData(10, "0%", "49.3%", "38.5%", "9.9%", "2.2%", "0.1%")]  // 10,001: one cut from the last
    [InlineData(14, "0.05%", "30.8%", "52.5%", "13.5%", "3%", "0.15%")] // 9,995: grade 0 with a zero weight
    public void The_drop_rates_are_what_the_draw_really_gives(int level, params string[] expected)
    {
        var rates = ScenePlayUI.SummonGradeRates(level);
        // Rates are in ten-thousandths and must fill the whole range. At level 0 the weights add
        // up to 9,930, and the missing 70 go to grade 0, giving 8570 or 85.7%.
        Assert.Equal(10000, rates.Sum());
        Assert.Equal(expected, rates.Select(ScenePlayUI.FormatSummonRate));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(10)]
    [InlineData(14)]
    public void A_seeded_draw_over_many_batches_matches_the_shown_rates(int level)
    {
        const int draws = 200_000;
        var record = GameObject.CreateTemplate("Record").AddComponent<QvkCommon>();
        record.SUMMON_LV = [level, level, level];
        // A fixed seed for each level makes the draw repeatable, so the bounds below can't fail by
        // chance from run to run.
        var rng = new RandomSource(7 + level);
        var grades = new int[6];
        var tiers = new int[4];
        for (int i = 0; i < draws; i++)
        {
            int id = Balance.RollSummonGearId(record, rng, 1);
            // The hundreds hold the part plus one, and the rest is the gear index. For example,
            // 213 is part 1, index 13, grade 3 and tier 1.
            Assert.Equal(2, id / 100);
            grades[id % 100 / 4]++;
            tiers[id % 4]++;
        }
        var rates = ScenePlayUI.SummonGradeRates(level);
        for (int g = 0; g < 6; g++)
        {
            // Sigma is the binomial standard deviation of the count. A rate of 5 in 10,000 expects
            // 100 hits with sigma about 10, so roughly 49 to 151 pass. The extra 1 keeps the band
            // open when the rate, and so sigma, is zero.
            double p = rates[g] / 10000.0, sigma = Math.Sqrt(draws * p * (1 - p));
            Assert.InRange(grades[g], draws * p - 5 * sigma - 1, draws * p + 5 * sigma + 1);
        }
        // The tier shares are the same at each tested level; the tolerance is 0.6 percentage
        // points.
        int[] tierShare = [40, 30, 20, 10];
        for (int t = 0; t < 4; t++)
            Assert.InRange(tiers[t] / (double)draws, tierShare[t] / 100.0 - 0.006, tierShare[t] / 100.0 + 0.006);
    }

    [Fact]
    public void The_drop_rate_panel_opens_on_the_highest_part_level_and_steps_within_0_to_14()
    {
        // The highest of the three levels is 13, so one step right reaches 14 and the second must
        // have no effect.
        using var s = new SummonScene(r => r.SUMMON_LV = [2, 13, 5]);
        s.InFrame(() => s.Ui.Click("Sprite DropRate Frame"));
        Assert.True(s.Ui.panelSummonDropRate!.ActiveSelf);
        Assert.Equal("t150 [22ee00] LV.13", s.Ui.lblSummonDropRate_Lv!.Text);
        s.InFrame(() =>
        {
            s.Ui.Click("Sprite Summon Lv Right");
            s.Ui.Click("Sprite Summon Lv Right");
        });
        Assert.Equal(14, s.Ui.shownDropRateLevel);
        Assert.Equal(ScenePlayUI.SummonGradeRates(14).Select(ScenePlayUI.FormatSummonRate), s.Ui.lblSummonDropRateByClass.Select(l => l!.Text));
        // Twenty clicks are more than the 14 steps down, so the level has to stop at 0.
        s.InFrame(() => { for (int i = 0; i < 20; i++) s.Ui.Click("Sprite Summon Lv Left"); });
        Assert.Equal(0, s.Ui.shownDropRateLevel);
        Assert.Equal("85.7%", s.Ui.lblSummonDropRateByClass[0]!.Text);
        s.InFrame(() => s.Ui.Click("Sprite SUMMON_DropRate Close"));
        Assert.False(s.Ui.panelSummonDropRate.ActiveSelf);
    }
}
