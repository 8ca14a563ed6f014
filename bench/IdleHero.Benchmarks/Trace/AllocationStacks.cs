/*
 * Runs a hunt in a child process with runtime allocation events switched on, then reads the
 * recorded file and prints bytes per minute by type and by call stack. Run plays both roles:
 * without "child" as its sixth argument it starts the same command again with that word added,
 * waits, and analyses the file; with it, it only plays the hunt. The child allocates a WindowStart
 * and a WindowEnd object around the measured frames, and the parent counts only the events between
 * those two markers.
 */
using System.Diagnostics.Tracing;
using IdleHero.Benchmarks.Combat;
using Microsoft.Diagnostics.NETCore.Client;
using Microsoft.Diagnostics.Tracing;
using Microsoft.Diagnostics.Tracing.Etlx;
using Microsoft.Diagnostics.Tracing.Parsers;
using Microsoft.Diagnostics.Tracing.Parsers.Clr;

namespace IdleHero.Benchmarks.Trace;

/// <summary>
/// Where a hunt allocates, by call stack: the runtime's object allocation events (each carries the
/// bytes of its type since the one before, so the totals are whole though only some stacks are
/// taken) from an event session on this process, summed by the first frames of the game's code.
/// Frames sleep a little so that the runtime's per-type rate limit leaves enough stacks.
/// "allocstacks [stage] [minutes] [depth] [skip frames]".
/// </summary>
public static class AllocationStacks
{
    public static int Run(string[] args)
    {
        int stage = args.Length > 1 ? int.Parse(args[1]) : 30;
        double minutes = args.Length > 2 ? double.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 1;
        int depth = args.Length > 3 ? int.Parse(args[3]) : 4;
        int skip = args.Length > 4 ? int.Parse(args[4]) : 600;
        string file = Path.Combine(Path.GetTempPath(), $"idlehero-alloc-{Environment.ProcessId}.nettrace");
        // The parent passes all five earlier arguments, defaults included, so that "child" lands
        // at index 5.
        if (args.Length > 5 && args[5] == "child")
        {
            if (Environment.GetEnvironmentVariable("ALLOC_AS_PROBE") == "1") AllocationProbe.CrowdFirst();
            using var hunt = new Hunt(stage, stage);
            hunt.Step(skip);
            // Allocating the marker puts an event of its type into the recording, after the hunt
            // is built and the skipped frames are played. The thread's byte counter is read only
            // afterwards, so the marker is not in the counted total.
            GC.KeepAlive(new WindowStart());
            long before = GC.GetAllocatedBytesForCurrentThread();
            // 1800 frames stand for a minute of play at 30 frames a second, so 0.5 minutes gives
            // 900 frames.
            int frames = (int)(1800 * minutes);
            for (int i = 0; i < frames; i++)
            {
                hunt.Step(1);
                Thread.Sleep(Sleep);
            }
            GC.KeepAlive(new WindowEnd());
            Console.WriteLine($"stage {stage}: {(GC.GetAllocatedBytesForCurrentThread() - before) / 1024.0 / minutes:F0} KB a minute counted");
            return 0;
        }
        // Allocation events must be on from the start (the runtime picks its allocation helpers then).
        var start = new System.Diagnostics.ProcessStartInfo("dotnet") { UseShellExecute = false };
        start.ArgumentList.Add(typeof(AllocationStacks).Assembly.Location);
        foreach (var a in new[] { "allocstacks", stage.ToString(), minutes.ToString(System.Globalization.CultureInfo.InvariantCulture), depth.ToString(), skip.ToString(), "child" })
            start.ArgumentList.Add(a);
        // These variables make the child's runtime open the event session itself at startup and
        // write it to the file.
        start.Environment["DOTNET_EnableEventPipe"] = "1";
        start.Environment["DOTNET_EventPipeOutputPath"] = file;
        long keywords = (long)(ClrTraceEventParser.Keywords.GC | ClrTraceEventParser.Keywords.GCSampledObjectAllocationHigh
            | ClrTraceEventParser.Keywords.Type | ClrTraceEventParser.Keywords.GCHeapAndTypeNames
            | ClrTraceEventParser.Keywords.Loader | ClrTraceEventParser.Keywords.Jit);
        start.Environment["DOTNET_EventPipeConfig"] = $"Microsoft-Windows-DotNETRuntime:0x{keywords:x}:5,Microsoft-Windows-DotNETRuntimeRundown:0x{keywords:x}:5";
        // The child must have exited before the file is read, since the session is finished only
        // then.
        System.Diagnostics.Process.Start(start)!.WaitForExit();
        string etlx = TraceLog.CreateFromEventPipeDataFile(file);
        using var log = new TraceLog(etlx);
        var byStack = new Dictionary<string, long>();
        var byType = new Dictionary<string, long>();
        long sum = 0;
        bool inside = false;
        // Allocation events carry only a type id; the names arrive in separate bulk type events
        // and are gathered here as they pass. An id with no name yet is shown in hexadecimal.
        var types = new Dictionary<ulong, string>();
        foreach (var ev in log.Events)
        {
            if (ev is GCBulkTypeTraceData bulk)
                for (int i = 0; i < bulk.Count; i++) types[bulk.Values(i).TypeID] = bulk.Values(i).TypeName;
            if (ev is not GCSampledObjectAllocationTraceData a) continue;
            string type = types.GetValueOrDefault(a.TypeID) ?? a.TypeID.ToString("x");
            // Compares the end of the name because the full name also holds the namespace and the
            // outer class.
            if (type.EndsWith("WindowStart", StringComparison.Ordinal)) { inside = true; continue; }
            if (type.EndsWith("WindowEnd", StringComparison.Ordinal)) break;
            if (!inside) continue;
            long bytes = a.TotalSizeForTypeSample;
            sum += bytes;
            byType[type] = byType.GetValueOrDefault(type) + bytes;
            var names = new List<string>();
            // The depth limit counts the names kept, not the frames walked: runtime, library and
            // benchmark frames are passed over and the walk goes on to their callers.
            for (var cs = a.CallStack(); cs is not null && names.Count < depth; cs = cs.Caller)
            {
                string m = cs.CodeAddress.FullMethodName;
                if (string.IsNullOrEmpty(m) || !m.StartsWith("IdleHero.", StringComparison.Ordinal) || m.StartsWith("IdleHero.Benchmarks", StringComparison.Ordinal)) continue;
                names.Add(Short(m));
            }
            // The key reads type, then callee, then caller. Samples with the same key are added
            // together, and one with no game frame keeps an empty tail after the arrow.
            string key = Short(type) + " <- " + string.Join(" <- ", names);
            byStack[key] = byStack.GetValueOrDefault(key) + bytes;
        }
        Console.WriteLine($"{sum / 1024.0 / minutes:F0} KB a minute in events");
        foreach (var (k, v) in byType.OrderByDescending(r => r.Value).Take(15))
            Console.WriteLine($"{v / 1024.0 / minutes,8:F1} KB  {k}");
        foreach (var (k, v) in byStack.OrderByDescending(r => r.Value).Take(80))
            Console.WriteLine($"{v / 1024.0 / minutes,8:F1} KB  {k}");
        File.Delete(file);
        File.Delete(etlx);
        return 0;
    }

    /// <summary>
    /// Shortens a type or method name for printing:
    /// "IdleHero.Game.Combat.JYN.ShowFloatingText(...)" becomes "Combat.JYN.ShowFloatingText".
    /// Dropping the parameter list also merges overloads into one stack key.
    /// </summary>
    private static string Short(string name)
    {
        name = name.Replace("IdleHero.Engine.", "").Replace("IdleHero.Game.", "").Replace("System.Collections.Generic.", "");
        int paren = name.IndexOf('(');
        return paren > 0 ? name[..paren] : name;
    }

    /// <summary>
    /// Milliseconds to sleep after each measured frame. The child inherits the environment, so
    /// setting the variable for the parent is enough.
    /// </summary>
    private static readonly int Sleep = int.Parse(Environment.GetEnvironmentVariable("ALLOC_SLEEP") ?? "1");
    private sealed class WindowStart { }
    private sealed class WindowEnd { }
}
