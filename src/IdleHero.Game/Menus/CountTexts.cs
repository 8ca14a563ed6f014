using System.Globalization;
using IdleHero.Engine.UI;

namespace IdleHero.Game.Menus;

/// <summary>
/// Texts of one or two whole numbers in a fixed format, remembered per slot: asked again with the
/// same format and numbers, a slot hands back the text it made last instead of formatting anew.
/// </summary>
public sealed class CountTexts(int slots)
{
    private readonly string?[] _formats = new string?[slots];
    private readonly long[] _first = new long[slots];
    private readonly long[] _second = new long[slots];
    private readonly string?[] _texts = new string?[slots];

    public string Get(int slot, string format, long first) => Get(slot, format, first, 0, pair: false);

    public string Get(int slot, string format, long first, long second) => Get(slot, format, first, second, pair: true);

    /// <summary>Writes the text a slot would hand back straight into the label's own characters (see
    /// <see cref="UiLabel.SetText"/>), making no string here; the slot is not needed for it.</summary>
    public static void Set(UiLabel? label, string format, long first) => Set(label, format, first, 0, pair: false);

    public static void Set(UiLabel? label, string format, long first, long second) => Set(label, format, first, second, pair: true);

    private static void Set(UiLabel? label, string format, long first, long second, bool pair)
    {
        if (label is null) return;
        Span<char> buffer = stackalloc char[128];
        int n = Fill(format, first, second, pair, buffer);
        if (n >= 0) label.SetText(buffer[..n]);
        else label.Text = Format(format, first, second, pair);
    }

    private static string Format(string format, long first, long second, bool pair) => pair
        ? string.Format(CultureInfo.InvariantCulture, format, first, second)
        : string.Format(CultureInfo.InvariantCulture, format, first);

    private static string? Fill(string format, long first, long second, bool pair)
    {
        Span<char> buffer = stackalloc char[128];
        int n = Fill(format, first, second, pair, buffer);
        return n < 0 ? null : new string(buffer[..n]);
    }

    /// <summary>The format with "{0}" (and "{1}") replaced by the invariant digits of the numbers, written
    /// into the buffer without boxing them; its length, or -1 when the format holds any other brace or
    /// does not fit.</summary>
    private static int Fill(string format, long first, long second, bool pair, Span<char> buffer)
    {
        int n = 0;
        for (int i = 0; i < format.Length; i++)
        {
            char c = format[i];
            if (c is '{' or '}')
            {
                if (c == '}' || i + 2 >= format.Length || format[i + 2] != '}' || format[i + 1] is not ('0' or '1')) return -1;
                if (format[i + 1] == '1' && !pair) return -1;
                long value = format[i + 1] == '0' ? first : second;
                if (!value.TryFormat(buffer[n..], out int written, default, CultureInfo.InvariantCulture)) return -1;
                n += written;
                i += 2;
                continue;
            }
            if (n >= buffer.Length) return -1;
            buffer[n++] = c;
        }
        return n;
    }

    private string Get(int slot, string format, long first, long second, bool pair)
    {
        if (_texts[slot] is { } text && ReferenceEquals(_formats[slot], format) && _first[slot] == first && _second[slot] == second)
            return text;
        text = Fill(format, first, second, pair) ?? Format(format, first, second, pair);
        _formats[slot] = format;
        _first[slot] = first;
        _second[slot] = second;
        _texts[slot] = text;
        return text;
    }
}
