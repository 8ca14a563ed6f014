/*
 * Checks how agents walk, warp, recover from shoves and keep apart on a navigation mesh. Rig
 * builds a headless host with one agent; each test then gives that agent orders or moves it, steps
 * the host and reads the resulting place. The frame counts rest on a frame of 1/30 s, so a speed
 * of 3 covers 0.1 units a frame, and changing either number means working out the expected places
 * again.
 */
using System.Numerics;
using IdleHero.Engine.Testing;

namespace IdleHero.Engine.Tests.Navigation;

public class NavigationTests
{
    /// <summary>A host whose mesh is a 30 x 30 square at height 0 (or the given regions), with one agent.</summary>
    private static (HeadlessHost Host, NavMeshAgent Agent) Rig(Vector3 at, params NavRegion[] regions)
    {
        // Assigned inside the scene callback, which has to run before WithScene returns because
        // the agent is handed out right after it.
        NavMeshAgent agent = null!;
        var host = Hosts.WithScene(scene =>
        {
            var mesh = scene.World.Navigation().Mesh;
            // With no regions passed, the params array is empty and the one square is used
            // instead.
            foreach (var r in regions.Length > 0 ? regions : [new NavRegion(-15, -15, 15, 15, 0)]) mesh.Add(r);
            var go = new GameObject("Walker");
            go.Transform.Position = at;
            agent = go.AddComponent<NavMeshAgent>();
        });
        return (host, agent);
    }

    [Fact]
    public void An_agent_arrives_within_its_stopping_distance_at_its_speed_facing_its_way()
    {
        var (host, agent) = Rig(Vector3.Zero);
        using var _ = host;
        agent.Speed = 3f;
        agent.StoppingDistance = 0.5f;
        Assert.True(agent.SetDestination(new Vector3(9, 0, 0)));
        Assert.Equal(9f, agent.RemainingDistance, 4);
        host.Step(84);                                  // 0.1 units a frame: 8.4 of the 8.5 needed
        Assert.Equal(8.4f, agent.Transform.Position.X, 3);
        // Frame 85 brings the agent to 9 - 0.5 = 8.5, and the ten frames after it show that it
        // stays there.
        host.Step();
        Assert.Equal(8.5f, agent.Transform.Position.X, 3);
        host.Step(10);
        Assert.Equal(8.5f, agent.Transform.Position.X, 3);
        Assert.Equal(0.5f, agent.RemainingDistance, 3);
        Assert.True(Vector3.Distance(agent.Transform.Forward, Vector3.UnitX) < 1e-3f);
    }

    [Fact]
    public void A_path_bends_around_a_corner_and_is_walked_to_its_end()
    {
        var (host, agent) = Rig(new Vector3(1, 0, 1), new NavRegion(0, 0, 10, 2, 0), new NavRegion(8, 0, 10, 10, 0));
        using var _ = host;
        agent.Speed = 6f;
        Assert.True(agent.SetDestination(new Vector3(9, 0, 9)));
        // The two regions form an L with its inner corner at (8, 2), so the path needs at least a
        // start, a bend and an end. Round that corner it measures 7.07 + 7.07 = 14.14 against
        // 11.31 in a straight line, well over the margin of 0.5.
        Assert.True(agent.PathCorners.Count >= 3);
        Assert.True(agent.RemainingDistance > Vector3.Distance(new Vector3(1, 0, 1), new Vector3(9, 0, 9)) + 0.5f);
        var mesh = host.World.Navigation().Mesh;
        // At 6 units a second a frame covers 0.2, so 90 frames allow 18 units for a path of about
        // 14.14.
        for (int i = 0; i < 90; i++)
        {
            host.Step();
            Assert.True(mesh.IsOnMesh(agent.Transform.Position), $"off the mesh at {agent.Transform.Position}");
        }
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(9, 0, 9)) < 1e-3f);
    }

    [Theory]
    [InlineData(5f, 0f, 5f, true)]
    [InlineData(15.5f, 0f, 0f, true)]     // within the placement radius of the edge
    [InlineData(40f, 0f, 0f, false)]
    [InlineData(0f, 8f, 0f, false)]       // far above the floor
    public void A_warp_succeeds_only_near_the_mesh(float x, float y, float z, bool expected)
    {
        var (host, agent) = Rig(Vector3.Zero);
        using var _ = host;
        agent.SetDestination(new Vector3(10, 0, 10));
        Assert.Equal(expected, agent.Warp(new Vector3(x, y, z)));
        // An accepted warp lands on the nearest mesh point, so x = 15.5 becomes 15; a refused one
        // leaves the agent at the origin.
        var expectedPlace = expected ? new Vector3(MathF.Min(x, 15), 0, z) : Vector3.Zero;
        Assert.True(Vector3.Distance(expectedPlace, agent.Transform.Position) < 1e-4f);
        // An accepted warp drops the path set above, while a refused one leaves it in place.
        Assert.Equal(!expected, agent.HasPath);
    }

    [Fact]
    public void A_knock_back_from_outside_is_kept_snapped_to_the_mesh_and_the_walk_goes_on_from_there()
    {
        var (host, agent) = Rig(Vector3.Zero);
        using var _ = host;
        agent.Speed = 3f;
        agent.SetDestination(new Vector3(0, 0, 10));
        host.Step(10);                                              // at z = 1
        agent.Transform.Position += new Vector3(0.35f, 0.4f, 0);    // shoved sideways and up
        host.Step();
        var p = agent.Transform.Position;
        // From (0.35, 1) toward (0, 10) one step of 0.1 takes only about 0.004 off x, giving
        // 0.346.
        Assert.InRange(p.X, 0.34f, 0.35f);                          // heading back toward the goal from the new place
        Assert.Equal(0f, p.Y, 4);
        Assert.Equal(1.1f, p.Z, 2);
        agent.Transform.Position = new Vector3(20, 0, 5);          // thrown off the edge
        host.Step();
        // The snap gives (15, 0, 5), and a step of 0.1 toward (0, 10) takes about 0.095 off x,
        // giving 14.905.
        Assert.InRange(agent.Transform.Position.X, 14.85f, 15f);   // snapped to the edge, one step walked
        Assert.True(agent.IsOnNavMesh);
        // About 15.8 units remain and 200 frames cover 20, so the agent has time to arrive.
        host.Step(200);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(0, 0, 10)) < 1e-3f);
    }

    [Fact]
    public void Bad_and_unreachable_destinations_are_handled_without_a_throw()
    {
        var (host, agent) = Rig(Vector3.Zero);
        using var _ = host;
        Assert.Equal(0f, agent.RemainingDistance);                 // no path yet
        Assert.True(agent.SetDestination(new Vector3(0, 0, 5)));
        Assert.False(agent.SetDestination(new Vector3(float.PositiveInfinity, 0, 0)));
        Assert.False(agent.SetDestination(new Vector3(float.NaN, 0, 0)));
        Assert.Equal(new Vector3(0, 0, 5), agent.Destination);     // the refused ones changed nothing
        Assert.True(agent.SetDestination(new Vector3(50, 0, 0)));
        Assert.Equal(new Vector3(15, 0, 0), agent.Destination);    // nearest reachable point
        // The path to (15, 0, 0) is still set, so it is IsStopped that holds the agent at the
        // origin.
        agent.IsStopped = true;
        host.Step(5);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);
        agent.Enabled = false;
        Assert.False(agent.SetDestination(Vector3.One));
    }

    [Fact]
    public void An_agent_far_from_the_mesh_is_not_on_it_and_the_nearest_point_search_reports_a_miss()
    {
        var (host, agent) = Rig(new Vector3(60, 0, 0));
        using var _ = host;
        var mesh = host.World.Navigation().Mesh;
        Assert.False(agent.IsOnNavMesh);
        // The target lies on the mesh; the refusal comes from the agent's own place, 45 units past
        // the edge.
        Assert.False(agent.SetDestination(Vector3.Zero));
        Assert.False(mesh.SamplePosition(new Vector3(60, 0, 0), out var miss, 1f));
        Assert.True(float.IsPositiveInfinity(miss.Position.X));
        // The edge is exactly 1 unit away, so a point at the full search distance still counts as
        // a hit.
        Assert.True(mesh.SamplePosition(new Vector3(16, 0, 3), out var hit, 1f));
        Assert.Equal((new Vector3(15, 0, 3), 1f), (hit.Position, hit.Distance));
    }

    [Fact]
    public void Agents_standing_on_one_spot_are_pushed_apart()
    {
        var (host, first) = Rig(Vector3.Zero);
        using var _ = host;
        var second = new GameObject("Other", first.GameObject.Scene).AddComponent<NavMeshAgent>();
        host.Step();
        Assert.True(Vector3.Distance(first.Transform.Position, second.Transform.Position) >= first.Radius + second.Radius - 1e-4f);
        // One agent opting out is enough to stop the push for both: the first still has separation
        // on, yet must not move either.
        second.Separation = false;
        second.Warp(first.Transform.Position);
        host.Step();
        Assert.True(Vector3.Distance(first.Transform.Position, second.Transform.Position) < 1e-4f);
    }
}
