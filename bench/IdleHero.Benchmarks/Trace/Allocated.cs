using IdleHero.Benchmarks.Combat;

namespace IdleHero.Benchmarks.Trace;

/// <summary>The pieces the allocation probes share: bytes an action allocates on this thread, and a
/// hunt warmed up at the stage the command line names.</summary>
internal static class Allocated
{
    /// <summary>Bytes <paramref name="action"/> allocates on this thread.</summary>
    public static long By(Action action)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Writes "name N B; " for what <paramref name="action"/> allocates.</summary>
    public static void Show(string name, Action action) => Console.Write($"{name} {By(action)} B; ");

    /// <summary>A hunt at the stage of the second argument (or <paramref name="defaultStage"/>), played
    /// <paramref name="frames"/> frames so that pools and texts are warm.</summary>
    public static Hunt WarmHunt(string[] args, int defaultStage, int frames)
    {
        int stage = args.Length > 1 ? int.Parse(args[1]) : defaultStage;
        var hunt = new Hunt(stage, stage);
        hunt.Step(frames);
        return hunt;
    }
}
