/*
 * Measures the bytes allocated when monsters are cloned from their templates and when a destroyed
 * clone is turned back into a new object. CloneCost clones each template twice and counts the
 * second clone, then the frame that follows. ReviveCost destroys a clone, lets two frames pass,
 * calls ObjectCloner.Revive on it directly and wakes its components one by one, so that each part
 * has its own figure. World changes are made inside InFrame, and Host.Step between them lets the
 * destroyed objects be processed.
 */
using IdleHero.Benchmarks.Combat;
using IdleHero.Engine;

namespace IdleHero.Benchmarks.Trace;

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
                // A first clone, made and destroyed unmeasured, takes the template's one-time
                // costs out of the figure below.
                var warm = world.Instantiate(t, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
                world.Destroy(warm);
                long before = GC.GetAllocatedBytesForCurrentThread();
                var clone = world.Instantiate(t, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
                // The counter is read before the objects and components are counted, because those
                // queries allocate arrays of their own.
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
        // This frame follows the destruction of both clones of each template, the warming one and
        // the measured one.
        long b2 = GC.GetAllocatedBytesForCurrentThread();
        sim.Host.Step();
        Console.WriteLine($"frame freeing them: {GC.GetAllocatedBytesForCurrentThread() - b2} B");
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
        // A third argument picks an effect template by name instead of the first monster template,
        // with underscores for spaces: "Level_Up" looks for "Level Up". First throws if no name
        // matches.
        var template = args.Length > 2
            ? IdleHero.Game.Content.EffectTemplates.All.Templates().First(t => t.Name == args[2].Replace('_', ' '))
            : sim.Controller.mobTemplates.First(t => t is not null)!;
        for (int round = 0; round < 3; round++)
        {
            var old = sim.InFrame(() => world.Instantiate(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity));
            sim.InFrame(() => { world.Destroy(old); return 0; });
            // Destroying and reviving are kept two frames apart, so that the world has dealt with
            // the destroyed object before it is used again.
            sim.Host.Step(2);
            sim.InFrame(() =>
            {
                var scene = world.ActiveScene!;
                long t0 = GC.GetAllocatedBytesForCurrentThread();
                // Called directly rather than through Instantiate, so that restoring the fields is
                // counted apart from waking the components.
                var go = ObjectCloner.Revive(template, old, scene, world);
                long t1 = GC.GetAllocatedBytesForCurrentThread();
                Console.WriteLine($"revive fields: {t1 - t0} B");
                // In the first round only, lists the fields that hold a collection, string builder
                // or delegate, the kinds of values that can make a revival allocate. The walk
                // climbs from the concrete class to just below Component and takes declared fields
                // at each level, because reflection does not return a base class's private fields
                // from the derived type.
                if (round == 0)
                    foreach (var c in go.GetComponentsInChildren<Component>(true))
                        for (var t = c.GetType(); t != typeof(Component); t = t.BaseType!)
                            foreach (var f in t.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly))
                                if (f.GetValue(c) is { } v && (v is System.Collections.ICollection || v is System.Text.StringBuilder || v is Delegate))
                                    Console.WriteLine($"    {c.GetType().Name}.{f.Name}: {v.GetType().Name}");
                Wake(world, go, "");
                // The steps below need a monster's KvtEnemyControl, so a round with a named effect
                // ends here, and the check after this frame skips the whole spawn too.
                if (args.Length > 2) return 0;
                var ui = sim.Controller;
                var e = go.GetComponent<IdleHero.Game.Combat.KvtEnemyControl>()!;
                // Each line repeats one part of a spawn on the woken monster. The parts run in
                // order on the same object, so later ones see what earlier ones changed.
                void M(string n, Action a) => Console.WriteLine($"  {n}: {Allocated.By(a)} B");
                M("sample nav", () => ui.SampleNavMeshPosition(new System.Numerics.Vector3(3, 0, 3)));
                M("name", () => string.Format("enemy_{0:000}", 12));
                M("level", () => IdleHero.Game.State.Balance.GetMonsterLevel(0));
                M("details", () => e.SetMobDetails(0));
                M("unit", () => new IdleHero.Game.Combat.EnemyUnit { monsterObject = go }.BindComponents());
                M("tag", () => go.CompareTag(IdleHero.Game.State.QvConst.TagEnemy));
                M("set parent", () => go.Transform.SetParent(ui.enemyPool!.Transform));
                return 0;
            });
            if (args.Length > 2) continue;
            // A whole spawn through the scene, with a freed monster of each kind waiting.
            var spawned = sim.InFrame(() =>
            {
                var list = new List<GameObject>();
                foreach (var t in sim.Controller.mobTemplates) if (t is not null) list.Add(world.Instantiate(t, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity));
                return list;
            });
            // Destroyed in a later frame than they were made, then left for two frames, so that
            // one clone of each template is waiting when the spawn runs.
            sim.InFrame(() => { foreach (var g in spawned) world.Destroy(g); return 0; });
            sim.Host.Step(2);
            sim.InFrame(() =>
            {
                var ui = sim.Controller;
                long b = GC.GetAllocatedBytesForCurrentThread();
                // Clears the live count first, so that monsters already on the field do not count
                // against this spawn.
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

    /// <summary>
    /// Wakes the object's components first and then its children, depth first, printing only
    /// components that allocated. The lists are copied because waking may change them, and the copy
    /// is made before the counter is read, so it is not charged to a component.
    /// </summary>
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
