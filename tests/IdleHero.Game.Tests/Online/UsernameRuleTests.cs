/*
 * Tests the name rule first as plain functions, then through the client. Filter removes characters
 * that are not allowed, while IsAcceptable wants a name that the filter would leave unchanged and
 * that has 3 to 12 characters. The last test needs no table server, since a refused name must not
 * lead to a request.
 */
using IdleHero.Game.Online.Cloud;

namespace IdleHero.Game.Tests.Online;

/// <summary>The one filter of user names, as the lobby shows it and as the cloud registry enforces it.</summary>
public sealed class UsernameRuleTests
{
    // Nothing listens here: a request that went out would end as a failure notice (text 163).
    private const string DeadServer = "http://127.0.0.1:1";

    /// <summary>
    /// Markup is not removed as a unit: "[ff0000]Red[-]" loses its brackets and hyphen, but the
    /// colour digits stay.
    /// </summary>
    [Theory]
    [InlineData("ab cd!", "abcd")]
    [InlineData("가나다", "가나다")]
    [InlineData("[ff0000]Red[-]", "ff0000Red")]
    [InlineData("a\tb\nc\u0007d", "abcd")]
    [InlineData("Ünïcødé", "ncd")]
    [InlineData("ㄱㅏ각", "각")] // loose jamo are not syllables
    [InlineData("  ", "")]
    public void The_filter_keeps_ascii_letters_digits_and_hangul_syllables(string typed, string kept) =>
        Assert.Equal(kept, UsernameRule.Filter(typed));

    /// <summary>
    /// "ab cd" would have four letters once filtered, yet it is refused because filtering changes
    /// it. Lengths 2 and 13 fail, 3 and 12 pass.
    /// </summary>
    [Theory]
    [InlineData("ab", false)]
    [InlineData("abc", true)]
    [InlineData("가나다", true)]
    [InlineData("abcdefghijkl", true)]
    [InlineData("abcdefghijklm", false)]
    [InlineData("ab cd", false)]
    [InlineData("[00ff00]abc", false)]
    [InlineData("abc\u0000", false)]
    public void Acceptable_names_are_whole_under_the_filter_and_3_to_12_long(string name, bool acceptable) =>
        Assert.Equal(acceptable, UsernameRule.IsAcceptable(name));

    [Theory]
    [InlineData("ab")]
    [InlineData("abcdefghijklm")]
    [InlineData("[ff0000]Boss")]
    [InlineData("evil\u0000name")]
    public void The_registry_refuses_such_names_before_sending_anything(string name)
    {
        // Check and registration are separate ways in, so each must apply the rule; a new scene
        // per pass keeps the notices at one.
        foreach (var register in new[] { false, true })
        {
            var scene = new RecordingCloudScene { UserName = "before" };
            var queue = new ManualMainQueue();
            using var client = LocalTableServer.ClientAt(DeadServer, scene, queue);

            if (register) client.Perform_TableUsername_Register(name);
            else client.Perform_TableUsername_IsExist(name);

            // Nothing is settled first: the refusal has to be complete when the call returns, with
            // no work running and no callback queued.
            Assert.False(client.Busy);
            Assert.Equal(0, queue.Count);
            Assert.Equal(["text 162"], scene.Notices);
            Assert.False(scene.BusyShown);
            Assert.Equal("before", scene.UserName);
        }
    }
}
