/*
 * Checks the range within which a scroll view's ContentOffset may lie and how size changes, the
 * wheel and dragging move it. Views builds two like views, Limits gives the offsets at which their
 * start and end show, and Along reads the scrolled coordinate, so that one test body can serve
 * both directions. An offset set directly is brought into range by a following host.Step, so a
 * test that sets one steps before reading it. Vertical offsets grow toward the end; horizontal
 * ones fall.
 */
using System.Numerics;
using IdleHero.Engine.UI;

namespace IdleHero.Engine.Tests.UI;

/// <summary>
/// Scroll views keep their content in view when it or the view changes size, and follow the wheel,
/// vertical and horizontal alike.
/// </summary>
public class UiScrollViewTests
{
    private static readonly Vector2 Center = new(360, 720);

    /// <summary>
    /// A view of 200 across its scrolling direction over six rows of 90 spaced 100 (590 of content),
    /// in a panel "Menu", beside a second view "Other" of the same kind 250 units lower.
    /// </summary>
    private static UiHost Views(UiDirection movement)
    {
        // Swapping x and y of each size gives the horizontal case the same lengths along its
        // scrolling direction, so the same limits apply with the sign turned.
        bool vertical = movement == UiDirection.Vertical;
        Vector2 view = vertical ? new(300, 200) : new(200, 300);
        Vector2 first = vertical ? new(0, 50) : new(-50, 0);
        Vector2 cell = vertical ? new(300, 100) : new(100, 300);
        Vector2 row = vertical ? new(280, 90) : new(90, 280);
        var arrangement = vertical ? UiDirection.Vertical : UiDirection.Horizontal;
        // Other's centre lies 450 below View's. Even the 300-high horizontal views leave 150
        // between them, so a pointer at Center is over View alone. Both grids are named Rows,
        // which is why lookups give the full path.
        return new UiHost(ui => ui.Panel("Menu", 1, children: m => m
            .ScrollView("View", Vector2.Zero, view, depth: 2, movement: movement, children: v => v
                .Grid("Rows", first, cell, arrangement: arrangement, count: 6, item: (g, i) => g
                    .Button($"Sprite Row {i}", "ui_button", default, row)))
            .ScrollView("Other", new(0, -450), view, depth: 2, movement: movement, children: v => v
                .Grid("Rows", first, cell, arrangement: arrangement, count: 6, item: (g, i) => g
                    .Button($"Sprite Row {i}", "ui_button", default, row)))));
    }

    // The scrolled coordinate: y for vertical views, x for horizontal ones.
    private static float Along(UiScrollView v) => v.Movement == UiDirection.Vertical ? v.ContentOffset.Y : v.ContentOffset.X;

    // Offsets that show the start (top or left) and the end of the six rows; the end is 390 further.
    private static (float Start, float End) Limits(UiDirection movement) =>
        movement == UiDirection.Vertical ? (5f, 395f) : (-5f, -395f);

    /// <summary>
    /// Keeps rows 0 and 1, whose 190 of content is shorter than the view of 200. Counting down
    /// keeps the remaining indexes valid should a removal shorten the child list.
    /// </summary>
    private static void RemoveRows(UiHost host, bool destroy)
    {
        var rows = host.Tree.Object("Menu/View/Rows").Transform;
        for (int i = rows.ChildCount - 1; i >= 2; i--)
        {
            var row = rows.GetChild(i).GameObject;
            if (destroy) host.World.Destroy(row);
            else row.SetActive(false);
        }
    }

    /// <summary>
    /// The names must match those in Changes: there is no default case, so an unknown one would
    /// change nothing and the test would fail at its offset check.
    /// </summary>
    private static void Apply(string change, UiHost host, UiScrollView view)
    {
        switch (change)
        {
            case "four rows destroyed": RemoveRows(host, destroy: true); break;
            case "four rows deactivated": RemoveRows(host, destroy: false); break;
            case "rows removed while the panel was closed":
                host.Tree.Object("Menu").SetActive(false);
                // A frame passes with the panel closed both before and after the removal, so the
                // size change happens wholly while it is inactive; the caller's single step after
                // reopening must correct the offset.
                host.Step();
                RemoveRows(host, destroy: true);
                host.Step();
                host.Tree.Object("Menu").SetActive(true);
                break;
            case "the view grew past its content":
                view.GetComponent<UiPanel>()!.ClipSize = new Vector2(700, 700);
                break;
        }
    }

    // Change, direction, and the offset that shows the start afterwards (negated for horizontal views).
    public static TheoryData<string, UiDirection, float> Changes()
    {
        var data = new TheoryData<string, UiDirection, float>();
        foreach (var movement in new[] { UiDirection.Vertical, UiDirection.Horizontal })
        {
            data.Add("four rows destroyed", movement, 5f);
            data.Add("four rows deactivated", movement, 5f);
            data.Add("rows removed while the panel was closed", movement, 5f);
            // The enlarged view's edge is at 700 / 2 = 350 and the content's at 95, so the start
            // shows at 255.
            data.Add("the view grew past its content", movement, 350f - 95f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_offset_comes_back_into_range_when_content_or_view_change_size(string change, UiDirection movement, float shown)
    {
        using var host = Views(movement);
        var view = host.Tree.Get<UiScrollView>("Menu/View");
        // The first row's edge is at 50 + 45 = 95 and the view's at 100, hence a start of 5;
        // content of 590 in a view of 200 leaves 390 more, hence 395.
        var (start, end) = Limits(movement);
        Assert.Equal(start, Along(view), 3);
        // Scrolling to the end first matters: from the start, a view that never corrected its
        // offset would pass when rows are removed.
        view.ContentOffset = movement == UiDirection.Vertical ? new(0, end) : new(end, 0);
        host.Step();
        Assert.Equal(end, Along(view), 3);

        Apply(change, host, view);
        host.Step();

        // What is left is no longer than the view: the only offset in range shows its start.
        float expected = movement == UiDirection.Vertical ? shown : -shown;
        Assert.True(MathF.Abs(Along(view) - expected) < 1e-3f, $"{change}: offset {Along(view)}, expected {expected}");
    }

    [Fact]
    public void Rows_added_to_a_view_scrolled_to_its_end_keep_the_offset_and_rows_removed_pull_the_end_in()
    {
        using var host = Views(UiDirection.Vertical);
        var view = host.Tree.Get<UiScrollView>("Menu/View");
        var grid = host.Tree.Get<UiGrid>("Menu/View/Rows");
        view.ContentOffset = new(0, 395);
        var template = grid.GetChild(0).GameObject;
        // Six rows become ten, at indexes 0 to 9; the range widens to 5 to 795, so 395 stays as it
        // is.
        for (int i = 0; i < 4; i++) grid.AddChild(template);
        host.Step();
        Assert.Equal(395f, view.ContentOffset.Y, 3);

        // Ten rows make 990 of content; down to seven (690), the end sits 490 from the start.
        for (int i = 9; i >= 7; i--) host.World.Destroy(grid.GetChild(i).GameObject);
        // This is the end for ten rows, set so that the step has to pull it in.
        view.ContentOffset = new(0, 795);
        host.Step();
        Assert.Equal(495f, view.ContentOffset.Y, 3);
    }

    [Theory]
    [InlineData(UiDirection.Vertical)]
    [InlineData(UiDirection.Horizontal)]
    public void The_wheel_scrolls_the_view_under_the_pointer_within_its_range(UiDirection movement)
    {
        using var host = Views(movement);
        var view = host.Tree.Get<UiScrollView>("Menu/View");
        var other = host.Tree.Get<UiScrollView>("Menu/Other");
        var (start, end) = Limits(movement);
        // This is +1 for vertical and -1 for horizontal, so start + toEnd * distance moves toward
        // the end either way.
        float toEnd = MathF.Sign(end - start);

        // A notch toward the user shows later content.
        host.Step(i => { i.MovePointer(Center); i.TurnWheel(-1); });
        Assert.Equal(start + toEnd * host.Ui.WheelStep, Along(view), 3);
        Assert.Equal(start, Along(other), 3);

        // A hundred notches at once must stop at the end, and as many back at the start.
        host.Step(i => { i.MovePointer(Center); i.TurnWheel(-100); });
        Assert.Equal(end, Along(view), 3);
        host.Step(i => { i.MovePointer(Center); i.TurnWheel(100); });
        Assert.Equal(start, Along(view), 3);

        // Outside every view the wheel moves nothing.
        host.Step(i => { i.MovePointer(new Vector2(20, 20)); i.TurnWheel(-1); });
        Assert.Equal(start, Along(view), 3);
        Assert.Equal(start, Along(other), 3);
    }

    /// <summary>
    /// The cover sits in a panel of depth 5 and fills the 720 by 1440 screen, so it stands between
    /// pointer and view and stops the wheel as it stops a press.
    /// </summary>
    [Fact]
    public void The_wheel_does_not_reach_a_view_under_a_cover()
    {
        using var host = new UiHost(ui => ui
            .ScrollView("View", Vector2.Zero, new(300, 200), depth: 2, children: v => v
                .Grid("Rows", new(0, 50), new(300, 100), perLine: 1, count: 6, item: (g, i) => g
                    .Button($"Sprite Row {i}", "ui_button", default, new(280, 90))))
            .Panel("Popup", 5, children: p => p.Cover("Cover", Vector2.Zero, new(720, 1440))));
        var view = host.Tree.Get<UiScrollView>("View");
        float top = view.ContentOffset.Y;
        host.Step(i => { i.MovePointer(Center); i.TurnWheel(-1); });
        Assert.Equal(top, view.ContentOffset.Y, 3);
    }

    [Theory]
    [InlineData(UiDirection.Vertical)]
    [InlineData(UiDirection.Horizontal)]
    public void Dragging_toward_the_start_shows_later_content_up_to_the_end(UiDirection movement)
    {
        using var host = Views(movement);
        var view = host.Tree.Get<UiScrollView>("Menu/View");
        var (start, end) = Limits(movement);
        float toEnd = MathF.Sign(end - start);
        Vector2 back = movement == UiDirection.Vertical ? new(0, -1) : new(-1, 0);   // up, or to the left

        host.Step(i => i.PressPointer(Center));
        host.Step(i => i.MovePointer(Center + back * 150));
        host.Step(i => i.ReleasePointer(Center + back * 150));
        Assert.Equal(start + toEnd * 150, Along(view), 3);

        // The second drag starts 150 past the start; 700 more would make 850, beyond the 390
        // available.
        host.Step(i => i.PressPointer(Center));
        host.Step(i => i.MovePointer(Center + back * 700));
        host.Step(i => i.ReleasePointer(Center + back * 700));
        Assert.Equal(end, Along(view), 3);
    }
}
