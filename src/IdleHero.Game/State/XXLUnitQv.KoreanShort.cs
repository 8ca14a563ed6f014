using System.Numerics;
using System.Runtime.CompilerServices;

namespace IdleHero.Game.State;

// The Korean short form: "N2" of the top eight digits over 10,000 and the unit of the power of
// 10,000, or "N0" below 10,000. Damage numbers make a new text at nearly every call, so the common
// path (a value of the long range) splits the value and looks for a remembered text without a
// call, and everything else, the text's writing included, is out of line.
public static partial class XXLUnitQv
{
    // Keys of the remembered Korean texts: a value below 10,000 under its own value and this bit (the
    // long form's small texts share them), a leading part of the long range and its unit under the top
    // bit, and past the long range the hundredths shown and the unit under the top bit and this one:
    // there the leading part comes from a longer split, and values whose texts show the same digits
    // share one text, as the letter units' do.
    private const ulong SmallKey = 1UL << 62;
    private const ulong UnitKey = 1UL << 63;
    private const ulong ShownKey = 1UL << 61;

    public static string FormatKoreanShort(BigInteger v) => FormatKoreanShort(v, Culture);

    public static string FormatKoreanShort(BigInteger v, IFormatProvider culture)
    {
        if (!BigIntegerParts.TryGetSmall(v, out ulong small))
            return KoreanShortBeyondLong(v, culture);
        var style = StyleOf(culture);
        ulong key;
        long m = 0;
        if (small < 10000)
        {
            // A single digit is never grouped, whatever the culture's group sizes.
            if (small >= 10 && !style.Threes)
                return v.ToString("N0", culture);
            key = small | SmallKey;
        }
        else
        {
            // Below 2^63 the unit is at most the fourth, well inside the table.
            m = SplitKorean(small, out int k);
            key = (ulong)m | (ulong)k << 32 | UnitKey;
        }
        ref var slot = ref NumberTextCache.SlotOf(key);
        return slot.Find(key, style)
            ?? (small < 10000 ? GroupedText((uint)small, style, key, ref slot) : KoreanShortText(key, m, style, culture, ref slot));
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string KoreanShortBeyondLong(in BigInteger v, IFormatProvider culture)
    {
        if (v.Sign < 0)
            return v.ToString("N0", culture);
        // Past the unit table (10^128 has 426 bits) the text is that of the letter units.
        if (v.GetBitLength() >= 426 && v >= KoreanLimit)
            return LetterUnits(v, culture);
        long m = LeadingBig(v, 4, 4, out int k);
        if (k >= koreanUnits.Length)
            return LetterUnits(v, culture);
        var style = StyleOf(culture);
        ulong key = KoreanCents((ulong)m) | (ulong)k << 32 | UnitKey | ShownKey;
        ref var slot = ref NumberTextCache.SlotOf(key);
        return slot.Find(key, style) ?? KoreanShortText(key, m, style, culture, ref slot);
    }

    // Not folded into the Korean form: that makes its path much longer.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string LetterUnits(BigInteger v, IFormatProvider culture) => FormatAbc(v, culture);

    /// <summary>The text of a unit key of <see cref="FormatKoreanShort(BigInteger, IFormatProvider)"/> for the
    /// leading part <paramref name="m"/>, remembered in its slot.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string KoreanShortText(ulong key, long m, TextStyle style, IFormatProvider culture, ref NumberTextCache.Slot slot)
    {
        uint cents = KoreanCents((ulong)m);
        var k = (int)(key >> 32) & 31;
        if (cents >= 1000 && !style.Threes) // a single whole digit is never grouped
            return string.Format(culture, "{0:N2}{1}", (float)m / 10000f, koreanUnits[k]);
        string unit = koreanUnits[k];
        // Below 10,000 whole (the hundredths can round up to 10,000.00).
        if (cents < 1_000_000 && style.PointChar != '\0' && style.GroupChar != '\0' && unit.Length == 1)
        {
            // Written from the end into a buffer as long as the longest such text ("9,999.99" and the unit).
            Span<char> text = stackalloc char[9];
            text[8] = unit[0];
            uint whole = cents / 100, hundredths = cents - whole * 100, tenths = hundredths / 10;
            text[7] = (char)('0' + (hundredths - tenths * 10));
            text[6] = (char)('0' + tenths);
            text[5] = style.PointChar;
            return slot.Keep(key, style, new string(text[PutWholeBefore(text, 5, whole, style.GroupChar)..]));
        }
        int length = GroupedLength(cents / 100, style.Group) + style.Point.Length + 2 + unit.Length;
        return slot.Keep(key, style, string.Create(length, (cents, style, unit), static (text, p) =>
        {
            int at = Put(text, PutGrouped(text, 0, p.cents / 100, p.style.Group), p.style.Point);
            text[at] = (char)('0' + p.cents % 100 / 10);
            text[at + 1] = (char)('0' + p.cents % 10);
            Put(text, at + 2, p.unit);
        }));
    }

    /// <summary>The two decimals "N2" shows of float(m) / 10,000 for m below 10^8, as hundredths.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint KoreanCents(ulong m)
    {
        // Below 2^24 the float division is off by at most 2^-14, so a hundred times the float is within
        // 0.0062 of m / 100: unless m / 100 ends in exactly a half, both round to the same whole number,
        // and integer rounding avoids the float chain.
        if (m < 1 << 24 && m % 100 != 50)
            return (uint)((m + 50) / 100);
        return KoreanCentsOfFloat(m);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static uint KoreanCentsOfFloat(ulong m)
    {
        float value = (float)m / 10000f;
        // The float times 100 is exact in a double, and "N2" rounds the float's exact value to even.
        return (uint)Math.Round((double)value * 100.0, MidpointRounding.ToEven);
    }
}
