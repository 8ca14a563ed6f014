/*
 * Checks the numbers that Balance and the record's derived properties give: experience, gold, hit
 * points, damage, summon draws, prices and gear sums. Expected values are mostly literals picked
 * at boundaries, and where a closed form stands for a running sum the tests also rebuild that sum
 * term by term. Tests that need player state build their own record through Fresh, so they share
 * none. Several literals hold float rounding or gaps in a weight table, so a formula that is
 * mathematically neater can still fail here.
 */
using System.Numerics;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.State;

public class BalanceFormulaTests
{
    /// <summary>
    /// Repair runs before setup, so the values a test writes are the last ones and reach the
    /// calculation as written.
    /// </summary>
    private static QvkCommon Fresh(Action<QvkCommon>? setup = null)
    {
        var r = new QvkCommon();
        PlayerRecordRepair.Apply(r);
        setup?.Invoke(r);
        return r;
    }

    [Fact]
    public void Experience_needs_match_the_curve_and_its_loop()
    {
        // The step from 236 to 379 at level 11 is where the bonus enters: 51 from the growing
        // increment plus 92 from the bonus.
        long[] expected = { 1, 2, 8, 19, 35, 56, 82, 113, 149, 190, 236, 379, 527, 680, 838, 1051 };
        for (int n = 0; n < expected.Length; n++)
            Assert.Equal(expected[n], Balance.GetXpForLevel(n));
        Assert.Equal(2241, Balance.GetXpForLevel(20));
        Assert.Equal(72281, Balance.GetXpForLevel(100));
        // A negative level counts as level 0, and at the far end the need saturates at
        // long.MaxValue instead of wrapping.
        Assert.Equal(1, Balance.GetXpForLevel(-5));
        for (int n = 0; n <= 400; n++)
            Assert.Equal(LoopNeed(n), Balance.GetXpForLevel(n));
        Assert.Equal(long.MaxValue, Balance.GetXpForLevel(int.MaxValue));
    }

    /// <summary>
    /// Adds the need one level at a time, as an independent check on the result of GetXpForLevel.
    /// </summary>
    private static long LoopNeed(int n)
    {
        long total = 1;
        int inc = 1, bonus = 10;
        for (int i = 0; i < n; i++)
        {
            // The bonus is renewed before it is added, and is only stored until i reaches 10. So i
            // = 9 sets 92, which serves i = 10 to 13, and i = 14 sets 142 and adds it in the same
            // pass.
            if (i % 5 == 4) bonus = 10 * i + 2;
            total += inc;
            if (i >= 10) total += bonus;
            inc += 5;
        }
        return total;
    }

    /// <summary>
    /// The ad buff counts on top of the base amount: a buff of 4 gives 7 x (1 + 4) = 35.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 7, 7)]
    [InlineData(0, 4, 7, 35)]
    [InlineData(5, 0, 60, 62)] // 1.05 x 60 is 63 in exact arithmetic; the float steps give 62
    public void Experience_per_kill(int expHolding, int adBuff, int stage, long expected)
    {
        var r = Fresh(r => { r.EQUIP_EXP_HOLDING = expHolding; r.BUFF_AD_VALUE[1] = adBuff; });
        Assert.Equal(expected, Balance.GetXpPerKillAt(r, stage));
    }

    [Theory]
    [InlineData(0, 0, 0, "1")]
    [InlineData(0, 0, 1, "4")]
    [InlineData(0, 0, 10, "166")]
    [InlineData(0, 5, 17, "482")] // 460 x 1.05 is 483 exactly; in floats it is 482.99997
    [InlineData(1, 0, 999, "17666")] // gold dungeon: the dungeon's reward whatever the stage
    public void Gold_per_coin(int mode, int goldHolding, int stage, string expected)
    {
        // The dungeon stage is 1 in each row, but only the mode 1 row shows it: 17666 is
        // GetGoldDungeonReward(1), and stage 999 has no effect.
        var r = Fresh(r => { r.CURRENT_MODE = mode; r.EQUIP_GOLD_HOLDING = goldHolding; r.GOLD_DUN_CURRENT_STAGE = 1; });
        Assert.Equal(BigInteger.Parse(expected), Balance.GetGoldPerKill(r, stage));
    }

    /// <summary>
    /// The row for -3 shows the clamp to 0: without it n x (n + 1) would be 6, the same as for n =
    /// 2, and the gold would be 29666 instead of 11666.
    /// </summary>
    [Theory]
    [InlineData(0, 11666, 53)]
    [InlineData(1, 17666, 96)]
    [InlineData(2, 29666, 183)]
    [InlineData(-3, 11666, 53)]
    public void Dungeon_rewards(int n, long gold, long exp)
    {
        Assert.Equal(gold, Balance.GetGoldDungeonReward(n));
        Assert.Equal(exp, Balance.GetExpDungeonReward(n));
    }

    [Fact]
    public void Dungeon_rewards_at_large_stages_do_not_wrap()
    {
        // A BigInteger n keeps the expected side exact, since the product is near 4 x 10^23 and
        // fits no long.
        BigInteger n = int.MaxValue;
        Assert.Equal((350000 + 90000 * n * (n + 1)) / 30, Balance.GetGoldDungeonReward(int.MaxValue));
    }

    /// <summary>
    /// In mode 0 a boss has the normal hit points times level / 3 + 25, in integer division: at
    /// level 30 that is 1679427 x 35 = 58779945.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, "25")]
    [InlineData(0, 0, true, "625")]
    [InlineData(0, 3, true, "1950")]
    [InlineData(0, 11, false, "1444")]
    [InlineData(0, 20, false, "40878")]
    [InlineData(0, 30, false, "1679427")]
    [InlineData(0, 30, true, "58779945")]
    [InlineData(0, 50, false, "2834793472")]
    [InlineData(0, 100, false, "331834980084744192")]
    [InlineData(1, 1, false, "156")]
    [InlineData(2, 1, true, "4056")]
    public void Monster_hit_points(int mode, int level, bool boss, string expected)
    {
        var r = Fresh(r => r.CURRENT_MODE = mode);
        Assert.Equal(BigInteger.Parse(expected), Balance.GetMonsterHp(r, level, boss));
    }

    [Fact]
    public void Monster_hit_points_keep_growing_exactly_past_the_float_range()
    {
        var r = Fresh();
        Assert.Equal(230, MonsterHpTable.LastFloatStep);
        BigInteger last = Balance.GetMonsterHp(r, 230, false);
        Assert.True(float.IsFinite(FloatMath.ToFloat(last) * 1f));
        BigInteger next = Balance.GetMonsterHp(r, 231, false);
        // The product is taken before the shift, so this is last x 12163482 / 2^23, a growth of
        // about 1.45 rounded down in whole numbers.
        Assert.Equal(last * 12163482 >> 23, next);
        BigInteger far = Balance.GetMonsterHp(r, 10_000, true);
        Assert.True(far > next);
        Assert.Equal(Balance.GetMonsterHp(r, 10_000, false) * (10_000 / 3 + 25), far);
        // scaling by the spawn draw stays exact and finite beyond the float range
        Assert.Equal(FloatMath.MultiplyExact(next, 1.2f), XXLUnitQv.ScaleBig(next, 1.2f));
    }

    /// <summary>
    /// Chance is in tenths of a percent and a draw must be strictly below it: 500 hits at 49.9 and
    /// misses at 50. The tier sets both outcomes, so a miss at tier 5 still multiplies by 20
    /// instead of 50.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 50f, 1)]
    [InlineData(1, 1000f, 0f, 2)]
    [InlineData(1, 0f, 0f, 1)]
    [InlineData(5, 500f, 49.9f, 50)]
    [InlineData(5, 500f, 50f, 20)]
    [InlineData(8, 1500f, 99.99f, 500)]
    [InlineData(8, 1500f, 100f, 200)] // a certain chance still misses on a draw of exactly 100
    public void Critical_rolls(int tier, float chance, float draw, int expected)
    {
        var r = Fresh(r => { r.CRIT_TIER = tier; r.CRIT_CHANCE = chance; });
        Assert.Equal(expected, Balance.RollCritMultiplier(r, draw));
    }

    /// <summary>
    /// The kind 1 rows fit attack x factor x 3 x (1 + level / 100), times 2 when doubled: 12345 x 5
    /// x 3 x 1.33 x 2 = 492565.5, cut to 492565. The kind 0 row stays at 200 with the flag set, and
    /// zero attack still deals 1.
    /// </summary>
    [Theory]
    [InlineData("0", 1f, 0, false, 0, "1")]
    [InlineData("100", 2f, 0, true, 0, "200")]
    [InlineData("100", 1f, 4, true, 0, "600")]
    [InlineData("1000", 10f, 1, false, 10, "33000")]
    [InlineData("12345", 5f, 1, true, 33, "492565")]
    public void Skill_damage(string attack, float factor, int kind, bool doubled, int skillLevel, string expected)
    {
        var r = Fresh(r => r.UpgSkillLv[0] = skillLevel);
        Assert.Equal(BigInteger.Parse(expected), Balance.GetSkillDamage(r, BigInteger.Parse(attack), factor, kind, doubled));
    }

    /// <summary>
    /// The ids fit (part + 1) x 100 + 4 x grade + sub-tier, so part 1, grade 4, sub-tier 3 is 219.
    /// The roll walks the level's grade weights and the second draw picks the sub-tier, which
    /// changes at 40. A roll beyond the sum of the weights falls back to grade 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 100)] // grade 0, sub-tier 0
    [InlineData(0, 0, 8499, 39, 100)]
    [InlineData(0, 0, 8500, 40, 105)] // first roll of grade 1, sub-tier 1
    [InlineData(1, 4, 9999, 99, 219)] // level 4 sums to 10,005: grade 5 (from 10,000) is never reached
    [InlineData(2, 12, 9993, 90, 303)] // level 12 sums to 9,993: the shortfall goes to grade 0
    [InlineData(0, 9, 0, 69, 105)] // level 9 has no grade 0 weight
    [InlineData(0, 14, 9979, 0, 116)]
    [InlineData(0, 14, 9980, 0, 120)]
    [InlineData(0, 14, 9995, 0, 100)] // level 14 sums to 9,995
    public void Summon_draw_boundaries(int part, int level, int roll, int subDraw, int expected)
    {
        Assert.Equal(expected, Balance.SummonGearIdFromDraws(part, level, roll, subDraw));
    }

    /// <summary>
    /// A price is the base plus the terms of the levels below it. Row 0 at level 7 adds 0, 0, 1, 1,
    /// 2, 2 and 3 to 1, which makes 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "1")]
    [InlineData(0, 3, "2")]
    [InlineData(0, 7, "10")]
    [InlineData(1, 0, "10")]
    [InlineData(1, 3, "11")]
    [InlineData(1, 7, "15")]
    [InlineData(2, 5, "100025")]
    [InlineData(8, 2, "100001800000")]
    [InlineData(9, 6, "6")]
    public void Stat_prices(int row, int level, string expected)
    {
        Assert.Equal(BigInteger.Parse(expected), Balance.GetStatUpgradeCostAt(row, level));
    }

    [Fact]
    public void Price_closed_forms_equal_the_sums_of_terms()
    {
        // These lambdas multiply as int and widen afterwards. That holds for the levels below 300
        // used here, but 1800000 x i passes int.MaxValue from i = 1194, so a higher loop bound
        // needs long factors.
        Func<int, long>[] terms =
        {
            i => i / 2, i => (i + 3) / 5, i => 1 + 2 * i, i => 18 * i, i => 180 * i, i => 1800 * i,
            i => 18000 * i, i => 180000 * i, i => 1800000 * i,
        };
        long[] bases = { 1, 10, 100000, 1000000, 10000000, 100000000, 1000000000, 10000000000, 100000000000 };
        for (int row = 0; row < 9; row++)
        {
            BigInteger sum = bases[row];
            for (int level = 0; level < 300; level++)
            {
                // The comparison comes before the addition, so at a given level the sum holds the
                // terms 0 to level - 1, and level 0 is the bare base price.
                Assert.Equal(sum, Balance.GetStatUpgradeCostAt(row, level));
                sum += terms[row](level);
            }
        }
        BigInteger skill = 30000000;
        for (int level = 0; level < 300; level++)
        {
            Assert.Equal(skill, Balance.GetSkillUpgradeCostAt(2, level));
            skill += 220000 * level;
        }
        // row 8 past the level where a 32-bit term would wrap
        Assert.Equal(100000000000 + 900000 * (BigInteger)5000 * 4999, Balance.GetStatUpgradeCostAt(8, 5000));
    }

    /// <summary>
    /// Each threshold belongs to the higher tier, as 29 and 30 show, and the tier stops at 15 for
    /// very large stages.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(29, 0)]
    [InlineData(30, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    [InlineData(60000, 15)]
    [InlineData(1000000, 15)]
    public void Gear_tier(int stage, int expected) => Assert.Equal(expected, Balance.GetGearTier(stage));

    /// <summary>
    /// In mode 0 the index starts over after stages 25 and 125, so the last stage of a run still
    /// has theme 4.
    /// </summary>
    [Theory]
    [InlineData(0, 25, 4)]
    [InlineData(0, 26, 0)]
    [InlineData(0, 125, 4)]
    [InlineData(0, 126, 0)]
    [InlineData(0, 0, 0)]
    [InlineData(1, 77, 8)]
    [InlineData(2, 3, 7)]
    [InlineData(3, 3, 6)]
    [InlineData(4, 3, 0)]
    public void Themes(int mode, int stage, int expected) =>
        Assert.Equal(expected, Balance.GetThemeIndexAt(Fresh(r => r.CURRENT_MODE = mode), stage));

    /// <summary>
    /// The rows from 1 up fit 50 x n x (n + 1), as in 50 x 14 x 15 = 10500. Level 0 needs its own
    /// case, because that product would be 0 and not 50.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(1, 100)]
    [InlineData(2, 300)]
    [InlineData(14, 10500)]
    [InlineData(-1, 0)]
    public void Summon_level_experience(int n, int expected) => Assert.Equal(expected, Balance.GetSummonLevelExp(n));

    [Fact]
    public void Gear_recalculation_edge_cases()
    {
        var r = Fresh();
        Balance.RecalcWeaponInUse(r);
        Balance.RecalcMoveSpeedInUse(r);
        Assert.Equal(5, r.EQUIP_ATK_IN_USE);
        Assert.Equal(0, r.EQUIP_MOVSPD_IN_USE);
        // With no weapon held, the recalculation gives a bonus of 0 but leaves the highest found
        // index as it was.
        r.EQUIP_HIGHEST_FOUND[0] = 7;
        Balance.RecalcWeaponHolding(r);
        Assert.Equal(0, r.EQUIP_ATK_HOLDING);
        Assert.Equal(7, r.EQUIP_HIGHEST_FOUND[0]);
        r.WEAPON_HOLDING_QTY[3] = 1;
        r.WEAPON_HOLDING_QTY[5] = 2;
        r.RING_HOLDING_QTY[2] = 1;
        Balance.RecalcWeaponHolding(r);
        Balance.RecalcRingHolding(r);
        // Index i adds 2^i once however many are held, so the two weapons at index 5 add 32 and
        // not 64. The highest index now follows the holdings, down from 7 to 5.
        Assert.Equal(8 + 32, r.EQUIP_ATK_HOLDING);
        Assert.Equal(5, r.EQUIP_HIGHEST_FOUND[0]);
        Assert.Equal(15, r.EQUIP_GOLD_HOLDING);
        Assert.Equal(2, r.EQUIP_HIGHEST_FOUND[2]);
        Assert.Equal(100f, Balance.GetStatUpgradePercent(1000));
        Assert.Equal(100f, Balance.GetStatUpgradePercent(5000));
    }

    [Fact]
    public void Derived_stats()
    {
        var r = Fresh();
        Assert.Equal(12, r.ATKSPD_REAL);
        Assert.Equal(2.5f, r.MOVSPD_REAL);
        // From here the changes pile up on one record, so the order of the steps matters to the
        // later asserts.
        r.EQUIP_ATKSPD_IN_USE = 125;
        Assert.Equal(9, r.ATKSPD_REAL);
        r.EQUIP_ATKSPD_IN_USE = 700;
        Assert.Equal(1, r.ATKSPD_REAL); // would be 0 and stall the attack loop
        r.CRIT_CHANCE = 1500;
        Assert.Equal(1f, r.CRITCHANCE_FINAL);
        r.UpgAtkLv[0] = 4;
        r.UpgBonusLv[0] = 1;
        r.EQUIP_ATK_HOLDING = 100;
        Assert.Equal(60, r.ATK_BASE);
        // A holding bonus of 100 is a percentage: 60 x (1 + 100 / 100) = 120.
        Assert.Equal(120, r.ATK_FINAL);
    }

    [Theory]
    [InlineData(QvConst.LANG.KOR, 1, "1위")]
    [InlineData(QvConst.LANG.ENG, 1, "1")]
    [InlineData(QvConst.LANG.TW, 12, "12")]
    public void Rank_labels(QvConst.LANG lang, int rank, string expected) =>
        Assert.Equal(expected, Balance.GetRankLabel(lang, rank));
}
