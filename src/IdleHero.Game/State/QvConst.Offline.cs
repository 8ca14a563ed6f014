namespace IdleHero.Game.State;

public static partial class QvConst
{
    private static bool _launchStampNoted;
    private static string? _launchOfflineStamp;

    /// <summary>
    /// Keeps the offline time stamp of the process's first load of the record. Scenes before the play
    /// scene save (and so restamp) the record, which would leave the first offline window nothing to
    /// pay after a cold start; that window reads this stamp instead.
    /// </summary>
    public static void NoteLaunchOfflineStamp(string stamp)
    {
        if (_launchStampNoted) return;
        _launchStampNoted = true;
        _launchOfflineStamp = stamp;
    }

    /// <summary>The stamp kept at launch, once; null after the first call or when none was kept.</summary>
    public static string? TakeLaunchOfflineStamp()
    {
        string? stamp = _launchOfflineStamp;
        _launchOfflineStamp = null;
        return stamp;
    }

    /// <summary>Forgets the launch stamp, as a new process would.</summary>
    public static void ResetLaunchOfflineStamp()
    {
        _launchStampNoted = false;
        _launchOfflineStamp = null;
    }
}
