/*
 * Checks how UiGrid places its children in cells and how it reacts when rows are added, destroyed
 * or hidden. LootLog prepares a one-column grid of template clones, which tests then change. Child
 * counts follow a change at once, while positions are read after a Step has let the grid lay
 * itself out again.
 */
using System.Numerics;
using IdleHero.Engine.UI;

namespace IdleHero.Engine.Tests.UI;

public class UiGridTests
{
    private static UiHost LootLog(int rows, out UiGrid grid, out GameObject template)
    {
        // The template is built apart from the host's tree, and AddChild puts a copy of it into
        // the grid for each row.
        var row = UiBuilder.BuildTemplate("Row", new(300, 40), b => b.Label("Label", "line", Vector2.Zero)).Root;
        var host = new UiHost(ui => ui.Grid("Grid", new(0, 300), new(300, 40), perLine: 1));
        grid = host.Tree.Get<UiGrid>("Grid");
        for (int i = 0; i < rows; i++) grid.AddChild(row);
        // Lays the starting rows out at once, without waiting for a frame.
        grid.Reposition();
        template = row;
        return host;
    }

    [Fact]
    public void Destroying_a_row_takes_it_out_of_the_child_count_in_the_same_call()
    {
        using var host = LootLog(5, out var grid, out _);
        var first = grid.GetChild(0).GameObject;

        // No Step follows, because the count must already be right when Destroy returns.
        host.World.Destroy(first);

        Assert.Equal(4, grid.ChildCount);
        Assert.True(first.IsDestroyed);
    }

    [Fact]
    public void Rows_added_from_a_template_keep_its_name_and_take_the_next_cell()
    {
        using var host = LootLog(3, out var grid, out var template);

        var added = grid.AddChild(template);
        Assert.Equal(4, grid.ChildCount);
        Assert.Equal("Row", added.Name);
        Assert.Equal("Label", added.Transform.GetChild(0).GameObject.Name);

        host.Step();
        // The fourth row has index 3, so it lies 3 * 40 = 120 below the first.
        Assert.Equal(new Vector3(0, -120, 0), added.Transform.LocalPosition);
    }

    [Fact]
    public void The_grid_closes_the_gap_of_a_destroyed_or_hidden_row_at_the_next_layout()
    {
        using var host = LootLog(4, out var grid, out _);
        // The rows are captured before the change, since the indices shift once one is destroyed.
        var rows = Enumerable.Range(0, 4).Select(i => grid.GetChild(i)).ToArray();

        host.World.Destroy(rows[0].GameObject);
        rows[2].GameObject.SetActive(false);
        host.Step();

        // Rows 1 and 3 are the ones left visible and move up into cells 0 and 1.
        Assert.Equal(Vector3.Zero, rows[1].LocalPosition);
        Assert.Equal(new Vector3(0, -40, 0), rows[3].LocalPosition);
    }

    [Theory]
    [InlineData(UiDirection.Horizontal, 3, 4, 100f, -100f)]
    [InlineData(UiDirection.Vertical, 3, 4, 100f, -100f)]
    [InlineData(UiDirection.Horizontal, 0, 4, 400f, 0f)]
    [InlineData(UiDirection.Horizontal, 3, 2, 200f, 0f)]
    public void Cells_fill_a_line_then_the_next(UiDirection arrangement, int perLine, int index, float x, float y)
    {
        using var host = new UiHost(ui => ui.Grid("Grid", Vector2.Zero, new(100, 100), perLine, count: 6,
            item: (g, i) => g.Widget($"Cell {i}", default, new(90, 90)), arrangement: arrangement));
        Assert.Equal(new Vector3(x, y, 0), host.Tree.Object($"Cell {index}").Transform.LocalPosition);
    }
}
