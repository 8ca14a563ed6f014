/*
 * Measures three operations on one game record: a monster hit point lookup at stage 10,000, a save
 * into a temporary folder and a load back from it. Setup fills the record, saves it once so that
 * the load has a file to read, and Cleanup deletes the folder.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using IdleHero.Game.State;

namespace IdleHero.Benchmarks.State;

/// <summary>Memoised monster hit points and the save and load of a full record.</summary>
[MemoryDiagnoser]
public class RecordBenchmarks
{
    private readonly QvkCommon _record = new();
    private SaveFileStore _store = null!;
    private string _folder = "";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("idlehero-bench-").FullName;
        _store = new SaveFileStore(_folder, "XBDJ0X3BY.QvkCommon", _ => { });
        _record.LoadFrom(_store);
        _record.GOLD = BigInteger.Pow(10, 120);
        _record.USERNAME = "벤치마크";
        // Gives the 25 slots unequal counts, 0, 3, 6 and so on up to 72.
        for (int i = 0; i < 25; i++)
            _record.WEAPON_HOLDING_QTY[i] = i * 3;
        for (int i = 0; i < 20; i++)
            _record.lstPostboxData.Add(new PostboxDataItem { ItemAmount = 500, ItemPrefix = "Diamond gift" });
        _record.SaveTo(_store, new DateTime(2024, 3, 1), _ => { });
        // Asks once before measuring, with the benchmark's own arguments, so the first computation
        // falls outside the timing.
        Balance.GetMonsterHp(_record, 10_000, true);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public BigInteger MonsterHpAtStage10000() => Balance.GetMonsterHp(_record, 10_000, true);

    [Benchmark]
    public bool SaveLocal() => _record.SaveTo(_store, new DateTime(2024, 3, 1), _ => { });

    [Benchmark]
    public QvkCommon LoadLocal()
    {
        var r = new QvkCommon();
        r.LoadFrom(_store);
        return r;
    }
}
