/*
 * Plays a warmed hunt while an in-process listener collects the runtime's allocation ticks, then
 * prints each type's share of the sampled bytes beside the thread's own byte count. Run creates
 * the listener only after 600 warm-up frames, and takes a snapshot once the play is over. The
 * listener's dictionary is locked on both sides because events may arrive on another thread.
 */
using IdleHero.Engine;
using System.Diagnostics.Tracing;
using IdleHero.Benchmarks.Combat;

namespace IdleHero.Benchmarks.Trace;

/// <summary>
/// Which types a hunt allocates: the runtime reports one sampled allocation about every 100 KB
/// (its type and the bytes since the last report), counted here by type.
/// "alloctypes [stage] [minutes]".
/// </summary>
public static class AllocationTypes
{
    public static int Run(string[] args)
    {
        int stage = args.Length > 1 ? int.Parse(args[1]) : 10;
        int minutes = args.Length > 2 ? int.Parse(args[2]) : 5;
        using var hunt = new Hunt(stage, stage);
        hunt.Step(600);
        using var listener = new TickListener();
        long before = GC.GetAllocatedBytesForCurrentThread();
        hunt.Step(1800 * minutes);
        long total = GC.GetAllocatedBytesForCurrentThread() - before;
        // Gives events still on their way time to reach the listener before the snapshot.
        Thread.Sleep(1500);
        var rows = listener.Snapshot();
        long sampled = rows.Sum(r => r.Value);
        Console.WriteLine($"stage {stage}: {total / 1024 / minutes} KB a minute; sampled {sampled / 1024 / minutes} KB a minute");
        foreach (var (type, bytes) in rows.OrderByDescending(r => r.Value).Take(40))
            Console.WriteLine($"  {bytes * 100.0 / Math.Max(1, sampled),5:F1} %  {type}");
        return 0;
    }

    internal sealed class TickListener : EventListener
    {
        /// <summary>
        /// A field initialiser runs before the base constructor, which may already report existing
        /// event sources, so the dictionary is there for the first event.
        /// </summary>
        private readonly Dictionary<string, long> _bytes = new();

        public Dictionary<string, long> Snapshot() { lock (_bytes) return new(_bytes); }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload is null) return;
            int t = e.PayloadNames!.IndexOf("TypeName"), a = e.PayloadNames.IndexOf("AllocationAmount64");
            // Prefers the 64-bit amount, falls back to the older field, and counts 100,000 bytes
            // if the event has neither.
            if (a < 0) a = e.PayloadNames.IndexOf("AllocationAmount");
            string type = t >= 0 ? e.Payload[t]?.ToString() ?? "?" : "?";
            long bytes = a >= 0 ? Convert.ToInt64(e.Payload[a]) : 100_000;
            lock (_bytes) _bytes[type] = _bytes.GetValueOrDefault(type) + bytes;
        }
    }
}
