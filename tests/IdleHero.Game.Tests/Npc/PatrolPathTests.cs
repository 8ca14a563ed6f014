/*
 * Pins down which route PatrolPath picks from a waypoint graph. Each test places linked waypoints
 * and a path component while the scene loads, and reads PatrolPoints right after LoadScene without
 * stepping a frame, so the first search must be finished by then. Results are compared as indices
 * into the array that Graph returned, which makes walking order part of the check. Graph is also
 * what PatrolWalkTests uses for its loop.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Testing;
using IdleHero.Game.KVT2020;

namespace IdleHero.Game.Tests.Npc;

/// <summary>Patrol paths searched over hand-made waypoint graphs; waypoint 0 lies where the path stands.</summary>
public class PatrolPathTests
{
    // Adjacency lists by waypoint index, the expected path (indices in walking order), looped.
    public static TheoryData<string, int[][], int[], bool> Graphs => new()
    {
        {
            "only a 4-cycle through the start: the first open path of 5, depth first",
            [[1, 3], [0, 2], [1, 3, 4], [2, 0], [2, 5], [4]],
            [0, 3, 2, 4, 5], false
        },
        {
            "cycles of 7 and 5 through the start: the 5, whichever is listed first",
            [[5, 1, 10, 4], [0, 2], [1, 3], [2, 4], [3, 0], [0, 6], [5, 7], [6, 8], [7, 9], [8, 10], [9, 0]],
            [0, 1, 2, 3, 4], true
        },
        {
            "a lone 7-cycle",
            [[1, 6], [0, 2], [1, 3], [2, 4], [3, 5], [4, 6], [5, 0]],
            [0, 1, 2, 3, 4, 5, 6], true
        },
        {
            "a 10-cycle is beyond the loop search: open path",
            [[1, 9], [0, 2], [1, 3], [2, 4], [3, 5], [4, 6], [5, 7], [6, 8], [7, 9], [8, 0]],
            [0, 9, 8, 7, 6], false
        },
        {
            "a chain of 4 is too short for anything",
            [[1], [0, 2], [1, 3], [2]],
            [], false
        },
        {
            "a lone waypoint",
            [[]],
            [], false
        },
    };

    /// <summary>
    /// The open paths show that the neighbour listed last is tried first. In the 4-cycle case 0
    /// lists [1, 3], so the walk goes to 3, then 2, whose last neighbour is 4, then 5: five points,
    /// and the search stops. Loops run the other way round, towards the neighbour listed earlier,
    /// as in 0, 1, 2 for the lone 7-cycle. Reordering an adjacency list can therefore change the
    /// expected path.
    /// </summary>
    [Theory]
    [MemberData(nameof(Graphs))]
    public void Build_finds_the_shortest_loop_else_the_first_open_path(string name, int[][] adjacency, int[] expected, bool looped)
    {
        using var host = new HeadlessHost();
        PatrolPath path = null!;
        Waypoint[] points = null!;
        host.Register("Graph", scene =>
        {
            points = Graph(scene, adjacency);
            var npc = new GameObject("Npc", scene);
            // About 0.7 from waypoint 0 at the origin and farther from the others, so each search
            // starts at index 0.
            npc.Transform.Position = new Vector3(0.5f, 0, 0.5f);
            path = npc.AddComponent<PatrolPath>();
        });
        host.LoadScene("Graph");

        Assert.True(expected.SequenceEqual(path.PatrolPoints.Select(p => Array.IndexOf(points, p))), name);
        Assert.Equal(looped, path.Looped);
        // Checks both directions: the warning must be logged when no path is expected, and must be
        // absent when one is found.
        Assert.Equal(expected.Length == 0, host.Log.Contains(PatrolPath.NoPathWarning, LogLevel.Warning));
    }

    [Fact]
    public void Without_waypoints_the_path_keeps_what_it_had()
    {
        using var host = new HeadlessHost();
        PatrolPath path = null!;
        Waypoint[] points = null!;
        host.Register("Graph", scene =>
        {
            points = Graph(scene, [[1, 4], [0, 2], [1, 3], [2, 4], [3, 0]]);
            path = new GameObject("Npc", scene).AddComponent<PatrolPath>();
        });
        host.LoadScene("Graph");
        Assert.Equal(5, path.PatrolPoints.Length);
        // With the waypoints gone, Build must log its warning and return before it replaces the
        // five points of the first search.
        foreach (var p in points) host.World.Destroy(p.GameObject);
        path.Build();
        Assert.Equal(5, path.PatrolPoints.Length);
        Assert.True(host.Log.Contains(PatrolPath.NoWaypointsWarning, LogLevel.Warning));
    }

    [Fact]
    public void The_start_is_the_waypoint_nearest_to_the_path()
    {
        using var host = new HeadlessHost();
        PatrolPath path = null!;
        Waypoint[] points = null!;
        host.Register("Graph", scene =>
        {
            points = Graph(scene, [[1, 4], [0, 2], [1, 3], [2, 4], [3, 0]]);
            var npc = new GameObject("Npc", scene);
            npc.Transform.Position = points[3].Transform.Position + new Vector3(0.1f, 0, 0);
            path = npc.AddComponent<PatrolPath>();
        });
        host.LoadScene("Graph");
        // Waypoint 3 lists [2, 4], so the loop starts at 3 and leaves through 2. A start at
        // waypoint 0 would give 0, 1, 2, 3, 4.
        Assert.Equal([3, 2, 1, 0, 4], path.PatrolPoints.Select(p => Array.IndexOf(points, p)));
    }

    /// <summary>Waypoints on a circle, waypoint 0 at (0, 0, 0), linked as listed.</summary>
    internal static Waypoint[] Graph(Scene scene, int[][] adjacency)
    {
        var points = new Waypoint[adjacency.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var go = new GameObject("Waypoint " + i, scene);
            float a = i * MathF.Tau / points.Length;
            // The circle has radius 10 and centre (10, 0, 0), which puts index 0 at the origin. Of
            // five points, index 1 has an angle of 72 degrees and lies near (6.9, 0, 9.5).
            go.Transform.Position = new Vector3(10 - 10 * MathF.Cos(a), 0, 10 * MathF.Sin(a));
            points[i] = go.AddComponent<Waypoint>();
            points[i].id = i + 1;
        }
        // Linking needs a second pass, since a list may name waypoints that the first pass creates
        // later. Links are set exactly as listed, so a two-way link has to appear in both lists.
        for (int i = 0; i < points.Length; i++)
            points[i].adjacentWaypoints = adjacency[i].Select(k => points[k]).ToArray();
        return points;
    }
}
