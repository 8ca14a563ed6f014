/*
 * Checks how text with colour codes is split into runs, measured, wrapped and aligned, and how a
 * label draws the result. Most tests call UiTextLayout.Layout directly with the estimated
 * measurer, whose fixed widths allow exact expected numbers, and Describe turns the runs into a
 * short string to compare. One test goes through a UiHost to check the drawn items.
 */
using System.Numerics;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;

namespace IdleHero.Engine.Tests.UI;

public class UiMarkupTests
{
    // Headless metrics at size 20: 11 units a narrow character, 20 a CJK or Hangul one, 25 a line.
    private const float Size = 20f;

    /// <summary>Runs written "text:colour" ("-" for the label's own colour), lines separated by "|".</summary>
    private static string Describe(UiTextBlock block)
    {
        var lines = new List<string>();
        // Grouping by line keeps the runs of a line together; a line without runs would not appear
        // in the result.
        foreach (var group in block.Runs.GroupBy(r => r.Line))
            lines.Add(string.Join(" ", group.Select(r => $"{r.Text}:{(r.Color is { } c ? c.ToHex() : "-")}")));
        return string.Join("|", lines);
    }

    /// <summary>
    /// Colours nest: [-] returns to the colour before, and does nothing when none is open. Brackets
    /// that do not hold exactly six hex digits stay as text and count in the width, so [ffee9]q is
    /// 8 * 11 = 88 wide. The width is that of the widest line, and mixed text adds up: three Hangul
    /// and three narrow characters make 60 + 33 = 93.
    /// </summary>
    [Theory]
    [InlineData("[ff0000]A[-]B", "A:ff0000 B:-", "AB", 22f, 25f)]
    [InlineData("[FF2200]x", "x:ff2200", "x", 11f, 25f)]
    [InlineData("[[ffee99]5]", "[:- 5]:ffee99", "[5]", 33f, 25f)]
    [InlineData("[II]", "[II]:-", "[II]", 44f, 25f)]
    [InlineData("a\nb", "a:-|b:-", "a\nb", 11f, 50f)]
    [InlineData("Name [II]", "Name [II]:-", "Name [II]", 99f, 25f)]
    [InlineData("[ff0000]a[00ff00]b[-]c[-]d", "a:ff0000 b:00ff00 c:ff0000 d:-", "abcd", 44f, 25f)]
    [InlineData("[-]x", "x:-", "x", 11f, 25f)]
    [InlineData("[ff00zz]q", "[ff00zz]q:-", "[ff00zz]q", 99f, 25f)]
    [InlineData("[ffee9]q", "[ffee9]q:-", "[ffee9]q", 88f, 25f)]
    [InlineData("[ffee99aa]q", "[ffee99aa]q:-", "[ffee99aa]q", 121f, 25f)]
    [InlineData("[ffff00][{0}] [ffffff]{1}\n[00ff00]+{2}", "[{0}] :ffff00 {1}:ffffff|+{2}:00ff00", "[{0}] {1}\n+{2}", 99f, 50f)]
    [InlineData("[37e4ff]공격력[-] +5", "공격력:37e4ff  +5:-", "공격력 +5", 93f, 25f)]
    [InlineData("", "", "", 0f, 0f)]
    public void Markup_renders_and_measures_as_written(string text, string runs, string plain, float width, float height)
    {
        var block = UiTextLayout.Layout(text, Size, EstimatedTextMeasurer.Instance);

        Assert.Equal(runs, Describe(block));
        Assert.Equal(plain, block.PlainText);
        Assert.Equal(width, block.Width, 3);
        Assert.Equal(height, block.Height, 3);
    }

    /// <summary>
    /// "alpha beta" is 110 wide and still fits a limit of 110 exactly. In 120 it leaves 10, so it
    /// starts at 5 centred and at 10 on the right; "gamma", 55 wide, starts at 32.5 and 65. Without
    /// spaces, two Hangul characters (40) fit in 50 and a third does not. The space at a break is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData("alpha beta gamma", 110f, UiTextAlign.Left, "alpha beta:-|gamma:-", new[] { 0f, 0f })]
    [InlineData("alpha beta gamma", 120f, UiTextAlign.Center, "alpha beta:-|gamma:-", new[] { 5f, 32.5f })]
    [InlineData("alpha beta gamma", 120f, UiTextAlign.Right, "alpha beta:-|gamma:-", new[] { 10f, 65f })]
    [InlineData("공격력증가", 50f, UiTextAlign.Left, "공격:-|력증:-|가:-", new[] { 0f, 0f, 0f })]
    [InlineData("[ff0000]ab cd[-] ef", 55f, UiTextAlign.Left, "ab cd:ff0000|ef:-", new[] { 0f, 0f })]
    public void Wrapping_breaks_at_spaces_else_anywhere_and_aligns_lines(string text, float wrap, UiTextAlign align, string runs, float[] lineStarts)
    {
        var block = UiTextLayout.Layout(text, Size, EstimatedTextMeasurer.Instance, wrap, align);

        Assert.Equal(runs, Describe(block));
        // The first run of each line shows where alignment placed that line.
        Assert.Equal(lineStarts, block.Runs.GroupBy(r => r.Line).Select(g => g.First().X).ToArray());
        Assert.Equal(lineStarts.Length * 25f, block.Height, 3);
    }

    [Fact]
    public void A_label_draws_text_without_codes_in_the_code_colour_times_its_own()
    {
        // The label's grey halves the code's red to (0.5, 0, 0), while text outside the code keeps
        // the plain grey.
        using var host = new UiHost(ui => ui.Label("Lbl", "[ff0000]A[-]B\nc", new Vector2(0, 0), Size, new Color(0.5f, 0.5f, 0.5f)));

        var texts = host.Items.Where(i => i.Kind == UiItemKind.Text).ToArray();

        Assert.Equal(new[] { "A", "B", "c" }, texts.Select(t => t.Text ?? "").ToArray());
        Assert.Equal(new Color(0.5f, 0f, 0f), texts[0].Color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), texts[1].Color);
        Assert.Equal(texts[0].Y, texts[1].Y);
        Assert.Equal(texts[0].Y + 25f, texts[2].Y, 3);
        var label = host.Tree.Get<UiLabel>("Lbl");
        // As wide as "AB", 2 * 11, and two lines of 25 high.
        Assert.Equal((22f, 50f), (label.Width, label.Height));
        // The label is centred on its position: the middle of the 720 x 1440 screen.
        Assert.Equal(new UiScreenRect(360 - 11, 720 - 25, 22, 50), label.ScreenRect);
    }

    [Fact]
    public void Text_set_without_markup_shows_codes_literally()
    {
        // With markup off the code is ordinary text, so it stays in the run and sets no colour.
        var block = UiTextLayout.Layout("[ff0000]x", Size, EstimatedTextMeasurer.Instance, markup: false);
        Assert.Equal("[ff0000]x:-", Describe(block));
    }
}
