/*
 * Picks what to run from the first argument: a known mode word starts its probe, and anything else
 * goes to BenchmarkDotNet. The words are compared exactly, so case matters. A probe's return value
 * becomes the exit code of the process.
 */
using BenchmarkDotNet.Running;
using IdleHero.Benchmarks.Trace;

namespace IdleHero.Benchmarks;

public static class Program
{
    /// <summary>Benchmarks by default; "trace [file] [seconds]" writes the headless stage trace instead.</summary>
    public static int Main(string[] args)
    {
        // The length test comes first so that an empty command line falls through instead of
        // failing on args[0]. The whole array is passed on, so the mode word is still at index 0
        // for the probe.
        if (args.Length > 0 && args[0] == "trace") return StageTraceDump.Run(args);
        if (args.Length > 0 && args[0] == "physics") return PhysicsProbe.Run(args);
        if (args.Length > 0 && args[0] == "hunt") return HuntProbe.Run(args);
        if (args.Length > 0 && args[0] == "alloc") return AllocationProbe.Run(args);
        if (args.Length > 0 && args[0] == "allocstacks") return AllocationStacks.Run(args);
        if (args.Length > 0 && args[0] == "alloctypes") return AllocationTypes.Run(args);
        if (args.Length > 0 && args[0] == "clonecost") return CloneCost.Run(args);
        if (args.Length > 0 && args[0] == "opcost") return OperationCost.Run(args);
        if (args.Length > 0 && args[0] == "revivecost") return ReviveCost.Run(args);
        if (args.Length > 0 && args[0] == "levelcost") return LevelCost.Run(args);
        if (args.Length > 0 && args[0] == "killcost") return KillCost.Run(args);
        if (args.Length > 0 && args[0] == "skillcost") return SkillCost.Run(args);
        if (args.Length > 0 && args[0] == "crowd") return CrowdProbe.Run(args);
        if (args.Length > 0 && args[0] == "fire") return FireProbe.Run(args);
        if (args.Length > 0 && args[0] == "poolgrowth") return PoolGrowth.Run(args);
        if (args.Length > 0 && args[0] == "buildframes") return BuildFrames.Run(args);
        if (args.Length > 0 && args[0] == "fireframes") return FireFrames.Run(args);
        // Reached with no arguments or an unknown first word; the arguments are then read as
        // BenchmarkDotNet's own options, such as a filter.
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
