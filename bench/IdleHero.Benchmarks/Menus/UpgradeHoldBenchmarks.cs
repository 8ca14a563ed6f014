using System.Numerics;
using BenchmarkDotNet.Attributes;
using IdleHero.Game.Content;
using IdleHero.Game.Menus;

namespace IdleHero.Benchmarks.Menus;

/// <summary>
/// A play-scene frame with the upgrade panel open and a row button held, so every frame buys a
/// level (or is refused) and refreshes the whole panel, beside the same frame with nothing held.
/// No monsters spawn and the hero stands still, so the frames stay alike however long the run.
/// With <see cref="Drawn"/> the frame also prepares its picture (the interface's layout and draw list).
/// </summary>
[MemoryDiagnoser]
public class UpgradeHoldBenchmarks
{
    private StageSimulation _buying = null!;
    private StageSimulation _refused = null!;
    private StageSimulation _open = null!;

    [Params(false, true)]
    public bool Drawn;

    [GlobalSetup]
    public void Setup()
    {
        _buying = Held("Sprite Stat Upgrade 01", BigInteger.Pow(10, 60));
        _refused = Held("Sprite Stat Upgrade 01", BigInteger.Zero);
        _open = Held(null, BigInteger.Zero);
    }

    private StageSimulation Held(string? button, BigInteger gold)
    {
        var sim = new StageSimulation(3, r =>
        {
            r.AUTO_BATTLE = false;
            r.AUTO_SKILL = false;
            r.GOLD = gold;
        }) { Recording = false };
        sim.World.RenderingEnabled = Drawn;
        sim.RunSeconds(2);
        sim.InFrame(() =>
        {
            sim.Controller.maxLiveMobs = 0;
            sim.Controller.TogglePanelUpgrade(true);
        });
        if (button is not null)
            sim.InFrame(() => sim.World.Find(button)!.GetComponent<ScenePlayButtonPress>()!.OnPress(true));
        sim.RunSeconds(1);
        return sim;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _buying.Dispose();
        _refused.Dispose();
        _open.Dispose();
    }

    /// <summary>A held attack row with gold to spare: a level bought, gold text floated, power banner, the panel refreshed.</summary>
    [Benchmark]
    public void HeldAndBuying() => _buying.Host.Step();

    /// <summary>A held attack row without gold: refused, still refreshed, counted and sounded.</summary>
    [Benchmark]
    public void HeldAndRefused() => _refused.Host.Step();

    /// <summary>The same frame with the panel open and nothing held.</summary>
    [Benchmark(Baseline = true)]
    public void PanelOpen() => _open.Host.Step();
}
