/*
 * Checks that an interface described as nested builder calls turns into a tree that can be bound
 * by name, drawn and clicked. GearPanel is the shared fixture: each test hands it to a new UiHost,
 * which builds the tree, installs the UI system and steps one frame before the test goes on. The
 * panel starts inactive, so a test that taps has to activate it first. Clicks are only collected
 * after Record has subscribed to the UI system.
 */
using System.Numerics;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;

namespace IdleHero.Engine.Tests.UI;

public class UiBuilderTests
{
    /// <summary>
    /// These names feed the tab, page, frame and icon names alike, so a change here changes what
    /// the tests look up.
    /// </summary>
    private static readonly string[] Parts = ["Weapon", "Necklace", "Ring"];

    // The whole gear page: three tabs, three pages of 25 slots, each slot a frame button with its
    // icon, count label, count bar and four marks.
    private static void GearPanel(UiBuilder ui) => ui.Panel("panelGear", depth: 20, active: false, children: p => p
        .Tabs(3, new(-220, 600), new(200, 70), new(220, 0), [.. Parts.Select(part => ($"Sprite Tab {part}", $"Page {part}", (string?)part))])
        .Repeat(3, (pages, k) => pages.Page($"Page {Parts[k]}", children: page => page
            .Grid($"Grid {Parts[k]}", new(-260, 450), new(130, 150), perLine: 5, count: 25, item: (g, i) => g
                .Button($"Sprite {Parts[k]} Frame {i + 1:00}", $"class_{i / 4}", default, new(116, 116), children: s => s
                    .Sprite("Icon", $"{Parts[k].ToLowerInvariant()}_{i + 1:00}", new(0, 6), new(84, 84), depth: 1)
                    .Label("Count", "0 / 5", new(0, -40), 20, depth: 2)
                    .Sprite("Bar", "ui_bar_fill", new(0, -66), new(100, 12), fill: 0f, fillMode: FillMode.Horizontal, depth: 1)
                    .Sprite("Highlight", "ui_highlight", default, new(120, 120), depth: 3, active: false)
                    .Sprite("QMark", "ui_qmark", default, new(60, 60), depth: 3)
                    .Sprite("InUse", "ui_check", new(40, 40), new(30, 30), depth: 3, active: false)
                    .Cover("Lock", default, new(116, 116), depth: 4, active: false))))));

    [Fact]
    public void A_75_slot_gear_page_is_a_few_lines_of_data_and_binds_by_name_pattern()
    {
        using var host = new UiHost(GearPanel);
        var tree = host.Tree;

        foreach (var part in Parts)
        {
            // The doubled braces survive interpolation as {0:00}, which the tree fills with 1 to
            // 25 because of first: 1, matching the builder's i + 1.
            var frames = tree.Objects($"Sprite {part} Frame {{0:00}}", 25, first: 1);
            var counts = tree.Array<UiLabel>($"Sprite {part} Frame {{0:00}}/Count", 25, first: 1);
            var bars = tree.Array<UiSprite>($"Sprite {part} Frame {{0:00}}/Bar", 25, first: 1);
            var marks = tree.Objects($"Sprite {part} Frame {{0:00}}/QMark", 25, first: 1);
            // Distinct proves that the pattern reached 25 different objects and not one object
            // repeatedly.
            Assert.Equal(25, frames.Distinct().Count());
            Assert.All(counts, c => Assert.Equal("0 / 5", c.Text));
            Assert.All(bars, b => Assert.Equal(0f, b.FillAmount));
            Assert.All(marks, m => Assert.True(m.ActiveSelf));
            // Frame 07 is item i = 6, whose icon is named from the lower-cased part, for example
            // weapon_07.
            Assert.Equal($"{part.ToLowerInvariant()}_07", tree.Get<UiSprite>($"Sprite {part} Frame 07/Icon").SpriteName);
        }
        // Inactive objects must be included because the panel has not been opened; the " Frame "
        // filter leaves out the tabs.
        Assert.Equal(75, host.World.FindObjectsOfType<UiButton>(includeInactive: true).Count(b => b.Name.Contains(" Frame ")));
        // The 25 slots of a page fill five rows of five.
        Assert.Equal(new Vector3(4 * 130, -4 * 150, 0), tree.Object("Sprite Ring Frame 25").Transform.LocalPosition);
    }

    [Fact]
    public void Initial_active_states_and_pages_behind_tabs_are_applied_and_clicks_switch_pages()
    {
        using var host = new UiHost(GearPanel);
        var tree = host.Tree;
        host.Record();
        Assert.False(tree.Object("panelGear").ActiveSelf);
        Assert.Empty(host.Items);

        tree.Object("panelGear").SetActive(true);
        // Joins the names of all active pages, so two pages left on together would show up as
        // "Weapon,Ring" and fail the comparison.
        string Shown() => string.Join(",", Parts.Where(p => tree.Object($"Page {p}").ActiveSelf));
        Assert.Equal("Weapon", Shown());
        Assert.False(tree.Object("Sprite Weapon Frame 01/Highlight").ActiveSelf);

        host.Tap("Sprite Tab Ring");
        Assert.Equal("Ring", Shown());
        // Item 12 sits in column 2 of row 2, at (-260 + 260, 450 - 300) = (0, 150) from the
        // centre, on its page as on the others.
        host.Tap("Sprite Ring Frame 13");
        host.Tap("Sprite Weapon Frame 13");   // on a hidden page: at the same place, the ring frame is there
        Assert.Equal(["Sprite Tab Ring", "Sprite Ring Frame 13", "Sprite Ring Frame 13"], host.Clicks);
    }

    [Fact]
    public void A_lock_shown_over_a_slot_takes_its_click()
    {
        using var host = new UiHost(GearPanel);
        host.Tree.Object("panelGear").SetActive(true);
        host.Record();
        // The cover has the frame's size and centre but depth 4, above the slot's other children,
        // so a tap on the frame's centre meets it first.
        host.Tree.Object("Sprite Weapon Frame 02/Lock").SetActive(true);

        host.Tap("Sprite Weapon Frame 02");

        Assert.Equal(["Lock"], host.Clicks);
    }

    [Fact]
    public void Unknown_names_in_a_binding_fail_with_the_name()
    {
        using var host = new UiHost(GearPanel);
        // Counting 26 from 1 asks for one slot more than the grid's 25, and the message must carry
        // the expanded name, not the pattern.
        var e = Assert.Throws<KeyNotFoundException>(() => host.Tree.Array<UiLabel>("Sprite Weapon Frame {0:00}/Count", 26, first: 1));
        Assert.Contains("Sprite Weapon Frame 26/Count", e.Message);
    }
}
