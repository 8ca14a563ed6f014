using IdleHero.Engine;

namespace IdleHero.Game.Online.Cloud;

/// <summary>Finds the panels in the world's active scene when an outcome arrives, so a scene change in between is harmless.</summary>
internal sealed class WorldCloudViews(World world) : ICloudViews
{
    public T? Find<T>()
        where T : class => world.FindObjectOfType<T>();
}
