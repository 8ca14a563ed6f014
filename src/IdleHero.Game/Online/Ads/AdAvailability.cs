namespace IdleHero.Game.Online;

/// <summary>When the local stand-in has a video to show.</summary>
public enum AdAvailability
{
    Always,
    Never,
    /// <summary>Only every n-th availability test finds one (n set beside it).</summary>
    EveryNth,
}
