/*
 * Four commands that print how many bytes single steps of the fight allocate: assorted operations,
 * a hit and a kill, skill casts, and a level-up. Each warms a hunt through Allocated.WarmHunt,
 * runs its steps inside sim.InFrame and reads the thread's allocation counter around each one.
 * Frames are stepped between measurements, and some of those are counted too, to show costs that
 * come after the call. The steps really act on the hunt, giving gold, experience and damage, so
 * each round starts from the state the last one left.
 */
using IdleHero.Benchmarks.Combat;
using IdleHero.Engine;

namespace IdleHero.Benchmarks.Trace;

/// <summary>Bytes of single steps of the fight, each run inside a frame: "opcost [stage]".</summary>
public static class OperationCost
{
    public static int Run(string[] args)
    {
        using var hunt = Allocated.WarmHunt(args, 10, 300);
        var sim = hunt.Simulation;
        // Counts the action inside a frame and then one whole frame after it, so that work the
        // action puts off shows up in the same row.
        void Measure(string name, Action action)
        {
            long bytes = sim.InFrame(() => Allocated.By(action));
            long frame = Allocated.By(() => sim.Host.Step());
            Console.WriteLine($"{name,-40} {bytes,7} B   (next frame {frame} B)");
        }
        var ui = sim.Controller;
        // Finds a living monster afresh each time, as earlier rows may have killed the last one;
        // First throws if none is left. The query runs inside the measured action, so rows that
        // call it include its own bytes.
        IdleHero.Game.Combat.KvtEnemyControl Mob() => ui.dicEnemies.Values.Select(u => u.monsterObject?.GetComponent<IdleHero.Game.Combat.KvtEnemyControl>()).First(e => e is { IsDead: false })!;
        var r = sim.Record;
        // Three passes over the same list let one-time costs of the first pass be told from those
        // that recur.
        for (int i = 0; i < 3; i++)
        {
            Measure("HitText", () => IdleHero.Game.Combat.KvtEnemyControl.HitText(r, 1, r.ATK_FINAL, false));
            Measure("HitText crit", () => IdleHero.Game.Combat.KvtEnemyControl.HitText(r, 2, r.ATK_FINAL, false));
            Measure("ShowFloatingText", () => { var m = Mob(); IdleHero.Game.State.Singleton<IdleHero.Game.Combat.JYN>.Instance!.ShowFloatingText(m.Transform.Parent, m.Transform, "123", 1, 5); });
            // Sets both current and maximum hit points to 10^40 before the hit, so that the row
            // shows a blow the monster survives.
            Measure("TakeDamage (no kill)", () => { var m = Mob(); m.MobHP = m.MobHPMax = System.Numerics.BigInteger.Pow(10, 40); m.TakeDamage(0, false); });
            // Any third argument adds this row.
            if (args.Length > 2) Measure("Die", () => Mob().Die());
            Measure("  drop by normal", () => IdleHero.Game.State.Singleton<IdleHero.Game.Combat.JYN>.Instance!.CreateDropLootByNormal(Mob().Transform));
            Measure("  xp gain", () => ui.ProcessXPGain(IdleHero.Game.State.Balance.GetXpPerKill(r)));
            Measure("  xp per kill", () => IdleHero.Game.State.Balance.GetXpPerKill(r));
            Measure("  track kill", () => ui.TrackKillMob(0));
            Measure("  gold per kill", () => ui.AddGold(IdleHero.Game.State.Balance.GetGoldPerKill(r, r.CURRENT_STAGE), false));
            Measure("CreateMonstersAtWayPoint", () => { IdleHero.Game.State.QvConst.LiveMobCount = 0; ui.CreateMonstersAtWayPoint(); });
            Measure("QueueLootLine+show", () => { ui.QueueLootLine("Gold +12"); ui.BattleStep(); });
            Measure("BattleStep", () => ui.BattleStep());
            // An empty action as the baseline: its second figure is what a frame allocates without
            // a measured step before it.
            Measure("nothing", () => { });
            for (int k = 0; k <= 6; k++)
            {
                int slot = k;
                // If there is no skill scene the call is skipped, and the row shows only the cost
                // of looking for it.
                Measure($"skill {slot}", () => IdleHero.Game.State.Singleton<IdleHero.Game.Combat.ScenePlaySkillBasic>.Instance?.AutoPress(slot));
            }
            Measure("gold pickup", () => ui.AddGold(IdleHero.Game.State.Balance.GetGoldPerKill(r, r.CURRENT_STAGE), false));
        }
        return 0;
    }
}

/// <summary>What a hit and a kill of a normal monster cost, in parts, in a warmed hunt: "killcost [stage]".</summary>
public static class KillCost
{
    public static int Run(string[] args)
    {
        using var hunt = Allocated.WarmHunt(args, 30, 900);
        var sim = hunt.Simulation;
        for (int round = 0; round < 4; round++)
        {
            sim.InFrame(() =>
            {
                var ui = sim.Controller;
                var r = sim.Record;
                // Takes a living monster of kind 0. When there is none the round prints nothing,
                // and the 20 frames after it give the hunt time to bring one.
                var e = ui.dicEnemies.Values.Select(u => u.monsterObject?.GetComponent<IdleHero.Game.Combat.KvtEnemyControl>()).FirstOrDefault(x => x is { IsDead: false, mobKind: 0 });
                if (e is null) return 0;
                var M = Allocated.Show;
                // The real hit points are kept while the monster is raised to 1000 times its
                // maximum for the surviving hit, and put back before the ordinary one.
                var hp = e.MobHP;
                e.MobHP = e.MobHPMax * 1000;
                M("hit (no kill)", () => e.TakeDamage(0, false));
                M("hit text", () => IdleHero.Game.Combat.KvtEnemyControl.HitText(r, 1, r.ATK_FINAL, false));
                M("floating text", () => IdleHero.Game.State.Singleton<IdleHero.Game.Combat.JYN>.Instance!.ShowFloatingText(e.Transform.Parent, e.Transform, "12", 1, 5));
                e.MobHP = hp;
                M("hit", () => e.TakeDamage(0, false));
                // From here to the gold row, the rewards are called by hand, each on its own, to
                // be set against the full kill at the end. They add to the record as a real kill
                // would.
                M("drop", () => IdleHero.Game.State.Singleton<IdleHero.Game.Combat.JYN>.Instance!.CreateDropLootByNormal(e.Transform));
                M("track", () => ui.TrackKillMob(0));
                M("xp", () => ui.ProcessXPGain(IdleHero.Game.State.Balance.GetXpPerKill(r)));
                M("gold", () => ui.AddGold(IdleHero.Game.State.Balance.GetGoldPerKill(r, r.CURRENT_STAGE), false));
                // Leaves a single hit point so that the last blow measures the path through death.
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

/// <summary>What each skill's cast costs, in the frame of the cast and the frames after, pools warm: "skillcost [stage]".</summary>
public static class SkillCost
{
    public static int Run(string[] args)
    {
        using var hunt = Allocated.WarmHunt(args, 30, 900);
        var sim = hunt.Simulation;
        // Calls SkillNow for slots 1 to 6 instead of pressing the skill button, and prints one
        // line of six "slot:bytes" figures per pass. The 40 frames after each cast are played but
        // not counted.
        if (args.Length > 2 && args[2] == "direct")
        {
            for (int i = 0; i < 4; i++)
                for (int k = 1; k <= 6; k++)
                {
                    int slot = k;
                    long b0 = sim.InFrame(() => Allocated.By(() => sim.Controller.SkillNow(slot)));
                    Console.Write($"{slot}:{b0} ");
                    sim.Host.Step(40);
                    if (k == 6) Console.WriteLine();
                }
            return 0;
        }
        // Measures the meteor effect alone, six times, with 60 frames between so that one has time
        // to play out before the next.
        if (args.Length > 2 && args[2] == "meteor")
        {
            for (int i = 0; i < 6; i++)
            {
                long b0 = sim.InFrame(() => Allocated.By(() => IdleHero.Game.State.Singleton<IdleHero.Game.Combat.JYN>.Instance!.ShowSkillMeteo()));
                Console.WriteLine($"meteor {b0} B");
                sim.Host.Step(60);
            }
            return 0;
        }
        for (int round = 0; round < 3; round++)
            for (int slot = 0; slot <= 6; slot++)
            {
                long cast = sim.InFrame(() => Allocated.By(() => IdleHero.Game.State.Singleton<IdleHero.Game.Combat.ScenePlaySkillBasic>.Instance?.AutoPress(slot)));
                var after = new List<long>();
                // Ninety frames are three seconds of play at 30 a second. Each frame is counted
                // separately, so the list's own growth stays out of the figures and the printed
                // non-zero values show which costs come in bursts.
                for (int f = 0; f < 90; f++)
                {
                    after.Add(Allocated.By(() => sim.Host.Step()));
                }
                Console.WriteLine($"round {round} skill {slot}: cast {cast} B, next 3 s {after.Sum()} B ({string.Join(" ", after.Where(x => x > 0))})");
            }
        return 0;
    }
}

/// <summary>What a level-up costs, in parts, in a warmed hunt: "levelcost [stage]".</summary>
public static class LevelCost
{
    public static int Run(string[] args)
    {
        using var hunt = Allocated.WarmHunt(args, 30, 900);
        var sim = hunt.Simulation;
        for (int round = 0; round < 4; round++)
        {
            long frame = sim.InFrame(() =>
            {
                var ui = sim.Controller;
                var r = sim.Record;
                var M = Allocated.Show;
                // Gives exactly the experience still missing: with 100 needed and 30 held, it adds
                // 70.
                M("level up", () => ui.ProcessXPGain(IdleHero.Game.State.Balance.GetXpForLevel(r.LV) - r.XP));
                // The rows from here on repeat single parts by hand, after the level-up above, and
                // so run at the record's new level.
                M("passives", () => ui.CheckPassiveSkillUnlock());
                M("n button", () => ui.SwitchNButton(IdleHero.Game.Combat.ScenePlayUI.NBUTTON_TYPE.UPGRAGE, true));
                M("analytics", () => ui.analytics.LogEvent(IdleHero.Game.Combat.ScenePlayUI.LevelUpEvent, "level", r.LV));
                M("games", () => ui.gamesService.ReportLevelScore(r.LV));
                // Without a ranking on the controller a new one is made inside the action, and its
                // construction is then part of the figure.
                M("ranking", () => (ui.levelRanking ?? new IdleHero.Game.Online.CloudLevelRanking(sim.World)).SendLevelScore(r.USERNAME, r.LV));
                M("effect", () => IdleHero.Game.State.Singleton<IdleHero.Game.Combat.JYN>.Instance?.showLevelUp());
                M("labels", () => ui.UpdateCharXPLV());
                return 0L;
            });
            // Counts the frame right after the level-up on its own, then plays 60 more before the
            // next round.
            Console.WriteLine($"next frame {Allocated.By(() => sim.Host.Step())} B");
            sim.Host.Step(60);
        }
        return 0;
    }
}
