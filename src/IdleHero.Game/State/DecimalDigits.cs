using System.Numerics;

namespace IdleHero.Game.State;

/// <summary>
/// Decimal size and leading digits of big integers without formatting them: labels redraw every
/// frame, and a full decimal conversion of a 300-digit number costs far more than one division.
/// </summary>
internal static class DecimalDigits
{
    private const int CachedPowers = 512;
    private static readonly BigInteger[] Pow10Big = BuildPowers();
    private static readonly ulong[] Pow10Long = BuildLongPowers();
    private const double Log10Of2 = 0.30102999566398119521;

    /// <summary>10^n.</summary>
    public static BigInteger Pow10(int n) => n < CachedPowers ? Pow10Big[n] : LargePow10(n);

    // Powers past the table, made on first use and kept: a label of such a value asks for the same
    // one or two powers at every redraw. Boxed, so that another thread sees a power whole or not at all.
    private sealed class PowerBox(BigInteger value)
    {
        public readonly BigInteger Value = value;
    }

    private static PowerBox?[] _largePowers = new PowerBox?[CachedPowers];

    private static BigInteger LargePow10(int n)
    {
        int slot = n - CachedPowers;
        var powers = Volatile.Read(ref _largePowers);
        if (slot < powers.Length && powers[slot] is { } known) return known.Value;
        var value = BigInteger.Pow(10, n);
        lock (PowerLock)
        {
            powers = _largePowers;
            if (slot >= powers.Length)
            {
                var bigger = new PowerBox?[Math.Max(powers.Length * 2, slot + 1)];
                Array.Copy(powers, bigger, powers.Length);
                powers = bigger;
            }
            powers[slot] ??= new PowerBox(value);
            Volatile.Write(ref _largePowers, powers);
        }
        return value;
    }

    private static readonly object PowerLock = new();

    /// <summary>Number of decimal digits of a positive value, minus one (floor of log10, exactly).</summary>
    public static int Exponent(BigInteger v)
    {
        if (v <= long.MaxValue)
            return Exponent((ulong)(long)v);
        long bits = v.GetBitLength();
        int estimate = (int)((bits - 1) * Log10Of2); // floor(log10 v) is estimate or estimate + 1
        return v >= Pow10(estimate + 1) ? estimate + 1 : estimate;
    }

    public static int Exponent(ulong v)
    {
        int e = 0;
        while (e < 19 && v >= Pow10Long[e + 1])
            e++;
        return e;
    }

    /// <summary>v / 10^n truncated, for positive v and n within the value's digits.</summary>
    public static long Leading(BigInteger v, int n)
    {
        if (v <= long.MaxValue)
            return (long)((ulong)(long)v / Pow10Long[n]);
        return (long)BigInteger.Divide(v, Pow10(n));
    }

    private static BigInteger[] BuildPowers()
    {
        var powers = new BigInteger[CachedPowers];
        powers[0] = BigInteger.One;
        for (int i = 1; i < CachedPowers; i++)
            powers[i] = powers[i - 1] * 10;
        return powers;
    }

    private static ulong[] BuildLongPowers()
    {
        var powers = new ulong[20];
        powers[0] = 1;
        for (int i = 1; i < powers.Length; i++)
            powers[i] = powers[i - 1] * 10;
        return powers;
    }
}
