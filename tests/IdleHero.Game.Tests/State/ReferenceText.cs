/*
 * Builds shortened number texts and integer sort keys from a BigInteger. Small values, and
 * negative ones with them, take a branch of their own; larger ones go through Split, which yields
 * a unit index and the leading digits. The Korean forms take unit names from XXLUnitQv.koreanUnits
 * and hand values from 10^128 up to Abc.
 */
using System.Globalization;
using System.Numerics;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.State;

/// <summary>
/// The number texts done the slow, obvious way: the full decimal text gives the exponent and the
/// leading digits, and the culture's own format does the rest.
/// </summary>
internal static class ReferenceText
{
    /// <summary>
    /// Values below this have at most 128 digits, so the unit index in the Korean forms stops at
    /// 127 / 4 = 31.
    /// </summary>
    private static readonly BigInteger KoreanLimit = BigInteger.Pow(10, 128);

    /// <summary>The unit index k = e / unit and the leading part v / 10^(unit x k - drop).</summary>
    private static (int K, long Lead) Split(BigInteger v, int unit, int drop)
    {
        // For 1234567 with unit 3 and drop 2: seven digits, k = 2, cut = 4, lead = 123. Digits are
        // cut off, not rounded. Callers pass values of at least one whole unit, because k = 0
        // would make the cut negative.
        string digits = v.ToString(CultureInfo.InvariantCulture);
        int k = (digits.Length - 1) / unit;
        int cut = unit * k - drop;
        return (k, long.Parse(digits.AsSpan(0, digits.Length - cut), CultureInfo.InvariantCulture));
    }

    public static string Abc(BigInteger v, CultureInfo culture)
    {
        if (v < 1000)
            return v.ToString(CultureInfo.InvariantCulture);
        var (k, m) = Split(v, 3, 2);
        // 1234567 becomes 1.23 followed by B, since 64 + 2 is the code of B.
        return string.Format(culture, "{0:N2}{1}", (float)(int)m / 100f, (char)(64 + k));
    }

    public static string KoreanShort(BigInteger v, CultureInfo culture)
    {
        if (v < 10000)
            return v.ToString("N0", culture);
        if (v >= KoreanLimit)
            return Abc(v, culture);
        var (k, m) = Split(v, 4, 4);
        return string.Format(culture, "{0:N2}{1}", (float)m / 10000f, XXLUnitQv.koreanUnits[k]);
    }

    public static string KoreanLong(BigInteger v, CultureInfo culture)
    {
        if (v < 10000)
            return v.ToString("N0", culture);
        if (v >= KoreanLimit)
            return Abc(v, culture);
        var (k, top) = Split(v, 4, 4);
        // 123456789 gives k = 2 and top = 12345, hence upper 1 and lower 2345.
        long upper = top / 10000, lower = top % 10000;
        return lower > 0
            ? string.Format(culture, "{0:N0}{1} {2:N0}{3}", upper, XXLUnitQv.koreanUnits[k], lower, XXLUnitQv.koreanUnits[k - 1])
            : string.Format(culture, "{0:N0}{1}", upper, XXLUnitQv.koreanUnits[k]);
    }

    public static string KoreanLongAlt(BigInteger v, CultureInfo culture)
    {
        if (v < 10000)
            return v.ToString("N0", culture);
        if (v >= KoreanLimit)
            return Abc(v, culture);
        var (k, top) = Split(v, 4, 2);
        float quotient = (float)top / 100f;
        int upper = (int)quotient;
        int fraction = (int)((quotient - upper) * 10000f);
        if (fraction < 1)
            return string.Format(culture, "{0:N0}{1}", upper, XXLUnitQv.koreanUnits[k]);
        // For 12345678, top is 123456 and the fraction merely decides that a second part is
        // written; its number, 5678, comes from v itself.
        var last4 = (int)(BigInteger.Abs(v) % 10000);
        return string.Format(culture, "{0:N0}{1} {2:N0}{3}", upper, XXLUnitQv.koreanUnits[k], last4, XXLUnitQv.koreanUnits[k - 1]);
    }

    public static int SortKey(BigInteger v)
    {
        if (v < 1000)
            return (int)BigInteger.Max(v, int.MinValue);
        var (k, m) = Split(v, 3, 2);
        // The lead has at most five digits, so a step of 1,000,000 per unit keeps larger units
        // above smaller ones: 1234567 gives 3000123. The long arithmetic lets the result be capped
        // at int.MaxValue without overflowing first.
        return (int)Math.Min(m + (k + 1L) * 1_000_000L, int.MaxValue);
    }
}
