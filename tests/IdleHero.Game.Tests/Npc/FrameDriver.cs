using IdleHero.Engine;
using IdleHero.Engine.Testing;

namespace IdleHero.Game.Tests.Npc;

/// <summary>Runs test code inside a frame of the host, where spawning finds its world.</summary>
internal sealed class FrameDriver : Component
{
    public Action? Next;

    protected override void Update()
    {
        var next = Next;
        Next = null;
        next?.Invoke();
    }
}

internal static class FrameDriverExtensions
{
    /// <summary>Steps one frame that runs <paramref name="action"/> during its updates.</summary>
    public static T InFrame<T>(this HeadlessHost host, Func<T> action)
    {
        T result = default!;
        var driver = host.World.FindObjectOfType<FrameDriver>() ?? new GameObject("Driver", host.World.ActiveScene).AddComponent<FrameDriver>();
        driver.Next = () => result = action();
        host.Step();
        return result;
    }

    public static void InFrame(this HeadlessHost host, Action action) => host.InFrame(() => { action(); return 0; });
}
