using System.Collections;
using BenchmarkDotNet.Attributes;
using IdleHero.Engine;
using IdleHero.Engine.Testing;

namespace IdleHero.Benchmarks.Engine;

/// <summary>Cost of one headless frame: empty, with many frame updates, with many waiting routines.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    private sealed class Ticker : Component
    {
        public int Count;
        protected internal override void Update() => Count++;
    }

    private sealed class Waiter : Component
    {
        private static readonly WaitForSeconds Wait = new(0.05f);
        public int Count;
        protected internal override void Start() => StartCoroutine(Loop());

        private IEnumerator Loop()
        {
            while (true)
            {
                yield return Wait;
                Count++;
            }
        }
    }

    private HeadlessHost _empty = null!, _updates = null!, _routines = null!;
    private Component[] _handTickers = null!;

    [GlobalSetup]
    public void Setup()
    {
        _empty = Make(_ => { });
        _updates = Make(_ => { for (int i = 0; i < 1000; i++) new GameObject($"t{i}").AddComponent<Ticker>(); });
        _routines = Make(_ => { for (int i = 0; i < 100; i++) new GameObject($"w{i}").AddComponent<Waiter>(); });
        _handTickers = _updates.World.FindObjectsOfType<Ticker>().ToArray<Component>();
    }

    private static HeadlessHost Make(Action<Scene> build)
    {
        var host = new HeadlessHost();
        host.Register("Bench", build).LoadScene("Bench");
        host.Step(60);   // past start-up, into steady state
        return host;
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _empty.World.Step();

    [Benchmark]
    public void ThousandFrameUpdates() => _updates.World.Step();

    /// <summary>The same 1,000 frame updates as <see cref="ThousandFrameUpdates"/>, called by a plain loop
    /// over the components with nothing else of a frame. The calls go through the component base type,
    /// as any loop over components of many kinds must (a loop over the sealed type would inline them).</summary>
    [Benchmark]
    public void ThousandUpdatesByHand()
    {
        var list = _handTickers;
        for (int i = 0; i < list.Length; i++)
        {
            var c = list[i];
            if (!c.Destroyed) c.Update();
        }
    }

    [Benchmark]
    public void HundredRoutinesOnFiftyMsLoops() => _routines.World.Step();
}
