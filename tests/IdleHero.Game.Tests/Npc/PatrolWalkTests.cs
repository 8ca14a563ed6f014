/*
 * Follows an NPC through AIStatePatrol frame by frame, checking the patrol index, the offsets and
 * the destination handed to its agent. Walk prepares a loaded scene that has not been stepped; the
 * first Step then enters the patrol state, which the tests read through s.Current. The last test
 * starts with no waypoints at all and lets a dungeon build supply them.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.KVT2020;

namespace IdleHero.Game.Tests.Npc;

/// <summary>An NPC walking its patrol over a five-waypoint loop on a flat floor.</summary>
public class PatrolWalkTests
{
    private static readonly int[][] Loop = [[1, 4], [0, 2], [1, 3], [2, 4], [3, 0]];

    /// <summary>
    /// The path was already searched during loading, with the NPC at the origin, so moving the NPC
    /// afterwards leaves waypoint 0 as the first point. The offset radius has to be set before the
    /// first Step, because the offsets are drawn on entering the state. The caller disposes the
    /// returned scene.
    /// </summary>
    private static (NpcScene Scene, Waypoint[] Points) Walk(float randomOffset)
    {
        Waypoint[] points = null!;
        var s = new NpcScene(before: scene => points = PatrolPathTests.Graph(scene, Loop));
        s.Npc.GetComponent<PatrolPath>()!.randomOffset = randomOffset;
        // Away from the first point, so the first frame has no path to have arrived on.
        s.Npc.Transform.Position = new Vector3(3, 0, -3);
        return (s, points);
    }

    [Fact]
    public void A_new_patrol_heads_for_the_first_point_and_then_walks_the_loop_in_order()
    {
        var (s, points) = Walk(randomOffset: 0);
        using var _ = s;
        s.Host.Step();
        var patrol = Assert.IsType<AIStatePatrol>(s.Current);
        Assert.Equal(0, patrol.PatrolIndex);
        Assert.True(Vector3.Distance(s.Agent.Destination, points[0].Transform.Position with { Y = 0 }) < 0.01f);

        var visited = new List<int>();
        // Five sides of about 11.8 units at speed 4 take some 15 seconds, well within the limit of
        // 1200 frames. The loop ends early once six entries are collected, the sixth proving the
        // wrap from 4 back to 0.
        for (int frame = 0; frame < 30 * 40 && visited.Count < 6; frame++)
        {
            s.Host.Step();
            // Records an index only when it changes, so the many frames spent walking to one point
            // count once.
            if (visited.Count == 0 || visited[^1] != patrol.PatrolIndex) visited.Add(patrol.PatrolIndex);
        }
        Assert.Equal([0, 1, 2, 3, 4, 0], visited);
    }

    [Fact]
    public void Patrol_points_are_moved_by_offsets_drawn_on_entry_within_the_random_radius()
    {
        var (s, points) = Walk(randomOffset: 2);
        using var _ = s;
        s.Host.Step();
        var patrol = Assert.IsType<AIStatePatrol>(s.Current);
        Assert.Equal(points.Length, patrol.PatrolOffsets.Count);
        Assert.All(patrol.PatrolOffsets, o => Assert.True(o.Y == 0 && new Vector2(o.X, o.Z).Length() <= 2f));
        // Without this, a list of zero offsets would pass the radius check above.
        Assert.Contains(patrol.PatrolOffsets, o => o != Vector3.Zero);
        var expected = points[0].Transform.Position + patrol.PatrolOffsets[0];
        Assert.True(Vector2.Distance(new(s.Agent.Destination.X, s.Agent.Destination.Z), new(expected.X, expected.Z)) < 0.01f);
    }

    [Fact]
    public void A_missing_patrol_point_leaves_the_destination_as_it_was()
    {
        var (s, points) = Walk(randomOffset: 0);
        using var _ = s;
        s.Host.Step();
        var before = s.Agent.Destination;
        // Waypoint 0 is the one being headed for, so the next update meets a destroyed target.
        s.World.Destroy(points[0].GameObject);
        s.Host.Step();
        Assert.Equal(before, s.Agent.Destination);
    }

    [Fact]
    public void An_npc_made_before_the_dungeon_patrols_the_waypoints_of_the_build()
    {
        using var s = new NpcScene(before: scene =>
        {
            var dungeon = new GameObject("Dungeon", scene);
            dungeon.AddComponent<DungeonGenerator>().Config = new GridDungeonConfig { CellCount = 12, Seed = 5 };
            var generator = dungeon.AddComponent<WaypointGenerator>();
            var template = GameObject.CreateTemplate("Waypoint");
            template.AddComponent<Waypoint>();
            generator.waypointTemplate = template;
        });
        var path = s.Npc.GetComponent<PatrolPath>()!;
        // The dungeon has a config but is not built during loading, so the path's first search
        // finds no waypoints.
        Assert.Empty(path.PatrolPoints);
        // The test never calls path.Build itself: building the dungeon has to make the path search
        // again. It runs inside a frame because the build spawns waypoints.
        s.Host.InFrame(() => s.World.FindObjectOfType<DungeonGenerator>()!.Build());
        Assert.True(path.PatrolPoints.Length >= path.minPathLength);
        Assert.All(path.PatrolPoints, p => Assert.False(p.IsDestroyed));
    }
}
