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
    // The double quotient is within a few parts in 10^16 of the exact one, and leading parts stay below
    // 10^8, so a fraction this far from a whole number truncates the same way as the exact quotient.
    private const double SafeFraction = 1e-6;

    /// <summary>floor(log10 v) of a positive value, from its bit length and one comparison.</summary>
    private static int ExponentOf(ulong v)
    {
        int t = ((BitOperations.Log2(v) + 1) * 1233) >> 12;
        return v < Pow10Long[t] ? t - 1 : t;
    }

    private static int ExponentOf(BigInteger v)
    {
        long bits = v.GetBitLength();
        int estimate = (int)((bits - 1) * Log10Of2); // floor(log10 v) is estimate or estimate + 1
        return v >= DecimalDigits.Pow10(estimate + 1) ? estimate + 1 : estimate;
    }

    /// <summary>v / 10^n truncated, for v beyond the long range and a quotient below 10^8.</summary>
    private static long LeadingOf(BigInteger v, int n)
    {
        if (n < Pow10Double.Length)
        {
            double quotient = (double)v / Pow10Double[n];
            double whole = Math.Floor(quotient);
            double fraction = quotient - whole;
            if (fraction > SafeFraction && fraction < 1 - SafeFraction)
                return (long)whole;
        }
        return (long)BigInteger.Divide(v, DecimalDigits.Pow10(n));
    }

    /// <summary>Exponent and v / 10^(unit x (e / unit) - drop) of a positive value; the drop keeps the
    /// leading part wide enough for the text.</summary>
    private static long Leading(in BigInteger v, int unit, int drop, out int k)
    {
        if (v <= long.MaxValue)
        {
            var small = (ulong)(long)v;
            k = ExponentOf(small) / unit;
            return (long)(small / Pow10Long[unit * k - drop]);
        }
        k = ExponentOf(v) / unit;
        return LeadingOf(v, unit * k - drop);
    }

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
