using IdleHero.Engine;

namespace IdleHero.Game.State;

/// <summary>
/// Pools die with their scene and grow again in the next one, instance by instance, in the middle of
/// the hunt. Warming them makes, for each template the last scene pooled, as many spare clones as its
/// pool held there (see <see cref="World.KeepSpareClones"/>): the new pool's instances are made of
/// them exactly as new clones would be, so the pools grow as they always did and nothing else changes.
/// </summary>
public static class PoolWarmUp
{
    public static void FromLastScene(World world)
    {
        foreach (var (template, pool) in GameObjectUtil.pools)
        {
            // A pool of this world's scene is growing already; one of another world is not this one's.
            if (!pool.IsDestroyed || pool.GameObject.World != world || !template.GameObject.IsTemplate) continue;
            world.KeepSpareClones(template.GameObject, pool.instances.Count);
        }
    }
}
