using System.Numerics;
using IdleHero.Engine.Raylib.Drawing;

namespace IdleHero.Engine.Tests.Drawing;

public class TranslucentCoverTests
{
    // 64 x 48 pixels: 4 x 3 tiles of 16.
    private static TranslucentCover Cover() => new(64, 48);

    private static string Marks(TranslucentCover cover)
    {
        var rows = new List<string>();
        for (int r = 0; r < cover.Rows; r++)
            rows.Add(string.Concat(Enumerable.Range(0, cover.Columns).Select(c => cover.IsMarked(c, r) ? '#' : '.')));
        return string.Join('/', rows);
    }

    [Theory]
    [InlineData(20f, 20f, 28f, 28f, "..../.#../....")]   // inside one tile
    [InlineData(18f, 3f, 29f, 13f, ".#../..../....")]    // the margin of two pixels stays in its tile
    [InlineData(15f, 20f, 33f, 28f, "..../###./....")]   // reaches over two edges (margin included)
    [InlineData(-50f, -50f, 5f, 5f, "#.../..../....")]   // cut to the view
    [InlineData(60f, 40f, 500f, 500f, "..../..../...#")]
    [InlineData(100f, 100f, 200f, 200f, "..../..../....")] // wholly outside, margin and all
    public void A_rectangle_marks_the_tiles_it_touches(float left, float top, float right, float bottom, string expected)
    {
        var cover = Cover();
        cover.Mark(left, top, right, bottom);
        Assert.Equal(expected, Marks(cover));
        Assert.False(cover.All);
    }

    [Fact]
    public void Clearing_forgets_every_mark()
    {
        var cover = Cover();
        cover.Mark(0, 0, 64, 48);
        cover.MarkAll();
        cover.Clear();
        Assert.Equal("..../..../....", Marks(cover));
        Assert.False(cover.All);
    }

    [Fact]
    public void A_box_marks_where_its_corners_land_on_the_window()
    {
        // Clip space is the space itself: x and y from -1 to 1 over the window, y up, w = 1.
        var cover = Cover();
        // x from 0.25 to 0.75 is pixels 40 to 56; y from 0.5 to 0.9 is pixels 2.4 to 12 from the top.
        cover.MarkBox(new Vector3(0.5f, 0.7f, 0f), new Vector3(0.25f, 0.2f, 0.3f), Matrix4x4.Identity);
        Assert.Equal("..##/..../....", Marks(cover));
    }

    [Fact]
    public void A_quad_marks_the_box_around_its_four_points()
    {
        var cover = Cover();
        cover.MarkQuad(new(-0.9f, -0.9f, 0), new(-0.8f, -0.9f, 0), new(-0.8f, -0.2f, 0), new(-0.9f, -0.2f, 0), Matrix4x4.Identity);
        Assert.Equal("..../#.../#...", Marks(cover));
    }

    [Fact]
    public void A_point_at_or_behind_the_camera_marks_everything()
    {
        // w = -z: the corner at z = 0.5 lies behind the camera.
        var behind = new Matrix4x4(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, -1, 0, 0, 0, 0);
        var cover = Cover();
        cover.MarkBox(new Vector3(0f, 0f, -1f), new Vector3(0.1f, 0.1f, 1.5f), behind);
        Assert.True(cover.All);
        Assert.Equal("####/####/####", Marks(cover));

        var quad = Cover();
        quad.MarkQuad(new(0, 0, -1), new(0.1f, 0, -1), new(0.1f, 0.1f, 0.5f), new(0, 0.1f, -1), behind);
        Assert.True(quad.All);
    }

    [Fact]
    public void Bounds_that_are_not_numbers_mark_everything()
    {
        var cover = Cover();
        cover.Mark(float.NaN, 0f, 10f, 10f);
        Assert.True(cover.All);
    }
}
