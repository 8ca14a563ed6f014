using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace IdleHero.Game.State;

// Texts are written straight into a stack buffer: a format pass with boxed arguments costs more than
// the whole digit work of a label. A label that shows the same text again gets the string it had.
public static partial class XXLUnitQv
{
    /// <summary>What the texts need of a culture; Threes tells whether "N" groups its digits in threes,
    /// the only grouping written by hand.</summary>
    private sealed class TextStyle(IFormatProvider provider, NumberFormatInfo info)
    {
        public readonly IFormatProvider Provider = provider;
        public readonly string Point = info.NumberDecimalSeparator;
        public readonly string Group = info.NumberGroupSeparator;
        public readonly bool Threes = info.NumberGroupSizes is [3];

        // The marks as single characters, as nearly every culture has them ('\0' where one is longer
        // or empty): the common texts are then written in one pass from their end.
        public readonly char PointChar = info.NumberDecimalSeparator is [var point] ? point : '\0';
        public readonly char GroupChar = info.NumberGroupSeparator is [var group] ? group : '\0';
    }

    private static TextStyle? _lastStyle;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static TextStyle StyleOf(IFormatProvider culture)
    {
        var last = _lastStyle;
        return last != null && ReferenceEquals(last.Provider, culture) ? last : NewStyle(culture);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static TextStyle NewStyle(IFormatProvider culture)
    {
        var style = new TextStyle(culture, NumberFormatInfo.GetInstance(culture));
        // Only a culture that can no longer change is remembered; a writable one is read every time.
        if (culture is CultureInfo { IsReadOnly: true } c && c.GetType() == typeof(CultureInfo)
            || culture is NumberFormatInfo { IsReadOnly: true })
            _lastStyle = style;
        return style;
    }

    /// <summary>"N0" of a value below 10,000.</summary>
    private static string SmallText(in BigInteger v, IFormatProvider culture)
    {
        var style = StyleOf(culture);
        // A single digit is never grouped, whatever the culture's group sizes.
        if (!BigIntegerParts.TryGetSmall(v, out ulong small) || small >= 10 && !style.Threes)
            return v.ToString("N0", culture);
        var value = (uint)small;
        ulong key = value | 1UL << 62;
        ref var slot = ref NumberTextCache.SlotOf(key);
        return slot.Find(key, style) ?? GroupedText(value, style, key, ref slot);
    }

    /// <summary>"N0" of a value below 10,000 in a culture that groups in threes, remembered in its slot.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string GroupedText(uint value, TextStyle style, ulong key, ref NumberTextCache.Slot slot)
    {
        string text = value < 1000 || style.GroupChar != '\0'
            ? string.Create(value < 1000 ? CountDigits(value) : 5, (value, style.GroupChar),
                static (text, p) => PutWholeBefore(text, text.Length, p.value, p.GroupChar))
            : string.Create(GroupedLength(value, style.Group), (value, style.Group),
                static (text, p) => PutGrouped(text, 0, p.value, p.Group));
        return slot.Keep(key, style, text);
    }

    /// <summary>A value below 10,000 grouped in threes with a one-character mark, written so that it ends
    /// just before <paramref name="end"/>; gives where it starts.</summary>
    private static int PutWholeBefore(Span<char> text, int end, uint value, char group)
    {
        // Each digit from its own division by a constant (a multiply), so that none waits on another.
        uint hundreds = value / 100 % 10, tens = value / 10 % 10;
        text[end - 1] = (char)('0' + value % 10);
        if (value < 10) return end - 1;
        text[end - 2] = (char)('0' + tens);
        if (value < 100) return end - 2;
        text[end - 3] = (char)('0' + hundreds);
        if (value < 1000) return end - 3;
        text[end - 4] = group;
        text[end - 5] = (char)('0' + value / 1000);
        return end - 5;
    }

    private static int Put(Span<char> text, int at, string part)
    {
        // Separators and units are mostly one character; a copy call costs more than the store.
        if (part.Length == 1)
            text[at] = part[0];
        else
            part.CopyTo(text[at..]);
        return at + part.Length;
    }

    private static int PutDigits(Span<char> text, int at, uint value)
    {
        int end = at + CountDigits(value);
        for (int i = end - 1; i >= at; i--)
        {
            text[i] = (char)('0' + value % 10);
            value /= 10;
        }
        return end;
    }

    private static int GroupedLength(uint value, string group) =>
        value < 1000 ? CountDigits(value) : CountDigits(value / 1000) + group.Length + 3;

    /// <summary>value below 1,000,000 grouped in threes.</summary>
    private static int PutGrouped(Span<char> text, int at, uint value, string group)
    {
        if (value < 1000)
            return PutDigits(text, at, value);
        at = Put(text, PutDigits(text, at, value / 1000), group);
        uint low = value % 1000;
        text[at] = (char)('0' + low / 100);
        text[at + 1] = (char)('0' + low / 10 % 10);
        text[at + 2] = (char)('0' + low % 10);
        return at + 3;
    }

    private static int CountDigits(uint value) =>
        value < 10 ? 1 : value < 100 ? 2 : value < 1000 ? 3 : value < 10000 ? 4 : value < 100000 ? 5 : ExponentOf(value) + 1;
}
