namespace IdleHero.Game.Online.Cloud;

/// <summary>
/// Finds the loaded scene's implementation of one of the cloud client's panel interfaces, at
/// the moment an outcome arrives; null when the scene has none.
/// </summary>
public interface ICloudViews
{
    T? Find<T>()
        where T : class;
}
