using System.Numerics;
using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.State;

namespace IdleHero.Benchmarks.Combat;

/// <summary>
/// Normal hunting at a stage, headless, with an attack that clears about a stage a minute. Past the
/// stages an attack level can keep up with (monster life grows x 1.45 a stage, the attack only with
/// the level), every monster's life is cut between frames to a few of the hero's hits, so the minute
/// still holds kills, loot of the stage's size, clears and reloads.
/// </summary>
internal sealed class Hunt : IDisposable
{
    /// <summary>From this stage on the attack level cannot keep up.</summary>
    public const int WeakenedFrom = 100;

    private readonly BigInteger _cap;

    public Hunt(int stage, int seed)
    {
        Stage = stage;
        Simulation = new StageSimulation(seed, r =>
        {
            r.CURRENT_STAGE = r.HIGHEST_STAGE = stage;
            r.UpgAtkLv[0] = (int)Math.Min(int.MaxValue / 20, 20 * Math.Pow(1.45, stage));
        }, StageBenchmarks.EnglishTexts()) { Recording = false };
        _cap = Simulation.Record.ATK_FINAL * 4;
    }

    public int Stage { get; }
    public StageSimulation Simulation { get; }

    public void Step(int frames)
    {
        if (Stage < WeakenedFrom)
        {
            Simulation.Host.Step(frames);
            return;
        }
        for (int i = 0; i < frames; i++)
        {
            Simulation.Host.Step();
            Weaken();
        }
    }

    private void Weaken()
    {
        if (Singleton<ScenePlayUI>.Instance is not { } ui) return;
        foreach (var unit in ui.dicEnemies.Values)
            if (unit.monsterObject?.GetComponent<KvtEnemyControl>() is { } e && e.MobHPMax > _cap)
            {
                e.MobHPMax = _cap;
                if (e.MobHP > _cap) e.MobHP = _cap;
            }
    }

    public void Dispose() => Simulation.Dispose();
}
