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
            // The pool of a scene since gone hands its name and containers on.
            var dead = pool is not null && pool.IsDestroyed && pool.GameObject.World == world ? pool : null;
            string name = dead?.Name is { } last && last.Length == template.Name.Length + PoolSuffix.Length
                && last.StartsWith(template.Name, StringComparison.Ordinal) && last.EndsWith(PoolSuffix, StringComparison.Ordinal)
                ? last
                : template.Name + PoolSuffix;
            pool = new GameObject(name).AddComponent<MyObjectPool>();
            pool.recycleGameObject = template;
            if (dead is not null) pool.TakeContainersOf(dead);
            // As many instances as clones are kept ready for it: the warmed pools grow that far.
            pool.Reserve(world.ReadyClonesOf(template.GameObject));
            pools[template] = pool;
            return pool;
        }
    }

    private const string PoolSuffix = "MyObjectPool";

    public static void ClearPools()
    {
        lock (Gate)
            pools.Clear();
    }

    private static World CurrentWorld => World.Current ?? throw new InvalidOperationException("Spawning needs a running world.");
}
