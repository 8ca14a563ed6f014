/*
 * Checks which widget receives a press or a click when widgets overlap, are disabled, hidden,
 * clipped or dragged. Each test builds a small tree in a UiHost, feeds pointer input through Tap
 * or frame by frame through Step, and checks what the widgets report, mostly as names in Clicks
 * and Presses on hosts that called Record. Input given in one Step callback belongs to one frame,
 * so splitting or joining those calls is part of what is tested. Pointer positions grow downward
 * from the top left, while widget positions grow upward from the centre, drawn at (360, 720).
 */
using System.Numerics;
using IdleHero.Engine.UI;

namespace IdleHero.Engine.Tests.UI;

public class UiRoutingTests
{
    private static readonly Vector2 Center = new(360, 720);
    /// <summary>
    /// The 200 by 100 button at the centre covers x 260 to 460 and y 670 to 770, so this point
    /// misses it.
    /// </summary>
    private static readonly Vector2 Outside = new(50, 50);

    /// <summary>Records the clicks of its object by name, as the game's command dispatcher reads them.</summary>
    private sealed class ClickRecorder : Component, IUiClickHandler, IUiPressHandler
    {
        public readonly List<string> Log = new();
        public void OnClick() => Log.Add($"click {Name}");
        public void OnPress(bool pressed) => Log.Add($"{(pressed ? "down" : "up")} {Name}");
    }

    /// <summary>
    /// The cover spans the whole button and lies above it, so while active it takes whatever is
    /// aimed at the button. The caller disposes the host.
    /// </summary>
    private static UiHost ButtonUnderCover(bool coverActive) => new UiHost(ui => ui
        .Panel("Panel", depth: 1, children: p => p
            .Button("Sprite Go", "ui_button", Vector2.Zero, new(200, 100))
            .Cover("Cover", Vector2.Zero, new(400, 400), depth: 5, active: coverActive))).Record();

    [Theory]
    [InlineData(true, new[] { "Cover" })]
    [InlineData(false, new[] { "Sprite Go" })]
    public void A_cover_swallows_the_click_only_while_active(bool coverActive, string[] clicks)
    {
        using var host = ButtonUnderCover(coverActive);
        host.Tap(Center);
        Assert.Equal(clicks, host.Clicks);
    }

    /// <summary>
    /// The release is reported before the click, so a handler that reacts to the click sees its
    /// button already up.
    /// </summary>
    [Fact]
    public void Clicks_and_presses_reach_the_handlers_of_the_pressed_object_by_name()
    {
        using var host = new UiHost(ui => ui.Button("Sprite Menu Gear", "ui_button", Vector2.Zero, new(200, 100)).Add<ClickRecorder>());
        var recorder = host.Tree.Get<ClickRecorder>("Sprite Menu Gear");

        host.Tap(Center);

        Assert.Equal(["down Sprite Menu Gear", "up Sprite Menu Gear", "click Sprite Menu Gear"], recorder.Log);
    }

    /// <summary>
    /// Ways for a press to end without a click; each value needs its branch in the test below and
    /// its own InlineData line.
    /// </summary>
    public enum Gesture { ReleaseOutside, DeactivateWhileHeld, DestroyWhileHeld, FocusLost, FocusLostSameFrame }

    [Theory]
    [InlineData(Gesture.ReleaseOutside)]
    [InlineData(Gesture.DeactivateWhileHeld)]
    [InlineData(Gesture.DestroyWhileHeld)]
    [InlineData(Gesture.FocusLost)]
    [InlineData(Gesture.FocusLostSameFrame)]
    public void The_release_always_reaches_the_pressed_button_without_a_click(Gesture gesture)
    {
        using var host = ButtonUnderCover(coverActive: false);
        var button = host.Tree.Object("Sprite Go");

        // Press and focus loss fall in one frame here, so there is no held state to check in
        // between; both the down and the up must still be reported.
        if (gesture == Gesture.FocusLostSameFrame) host.Step(i => { i.PressPointer(Center); i.LoseFocus(); });
        else
        {
            host.Step(i => i.PressPointer(Center));
            Assert.Equal(["Sprite Go down"], host.Presses);
            Assert.Equal(button, host.Ui.PressedObject);
            switch (gesture)
            {
                case Gesture.ReleaseOutside:
                    host.Step(i => i.MovePointer(Outside));
                    host.Step(i => i.ReleasePointer(Outside));
                    break;
                case Gesture.DeactivateWhileHeld:
                    // Deactivating reports the up at once, before another frame; the later release
                    // must not add a second one.
                    button.SetActive(false);
                    Assert.Equal(["Sprite Go down", "Sprite Go up"], host.Presses);
                    host.Step(i => i.ReleasePointer(Center));
                    break;
                case Gesture.DestroyWhileHeld:
                    host.World.Destroy(button);
                    host.Step(i => i.ReleasePointer(Center));
                    break;
                case Gesture.FocusLost:
                    host.Step(i => i.LoseFocus());
                    break;
            }
        }

        // One down and one up hold for all five gestures, and nothing stays held afterwards.
        Assert.Equal(["Sprite Go down", "Sprite Go up"], host.Presses);
        Assert.Empty(host.Clicks);
        Assert.Null(host.Ui.PressedObject);
    }

    /// <summary>
    /// Three taps in one frame give one down, one up and one click. The separate tap afterwards
    /// adds exactly one more, which shows that surplus presses are dropped and not carried over to
    /// a later frame.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 1)]
    public void A_widget_takes_one_press_per_frame_so_taps_within_a_frame_click_once(int taps, int clicks)
    {
        using var host = ButtonUnderCover(coverActive: false);

        host.Step(i => { for (int k = 0; k < taps; k++) { i.PressPointer(Center); i.ReleasePointer(Center); } });
        Assert.Equal(clicks, host.Clicks.Count);
        Assert.Equal(["Sprite Go down", "Sprite Go up"], host.Presses);

        host.Tap(Center);
        Assert.Equal(clicks + 1, host.Clicks.Count);
    }

    /// <summary>
    /// The pointer's place at the release decides: it leaves the button for a frame but is back 20
    /// right of centre, within the half width of 100, when let go.
    /// </summary>
    [Fact]
    public void A_press_held_over_frames_clicks_when_released_over_the_button()
    {
        using var host = ButtonUnderCover(coverActive: false);
        host.Step(i => i.PressPointer(Center));
        host.Step(i => i.MovePointer(Outside));
        host.Step(i => i.MovePointer(Center + new Vector2(20, 0)));
        host.Step(i => i.ReleasePointer(Center + new Vector2(20, 0)));
        Assert.Equal(["Sprite Go"], host.Clicks);
    }

    /// <summary>
    /// Sprite Off lies on top at depth 2, yet the press falls through to Sprite Below while it is
    /// disabled. Enabling it gives it the next tap, so the state counts per press and is not fixed
    /// when the tree is built.
    /// </summary>
    [Fact]
    public void A_disabled_button_is_greyed_takes_no_click_and_lets_the_press_through()
    {
        using var host = new UiHost(ui => ui
            .Button("Sprite Below", "ui_button", Vector2.Zero, new(400, 400))
            .Button("Sprite Off", "ui_button", Vector2.Zero, new(200, 100), depth: 2, enabled: false)).Record();

        host.Tap(Center);

        Assert.Equal(["Sprite Below"], host.Clicks);
        var off = host.Items.Single(i => i.Kind == Rendering.UiItemKind.Sprite && i.Width == 200);
        Assert.Equal(UiButton.DisabledTint, off.Color);

        host.Tree.Get<UiButton>("Sprite Off").IsEnabled = true;
        host.Tap(Center);
        Assert.Equal(["Sprite Below", "Sprite Off"], host.Clicks);
    }

    [Fact]
    public void Disabling_a_held_button_ends_its_press_without_a_click()
    {
        using var host = ButtonUnderCover(coverActive: false);
        host.Step(i => i.PressPointer(Center));
        host.Tree.Get<UiButton>("Sprite Go").IsEnabled = false;
        host.Step(i => i.ReleasePointer(Center));
        Assert.Empty(host.Clicks);
        Assert.Equal(["Sprite Go down", "Sprite Go up"], host.Presses);
    }

    /// <summary>
    /// Deactivating the page takes its button out too; the case that sets the page active, as it
    /// already is, proves that the tap would otherwise land.
    /// </summary>
    [Theory]
    [InlineData("Page", false, new string[0])]
    [InlineData("Page", true, new[] { "Sprite Inside" })]
    [InlineData("Sprite Inside", false, new string[0])]
    public void Inactive_widgets_and_hidden_pages_take_nothing(string deactivate, bool active, string[] clicks)
    {
        using var host = new UiHost(ui => ui
            .Page("Page", active: true, children: p => p.Button("Sprite Inside", "ui_button", Vector2.Zero, new(200, 100)))).Record();
        host.Tree.Object(deactivate).SetActive(active);
        host.Tap(Center);
        Assert.Equal(clicks, host.Clicks);
    }

    /// <summary>
    /// Both buttons cover the same area, so position cannot decide between them.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Sprite B")]   // equal depths: the later one is on top
    [InlineData(3, 0, "Sprite A")]   // higher widget depth wins within a panel
    [InlineData(0, 1, "Sprite B")]
    public void Within_a_panel_the_deepest_widget_under_the_pointer_takes_the_press(int depthA, int depthB, string expected)
    {
        using var host = new UiHost(ui => ui
            .Button("Sprite A", "ui_button", Vector2.Zero, new(200, 100), depth: depthA)
            .Button("Sprite B", "ui_button", Vector2.Zero, new(200, 100), depth: depthB)).Record();
        host.Tap(Center);
        Assert.Equal([expected], host.Clicks);
    }

    [Theory]
    [InlineData(0, 0, "Sprite B")]    // equal panel depths: the later panel is on top
    [InlineData(5, 0, "Sprite A")]    // a deeper panel is on top whatever its widgets' depths
    [InlineData(0, 5, "Sprite B")]
    public void Panels_stack_by_their_depth_before_their_widgets_do(int panelA, int panelB, string expected)
    {
        // B's widget is 100 below A's in depth, so B winning on equal panels shows that widget
        // depths are not compared across panels.
        using var host = new UiHost(ui => ui
            .Panel("Panel A", panelA, children: p => p.Button("Sprite A", "ui_button", Vector2.Zero, new(200, 100), depth: 0))
            .Panel("Panel B", panelB, children: p => p.Button("Sprite B", "ui_button", Vector2.Zero, new(200, 100), depth: -100))).Record();
        host.Tap(Center);
        Assert.Equal([expected], host.Clicks);
    }

    [Fact]
    public void Widgets_scrolled_out_of_a_clipping_view_take_no_press()
    {
        // Rows are 90 high and spaced 100 in a view reaching 100 below the centre. A tap 130 below
        // is within row 2 but outside the view; 50 below hits row 1.
        using var host = new UiHost(ui => ui
            .ScrollView("View", Vector2.Zero, new(300, 200), depth: 2, children: v => v
                .Grid("Rows", new(0, 50), new(300, 100), perLine: 1, count: 6, item: (g, i) => g
                    .Button($"Sprite Row {i}", "ui_button", default, new(280, 90))))).Record();
        // The view shows rows 0 and 1; row 2 lies just below its bottom edge.
        host.Tap(Center + new Vector2(0, 130));
        Assert.Empty(host.Clicks);
        host.Tap(Center + new Vector2(0, 50));
        Assert.Equal(["Sprite Row 1"], host.Clicks);
    }

    [Fact]
    public void Dragging_in_a_scroll_view_scrolls_and_cancels_the_click()
    {
        using var host = new UiHost(ui => ui
            .ScrollView("View", Vector2.Zero, new(300, 200), depth: 2, children: v => v
                .Grid("Rows", new(0, 50), new(300, 100), perLine: 1, count: 6, item: (g, i) => g
                    .Button($"Sprite Row {i}", "ui_button", default, new(280, 90))))).Record();
        var view = host.Tree.Get<UiScrollView>("View");
        float top = view.ContentOffset.Y;

        // The offset follows the pointer one to one: moving from y 720 to 570 adds 150.
        host.Step(i => i.PressPointer(Center));
        host.Step(i => i.MovePointer(Center - new Vector2(0, 150)));
        host.Step(i => i.ReleasePointer(Center - new Vector2(0, 150)));
        Assert.Empty(host.Clicks);
        Assert.Equal(top + 150, view.ContentOffset.Y, 3);

        // Rows of 90 spaced 100 make 590 of content; in a view of 200 it scrolls at most 390 from the top.
        host.Step(i => i.PressPointer(Center));
        // From 150 past the top a further 700 would reach 850, so the offset must be held at its
        // limit.
        host.Step(i => i.MovePointer(Center - new Vector2(0, 700)));
        host.Step(i => i.ReleasePointer(Center - new Vector2(0, 700)));
        Assert.Equal(top + 390, view.ContentOffset.Y, 3);

        view.ResetPosition();
        Assert.Equal(top, view.ContentOffset.Y, 3);
    }
}
