/*
 * Times the worst-frame benchmark in cycles of ten frames: one that fires the skills, one in which
 * they land, seven that settle and a last one. Run sets up the benchmark and, by its fifth
 * argument, may first print the contacts of one cycle or hand over to Phases, Texts or Particles,
 * which measure the same scene in other ways. The probes reach private fields of the engine by
 * name through reflection, so renaming such a field breaks them at run time and not at compile
 * time.
 */
using System.Diagnostics;
using IdleHero.Benchmarks.Combat;
using IdleHero.Engine;

namespace IdleHero.Benchmarks.Trace;

/// <summary>
/// The fire cycle of the worst-frame benchmark frame by frame: "fireframes [stage] [cycles] [rounds]".
/// Times the frame in which every skill fires, the one in which they land, the eight settling frames
/// and a quiet frame after them, each on its own, and prints the median and spread of each per round.
/// </summary>
public static class FireFrames
{
    public static int Run(string[] args)
    {
        int stage = args.Length > 1 ? int.Parse(args[1]) : 1;
        int cycles = args.Length > 2 ? int.Parse(args[2]) : 400;
        int rounds = args.Length > 3 ? int.Parse(args[3]) : 5;
        var worst = new WorstFrameBenchmarks { Stage = stage };
        worst.Setup();
        var host = worst.Simulation.Host;
        // One slot per cycle, overwritten in each round; Summary is printed before the next round
        // starts.
        var fire = new double[cycles];
        var land = new double[cycles];
        var settle = new double[cycles];
        var quiet = new double[cycles];
        // For a profiler that records the monotonic clock: the start and end of each fire and land frame.
        using var marks = Environment.GetEnvironmentVariable("FIRE_MARKS") is { } file ? new StreamWriter(file) : null;
        // Unlike the three modes below, this one returns here and the normal timing follows.
        if (args.Length > 4 && args[4] == "contacts") Contacts(worst);
        if (args.Length > 4 && args[4] == "phases") return Phases(worst, cycles, rounds);
        if (args.Length > 4 && args[4] == "texts") return Texts(worst, rounds);
        if (args.Length > 4 && args[4] == "particles") return Particles(worst, cycles);
        for (int round = 0; round < rounds; round++)
        {
            for (int i = 0; i < cycles; i++)
            {
                // The request is made before the clock is read, so that only the frame acting on
                // it is timed.
                worst.RequestFiring();
                long t0 = Stopwatch.GetTimestamp();
                host.Step();
                long t1 = Stopwatch.GetTimestamp();
                host.Step();
                long t2 = Stopwatch.GetTimestamp();
                // Seven frames are timed as one stretch and divided by 7 below, so a single slow
                // one among them is averaged out.
                host.Step(7);
                long t3 = Stopwatch.GetTimestamp();
                host.Step();
                long t4 = Stopwatch.GetTimestamp();
                // Written after the last timestamp, so that the file output falls outside the
                // timed frames. The marks are raw Stopwatch ticks: fire start, fire end, which is
                // also land start, and land end.
                marks?.WriteLine($"{t0} {t1} {t2}");
                fire[i] = Us(t1 - t0);
                land[i] = Us(t2 - t1);
                settle[i] = Us(t3 - t2) / 7;
                quiet[i] = Us(t4 - t3);
            }
            Console.WriteLine($"stage {stage} round {round}: fire {Summary(fire)}  land {Summary(land)}  settling {Summary(settle)}  tenth {Summary(quiet)}");
        }
        worst.Cleanup();
        return 0;
    }

    /// <summary>Colliders and touching pairs after each frame of one cycle, and the triggers by object name.</summary>
    private static void Contacts(WorstFrameBenchmarks worst)
    {
        var world = worst.Simulation.World;
        var physics = world.Physics();
        // The physics system's private list of pairs, read after each step. Its element type is
        // not named here, so the count below is taken through reflection as well.
        var prev = typeof(IdleHero.Engine.PhysicsSystem).GetField("_previous", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        worst.RequestFiring();
        worst.Simulation.Recording = true;
        for (int f = 0; f < 10; f++)
        {
            // Emptied before each step, so that the event counts belong to one frame.
            worst.Simulation.Trace.Clear();
            worst.Simulation.Host.Step();
            Console.WriteLine("  events: " + string.Join(", ", worst.Simulation.Trace.GroupBy(e => e.Kind).Select(g => $"{g.Key} {g.Count()}")));
            var list = prev.GetValue(physics)!;
            int pairs = (int)list.GetType().GetProperty("Count")!.GetValue(list)!;
            var cs = physics.Colliders;
            var byName = cs.Where(c => c.IsLiveCollider && c.IsTrigger).GroupBy(c => c.GameObject.Name).Select(g => $"{g.Key}x{g.Count()}");
            var sims = (List<IdleHero.Engine.Effects.ParticleSystem>)typeof(IdleHero.Engine.Effects.ParticleSimulation).GetField("_systems", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(IdleHero.Engine.Effects.ParticleSimulation.Of(world))!;
            // The total covers all the systems, while the list names only those with more than 20
            // particles.
            Console.WriteLine($"  particles {sims.Sum(p => p.ParticleCount)} in {sims.Count} systems: " + string.Join(",", sims.Where(p => p.ParticleCount > 20).Select(p => $"{p.GameObject.Name}/{p.Space}:{p.ParticleCount}")));
            if (f == 9) worst.Simulation.Recording = false;
            // The second frame is the one in which the skills land; only then are the pools
            // listed, with how many of their instances are out.
            if (f == 1)
                foreach (var pool in world.FindObjectsOfType<IdleHero.Game.State.MyObjectPool>(includeInactive: true))
                    Console.WriteLine($"  pool {pool.Name}: {pool.instances.Count} instances, {pool.instances.Count(x => x.GameObject.ActiveSelf)} out");
            Console.WriteLine($"frame {f + 1}: colliders {cs.Count} live {cs.Count(c => c.IsLiveCollider)} pairs {pairs} triggers: {string.Join(",", byName)}");
        }
    }

    /// <summary>The fire and land frames split at the world's systems, the last round's cycles.</summary>
    private static int Phases(WorstFrameBenchmarks worst, int cycles, int rounds)
    {
        // Only the last round is recorded, and the earlier ones warm the code: with 5 rounds of
        // 400 cycles, 1600 cycles run unrecorded and 400 are kept. Fire and land frames go to
        // separate recorders, and the eight frames after them complete the same cycle of ten.
        var host = worst.Simulation.Host;
        var fire = new FramePhases(worst.Simulation.World);
        var land = new FramePhases(worst.Simulation.World);
        for (int round = 0; round < rounds; round++)
        {
            bool keep = round == rounds - 1;
            for (int i = 0; i < cycles; i++)
            {
                worst.RequestFiring();
                if (keep) fire.Frame(() => host.Step()); else host.Step();
                if (keep) land.Frame(() => host.Step()); else host.Step();
                host.Step(8);
            }
        }
        fire.Print("fire frame");
        land.Print("land frame");
        worst.Cleanup();
        return 0;
    }

    /// <summary>143 floating texts shown in one frame, as many as the land frame shows, timed in parts.</summary>
    private static int Texts(WorstFrameBenchmarks worst, int rounds)
    {
        var sim = worst.Simulation;
        var jyn = IdleHero.Game.State.Singleton<IdleHero.Game.Combat.JYN>.Instance!;
        // The texts are dealt out over these monsters in turn: with 10 of them, text 13 goes to
        // index 3. At least one is needed, since the index is taken modulo the length.
        var mobs = sim.Controller.dicEnemies.Values.Select(u => u.monsterObject).Where(m => m is not null).Select(m => m!.Transform).ToArray();
        var template = jyn.floatingTextTemplate!;
        for (int round = 0; round < rounds; round++)
        {
            double whole = sim.InFrame(() =>
            {
                long t0 = Stopwatch.GetTimestamp();
                for (int i = 0; i < 143; i++) jyn.ShowFloatingText(mobs[i % mobs.Length].Parent, mobs[i % mobs.Length], "1.23K", 1, 5);
                return Us(Stopwatch.GetTimestamp() - t0) / 143;
            });
            // Thirty frames let the texts run on before the next batch, so that the two
            // measurements do not pile up.
            sim.Host.Step(30);
            // Repeats the batch with the spawn call alone, on the same monsters. Subtracting this
            // from the figure above leaves what the rest of ShowFloatingText costs. Both are means
            // over 143 texts.
            double spawn = sim.InFrame(() =>
            {
                long t0 = Stopwatch.GetTimestamp();
                for (int i = 0; i < 143; i++) IdleHero.Game.State.GameObjectUtil.SpawnParented(template, mobs[i % mobs.Length].Position, System.Numerics.Quaternion.Identity, mobs[i % mobs.Length]);
                return Us(Stopwatch.GetTimestamp() - t0) / 143;
            });
            sim.Host.Step(30);
            Console.WriteLine($"a text {whole:F3} us, its spawn alone {spawn:F3} us");
        }
        return 0;
    }

    /// <summary>Each particle system's simulation in the fire frame, timed one by one in the simulation's order.</summary>
    private static int Particles(WorstFrameBenchmarks worst, int cycles)
    {
        var world = worst.Simulation.World;
        var sim = IdleHero.Engine.Effects.ParticleSimulation.Of(world);
        var flags = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance;
        // This is the simulation's own list and not a copy, so systems that come or go during the
        // run are seen by the loop below.
        var systems = (List<IdleHero.Engine.Effects.ParticleSystem>)typeof(IdleHero.Engine.Effects.ParticleSimulation).GetField("_systems", flags)!.GetValue(sim)!;
        var random = typeof(IdleHero.Engine.Effects.ParticleSimulation).GetProperty("Random", flags)!.GetValue(sim)!;
        var simulate = typeof(IdleHero.Engine.Effects.ParticleSystem).GetMethod("Simulate", flags)!;
        var lists = (List<IFrameSystem>[])typeof(World).GetField("_systems", flags)!.GetValue(world)!;
        var tweens = lists[(int)FramePhase.Tweens];
        int at = tweens.IndexOf(sim);
        var timed = new Dictionary<string, List<double>>();
        // Shared with the closure below, which reads it while the frame runs: each frame is
        // simulated, but only those with the flag set are recorded.
        bool keep = false;
        tweens[at] = new Timed(w =>
        {
            float dt = w.Time.DeltaTime;
            // The count is read again on each turn, so a system added during the loop is still
            // simulated in this frame.
            for (int i = 0; i < systems.Count; i++)
            {
                if (systems[i].IsDestroyed) continue;
                int before = systems[i].ParticleCount;
                long t0 = Stopwatch.GetTimestamp();
                // Called through reflection because the method is not public. The time includes
                // that overhead, which weighs most on systems with little to do.
                simulate.Invoke(systems[i], [dt, random]);
                double us = Us(Stopwatch.GetTimestamp() - t0);
                if (!keep) continue;
                // The index keeps systems with the same name apart.
                string key = $"{i}:{systems[i].GameObject.Name}";
                if (!timed.TryGetValue(key, out var l)) timed[key] = l = new List<double>();
                l.Add(us);
                // A second series holds the net change in particles over the step, births less
                // deaths: from 12 to 20 is recorded as 8, and the value can be negative.
                if (!timed.TryGetValue(key + " spawned", out var c)) timed[key + " spawned"] = c = new List<double>();
                c.Add(systems[i].ParticleCount - before);
            }
        });
        var host = worst.Simulation.Host;
        for (int i = 0; i < cycles; i++)
        {
            worst.RequestFiring();
            // The first half of the cycles warms up; with 400, cycles 200 to 399 are recorded, and
            // of each only the fire frame.
            keep = i >= cycles / 2;
            host.Step();
            keep = false;
            host.Step(9);
        }
        foreach (var (k, l) in timed) { l.Sort(); Console.WriteLine($"  {k,-30} median {l[l.Count / 2],7:F2}  mean {l.Average(),7:F2}"); }
        return 0;
    }

    /// <summary>
    /// Puts a delegate into the world's list of frame systems, so that Particles can run its own
    /// loop in place of the simulation. It reports the tween phase, matching the list it is placed
    /// in.
    /// </summary>
    private sealed class Timed(Action<World> run) : IFrameSystem
    {
        public FramePhase Phase => FramePhase.Tweens;
        public void Run(World world) => run(world);
    }

    /// <summary>
    /// Stopwatch ticks to microseconds: at a frequency of 10,000,000 a second, 25 ticks are 2.5.
    /// </summary>
    private static double Us(long ticks) => ticks * 1e6 / Stopwatch.Frequency;

    /// <summary>
    /// Gives the median with the 10th and 90th percentiles in brackets, taken from a sorted copy:
    /// for 400 values, indices 200, 40 and 360. It needs at least one value, and leaves the
    /// caller's array in cycle order.
    /// </summary>
    private static string Summary(double[] values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return $"{sorted[sorted.Length / 2],6:F1} us ({sorted[sorted.Length / 10]:F1}-{sorted[sorted.Length * 9 / 10]:F1})";
    }
}
