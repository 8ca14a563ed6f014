/*
 * Turns the gear counts and equipped indexes of a player record into bonus values. Parts are
 * numbered 0 for weapons, 1 for necklaces and 2 for rings. The Recalc methods store their results
 * in the record, where they stay as they are until the next call, so a change to counts or
 * equipment must be followed by the matching Recalc. The Get methods only return values, and
 * overloads without a record work on the shared Record.
 */
namespace IdleHero.Game.State;

// Gear values: weapons are powers of two (through float, as the holdings sum them), necklaces and
// rings grow by five points per index.
public static partial class Balance
{
    public static long Pow2(int n) => FloatMath.ToLong(MathF.Pow(2f, n));

    /// <summary>
    /// Multiplies before converting to long, so a fraction still counts: n = -1 gives 0.5 x 10 = 5.
    /// </summary>
    public static long Pow2Times10(int n) => FloatMath.ToLong(MathF.Pow(2f, n) * 10f);

    public static void RecalcWeaponHolding() => RecalcWeaponHolding(Record);

    /// <summary>
    /// An owned index counts once however many copies there are: counts 3, 0, 1 give 1 + 4 = 5.
    /// </summary>
    public static void RecalcWeaponHolding(QvkCommon r)
    {
        long sum = 0;
        for (int i = 0; i < r.WEAPON_HOLDING_QTY.Length; i++)
        {
            if (r.WEAPON_HOLDING_QTY[i] <= 0)
                continue;
            SetHighest(r, 0, i);
            sum += Pow2(i);
        }
        r.EQUIP_ATK_HOLDING = sum;
    }

    public static void RecalcWeaponInUse() => RecalcWeaponInUse(Record);

    public static void RecalcWeaponInUse(QvkCommon r) => r.EQUIP_ATK_IN_USE = Pow2Times10(EquippedIndex(r, 0));

    public static void RecalcMoveSpeedInUse() => RecalcMoveSpeedInUse(Record);

    /// <summary>
    /// Index 0 gives 5 and index 3 gives 20; the -1 for a missing slot gives 0.
    /// </summary>
    public static void RecalcMoveSpeedInUse(QvkCommon r) => r.EQUIP_MOVSPD_IN_USE = 5 * EquippedIndex(r, 1) + 5;

    public static void RecalcAttackSpeedInUse() => RecalcAttackSpeedInUse(Record);

    public static void RecalcAttackSpeedInUse(QvkCommon r) => r.EQUIP_ATKSPD_IN_USE = 5 * EquippedIndex(r, 2) + 5;

    public static void RecalcNecklaceHolding() => RecalcNecklaceHolding(Record);

    public static void RecalcNecklaceHolding(QvkCommon r) => r.EQUIP_EXP_HOLDING = FiveStepHolding(r, r.NECKLACE_HOLDING_QTY, 1);

    public static void RecalcRingHolding() => RecalcRingHolding(Record);

    public static void RecalcRingHolding(QvkCommon r) => r.EQUIP_GOLD_HOLDING = FiveStepHolding(r, r.RING_HOLDING_QTY, 2);

    public static long GetGearInUseValue(int part, int index) => part switch
    {
        1 or 2 => 5L * index + 5,
        0 => Pow2(index) * 10,
        _ => 0,
    };

    public static long GetGearHoldingValue(int part, int index) => part switch
    {
        1 or 2 => 5L * index + 5,
        0 => Pow2(index),
        _ => 0,
    };

    public static long GetHoldingSum(int part) => GetHoldingSum(Record, part);

    /// <summary>
    /// Recomputes the sum from the counts without touching the record's stored totals or
    /// highest-found indexes, and looks at no more than 25 entries.
    /// </summary>
    public static long GetHoldingSum(QvkCommon r, int part)
    {
        int[]? counts = part switch
        {
            0 => r.WEAPON_HOLDING_QTY,
            1 => r.NECKLACE_HOLDING_QTY,
            2 => r.RING_HOLDING_QTY,
            _ => null,
        };
        if (counts is null)
            return 0;
        long sum = 0;
        for (int i = 0; i < 25 && i < counts.Length; i++)
        {
            if (counts[i] >= 1)
                sum += GetGearHoldingValue(part, i);
        }
        return sum;
    }

    /// <summary>Index of the last hunt-drop threshold at or below the stage; 0 below the second one.</summary>
    public static int GetGearTier(int stage)
    {
        int tier = 0;
        // Stops at the first threshold above the stage, so the table must ascend; with thresholds
        // 0, 10, 20 a stage of 15 would give 1.
        for (int i = 0; i < QvConst.GearTierStages.Length && QvConst.GearTierStages[i] <= stage; i++)
            tier = i;
        return tier;
    }

    /// <summary>"{grade name} [{tier numeral}]" of a gear index.</summary>
    public static string GetGearName(int index) =>
        string.Format(System.Globalization.CultureInfo.CurrentCulture, "{0} [{1}]",
            QvConst.GetText(index / 4 + 13), QvConst.TierNumerals[index % 4]);

    public static int GetSummonLevelExp(int n)
    {
        if (n < 0)
            return 0;
        // From n = 1 on this equals 50 x n x (n + 1): 100, 300, 600, 1000. Level 0 has its own
        // value because the formula would not give 50.
        return n == 0 ? 50 : 100 * ((n - 1) * (n - 2) / 2) + 200 * n - 100;
    }

    /// <summary>
    /// A record with too few slots yields -1 instead of failing.
    /// </summary>
    private static int EquippedIndex(QvkCommon r, int part) => part < r.EQUIPPED_GEAR_IDX.Length ? r.EQUIPPED_GEAR_IDX[part] : -1;

    /// <summary>
    /// Also updates the highest-found index of the part; owning indexes 0 and 2 returns 5 + 15 =
    /// 20.
    /// </summary>
    private static int FiveStepHolding(QvkCommon r, int[] counts, int part)
    {
        int sum = 0;
        for (int i = 0; i < counts.Length; i++)
        {
            if (counts[i] <= 0)
                continue;
            SetHighest(r, part, i);
            sum += 5 * i + 5;
        }
        return sum;
    }

    /// <summary>
    /// Overwrites without comparing, so callers must go through the indexes in ascending order for
    /// the highest to remain. With nothing owned it is not called and the old value stays.
    /// </summary>
    private static void SetHighest(QvkCommon r, int part, int index)
    {
        if (part < r.EQUIP_HIGHEST_FOUND.Length)
            r.EQUIP_HIGHEST_FOUND[part] = index;
    }
}
