/*
 * Checks buying upgrades and returning bonus points, both through direct ScenePlayUI calls and
 * through held ScenePlayButtonPress buttons. A button's object name selects the table and row it
 * buys from, and a held button makes one attempt per frame. Gold pays for the stat and skill rows,
 * points for the bonus rows. QUEST_REPEAT_PROG[4] goes up with each attempt, bought or refused, so
 * the tests use it to tell a refused attempt from no attempt.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.Combat;
using IdleHero.Game.Menus;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Hero;

namespace IdleHero.Game.Tests.Menus;

public class UpgradeTests
{
    private static HeroScene Started(Action<QvkCommon>? setup = null)
    {
        var s = HeroScene.Create(setup);
        s.Host.Step(2);
        return s;
    }

    /// <summary>
    /// Upgrade buttons of those names, made in one frame and pressed down in the next; a held button
    /// buys in the frame of its press (it updates after the press) and in every frame after it.
    /// </summary>
    private static ScenePlayButtonPress[] Press(HeroScene s, params string[] names)
    {
        var buttons = s.InFrame(() => names.Select(n => new GameObject(n, s.World.ActiveScene).AddComponent<ScenePlayButtonPress>()).ToArray());
        s.InFrame(() => { foreach (var b in buttons) b.OnPress(true); });
        return buttons;
    }

    /// <summary>
    /// In the fourth case 30 + 4 + 5 = 39 points come back and 1000 diamonds are taken. With 999
    /// the reset is refused with its own banner, t3. With no points spent it is also refused, costs
    /// nothing and still shows t11.
    /// </summary>
    public static TheoryData<int, int, int[], bool, int, bool, int, int, string> ResetCases => new()
    {
        // level, points left, bonus levels, first reset used, diamonds -> accepted, points after, diamonds after, banner
        { 10, 2, [1, 2, 0, 0, 0], false, 0, true, 5, 0, "t11" },
        { 10, 5, [0, 0, 0, 0, 0], false, 0, false, 5, 0, "t11" },
        { 10, 5, [0, 0, 0, 0, 0], true, 5000, false, 5, 5000, "t11" },
        { 40, 0, [30, 0, 0, 4, 5], true, 1000, true, 39, 0, "t11" },
        { 40, 0, [30, 0, 0, 4, 5], true, 999, false, 0, 999, "t3" },
        // Points granted outside level-ups (the debug tester's) come back as they were spent, no more.
        { 1, 3, [2, 0, 0, 0, 0], false, 0, true, 5, 0, "t11" },
    };

    [Theory]
    [MemberData(nameof(ResetCases))]
    public void The_stat_reset_returns_the_points_spent_first_free_then_for_1000_diamonds(
        int level, int points, int[] bonus, bool firstUsed, int dia, bool accepted, int pointsAfter, int diaAfter, string banner)
    {
        using var s = Started(r =>
        {
            r.LV = level;
            r.STAT_BONUS = points;
            // The record gets its own copy because bonus is the expected value further down; a
            // reset that zeroed a shared array in place would change both sides of that
            // comparison.
            r.UpgBonusLv = (int[])bonus.Clone();
            r.FIRST_STAT_RESET = firstUsed;
            r.DIA = dia;
            r.UpgAtkLv[0] = 7;
            r.UpgSkillLv[1] = 3;
        });
        s.InFrame(() => s.Ui.ProcessStatReset());
        var r = s.Record;
        Assert.Equal(pointsAfter, r.STAT_BONUS);
        Assert.Equal(diaAfter, r.DIA);
        Assert.Equal(accepted ? new int[5] : bonus, r.UpgBonusLv.Take(5));
        // A refused reset leaves the free one unused, so the flag changes only on acceptance.
        Assert.Equal(accepted || firstUsed, r.FIRST_STAT_RESET);
        Assert.Equal(banner, s.Ui.lblNotification!.Text);
        // Only the bonus table is reset.
        Assert.Equal(7, r.UpgAtkLv[0]);
        Assert.Equal(3, r.UpgSkillLv[1]);
    }

    [Fact]
    public void Holding_a_button_for_n_frames_buys_n_levels_at_the_closed_form_prices()
    {
        const int n = 40;
        BigInteger attack = 0, slash = 0;
        // The price at level l is that of the step from l to l + 1, so levels 0 to 39 add up to
        // the cost of reaching 40.
        for (int l = 0; l < n; l++)
        {
            attack += Balance.GetStatUpgradeCostAt(0, l);
            slash += Balance.GetSkillUpgradeCostAt(0, l);
        }
        Assert.Equal(8, (int)(Balance.GetStatUpgradeCostAt(0, 0) + Balance.GetStatUpgradeCostAt(0, 1) + Balance.GetStatUpgradeCostAt(0, 2)
            + Balance.GetStatUpgradeCostAt(0, 3) + Balance.GetStatUpgradeCostAt(0, 4))); // 1, 1, 1, 2, 3 by hand
        // The purse holds exactly both sums, so one wrong price leaves gold over or stops a row
        // short of 40.
        using var s = Started(r => r.GOLD = attack + slash);
        Press(s, "Sprite Stat Upgrade 01", "Sprite Skill Upgrade 01");
        // The press frame has already bought one level in each row, which leaves n - 1 frames to
        // step.
        s.Host.Step(n - 1);
        var r = s.Record;
        Assert.Equal(n, r.UpgAtkLv[0]);
        Assert.Equal(n, r.UpgSkillLv[0]);
        Assert.Equal(BigInteger.Zero, r.GOLD);
        int counted = r.QUEST_REPEAT_PROG[4];
        s.Host.Step(3); // no gold left: nothing bought, every frame still counted
        Assert.Equal(n, r.UpgAtkLv[0]);
        // Two buttons held for three frames make six refused attempts.
        Assert.Equal(counted + 6, r.QUEST_REPEAT_PROG[4]);
    }

    public static TheoryData<string, int, int, int> CapCases => new()
    {
        // button, starting level, frames held -> level after
        { "Sprite Stat Upgrade 02", 995, 10, 1000 },
        { "Sprite Stat Upgrade 09", 999, 10, 1000 },
        { "Sprite Stat Upgrade 01", 5000, 10, 5010 },   // attack has no cap
        { "Sprite Bonus Upgrade 02", 9995, 10, 10000 },
        { "Sprite Bonus Upgrade 03", 10000, 10, 10000 },
        { "Sprite Bonus Upgrade 04", 10000, 10, 10010 }, // gold gain has no cap
        { "Sprite Skill Upgrade 03", 0, 10, 10 },
    };

    [Theory]
    [MemberData(nameof(CapCases))]
    public void A_continuous_hold_stops_buying_at_the_row_cap_and_still_counts_every_frame(string button, int start, int frames, int after)
    {
        // The number in the name counts from 1 and the row from 0: "Sprite Stat Upgrade 02" gives
        // kind 0, row 1. Kinds 0, 1 and 2 stand for the stat, bonus and skill tables, as in the
        // switches below.
        ScenePlayButtonPress.TryParseRow(button, out int kind, out int row);
        using var s = Started(r =>
        {
            r.LV = 400;
            // Gold and points are plentiful, so the cap is what ends the buying, not an empty
            // purse.
            r.GOLD = BigInteger.Pow(10, 60);
            r.STAT_BONUS = 1000;
            (kind switch { 0 => r.UpgAtkLv, 1 => r.UpgBonusLv, _ => r.UpgSkillLv })[row] = start;
        });
        var gold = s.Record.GOLD;
        Press(s, button);
        s.Host.Step(frames - 1);
        var r = s.Record;
        Assert.Equal(after, (kind switch { 0 => r.UpgAtkLv, 1 => r.UpgBonusLv, _ => r.UpgSkillLv })[row]);
        // From 995 with a cap of 1000, five frames buy and five are refused, yet ten are counted.
        Assert.Equal(frames, r.QUEST_REPEAT_PROG[4]);
        int bought = after - start;
        // A bonus level costs one point, so going from 9995 to 10000 leaves 995 of the 1000. For
        // the other kinds the gold must have changed exactly when something was bought.
        if (kind == 1) Assert.Equal(1000 - bought, r.STAT_BONUS);
        else Assert.Equal(bought == 0, gold == r.GOLD);
    }

    /// <summary>
    /// A name must match in full: rows 00 and 10 lie outside the stat rows, "1" lacks its leading
    /// zero, and the last name has a doubled space.
    /// </summary>
    [Theory]
    [InlineData("Sprite Stat Upgrade 10")]
    [InlineData("Sprite Bonus Upgrade 06")]
    [InlineData("Sprite Skill Upgrade 1")]
    [InlineData("Sprite Stat Upgrade 00")]
    [InlineData("Sprite Gear Upgrade 01")]
    [InlineData("Sprite  Stat Upgrade 01")]
    public void Other_names_hold_nothing(string name)
    {
        using var s = Started(r => r.GOLD = 1_000_000);
        var button = Press(s, name)[0];
        s.Host.Step(3);
        Assert.All(button.statHeld.Concat(button.bonusHeld).Concat(button.skillHeld), Assert.False);
        // Refused purchases are counted as well, so zero means that no attempt was made, even with
        // gold at hand.
        Assert.Equal(0, s.Record.QUEST_REPEAT_PROG[4]);
    }

    [Fact]
    public void A_hold_ends_with_its_release_and_when_its_button_is_switched_off()
    {
        using var s = Started(r => r.GOLD = 1_000_000);
        var button = Press(s, "Sprite Stat Upgrade 01")[0];
        s.Host.Step(2);
        s.InFrame(() => button.OnPress(false));
        // Read after the release frame has finished, so that only later frames are tested for
        // further buying.
        int level = s.Record.UpgAtkLv[0];
        s.Host.Step(3);
        Assert.Equal(level, s.Record.UpgAtkLv[0]);
        s.InFrame(() => button.OnPress(true));
        // Switched off while still pressed, then on again with no release or new press between:
        // the old hold must not resume.
        s.InFrame(() => button.GameObject.SetActive(false));
        s.InFrame(() => button.GameObject.SetActive(true));
        level = s.Record.UpgAtkLv[0];
        s.Host.Step(3);
        Assert.Equal(level, s.Record.UpgAtkLv[0]);
    }

    [Fact]
    public void A_refused_purchase_refreshes_counts_and_sounds_but_buys_nothing()
    {
        using var s = Started(r => { r.GOLD = 0; r.STAT_BONUS = 0; });
        s.InFrame(() =>
        {
            s.Ui.ProcessUpgrade(0, 0);
            s.Ui.ProcessUpgrade(1, 0);
            s.Ui.ProcessUpgrade(2, 2);
        });
        var r = s.Record;
        Assert.Equal(0, r.UpgAtkLv[0] + r.UpgBonusLv[0] + r.UpgSkillLv[2]);
        // One count for each of the three refused calls.
        Assert.Equal(3, r.QUEST_REPEAT_PROG[4]);
        Assert.Contains(nameof(QvConst.SFX_TAG.SPEND), s.Audio.Played);
    }

    [Fact]
    public void Spending_the_last_point_clears_the_upgrade_badge_and_an_attack_level_shows_the_power_banner()
    {
        using var s = Started(r => r.STAT_BONUS = 2);
        s.InFrame(() => s.Ui.SwitchNButton(ScenePlayUI.NBUTTON_TYPE.UPGRAGE, true));
        s.InFrame(() => s.Ui.ProcessUpgrade(1, 0));
        Assert.True(s.Ui.IsBadgeOn(ScenePlayUI.NBUTTON_TYPE.UPGRAGE));
        Assert.Contains("+10", s.Ui.lblNotification!.Text);
        // This spends the second of the two points. The badges go off only now, since one point
        // was still left after the first purchase.
        s.InFrame(() => s.Ui.ProcessUpgrade(1, 3));
        Assert.False(s.Ui.IsBadgeOn(ScenePlayUI.NBUTTON_TYPE.UPGRAGE));
        Assert.False(s.Ui.IsBadgeOn(ScenePlayUI.NBUTTON_TYPE.STAT_BONUS));
        Assert.Equal([1, 0, 0, 1, 0], s.Record.UpgBonusLv.Take(5));
    }

    /// <summary>
    /// The tier is the highest index above 0 with a level, and the chance is that row's level:
    /// levels 5, 1000, 3 give tier 2 and chance 3. Index 0 does not count, and empty rows in
    /// between, as in the last case, are passed over.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 1000, 3, 0, 0, 0, 0, 0, 0 }, 2, 3f)]
    [InlineData(new[] { 5, 0, 0, 0, 0, 0, 0, 0, 0 }, 0, 0f)]
    [InlineData(new[] { 0, 1000, 1000, 1000, 0, 0, 0, 0, 7 }, 8, 7f)]
    public void The_highest_critical_tier_bought_sets_tier_and_chance(int[] levels, int tier, float chance)
    {
        using var s = Started(r => r.UpgAtkLv = levels);
        s.InFrame(() => s.Ui.CalcMyCritDmg());
        Assert.Equal(tier, s.Record.CRIT_TIER);
        Assert.Equal(chance, s.Record.CRIT_CHANCE);
    }
}
