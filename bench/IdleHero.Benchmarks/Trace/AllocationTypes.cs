using IdleHero.Engine;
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

    internal sealed class TickListener : EventListener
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
            if (args.Length > 2) Measure("Die", () => Mob().Die());
            Measure("  drop by normal", () => IdleHero.Game.State.Singleton<IdleHero.Game.Combat.JYN>.Instance!.CreateDropLootByNormal(Mob().Transform));
            Measure("  xp gain", () => ui.ProcessXPGain(IdleHero.Game.State.Balance.GetXpPerKill(r)));
            Measure("  xp per kill", () => IdleHero.Game.State.Balance.GetXpPerKill(r));
            Measure("  track kill", () => ui.TrackKillMob(0));
            Measure("  gold per kill", () => ui.AddGold(IdleHero.Game.State.Balance.GetGoldPerKill(r, r.CURRENT_STAGE), false));
            Measure("CreateMonstersAtWayPoint", () => { IdleHero.Game.State.QvConst.LiveMobCount = 0; ui.CreateMonstersAtWayPoint(); });
            Measure("QueueLootLine+show", () => { ui.QueueLootLine("Gold +12"); ui.BattleStep(); });
            Measure("BattleStep", () => ui.BattleStep());
            Measure("nothing", () => { });
            for (int k = 0; k <= 6; k++)
            {
                int slot = k;
                Measure($"skill {slot}", () => IdleHero.Game.State.Singleton<IdleHero.Game.Combat.ScenePlaySkillBasic>.Instance?.AutoPress(slot));
            }
            Measure("gold pickup", () => ui.AddGold(IdleHero.Game.State.Balance.GetGoldPerKill(r, r.CURRENT_STAGE), false));
        }
        return 0;
    }
}

/// <summary>
/// One step of the fight repeated once a frame for many frames while the allocation samples are
/// counted by type: "oploop [stage] spawn|hit|kill [frames]".
/// </summary>
public static class OperationTypes
{
    public static int Run(string[] args)
    {
        int stage = args.Length > 1 ? int.Parse(args[1]) : 10;
        string op = args.Length > 2 ? args[2] : "spawn";
        int frames = args.Length > 3 ? int.Parse(args[3]) : 3000;
        using var hunt = new Hunt(stage, stage);
        hunt.Step(300);
        var sim = hunt.Simulation;
        var ui = sim.Controller;
        IdleHero.Game.Combat.KvtEnemyControl? Mob() => ui.dicEnemies.Values.Select(u => u.monsterObject?.GetComponent<IdleHero.Game.Combat.KvtEnemyControl>()).FirstOrDefault(e => e is { IsDead: false });
        Action step = op switch
        {
            "spawn" => () =>
            {
                if (ui.dicEnemies.Count > 20 && Mob() is { } m) { ui.dicEnemies.Remove(m.Name); sim.World.Destroy(m.GameObject); }
                IdleHero.Game.State.QvConst.LiveMobCount = 0;
                ui.CreateMonstersAtWayPoint();
            },
            "hit" => () => { if (Mob() is { } m) { m.MobHP = m.MobHPMax = 1_000_000_000; m.TakeDamage(0, false); } },
            "kill" => () => { IdleHero.Game.State.QvConst.LiveMobCount = 0; ui.CreateMonstersAtWayPoint(); Mob()?.Die(); },
            _ => throw new ArgumentException(op),
        };
        for (int i = 0; i < 200; i++) sim.InFrame(step);
        using var listener = new AllocationTypes.TickListener();
        long total = 0;
        for (int i = 0; i < frames; i++)
            total += sim.InFrame(() =>
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                step();
                return GC.GetAllocatedBytesForCurrentThread() - before;
            });
        Thread.Sleep(1500);
        var rows = listener.Snapshot();
        long sampled = rows.Sum(r => r.Value);
        Console.WriteLine($"{op} at stage {stage}: {total / frames} B a step");
        foreach (var (type, bytes) in rows.OrderByDescending(r => r.Value).Take(30))
            Console.WriteLine($"  {bytes * 100.0 / Math.Max(1, sampled),5:F1} %  {type}");
        return 0;
    }
}

/// <summary>What making a freed monster into a new one costs, step by step: "revivecost [stage]".</summary>
public static class ReviveCost
{
    public static int Run(string[] args)
    {
        int stage = args.Length > 1 ? int.Parse(args[1]) : 10;
        using var hunt = new Hunt(stage, stage);
        hunt.Step(300);
        var sim = hunt.Simulation;
        var world = sim.World;
        var template = sim.Controller.mobTemplates.First(t => t is not null)!;
        for (int round = 0; round < 3; round++)
        {
            var old = sim.InFrame(() => world.Instantiate(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity));
            sim.InFrame(() => { world.Destroy(old); return 0; });
            sim.Host.Step(2);
            sim.InFrame(() =>
            {
                var scene = world.ActiveScene!;
                long t0 = GC.GetAllocatedBytesForCurrentThread();
                var go = ObjectCloner.Revive(template, old, scene, world);
                long t1 = GC.GetAllocatedBytesForCurrentThread();
                Console.WriteLine($"revive fields: {t1 - t0} B");
                if (round == 0)
                    foreach (var c in go.GetComponentsInChildren<Component>(true))
                        for (var t = c.GetType(); t != typeof(Component); t = t.BaseType!)
                            foreach (var f in t.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly))
                                if (f.GetValue(c) is { } v && (v is System.Collections.ICollection || v is System.Text.StringBuilder || v is Delegate))
                                    Console.WriteLine($"    {c.GetType().Name}.{f.Name}: {v.GetType().Name}");
                Wake(world, go, "");
                var ui = sim.Controller;
                var e = go.GetComponent<IdleHero.Game.Combat.KvtEnemyControl>()!;
                void M(string n, Action a) { long b = GC.GetAllocatedBytesForCurrentThread(); a(); Console.WriteLine($"  {n}: {GC.GetAllocatedBytesForCurrentThread() - b} B"); }
                M("sample nav", () => ui.SampleNavMeshPosition(new System.Numerics.Vector3(3, 0, 3)));
                M("name", () => string.Format("enemy_{0:000}", 12));
                M("level", () => IdleHero.Game.State.Balance.GetMonsterLevel(0));
                M("details", () => e.SetMobDetails(0));
                M("unit", () => new IdleHero.Game.Combat.EnemyUnit { monsterObject = go }.BindComponents());
                M("tag", () => go.CompareTag(IdleHero.Game.State.QvConst.TagEnemy));
                M("set parent", () => go.Transform.SetParent(ui.enemyPool!.Transform));
                return 0;
            });
            // A whole spawn through the scene, with a freed monster of each kind waiting.
            var spawned = sim.InFrame(() =>
            {
                var list = new List<GameObject>();
                foreach (var t in sim.Controller.mobTemplates) if (t is not null) list.Add(world.Instantiate(t, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity));
                return list;
            });
            sim.InFrame(() => { foreach (var g in spawned) world.Destroy(g); return 0; });
            sim.Host.Step(2);
            sim.InFrame(() =>
            {
                var ui = sim.Controller;
                long b = GC.GetAllocatedBytesForCurrentThread();
                IdleHero.Game.State.QvConst.LiveMobCount = 0;
                ui.CreateMonstersAtWayPoint();
                Console.WriteLine($"  whole spawn: {GC.GetAllocatedBytesForCurrentThread() - b} B");
                return 0;
            });
            long f0 = GC.GetAllocatedBytesForCurrentThread();
            sim.Host.Step();
            Console.WriteLine($"  frame after: {GC.GetAllocatedBytesForCurrentThread() - f0} B");
        }
        return 0;
    }

    private static void Wake(World world, GameObject go, string indent)
    {
        foreach (var c in go.Components.ToArray())
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            world.Wake(c);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0) Console.WriteLine($"  {indent}{go.Name}/{c.GetType().Name}: {bytes} B");
        }
        foreach (var child in go.Transform.ChildList.ToArray()) Wake(world, child.GameObject, indent + " ");
    }
}

/// <summary>What a hit and a kill of a normal monster cost, in parts, in a warmed hunt: "killcost [stage]".</summary>
public static class KillCost
{
    public static int Run(string[] args)
    {
        int stage = args.Length > 1 ? int.Parse(args[1]) : 30;
        using var hunt = new Hunt(stage, stage);
        hunt.Step(900);
        var sim = hunt.Simulation;
        for (int round = 0; round < 4; round++)
        {
            sim.InFrame(() =>
            {
                var ui = sim.Controller;
                var r = sim.Record;
                var e = ui.dicEnemies.Values.Select(u => u.monsterObject?.GetComponent<IdleHero.Game.Combat.KvtEnemyControl>()).FirstOrDefault(x => x is { IsDead: false, mobKind: 0 });
                if (e is null) return 0;
                void M(string n, Action a) { long b = GC.GetAllocatedBytesForCurrentThread(); a(); Console.Write($"{n} {GC.GetAllocatedBytesForCurrentThread() - b} B; "); }
                var hp = e.MobHP;
                e.MobHP = e.MobHPMax * 1000;
                M("hit (no kill)", () => e.TakeDamage(0, false));
                M("hit text", () => IdleHero.Game.Combat.KvtEnemyControl.HitText(r, 1, r.ATK_FINAL, false));
                M("floating text", () => IdleHero.Game.State.Singleton<IdleHero.Game.Combat.JYN>.Instance!.ShowFloatingText(e.Transform.Parent, e.Transform, "12", 1, 5));
                e.MobHP = hp;
                M("hit", () => e.TakeDamage(0, false));
                M("drop", () => IdleHero.Game.State.Singleton<IdleHero.Game.Combat.JYN>.Instance!.CreateDropLootByNormal(e.Transform));
                M("track", () => ui.TrackKillMob(0));
                M("xp", () => ui.ProcessXPGain(IdleHero.Game.State.Balance.GetXpPerKill(r)));
                M("gold", () => ui.AddGold(IdleHero.Game.State.Balance.GetGoldPerKill(r, r.CURRENT_STAGE), false));
                e.MobHP = 1;
                M("kill", () => e.TakeDamage(0, false));
                Console.WriteLine();
                return 0;
            });
            sim.Host.Step(20);
        }
        return 0;
    }
}
