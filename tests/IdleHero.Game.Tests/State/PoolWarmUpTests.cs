/*
 * Covers preparing pools and spare instances before they are needed, within one scene and across a
 * scene change. Spares are counted with World.ReadyClonesOf and consumed by ordinary spawns, which
 * must look the same as freshly made instances. After a scene change, PoolWarmUp.FromLastScene
 * turns the old scene's pooled instances into spares, and the new pool takes over the old pool's
 * containers. GameObjectUtil.PreparePool makes the pool object itself early, yet the scene shows
 * it from the first spawn on.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.State;

public class PoolWarmUpTests
{
    private sealed class Recorder : Component, IRecycle
    {
        public List<string> Calls = [];
        /// <summary>
        /// Awake replaces the list instead of adding to it, so a list that begins with "awake" and
        /// holds one "restart" proves that the instance has been used once since it last woke.
        /// </summary>
        protected override void Awake() => Calls = ["awake"];
        public void OnRestart() => Calls.Add("restart");
        public void OnShutdown() => Calls.Add("shutdown");
    }

    private static (StateHost Host, GameObject Template) Setup()
    {
        var host = new StateHost();
        host.Host.Register("a", _ => { }).Register("b", _ => { }).LoadScene("a");
        var template = GameObject.CreateTemplate("Spark");
        template.AddComponent<RecycleGameObject>();
        template.AddComponent<Recorder>();
        return (host, template);
    }

    [Fact]
    public void Spares_make_up_what_the_live_pool_lacks_and_serve_its_growth_as_new_instances()
    {
        var (host, template) = Setup();
        using var _ = host;
        var world = host.Host.World;
        var first = host.InFrame(() => new[] { GameObjectUtil.Spawn(template, Vector3.Zero), GameObjectUtil.Spawn(template, Vector3.Zero) });
        PoolWarmUp.Ahead(world, template, 5);
        // The target of five counts the two live instances, so three spares are made.
        Assert.Equal(3, world.ReadyClonesOf(template));
        // Asked again, nothing more: the pool and its spares already make five.
        PoolWarmUp.Ahead(world, template, 5);
        Assert.Equal(3, world.ReadyClonesOf(template));

        var grown = host.InFrame(() => Enumerable.Range(0, 3).Select(i => GameObjectUtil.Spawn(template, new Vector3(i, 0, 0))).ToArray());
        Assert.Equal(0, world.ReadyClonesOf(template));
        var pool = first[0].Transform.Parent!;
        // The two first instances and the three spares now make five children of one pool.
        Assert.Equal(5, pool.ChildCount);
        for (int i = 0; i < grown.Length; i++)
        {
            Assert.Same(pool, grown[i].Transform.Parent);
            Assert.Equal(new Vector3(i, 0, 0), grown[i].Transform.Position);
            // A spawn served from a spare must have run the same hooks in the same order as one
            // made on the spot.
            Assert.Equal(first[0].GetComponent<Recorder>()!.Calls, grown[i].GetComponent<Recorder>()!.Calls);
        }
    }

    [Fact]
    public void The_next_scene_gets_spares_for_what_the_last_one_pooled()
    {
        var (host, template) = Setup();
        using var _ = host;
        var world = host.Host.World;
        var old = host.InFrame(() => Enumerable.Range(0, 4).Select(_ => GameObjectUtil.Spawn(template, Vector3.Zero)).ToArray());
        host.Host.LoadScene("b");
        host.Host.Step();
        PoolWarmUp.FromLastScene(world);
        // The old scene had pooled four instances, so four spares are ready for the next one.
        Assert.Equal(4, world.ReadyClonesOf(template));
        // The old scene's instances themselves serve the new pool, as new instances.
        var next = host.InFrame(() => GameObjectUtil.Spawn(template, Vector3.One));
        Assert.Contains(next, old);
        Assert.Same(world.ActiveScene, next.Scene);
        Assert.True(next.ActiveInHierarchy);
        Assert.Equal("SparkMyObjectPool", next.Transform.Parent!.Name);
        // The old use left no trace: the list holds neither the restart from the earlier scene nor
        // a shutdown, so the instance woke again before being handed out.
        Assert.Equal(["awake", "restart"], next.GetComponent<Recorder>()!.Calls);
        // One of the four spares has been used, which leaves three.
        Assert.Equal(3, world.ReadyClonesOf(template));
    }

    [Fact]
    public void The_next_scene_pool_taking_the_old_containers_hands_out_its_own_free_instances()
    {
        var (host, template) = Setup();
        using var _ = host;
        var world = host.Host.World;
        var old = host.InFrame(() => Enumerable.Range(0, 4).Select(_ => GameObjectUtil.Spawn(template, Vector3.Zero)).ToArray());
        // Kept from before the load so that the pool's instance list can be checked after its
        // successor has taken over.
        var oldPool = old[0].Transform.Parent!.GetComponent<MyObjectPool>()!;
        host.Host.LoadScene("b");
        host.Host.Step();
        PoolWarmUp.FromLastScene(world);
        var next = host.InFrame(() => Enumerable.Range(0, 3).Select(i => GameObjectUtil.Spawn(template, new Vector3(i, 0, 0))).ToArray());
        var pool = next[0].Transform.Parent!.GetComponent<MyObjectPool>()!;
        Assert.NotSame(oldPool, pool);
        // The new pool lists exactly the three spawned instances in spawn order, with no leftovers
        // from the old scene. That order is what makes a search from the end find the newest.
        Assert.Equal(next.Select(g => g.GetComponent<RecycleGameObject>()), pool.instances);
        // The old pool must not share entries with the new one, or two pools could claim the same
        // instance.
        Assert.Empty(oldPool.instances);

        // Returned in any order, the newest free instance comes back first, as a search from the end finds it.
        host.InFrame(() => { GameObjectUtil.Despawn(next[0], 0f); GameObjectUtil.Despawn(next[2], 0f); });
        // Instances 0 and 2 are free and 1 is in use, so the later list position wins and 2 comes
        // before 0.
        Assert.Same(next[2], host.InFrame(() => GameObjectUtil.Spawn(template, Vector3.One)));
        Assert.Same(next[0], host.InFrame(() => GameObjectUtil.Spawn(template, Vector3.One)));
        // Every instance in use: the next one is new, and the pool lists it.
        var fourth = host.InFrame(() => GameObjectUtil.Spawn(template, Vector3.One));
        Assert.DoesNotContain(fourth, next);
        // Three earlier instances plus the new one; the free ones were reused without being listed
        // a second time.
        Assert.Equal(4, pool.instances.Count);
        Assert.Empty(oldPool.instances);
    }

    [Fact]
    public void A_template_that_is_not_pooled_gets_no_spares()
    {
        var (host, _) = Setup();
        using var __ = host;
        var plain = GameObject.CreateTemplate("Plain");
        // Having no RecycleGameObject, the template gets no spares whatever number is asked for.
        // The null template on the next call must be tolerated too.
        PoolWarmUp.Ahead(host.Host.World, plain, 3);
        PoolWarmUp.Ahead(host.Host.World, null, 3);
        Assert.Equal(0, host.Host.World.ReadyClonesOf(plain));
    }

    // Two scenes of one world, each with a pool made at its first spawn: made there and then, or made
    // ahead (before the objects around it) and put in by that spawn. What the scenes show of it.
    private static string PoolStory(bool ahead)
    {
        var (host, template) = Setup();
        using var _ = host;
        var world = host.Host.World;
        var recycle = template.GetComponent<RecycleGameObject>()!;
        var lines = new List<string>();
        // Records the root objects in scene order, each with its active flag, component types and
        // child count, so a pool that enters early, late or with other components changes the
        // text.
        void Describe() => lines.Add(string.Join(" ; ", world.ActiveScene!.RootObjects.Select(r =>
            $"{r.Name} {r.ActiveSelf} [{string.Join(",", r.GetComponents<Component>().Select(c => c.GetType().Name))}] {r.Transform.ChildCount}")));
        foreach (var scene in new[] { "a", "b" })
        {
            if (scene == "b")
            {
                host.Host.LoadScene("b");
                host.Host.Step();
            }
            // Preparation happens before the "before" object is created. If the prepared pool
            // joined the scene here, it would be listed ahead of that object and the two stories
            // would differ.
            if (ahead) GameObjectUtil.PreparePool(world, recycle);
            host.InFrame(() => new GameObject("before").AddComponent<Recorder>());
            var spawned = host.InFrame(() => new[] { GameObjectUtil.Spawn(template, Vector3.One), GameObjectUtil.Spawn(template, Vector3.Zero) });
            host.InFrame(() => new GameObject("after").AddComponent<Recorder>());
            host.Host.Step();
            Describe();
            var pool = spawned[0].Transform.Parent!.GetComponent<MyObjectPool>()!;
            // The last value tells whether the second spawn has the same pool as its parent.
            lines.Add($"{pool.Name} {pool.IsActiveAndEnabled} {pool.instances.Count} {ReferenceEquals(spawned[1].Transform.Parent, pool.Transform)}");
        }
        // Two lines per scene: the root objects at even indexes and the pool's own state at odd
        // ones.
        return string.Join("\n", lines);
    }

    [Fact]
    public void A_pool_made_ahead_enters_at_its_first_spawn_as_a_new_pool_made_then()
    {
        string made = PoolStory(ahead: false);
        // Both runs use a host of their own, so matching text means that preparing ahead can't be
        // seen from the scene.
        Assert.Equal(made, PoolStory(ahead: true));
        // The pool comes after the object made before its first spawn, in each scene.
        Assert.All(made.Split('\n').Where((_, i) => i % 2 == 0), l => Assert.Contains("before True [Transform,Recorder] 0 ; SparkMyObjectPool True [Transform,MyObjectPool] 2 ; after", l));
    }

    [Fact]
    public void A_pool_made_ahead_takes_the_dead_pools_containers_and_enters_once()
    {
        var (host, template) = Setup();
        using var _ = host;
        var world = host.Host.World;
        var recycle = template.GetComponent<RecycleGameObject>()!;
        var old = host.InFrame(() => GameObjectUtil.Spawn(template, Vector3.Zero));
        var oldPool = old.Transform.Parent!.GetComponent<MyObjectPool>()!;
        // The list object itself is kept, not its contents, to show later that the new pool took
        // over this very list.
        var oldList = oldPool.instances;
        host.Host.LoadScene("b");
        host.Host.Step();
        PoolWarmUp.FromLastScene(world);
        // Counted after FromLastScene and before Ahead, so the check below shows that Ahead adds
        // no root object.
        int roots = world.ActiveScene!.RootObjects.Count;
        // Made, and made again at a later build: one pool, outside the scene until it is needed.
        PoolWarmUp.Ahead(world, template, 3);
        Assert.Equal(roots, world.ActiveScene.RootObjects.Count);
        var next = host.InFrame(() => GameObjectUtil.Spawn(template, Vector3.Zero));
        var pool = next.Transform.Parent!.GetComponent<MyObjectPool>()!;
        Assert.NotSame(oldPool, pool);
        // The reference is the same: the new pool uses the old list object instead of allocating
        // one.
        Assert.Same(oldList, pool.instances);
        Assert.Same(oldPool.Name, pool.Name);
        // The prepared pool joins as the last root, at the moment of the spawn and not when it was
        // made.
        Assert.Same(world.ActiveScene.RootObjects[^1], pool.GameObject);
        // Looking the pool up must return the one that has already entered, not make a second.
        Assert.Same(pool, host.InFrame(() => GameObjectUtil.GetPool(recycle)));
        // Its scene gone, the next scene's pool is made anew (or ahead again), never this one again.
        host.Host.LoadScene("a");
        host.Host.Step();
        var third = host.InFrame(() => GameObjectUtil.Spawn(template, Vector3.Zero));
        Assert.NotSame(pool, third.Transform.Parent!.GetComponent<MyObjectPool>());
    }
}
