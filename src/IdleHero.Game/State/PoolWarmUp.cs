using IdleHero.Engine;

namespace IdleHero.Game.State;

/// <summary>
/// Pools grow instance by instance in the middle of the hunt, in the first scene and again in every
/// later one (they die with their scene). Warming them makes spare clones of their templates ahead
/// (see <see cref="World.KeepSpareClones"/>): a pool's new instance is made of one exactly as a new
/// clone would be, so the pools grow as they always did and nothing else changes.
/// Each warmed pool is made ahead too (<see cref="GameObjectUtil.PreparePool"/>), entering the scene at
/// its first use as a new one would.
/// </summary>
public static class PoolWarmUp
{
    /// <summary>Spares of a pooled template until <paramref name="count"/> instances of it are in this
    /// world's pool or ready to be.</summary>
    public static void Ahead(World world, GameObject? template, int count)
    {
        if (template is not { IsTemplate: true } || template.GetComponent<RecycleGameObject>() is not { } recycle) return;
        if (GameObjectUtil.pools.TryGetValue(recycle, out var pool) && !pool.IsDestroyed && pool.GameObject.World == world)
            count -= pool.instances.Count;
        if (count > 0) world.KeepSpareClones(template, count);
        GameObjectUtil.PreparePool(world, recycle);
    }

    /// <summary>
    /// For each template the last scene pooled, as many spares as its pool held there: its instances
    /// themselves, which went with their scene and its pool (nothing else holds them), and new spares
    /// for any that cannot serve (one freed under another object). The dead pool then lists none.
    /// </summary>
    public static void FromLastScene(World world)
    {
        foreach (var (template, pool) in GameObjectUtil.pools)
        {
            // A pool of this world's scene is growing already; one of another world is not this one's.
            if (!pool.IsDestroyed || pool.GameObject.World != world || !template.GameObject.IsTemplate) continue;
            int count = pool.instances.Count;
            foreach (var instance in pool.instances)
                if (instance.Transform.Parent == pool.Transform || instance.Transform.Parent is null)
                    world.KeepAsSpare(template.GameObject, instance.GameObject);
            pool.instances.Clear();
            world.KeepSpareClones(template.GameObject, count);
            // The new pool takes the emptied containers of the dead one (the pools themselves are not changed).
            GameObjectUtil.PreparePool(world, template);
        }
    }
}
