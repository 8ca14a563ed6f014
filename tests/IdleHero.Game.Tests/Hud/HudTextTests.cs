/*
 * Checks the text the heads-up display produces: loot log lines, colour prefixes for critical and
 * floating labels, and the placing of a pooled label. The colour tests call static helpers
 * directly, while the others need a running scene. The constructor first fills the shared text
 * table, which the loot log expectations depend on.
 */
using System.Numerics;
using IdleHero.Game.Combat;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Hero;

namespace IdleHero.Game.Tests.Hud;

public class HudTextTests
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so the static table is refilled each time
    /// and id 145 reads "t145" whatever ran before.
    /// </summary>
    public HudTextTests()
    {
        for (int i = 0; i < 260; i++) QvConst.TextTable[i] = "t" + i;
    }

    /// <summary>
    /// Zero takes the loss colour but no sign, so 0 reads "[ff6c62]0". An item outside the known
    /// ones still queues a line, an empty one.
    /// </summary>
    [Theory]
    [InlineData(QvConst.TEXTITEM.GOLD, 1500, "[ffff00]t145 [ffffff]+1.50A")]
    [InlineData(QvConst.TEXTITEM.GOLD, 999, "[ffff00]t145 [ffffff]+999")]
    [InlineData(QvConst.TEXTITEM.GOLD, 0, "[ffff00]t145 [ff6c62]0")]
    [InlineData(QvConst.TEXTITEM.GOLD, -250, "[ffff00]t145 [ff6c62]-250")]
    [InlineData(QvConst.TEXTITEM.DIA, 2500, "[37e4ff]t120 [ffffff]+2,500")]
    [InlineData(QvConst.TEXTITEM.DIA, 0, "[37e4ff]t120 [ff6c62]0")]
    [InlineData(QvConst.TEXTITEM.DIA, -7500, "[37e4ff]t120 [ff6c62]-7,500")]
    [InlineData((QvConst.TEXTITEM)5, 10, "")]
    public void Currency_lines_of_the_loot_log_take_the_plus_form_only_for_gains(QvConst.TEXTITEM item, long amount, string line)
    {
        using var s = HeroScene.Create();
        s.Host.Step(2);
        s.Ui.FloatingTextQueue.Clear();
        s.InFrame(() =>
        {
            // Both overloads, long and BigInteger, get the same amount, hence two identical lines
            // in the queue.
            s.Ui.AddTextItem(item, amount);
            s.Ui.AddTextItem(item, new BigInteger(amount));
        });
        Assert.Equal([line, line], s.Ui.FloatingTextQueue);
    }

    /// <summary>
    /// The bands include both ends: 10 to 20, 50 to 100 and 200 to 500. Multipliers in the gaps,
    /// such as 21 or 199, fall back to colour 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(20, 1)]
    [InlineData(21, 0)]
    [InlineData(30, 0)]
    [InlineData(49, 0)]
    [InlineData(50, 2)]
    [InlineData(100, 2)]
    [InlineData(101, 0)]
    [InlineData(150, 0)]
    [InlineData(199, 0)]
    [InlineData(200, 3)]
    [InlineData(500, 3)]
    public void Critical_labels_take_the_colour_of_their_multiplier_band(int multiplier, int colour) =>
        Assert.Equal(QvConst.CritColors[colour], ScenePlayUI.CritColourCode(multiplier));

    [Theory]
    [InlineData(QvConst.COLOR.RED, "[ff4000]x")]
    [InlineData(QvConst.COLOR.ORANGE, "[eeab45]x")]
    [InlineData(QvConst.COLOR.YELLOW, "[ffff00]x")]
    [InlineData(QvConst.COLOR.GREEN, "[6fff00]x")]
    [InlineData(QvConst.COLOR.BLUE, "[00b8ff]x")]
    [InlineData(QvConst.COLOR.PURPLE, "[9d3fff]x")]
    [InlineData(QvConst.COLOR.WHITE, "x")]
    public void Floating_labels_are_wrapped_in_their_colour(QvConst.COLOR colour, string text) =>
        Assert.Equal(text, ScenePlayUI.HudColourCode(colour, "x"));

    [Fact]
    public void A_label_handed_out_again_by_the_pool_is_placed_over_its_new_point()
    {
        using var s = HeroScene.Create();
        s.Host.Step(2);
        var first = s.InFrame(() => { s.Ui.ShowHudTextCrit("1", new Vector3(-5, 0, 0), 20); return s.Live("HudText").Single(); });
        s.Host.Step(2);
        var firstPlace = first.Transform.GetChild(0).LocalPosition;
        Assert.NotEqual(Vector3.Zero, firstPlace);
        // The first label must have left the live list by now, or the pool could not hand the same
        // object out again and the reuse below would go untested.
        s.Host.RunSeconds(1.2);
        Assert.Empty(s.Live("HudText"));
        var second = s.InFrame(() => { s.Ui.ShowHudTextCrit("2", new Vector3(5, 0, 0), 20); return s.Live("HudText").Single(); });
        Assert.Same(first, second);
        var label = second.GetComponentInChildren<Engine.UI.UiLabel>()!;
        Assert.Equal(QvConst.CritColors[1] + "2", label.Text);
        Assert.Equal(34, label.FontSize);
        s.Host.Step(); // placed in its first frame of each use
        // The world point moved from x = -5 to x = 5, so a label that kept its earlier placement
        // would fail the 50-unit margin.
        Assert.True(second.Transform.GetChild(0).LocalPosition.X > firstPlace.X + 50, $"placed to the right, over its new point: {firstPlace} then {second.Transform.GetChild(0).LocalPosition}");
    }
}
