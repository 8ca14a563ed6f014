using System.Numerics;

namespace IdleHero.Game.State;

// The Korean split of a value from 10,000 up to the long range in one look into a table by bit length:
// a bit length allows two exponents, and the divisions for both run side by side instead of waiting
// on the exponent. Each division is one multiply-high (as DividePow10), and the hundredths come from a
// second one instead of from the leading part, so no step waits on another but the last choice.
public static partial class XXLUnitQv
{
    /// <summary>For one bit length: the power of ten that tells its two exponents apart, and for each
    /// of them the unit and the multipliers of v / 10^(4 x unit - 4) and v / 10^(4 x unit - 2).</summary>
    private readonly record struct KoreanSplit(
        ulong Threshold,
        ulong LowLead, ulong LowHundredths, int LowLeadShift, int LowHundredthsShift, int LowUnit,
        ulong HighLead, ulong HighHundredths, int HighLeadShift, int HighHundredthsShift, int HighUnit);

    private static readonly KoreanSplit[] KoreanSplits = BuildKoreanSplits();

    /// <summary>The unit, the leading part m = v / 10^(4k - 4) and the hundredths shown of a value from
    /// 10,000 to long.MaxValue: the same as <see cref="LeadingSmall"/> and <see cref="KoreanCents"/>.</summary>
    private static uint SplitKorean(ulong v, out long m, out int k)
    {
        // Twice the value (below 2^64) against multipliers one bit smaller, so that 10^0 has one too.
        ulong twice = v << 1;
        ref readonly var split = ref KoreanSplits[64 - BitOperations.LeadingZeroCount(v)];
        ulong lowLead = Math.BigMul(twice, split.LowLead, out _) >> split.LowLeadShift;
        ulong lowHundredths = Math.BigMul(twice, split.LowHundredths, out _) >> split.LowHundredthsShift;
        ulong highLead = Math.BigMul(twice, split.HighLead, out _) >> split.HighLeadShift;
        ulong highHundredths = Math.BigMul(twice, split.HighHundredths, out _) >> split.HighHundredthsShift;
        bool high = v >= split.Threshold;
        ulong lead = high ? highLead : lowLead;
        ulong hundredths = high ? highHundredths : lowHundredths;
        k = high ? split.HighUnit : split.LowUnit;
        m = (long)lead;
        // lead / 100 is hundredths; the rest below 100 decides the rounding, a half to the float.
        ulong rest = lead - 100 * hundredths;
        if (lead < 1 << 24 && rest != 50)
            return (uint)hundredths + (rest > 50 ? 1u : 0u);
        return KoreanCentsOfFloat(lead);
    }

    private static KoreanSplit[] BuildKoreanSplits()
    {
        var table = new KoreanSplit[64];
        for (int bits = 14; bits < table.Length; bits++)
        {
            // As ExponentOf: the exponent is t - 1 below 10^t and t from it; from 10,000 on it is at least 4.
            int t = (bits * 1233) >> 12;
            int low = Math.Max(t - 1, 4) / 4, high = Math.Max(t, 4) / 4;
            var (lowLead, lowLeadShift) = DoubledReciprocal(4 * low - 4);
            var (lowHundredths, lowHundredthsShift) = DoubledReciprocal(4 * low - 2);
            var (highLead, highLeadShift) = DoubledReciprocal(4 * high - 4);
            var (highHundredths, highHundredthsShift) = DoubledReciprocal(4 * high - 2);
            table[bits] = new KoreanSplit(Pow10Long[t],
                lowLead, lowHundredths, lowLeadShift, lowHundredthsShift, low,
                highLead, highHundredths, highLeadShift, highHundredthsShift, high);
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
