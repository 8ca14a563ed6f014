using System.Diagnostics;
using System.Reflection;
using IdleHero.Engine;

namespace IdleHero.Benchmarks.Trace;

/// <summary>
/// Marks put between the systems of a world, for timing the parts of single frames from outside:
/// each mark notes the clock when its place in the frame is reached. The spans between marks are
/// named by the mark that ends them ("physics" is from the end of the fixed callbacks to the end of
/// the contact step with its callbacks, "updates" from there to the navigation, and so on).
/// </summary>
internal sealed class FramePhases
{
    private readonly List<(string Name, long Ticks)> _marks = new();
    private readonly Dictionary<string, List<double>> _spans = new();
    private long _start;

    public FramePhases(World world)
    {
        var lists = (List<IFrameSystem>[])typeof(World).GetField("_systems", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(world)!;
        foreach (FramePhase phase in Enum.GetValues<FramePhase>())
        {
            var list = lists[(int)phase];
            var marked = new List<IFrameSystem> { new Mark(this, phase, $"before {phase} systems") };
            foreach (var s in list)
            {
                marked.Add(s);
                marked.Add(new Mark(this, phase, s.GetType().Name));
            }
            list.Clear();
            list.AddRange(marked);
        }
    }

    /// <summary>Runs one frame and keeps its spans.</summary>
    public void Frame(Action step)
    {
        _marks.Clear();
        _start = Stopwatch.GetTimestamp();
        step();
        long end = Stopwatch.GetTimestamp();
        var sums = new Dictionary<string, double>();
        long last = _start;
        var seen = new Dictionary<string, int>();
        foreach (var (name, ticks) in _marks)
        {
            int n = seen[name] = seen.GetValueOrDefault(name) + 1;
            string key = n == 1 ? name : $"{name} #{n}";
            sums[key] = sums.GetValueOrDefault(key) + (ticks - last) * 1e6 / Stopwatch.Frequency;
            last = ticks;
        }
        sums["end of frame"] = (end - last) * 1e6 / Stopwatch.Frequency;
        sums["whole frame"] = (end - _start) * 1e6 / Stopwatch.Frequency;
        foreach (var (k, v) in sums)
        {
            if (!_spans.TryGetValue(k, out var l)) _spans[k] = l = new List<double>();
            l.Add(v);
        }
    }

    public void Print(string title)
    {
        Console.WriteLine(title + " (median us a frame, spans named by where they end)");
        foreach (var (k, l) in _spans.OrderByDescending(p => p.Value.Sum()))
        {
            l.Sort();
            Console.WriteLine($"  {k,-40} {l[l.Count / 2],7:F1}   mean {l.Average(),7:F1}   in {l.Count} frames");
        }
        _spans.Clear();
    }

    private sealed class Mark(FramePhases owner, FramePhase phase, string name) : IFrameSystem
    {
        public FramePhase Phase => phase;
        public void Run(World world) => owner._marks.Add((name, Stopwatch.GetTimestamp()));
    }
}
