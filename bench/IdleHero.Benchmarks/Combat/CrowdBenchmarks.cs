using BenchmarkDotNet.Attributes;
using IdleHero.Engine;
using IdleHero.Game.Content;
using IdleHero.Game.State;

namespace IdleHero.Benchmarks.Combat;

/// <summary>
/// A fight frame with nothing special (no skill fired, nothing dying) against the number of live
/// monsters, to see how the frame's cost grows with the crowd. Auto battle is off and the monsters'
/// life is kept topped up, so the crowd stays as it is.
/// </summary>
[MemoryDiagnoser]
public class CrowdBenchmarks
{
    private StageSimulation _sim = null!;

    internal StageSimulation Simulation => _sim;

    [Params(30, 60, 120)]
    public int Monsters;

    [GlobalSetup]
    public void Setup()
    {
        _sim = new StageSimulation(1001, r =>
        {
            r.CURRENT_STAGE = r.HIGHEST_STAGE = 1;
            r.AUTO_BATTLE = false;
            r.PASSIVE_SKILL_UNLOCKED = [true, true, true];
        }) { Recording = false };
        // The driver keeps every monster's life topped up from the first one on; it fires no skill unasked.
        _sim.InFrame(() => new GameObject("EverySkill").AddComponent<StageBenchmarks.EverySkill>()).OnRequest = true;
        _sim.InFrame(() => _sim.Controller.maxLiveMobs = Monsters);
        if (!_sim.RunUntil(() => QvConst.LiveMobCount >= Monsters, 240))
            throw new InvalidOperationException($"only {QvConst.LiveMobCount} monsters came");
        _sim.RunSeconds(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _sim.Dispose();

    [Benchmark]
    public void QuietFrame() => _sim.Host.Step();
}
