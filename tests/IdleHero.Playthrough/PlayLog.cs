using IdleHero.Engine;

namespace IdleHero.Playthrough;

/// <summary>
/// The log of one played process: counts errors and warnings, keeps the last lines for a failure
/// message, and lists the lines that say a label asked for a text the table does not have.
/// </summary>
public sealed class PlayLog : ILog
{
    private const int Kept = 40;
    private readonly Queue<string> _recent = new();
    private readonly List<string> _missingTexts = new();

    /// <summary>What the cloud client logs when it is asked to send with no cloud settings: the headless
    /// device has none, so these are counted apart.</summary>
    public const string UnconfiguredCloud = "Cloud:IdentityPoolId is empty";

    public int Errors { get; private set; }
    public int UnconfiguredCloudErrors { get; private set; }
    public int Warnings { get; private set; }

    /// <summary>Warnings that a fetch of the UTC time failed.</summary>
    public int TimeFailures { get; private set; }
    public IReadOnlyList<string> MissingTexts => _missingTexts;
    public IEnumerable<string> Recent => _recent;

    /// <summary>Every error line, first seen order, each once.</summary>
    public HashSet<string> ErrorKinds { get; } = new();

    public void Write(LogLevel level, string message)
    {
        lock (_recent)
        {
            _recent.Enqueue($"[{level}] {message}");
            if (_recent.Count > Kept) _recent.Dequeue();
            if (level == LogLevel.Error && message.Contains(UnconfiguredCloud, StringComparison.Ordinal)) UnconfiguredCloudErrors++;
            else if (level == LogLevel.Error) { Errors++; ErrorKinds.Add(message); }
            if (level == LogLevel.Warning) Warnings++;
            if (message.StartsWith("UTC time request failed", StringComparison.Ordinal)) TimeFailures++;
            if (message.Contains("is missing from the text table", StringComparison.Ordinal)
                || message.Contains("does not fit its", StringComparison.Ordinal))
                _missingTexts.Add(message);
        }
    }
}
