/*
 * Exercises GameObjectUtil's spawning and despawning, and the MyObjectPool lists behind it. Setup
 * gives a host with two empty scenes, "a" loaded, and a template whose RecycleGameObject makes it
 * pooled; tests then spawn, despawn and advance time through the host. Pools are looked up in
 * GameObjectUtil.pools by the template's RecycleGameObject component. The scripted theory compares
 * the pool's choice with a plain scan of its instance list.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.State;

public class PoolTests
{
    private sealed class Recorder : Component, IRecycle
    {
        public List<string> Calls = [];
        /// <summary>
        /// Awake assigns a list of the instance's own, so the calls read later belong to that
        /// instance alone.
        /// </summary>
        protected override void Awake() => Calls = [];
        public void OnRestart() => Calls.Add("restart");
        public void OnShutdown() => Calls.Add("shutdown");
    }

    private static (StateHost Host, GameObject Template) Setup()
    {
        var host = new StateHost();
        host.Host.Register("a", _ => { }).Register("b", _ => { }).LoadScene("a");
        var template = GameObject.CreateTemplate("Coin");
        template.AddComponent<RecycleGameObject>();
        template.AddComponent<Recorder>();
        return (host, template);
    }

    [Fact]
    public void Spawns_reuse_the_newest_free_instance_and_run_the_recycle_hooks()
    {
        var (host, template) = Setup();
        using var _ = host;
        var a = host.InFrame(() => GameObjectUtil.Spawn(template, Vector3.Zero));
        var b = host.InFrame(() => GameObjectUtil.Spawn(template, Vector3.One));
        var c = host.InFrame(() => GameObjectUtil.Spawn(template, Vector3.One));
        Assert.NotSame(a, b);
        Assert.Same(a.Transform.Parent, b.Transform.Parent);
        // The pool object is named after its template, with "MyObjectPool" appended, and is the
        // parent of the instances.
        Assert.Equal("CoinMyObjectPool", a.Transform.Parent!.Name);
        host.InFrame(() => { GameObjectUtil.Despawn(a, 0); GameObjectUtil.Despawn(b, 0); GameObjectUtil.Despawn(c, 0); });
        Assert.False(c.ActiveSelf);
        var again = host.InFrame(() => GameObjectUtil.Spawn(template, new Vector3(5, 0, 0)));
        Assert.Same(c, again); // the third created is taken first
        Assert.True(again.ActiveSelf);
        Assert.Equal(new Vector3(5, 0, 0), again.Transform.Position);
        // The first restart is the original spawn, the shutdown its despawn, and the second
        // restart the reuse.
        Assert.Equal(["restart", "shutdown", "restart"], again.GetComponent<Recorder>()!.Calls);
    }

    [Fact]
    public void A_delayed_despawn_ends_only_the_use_it_was_meant_for()
    {
        var (host, template) = Setup();
        using var _ = host;
        var go = host.InFrame(() => GameObjectUtil.Spawn(template, Vector3.Zero));
        host.InFrame(() => GameObjectUtil.Despawn(go, 1f));
        host.Host.RunSeconds(0.9);
        Assert.True(go.ActiveSelf);
        // With the 0.9 seconds before, this passes the one-second delay, so the despawn must have
        // happened by now.
        host.Host.RunSeconds(0.2);
        Assert.False(go.ActiveSelf);

        host.InFrame(() => GameObjectUtil.Spawn(template, Vector3.Zero));
        host.InFrame(() => GameObjectUtil.Despawn(go, 1f)); // an old timer ...
        // The immediate despawn ends this use while the one-second timer is still pending. The
        // next spawn takes the same object, and the 1.5 seconds below run past that timer, which
        // must not switch off the new use.
        host.InFrame(() => GameObjectUtil.Despawn(go, 0f));
        var reused = host.InFrame(() => GameObjectUtil.Spawn(template, Vector3.Zero)); // ... and a new use
        Assert.Same(go, reused);
        host.Host.RunSeconds(1.5);
        Assert.True(go.ActiveSelf);
        // A null object must be accepted without an exception.
        host.InFrame(() => GameObjectUtil.Despawn(null, 0f));
    }

    [Fact]
    public void Reused_instances_return_to_their_pool_and_destroyed_ones_are_skipped()
    {
        var (host, template) = Setup();
        using var _ = host;
        var holder = host.InFrame(() => new GameObject("Holder"));
        var first = host.InFrame(() => GameObjectUtil.SpawnParented(template, Vector3.Zero, Quaternion.Identity, holder.Transform));
        var pool = GameObjectUtil.pools[template.GetComponent<RecycleGameObject>()!];
        Assert.Same(holder.Transform, first.Transform.Parent);
        host.InFrame(() => GameObjectUtil.Despawn(first, 0));
        var second = host.InFrame(() => GameObjectUtil.Spawn(template, Vector3.Zero));
        Assert.Same(first, second);
        // Spawned without a parent, the instance moves from the holder to the pool's own
        // transform, so the parent of its earlier use doesn't stick.
        Assert.Same(pool.Transform, second.Transform.Parent);

        host.InFrame(() => GameObjectUtil.Despawn(second, 0));
        host.InFrame(() => host.World.Destroy(second));
        var third = host.InFrame(() => GameObjectUtil.Spawn(template, Vector3.Zero));
        Assert.NotSame(second, third);
        // The destroyed instance still holds its place in the list, so the count is 2: that entry
        // and the third spawn.
        Assert.Equal(2, pool.instances.Count);
    }

    [Fact]
    public void After_a_scene_change_a_new_pool_is_built_and_plain_templates_are_destroyed()
    {
        var (host, template) = Setup();
        using var _ = host;
        var old = host.InFrame(() => GameObjectUtil.Spawn(template, Vector3.Zero)).Transform.Parent!;
        host.Host.LoadScene("b");
        var fresh = host.InFrame(() => GameObjectUtil.Spawn(template, Vector3.Zero)).Transform.Parent!;
        Assert.NotSame(old, fresh);
        Assert.False(fresh.GameObject.IsDestroyed);

        // Without a RecycleGameObject there is no pool: the spawn has no parent, and Despawn
        // destroys the object once its delay is over.
        var plain = GameObject.CreateTemplate("Rock");
        var rock = host.InFrame(() => GameObjectUtil.Spawn(plain, Vector3.One));
        Assert.Null(rock.Transform.Parent);
        host.InFrame(() => GameObjectUtil.Despawn(rock, 0.5f));
        host.Host.RunSeconds(0.6);
        Assert.True(rock.IsDestroyed);
    }

    /// <summary>The instance a search of the whole list from its end hands out.</summary>
    private static GameObject? NewestFreeByScan(MyObjectPool pool)
    {
        // Free means not destroyed and switched off itself. ActiveSelf is read rather than the
        // state in the hierarchy, so an instance that is merely under an inactive parent still
        // counts as in use.
        for (int i = pool.instances.Count - 1; i >= 0; i--)
            if (!pool.instances[i].IsDestroyed && !pool.instances[i].GameObject.ActiveSelf) return pool.instances[i].GameObject;
        return null;
    }

    [Theory]
    // Each letter is a step on instance 0 - 5: d despawn, o switched off by itself, p its parent off
    // and then itself, u parent on again, x destroyed, s a spawn (checked against the scan).
    [InlineData("d0 s d1 d3 s s s")]
    [InlineData("o2 s o4 o1 s s s s")]
    [InlineData("p5 s u5 o5 s d0 s")]
    [InlineData("d4 x4 s d2 d4 s s")]
    [InlineData("d1 d2 s d5 s s d0 d1 s s s")]
    [InlineData("o0 o1 o2 o3 o4 o5 s s s s s s s")]
    public void Spawns_hand_out_the_instance_a_full_search_from_the_end_would(string steps)
    {
        // In "d0 s d1 d3 s s s" the first spawn returns 0, the next two return 3 and then 1, and
        // the last finds nothing free, so it must be an object outside the first six.
        var (host, template) = Setup();
        using var _ = host;
        var holder = host.InFrame(() => new GameObject("Holder"));
        var made = host.InFrame(() => Enumerable.Range(0, 6).Select(_ => GameObjectUtil.Spawn(template, Vector3.Zero)).ToArray());
        var pool = GameObjectUtil.pools[template.GetComponent<RecycleGameObject>()!];
        foreach (var step in steps.Split(' '))
        {
            // One digit after the letter picks the instance, which limits a script to indexes 0 to
            // 9; a bare "s" has no target.
            var go = step.Length > 1 ? made[step[1] - '0'] : null;
            switch (step[0])
            {
                case 'd': host.InFrame(() => GameObjectUtil.Despawn(go, 0)); break;
                case 'o': host.InFrame(() => go!.SetActive(false)); break;
                case 'p':
                    // The holder goes off first, so when the instance is switched off it is
                    // already inactive in the hierarchy. The pool must notice it as free all the
                    // same.
                    host.InFrame(() => { go!.Transform.SetParent(holder.Transform); holder.SetActive(false); go.SetActive(false); });
                    break;
                case 'u': host.InFrame(() => holder.SetActive(true)); break;
                case 'x': host.InFrame(() => host.World.Destroy(go)); break;
                case 's':
                    // The scan has to run before the spawn, because the spawn switches the chosen
                    // instance on and it would no longer look free.
                    var expected = NewestFreeByScan(pool);
                    var got = host.InFrame(() => GameObjectUtil.Spawn(template, Vector3.One));
                    if (expected is not null) Assert.Same(expected, got);
                    else Assert.DoesNotContain(got, made);
                    break;
            }
        }
    }
}
