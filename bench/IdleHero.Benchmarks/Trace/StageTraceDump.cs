using System.Globalization;
using System.Numerics;
using System.Text;
using IdleHero.Benchmarks.Combat;
using IdleHero.Engine;
using IdleHero.Game.Content;
using IdleHero.Game.State;

namespace IdleHero.Benchmarks.Trace;

/// <summary>
/// Writes what normal hunting does, headless, for fixed seeds at stages 1, 10, 30 and 1000: every stage
/// event, and every half simulated second every live object of the scene with its exact world position
/// and rotation (float bits) and the record's gold. Two builds that play alike write identical files, so
/// a change meant to make frames cheaper is checked by comparing the files of the build before and after.
/// One stage per process: the game keeps process-wide state, so the tool runs itself once per stage.
/// </summary>
public static class StageTraceDump
{
    public static readonly int[] Stages = [1, 10, 30, 1000];

    public static int Run(string[] args)
    {
        string output = args.Length > 1 ? args[1] : "stage-trace.txt";
        double seconds = args.Length > 2 ? double.Parse(args[2], CultureInfo.InvariantCulture) : 180;
        if (args.Length > 3)
        {
            File.WriteAllText(output, Dump(int.Parse(args[3], CultureInfo.InvariantCulture), seconds));
            return 0;
        }
        var all = new StringBuilder();
        foreach (int stage in Stages)
        {
            string part = output + "." + stage;
            var self = Environment.ProcessPath!;
            var start = new System.Diagnostics.ProcessStartInfo(self);
            if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(StageTraceDump).Assembly.Location);
            foreach (var a in new[] { "trace", part, seconds.ToString(CultureInfo.InvariantCulture), stage.ToString(CultureInfo.InvariantCulture) })
                start.ArgumentList.Add(a);
            using var p = System.Diagnostics.Process.Start(start)!;
            p.WaitForExit();
            if (p.ExitCode != 0) return p.ExitCode;
            all.Append(File.ReadAllText(part));
            File.Delete(part);
        }
        File.WriteAllText(output, all.ToString());
        return 0;
    }

    private static string Dump(int stage, double seconds)
    {
        var text = new StringBuilder();
        text.Append("# stage ").Append(stage).Append('\n');
        using var hunt = new Hunt(stage, seed: 17 + stage);
        var sim = hunt.Simulation;
        sim.Recording = true;
        int frames = (int)(seconds * 30);
        for (int f = 0; f < frames; f++)
        {
            hunt.Step(1);
            if (f % 15 == 0) Snapshot(sim, text);
        }
        text.Append("# events\n");
        foreach (var e in sim.Trace) text.Append(e.ToString()).Append('\n');
        text.Append("# kills ").Append(sim.Count(IdleHero.Game.Combat.StageEventKind.Kill))
            .Append(" clears ").Append(sim.Count(IdleHero.Game.Combat.StageEventKind.Clear)).Append('\n');
        Console.WriteLine($"stage {stage}: {sim.Trace.Count} events, {sim.Count(IdleHero.Game.Combat.StageEventKind.Kill)} kills");
        return text.ToString();
    }

    private static void Snapshot(StageSimulation sim, StringBuilder text)
    {
        var world = sim.World;
        text.Append("@ ").Append(world.Time.FrameCount).Append(' ').Append(world.ActiveScene?.Name);
        if (world.FindObjectOfType<QvkCommon>() is { } r) text.Append(" gold ").Append(r.GOLD.ToString(CultureInfo.InvariantCulture)).Append(" stage ").Append(r.CURRENT_STAGE);
        text.Append(" live ").Append(QvConst.LiveMobCount).Append('\n');
        if (world.ActiveScene is { } scene)
            foreach (var root in scene.RootObjects) Walk(root.Transform, text);
    }

    private static void Walk(Transform t, StringBuilder text)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        // Interface widgets carry no 3D placement worth comparing; their objects still count.
        text.Append(go.Name).Append(' ');
        Bits(text, t.Position);
        var q = t.Rotation;
        Bits(text, new Vector3(q.X, q.Y, q.Z));
        text.Append(BitConverter.SingleToInt32Bits(q.W).ToString("x8", CultureInfo.InvariantCulture)).Append('\n');
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), text);
    }

    private static void Bits(StringBuilder text, Vector3 v)
    {
        text.Append(BitConverter.SingleToInt32Bits(v.X).ToString("x8", CultureInfo.InvariantCulture)).Append(' ')
            .Append(BitConverter.SingleToInt32Bits(v.Y).ToString("x8", CultureInfo.InvariantCulture)).Append(' ')
            .Append(BitConverter.SingleToInt32Bits(v.Z).ToString("x8", CultureInfo.InvariantCulture)).Append(' ');
    }
}
