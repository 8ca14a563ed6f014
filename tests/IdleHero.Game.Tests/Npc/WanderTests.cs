/*
 * Drives three walking components, KvtWander, wander and testnav, on a flat square mesh at height
 * 0. Floor registers the mesh, lets the test add its objects and loads the scene without stepping
 * it, so the first Step or RunSeconds call is the components' first frame. Results are read from
 * destinations, positions and the IsWalking animator flag.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Animation;
using IdleHero.Engine.Testing;
using IdleHero.Game.KVT2020;

namespace IdleHero.Game.Tests.Npc;

/// <summary>Wanderers and the target walker on a small floor.</summary>
public class WanderTests
{
    /// <summary>
    /// The mesh goes in before the objects, so it exists when agents are added. The parameter half
    /// is half the side length: 20 gives a floor of 40 by 40 around the origin. The caller disposes
    /// the host.
    /// </summary>
    private static HeadlessHost Floor(Action<Scene> build, float half = 20)
    {
        var host = new HeadlessHost();
        host.Register("Floor", scene =>
        {
            host.World.Navigation().Mesh.Add(new NavRegion(-half, -half, half, half, 0));
            build(scene);
        });
        host.LoadScene("Floor");
        return host;
    }

    [Fact]
    public void KvtWander_chooses_its_first_destination_in_its_first_frame_then_one_every_timer()
    {
        KvtWander wanderer = null!;
        using var host = Floor(scene =>
        {
            var go = new GameObject("Wanderer", scene);
            go.AddComponent<NavMeshAgent>();
            wanderer = go.AddComponent<KvtWander>();
        });
        var picks = new List<int>();
        // Taken before the first step, so a destination chosen in frame 1 counts as a change.
        var last = wanderer.Destination;
        for (int frame = 1; frame <= 95; frame++)
        {
            host.Step();
            if (wanderer.Destination != last) { picks.Add(frame); last = wanderer.Destination; }
        }
        // Picks come 30 frames apart after the first, so 95 frames hold four of them and the next
        // would fall in frame 121.
        Assert.Equal([1, 31, 61, 91], picks);
        Assert.True(Vector3.Distance(wanderer.Destination, wanderer.Transform.Position) <= 10.5f);
    }

    [Fact]
    public void A_wander_target_off_the_mesh_is_skipped()
    {
        KvtWander wanderer = null!;
        using var host = Floor(scene =>
        {
            var go = new GameObject("Wanderer", scene);
            go.Transform.Position = new Vector3(0, 30, 0); // far above a floor out of every wander radius
            wanderer = go.AddComponent<KvtWander>();
        });
        // By the rhythm of the test above, 40 frames cover two attempts, in frames 1 and 31. Both
        // must leave the destination at its starting value.
        host.Step(40);
        Assert.Equal(Vector3.Zero, wanderer.Destination);
    }

    [Fact]
    public void The_walking_wanderer_drops_onto_the_mesh_and_walks_between_picks()
    {
        wander w = null!;
        Animator anim = null!;
        using var host = Floor(scene =>
        {
            var go = new GameObject("Wanderer", scene);
            go.Transform.Position = new Vector3(0, 3, 0);
            go.AddComponent<NavMeshAgent>();
            anim = go.AddComponent<Animator>();
            w = go.AddComponent<wander>();
            w.wanderRadius = 5;
            w.wanderTimer = 1;
        });
        host.Step();
        // The object was created at height 3 and one frame is enough to bring it down to the
        // floor.
        Assert.Equal(0f, w.Transform.Position.Y);
        Assert.False(anim.GetBool("IsWalking")); // the first frame picks a destination
        // The destination picked in the first frame shows up as walking only in the second.
        host.Step();
        Assert.True(anim.GetBool("IsWalking"));
    }

    [Fact]
    public void Testnav_walks_its_agent_to_the_target()
    {
        testnav walker = null!;
        using var host = Floor(scene =>
        {
            var target = new GameObject("Target", scene);
            target.Transform.Position = new Vector3(6, 0, 0);
            var go = new GameObject("Walker", scene);
            // Its agent, animator and target are assigned by hand here, before the first frame.
            walker = go.AddComponent<testnav>();
            walker.agent = go.AddComponent<NavMeshAgent>();
            walker.anim = go.AddComponent<Animator>();
            walker.target = target.Transform;
        });
        host.RunSeconds(3);
        Assert.True(Vector3.Distance(walker.Transform.Position, new Vector3(6, 0, 0)) < 0.1f);
        // The flag is still set although the walker has already arrived.
        Assert.True(walker.anim!.GetBool("IsWalking"));
    }
}
