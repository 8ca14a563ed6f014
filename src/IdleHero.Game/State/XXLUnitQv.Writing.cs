using System.Globalization;

namespace IdleHero.Game.State;

// Texts are written straight into a stack buffer: a format pass with boxed arguments costs more than
// the whole digit work of a label.
public static partial class XXLUnitQv
{
    private sealed class GroupStyle(NumberFormatInfo info, bool threes)
    {
        public readonly NumberFormatInfo Info = info;
        public readonly bool Threes = threes;
    }

    private static GroupStyle? _lastGroupStyle;

    /// <summary>Whether "N" groups this culture's digits in threes, the only grouping written by hand.</summary>
    private static bool GroupsInThrees(NumberFormatInfo info)
    {
        var last = _lastGroupStyle;
        if (last != null && ReferenceEquals(last.Info, info))
            return last.Threes;
        // The getter copies the sizes, and a writable culture may change them, so only a read-only
        // culture's answer is kept.
        int[] sizes = info.NumberGroupSizes;
        bool threes = sizes.Length == 1 && sizes[0] == 3;
        if (info.IsReadOnly)
            _lastGroupStyle = new GroupStyle(info, threes);
        return threes;
    }

    /// <summary>"N0" of 0 &lt;= value &lt; 10,000 as a string, or null when the culture groups otherwise.</summary>
    private static string? GroupedSmall(int value, NumberFormatInfo info)
    {
        if (value >= 10 && !GroupsInThrees(info))
            return null;
        string group = info.NumberGroupSeparator;
        Span<char> text = group.Length <= 8 ? stackalloc char[16] : new char[8 + group.Length];
        return new string(text[..PutGrouped(text, 0, (uint)value, group)]);
    }

    private static int Put(Span<char> text, int at, string part)
    {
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
