using System.Numerics;

namespace IdleHero.Game.State;

// The Korean split of a value from 10,000 up to the long range in one look into a table by bit length:
// a bit length allows two exponents, and the divisions for both run side by side instead of waiting
// on the exponent, each one multiply-high (as DividePow10).
public static partial class XXLUnitQv
{
    /// <summary>For one bit length: the power of ten that tells its two exponents apart, and for each
    /// of them the unit and the multiplier and shift of v / 10^(4 x unit - 4).</summary>
    private readonly record struct KoreanSplit(
        ulong Threshold, ulong LowLead, ulong HighLead, int LowShift, int HighShift, int LowUnit, int HighUnit);

    private static readonly KoreanSplit[] KoreanSplits = BuildKoreanSplits();

    /// <summary>The unit and the leading part v / 10^(4k - 4) of a value from 10,000 to long.MaxValue:
    /// the same as <see cref="LeadingSmall"/> with a unit of four digits and four kept.</summary>
    private static long SplitKorean(ulong v, out int k)
    {
        // Twice the value (below 2^64) against multipliers one bit smaller, so that 10^0 has one too.
        ulong twice = v << 1;
        ref readonly var split = ref KoreanSplits[64 - BitOperations.LeadingZeroCount(v)];
        ulong low = Math.BigMul(twice, split.LowLead, out _) >> split.LowShift;
        ulong high = Math.BigMul(twice, split.HighLead, out _) >> split.HighShift;
        bool above = v >= split.Threshold;
        k = above ? split.HighUnit : split.LowUnit;
        return (long)(above ? high : low);
    }

    private static KoreanSplit[] BuildKoreanSplits()
    {
        var table = new KoreanSplit[64];
        for (int bits = 14; bits < table.Length; bits++)
        {
            // As ExponentOf: the exponent is t - 1 below 10^t and t from it; from 10,000 on it is at least 4.
            int t = (bits * 1233) >> 12;
            int low = Math.Max(t - 1, 4) / 4, high = Math.Max(t, 4) / 4;
            var (lowLead, lowShift) = DoubledReciprocal(4 * low - 4);
            var (highLead, highShift) = DoubledReciprocal(4 * high - 4);
            table[bits] = new KoreanSplit(Pow10Long[t], lowLead, highLead, lowShift, highShift, low, high);
        }
        return table;
    }

    /// <summary>With l = ceil(log2 10^n): ceil(2^(63 + l) / 10^n) and l, so that the high word of
    /// 2v times it, shifted by l, is v / 10^n for every v below 2^63 (10^0 included: 2^63 and 0).</summary>
    private static (ulong Multiplier, int Shift) DoubledReciprocal(int n)
    {
        ulong d = Pow10Long[n];
        int l = 64 - BitOperations.LeadingZeroCount(d - 1);
        UInt128 scaled = UInt128.One << (63 + l);
        UInt128 m = scaled / d + (scaled % d == 0 ? UInt128.Zero : UInt128.One);
        return ((ulong)m, l);
    }
}
