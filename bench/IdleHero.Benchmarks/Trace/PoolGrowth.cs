using IdleHero.Benchmarks.Combat;
using IdleHero.Game.State;
namespace IdleHero.Benchmarks.Trace;
/// <summary>How the pools of a hunt grow in the minute the allocation probe measures (after the same
/// crowd frames first): "poolgrowth <stage>", each live pool's instances at 20 s and at 80 s.</summary>
public static class PoolGrowth
{
    public static int Run(string[] args)
    {
        int stage = int.Parse(args[1]);
        AllocationProbe.CrowdFirst();
        using var hunt = new Hunt(stage, stage);
        hunt.Step(600);
        var at600 = GameObjectUtil.pools.Where(p => !p.Value.IsDestroyed).ToDictionary(p => p.Key.Name, p => p.Value.instances.Count);
        hunt.Step(1800);
        foreach (var (t, p) in GameObjectUtil.pools)
            if (!p.IsDestroyed) Console.WriteLine($"{t.Name}: {at600.GetValueOrDefault(t.Name)} -> {p.instances.Count}");
        return 0;
    }
}

/// <summary>The frames of a hunt's first 20 s that allocate 10 KB or more (the first scene's build among
/// them), and what the hunt's construction allocated: "buildframes <stage>".</summary>
public static class BuildFrames
{
    public static int Run(string[] args)
    {
        int stage = int.Parse(args[1]);
        AllocationProbe.CrowdFirst();
        Hunt? hunt = null;
        Console.WriteLine($"construction: {Allocated.By(() => hunt = new Hunt(stage, stage))} B");
        using (hunt)
            for (int f = 0; f < 600; f++)
            {
                long bytes = Allocated.By(() => hunt!.Step(1));
                if (bytes >= 10_000) Console.WriteLine($"frame {hunt!.Simulation.World.Time.FrameCount}: {bytes} B");
            }
        return 0;
    }
}
