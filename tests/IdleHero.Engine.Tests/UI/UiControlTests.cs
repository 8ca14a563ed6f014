/*
 * Drives sliders, toggles, tab groups, a text entry and a button through simulated input and
 * through their properties, and checks that both routes leave value, visuals and callbacks in
 * agreement. Most tests build one control at the middle of the screen in a UiHost, act through Tap
 * or Step, and read the result after that frame. Callbacks are gathered in lists, so a missing,
 * extra or misordered event fails the test.
 */
using System.Numerics;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;

namespace IdleHero.Engine.Tests.UI;

public class UiControlTests
{
    /// <summary>
    /// The middle of the 720 x 1440 draw area, where a control built at Vector2.Zero is centred.
    /// </summary>
    private static readonly Vector2 Center = new(360, 720);

    /// <summary>
    /// NaN needs its own case because it compares false with both limits, so an ordinary clamp
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-3f, 0f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fill_amounts_stay_within_0_and_1_and_NaN_is_0(float set, float expected)
    {
        var sprite = GameObject.CreateTemplate("s").AddComponent<UiSprite>();
        var bar = GameObject.CreateTemplate("b").AddComponent<UiProgressBar>();
        sprite.FillAmount = set;
        bar.Value = set;
        Assert.Equal(expected, sprite.FillAmount);
        Assert.Equal(expected, bar.Value);
    }

    [Fact]
    public void Setting_a_slider_from_code_fires_its_callback_once_per_change_of_its_snapped_value()
    {
        // Five steps give the stops 0, 0.25, 0.5, 0.75 and 1.
        using var host = new UiHost(ui => ui.Slider("Slider", Vector2.Zero, new(500, 30), 0f, steps: 5));
        var slider = host.Tree.Get<UiSlider>("Slider");
        var seen = new List<float>();
        slider.Changed += seen.Add;

        slider.Value = 0.5f;
        slider.Value = 0.51f;   // snaps to 0.5 again: no change
        slider.Value = 0.7f;    // snaps to 0.75
        // Clamped to the last stop, so the callback receives 1 and not 2.
        slider.Value = 2f;

        Assert.Equal([0.5f, 0.75f, 1f], seen);
        Assert.Equal(1f, host.Tree.Get<UiSprite>("Slider/Foreground").FillAmount, 3);
    }

    [Fact]
    public void Pressing_and_dragging_a_slider_sets_its_value_from_the_pointer()
    {
        // Eleven steps lie 0.1 apart, so the expected 0.8 and 0.1 are themselves stops.
        using var host = new UiHost(ui => ui.Slider("Slider", Vector2.Zero, new(500, 30), 0f, steps: 11));
        var slider = host.Tree.Get<UiSlider>("Slider");

        host.Step(i => i.PressPointer(Center + new Vector2(150, 0)));   // 400 of 500 from the left edge
        Assert.Equal(0.8f, slider.Value, 3);
        // The pointer is now 40 units off the axis of a bar 30 high, yet the drag goes on, and
        // only x counts: (250 - 200) / 500 = 0.1.
        host.Step(i => i.MovePointer(Center + new Vector2(-200, 40)));
        Assert.Equal(0.1f, slider.Value, 3);
        host.Step(i => i.ReleasePointer(Center + new Vector2(-200, 40)));
        // The thumb is placed from the bar's centre: (0.1 - 0.5) * 500 = -200.
        Assert.Equal(-200f, host.Tree.Object("Slider/Thumb").Transform.LocalPosition.X, 3);
    }

    private static UiHost Tabs() => new(ui => ui
        .Tabs(1, new(-200, 400), new(180, 60), new(200, 0), [("Tab A", "Page A", "A"), ("Tab B", "Page B", "B"), ("Tab C", "Page C", "C")])
        .Page("Page A").Page("Page B").Page("Page C"));

    [Fact]
    public void A_tab_group_shows_exactly_the_page_of_the_toggle_that_is_on()
    {
        using var host = Tabs();
        // Concatenates the letters of all active pages, so "A" also proves that B and C are
        // hidden.
        string Shown() => string.Concat("ABC".Where(c => host.Tree.Object($"Page {c}").ActiveSelf));
        Assert.Equal("A", Shown());

        host.Tap("Tab C");
        Assert.Equal("C", Shown());
        Assert.Equal([false, false, true], new[] { "A", "B", "C" }.Select(c => host.Tree.Get<UiToggle>($"Tab {c}")).Select(t => t.Value).ToArray());

        host.Tap("Tab C");   // a click on the tab that is on keeps it on
        Assert.Equal("C", Shown());

        // Setting the value from code must switch the group just as a click does, including fading
        // the checkmark of the tab that was on.
        host.Tree.Get<UiToggle>("Tab B").Value = true;
        Assert.Equal("B", Shown());
        Assert.Equal(0f, host.Tree.Get<UiSprite>("Tab C/Checkmark").Alpha);
    }

    [Theory]
    [InlineData("B")]
    [InlineData("C")]
    [InlineData("A")]
    public void A_tab_set_before_its_panel_first_opened_is_the_only_one_on_when_it_shows(string chosen)
    {
        // The panel is inactive when the tab is chosen, so the choice has to survive the first
        // activation and must not be overwritten by the initial tab, A.
        using var host = new UiHost(ui => ui.Panel("Menu", 3, active: false, children: m => m
            .Tabs(1, new(-200, 400), new(180, 60), new(200, 0), [("Tab A", "Page A", "A"), ("Tab B", "Page B", "B"), ("Tab C", "Page C", "C")])
            .Page("Page A").Page("Page B").Page("Page C")));
        var tabs = "ABC".Select(c => host.Tree.Get<UiToggle>($"Menu/Tab {c}")).ToArray();
        tabs["ABC".IndexOf(chosen)].Value = true;

        host.Tree.Object("Menu").SetActive(true);
        host.Step();

        Assert.Equal(chosen, string.Concat("ABC".Where(c => host.Tree.Object($"Menu/Page {c}").ActiveSelf)));
        // Checks the toggles apart from the pages, since a page could be right while two tabs are
        // still on.
        Assert.Equal(chosen, string.Concat("ABC".Where((_, i) => tabs[i].Value)));
        // The group must still switch normally after the early choice; for "A" this tap hits the
        // tab that is already on.
        host.Tap($"Menu/Tab A");
        Assert.Equal("A", string.Concat("ABC".Where(c => host.Tree.Object($"Menu/Page {c}").ActiveSelf)));
    }

    [Fact]
    public void A_toggle_outside_a_group_switches_on_each_click_and_reports_every_change()
    {
        using var host = new UiHost(ui => ui.Toggle("Toggle Sound", Vector2.Zero, new(72, 72), sprite: "toggle_checkbox_off", check: "toggle_checkbox_on"));
        var toggle = host.Tree.Get<UiToggle>("Toggle Sound");
        var seen = new List<bool>();
        toggle.Changed += seen.Add;

        host.Tap(Center);
        host.Tap(Center);
        // The second tap left the toggle off, so this is a real change and adds the third entry.
        toggle.Value = true;

        Assert.Equal([true, false, true], seen);
    }

    [Fact]
    public void The_text_entry_takes_typed_characters_backspace_and_enter()
    {
        string? submitted = null;
        using var host = new UiHost(ui => ui.TextEntry("Entry", Vector2.Zero, new(400, 60), maxLength: 6, onSubmit: s => submitted = s));
        var entry = host.Tree.Get<UiTextEntry>("Entry");

        host.Step(i => i.Type("ab"));
        Assert.Equal("", entry.Text);   // closed: typing goes nowhere

        // A tap opens the entry, and only then does typing reach it.
        host.Tap(Center);
        // Nine characters are typed and the limit of 6 keeps the first six, cutting the colour
        // code in the middle.
        host.Step(i => i.Type("a[ff0000]"));
        Assert.Equal("a[ff00", entry.Text);
        Assert.Equal("a[ff00", host.Tree.Get<UiLabel>("Entry/Label").Layout.PlainText);

        host.Step(i => { i.PressKey(Key.Backspace); });
        // The key is released before it is pressed again so that this counts as a second press;
        // the two presses shorten "a[ff00" to "a[ff".
        host.Step(i => { i.ReleaseKey(Key.Backspace); i.PressKey(Key.Backspace); });
        host.Step(i => { i.ReleaseKey(Key.Backspace); i.Type("김철\t수"); });
        Assert.Equal("a[ff김철", entry.Text);   // the tab is dropped, the sixth character is the last kept

        host.Step(i => i.PressKey(Key.Enter));
        Assert.True(entry.IsDone);
        Assert.False(entry.IsOpen);
        Assert.Equal("a[ff김철", submitted);
    }

    [Fact]
    public void A_pressed_button_darkens_and_recovers_on_release()
    {
        using var host = new UiHost(ui => ui.Button("Sprite Go", "ui_button", Vector2.Zero, new(200, 100)));
        // Single holds because the button has no text and draws one sprite; a second sprite item
        // would throw.
        Color Drawn() => host.Items.Single(i => i.Kind == UiItemKind.Sprite).Color;

        host.Step(i => i.PressPointer(Center));
        Assert.Equal(UiButton.PressedTint, Drawn());
        host.Step(i => i.ReleasePointer(Center));
        Assert.Equal(Color.White, Drawn());
    }
}
