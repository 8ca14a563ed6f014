using System.Numerics;

namespace IdleHero.Game.State;

// Exponent and leading digits of a positive value without a decimal conversion: labels redraw every
// frame, and one 64-bit division (or one double division for big values) costs far less than
// formatting the whole number.
public static partial class XXLUnitQv
{
    private static readonly ulong[] Pow10Long = BuildLongPowers();
    // Correctly rounded 10^n for every n of a finite double.
    private static readonly double[] Pow10Double = BuildDoublePowers();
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

    /// <summary>v / 10^n truncated; constant divisors become multiplications.</summary>
    private static ulong DividePow10(ulong v, int n) => n switch
    {
        0 => v,
        1 => v / 10,
        2 => v / 100,
        3 => v / 1_000,
        4 => v / 10_000,
        5 => v / 100_000,
        6 => v / 1_000_000,
        7 => v / 10_000_000,
        8 => v / 100_000_000,
        9 => v / 1_000_000_000,
        10 => v / 10_000_000_000,
        11 => v / 100_000_000_000,
        12 => v / 1_000_000_000_000,
        13 => v / 10_000_000_000_000,
        14 => v / 100_000_000_000_000,
        15 => v / 1_000_000_000_000_000,
        16 => v / 10_000_000_000_000_000,
        _ => v / Pow10Long[n],
    };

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
        double quotient = approx / Pow10Double[unit * k - drop];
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

    private static double[] BuildDoublePowers()
    {
        var powers = new double[309];
        for (int i = 0; i < powers.Length; i++)
            powers[i] = double.Parse("1e" + i, System.Globalization.CultureInfo.InvariantCulture);
        return powers;
    }
}
