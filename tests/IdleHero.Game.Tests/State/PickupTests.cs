/*
 * Checks coin collection and the potion's flight by running a small physics scene frame by frame.
 * Each test starts a host with an empty scene, builds its objects inside InFrame, then steps the
 * host and inspects the objects it kept. The caller of Start owns the host and disposes it with
 * using.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.State;

/// <summary>The two stand-alone 2D pickups: the coin collector and the potion.</summary>
public class PickupTests
{
    private static StateHost Start()
    {
        var host = new StateHost();
        host.Host.Register("s", _ => { }).LoadScene("s");
        return host;
    }

    private static GameObject Body(Scene scene, string name, string tag, Vector3 at)
    {
        var go = new GameObject(name, scene) { Tag = tag };
        go.Transform.Position = at;
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().Radius = 0.1f;
        return go;
    }

    [Fact]
    public void The_collector_sends_coins_back_to_their_pool_and_leaves_other_objects()
    {
        using var host = Start();
        // The RecycleGameObject on this template is what gives its spawns a pool. The loose coin
        // below has the same tag but lacks that component, so the same pickup must destroy it,
        // while the gem differs by its tag and must stay active.
        var coin = GameObject.CreateTemplate("CoinPrefab");
        coin.Tag = MoneyCollector.CoinTag;
        coin.AddComponent<RecycleGameObject>();
        coin.AddComponent<Rigidbody2D>();
        coin.AddComponent<CircleCollider2D>().Radius = 0.1f;
        var (pooled, gem, plain) = host.InFrame(() =>
        {
            var scene = host.World.ActiveScene!;
            var zone = new GameObject("Collector", scene);
            zone.AddComponent<BoxCollider2D>().Size = new Vector2(10, 1);
            zone.AddComponent<MoneyCollector>();
            return (GameObjectUtil.Spawn(coin, new Vector3(0, 1, 0)), Body(scene, "Gem", "Diamond", new Vector3(1, 1, 0)),
                Body(scene, "Loose coin", MoneyCollector.CoinTag, new Vector3(-1, 1, 0)));
        });
        host.Host.RunSeconds(1.5);
        Assert.False(pooled.ActiveSelf);
        Assert.False(pooled.IsDestroyed); // back in its pool
        Assert.True(plain.IsDestroyed); // not pooled: destroyed
        Assert.True(gem.ActiveSelf);
    }

    [Fact]
    public void A_potion_hops_lands_and_moves_straight_to_its_target_at_its_speed()
    {
        using var host = Start();
        var potion = host.InFrame(() =>
        {
            var scene = host.World.ActiveScene!;
            var ground = new GameObject(PotionHP.GroundName, scene);
            ground.Transform.Position = new Vector3(0, -1, 0);
            ground.AddComponent<BoxCollider2D>().Size = new Vector2(20, 1);
            return Body(scene, "Potion", "Untagged", Vector3.Zero).AddComponent<PotionHP>();
        });
        host.Host.Step();
        var v = potion.GetComponent<Rigidbody2D>()!.Velocity;
        Assert.InRange(v.X, -0.25f, 0.25f);
        // The lower bound is -0.2: a hop of at least 0.3 less an allowance of 0.5 for the gravity
        // step.
        Assert.InRange(v.Y, 0.3f - 0.5f, 0.5f); // one step of gravity may already have acted
        Assert.True(host.Host.RunUntil(() => potion.landed, 3));

        var target = new Vector3(0.73f, 0.4f, 0f);
        var last = potion.Transform.Position;
        for (int frame = 0; frame < 60; frame++)
        {
            host.Host.Step();
            var p = potion.Transform.Position;
            // A frame lasts 1/30 second, so one step may cover at most speed / 30; the small
            // addition absorbs float rounding.
            Assert.True(Vector3.Distance(last, p) <= potion.speed / 30f + 1e-4f);
            Assert.True(Vector3.Distance(p, target) <= Vector3.Distance(last, target) + 1e-5f);
            last = p;
        }
        // Exact equality means the potion must end on the target itself, not just come close to
        // it.
        Assert.Equal(target, potion.Transform.Position);
    }
}
