/*
 * Checks the pass that writes translated texts into the play scene's labels, where a binding names
 * a label array, an index in it and a function giving the text. The binding list is first
 * compared, without a scene, with a table written out by hand over made-up texts, and then for the
 * parts that depend on the language. The later tests run a real scene to see that each binding
 * finds its label, that a missing text does not stop the pass and that a doubly marked element is
 * refused. The text table is static, so the tests that fake it replace its contents before asking
 * for bindings.
 */
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.Menus;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Combat;
using L = IdleHero.Game.State.QvConst.LANG;

namespace IdleHero.Game.Tests.Menus;

public class LabelPassTests
{
    // Every text holds an at sign, so a line break shows exactly where an entry asks for one.
    private static void FakeTexts()
    {
        QvConst.TextTable.Clear();
        // The made-up ids must reach past the highest one the table below uses, 251.
        for (int id = 0; id < 260; id++) QvConst.TextTable[id] = $"t{id}@x";
    }

    /// <summary>
    /// Keeps the at sign as it is, while Nl expects a line break in its place; using the wrong one
    /// for an entry fails the comparison.
    /// </summary>
    private static string Id(int id) => $"t{id}@x";
    private static string Nl(int id) => $"t{id}\nx";
    private static string M(int tier) => Balance.GetMultiplierLabel(L.ENG, tier);

    /// <summary>The whole table for an English player, written out from the list of bindings.</summary>
    private static Dictionary<(string, int), string> English()
    {
        var e = new Dictionary<(string, int), string>();
        // Add throws on a repeated array and index, so the table cannot list a label twice.
        void Put(string array, int index, string text) => e.Add((array, index), text);
        // Gives the ids to consecutive indices from first on, so their order in the call decides
        // which label gets which text.
        void Ids(string array, int first, params int[] ids) { for (int i = 0; i < ids.Length; i++) Put(array, first + i, Id(ids[i])); }
        // Both ends are included, and the text function receives the index itself.
        void Range(string array, int from, int to, Func<int, string> text) { for (int i = from; i <= to; i++) Put(array, i, text(i)); }

        // The thirteen ids fill indices 0 to 12. Ids 139 and 138 stand in that order on purpose of
        // the binding, not in number order.
        Ids("menuItems", 0, 131, 132, 133, 134, 135, 136, 137, 139, 138, 141, 164, 179, 180);
        Put("menuItems", 13, Nl(181));
        Put("menuItems", 14, Nl(250));
        Put("menuItems", 15, Id(27));

        Ids("panelUPG", 0, 182, 183, 184, 187);
        // Indices 4 to 11 stand for multiplier tiers 1 to 8, hence i - 3; the block from 21 to 27
        // uses i - 20 for tiers 1 to 7.
        Range("panelUPG", 4, 11, i => $"[ff6400][{M(i - 3)}] [ffffff]{Id(188)}");
        Range("panelUPG", 12, 20, _ => Nl(185));
        Range("panelUPG", 21, 27, i => $"[FF2200][{Id(186)}] [ffee00]{M(i - 20)} {Id(188)} {Id(189)}");
        Ids("panelUPG", 28, 187, 190, 191, 192, 193);
        Range("panelUPG", 33, 37, _ => Nl(185));
        Put("panelUPG", 38, $"[FF2200][{Id(186)}] [ffee00]{Id(194)} Lv.50");
        Put("panelUPG", 39, $"[FF2200][{Id(186)}] [ffee00]{Id(194)} Lv.100");
        Put("panelUPG", 40, $"[FF2200][{Id(186)}] [ffee00]{Id(194)} Lv.200");
        Put("panelUPG", 41, $"[FF2200][{Id(186)}] [ffee00]{Id(194)} Lv.300");
        Ids("panelUPG", 42, 195, 196, 197);
        Range("panelUPG", 45, 47, _ => Nl(185));
        Put("panelUPG", 48, Id(239));

        Ids("panelGear", 0, 122, 123, 117, 20, 21, 22);
        // Four indices share each text from 13 to 18 and the last has 19 alone, 25 in all, which
        // agrees with 13 + index / 4 in GetGearClassName.
        int[] grades = [13, 13, 13, 13, 14, 14, 14, 14, 15, 15, 15, 15, 16, 16, 16, 16, 17, 17, 17, 17, 18, 18, 18, 18, 19];
        // The three parts follow each other from 6, 31 and 56, so the array ends at index 80.
        for (int p = 0; p < 3; p++) Ids("panelGear", 6 + 25 * p, grades);

        Put("panelSummon", 0, Id(140));
        Put("panelSummon", 1, $"{Id(20)} [ffad00][{Id(146)}]");
        Put("panelSummon", 2, $"{Id(21)} [ffad00][{Id(125)}][{Id(129)}]");
        Put("panelSummon", 3, $"{Id(22)} [ffad00][{Id(126)}][{Id(128)}]");
        // The rows run 10, 30, 100 three times from index 4; the last pair, 13 and 14, has just 30
        // and 100.
        foreach (int i in new[] { 4, 7, 10 }) Put("panelSummon", i, $"10 {Id(235)}");
        foreach (int i in new[] { 5, 8, 11, 13 }) Put("panelSummon", i, $"30 {Id(235)}");
        foreach (int i in new[] { 6, 9, 12, 14 }) Put("panelSummon", i, $"100 {Id(235)}");

        Range("panelSummonIncentive", 0, 11, _ => Id(18));
        Ids("panelSummonIncentive", 12, 20, 21, 22);
        Ids("panelSummonDropRate", 0, 13, 14, 15, 16, 17, 18);

        Ids("panelQuest", 0, 202, 203, 205, 206, 207, 208, 209, 210, 211, 212, 213);
        // The eleven ids above end at index 10, so the repeated text fills 11 to 19; the second
        // half has ten ids from 20 and repeats from 30 to 37.
        Range("panelQuest", 11, 19, _ => Id(204));
        Ids("panelQuest", 20, 227, 206, 207, 208, 209, 210, 211, 212, 213, 228);
        Range("panelQuest", 30, 37, _ => Id(204));

        Ids("panelShop", 0, 214, 120);
        Put("panelShop", 2, $"100 {Id(215)}");
        Put("panelShop", 3, $"500 {Id(215)}");
        Ids("panelDungeon", 0, 221, 222, 224, 225);
        Put("panelBuff", 0, Id(243));
        Put("panelBuff", 1, $"[ffff00]{Id(145)} [00ff00]5X");
        Put("panelBuff", 2, $"[ffff00]{Id(147)} [00ff00]5X");
        Put("panelBuff", 3, $"[ffff00]{Id(146)} [00ff00]50X");
        Ids("panelRank", 0, 201, 198);
        Put("panelRank", 2, Nl(199));
        Put("panelRank", 3, Id(200));
        Ids("panelPostbox", 0, 138, 176, 177);
        Ids("panelOption", 0, 165, 166, 167, 168, 169, 170, 247, 248);
        Put("panelAskReview", 0, Nl(171));
        Ids("panelAskReview", 1, 172, 173);
        Ids("panelQuit", 0, 157, 158, 12);
        Put("panelQuit", 3, Nl(245));
        Ids("panelForcedUpdate", 0, 24, 25);
        Ids("panelStageSelect", 0, 152, 226, 153);
        Put("panelThirtyDays", 0, Id(240));
        Range("panelThirtyDays", 1, 20, n => $"{Id(241)} {n}");
        Put("panelRecovery", 0, Nl(249));
        Ids("panelRecovery", 1, 39, 12);
        Ids("panelOffline", 0, 251, 145, 147, 39);
        Put("panelLoading", 0, Id(156));
        return e;
    }

    [Fact]
    public void The_pass_binds_each_listed_label_once_with_line_breaks_only_where_marked()
    {
        FakeTexts();
        var bindings = ScenePlayLang.Bindings(L.ENG).ToList();
        var expected = English();
        // Checks the hand-written table before it is used. Equal counts, no repeated key and a
        // successful lookup for each binding together mean that both sides list the same labels; a
        // binding absent from the table makes the lookup throw.
        Assert.Equal(288, expected.Count);
        Assert.Equal(288, bindings.Count);
        Assert.Equal(288, bindings.Select(b => (b.Array, b.Index)).Distinct().Count());
        foreach (var b in bindings)
            Assert.True(expected[(b.Array, b.Index)] == b.Text(), $"{b.Array} {b.Index}: {b.Text()}");
        // Written array by array in the table's order, ascending within each.
        string[] order = ["menuItems", "panelUPG", "panelGear", "panelSummon", "panelSummonIncentive", "panelSummonDropRate", "panelQuest",
            "panelShop", "panelDungeon", "panelBuff", "panelRank", "panelPostbox", "panelOption", "panelAskReview", "panelQuit",
            "panelForcedUpdate", "panelStageSelect", "panelThirtyDays", "panelRecovery", "panelOffline", "panelLoading"];
        // Sorting by place in the order list and then by index must change nothing, so the
        // bindings have to come in that order already.
        Assert.Equal(bindings.OrderBy(b => Array.IndexOf(order, b.Array)).ThenBy(b => b.Index).Select(b => (b.Array, b.Index)),
            bindings.Select(b => (b.Array, b.Index)));
    }

    /// <summary>
    /// Korean has its own multiplier sign, and of these four languages English alone puts the day
    /// number after the word.
    /// </summary>
    [Theory]
    [InlineData(L.KOR, "5배", "50배", "7 t241@x")]
    [InlineData(L.TW, "5X", "50X", "7 t241@x")]
    [InlineData(L.GER, "5X", "50X", "7 t241@x")]
    [InlineData(L.ENG, "5X", "50X", "t241@x 7")]
    public void Buff_multiples_and_day_numbers_follow_the_language(L locale, string five, string fifty, string day7)
    {
        FakeTexts();
        var texts = ScenePlayLang.Bindings(locale).ToDictionary(b => (b.Array, b.Index), b => b.Text());
        Assert.EndsWith("[00ff00]" + five, texts[("panelBuff", 1)]);
        Assert.EndsWith("[00ff00]" + five, texts[("panelBuff", 2)]);
        Assert.EndsWith("[00ff00]" + fifty, texts[("panelBuff", 3)]);
        Assert.Equal(day7, texts[("panelThirtyDays", 7)]);
        Assert.Equal(locale == L.ENG ? "t241@x 20" : "20 t241@x", texts[("panelThirtyDays", 20)]);
    }

    [Fact]
    public void In_the_play_scene_every_bound_label_shows_its_text_and_has_no_other_writer()
    {
        using var sim = Stage.Start(1, Stage.Hunt(1, autoBattle: false, autoSkill: false));
        sim.RunSeconds(0.5);
        var pass = sim.World.FindObjectOfType<ScenePlayLang>()!;
        // Labels not found are collected, so one failing run names them all instead of stopping at
        // the first.
        var missing = new List<string>();
        foreach (var b in ScenePlayLang.Bindings(sim.Record.USER_LOCALE))
        {
            if (pass.Label(b.Array, b.Index) is not { } label)
            {
                missing.Add($"{b.Array} {b.Index}");
                continue;
            }
            Assert.True(b.Text() == label.Text, $"{b.Array} {b.Index}: '{label.Text}'");
            Assert.Null(label.GetComponent<TextCaption>());
        }
        Assert.Empty(missing);
        Assert.Equal("Upgrade", pass.menuItems[0]!.Text);
        Assert.Equal("Level\nUp", pass.panelUPG[12]!.Text);
        // Index 30 is 6 + 24, the last gear of the first part, and so shows text 19.
        Assert.Equal("Ancient", pass.panelGear[30]!.Text);
    }

    [Fact]
    public void A_missing_text_leaves_its_label_empty_with_a_log_line_and_the_pass_goes_on()
    {
        using var sim = Stage.Start(1, Stage.Hunt(1, autoBattle: false, autoSkill: false));
        sim.RunSeconds(0.5);
        var pass = sim.World.FindObjectOfType<ScenePlayLang>()!;
        // Text 140 belongs to panelSummon 0, which is written before panelQuest 37. Both labels
        // are set to "old" first, so the later one showing its proper text proves that the pass
        // went on after the missing one.
        QvConst.TextTable.Remove(140);
        pass.panelSummon[0]!.Text = "old";
        pass.panelQuest[37]!.Text = "old";
        sim.InFrame(pass.Apply);
        Assert.Equal("", pass.panelSummon[0]!.Text);
        Assert.Equal(QvConst.GetText(204), pass.panelQuest[37]!.Text);
        Assert.Contains(sim.Host.Log.Lines, l => l.Message.Contains("Text 140 is missing", StringComparison.Ordinal));
    }

    [Fact]
    public void A_label_marked_twice_for_one_element_is_a_broken_scene()
    {
        var root = IdleHero.Engine.GameObject.CreateTemplate("Root");
        foreach (var name in new[] { "A", "B" })
        {
            var go = IdleHero.Engine.GameObject.CreateTemplate(name);
            go.Transform.SetParent(root.Transform, worldPositionStays: false);
            go.AddComponent<UiLabel>();
            // Neither slot is given an index, so A and B both claim the same element of
            // panelQuest, which Bind must refuse.
            go.AddComponent<LangSlot>().array = "panelQuest";
        }
        var pass = IdleHero.Engine.GameObject.CreateTemplate("Pass").AddComponent<ScenePlayLang>();
        Assert.Throws<InvalidOperationException>(() => pass.Bind(root.Transform));
    }
}
