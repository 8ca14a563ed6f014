/*
 * Compares the texts kept by CountTexts with plain invariant formatting, and checks that a slot
 * hands back its kept string until a number or the format changes.
 */
using System.Globalization;
using IdleHero.Game.Menus;

namespace IdleHero.Game.Tests.Menus;

public class CountTextsTests
{
    [Theory]
    [InlineData("{0} / {1}", 7L, 30L)]
    [InlineData("{0} / 8", -3L, 0L)]
    [InlineData("30 [00ff00]X {0}", 1234567890123L, 0L)]
    [InlineData("{1}{0}", 0L, long.MinValue)]
    [InlineData("{{0}} {0:N0}", 1234L, 0L)]
    public void A_text_reads_as_the_invariant_format_of_its_numbers_and_follows_them(string format, long first, long second)
    {
        var texts = new CountTexts(2);
        // With the last row, 1234 reads "{0} 1,234": doubled braces are literal and N0 groups
        // digits the invariant way.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, format, first, second), texts.Get(0, format, first, second));
        string again = texts.Get(0, format, first, second);
        // Same compares references, so an equal but newly built string fails.
        Assert.Same(again, texts.Get(0, format, first, second));
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, format, first + 1, second), texts.Get(0, format, first + 1, second));
        // Another slot, or the same numbers in another format, is a text of its own.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "{0}", first), texts.Get(1, "{0}", first));
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "<{0}>", first + 1), texts.Get(0, "<{0}>", first + 1));
    }
}
