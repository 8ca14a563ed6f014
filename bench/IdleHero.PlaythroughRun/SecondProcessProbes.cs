using System.Diagnostics;

namespace IdleHero.PlaythroughRun;

/// <summary>
/// Reads of the save by a second process while the game plays on: at frames picked up front, this
/// program is started again with "--probe" on the data folder; its exit code says whether the save
/// on disk loaded at that moment. One read runs at a time.
/// </summary>
public sealed class SecondProcessProbes(string folder, int count, long totalFrames, int seed)
{
    private readonly Queue<long> _due = new(Enumerable.Range(0, count)
        .Select(_ => 0L).Select((_, i) => (long)new Random(seed + i).NextInt64(1, Math.Max(2, totalFrames))).Order());
    private Process? _running;

    public int Done { get; private set; }
    public int Failed { get; private set; }

    public void Poll(long frame)
    {
        if (_running is { HasExited: true } p) Collect(p);
        if (_running is not null || _due.Count == 0 || _due.Peek() > frame) return;
        _due.Dequeue();
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("no process path");
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        if (self.EndsWith("dotnet", StringComparison.Ordinal) || self.EndsWith("dotnet.exe", StringComparison.Ordinal))
            info.ArgumentList.Add(typeof(Program).Assembly.Location);
        info.ArgumentList.Add("--probe");
        info.ArgumentList.Add(folder);
        _running = Process.Start(info);
    }

    public void Finish()
    {
        if (_running is { } p)
        {
            p.WaitForExit();
            Collect(p);
        }
    }

    private void Collect(Process p)
    {
        Done++;
        if (p.ExitCode != 0)
        {
            Failed++;
            Console.WriteLine($"second-process read failed: {p.StandardOutput.ReadToEnd().Trim()}");
        }
        p.Dispose();
        _running = null;
    }
}
