using System.Globalization;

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

    /// <summary>The format with "{0}" (and "{1}") replaced by the invariant digits of the numbers, written
    /// without boxing them; null when the format holds any other brace.</summary>
    private static string? Fill(string format, long first, long second, bool pair)
    {
        Span<char> buffer = stackalloc char[128];
        int n = 0;
        for (int i = 0; i < format.Length; i++)
        {
            char c = format[i];
            if (c is '{' or '}')
            {
                if (c == '}' || i + 2 >= format.Length || format[i + 2] != '}' || format[i + 1] is not ('0' or '1')) return null;
                if (format[i + 1] == '1' && !pair) return null;
                long value = format[i + 1] == '0' ? first : second;
                if (!value.TryFormat(buffer[n..], out int written, default, CultureInfo.InvariantCulture)) return null;
                n += written;
                i += 2;
                continue;
            }
            if (n >= buffer.Length) return null;
            buffer[n++] = c;
        }
        return new string(buffer[..n]);
    }

    private string Get(int slot, string format, long first, long second, bool pair)
    {
        if (_texts[slot] is { } text && ReferenceEquals(_formats[slot], format) && _first[slot] == first && _second[slot] == second)
            return text;
        text = Fill(format, first, second, pair) ?? (pair
            ? string.Format(CultureInfo.InvariantCulture, format, first, second)
            : string.Format(CultureInfo.InvariantCulture, format, first));
        _formats[slot] = format;
        _first[slot] = first;
        _second[slot] = second;
        _texts[slot] = text;
        return text;
    }
}
