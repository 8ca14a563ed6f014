namespace IdleHero.Game.Online.Cloud;

/// <summary>Where the cloud client writes what went wrong.</summary>
public interface ICloudLog
{
    void Warning(string message);

    void Error(string message);
}
