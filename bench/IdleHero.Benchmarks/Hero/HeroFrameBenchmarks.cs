using System.Numerics;
using BenchmarkDotNet.Attributes;
using IdleHero.Engine;
using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.State;

namespace IdleHero.Benchmarks.Hero;

/// <summary>
/// Frames of a crowded fight on the play scene: 30 monsters standing round the hero, seven thrown
/// axes in flight, floating texts rising and coins flying. The loops of the controller are stopped
/// so the frame holds only what is measured.
/// <see cref="CrowdedFrame"/> creates nothing, so it should allocate no more than <see cref="QuietFrame"/>,
/// the same fight without axes, texts and coins; <see cref="ThirtyHitsFrame"/> adds 30 hits, each of
/// which creates its floating text.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(30)]
public class HeroFrameBenchmarks
{
    // One simulation per process: the game's process-wide state (live monster count, pools) belongs to one world.
    private StageSimulation? _sim;
    private StageSimulation? _quiet;
    private readonly List<KvtEnemyControl> _mobs = new();
    private static readonly BigInteger Endless = BigInteger.Pow(10, 40);

    [GlobalSetup(Targets = [nameof(CrowdedFrame), nameof(ThirtyHitsFrame)])]
    public void Setup() => _sim = Crowd(_mobs);

    [GlobalSetup(Target = nameof(QuietFrame))]
    public void SetupQuiet() => _quiet = Crowd(new List<KvtEnemyControl>());

    private static StageSimulation Crowd(List<KvtEnemyControl> mobs)
    {
        var sim = new StageSimulation(7, r =>
        {
            r.CURRENT_STAGE = r.HIGHEST_STAGE = 5;
            r.AUTO_BATTLE = false;
            r.LV = 300;
        }) { Recording = false };
        sim.InFrame(() => sim.Controller.maxLiveMobs = 30);
        sim.RunUntil(() => QvConst.LiveMobCount >= 30, 60);
        sim.InFrame(() =>
        {
            var ui = sim.Controller;
            ui.StopAllCoroutines();
            ui.CancelInvoke();
            foreach (var unit in ui.dicEnemies.Values)
                if (unit.monsterObject?.GetComponent<KvtEnemyControl>() is { } e)
                {
                    e.MobHP = e.MobHPMax = Endless;
                    mobs.Add(e);
                }
        });
        sim.RunSeconds(1);
        return sim;
    }

    [IterationSetup(Targets = [nameof(CrowdedFrame), nameof(ThirtyHitsFrame)])]
    public void Refill() => _sim!.InFrame(() =>
    {
        var jyn = Singleton<JYN>.Instance!;
        var far = new Vector3(200, 0, 200);
        for (int i = 0; i < 7; i++)
        {
            var axe = GameObjectUtil.Spawn(jyn.goFX_Axe[1], far + new Vector3(i * 3, 0.7f, 0));
            axe.GetComponent<Rigidbody>()!.AddForce(new Vector3(0, 0, 300));
        }
        for (int i = 0; i < 10 && i < _mobs.Count; i++)
            jyn.ShowFloatingText(_mobs[i].Transform.Parent, _mobs[i].Transform, "1.23A", 6, 5);
        jyn.DropLootInstantiate(new Vector3(-200, 0, -200), 0, 1, 0);
    });

    [GlobalCleanup]
    public void Cleanup()
    {
        _sim?.Dispose();
        _quiet?.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void QuietFrame() => _quiet!.Host.Step();

    [Benchmark]
    public void CrowdedFrame() => _sim!.Host.Step();

    [Benchmark]
    public void ThirtyHitsFrame() => _sim!.InFrame(() =>
    {
        foreach (var mob in _mobs)
            mob.TakeDamage(1, false);
    });
}
