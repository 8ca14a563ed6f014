using System.Numerics;

namespace IdleHero.Game.State;

public static partial class Balance
{
    /// <summary>
    /// Experience needed at level n: 1 + the sum over i &lt; n of (1 + 5i), plus from i = 10 on a bonus
    /// of 10j + 2 with j the last i before it that ends a block of five (j % 5 = 4). Computed in
    /// closed form, exactly, and capped at the long range instead of wrapping.
    /// </summary>
    public static long GetXpForLevel(int n)
    {
        if (n <= 0)
            return 1;
        Int128 total = 1 + (Int128)n + 5 * ((Int128)n * (n - 1) / 2);
        total += BonusSum(n - 1);
        return total > long.MaxValue ? long.MaxValue : (long)total;
    }

    // Sum of 10j + 2 over i = 10 .. last, j(i) = i - ((i - 4) mod 5). Blocks of five i share one j
    // (j = 5k + 4 covers i = j .. j + 4), except that the block of j = 9 starts at i = 10.
    private static Int128 BonusSum(int last)
    {
        if (last < 10)
            return 0;
        Int128 sum = (Int128)Math.Min(last, 13) - 10 + 1;
        sum *= 92;
        if (last < 14)
            return sum;
        long kLast = (last - 4) / 5; // block of the last i; blocks 2 .. kLast - 1 are whole
        if (kLast > 2)
        {
            Int128 blocks = kLast - 2;
            Int128 kSum = (Int128)(kLast - 1) * kLast / 2 - 1; // 2 + 3 + ... + (kLast - 1)
            sum += 5 * (50 * kSum + 42 * blocks);
        }
        long count = last - (5 * kLast + 4) + 1;
        sum += count * (50 * (Int128)kLast + 42);
        return sum;
    }

    public static long GetXpForNextLevel() => GetXpForLevel(Record.LV);

    public static long GetXpForNextLevel(QvkCommon r) => GetXpForLevel(r.LV);

    /// <summary>xp / need(n); finite for every xp, so the level-up loop and the bar never see NaN.</summary>
    public static float GetXpFraction(BigInteger xp, int n) => FloatMath.Ratio(xp, GetXpForLevel(n));

    public static float GetXpBarFraction() => GetXpBarFraction(Record);

    public static float GetXpBarFraction(QvkCommon r) => GetXpFraction(r.XP, r.LV);

    public static long GetXpPerKill() => GetXpPerKillAt(Record, Record.CURRENT_STAGE);

    public static long GetXpPerKill(QvkCommon r) => GetXpPerKillAt(r, r.CURRENT_STAGE);

    public static long GetXpPerKillAt(int stage) => GetXpPerKillAt(Record, stage);

    public static long GetXpPerKillAt(QvkCommon r, int stage)
    {
        float factor = (r.XP_BUFF_FINAL + 1f) + At(r.BUFF_AD_VALUE, 1);
        return FloatMath.ToLong(factor * stage);
    }
}
