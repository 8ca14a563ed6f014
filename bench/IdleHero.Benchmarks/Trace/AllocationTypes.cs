using System.Diagnostics.Tracing;
using IdleHero.Benchmarks.Combat;

namespace IdleHero.Benchmarks.Trace;

/// <summary>
/// Which types a hunt allocates: the runtime reports one sampled allocation about every 100 KB
/// (its type and the bytes since the last report), counted here by type.
/// "alloctypes [stage] [minutes]".
/// </summary>
public static class AllocationTypes
{
    public static int Run(string[] args)
    {
        int stage = args.Length > 1 ? int.Parse(args[1]) : 10;
        int minutes = args.Length > 2 ? int.Parse(args[2]) : 5;
        using var hunt = new Hunt(stage, stage);
        hunt.Step(600);
        using var listener = new TickListener();
        long before = GC.GetAllocatedBytesForCurrentThread();
        hunt.Step(1800 * minutes);
        long total = GC.GetAllocatedBytesForCurrentThread() - before;
        Thread.Sleep(1500);
        var rows = listener.Snapshot();
        long sampled = rows.Sum(r => r.Value);
        Console.WriteLine($"stage {stage}: {total / 1024 / minutes} KB a minute; sampled {sampled / 1024 / minutes} KB a minute");
        foreach (var (type, bytes) in rows.OrderByDescending(r => r.Value).Take(40))
            Console.WriteLine($"  {bytes * 100.0 / Math.Max(1, sampled),5:F1} %  {type}");
        return 0;
    }

    private sealed class TickListener : EventListener
    {
        private readonly Dictionary<string, long> _bytes = new();

        public Dictionary<string, long> Snapshot() { lock (_bytes) return new(_bytes); }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
            int t = e.PayloadNames!.IndexOf("TypeName"), a = e.PayloadNames.IndexOf("AllocationAmount64");
            if (a < 0) a = e.PayloadNames.IndexOf("AllocationAmount");
            string type = t >= 0 ? e.Payload[t]?.ToString() ?? "?" : "?";
            long bytes = a >= 0 ? Convert.ToInt64(e.Payload[a]) : 100_000;
            lock (_bytes) _bytes[type] = _bytes.GetValueOrDefault(type) + bytes;
        }
    }
}

/// <summary>What one clone of each monster template and its hit-point bar cost: "clonecost [stage]".</summary>
public static class CloneCost
{
    public static int Run(string[] args)
    {
        int stage = args.Length > 1 ? int.Parse(args[1]) : 10;
        using var hunt = new Hunt(stage, stage);
        hunt.Step(300);
        var sim = hunt.Simulation;
        sim.InFrame(() =>
        {
            var ui = sim.Controller;
            foreach (var t in ui.mobTemplates)
            {
                if (t is null) continue;
                var world = sim.World;
                var warm = world.Instantiate(t, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
                world.Destroy(warm);
                long before = GC.GetAllocatedBytesForCurrentThread();
                var clone = world.Instantiate(t, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                int objects = clone.GetComponentsInChildren<IdleHero.Engine.Transform>(true).Length;
                int comps = 0;
                foreach (var tr in clone.GetComponentsInChildren<IdleHero.Engine.Transform>(true)) comps += tr.GameObject.GetComponents<IdleHero.Engine.Component>().Length;
                before = GC.GetAllocatedBytesForCurrentThread();
                world.Destroy(clone);
                Console.WriteLine($"{t.Name}: {bytes} B, {objects} objects, {comps} components");
            }
            return 0;
        });
        long b2 = GC.GetAllocatedBytesForCurrentThread();
        sim.Host.Step();
        Console.WriteLine($"frame freeing them: {GC.GetAllocatedBytesForCurrentThread() - b2} B");
        return 0;
    }
}

/// <summary>Bytes of single steps of the fight, each run inside a frame: "opcost [stage]".</summary>
public static class OperationCost
{
    public static int Run(string[] args)
    {
        int stage = args.Length > 1 ? int.Parse(args[1]) : 10;
        using var hunt = new Hunt(stage, stage);
        hunt.Step(300);
        var sim = hunt.Simulation;
        void Measure(string name, Action action)
        {
            long bytes = sim.InFrame(() =>
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                action();
                return GC.GetAllocatedBytesForCurrentThread() - before;
            });
            long frame = GC.GetAllocatedBytesForCurrentThread();
            sim.Host.Step();
            Console.WriteLine($"{name,-40} {bytes,7} B   (next frame {GC.GetAllocatedBytesForCurrentThread() - frame} B)");
        }
        var ui = sim.Controller;
        IdleHero.Game.Combat.KvtEnemyControl Mob() => ui.dicEnemies.Values.Select(u => u.monsterObject?.GetComponent<IdleHero.Game.Combat.KvtEnemyControl>()).First(e => e is { IsDead: false })!;
        var r = sim.Record;
        for (int i = 0; i < 3; i++)
        {
            Measure("HitText", () => IdleHero.Game.Combat.KvtEnemyControl.HitText(r, 1, r.ATK_FINAL, false));
            Measure("HitText crit", () => IdleHero.Game.Combat.KvtEnemyControl.HitText(r, 2, r.ATK_FINAL, false));
            Measure("ShowFloatingText", () => { var m = Mob(); IdleHero.Game.State.Singleton<IdleHero.Game.Combat.JYN>.Instance!.ShowFloatingText(m.Transform.Parent, m.Transform, "123", 1, 5); });
            Measure("TakeDamage (no kill)", () => { var m = Mob(); m.MobHP = m.MobHPMax = System.Numerics.BigInteger.Pow(10, 40); m.TakeDamage(0, false); });
            Measure("Die", () => Mob().Die());
            Measure("  drop by normal", () => IdleHero.Game.State.Singleton<IdleHero.Game.Combat.JYN>.Instance!.CreateDropLootByNormal(Mob().Transform));
            Measure("  xp gain", () => ui.ProcessXPGain(IdleHero.Game.State.Balance.GetXpPerKill(r)));
            Measure("  xp per kill", () => IdleHero.Game.State.Balance.GetXpPerKill(r));
            Measure("  track kill", () => ui.TrackKillMob(0));
            Measure("  gold per kill", () => ui.AddGold(IdleHero.Game.State.Balance.GetGoldPerKill(r, r.CURRENT_STAGE), false));
            Measure("CreateMonstersAtWayPoint", () => { IdleHero.Game.State.QvConst.LiveMobCount = 0; ui.CreateMonstersAtWayPoint(); });
            Measure("QueueLootLine+show", () => { ui.QueueLootLine("Gold +12"); ui.BattleStep(); });
            Measure("BattleStep", () => ui.BattleStep());
            Measure("nothing", () => { });
        }
        return 0;
    }
}
