using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;

namespace IdleHero.Game.State;

/// <summary>Debug output to the running world's log; silent when no world is running.</summary>
public static class WqDebug
{
    private static ILog? Output => World.Current?.Log;

    /// <summary>Whether the running world is a debug build (the engine's flag when no world runs).</summary>
    public static bool isDebugBuild => World.Current?.Services.IsDebugBuild ?? EngineBuild.IsDebug;

    /// <summary>A line of the 3D view from <paramref name="start"/> to <paramref name="end"/>, kept for
    /// <paramref name="duration"/> real seconds (one frame when 0); nothing when no world runs.</summary>
    public static void DrawLine(Vector3 start, Vector3 end, Color color, float duration = 0f, bool depthTest = true)
    {
        if (World.Current is { } world)
            DebugLines.Of(world).Add(world, start, end, color, duration, depthTest);
    }

    /// <summary>As <see cref="DrawLine"/> from <paramref name="start"/> to <paramref name="start"/> + <paramref name="direction"/>.</summary>
    public static void DrawRay(Vector3 start, Vector3 direction, Color color, float duration = 0f, bool depthTest = true) =>
        DrawLine(start, start + direction, color, duration, depthTest);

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
