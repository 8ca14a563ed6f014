using BenchmarkDotNet.Attributes;
using IdleHero.Engine;
using IdleHero.Engine.Testing;

namespace IdleHero.Benchmarks.WorldSystems;

/// <summary>
/// A dungeon build (model, level objects, navigation mesh, events) followed by the frame that frees
/// the previous level. Goals: one cell at most 1 ms, 100 cells at most 20 ms.
/// </summary>
[MemoryDiagnoser]
public class DungeonBuildBenchmark
{
    private HeadlessHost _host = null!;
    private DungeonGenerator _dungeon = null!;

    [Params(1, 100)]
    public int Cells;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Register("Level", _ =>
        {
            _dungeon = new GameObject("Dungeon").AddComponent<DungeonGenerator>();
            _dungeon.Config = new GridDungeonConfig { Seed = 507, CellCount = Cells };
        }).LoadScene("Level");
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void BuildAndFreeTheOldLevel()
    {
        _dungeon.Build();
        _host.Step();
    }
}
