namespace IdleHero.Game.Online;

/// <summary>The mobile analytics service: named events with optional parameters.</summary>
public interface IAnalytics
{
    void LogEvent(string name, string parameter, long value);
}

/// <summary>Logs nothing; serves until the scene is given the real service.</summary>
public sealed class NullAnalytics : IAnalytics
{
    public static readonly NullAnalytics Instance = new();

    public void LogEvent(string name, string parameter, long value)
    {
    }
}
