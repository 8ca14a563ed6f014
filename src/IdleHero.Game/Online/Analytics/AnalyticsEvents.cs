namespace IdleHero.Game.Online;

/// <summary>The standard event names the game logs.</summary>
public static class AnalyticsEvents
{
    /// <summary>Every lobby start.</summary>
    public const string Login = "login";

    /// <summary>A hero level-up; parameter "level".</summary>
    public const string LevelUp = "level_up";

    /// <summary>A rewarded video was asked to show; parameter "reward", the pending reward code.</summary>
    public const string AdImpression = "ad_impression";
}
