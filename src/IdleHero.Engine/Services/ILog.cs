/*
 * Writing goes through the single method Write, and the extension methods only fix its level.
 * ConsoleFileLog stamps a line with the injected clock's local time and sends it to the console
 * and an optional file, while MemoryLog keeps level and message for later queries. Both write
 * under a lock, so lines from several threads do not interleave.
 */
namespace IdleHero.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine log. Safe to call from any thread.</summary>
public interface ILog
{
    void Write(LogLevel level, string message);
}

public static class LogExtensions
{
    public static void Info(this ILog log, string message) => log.Write(LogLevel.Info, message);
    public static void Warning(this ILog log, string message) => log.Write(LogLevel.Warning, message);
    public static void Error(this ILog log, string message) => log.Write(LogLevel.Error, message);
}

/// <summary>Writes to standard output, and to a file when one is given.</summary>
public sealed class ConsoleFileLog : ILog, IDisposable
{
    private readonly object _gate = new();
    private readonly StreamWriter? _file;
    private readonly IClock _clock;

    public ConsoleFileLog(IClock clock, string? filePath)
    {
        _clock = clock;
        if (filePath is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            // Append keeps the lines of earlier runs, FileShare.Read lets other programs read the
            // log while it is open, and AutoFlush pushes each line out without waiting for
            // Dispose.
            _file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The field stays null after such a failure, so logging goes on to the console alone.
            Console.Error.WriteLine($"log file {filePath} cannot be opened: {e.Message}");
        }
    }

    public void Write(LogLevel level, string message)
    {
        string line = $"{_clock.LocalNow:yyyy-MM-dd HH:mm:ss.fff} [{level}] {message}";
        lock (_gate)
        {
            (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(line);
            _file?.WriteLine(line);
        }
    }

    public void Dispose()
    {
        lock (_gate) _file?.Dispose();
    }
}

/// <summary>Keeps every line in memory; for tests and for the headless host.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public void Write(LogLevel level, string message)
    {
        lock (_lines) _lines.Add((level, message));
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        // Returns a copy made under the lock, so a caller can enumerate it while other threads
        // write; later lines do not show up in it.
        get { lock (_lines) return _lines.ToArray(); }
    }

    /// <summary>
    /// Case matters in the match, and a null level accepts a line of any level.
    /// </summary>
    public bool Contains(string fragment, LogLevel? level = null)
    {
        lock (_lines)
            return _lines.Exists(l => l.Message.Contains(fragment, StringComparison.Ordinal) && (level is null || l.Level == level));
    }
}
