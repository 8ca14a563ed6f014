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

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string GroupedText(uint value, TextStyle style, ulong key, ref NumberTextCache.Slot slot) =>
        slot.Keep(key, style, string.Create(GroupedLength(value, style.Group), (value, style.Group),
            static (text, p) => PutGrouped(text, 0, p.value, p.Group)));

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
