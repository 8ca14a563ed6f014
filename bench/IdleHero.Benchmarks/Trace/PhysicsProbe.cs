/*
 * Runs parts of the game in loops from the command line and prints what they hold, how long they
 * take or what they allocate. The arguments start with the command's name, so parameters count
 * from args[1], and each run returns 0 as its exit code. The allocation probe is the longest path:
 * it measures crowd frames first, then steps a hunt frame by frame and can join each frame's bytes
 * with the events recorded for that frame number. For that join the measured frames, their split
 * into two phases and the recorded trace must cover the same run of frames.
 */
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
        // Both fields are found by name at run time, so renaming them in the physics system still
        // compiles but makes this probe fail when it runs.
        var prev = typeof(PhysicsSystem).GetField("_previous", BindingFlags.NonPublic | BindingFlags.Instance)!;
        var keys = typeof(PhysicsSystem).GetField("_touching", BindingFlags.NonPublic | BindingFlags.Instance)!;
        for (int s = 0; s < 12; s++)
        {
            // At 30 frames a simulated second, 150 frames are 5 s, which is where the printed t
            // comes from; twelve rounds cover one minute.
            hunt.Step(150);
            var list = prev.GetValue(physics)!;
            int pairs = (int)list.GetType().GetProperty("Count")!.GetValue(list)!;
            var set = keys.GetValue(physics)!;
            // This is the length of the key array, so it shows the room the set has taken and not
            // how many keys are in it.
            int slots = ((ulong[])set.GetType().GetField("_keys", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(set)!).Length;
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
        // Ten simulated seconds run untimed, which keeps the hunt's start and much of the first
        // JIT compiling out of the first timed minute.
        hunt.Step(300);
        var times = new List<double>();
        for (int m = 0; m < minutes; m++)
        {
            var watch = System.Diagnostics.Stopwatch.StartNew();
            hunt.Step(1800);
            times.Add(watch.Elapsed.TotalMilliseconds);
        }
        // The times are printed in the order they ran before the sort below loses it; the median
        // and the best then rely on sorted order. At least one minute is needed, and for ten the
        // median is times[5], the upper of the middle two.
        Console.WriteLine(string.Join(" ", times.Select(t => t.ToString("F0"))));
        times.Sort();
        Console.WriteLine($"stage {stage}: median {times[times.Count / 2]:F1} ms a simulated minute, best {times[0]:F1}, total {times.Sum():F0}");
        return 0;
    }
}

/// <summary>Bytes allocated by each frame of a quiet fight and of normal hunting, for finding what allocates.</summary>
public static class AllocationProbe
{
    public static int Run(string[] args)
    {
        int stage = args.Length > 1 ? int.Parse(args[1]) : 10;
        CrowdFirst();
        return HuntMinute(stage, args);
    }

    /// <summary>The crowd frames the probe measures before its hunt (they leave process-wide state
    /// behind, so a hunt after them is not a hunt alone: <c>allocstacks</c> runs them first with
    /// ALLOC_AS_PROBE=1 to see the frames this probe sees).</summary>
    internal static void CrowdFirst()
    {
        var crowd = new CrowdBenchmarks { Monsters = 30 };
        crowd.Setup();
        var quiet = new List<long>();
        for (int f = 0; f < 60; f++)
        {
            // The counter covers this thread only. The difference is worked out before Add runs,
            // and the next reading comes after it, so growth of the list itself is not charged to
            // a frame.
            long before = GC.GetAllocatedBytesForCurrentThread();
            crowd.QuietFrame();
            quiet.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Console.WriteLine("quiet frames: " + string.Join(" ", quiet));
        var probe = crowd.Simulation.InFrame(() => new GameObject("AllocProbe").AddComponent<PhaseProbe>());
        crowd.Simulation.Host.Step(30);
        Console.WriteLine($"  after updates to end of late updates (routines, invocations, agents, animators, late): {probe.UpdateToLate / 30} B a frame");
        Console.WriteLine($"  end of late to next updates (tweens, end of frame, fixed steps, updates): {probe.LateToUpdate / 30} B a frame");
        var world = crowd.Simulation.World;
        // Each system is run on its own, outside a frame. One run goes unmeasured so that
        // first-use allocations stay out, then ten are averaged with whole-number division.
        foreach (var (name, run) in new (string, Action)[]
        {
            ("physics", () => world.Physics().Run(world)),
            ("navigation", () => world.Navigation().Run(world)),
            ("animation", () => IdleHero.Engine.Animation.AnimationSystem.Of(world).Run(world)),
            ("tweens", () => world.GetSystem<IdleHero.Engine.Tweens.TweenSystem>()?.Run(world)),
        })
        {
            run();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 10; i++) run();
            Console.WriteLine($"  {name}: {(GC.GetAllocatedBytesForCurrentThread() - before) / 10} B a run");
        }
        // Calls the callbacks of each listed component directly by reflection, eleven times each,
        // so the crowd's state moves on outside normal frames. This comes last, after the
        // measurements that need an ordinary crowd.
        foreach (var (field, method) in new[] { ("_update", "Update"), ("_late", "LateUpdate"), ("_fixed", "FixedUpdate") })
        {
            var list = (UpdateList)typeof(World).GetField(field, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(world)!;
            var byType = new Dictionary<string, long>();
            for (int i = 0; i < list.Count; i++)
            {
                // The list can hold empty slots, which are skipped.
                if (list[i] is not { } c) continue;
                var m = c.GetType().GetMethod(method, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance)!;
                m.Invoke(c, null);
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int k = 0; k < 10; k++) m.Invoke(c, null);
                long bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / 10;
                string key = method + " " + c.GetType().Name;
                // The 143 is taken off once per component, not once per type: two of one type
                // measuring 143 and 183 B add up to 40. Sums of zero or less are not printed.
                byType[key] = byType.GetValueOrDefault(key) + bytes - 143;
            }
            foreach (var (k, v) in byType) if (v > 0) Console.WriteLine($"  {k}: {v} B");
        }
        crowd.Cleanup();
    }

    /// <summary>
    /// Steps 600 frames (20 s) unmeasured, then measures 1800 frames (one minute) one by one. The
    /// third argument "events" turns on recording and the table by event; "phases" as the fourth
    /// adds the split by phase.
    /// </summary>
    private static int HuntMinute(int stage, string[] args)
    {
        using var hunt = new Hunt(stage, stage);
        hunt.Step(600);
        hunt.Simulation.Recording = args.Length > 2 && args[2] == "events";
        // The recorded trace must not grow inside the minute: its growth is the probe's, not the game's.
        hunt.Simulation.Trace.EnsureCapacity(hunt.Simulation.Trace.Count + 50_000);
        var frames = new List<long>();
        bool phases = args.Length > 3 && args[3] == "phases";
        PhaseProbe? phase = null;
        var split = new List<(long A, long B)>();
        for (int f = 0; f < 1800; f++)
        {
            // The probe object can be destroyed during the hunt, so a new one is made when needed.
            // This happens before the counters are read, which keeps its creation out of the
            // frame's bytes.
            if (phases && (phase is null || phase.IsDestroyed))
                phase = hunt.Simulation.InFrame(() => new GameObject("AllocProbe").AddComponent<PhaseProbe>());
            // The probe's sums only grow, so the frame's share is the difference across the step.
            // A new probe starts from zero, which is why these are read after it is replaced.
            // Without "phases" both shares are 0.
            long a0 = phase?.UpdateToLate ?? 0, b0 = phase?.LateToUpdate ?? 0;
            long before = GC.GetAllocatedBytesForCurrentThread();
            hunt.Step(1);
            frames.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            split.Add(((phase?.UpdateToLate ?? 0) - a0, (phase?.LateToUpdate ?? 0) - b0));
        }
        _split = split;
        // Sorting makes a copy, because ByEvents needs the frames in time order to match them by
        // index. The median of 1800 is taken at index 900, the upper of the middle two.
        var sorted = frames.OrderBy(x => x).ToList();
        if (args.Length > 2 && args[2] == "events") ByEvents(hunt, frames);
        Console.WriteLine($"hunt stage {stage}: zero-byte frames {frames.Count(x => x == 0)} of 1800, median {sorted[900]} B, total {frames.Sum() / 1024} KB a minute");
        return 0;
    }

    /// <summary>
    /// Handed from HuntMinute to ByEvents, so it must be set before that call; entry i belongs to
    /// the same frame as frames[i].
    /// </summary>
    private static List<(long A, long B)>? _split;

    /// <summary>The minute's bytes by what happened in each frame (its set of stage events).</summary>
    private static void ByEvents(Hunt hunt, List<long> frames)
    {
        // The frame number of frames[0], counted back from the last frame: at frame 2400 with 1800
        // measured, it is 601. It holds only if the measured frames have consecutive numbers.
        int first = hunt.Simulation.World.Time.FrameCount - frames.Count + 1;
        var kinds = new Dictionary<int, SortedSet<string>>();
        foreach (var e in hunt.Simulation.Trace)
        {
            // A sorted set gives the same key whatever order the events came in, and repeated
            // kinds count once.
            if (!kinds.TryGetValue(e.Frame, out var set)) kinds[e.Frame] = set = new SortedSet<string>();
            set.Add(e.Kind.ToString());
        }
        var rows = new Dictionary<string, (int Frames, long Bytes, long Max, long A, long B)>();
        long hunting = 0, change = 0, changeMax = 0, steadyHunt = 0;
        bool loading = false;
        // The scene change: from the reload to the end of the level's rebuild, which runs three frames
        // after the Build event (the old dungeon goes, the new one is built, its monsters are loaded).
        int changing = -1, steadyFrames = 0, steadyZero = 0;
        var quietAllocating = new List<string>();
        for (int i = 0; i < frames.Count; i++)
        {
            string key = kinds.TryGetValue(first + i, out var set) ? string.Join("+", set) : "(none)";
            // The flag is set before the sum and cleared after it, so both the reload frame and
            // the build frame stay out of the hunting total.
            if (set?.Contains("SceneReload") == true) loading = true;
            if (!loading) hunting += frames[i];
            if (set?.Contains("Build") == true) loading = false;
            // The last frame index of the change: -1 before any, int.MaxValue while a reload waits
            // for its build. With a reload at 100 and a build at 104 it becomes 107, so frames 100
            // to 107 count as the change and 108 is steady again. A build without a reload before
            // it leaves it alone.
            if (set?.Contains("SceneReload") == true) changing = int.MaxValue;
            if (set?.Contains("Build") == true && changing == int.MaxValue) changing = i + 3;
            if (changing >= i)
            {
                change += frames[i];
                changeMax = Math.Max(changeMax, frames[i]);
            }
            else
            {
                steadyHunt += frames[i];
                if (set is null)
                {
                    steadyFrames++;
                    if (frames[i] == 0) steadyZero++;
                    else quietAllocating.Add($"{first + i}:{frames[i]}");
                }
            }
            var r = rows.GetValueOrDefault(key);
            var (a, b) = _split is { } sp ? sp[i] : (0, 0);
            rows[key] = (r.Frames + 1, r.Bytes + frames[i], Math.Max(r.Max, frames[i]), r.A + a, r.B + b);
        }
        foreach (var (k, r) in rows.OrderByDescending(r => r.Value.Bytes))
            Console.WriteLine($"  {k,-30} {r.Frames,5} frames {r.Bytes / 1024,7} KB  avg {r.Bytes / r.Frames,7} B  max {r.Max,8} B" +
                (_split is null ? "" : $"  (updates to late {r.A / r.Frames} B, late to updates {r.B / r.Frames} B)"));
        // ALLOC_LIST picks the frames whose key matches exactly, such as "(none)". Those with at
        // least ALLOC_AT bytes are printed with frame number and split, the others as bytes alone.
        if (Environment.GetEnvironmentVariable("ALLOC_LIST") is { } which)
            for (int i = 0; i < frames.Count; i++)
                if ((kinds.TryGetValue(first + i, out var set) ? string.Join("+", set) : "(none)") == which)
                    Console.Write(Environment.GetEnvironmentVariable("ALLOC_AT") is { } min && frames[i] >= long.Parse(min)
                        ? $"{first + i}:{frames[i]}{(_split is { } sp ? $"({sp[i].A}/{sp[i].B})" : "")} " : $"{frames[i]} ");
        Console.WriteLine();
        Console.WriteLine($"  without the frames from a scene reload to the new scene's build: {hunting / 1024} KB");
        Console.WriteLine($"  without the scene change (reload to the level's rebuild): {steadyHunt / 1024} KB ({steadyHunt} B); the change {change / 1024} KB, its largest frame {changeMax} B; " +
            $"frames without an event outside it at 0 B: {steadyZero} of {steadyFrames}");
        Console.WriteLine($"  frames without an event outside it that allocate (frame:bytes): {string.Join(" ", quietAllocating)}");
    }
}

internal static partial class AllocationProbeEvents { }

/// <summary>
/// Splits a frame's allocations at the points where its own two callbacks run. What other
/// components allocate in Update after this one therefore counts towards UpdateToLate.
/// </summary>
internal sealed class PhaseProbe : Component
{
    public long UpdateToLate, LateToUpdate;
    /// <summary>
    /// The starting values mark that no reading exists yet, so the first callback does not add a
    /// span with no beginning.
    /// </summary>
    private long _atUpdate, _atLate = -1;

    protected internal override void Update()
    {
        _atUpdate = GC.GetAllocatedBytesForCurrentThread();
        if (_atLate >= 0) LateToUpdate += _atUpdate - _atLate;
    }

    /// <summary>
    /// Closes the span opened by this frame's Update and opens the one that the next frame's Update
    /// closes. That second span also takes in what the thread allocates between two steps, so the
    /// two need not add up to a step's bytes.
    /// </summary>
    protected internal override void LateUpdate()
    {
        _atLate = GC.GetAllocatedBytesForCurrentThread();
        if (_atUpdate > 0) UpdateToLate += _atLate - _atUpdate;
    }
}

/// <summary>Frames of the crowd benchmark in a loop, for an outside profiler: "crowd monsters frames [cellsFrom]".</summary>
public static class CrowdProbe
{
    public static int Run(string[] args)
    {
        var crowd = new CrowdBenchmarks { Monsters = int.Parse(args[1]) };
        crowd.Setup();
        // A third number sets from how many agents separation sorts them into cells (to compare the two ways).
        if (args.Length > 3) crowd.Simulation.Host.World.Navigation().CellsFrom = int.Parse(args[3]);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        int frames = int.Parse(args[2]);
        for (int i = 0; i < frames; i++) crowd.QuietFrame();
        // Milliseconds times 1000 over frames gives microseconds: 120 ms for 600 frames prints
        // 200.0.
        Console.WriteLine($"{watch.Elapsed.TotalMilliseconds * 1000 / frames:F1} us a frame");
        return 0;
    }
}

/// <summary>Fire cycles of the worst-frame benchmark (every skill fires and lands) in a loop, for an outside profiler.</summary>
public static class FireProbe
{
    /// <summary>
    /// The clock covers the first cycles too, so with few cycles JIT compiling weighs on the mean.
    /// </summary>
    public static int Run(string[] args)
    {
        var worst = new WorstFrameBenchmarks { Stage = args.Length > 1 ? int.Parse(args[1]) : 1 };
        worst.Setup();
        int cycles = args.Length > 2 ? int.Parse(args[2]) : 2000;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < cycles; i++) worst.FireCycle();
        Console.WriteLine($"{watch.Elapsed.TotalMilliseconds * 1000 / cycles:F1} us a cycle of 10 frames");
        worst.Cleanup();
        return 0;
    }
}
