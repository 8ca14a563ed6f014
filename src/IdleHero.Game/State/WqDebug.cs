using IdleHero.Engine;

namespace IdleHero.Game.State;

/// <summary>Debug output to the running world's log; silent when no world is running.</summary>
public static class WqDebug
{
    private static ILog? Output => World.Current?.Log;

    public static void Log(string message) => Output?.Info(message);

    public static void Log(string message, object? context) => Output?.Info(context is null ? message : $"{message} ({context})");

    public static void LogException(string message) => Output?.Info(message);

    public static void LogError(string message) => Output?.Error(message);

    public static void LogError(string message, object? context) => Output?.Error(context is null ? message : $"{message} ({context})");

    public static void LogWarning(string message) => Output?.Warning(message);

    public static void LogWarning(string message, object? context) => Output?.Warning(context is null ? message : $"{message} ({context})");

    public static void LogFormat(string format, params object?[] args) =>
        Output?.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public static void LogErrorFormat(string format, params object?[] args) =>
        Output?.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args));

    public static void Assert(bool condition)
    {
        if (!condition)
            throw new InvalidOperationException("Assertion failed.");
    }
}
