using System.Reflection;
using IdleHero.Benchmarks.Combat;
using IdleHero.Engine;

namespace IdleHero.Benchmarks.Trace;

/// <summary>Counts what the physics step holds during a hunt: colliders, triggers, touching pairs.</summary>
public static class PhysicsProbe
{
    public static int Run(string[] args)
    {
        int stage = args.Length > 1 ? int.Parse(args[1]) : 30;
        using var hunt = new Hunt(stage, stage);
        var physics = hunt.Simulation.World.Physics();
        var prev = typeof(PhysicsSystem).GetField("_previous", BindingFlags.NonPublic | BindingFlags.Instance)!;
        var keys = typeof(PhysicsSystem).GetField("_previousKeys", BindingFlags.NonPublic | BindingFlags.Instance)!;
        for (int s = 0; s < 12; s++)
        {
            hunt.Step(150);
            var list = prev.GetValue(physics)!;
            int pairs = (int)list.GetType().GetProperty("Count")!.GetValue(list)!;
            var set = keys.GetValue(physics)!;
            int slots = ((ulong[])set.GetType().GetField("_slots", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(set)!).Length;
            var cs = physics.Colliders;
            int live = cs.Count(c => c.IsLiveCollider), trig = cs.Count(c => c.IsLiveCollider && c.IsTrigger);
            var byName = cs.Where(c => c.IsLiveCollider && c.IsTrigger).GroupBy(c => c.GameObject.Name).Select(g => $"{g.Key}x{g.Count()}");
            Console.WriteLine($"t={5 * (s + 1)}s colliders {cs.Count} live {live} triggers {trig} pairs {pairs} slots {slots} : {string.Join(",", byName)}");
        }
        return 0;
    }
}

/// <summary>Hunts for a number of simulated minutes without measuring, for an outside profiler.</summary>
public static class HuntProbe
{
    public static int Run(string[] args)
    {
        int stage = args.Length > 1 ? int.Parse(args[1]) : 30;
        int minutes = args.Length > 2 ? int.Parse(args[2]) : 10;
        using var hunt = new Hunt(stage, stage);
        hunt.Step(300);
        var times = new List<double>();
        for (int m = 0; m < minutes; m++)
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            hunt.Step(1800);
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        Console.WriteLine(string.Join(" ", times.Select(t => t.ToString("F0"))));
        times.Sort();
        Console.WriteLine($"stage {stage}: median {times[times.Count / 2]:F1} ms a simulated minute, best {times[0]:F1}, total {times.Sum():F0}");
        return 0;
    }
}
