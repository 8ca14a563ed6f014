using System.Diagnostics;
using System.Globalization;
using IdleHero.Game.State;
using IdleHero.Playthrough;

namespace IdleHero.PlaythroughRun;

/// <summary>
/// Kills of real processes: this program is started again as a player on one data folder ("--child"),
/// killed by the operating system after a random real time, and started again. Before each start the
/// save on disk is read afresh; the new process prints what it loaded, which must be that save.
/// </summary>
public static class ProcessKills
{
    public const string LoadedPrefix = "loaded ";

    public static string Describe(SaveSnapshot s) =>
        string.Create(CultureInfo.InvariantCulture, $"stage {s.HighestStage} level {s.Level} gold {s.Gold} dia {s.Dia}");

    public static string Describe(QvkCommon r) =>
        string.Create(CultureInfo.InvariantCulture, $"stage {r.HIGHEST_STAGE} level {r.LV} gold {r.GOLD} dia {r.DIA}");

    /// <summary>The child: loads the device's save through a launch, says what it loaded, then plays until killed.</summary>
    public static int Child(string folder, int seed)
    {
        using var device = new PlayDevice(seed, new DateTime(2026, 3, 1, 23, 45, 0, DateTimeKind.Utc), GameTexts.Load(), folder) { KeepFolder = true };
        var driver = new PlayDriver(device, seed) { ProbeChance = 0 };
        device.Launch();
        Console.WriteLine(LoadedPrefix + (device.Record is { } r ? Describe(r) : "nothing"));
        Console.Out.Flush();
        driver.Play(10_000);
        return 0;
    }

    /// <summary>The parent: <paramref name="kills"/> children started and killed; false when a start loaded anything but the last save.</summary>
    public static bool Run(int kills, int seed)
    {
        string folder = Path.Combine(Path.GetTempPath(), "IdleHero.ProcessKills", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var random = new Random(seed);
        int mismatches = 0, unreadable = 0;
        var wall = Stopwatch.StartNew();
        try
        {
            for (int k = 0; k < kills; k++)
            {
                var before = SaveProbe.Load(folder);
                if (before.Result == SaveReadResult.Unreadable) unreadable++;
                using var child = Start(folder, seed + k);
                string? line = null;
                while ((line = child.StandardOutput.ReadLine()) is not null && !line.StartsWith(LoadedPrefix, StringComparison.Ordinal)) { }
                string expected = before.Result == SaveReadResult.Applied ? LoadedPrefix + Describe(before) : "";
                if (line is null || (expected.Length > 0 && line != expected))
                {
                    mismatches++;
                    Console.WriteLine($"kill {k}: the save on disk held '{expected}', the new process said '{line}'");
                }
                Thread.Sleep(random.Next(100, 2500));
                child.Kill(entireProcessTree: true);
                child.WaitForExit();
                if ((k + 1) % 10 == 0)
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{k + 1} process kills, {mismatches} wrong loads, {unreadable} unreadable saves, {wall.Elapsed.TotalSeconds:0} s"));
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"process kills: {kills}, starts that loaded anything but the last completed save: {mismatches}, unreadable saves: {unreadable}, last save {Describe(SaveProbe.Load(folder))}"));
            return mismatches == 0 && unreadable == 0;
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    private static Process Start(string folder, int seed)
    {
        var self = Environment.ProcessPath ?? throw new InvalidOperationException("no process path");
        var info = new ProcessStartInfo(self) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") info.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var a in new[] { "--child", folder, "--seed", seed.ToString(CultureInfo.InvariantCulture) }) info.ArgumentList.Add(a);
        return Process.Start(info) ?? throw new InvalidOperationException("the child did not start");
    }
}
