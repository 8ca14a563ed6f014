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

    private string Get(int slot, string format, long first, long second, bool pair)
    {
        if (_texts[slot] is { } text && ReferenceEquals(_formats[slot], format) && _first[slot] == first && _second[slot] == second)
            return text;
        text = pair ? string.Format(CultureInfo.InvariantCulture, format, first, second) : string.Format(CultureInfo.InvariantCulture, format, first);
        _formats[slot] = format;
        _first[slot] = first;
        _second[slot] = second;
        _texts[slot] = text;
        return text;
    }
}
