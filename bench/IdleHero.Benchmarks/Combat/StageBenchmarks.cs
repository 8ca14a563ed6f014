using System.Numerics;
using BenchmarkDotNet.Attributes;
using IdleHero.Engine;
using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.State;

namespace IdleHero.Benchmarks.Combat;

/// <summary>
/// One simulated minute of normal hunting (1,800 frames, drawing off) at a given stage, and the
/// frame of 30 monsters while every skill fires in every frame, with the engine systems of that frame.
/// The game keeps process-wide state (live monster count, pools, stage flags), so every measured case
/// builds exactly one simulation: each benchmark has its own setup, and each case runs in a process of its own.
/// </summary>
[MemoryDiagnoser]
public class StageBenchmarks
{
    private Hunt? _hunt;
    private StageSimulation? _worst;

    [Params(1, 10, 30, 1000)]
    public int Stage;

    [GlobalSetup(Target = nameof(HuntingMinute))]
    public void SetupHunt()
    {
        _hunt = new Hunt(Stage, Stage);
        _hunt.Step(150);
        // A check that this world is the one that hunts: monsters come within a simulated minute.
        int frames = 0;
        while (QvConst.LiveMobCount == 0 && frames++ < 1800) _hunt.Step(1);
        if (QvConst.LiveMobCount == 0) throw new InvalidOperationException("the hunt spawns no monsters");
    }

    [GlobalSetup(Targets = [nameof(EverySkillEveryFrame), nameof(WorstFrameContactPass), nameof(WorstFrameNavigation), nameof(WorstFrameAnimation)])]
    public void SetupWorst()
    {
        _worst = new StageSimulation(Stage + 1000, r =>
        {
            r.CURRENT_STAGE = r.HIGHEST_STAGE = Stage;
            r.AUTO_BATTLE = false;
            r.PASSIVE_SKILL_UNLOCKED = [true, true, true];
        }, EnglishTexts()) { Recording = false };
        _worst.InFrame(() => _worst.Controller.maxLiveMobs = 30);
        _worst.RunUntil(() => QvConst.LiveMobCount >= 30, 60);
        _worst.InFrame(() => new GameObject("EverySkill").AddComponent<EverySkill>());
        _worst.RunSeconds(3);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _hunt?.Dispose();
        _worst?.Dispose();
    }

    /// <summary>A simulated minute; 60 ms or less is 1,000 times real time.</summary>
    [Benchmark]
    public void HuntingMinute() => _hunt!.Step(1800);

    /// <summary>A frame of a fight that cannot happen in play, as an upper bound: 30 monsters listed and all
    /// seven skills firing in every frame, so the knock-backs of six frames overlap.</summary>
    [Benchmark]
    public void EverySkillEveryFrame() => _worst!.Host.Step();

    /// <summary>The engine's share of that frame, system by system (the contact pass runs once or twice a frame).</summary>
    [Benchmark]
    public void WorstFrameContactPass() => _worst!.World.GetSystem<PhysicsSystem>()!.Run(_worst.World);

    [Benchmark]
    public void WorstFrameNavigation() => _worst!.World.GetSystem<NavigationSystem>()!.Run(_worst.World);

    [Benchmark]
    public void WorstFrameAnimation() => _worst!.World.GetSystem<IdleHero.Engine.Animation.AnimationSystem>()!.Run(_worst.World);

    internal static string? EnglishTexts()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "IdleHero.sln")))
            dir = dir.Parent;
        string? path = dir is null ? null : Path.Combine(dir.FullName, "assets", "Resources", "CSV", "vorn_common_eng.txt");
        return path is not null && File.Exists(path) ? File.ReadAllText(path) : null;
    }

    /// <summary>Keeps the monsters alive; every frame (or, on request, the next one) makes every slot ready,
    /// fires all seven skills and runs a battle step on top of the routine's own.</summary>
    internal sealed class EverySkill : Component
    {
        /// <summary>When set, only the frame after a request fires; otherwise every frame does.</summary>
        public bool OnRequest;
        public bool Requested;

        // Topped up every frame, and small enough to stay a machine-word big integer, as hunting values are.
        private static readonly BigInteger Endless = 2_000_000_000;
        private static readonly BigInteger Low = 1_000_000_000;

        protected internal override void Update()
        {
            var ui = Singleton<ScenePlayUI>.Instance!;
            var skills = Singleton<ScenePlaySkillBasic>.Instance!;
            foreach (var unit in ui.dicEnemies.Values)
                if (unit.monsterObject?.GetComponent<KvtEnemyControl>() is { } e && e.MobHP < Low)
                    e.MobHP = e.MobHPMax = Endless;
            if (OnRequest && !Requested) return;
            Requested = false;
            Array.Clear(ui.cooldownTicksLeft);
            ui.mobAround = true;
            for (int k = 0; k <= 6; k++) skills.AutoPress(k);
            ui.BattleStep();
        }
    }
}

/// <summary>
/// The worst pair of frames of a fight: 30 monsters around the hero, every skill fires in one frame
/// (seven hit volumes, a battle step) and lands in the next (hits, texts, flashes, knock-backs).
/// <see cref="FireCycle"/> is that pair plus eight frames in which the fight settles; the pair alone
/// costs <see cref="FireCycle"/> minus eight <see cref="QuietFrame"/>s.
/// </summary>
[MemoryDiagnoser]
public class WorstFrameBenchmarks
{
    private StageSimulation _sim = null!;
    private StageBenchmarks.EverySkill _driver = null!;

    [Params(1, 30)]
    public int Stage;

    [GlobalSetup]
    public void Setup()
    {
        _sim = new StageSimulation(Stage + 1000, r =>
        {
            r.CURRENT_STAGE = r.HIGHEST_STAGE = Stage;
            r.AUTO_BATTLE = false;
            r.PASSIVE_SKILL_UNLOCKED = [true, true, true];
        }) { Recording = false };
        _sim.RunUntil(() => QvConst.LiveMobCount >= 30, 60);
        _driver = _sim.InFrame(() => new GameObject("EverySkill").AddComponent<StageBenchmarks.EverySkill>());
        _driver.OnRequest = true;
        _sim.RunSeconds(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _sim.Dispose();

    /// <summary>The world of the benchmark, for probes that step its frames one by one.</summary>
    internal StageSimulation Simulation => _sim;

    /// <summary>Makes the next frame the one in which every skill fires.</summary>
    internal void RequestFiring() => _driver.Requested = true;

    [Benchmark]
    public void FireCycle()
    {
        _driver.Requested = true;
        _sim.Host.Step(10);
    }

    [Benchmark]
    public void QuietFrame() => _sim.Host.Step();
}
