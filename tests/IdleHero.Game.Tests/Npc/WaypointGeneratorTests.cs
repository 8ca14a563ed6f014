/*
 * Checks where WaypointGenerator puts its waypoints, how it links them and when it removes them.
 * Most tests call BuildWaypoints inside a frame with a hand-made GridDungeonModel, so that cells,
 * doors and stairs are known exactly; one goes through DungeonGenerator to show that a build and a
 * teardown reach the waypoints too. Rig supplies the scene, and its Live property reads back
 * whatever waypoints exist at that moment.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Testing;
using IdleHero.Game.KVT2020;

namespace IdleHero.Game.Tests.Npc;

/// <summary>One waypoint per grid cell, linked by the cell-link rules, on hand-made grid models.</summary>
public class WaypointGeneratorTests
{
    /// <summary>
    /// Holds a loaded scene with a generator, a waypoint template and a parent object, but no
    /// DungeonGenerator, so nothing builds waypoints until a test asks for it.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public WaypointGenerator Generator = null!;
        public GameObject Parent = null!;

        public Rig()
        {
            Host.Register("Waypoints", scene =>
            {
                Parent = new GameObject("Waypoints", scene);
                Generator = new GameObject("Dungeon", scene).AddComponent<WaypointGenerator>();
                // The template carries a Waypoint itself yet must not show up in Live, or the
                // exact id lists in the tests would not match.
                var template = GameObject.CreateTemplate("Waypoint");
                template.AddComponent<Waypoint>();
                Generator.waypointTemplate = template;
                Generator.waypointParent = Parent;
            });
            Host.LoadScene("Waypoints");
        }

        /// <summary>
        /// Searches the world again on each read, so keep the array to compare waypoints across
        /// builds. Sorting by id makes the index independent of the search order.
        /// </summary>
        public Waypoint[] Live => Host.World.FindObjectsOfType<Waypoint>().OrderBy(w => w.id).ToArray();

        public void Dispose() => Host.Dispose();
    }

    private static readonly GridDungeonConfig Config = new() { GridCellSize = new Vector3(4, 2, 4) };

    /// <summary>
    /// Cells are 2 by 2 grid units, so one at x 0 and one at x 2 share an edge, while those at 0
    /// and 4 do not touch.
    /// </summary>
    private static GridCell Room(int id, int x, int height = 0) => new(id, new IntBounds(x, height, 0, 2, 2), GridCellType.Room);
    private static GridCell Corridor(int id, int x, int height = 0) => new(id, new IntBounds(x, height, 0, 2, 2), GridCellType.Corridor);

    // Two cells side by side (ids 7 and 3, in that list order), a door or stair between them, linked.
    public static TheoryData<string, GridCell, GridCell, bool, bool, bool> Links => new()
    {
        { "room and corridor without a door", Room(7, 0), Corridor(3, 2), false, false, false },
        { "room and corridor through a door", Room(7, 0), Corridor(3, 2), true, false, true },
        { "room and corridor on one level, a stair but no door", Room(7, 0), Corridor(3, 2), false, true, false },
        { "two rooms on one level without a door", Room(7, 0), Room(3, 2), false, false, false },
        { "corridors on one level", Corridor(7, 0), Corridor(3, 2), false, false, true },
        { "corridors of different heights", Corridor(7, 0), Corridor(3, 2, 1), false, false, false },
        { "corridors of different heights joined by a stair", Corridor(7, 0), Corridor(3, 2, 1), false, true, true },
    };

    /// <summary>
    /// A link that involves a room needs a door, and a stair does not replace it, even on one
    /// level. Two corridors link without a door when their heights are equal; corridors at heights
    /// 0 and 1 need a stair.
    /// </summary>
    [Theory]
    [MemberData(nameof(Links))]
    public void Cells_link_through_doors_into_rooms_and_by_level_or_stair_between_corridors(
        string name, GridCell a, GridCell b, bool door, bool stair, bool linked)
    {
        using var rig = new Rig();
        // The door names the cells as (7, 3) and the stair as (3, 7), so the stair has to be found
        // although its pair runs against the list order.
        GridDoor[] doors = door ? [new GridDoor(a.Id, b.Id, false, 2, 0, 2, 0)] : [];
        (int, int)[] stairs = stair ? [(b.Id, a.Id)] : [];
        var model = new GridDungeonModel(Config, [a, b], doors, stairs);
        rig.Host.InFrame(() => rig.Generator.BuildWaypoints(model, []));

        var live = rig.Live;
        // Waypoint ids count from 1 in list order and are not the cell ids: cell 7 gets 1 and cell
        // 3 gets 2.
        Assert.Equal([1, 2], live.Select(w => w.id));
        Assert.True(linked == (live[0].AdjacentWaypoints.Length == 1), name);
        // A link has to run both ways, so the second waypoint must point back at the first, or
        // have no neighbours at all.
        Assert.Equal(linked ? [live[0]] : [], live[1].AdjacentWaypoints);
    }

    [Fact]
    public void Waypoints_stand_over_cell_centres_under_their_parent_and_are_replaced_by_each_build()
    {
        using var rig = new Rig();
        var model = new GridDungeonModel(Config, [Corridor(7, 0), Corridor(3, 2), Corridor(5, 4)], []);
        rig.Host.InFrame(() => rig.Generator.BuildWaypoints(model, []));
        var first = rig.Live;
        // The cell covers x and z from 0 to 2, so its centre is 1 grid unit in, times the cell
        // size of 4. The next cell starts at x 2, which gives (2 + 1) * 4 = 12.
        Assert.Equal(new Vector3(4, 1, 4), first[0].Transform.Position);
        Assert.Equal(new Vector3(12, 1, 4), first[1].Transform.Position);
        Assert.All(first, w => Assert.Same(rig.Parent.Transform, w.Transform.Parent));
        // The third cell starts at x 4 and does not touch this one, so there is one neighbour
        // only.
        Assert.Equal([first[1]], first[0].AdjacentWaypoints);
        Assert.Equal([first[2], first[0]], first[1].AdjacentWaypoints); // in the order of the cell ids 5 and 7

        // A second build removes the earlier waypoints and starts numbering at 1 again.
        rig.Host.InFrame(() => rig.Generator.BuildWaypoints(new GridDungeonModel(Config, [Corridor(1, 0)], []), []));
        Assert.All(first, w => Assert.True(w.IsDestroyed));
        Assert.Equal([1], rig.Live.Select(w => w.id));

        // A null model still clears the old waypoints and creates none.
        rig.Host.InFrame(() => rig.Generator.BuildWaypoints(null, []));
        Assert.Empty(rig.Live);
    }

    [Fact]
    public void A_built_dungeon_gets_waypoints_and_destroying_it_removes_them()
    {
        using var rig = new Rig();
        // Sits on the same object as the WaypointGenerator. The test calls only Build and
        // DestroyDungeon, so the waypoints must follow from those.
        var dungeon = rig.Generator.GameObject.AddComponent<DungeonGenerator>();
        dungeon.Config = new GridDungeonConfig { CellCount = 6, Seed = 3 };
        rig.Host.InFrame(dungeon.Build);
        var grid = (GridDungeonModel)dungeon.Model!;
        Assert.Equal(grid.Cells.Count, rig.Live.Length);
        Assert.Contains(rig.Live, w => w.AdjacentWaypoints.Length > 0);
        rig.Host.InFrame(dungeon.DestroyDungeon);
        Assert.Empty(rig.Live);
    }

    [Fact]
    public void In_a_dungeon_of_one_cell_a_patrol_finds_no_path_and_stays_empty()
    {
        using var rig = new Rig();
        rig.Host.InFrame(() => rig.Generator.BuildWaypoints(new GridDungeonModel(Config, [Room(1, 0)], []), []));
        // Added once the lone waypoint exists, and checked without another frame, so the search
        // runs as the component is added. The warning is the one for a missing path, not the one
        // for missing waypoints.
        var path = new GameObject("Npc", rig.Host.World.ActiveScene).AddComponent<PatrolPath>();
        Assert.Empty(path.PatrolPoints);
        Assert.True(rig.Host.Log.Contains(PatrolPath.NoPathWarning, LogLevel.Warning));
    }
}
