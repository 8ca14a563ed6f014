using System.Globalization;

namespace IdleHero.Engine;

/// <summary>The device services a world is given. Hosts fill it; tests use fakes.</summary>
public sealed class WorldServices
{
    public required IClock Clock { get; init; }
    public required ILog Log { get; init; }
    public required IPreferences Preferences { get; init; }
    public required IAppInfo App { get; init; }
    public required IResources Resources { get; init; }
    public required IWebClient Web { get; init; }
    public CultureInfo Culture { get; init; } = CultureInfo.InvariantCulture;

    /// <summary>The device language by its English name: "English", "Korean", "ChineseTraditional", ...</summary>
    public string SystemLanguage { get; init; } = "English";

    public int RandomSeed { get; init; } = 1;

    /// <summary>Whether this is a debug build; by default the engine's own build configuration.</summary>
    public bool IsDebugBuild { get; init; } = EngineBuild.IsDebug;
}

/// <summary>How the engine itself was built.</summary>
public static class EngineBuild
{
#if DEBUG
    public const bool IsDebug = true;
#else
    public const bool IsDebug = false;
#endif
}

/// <summary>A part of the engine run by the world at a fixed point of every frame.</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }
    void Run(World world);

    /// <summary>Called when a scene is unloaded, so the system can drop what belonged to it.</summary>
    void OnSceneUnloaded(Scene scene) { }
}

/// <summary>Points of the frame where systems run, in frame order.</summary>
public enum FramePhase
{
    /// <summary>After the fixed callbacks of each fixed step (rigid bodies, triggers).</summary>
    FixedStep,
    /// <summary>After routines and invocations.</summary>
    Navigation,
    Animation,
    /// <summary>After late updates.</summary>
    Tweens,
    /// <summary>Window only, before end-of-frame destroys.</summary>
    Draw,
}
