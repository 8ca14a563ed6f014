/*
 * Covers the life of gear in the play scene: hunt drops, merging, the offer of a better piece,
 * equipping and the names shown. Tests write holdings and worn indices into the record, call the
 * controller inside a frame and read back the record, the popup and the notification label. Parts
 * 0, 1 and 2 are weapon, necklace and ring, each with indices 0 to 24, and a worn index of -1
 * means nothing is worn. The stats in the record must follow what is held and worn after each
 * action.
 */
using IdleHero.Engine;
using IdleHero.Game.Combat;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Hero;

namespace IdleHero.Game.Tests.Menus;

public class GearTests
{
    /// <summary>
    /// Unlike ControllerFixture.Started, this leaves the scene's repeating timers running and does
    /// not reset the static counters.
    /// </summary>
    private static HeroScene Started(Action<QvkCommon>? setup = null)
    {
        var s = HeroScene.Create(setup);
        s.Host.Step(2);
        return s;
    }

    /// <summary>
    /// Spreads the sparse index-to-quantity pairs over 25 slots; an index not named counts as zero.
    /// </summary>
    private static int[] Counts(Dictionary<int, int> held)
    {
        var counts = new int[25];
        foreach (var (i, n) in held) counts[i] = n;
        return counts;
    }

    /// <summary>
    /// A merge uses five pieces and must leave at least one, so n pieces give (n - 1) / 5 merges.
    /// In the first case 12 gives 2 merges and leaves 2; index 1 then holds 4 + 2 = 6, which gives
    /// 1 more and leaves 1. In the chain, 36 gives 7 and leaves 1, then 7 gives 1 and leaves 2, 8
    /// merges in all.
    /// </summary>
    public static TheoryData<string, Dictionary<int, int>, Dictionary<int, int>, int> MergeCases => new()
    {
        // held before -> held after, merges
        { "a merge feeds the next index in the same pass", new() { [0] = 12, [1] = 4 }, new() { [0] = 2, [1] = 1, [2] = 1 }, 3 },
        { "exactly five stays", new() { [3] = 5 }, new() { [3] = 5 }, 0 },
        { "the last index never merges", new() { [23] = 6, [24] = 9 }, new() { [23] = 1, [24] = 10 }, 1 },
        { "a chain up the indices", new() { [20] = 36 }, new() { [20] = 1, [21] = 2, [22] = 1 }, 8 },
    };

    [Theory]
    [MemberData(nameof(MergeCases))]
    public void Merge_all_turns_every_six_or_more_into_the_next_index(string name, Dictionary<int, int> before, Dictionary<int, int> after, int merges)
    {
        _ = name;
        // Weapon and ring add to different holding stats by different formulas, so both are run.
        foreach (int part in new[] { 0, 2 })
        {
            using var s = Started();
            s.InFrame(() =>
            {
                Counts(before).CopyTo(s.Ui.Holdings(part)!, 0);
                s.Ui.gearTab = part;
                s.Ui.doMergeAll();
            });
            Assert.Equal(Counts(after), s.Ui.Holdings(part)!.Take(25));
            Assert.Equal(merges, s.Record.QUEST_REPEAT_PROG[5]);
            Assert.Equal("t11", s.Ui.lblNotification!.Text);
            long sum = 0;
            // A held index counts once, whatever its quantity. After the first case the ring holds
            // indices 0, 1 and 2, so its sum is 5 + 10 + 15 = 30.
            for (int i = 0; i < 25; i++) if (Counts(after)[i] > 0) sum += part == 0 ? Balance.Pow2(i) : 5 * i + 5;
            Assert.Equal(sum, part == 0 ? s.Record.EQUIP_ATK_HOLDING : s.Record.EQUIP_GOLD_HOLDING);
        }
    }

    [Theory]
    [InlineData(-1, new[] { 0 }, 0)]      // nothing worn: even index 0 is better
    [InlineData(-1, new int[0], null)]    // nothing held: nothing to offer
    [InlineData(3, new[] { 1, 2 }, null)]
    [InlineData(3, new[] { 2, 9 }, 9)]
    [InlineData(9, new[] { 9 }, null)]
    public void The_better_gear_offer_shows_the_highest_held_index_above_the_worn_one(int worn, int[] held, int? offered)
    {
        using var s = Started(r =>
        {
            r.EQUIPPED_GEAR_IDX[2] = worn;
            foreach (int i in held) r.RING_HOLDING_QTY[i] = 1;
        });
        var popup = s.InFrame(() => s.Ui.goYouGotBetterGear = new GameObject("YouGotBetterGear", s.World.ActiveScene));
        // The popup is hidden first, so if it is active afterwards the check itself has shown it.
        s.InFrame(() => { popup.SetActive(false); s.Ui.CheckIfYouGotBetterGear(2); });
        Assert.Equal(offered is not null, popup.ActiveSelf);
        if (offered is int index) Assert.Equal(index, s.Ui.betterGearIndex);
        // Called even when nothing was offered: it must then leave the worn index as it was.
        s.InFrame(() => s.Ui.quickEquip());
        Assert.False(popup.ActiveSelf);
        int expected = offered ?? worn;
        Assert.Equal(expected, s.Record.EQUIPPED_GEAR_IDX[2]);
        // A ring's stat is 5 * index + 5, so index 9 gives 50.
        if (offered is int ring) Assert.Equal(5 * ring + 5, s.Record.EQUIP_ATKSPD_IN_USE);
    }

    [Fact]
    public void A_quick_equip_refuses_an_offer_no_longer_held_or_no_longer_better()
    {
        using var s = Started(r => { r.WEAPON_HOLDING_QTY[6] = 6; r.EQUIPPED_GEAR_IDX[0] = 2; r.WEAPON_HOLDING_QTY[2] = 1; });
        s.InFrame(() => s.Ui.CheckIfYouGotBetterGear(0));
        Assert.Equal(6, s.Ui.betterGearIndex);
        s.InFrame(() => { s.Ui.gearTab = 0; s.Ui.doMergeAll(); s.Ui.quickEquip(); }); // five of six merged, one left: still held
        Assert.Equal(6, s.Record.EQUIPPED_GEAR_IDX[0]);
        // Index 7 is better than the worn 6 but not held, so the quick equip must look at the
        // holdings again and not rely on the offer.
        s.InFrame(() => { s.Ui.betterGearIndex = 7; s.Record.WEAPON_HOLDING_QTY[7] = 0; s.Ui.quickEquip(); });
        Assert.Equal(6, s.Record.EQUIPPED_GEAR_IDX[0]);
        // Index 2 is held but lower than the worn 6, the opposite case.
        s.InFrame(() => { s.Ui.betterGearIndex = 2; s.Ui.quickEquip(); });
        Assert.Equal(6, s.Record.EQUIPPED_GEAR_IDX[0]);
        Assert.Equal(Balance.Pow2Times10(6), s.Record.EQUIP_ATK_IN_USE);
    }

    [Fact]
    public void The_offer_hides_four_seconds_after_its_latest_showing()
    {
        using var s = Started(r => r.NECKLACE_HOLDING_QTY[4] = 1);
        var popup = s.InFrame(() => s.Ui.goYouGotBetterGear = new GameObject("YouGotBetterGear", s.World.ActiveScene));
        s.InFrame(() => s.Ui.CheckIfYouGotBetterGear(1));
        s.Host.RunSeconds(3);
        s.InFrame(() => s.Ui.CheckIfYouGotBetterGear(1));
        // This is 6.5 seconds after the first showing but 3.5 after the second, so a wait left
        // over from the first would have hidden the popup. The next 0.6 brings it to 4.1 after the
        // second.
        s.Host.RunSeconds(3.5);
        Assert.True(popup.ActiveSelf); // the first showing's wait no longer hides it
        s.Host.RunSeconds(0.6);
        Assert.False(popup.ActiveSelf);
    }

    [Fact]
    public void An_equip_needs_a_held_index_and_sets_the_in_use_stat_of_its_part()
    {
        using var s = Started(r => r.NECKLACE_HOLDING_QTY[5] = 1);
        // Index 4 is not held and -1 selects nothing; both must leave the part empty. Index 5 is
        // held and gives 5 * 5 + 5 = 30.
        s.InFrame(() => { s.Ui.gearTab = 1; s.Ui.selectedGear = 4; s.Ui.doEquip(); });
        Assert.Equal(-1, s.Record.EQUIPPED_GEAR_IDX[1]);
        s.InFrame(() => { s.Ui.selectedGear = -1; s.Ui.doEquip(); });
        Assert.Equal(-1, s.Record.EQUIPPED_GEAR_IDX[1]);
        s.InFrame(() => { s.Ui.selectedGear = 5; s.Ui.doEquip(); });
        Assert.Equal(5, s.Record.EQUIPPED_GEAR_IDX[1]);
        Assert.Equal(30, s.Record.EQUIP_MOVSPD_IN_USE);
        Assert.Equal("t118", s.Ui.lblNotification!.Text); // speed is not battle power: no power banner
    }

    [Theory]
    [InlineData(1)]
    [InlineData(400)]
    [InlineData(100000)]
    public void A_hunt_drop_adds_a_gear_of_the_stage_tier_and_shows_it(int stage)
    {
        using var s = Started(r => r.CURRENT_STAGE = stage);
        var popup = s.InFrame(() => s.Ui.goDropGear = new GameObject("DropGear", s.World.ActiveScene));
        s.InFrame(() => { popup.SetActive(false); s.Ui.DropGearFromHunt(); });
        int expectedIndex = Balance.GetGearTier(stage);
        var r = s.Record;
        int[][] parts = [r.WEAPON_HOLDING_QTY, r.NECKLACE_HOLDING_QTY, r.RING_HOLDING_QTY];
        Assert.Equal(1, parts.Sum(p => p.Sum()));
        // Together with the total of 1 this pins one piece at the expected index without fixing
        // which of the three parts got it.
        Assert.Equal(1, parts.Count(p => p[expectedIndex] == 1));
        Assert.True(popup.ActiveSelf);
        // Entry 0 is taken out of the sum, so progress there is allowed and the others must stay
        // at zero.
        Assert.Equal(0, r.QUEST_REPEAT_PROG.Sum() - r.QUEST_REPEAT_PROG[0]); // no quest counts a hunt drop
    }

    /// <summary>
    /// The tier is the place within a group of four: 7 is the fourth of its group, 22 the third.
    /// Index 24 stands alone in the last group and has no tier.
    /// </summary>
    [Theory]
    [InlineData(0, "I")]
    [InlineData(7, "IV")]
    [InlineData(22, "III")]
    [InlineData(24, "?")]
    public void Tier_and_grade_names_of_an_index(int index, string tier)
    {
        using var s = Started();
        Assert.Equal(tier, ScenePlayUI.GetGearTierName(index));
        // Whole-number division gives four indices one class text: 7 gives t14, 22 gives t18 and
        // 24 gives t19.
        Assert.Equal("t" + (13 + index / 4), ScenePlayUI.GetGearClassName(index));
    }
}
