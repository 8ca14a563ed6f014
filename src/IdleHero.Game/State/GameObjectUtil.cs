using System.Numerics;
using IdleHero.Engine;

namespace IdleHero.Game.State;

/// <summary>
/// Spawning and removal of object templates. A template with a <see cref="RecycleGameObject"/> is
/// pooled: its instances are switched off and on again instead of destroyed and made anew.
/// </summary>
public static class GameObjectUtil
{
    /// <summary>Pools by template; an entry whose pool object is gone (a scene change) counts as absent.</summary>
    public static readonly Dictionary<RecycleGameObject, MyObjectPool> pools = new();
    private static readonly object Gate = new();

    public static GameObject Spawn(GameObject template, Vector3 position)
    {
        if (template.GetComponent<RecycleGameObject>() is { } recycle)
            return GetPool(recycle).NextObject(position).GameObject;
        return CurrentWorld.Instantiate(template, position, template.Transform.Rotation);
    }

    public static GameObject SpawnRotated(GameObject template, Vector3 position, Quaternion rotation)
    {
        if (template.GetComponent<RecycleGameObject>() is { } recycle)
        {
            var go = GetPool(recycle).NextObject(position).GameObject;
            go.Transform.Rotation = rotation;
            return go;
        }
        return CurrentWorld.Instantiate(template, position, rotation);
    }

    public static GameObject SpawnParented(GameObject template, Vector3 position, Quaternion rotation, Transform parent)
    {
        if (template.GetComponent<RecycleGameObject>() is { } recycle)
        {
            var go = GetPool(recycle).NextObject(position, parent).GameObject;
            go.Transform.Rotation = rotation;
            go.Transform.SetParent(parent);
            return go;
        }
        return CurrentWorld.Instantiate(template, position, rotation, parent);
    }

    /// <summary>Returns a pooled object to its pool, or destroys another one, at once or after the delay.</summary>
    public static void Despawn(GameObject? go, float delay)
    {
        if (go is null || go.IsDestroyed)
            return;
        if (go.GetComponent<RecycleGameObject>() is { } recycle)
        {
            if (delay <= 0f)
                recycle.Shutdown();
            else
                recycle.ShutdownAfter(delay);
            return;
        }
        (go.World ?? CurrentWorld).Destroy(go, delay <= 0f ? 0f : delay);
    }

    public static MyObjectPool GetPool(RecycleGameObject template)
    {
        var world = CurrentWorld;
        lock (Gate)
        {
            if (pools.TryGetValue(template, out var pool) && !pool.IsDestroyed && pool.GameObject.World == world)
                return pool;
            if (readyPools.TryGetValue(template, out var ready) && ready.World == world)
            {
                readyPools.Remove(template);
                // Made ahead: it enters now, as the new pool below would be made now.
                world.Enter(ready.Pool.GameObject);
                pool = ready.Pool;
            }
            else
            {
                pool = new GameObject(PoolName(template, DeadPoolOf(template, world))).AddComponent<MyObjectPool>();
                if (DeadPoolOf(template, world) is { } dead) pool.TakeContainersOf(dead);
            }
            pool.recycleGameObject = template;
            // As many instances as clones are kept ready for it: the warmed pools grow that far.
            pool.Reserve(world.ReadyClonesOf(template.GameObject));
            pools[template] = pool;
            return pool;
        }
    }

    // Pools made ahead of their first use in a world, outside its scenes (see PreparePool).
    private static readonly Dictionary<RecycleGameObject, (MyObjectPool Pool, World World)> readyPools = new();

    /// <summary>
    /// Makes the pool of <paramref name="template"/> ahead of its first use in this world's scene, with
    /// room for the clones kept ready for it, outside every scene (see <see cref="GameObject.CreateAhead"/>):
    /// the first spawn puts it into the scene as it would make a new one then, at the same moment and in
    /// the same place among the roots, so nothing sees a difference. None while the scene has one.
    /// </summary>
    public static void PreparePool(World world, RecycleGameObject template)
    {
        lock (Gate)
        {
            if (pools.TryGetValue(template, out var live) && !live.IsDestroyed && live.GameObject.World == world) return;
            if (readyPools.TryGetValue(template, out var ready) && ready.World == world)
            {
                ready.Pool.Reserve(world.ReadyClonesOf(template.GameObject));
                return;
            }
            var dead = DeadPoolOf(template, world);
            var pool = GameObject.CreateAhead(PoolName(template, dead)).AddComponent<MyObjectPool>();
            if (dead is not null) pool.TakeContainersOf(dead);
            pool.Reserve(world.ReadyClonesOf(template.GameObject));
            readyPools[template] = (pool, world);
        }
    }

    // The pool of a scene of this world since gone, which hands its name and containers on.
    private static MyObjectPool? DeadPoolOf(RecycleGameObject template, World world) =>
        pools.TryGetValue(template, out var pool) && pool.IsDestroyed && pool.GameObject.World == world ? pool : null;

    private static string PoolName(RecycleGameObject template, MyObjectPool? dead) =>
        dead?.Name is { } last && last.Length == template.Name.Length + PoolSuffix.Length
            && last.StartsWith(template.Name, StringComparison.Ordinal) && last.EndsWith(PoolSuffix, StringComparison.Ordinal)
            ? last
            : template.Name + PoolSuffix;

    private const string PoolSuffix = "MyObjectPool";

    public static void ClearPools()
    {
        lock (Gate)
        {
            pools.Clear();
            readyPools.Clear();
        }
    }

    private static World CurrentWorld => World.Current ?? throw new InvalidOperationException("Spawning needs a running world.");
}
