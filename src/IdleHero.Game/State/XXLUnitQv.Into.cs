using System.Numerics;

namespace IdleHero.Game.State;

// The letter form written into a buffer of the caller, for labels that take characters: a counter that
// changes at every pickup then makes no text at all.
public static partial class XXLUnitQv
{
    /// <summary>
    /// Writes <see cref="FormatLocaleLong(BigInteger, QvConst.LANG)"/> of <paramref name="v"/> into
    /// <paramref name="text"/> for the forms it can write there (the letter form of a value that is
    /// not negative); false, with nothing written, for the others.
    /// </summary>
    public static bool TryWriteLocaleLong(BigInteger v, QvConst.LANG lang, Span<char> text, out int written)
    {
        written = 0;
        return lang != QvConst.LANG.KOR && TryWriteAbc(v, Culture, text, out written);
    }

    /// <summary>Writes <see cref="FormatAbc(BigInteger, IFormatProvider)"/> of a value that is not
    /// negative into <paramref name="text"/>; false for a negative one or one too long for the buffer.</summary>
    public static bool TryWriteAbc(in BigInteger v, IFormatProvider culture, Span<char> text, out int written)
    {
        written = 0;
        long m;
        int k;
        if (BigIntegerParts.TryGetSmall(v, out ulong small))
        {
            if (small < 1000)
            {
                // The invariant culture writes the plain digits.
                int length = CountDigits((uint)small);
                if (text.Length < length) return false;
                written = PutDigits(text, 0, (uint)small);
                return true;
            }
            m = LeadingSmall(small, 3, 2, out k);
        }
        else if (v.Sign < 0)
        {
            return false;
        }
        else
        {
            m = LeadingBig(v, 3, 2, out k);
        }
        // As AbcText: the whole part below 1,000, two decimals, and the unit's letter.
        if (k >= 1 << 24) return false;
        string point = StyleOf(culture).Point;
        var whole = (uint)((ulong)m / 100);
        var cents = (uint)((ulong)m % 100);
        if (text.Length < CountDigits(whole) + point.Length + 3) return false;
        int at = Put(text, PutDigits(text, 0, whole), point);
        text[at] = (char)('0' + cents / 10);
        text[at + 1] = (char)('0' + cents % 10);
        text[at + 2] = (char)(64 + k);
        written = at + 3;
        return true;
    }
}
