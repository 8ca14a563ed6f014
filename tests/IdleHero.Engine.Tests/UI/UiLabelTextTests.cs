/*
 * Checks that UiLabel keeps its text and its layout in step when the text comes as a string or as
 * a span of characters, and when labels are cloned, reused or given room ahead. Tests write a
 * text, then compare Text, which keeps the colour codes, with Layout.PlainText, which drops them.
 * The clone tests give a first clone a longer text and destroy it, so that anything left over from
 * it would show in the next clone.
 */
using System.Numerics;
using IdleHero.Engine.UI;

namespace IdleHero.Engine.Tests.UI;

public class UiLabelTextTests
{
    [Fact]
    public void A_label_set_from_characters_keeps_its_text_while_they_are_the_same_and_lays_out_new_ones()
    {
        using var host = new UiHost(b => b.Label("Count", "12 / 20", new Vector2(10, 10)));
        var label = host.Tree.Get<UiLabel>("Count");
        var before = label.Text;
        Span<char> buffer = stackalloc char[16];
        "12 / 20".CopyTo(buffer);
        // Only the first 7 of the 16 characters belong to the text; the slice keeps the rest of
        // the buffer out.
        label.SetText(buffer[..7]);
        // Same reference, not just equal text: writing unchanged characters must not make a new
        // string.
        Assert.Same(before, label.Text);

        "13 / 20".CopyTo(buffer);
        label.SetText(buffer[..7]);
        host.Step();
        Assert.Equal("13 / 20", label.Text);
        Assert.Equal("13 / 20", label.Layout.PlainText);
        // An empty span must clear the layout and not leave the previous text showing.
        label.SetText(ReadOnlySpan<char>.Empty);
        host.Step();
        Assert.Equal("", label.Layout.PlainText);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clone_of_a_label_set_from_characters_shows_the_templates_text_and_writes_its_own(bool reuse)
    {
        var template = GameObject.CreateTemplate("Bar");
        template.ReuseFreedClones = reuse;
        var label = template.AddComponent<UiLabel>();
        label.SetText("7 / 9");
        using var host = Hosts.WithScene(_ => { });
        var w = host.World;
        var first = w.Instantiate(template);
        first.GetComponent<UiLabel>()!.SetText("long text of the first life");
        w.Destroy(first);
        // These frames pass between the destruction and the next Instantiate, which then hands
        // back the freed object when reuse is on.
        host.Step(2);

        var clone = w.Instantiate(template).GetComponent<UiLabel>()!;
        // Confirms that the case really tests what it names: the same object with reuse on,
        // another one with it off.
        Assert.Equal(reuse, ReferenceEquals(first, clone.GameObject));
        Assert.Equal("7 / 9", clone.Text);
        clone.SetText("8 / 9");
        Assert.Equal("8 / 9", clone.Text);
        Assert.Equal("7 / 9", label.Text);
        // Assigns a string equal to the characters already set; the layout must show them even
        // though the text does not change.
        clone.Text = "8 / 9";
        Assert.Equal("8 / 9", clone.Layout.PlainText);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_reused_or_ahead_made_label_lays_out_its_own_text_in_a_layout_of_its_own(bool reuse, bool spare)
    {
        var template = GameObject.CreateTemplate("Tag");
        template.ReuseFreedClones = reuse;
        var label = template.AddComponent<UiLabel>();
        label.Text = "template";
        using var host = Hosts.WithScene(_ => { });
        var w = host.World;
        // Asks for one clone to be made ahead, so that a label prepared before its use is covered
        // as well.
        if (spare) w.KeepSpareClones(template, 1);
        var first = w.Instantiate(template).GetComponent<UiLabel>()!;
        first.Text = "first life, a longer text";
        // Reading Layout here forces the long text to be laid out, so a reused label really has an
        // old layout to replace.
        Assert.Equal("first life, a longer text", first.Layout.PlainText);
        w.Destroy(first.GameObject);
        host.Step(2);

        var clone = w.Instantiate(template).GetComponent<UiLabel>()!;
        Assert.Equal("template", clone.Layout.PlainText);
        Span<char> chars = stackalloc char[8];
        "second".CopyTo(chars);
        clone.SetText(chars[..6]);
        Assert.Equal("second", clone.Layout.PlainText);
        // A layout shared with the template would let one label's text overwrite the other's.
        Assert.NotSame(label.Layout, clone.Layout);
        Assert.Equal("template", label.Layout.PlainText);
    }

    /// <summary>
    /// Both rooms hold the 15 characters written later, 16 barely and 40 amply, and each is tried
    /// on a label filled from a string and from characters.
    /// </summary>
    [Theory]
    [InlineData(false, 16)]
    [InlineData(true, 16)]
    [InlineData(false, 40)]
    [InlineData(true, 40)]
    public void Room_made_ahead_keeps_the_text_and_takes_later_ones(bool fromCharacters, int room)
    {
        using var host = new UiHost(b => b.Label("Count", "start", new Vector2(10, 10)));
        var label = host.Tree.Get<UiLabel>("Count");
        Span<char> buffer = stackalloc char[32];
        if (fromCharacters)
        {
            "3 / 8".CopyTo(buffer);
            label.SetText(buffer[..5]);
        }
        string shown = fromCharacters ? "3 / 8" : "start";
        label.ReserveChars(room);
        Assert.Equal(shown, label.Text);
        // Asking again for the same room must change nothing.
        label.ReserveChars(room);
        host.Step();
        Assert.Equal(shown, label.Layout.PlainText);
        "30 [00ff00]X 12".CopyTo(buffer);
        label.SetText(buffer[..15]);
        host.Step();
        // The 8 characters of the colour code count in the text but not in what is shown.
        Assert.Equal("30 X 12", label.Layout.PlainText);
        Assert.Equal("30 [00ff00]X 12", label.Text);
    }
}
