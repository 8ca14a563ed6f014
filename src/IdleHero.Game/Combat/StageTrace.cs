using System.Numerics;
using System.Runtime.CompilerServices;
using IdleHero.Engine;

namespace IdleHero.Game.Combat;

public enum StageEventKind { Build, Spawn, Hit, Kill, BossReady, BossAppear, Clear, Retreat, Save, SceneReload }

/// <summary>One step of a stage as a listener sees it: the frame, what happened, to whom, and its numbers
/// (a hit's kind and damage, a kill's monster kind, a spawn's level, a clear's new stage).</summary>
public readonly record struct StageEvent(int Frame, StageEventKind Kind, string Subject, int Value, BigInteger Amount)
{
    public override string ToString() => $"{Frame} {Kind} {Subject} {Value} {Amount}";
}

/// <summary>
/// Where the stage loop reports its steps, per world: simulations and diagnostics listen; with no
/// listener a report costs one table lookup.
/// </summary>
public static class StageTrace
{
    private static readonly ConditionalWeakTable<World, Action<StageEvent>> Listeners = new();

    public static void Listen(World world, Action<StageEvent> listener) => Listeners.AddOrUpdate(world, listener);

    public static void Stop(World world) => Listeners.Remove(world);

    public static void Report(World world, StageEventKind kind, string subject, int value) =>
        Report(world, kind, subject, value, BigInteger.Zero);

    public static void Report(World world, StageEventKind kind, string subject, int value, BigInteger amount)
    {
        if (Listeners.TryGetValue(world, out var listener))
            listener(new StageEvent(world.Time.FrameCount, kind, subject, value, amount));
    }
}
