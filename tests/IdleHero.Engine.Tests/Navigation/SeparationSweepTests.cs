using System.Numerics;
using IdleHero.Engine.Testing;

namespace IdleHero.Engine.Tests.Navigation;

/// <summary>
/// Large crowds are kept apart through a sweep along x instead of a look at every pair; the two must
/// find the same pairs and sum every agent's push in the same order, so the places match to the bit.
/// </summary>
public class SeparationSweepTests
{
    /// <summary>A crowd walking onto one point: mixed radii, some agents on one spot, some that keep no distance.</summary>
    private static (HeadlessHost Host, List<NavMeshAgent> Agents) Crowd(int count, uint seed, bool sweep)
    {
        var agents = new List<NavMeshAgent>();
        var host = Hosts.WithScene(scene =>
        {
            var navigation = scene.World.Navigation();
            navigation.Mesh.Add(new NavRegion(-20, -20, 20, 20, 0));
            if (!sweep) navigation.SweepFrom = int.MaxValue;
            uint state = seed;
            float Next() => (state = state * 1664525u + 1013904223u) / (float)uint.MaxValue;
            for (int i = 0; i < count; i++)
            {
                var go = new GameObject("Agent" + i);
                // Every seventh agent stands exactly where the one before it stands.
                go.Transform.Position = i % 7 == 6 ? agents[i - 1].Transform.Position : new Vector3(Next() * 16 - 8, 0, Next() * 16 - 8);
                var agent = go.AddComponent<NavMeshAgent>();
                agent.Radius = 0.3f + 0.5f * Next();
                agent.Separation = i % 11 != 5;
                agent.Speed = 2f + Next() * 3f;
                agents.Add(agent);
            }
        });
        foreach (var a in agents) a.SetDestination(new Vector3(1, 0, -2));
        return (host, agents);
    }

    [Theory]
    [InlineData(16, 1u)]
    [InlineData(40, 2u)]
    [InlineData(120, 3u)]
    public void The_sweep_keeps_a_crowd_apart_exactly_as_the_look_at_every_pair(int count, uint seed)
    {
        var (sweepHost, swept) = Crowd(count, seed, sweep: true);
        var (pairHost, paired) = Crowd(count, seed, sweep: false);
        using var a = sweepHost;
        using var b = pairHost;
        for (int frame = 0; frame < 180; frame++)
        {
            sweepHost.Step();
            pairHost.Step();
            for (int i = 0; i < count; i++)
            {
                Assert.True(Bits(swept[i].Transform.Position) == Bits(paired[i].Transform.Position),
                    $"frame {frame}, agent {i}: {swept[i].Transform.Position} by the sweep, {paired[i].Transform.Position} by every pair");
            }
        }
        // Everyone has had the time to arrive; those that keep apart stand round the point instead.
        int keptOff = swept.Count(s => s.Separation && Vector3.Distance(s.Transform.Position, new Vector3(1, 0, -2)) > 0.6f);
        Assert.True(keptOff > count / 2, $"only {keptOff} of {count} agents kept off the point: the crowd never pressed together");
    }

    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));
}
