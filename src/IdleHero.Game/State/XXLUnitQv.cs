using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace IdleHero.Game.State;

/// <summary>
/// Short texts of big numbers for labels and ranking rows: letter units of powers of 1,000 or Korean
/// units of powers of 10,000, chosen by the record's language. The exponent is always the exact decimal
/// digit count minus one, so values just below a power of ten keep their own unit.
/// </summary>
public static partial class XXLUnitQv
{
    public static readonly string[] koreanUnits =
    {
        "", "만", "억", "조", "경", "해", "자", "양",
        "구", "간", "정", "재", "극", "헐", "뀨", "삡",
        "뿡", "꽉", "찍", "펑", "핫", "쩔", "븅", "끗",
        "X", "XX", "Y", "YY", "Z", "ZZ", "!", "!!",
    };

    private static readonly BigInteger TenThousand = 10000;
    // 10^128: the first value whose Korean unit is past the table; the short and long forms see it as a
    // unit index past the table.
    private static readonly BigInteger KoreanLimit = BigInteger.Pow(10, 4 * 32);

    private static IFormatProvider Culture => CultureInfo.CurrentCulture;

    public static string FormatAbc(BigInteger v) => FormatAbc(v, Culture);

    public static string FormatAbc(BigInteger v, IFormatProvider culture)
    {
        long m;
        int k;
        if (BigIntegerParts.TryGetSmall(v, out ulong small))
        {
            if (small < 1000)
                return v.ToString(CultureInfo.InvariantCulture);
            m = LeadingSmall(small, 3, 2, out k);
        }
        else if (v.Sign < 0)
        {
            return v.ToString(CultureInfo.InvariantCulture);
        }
        else
        {
            m = LeadingBig(v, 3, 2, out k);
        }
        var style = StyleOf(culture);
        // A key of the leading part and the unit; units past 2^24 (values of 50 million digits) are
        // not remembered, so the key never reaches the bits that tell the other texts apart.
        if (k >= 1 << 24)
            return AbcText(m, k, style.Point);
        ulong key = (ulong)m | (ulong)k << 32;
        ref var slot = ref NumberTextCache.SlotOf(key);
        return slot.Find(key, style) ?? slot.Keep(key, style, AbcText(m, k, style.Point));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string AbcText(long m, int k, string point)
    {
        // "{0:N2}" of float(m) / 100: below 100,000 the float is within 0.0001 of m / 100, so the two
        // decimals are exactly those of m and the digits can be written without a format pass; the
        // whole part is below 1,000 and takes no group separator.
        var whole = (uint)((ulong)m / 100);
        return string.Create(CountDigits(whole) + point.Length + 3, (whole, Cents: (uint)((ulong)m % 100), k, point),
            static (text, p) =>
            {
                int at = Put(text, PutDigits(text, 0, p.whole), p.point);
                text[at] = (char)('0' + p.Cents / 10);
                text[at + 1] = (char)('0' + p.Cents % 10);
                text[at + 2] = (char)(64 + p.k);
            });
    }

    public static string FormatKoreanLong(BigInteger v) => FormatKoreanLong(v, Culture);

    public static string FormatKoreanLong(BigInteger v, IFormatProvider culture)
    {
        if (v < 10000)
            return SmallText(v, culture);
        // The top two groups of four digits, split exactly: a float split turns 99,999,999 into
        // "10,000" of the lower unit or "0" of the upper one.
        long top = Leading(v, 4, 4, out int k);
        if (k >= koreanUnits.Length)
            return FormatAbc(v, culture);
        var upper = (uint)(top / 10000);
        var lower = (uint)(top % 10000);
        var style = StyleOf(culture);
        if ((upper >= 10 || lower >= 10) && !style.Threes)
        {
            return lower > 0
                ? string.Format(culture, "{0:N0}{1} {2:N0}{3}", upper, koreanUnits[k], lower, koreanUnits[k - 1])
                : string.Format(culture, "{0:N0}{1}", upper, koreanUnits[k]);
        }
        string group = style.Group;
        Span<char> text = group.Length <= 8 ? stackalloc char[32] : new char[16 + 2 * group.Length];
        int at = Put(text, PutGrouped(text, 0, upper, group), koreanUnits[k]);
        if (lower > 0)
        {
            text[at] = ' ';
            at = Put(text, PutGrouped(text, at + 1, lower, group), koreanUnits[k - 1]);
        }
        return new string(text[..at]);
    }

    /// <summary>A variant of the long form whose second number is the value's last four digits.</summary>
    public static string FormatKoreanLongAlt(BigInteger v) => FormatKoreanLongAlt(v, Culture);

    public static string FormatKoreanLongAlt(BigInteger v, IFormatProvider culture)
    {
        if (v < TenThousand)
            return v.ToString("N0", culture);
        if (v >= KoreanLimit)
            return FormatAbc(v, culture);
        long top = Leading(v, 4, 2, out int k);
        float quotient = (float)top / 100f;
        int upper = (int)quotient;
        int fraction = (int)((quotient - upper) * 10000f);
        if (fraction < 1)
            return string.Format(culture, "{0:N0}{1}", upper, koreanUnits[k]);
        var last4 = (int)(v % TenThousand);
        return string.Format(culture, "{0:N0}{1} {2:N0}{3}", upper, koreanUnits[k], last4, koreanUnits[k - 1]);
    }

    public static string FormatLocale(BigInteger v, QvConst.LANG lang) =>
        lang == QvConst.LANG.KOR ? FormatKoreanShort(v) : FormatAbc(v);

    public static string FormatLocaleLong(BigInteger v, QvConst.LANG lang) =>
        lang == QvConst.LANG.KOR ? FormatKoreanLong(v) : FormatAbc(v);

    public static string FormatMultiplier(float value, QvConst.LANG lang) =>
        string.Format(Culture, lang == QvConst.LANG.KOR ? "{0:F2}배" : "{0:F2}x", value);

    /// <summary>A non-decreasing key of v for ranking sorts: unit k spans (k + 1) x 1,000,000 + [100, 99,999].
    /// Saturates at the int range instead of wrapping.</summary>
    public static int GetSortKey(BigInteger v)
    {
        if (v < 1000)
            return v < int.MinValue ? int.MinValue : (int)v;
        long m = Leading(v, 3, 2, out int k);
        long key = m + (k + 1L) * 1_000_000L;
        return key > int.MaxValue ? int.MaxValue : (int)key;
    }

    /// <summary>float(a) / float(b), finite for every pair of big integers (0 when b is 0).</summary>
    public static float Ratio(BigInteger a, BigInteger b) => FloatMath.Ratio(a, b);

    /// <summary>float(v) x f in float, truncated; beyond the float range the exact product is truncated instead.</summary>
    public static BigInteger ScaleBig(BigInteger v, float f)
    {
        float product = FloatMath.ToFloat(v) * f;
        return float.IsFinite(product) ? FloatMath.ToBig(product) : FloatMath.MultiplyExact(v, f);
    }

    /// <summary>float(v) / f in float, truncated; beyond the float range the exact quotient is truncated instead.</summary>
    public static BigInteger DivideBig(BigInteger v, float f)
    {
        if (f == 0f || !float.IsFinite(f))
            return BigInteger.Zero;
        float quotient = FloatMath.ToFloat(v) / f;
        return float.IsFinite(quotient) ? FloatMath.ToBig(quotient) : FloatMath.DivideExact(v, f);
    }
}
