using System.Numerics;

namespace IdleHero.Game.State;

// Exponent and leading digits of a positive value without a decimal conversion: labels redraw every
// frame, and one 64-bit division (or one double division for big values) costs far less than
// formatting the whole number.
public static partial class XXLUnitQv
{
    private static readonly ulong[] Pow10Long = BuildLongPowers();
    private static readonly Reciprocal[] Reciprocals = BuildReciprocals();
    // Correctly rounded 10^n for every n of a finite double.
    private static readonly double[] Pow10Double = BuildDoublePowers();
    // Correctly rounded 10^-n: a product by one of these is off by one more part in 2^53, far inside the
    // margins below, and costs a fraction of a division.
    private static readonly double[] InversePow10Double = BuildDoublePowers("1e-");
    private const double Log10Of2 = 0.30102999566398119521;
    // The double conversion and the cached powers are each within one part in 2^52 of the exact values,
    // so a comparison with this margin and a quotient below 10^8 whose fraction is this far from a whole
    // number decide the same way as exact arithmetic.
    private const double SafeRatio = 1e-12;
    private const double SafeFraction = 1e-6;

    /// <summary>floor(log10 v) of a positive value, from its bit length and one comparison.</summary>
    private static int ExponentOf(ulong v)
    {
        int t = ((BitOperations.Log2(v) + 1) * 1233) >> 12;
        return v < Pow10Long[t] ? t - 1 : t;
    }

    /// <summary>v / 10^n truncated for v below 2^63: one multiply-high by a rounded-up reciprocal. With
    /// l = ceil(log2 10^n), the multiplier ceil(2^(63 + l) / 10^n) fits in 64 bits and is exact for every
    /// 63-bit numerator.</summary>
    private static ulong DividePow10(ulong v, int n)
    {
        if (n == 0)
            return v;
        var r = Reciprocals[n];
        return Math.BigMul(v, r.Multiplier, out _) >> r.Shift;
    }

    /// <summary>Exponent and v / 10^(unit x (e / unit) - drop) of a positive value below 2^63.</summary>
    private static long LeadingSmall(ulong v, int unit, int drop, out int k)
    {
        k = ExponentOf(v) / unit;
        return (long)DividePow10(v, unit * k - drop);
    }

    /// <summary>The same for a value beyond the long range, whose leading part is below 10^8: one double
    /// conversion gives both the exponent and the leading part, and a value too close to a power of
    /// ten or to a change of the leading part is settled exactly.</summary>
    private static long LeadingBig(in BigInteger v, int unit, int drop, out int k)
    {
        long bits = v.GetBitLength();
        int estimate = (int)((bits - 1) * Log10Of2); // floor(log10 v) is estimate or estimate + 1
        double approx = (double)v;
        if (estimate + 1 >= Pow10Double.Length || !double.IsFinite(approx))
            return ExactLeading(v, estimate, unit, drop, out k);
        double next = Pow10Double[estimate + 1];
        int e;
        if (approx > next * (1 + SafeRatio))
            e = estimate + 1;
        else if (approx < next * (1 - SafeRatio))
            e = estimate;
        else
            return ExactLeading(v, estimate, unit, drop, out k);
        k = e / unit;
        double quotient = approx * InversePow10Double[unit * k - drop];
        double whole = Math.Floor(quotient);
        double fraction = quotient - whole;
        if (fraction > SafeFraction && fraction < 1 - SafeFraction)
            return (long)whole;
        return (long)BigInteger.Divide(v, DecimalDigits.Pow10(unit * k - drop));
    }

    private static long ExactLeading(in BigInteger v, int estimate, int unit, int drop, out int k)
    {
        int e = v >= DecimalDigits.Pow10(estimate + 1) ? estimate + 1 : estimate;
        k = e / unit;
        return (long)BigInteger.Divide(v, DecimalDigits.Pow10(unit * k - drop));
    }

    private static long Leading(in BigInteger v, int unit, int drop, out int k) =>
        v <= long.MaxValue ? LeadingSmall((ulong)(long)v, unit, drop, out k) : LeadingBig(v, unit, drop, out k);

    private static ulong[] BuildLongPowers()
    {
        var powers = new ulong[20];
        powers[0] = 1;
        for (int i = 1; i < powers.Length; i++)
            powers[i] = powers[i - 1] * 10;
        return powers;
    }

    private readonly record struct Reciprocal(ulong Multiplier, int Shift);

    private static Reciprocal[] BuildReciprocals()
    {
        var table = new Reciprocal[19];
        for (int n = 1; n < table.Length; n++)
        {
            ulong d = Pow10Long[n];
            int l = 64 - BitOperations.LeadingZeroCount(d - 1);
            UInt128 scaled = UInt128.One << (63 + l);
            UInt128 m = scaled / d + (scaled % d == 0 ? UInt128.Zero : UInt128.One);
            table[n] = new Reciprocal((ulong)m, l - 1);
        }
        return table;
    }

    private static double[] BuildDoublePowers(string prefix = "1e")
    {
        var powers = new double[309];
        for (int i = 0; i < powers.Length; i++)
            powers[i] = double.Parse(prefix + i, System.Globalization.CultureInfo.InvariantCulture);
        return powers;
    }
}
