using System.Globalization;
using System.Text;
using System.Text.Json;
using IdleHero.Engine;

namespace IdleHero.Game.Online;

/// <summary>
/// The local stand-in for the analytics service: every event is one JSON object on its own line,
/// appended to a file in the data folder, e.g.
/// {"time":"2026-05-01T10:00:00.0000000Z","event":"level_up","parameter":"level","value":12}.
/// A file that cannot be written costs the event and one log line, never the game.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";

    private readonly object _gate = new();
    private readonly string _path;
    private readonly IClock _clock;
    private readonly ILog _log;
    private bool _failed;

    public JsonLinesAnalytics(string path, IClock clock, ILog log)
    {
        _path = path;
        _clock = clock;
        _log = log;
    }

    public string Path => _path;

    public void LogEvent(string name, string parameter, long value)
    {
        string line = Line(_clock.UtcNow, name, parameter, value);
        lock (_gate)
        {
            try
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(_path))!);
                File.AppendAllText(_path, line + "\n", Encoding.UTF8);
                _failed = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // One line per run of failures, so a full disk does not flood the log.
                if (!_failed) _log.Warning($"analytics event '{name}' not written to {_path}: {e.Message}");
                _failed = true;
            }
        }
    }

    /// <summary>The JSON text of one event; the time is UTC in the round-trip format.</summary>
    public static string Line(DateTime utc, string name, string parameter, long value)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToString("O", CultureInfo.InvariantCulture));
            w.WriteString("event", name);
            w.WriteString("parameter", parameter);
            w.WriteNumber("value", value);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
