/*
 * Checks how text from outside the play scene is read and shown: the items in a mail, user names,
 * and the names and flags in the ranking. The methods are static and are called with plain values,
 * so no scene is started.
 */
using IdleHero.Game.Menus;
using IdleHero.Game.Online;
using IdleHero.Game.Online.Cloud;

namespace IdleHero.Game.Tests.Menus;

public class MailContentTests
{
    /// <summary>
    /// Items are split at "!" and a key from its value at "_". In RUBY_300_extra the value is the
    /// second piece, 300, and the rest is dropped. Empty items between separators are passed over.
    /// </summary>
    public static TheoryData<string, string[]> Contents() => new()
    {
        { "DIA_500!RUBY_500", ["DIA 500", "RUBY 500"] },
        { "!!RUBY_300!!NICK_Neo!", ["RUBY 300", "NICK Neo"] },
        { "RUBY_300_extra!BUFF3_9", ["RUBY 300", "BUFF3 9"] },   // after a second "_" nothing counts
        { "RUBY_-5!RUBY_x!RUBY!RUBY_!RUBY_ 5", [] },              // negative, not a number, no value
        { "RUBY_1000001!RUBY_1000000", ["RUBY 1000000"] },        // one item carries at most a million
        { "RUBY_99999999999!DIA_7", ["DIA 7"] },                  // beyond 32 bits
        { "OTHER_5!XNICKX_a_b", ["OTHER 5", "XNICKX a"] },        // name keys keep their text
        { "!!", [] },
        { "DIA_", [] },                                           // four characters hold nothing
    };

    [Theory]
    [MemberData(nameof(Contents))]
    public void Items_that_do_not_read_cleanly_are_skipped_and_the_rest_kept_in_order(string content, string[] expected)
    {
        var items = MailContent.Parse(content);
        // Keys containing NICK are compared by their text and the others by their amount, so a key
        // that is not known, such as OTHER, must still come through.
        Assert.Equal(expected, items.Select(i => i.Key.Contains("NICK") ? $"{i.Key} {i.Text}" : $"{i.Key} {i.Amount}"));
    }

    /// <summary>
    /// Three and twelve characters pass, two and thirteen do not; Hangul is accepted, while Chinese
    /// characters, spaces, brackets and the name VER are refused.
    /// </summary>
    [Theory]
    [InlineData("Neo", true)]
    [InlineData("abcdefghijkl", true)]
    [InlineData("가나다", true)]
    [InlineData("ab", false)]
    [InlineData("abcdefghijklm", false)]
    [InlineData("[ff0000]red", false)]
    [InlineData("VER", false)]
    [InlineData("a b c", false)]
    [InlineData("名字名字", false)]
    public void Names_follow_the_lobby_rules(string name, bool acceptable) =>
        Assert.Equal(acceptable, UsernameRule.IsRegistrable(name));

    /// <summary>
    /// Length counts UTF-16 units, at most twelve. Eleven letters plus an emoji make thirteen, so
    /// the whole pair goes and eleven remain; "ab" plus an emoji is four and stays.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("\u202Egnp.exe", "gnp.exe")]
    [InlineData("a\u2066b\u2069c\u200Fd\u061C", "abcd")]
    [InlineData("tab\tnew\nline", "tabnewline")]
    [InlineData("abcdefghijklmnop", "abcdefghijkl")]
    [InlineData("abcdefghijk\U0001F600", "abcdefghijk")]   // a pair that does not fit is not split
    [InlineData("ab\U0001F600", "ab\U0001F600")]
    public void Rank_names_lose_control_and_direction_characters_and_are_cut_to_the_longest_name(string name, string shown) =>
        Assert.Equal(shown, ZMRRankItem.ShownName(name));

    /// <summary>
    /// The half is built in the body because attribute strings are stored as UTF-8, which cannot
    /// hold a lone surrogate.
    /// </summary>
    [Fact]
    public void A_lone_half_of_a_surrogate_pair_is_dropped_from_a_rank_name() =>
        Assert.Equal("abc", ZMRRankItem.ShownName("ab" + (char)0xD800 + "c"));

    /// <summary>
    /// Flags 0 to 7 have a sprite of their own; 8 and -1 lie just outside and fall back to that of
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0, "flag_us")]
    [InlineData(5, "flag_kr")]
    [InlineData(7, "flag_sp")]
    [InlineData(8, "flag_us")]
    [InlineData(-1, "flag_us")]
    public void Flags_outside_the_languages_show_the_first(int flag, string sprite) => Assert.Equal(sprite, ZMRRankItem.FlagSprite(flag));
}
