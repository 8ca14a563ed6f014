/*
 * Checks what a text entry does with typed characters, held keys, pastes, filters and a length
 * limit, and how it draws its caret. Opened returns a host whose entry is already open and has had
 * a frame; each test then feeds input through Step and reads entry.Text or the drawn items.
 * Timings are counted in frames of 1/30 s, so 15 frames are half a second.
 */
using System.Numerics;
using System.Text;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;

namespace IdleHero.Engine.Tests.UI;

public class UiTextEntryTests
{
    private static readonly Vector2 Center = new(360, 720);

    private static UiHost Opened(out UiTextEntry entry, string text = "", int maxLength = 0)
    {
        // The entry gets a frame before it is opened and another after, so that Items already
        // holds the caret and text when the caller looks. The caller disposes the host.
        var host = new UiHost(ui => ui.TextEntry("Entry", Vector2.Zero, new(400, 60), maxLength: maxLength));
        entry = host.Tree.Get<UiTextEntry>("Entry");
        host.Step();
        entry.Open(text);
        host.Step();
        return host;
    }

    /// <summary>
    /// Finds the caret by its width of 3. UiItem is a value type, so the cast to a nullable makes a
    /// missing caret null instead of a default item; two matches would throw.
    /// </summary>
    private static UiItem? CaretItem(UiHost host) =>
        host.Items.Where(i => i.Kind == UiItemKind.Rect && i.Width == 3f).Select(i => (UiItem?)i).SingleOrDefault();

    private static UiItem TextItem(UiHost host) => host.Items.Single(i => i.Kind == UiItemKind.Text);

    [Fact]
    public void The_caret_sits_after_the_text_follows_it_blinks_while_idle_and_hides_when_closed()
    {
        using var host = Opened(out var entry, "ab");

        var caret = CaretItem(host) ?? throw new Xunit.Sdk.XunitException("no caret drawn");
        var text = TextItem(host);
        Assert.InRange(caret.X - (text.X + text.Width), 0f, 4f);
        Assert.InRange(caret.Y + caret.Height / 2, text.Y, text.Y + text.Height);

        host.Step(i => i.Type("cd"));
        var moved = CaretItem(host)!.Value;
        Assert.True(moved.X > caret.X, "the caret follows the text");

        host.Step(15);
        Assert.Null(CaretItem(host));        // the second half of the blink
        host.Step(15);
        Assert.NotNull(CaretItem(host));
        host.Step(10);
        host.Step(i => i.Type("e"));         // typing shows it at once again
        Assert.NotNull(CaretItem(host));

        entry.Close();
        host.Step();
        Assert.Null(CaretItem(host));
    }

    [Fact]
    public void A_held_backspace_repeats_after_half_a_second_fifteen_times_a_second_until_released()
    {
        // Sixteen letters: the press removes one, the fifteenth held frame a second, and six more
        // frames three, which leaves eleven.
        using var host = Opened(out var entry, "abcdefghijklmnop");

        host.Step(i => i.PressKey(Key.Backspace));
        Assert.Equal("abcdefghijklmno", entry.Text);
        host.Step(14);                        // held, 14 frames: under half a second
        Assert.Equal("abcdefghijklmno", entry.Text);
        host.Step();                          // 0.5 s
        Assert.Equal("abcdefghijklmn", entry.Text);
        host.Step(6);                         // one every two frames
        Assert.Equal("abcdefghijk", entry.Text);
        host.Step(i => i.ReleaseKey(Key.Backspace));
        host.Step(30);
        Assert.Equal("abcdefghijk", entry.Text);

        // Characters repeat as the platform delivers them: every one of a frame's characters is kept.
        host.Step(i => i.Type("zzzz"));
        Assert.Equal("abcdefghijkzzzz", entry.Text);
    }

    /// <summary>
    /// A bare V key adds nothing, as characters arrive through Type and not through key presses.
    /// </summary>
    public static TheoryData<string, Action<InputState>, string> Pastes => new()
    {
        { "ctrl+v", i => { i.PressKey(Key.LeftControl); i.PressKey(Key.V); }, "ab Hero Name" },
        { "right ctrl+v", i => { i.PressKey(Key.RightControl); i.PressKey(Key.V); }, "ab Hero Name" },
        { "shift+insert", i => { i.PressKey(Key.LeftShift); i.PressKey(Key.Insert); }, "ab Hero Name" },
        { "v alone", i => i.PressKey(Key.V), "ab " },
    };

    [Theory]
    [MemberData(nameof(Pastes))]
    public void Pasting_adds_the_clipboards_printable_characters(string chord, Action<InputState> keys, string expected)
    {
        using var host = Opened(out var entry, "ab ");
        // The carriage return and line feed are dropped while the space is kept, so a paste adds
        // "Hero Name".
        host.World.Input.ReadClipboard = () => "Hero\r\n Name";

        host.Step(keys);

        _ = chord;   // names the case in the test list
        Assert.Equal(expected, entry.Text);
    }

    [Fact]
    public void The_filter_decides_what_typed_and_pasted_text_keeps_and_the_limit_counts_characters()
    {
        using var host = Opened(out var entry, maxLength: 6);
        // The filter sees the text so far with each character: 9 is refused while the text is
        // empty, but the pasted 1 is kept after xy.
        entry.Filter = (text, c) => Rune.IsLetterOrDigit(c) && !(text.Length == 0 && Rune.IsDigit(c));
        host.World.Input.ReadClipboard = () => "1a-b!c";

        host.Step(i => i.Type("9x_y"));
        Assert.Equal("xy", entry.Text);         // no digit first, no punctuation
        host.Step(i => { i.PressKey(Key.LeftControl); i.PressKey(Key.V); });
        Assert.Equal("xy1abc", entry.Text);
        host.Step(i => i.Type("d"));
        Assert.Equal("xy1abc", entry.Text);     // six kept

        // The letter-or-digit rule would refuse the emoji, so the filter goes first. The string
        // typed next has eight UTF-16 units but six characters, which just fills the limit.
        entry.Filter = null;
        entry.Text = "";
        host.Step(i => i.Type("ab😀😀cd"));
        Assert.Equal("ab😀😀cd", entry.Text);   // a pair counts once and is never split
    }

    [Theory]
    [InlineData(new[] { "한국" }, "한국")]
    [InlineData(new[] { "\u1112\u1161\u11AB" }, "한")]
    [InlineData(new[] { "\u1112", "\u1161", "\u11AB" }, "한")]
    [InlineData(new[] { "가", "\u11A8" }, "각")]
    public void Hangul_delivered_as_syllables_or_as_jamo_ends_up_composed(string[] frames, string expected)
    {
        // The limit of 2 is less than the three jamo that make 한, so they must count as the
        // syllable they compose to, even when they come in separate frames.
        using var host = Opened(out var entry, maxLength: 2);

        foreach (var typed in frames) host.Step(i => i.Type(typed));

        Assert.Equal(expected, entry.Text);
        Assert.Equal(expected, host.Tree.Get<UiLabel>("Entry/Label").Text);
    }
}
