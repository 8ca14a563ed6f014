/*
 * Exercises the grid dungeon generator in a headless host: repeatable models, linked and walkable
 * cells, a walled single room, listener order, a rejected configuration and theme colours. Rig
 * creates the scene, sets the configuration and steps once but does not build, so a test can still
 * add listeners or swap the configuration before it calls Build. After that the tests read the
 * model, the navigation mesh, physics, tagged walls or the draw list. DungeonListener writes to a
 * Journal that two instances can share, which makes their relative order visible.
 */
using System.Numerics;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.Testing;

namespace IdleHero.Engine.Tests.Dungeon;

/// <summary>Records the generator's events as "Label:event".</summary>
public sealed class DungeonListener : Component, IDungeonEventListener
{
    public List<string> Journal = new();
    public string Label = "L";

    /// <summary>
    /// Counts only the Ground markers, which come to one per cell in the journal test, and notes
    /// whether Level is already set. That test expects False, so a listener called at this stage
    /// cannot rely on the level being there.
    /// </summary>
    public void OnDungeonMarkersEmitted(DungeonGenerator dungeon, DungeonModel model, IReadOnlyList<DungeonMarker> markers) =>
        Journal.Add($"{Label}:markers {markers.Count(m => m.Name == "Ground")} level={dungeon.Level is not null}");

    /// <summary>
    /// The cast throws for a model that is not a grid model, so this listener fits grid dungeons
    /// only.
    /// </summary>
    public void OnPostDungeonBuild(DungeonGenerator dungeon, DungeonModel model) =>
        Journal.Add($"{Label}:built {((GridDungeonModel)model).Cells.Count}");

    public void OnDungeonDestroyed(DungeonGenerator dungeon) => Journal.Add($"{Label}:destroyed");
}

public class DungeonTests
{
    /// <summary>
    /// The dungeon comes back configured but not built, and the caller has to dispose the host.
    /// </summary>
    private static (HeadlessHost Host, DungeonGenerator Dungeon) Rig(int seed, int cells, DungeonTheme? theme = null)
    {
        // Assigned inside the scene callback, which must have run before the tuple is returned.
        DungeonGenerator dungeon = null!;
        var host = Hosts.WithScene(_ =>
        {
            dungeon = new GameObject("Dungeon").AddComponent<DungeonGenerator>();
            dungeon.Config = new GridDungeonConfig { Seed = seed, CellCount = cells };
            if (theme is not null) dungeon.Themes.Add(theme);
        });
        host.Step();
        return (host, dungeon);
    }

    /// <summary>
    /// Turns cells and doors into text in list order, so one string comparison covers ids, types,
    /// bounds, neighbours, doors and the order of the lists.
    /// </summary>
    private static string Describe(GridDungeonModel m) => string.Join("\n",
        m.Cells.Select(c => $"{c.Id} {c.CellType} {c.Bounds} adj[{string.Join(',', c.AdjacentCells)}]")
            .Concat(m.Doors.Select(d => d.ToString())));

    /// <summary>
    /// The host is disposed on return, so callers can use the model only as data and have no world
    /// left to query.
    /// </summary>
    private static GridDungeonModel BuildModel(int seed, int cells)
    {
        var (host, dungeon) = Rig(seed, cells);
        using var _ = host;
        dungeon.Build();
        return (GridDungeonModel)dungeon.Model!;
    }

    [Theory]
    [InlineData(507, 1)]
    [InlineData(42, 12)]
    [InlineData(7, 100)]
    public void The_same_seed_builds_the_same_model(int seed, int cells)
    {
        var first = BuildModel(seed, cells);
        var second = BuildModel(seed, cells);
        Assert.Equal(Describe(first), Describe(second));
        Assert.Equal(cells, first.Cells.Count);
        // A neighbouring seed has to change the layout. The single-cell case is left out, because
        // two seeds may well give the same lone room.
        if (cells > 10) Assert.NotEqual(Describe(first), Describe(BuildModel(seed + 1, cells)));
    }

    [Theory]
    [InlineData(3, 12)]
    [InlineData(11, 40)]
    [InlineData(7, 100)]
    public void A_multi_cell_model_is_consistent_and_every_cell_can_be_walked_to(int seed, int cells)
    {
        var (host, dungeon) = Rig(seed, cells);
        using var _ = host;
        dungeon.Build();
        var m = (GridDungeonModel)dungeon.Model!;
        foreach (var c in m.Cells)
        {
            // Neighbour ids are in ascending order, links run both ways (if cell 2 lists 5, cell 5
            // must list 2), and no two different cells overlap.
            Assert.Equal(c.AdjacentCells.OrderBy(i => i), c.AdjacentCells);
            foreach (int id in c.AdjacentCells) Assert.Contains(c.Id, m.GetCell(id)!.AdjacentCells);
            foreach (var o in m.Cells) Assert.True(o == c || !o.Bounds.Overlaps(c.Bounds));
        }
        // Guards the test cases themselves: without a cell that is not a room, the checks would
        // have covered rooms only.
        Assert.Contains(m.Cells, c => !c.IsRoom);
        foreach (var d in m.Doors)
        {
            // Asked with the two ends swapped, so the lookup has to work from either side of the
            // door.
            Assert.True(m.DoorExists(d.CellB, d.CellA));
            Assert.Contains(d.CellB, m.GetCell(d.CellA)!.AdjacentCells);
        }
        var mesh = host.World.Navigation().Mesh;
        var corners = new List<Vector3>();
        var start = m.GridToWorld(m.Cells[0].Center);
        foreach (var c in m.Cells)
        {
            var goal = m.GridToWorld(c.Center);
            Assert.True(mesh.CalculatePath(start, goal, corners));
            // A true result from CalculatePath is not taken as arrival. The last corner must also
            // lie within 0.001 of the goal, which rules out a path that stops short.
            Assert.True(Vector3.Distance(corners[^1], goal) < 1e-3f, $"cell {c.Id} cannot be reached");
        }
    }

    [Fact]
    public void The_single_cell_room_is_centred_flat_roomy_and_walled_all_around()
    {
        var (host, dungeon) = Rig(507, 1);
        using var _ = host;
        dungeon.Build();
        var m = (GridDungeonModel)dungeon.Model!;
        var cell = Assert.Single(m.Cells);
        Assert.True(cell.IsRoom);
        Assert.Equal(0, cell.BaseHeight);
        // The room's centre lies at the world origin, which the probes below depend on, since they
        // measure from zero.
        Assert.Equal(Vector3.Zero, m.GridToWorld(cell.Center));

        var mesh = host.World.Navigation().Mesh;
        var physics = host.World.Physics();
        // Goes round in 24 directions of 15 degrees each, with 0 degrees along +Z and 90 degrees
        // along +X.
        for (int deg = 0; deg < 360; deg += 15)
        {
            var dir = new Vector3(MathF.Sin(deg * MathUtil.Deg2Rad), 0, MathF.Cos(deg * MathUtil.Deg2Rad));
            // The tiny search radius makes the floor exist at this very spot, not just near it.
            Assert.True(mesh.SamplePosition(dir * 13f, out var hit, 0.001f), $"no floor 13 units out at {deg} degrees");
            Assert.True(physics.Raycast(new Vector3(0, 1, 0), dir, out var wall, 100f));
            Assert.Equal("AnotherWorld", wall.Collider.Tag);
            // The range is wide because a wall is further away towards a corner: in a square room,
            // about 1.41 times as far at 45 degrees as straight ahead.
            Assert.InRange(wall.Distance, 13f, 30f);
        }
        Assert.All(host.World.FindGameObjectsWithTag("AnotherWorld"), w => Assert.NotNull(w.GetComponent<BoxCollider>()));
    }

    [Fact]
    public void Listeners_hear_build_and_destroy_in_component_order_and_destroy_removes_the_level()
    {
        var (host, dungeon) = Rig(1, 5);
        using var _ = host;
        var journal = new List<string>();
        dungeon.GameObject.AddComponent<DungeonListener>().Journal = journal;
        var second = dungeon.GameObject.AddComponent<DungeonListener>();
        second.Journal = journal;
        second.Label = "M";
        dungeon.Build();
        // Held from before the destruction, because the tag lookup no longer finds them
        // afterwards.
        var walls = host.World.FindGameObjectsWithTag("AnotherWorld");
        Assert.NotEmpty(walls);
        Assert.False(host.World.Navigation().Mesh.IsEmpty);
        dungeon.DestroyDungeon();
        Assert.Equal(["L:markers 5 level=False", "M:markers 5 level=False", "L:built 5", "M:built 5", "L:destroyed", "M:destroyed"], journal);
        Assert.Empty(host.World.FindGameObjectsWithTag("AnotherWorld"));
        Assert.True(host.World.Navigation().Mesh.IsEmpty);
        Assert.Null(dungeon.Model);
        // The lookup, mesh and model are checked straight after DestroyDungeon, but IsDestroyed on
        // the held walls only after one more step.
        host.Step();
        Assert.All(walls, w => Assert.True(w.IsDestroyed));
    }

    [Fact]
    public void A_configuration_that_is_not_a_grid_is_an_error_and_builds_nothing()
    {
        var (host, dungeon) = Rig(1, 1);
        using var _ = host;
        // Replaces the grid configuration from Rig before Build reads it. The failure shows as a
        // logged error and IsBuilt staying false, not as an exception.
        dungeon.Config = new OtherConfig();
        dungeon.Build();
        Assert.False(dungeon.IsBuilt);
        Assert.True(host.Log.Contains("not a grid configuration", LogLevel.Error));
    }

    [Fact]
    public void Theme_colours_reach_the_picture_and_props_stand_without_colliders()
    {
        var theme = new DungeonTheme
        {
            Floor = Color.Blue, Wall = Color.Red,
            Props = [new DungeonProp("Barrel", PrimitiveShape.Cylinder, new Vector3(1, 1.2f, 1), Color.Green, 3)],
        };
        var (host, dungeon) = Rig(9, 1, theme);
        using var _ = host;
        dungeon.Build();
        // Rendering is switched on only after the build, so the next step has to draw a level that
        // already stands.
        host.World.RenderingEnabled = true;
        host.Step();
        var shapes = host.World.Render.DrawList.Shapes;
        Assert.Single(shapes, s => s.Color == Color.Blue);
        // A single cell gives one floor shape and four wall shapes. Barrels are counted by shape
        // and colour together, and three match the count given in the theme.
        Assert.Equal(4, shapes.Count(s => s.Color == Color.Red));
        Assert.Equal(3, shapes.Count(s => s.Shape == PrimitiveShape.Cylinder && s.Color == Color.Green));
        Assert.All(host.World.FindGameObjectsWithTag("Untagged").Where(g => g.Name == "Barrel"), g => Assert.Null(g.GetComponent<Collider>()));
    }

    /// <summary>
    /// Needs no content: it only has to be a DungeonConfig that is not a grid one.
    /// </summary>
    private sealed class OtherConfig : DungeonConfig;
}
