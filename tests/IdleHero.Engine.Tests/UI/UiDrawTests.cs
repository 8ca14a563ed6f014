/*
 * Checks the flat list of draw items that a widget tree produces: their order, clipping, colours
 * and rectangles. Each test builds a small tree in a UiHost, whose constructor already steps one
 * frame, and reads host.Items; a tree changed afterwards needs another Step first. Item rectangles
 * have their origin at the top left of a 720 x 1440 screen with y down, while widget positions
 * count from the centre with y up.
 */
using System.Numerics;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;

namespace IdleHero.Engine.Tests.UI;

public class UiDrawTests
{
    /// <summary>
    /// Writes the list as one line, with brackets for clips and "rect" for items without an image,
    /// so a single comparison covers both order and nesting.
    /// </summary>
    private static string Order(UiHost host) => string.Join(" ", host.Items.Select(i => i.Kind switch
    {
        UiItemKind.PushClip => "[",
        UiItemKind.PopClip => "]",
        UiItemKind.Text => i.Text,
        _ => i.Sprite ?? "rect",
    }));

    [Fact]
    public void Items_come_in_panel_depth_then_widget_depth_then_hierarchy_order_with_clips_around_clipped_panels()
    {
        // The widgets are added out of depth order on purpose. Only B1 and B1x share a depth, so
        // their order alone depends on the hierarchy.
        using var host = new UiHost(ui => ui
            .Panel("Top", 5, children: p => p.Sprite("T", "top", Vector2.Zero, new(10, 10)))
            .Sprite("B2", "b2", Vector2.Zero, new(10, 10), depth: 2)
            .Sprite("B1", "b1", Vector2.Zero, new(10, 10), depth: 1)
            .Sprite("B1x", "b1x", Vector2.Zero, new(10, 10), depth: 1)
            .ScrollView("View", Vector2.Zero, new(100, 100), depth: 3, children: v => v.Label("L", "text", Vector2.Zero))
            .Sprite("Hidden", "hidden", Vector2.Zero, new(10, 10), active: false));

        Assert.Equal("b1 b1x b2 [ text ] top", Order(host));
    }

    [Fact]
    public void Alpha_and_disabled_greying_pass_down_and_fully_transparent_widgets_draw_nothing()
    {
        using var host = new UiHost(ui => ui
            .Panel("Fade", 1, alpha: 0.5f, children: p => p
                .Button("Sprite Off", "btn", Vector2.Zero, new(100, 100), text: "Go", enabled: false)
                .Sprite("Clear", "clear", Vector2.Zero, new(10, 10), color: Color.White.WithAlpha(0f))));
        var items = host.Items;

        // The button gives a sprite and a text; the sprite with alpha 0 must add no item.
        Assert.Equal(2, items.Count);
        // Disabling halves red, green and blue, and the panel's 0.5 becomes the alpha. The text
        // item must come out the same as the button's sprite.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), items[0].Color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), items[1].Color);
        Assert.Equal("Go", items[1].Text);
    }

    /// <summary>
    /// Expected values are the top left corner: 720 - 100 = 620 and 1440 - 100 = 1340 at the bottom
    /// right, 360 - 50 = 310 and 720 - 50 = 670 at the centre.
    /// </summary>
    [Theory]
    [InlineData(UiAnchor.TopLeft, 0f, 0f)]
    [InlineData(UiAnchor.BottomRight, 620f, 1340f)]
    [InlineData(UiAnchor.Top, 310f, 0f)]
    [InlineData(UiAnchor.None, 310f, 670f)]
    public void Anchored_widgets_measure_from_the_screen_edges(UiAnchor anchor, float x, float y)
    {
        // A 100 x 100 widget with its pivot at its matching corner sits flush in that corner.
        var pivot = anchor switch { UiAnchor.TopLeft => UiPivot.TopLeft, UiAnchor.BottomRight => UiPivot.BottomRight, UiAnchor.Top => UiPivot.Top, _ => UiPivot.Center };
        using var host = new UiHost(ui => ui.Sprite("S", "s", Vector2.Zero, new(100, 100), anchor: anchor, pivot: pivot));
        var item = host.Items.Single();
        Assert.Equal((x, y, 100f, 100f), (item.X, item.Y, item.Width, item.Height));
    }

    [Fact]
    public void Scale_and_a_flip_about_x_shape_the_drawn_rectangle_and_positions_nest()
    {
        using var host = new UiHost(ui => ui
            .Group("Parent", new(100, 0), children: g => g.Sprite("S", "s", new(0, 100), new(100, 50))));
        var parent = host.Tree.Object("Parent").Transform;
        parent.LocalScale = new Vector3(2, 2, 1);
        parent.LocalEulerAngles = new Vector3(60, 0, 0);   // cos 60 = 0.5 of the height shows
        // The list still holds the frame drawn before the transform was changed, so a new one is
        // needed.
        host.Step();

        var item = host.Items.Single();
        Assert.Equal(200f, item.Width, 3);
        // 50 high, times 2 for the scale, times 0.5 for the tilt.
        Assert.Equal(50f, item.Height, 3);
        Assert.Equal(360 + 100 - 100, item.X, 3);
        // The child's offset of 100 is scaled and tilted too, 100 * 2 * 0.5 = 100 up, and half the
        // drawn height gives the top edge: 595.
        Assert.Equal(720 - 100 - 25, item.Y, 3);
    }

    [Fact]
    public void A_plain_rectangle_is_shortened_by_its_fill()
    {
        using var host = new UiHost(ui => ui.Sprite("Bar", null, Vector2.Zero, new(200, 20), fill: 0.25f, fillMode: FillMode.HorizontalFromRight));
        var item = host.Items.Single();
        // The bar spans x from 260 to 460; a quarter is 50 wide and keeps the right edge, so it
        // starts at 410.
        Assert.Equal((UiItemKind.Rect, 360 + 100 - 50f, 50f), (item.Kind, item.X, item.Width));
    }

    [Fact]
    public void A_plain_rectangle_with_a_radial_fill_goes_out_as_a_sweep_not_a_whole_rectangle()
    {
        using var host = new UiHost(ui => ui.Sprite("Cooldown", null, Vector2.Zero, new(100, 100), fill: 0.25f, fillMode: FillMode.Radial));
        var item = host.Items.Single();
        // Rect items are drawn whole; a sprite item without an image is cut by its fill from a white one.
        Assert.Equal((UiItemKind.Sprite, (string?)null, 0.25f, FillMode.Radial), (item.Kind, item.Sprite, item.Fill, item.FillMode));
        // The rectangle keeps its full size, since the fill travels in the item and does not
        // shorten it.
        Assert.Equal((310f, 670f, 100f, 100f), (item.X, item.Y, item.Width, item.Height));
    }
}
