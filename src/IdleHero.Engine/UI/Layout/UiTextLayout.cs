/*
 * Turns a label's string into positioned, single-colour runs. Layout strips the colour codes
 * through UiMarkup.Parse, BreakLines cuts the visible text into index ranges, and a walk over
 * those ranges splits them where the colour changes and measures the pieces. Alignment is a second
 * pass, because a line's shift needs its full width and, without wrapping, the widest line's. The
 * working lists live in one Scratch per thread, so a measurer must not call Layout while a layout
 * is running.
 */
using System.Text;
using IdleHero.Engine.Rendering;

namespace IdleHero.Engine.UI;

/// <summary>One piece of a laid-out text in a single colour on a single line; positions from the
/// text block's top-left corner, in unscaled interface units.</summary>
public readonly record struct UiTextRun(string Text, Color? Color, int Line, float X, float Y, float Width);

/// <summary>A laid-out text: its runs and its size.</summary>
public sealed class UiTextBlock
{
    /// <summary>
    /// A blank line counts in LineCount but has no run here.
    /// </summary>
    public List<UiTextRun> Runs { get; } = new();
    public string PlainText { get; internal set; } = "";
    public int LineCount { get; internal set; }
    /// <summary>
    /// The wrap width when one is given, even if the text is narrower; otherwise the widest line.
    /// </summary>
    public float Width { get; internal set; }
    public float Height { get; internal set; }
    public float LineHeight { get; internal set; }
}

/// <summary>
/// Breaks a label's text into lines ("\n", and at spaces, or anywhere in a word longer than the
/// line, when a wrap width is given) and colour runs, measured by the frame's text measurer.
/// </summary>
public static class UiTextLayout
{
    /// <summary>
    /// Created on first use in Layout, because a ThreadStatic initialiser would run on one thread
    /// only.
    /// </summary>
    [ThreadStatic] private static Scratch? _scratch;

    public static UiTextBlock Layout(string text, float fontSize, ITextMeasurer measurer,
        float wrapWidth = 0f, UiTextAlign align = UiTextAlign.Left, bool markup = true)
    {
        var block = new UiTextBlock();
        Layout(block, text, fontSize, measurer, wrapWidth, align, markup);
        return block;
    }

    public static void Layout(UiTextBlock into, string text, float fontSize, ITextMeasurer measurer,
        float wrapWidth, UiTextAlign align, bool markup)
    {
        var s = _scratch ??= new Scratch();
        s.Plain.Clear();
        s.Spans.Clear();
        s.Lines.Clear();
        // Parse clears Stack itself; without markup Spans stays empty, so the runs get a null
        // colour.
        if (markup) UiMarkup.Parse(text, s.Plain, s.Spans, s.Stack);
        else s.Plain.Append(text);
        string plain = s.Plain.ToString();
        BreakLines(plain, fontSize, measurer, wrapWidth, s.Lines);

        into.Runs.Clear();
        into.PlainText = plain;
        into.LineCount = s.Lines.Count;
        into.LineHeight = measurer.LineHeight(fontSize);
        float widest = 0f;
        // Not reset per line: lines and spans both ascend, so an open colour carries on to the
        // next line.
        int span = 0;
        for (int li = 0; li < s.Lines.Count; li++)
        {
            var (start, end) = s.Lines[li];
            float x = 0f;
            int pos = start;
            while (pos < end)
            {
                // span: the number of colour changes at or before pos; the next one ends the run.
                while (span < s.Spans.Count && s.Spans[span].Start <= pos) span++;
                Color? color = span > 0 ? s.Spans[span - 1].Color : null;
                // "[ff0000]ab[-]c" has spans at 0 and 2, giving "ab" in red and "c" with null.
                int stop = span < s.Spans.Count && s.Spans[span].Start < end ? s.Spans[span].Start : end;
                float w = measurer.MeasureWidth(plain.AsSpan(pos, stop - pos), fontSize);
                into.Runs.Add(new UiTextRun(plain.Substring(pos, stop - pos), color, li, x, li * into.LineHeight, w));
                x += w;
                pos = stop;
            }
            s.LineWidths.Add(x);
            widest = MathF.Max(widest, x);
        }
        float blockWidth = wrapWidth > 0 ? wrapWidth : widest;
        if (align != UiTextAlign.Left)
        {
            float k = align == UiTextAlign.Center ? 0.5f : 1f;
            for (int r = 0; r < into.Runs.Count; r++)
            {
                var run = into.Runs[r];
                into.Runs[r] = run with { X = run.X + (blockWidth - s.LineWidths[run.Line]) * k };
            }
        }
        s.LineWidths.Clear();
        into.Width = blockWidth;
        into.Height = s.Lines.Count * into.LineHeight;
    }

    private static void BreakLines(string plain, float fontSize, ITextMeasurer measurer, float wrapWidth, List<(int, int)> lines)
    {
        // Empty text gets no lines and height 0, while a trailing "\n" adds an empty last line.
        if (plain.Length == 0) return;
        int lineStart = 0, i = 0, n = plain.Length;
        while (i <= n)
        {
            if (i == n || plain[i] == '\n')
            {
                lines.Add((lineStart, i));
                lineStart = ++i;
                continue;
            }
            // Requiring i > lineStart leaves at least one character on a line, so a tiny wrap
            // width cannot stall the loop.
            if (wrapWidth > 0 && i > lineStart
                && measurer.MeasureWidth(plain.AsSpan(lineStart, i + 1 - lineStart), fontSize) > wrapWidth)
            {
                // Searches from i down to lineStart + 1, so a leading space cannot produce an
                // empty line. At 10 units a character and a wrap width of 35, "ab cd" overflows at
                // index 3, ends its line at the space and resumes at 3, with the space in neither
                // line.
                int space = plain.LastIndexOf(' ', i, i - lineStart);
                if (space > lineStart)
                {
                    lines.Add((lineStart, space));
                    lineStart = i = space + 1;
                }
                else
                {
                    lines.Add((lineStart, i));
                    lineStart = i;
                }
                continue;
            }
            i++;
        }
    }

    private sealed class Scratch
    {
        public readonly StringBuilder Plain = new();
        public readonly List<UiColorSpan> Spans = new();
        public readonly List<Color> Stack = new();
        public readonly List<(int, int)> Lines = new();
        public readonly List<float> LineWidths = new();
    }
}
