using System.Text;

namespace IdleHero.Engine.UI;

/// <summary>
/// Inline colour codes of label texts: "[rrggbb]" (either case) starts a colour, "[-]" returns to
/// the one before it; every other "[" is an ordinary character, so "[[ffee99]5]" shows "[5]" and
/// "Name [II]" shows as written.
/// </summary>
public static class UiMarkup
{
    /// <summary>
    /// Appends the visible characters of <paramref name="text"/> to <paramref name="plain"/> and, to
    /// <paramref name="spans"/>, where each colour begins in it (null: the label's own colour).
    /// </summary>
    public static void Parse(string text, StringBuilder plain, List<UiColorSpan> spans, List<Color> stack)
    {
        stack.Clear();
        Color? current = null;
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '[')
            {
                if (i + 2 < text.Length && text[i + 1] == '-' && text[i + 2] == ']')
                {
                    if (stack.Count > 0) stack.RemoveAt(stack.Count - 1);
                    current = stack.Count > 0 ? stack[^1] : null;
                    AddSpan(spans, plain.Length, current);
                    i += 3;
                    continue;
                }
                if (i + 7 < text.Length && text[i + 7] == ']' && IsHex(text.AsSpan(i + 1, 6))
                    && Color.TryParseHex(text.AsSpan(i + 1, 6), out var code))
                {
                    stack.Add(code);
                    current = code;
                    AddSpan(spans, plain.Length, current);
                    i += 8;
                    continue;
                }
            }
            plain.Append(c);
            i++;
        }
    }

    /// <summary>The text without its colour codes.</summary>
    public static string Strip(string text)
    {
        var sb = new StringBuilder(text.Length);
        Parse(text, sb, new List<UiColorSpan>(), new List<Color>());
        return sb.ToString();
    }

    private static void AddSpan(List<UiColorSpan> spans, int start, Color? color)
    {
        if (spans.Count > 0 && spans[^1].Start == start) spans[^1] = new UiColorSpan(start, color);
        else spans.Add(new UiColorSpan(start, color));
    }

    private static bool IsHex(ReadOnlySpan<char> s)
    {
        foreach (char c in s)
            if (!char.IsAsciiHexDigit(c)) return false;
        return true;
    }
}

/// <summary>From <see cref="Start"/> in the visible text on, characters take <see cref="Color"/> (null: the label's colour).</summary>
public readonly record struct UiColorSpan(int Start, Color? Color);
