using System.Diagnostics;
using System.Globalization;
using IdleHero.Game.State;
using IdleHero.Playthrough;

namespace IdleHero.PlaythroughRun;

/// <summary>
/// The long play-through, run by hand: the scripted player for many simulated hours with every rule
/// checked after every frame, process kills at random frames (some in the middle of a save), the
/// save read by a second process at random frames, and the local services taking turns at being
/// down, slow and answering garbage. Prints its pace in simulated hours per real second.
///
///   dotnet run -c Release --project bench/IdleHero.PlaythroughRun -- --hours 100 --seed 1
///
/// Options: --hours H (100), --seed S (1), --kill-every F (frames between kills on average, 8000),
/// --probes N (second-process reads, 200). "--probe FOLDER" is the second process itself: it loads
/// the save in FOLDER and exits 0 when it reads (or there is none yet), 2 when it does not.
/// "--cloud" also points the scenes' cloud client at table servers that are down, slow or answer
/// garbage in turn (see <see cref="CloudFaults"/>); the run then no longer repeats exactly.
/// "--process-kills N" instead kills N real processes of the player at random moments (see
/// <see cref="ProcessKills"/>); "--child FOLDER" is such a process.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = Options.Parse(args);
        if (options.ProbeFolder is { } folder) return ProbeOnce(folder);
        if (options.ChildFolder is { } childFolder) return ProcessKills.Child(childFolder, options.Seed);
        if (options.ProcessKills > 0) return ProcessKills.Run(options.ProcessKills, options.Seed) ? 0 : 4;
        return Run(options);
    }

    private static int ProbeOnce(string folder)
    {
        var snapshot = SaveProbe.Load(folder);
        Console.WriteLine($"{snapshot.Result} stage {snapshot.HighestStage} level {snapshot.Level}");
        bool fine = snapshot.Result == SaveReadResult.Applied || (snapshot.Result == SaveReadResult.Missing && snapshot.Text.Length == 0);
        return fine ? 0 : 2;
    }

    private static int Run(Options o)
    {
        var start = new DateTime(2026, 3, 1, 23, 45, 0, DateTimeKind.Utc);
        using var device = new PlayDevice(o.Seed, start, GameTexts.Load());
        var driver = new PlayDriver(device, o.Seed) { KillChance = 1.0 / o.KillEvery };
        using var cloud = o.Cloud ? new CloudFaults() : null;
        if (cloud is not null)
        {
            // The cloud's outcomes now arrive when the network answers; the frames are timed against that.
            device.SettleCloudRequests = false;
            Console.WriteLine("cloud up is " + cloud.UpDescription);
        }
        var probes = new SecondProcessProbes(device.DataFolder, o.Probes, (long)(o.Hours * 3600 * 30), o.Seed);
        var frameClock = new Stopwatch();
        double longestFrameMs = 0;
        long longestAt = 0;
        var services = new[] { ServiceState.Up, ServiceState.Down, ServiceState.Up, ServiceState.Slow, ServiceState.Up, ServiceState.Garbage };
        driver.BeforeFrame = (d, frame) =>
        {
            // The services change state every simulated 20 minutes, in turn.
            var state = services[(int)(frame / (20 * 60 * 30) % services.Length)];
            d.Time.State = state;
            d.LobbyCloud.State = state;
            cloud?.Apply(state);
            probes.Poll(frame);
            frameClock.Restart();
        };
        driver.AfterStep = (_, frame) =>
        {
            // The game's own frame only; the first simulated minutes warm the code up.
            double ms = frameClock.Elapsed.TotalMilliseconds;
            if (frame > 2 * 60 * 30 && ms > longestFrameMs) { longestFrameMs = ms; longestAt = frame; }
        };
        var wall = Stopwatch.StartNew();
        PlayReport? report = null;
        int exit = 0;
        try
        {
            for (int hour = 0; hour < Math.Ceiling(o.Hours); hour++)
            {
                double chunk = Math.Min(1, o.Hours - hour);
                report = driver.Play(chunk);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"hour {hour + 1}: {report.Summary}; {wall.Elapsed.TotalSeconds:0} s real"));
            }
        }
        catch (InvariantException e)
        {
            Console.WriteLine("A rule broke: " + e.Message);
            exit = 1;
        }
        probes.Finish();
        double seconds = wall.Elapsed.TotalSeconds;
        double simHours = driver.Frames / 30.0 / 3600;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"played {simHours:0.##} simulated hours in {seconds:0} s: {simHours / seconds:0.0000} simulated hours per real second ({simHours * 3600 / seconds:0} x real time)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"second-process save reads: {probes.Done} done, {probes.Failed} failed; longest frame after the first two minutes {longestFrameMs:0.0} ms (frame {longestAt})"));
        if (report is not null)
        {
            Console.WriteLine("errands: " + string.Join(", ", report.Errands.OrderBy(e => e.Key).Select(e => $"{e.Key} {e.Value}")));
            foreach (var kind in report.ErrorKinds) Console.WriteLine("error: " + kind);
        }
        return exit != 0 ? exit : probes.Failed > 0 ? 3 : 0;
    }

    private sealed record Options(double Hours, int Seed, int KillEvery, int Probes, string? ProbeFolder, string? ChildFolder, int ProcessKills, bool Cloud)
    {
        public static Options Parse(string[] args)
        {
            double hours = 100;
            int seed = 1, killEvery = 8000, probes = 200;
            string? probe = null, child = null;
            int processKills = 0;
            bool cloud = false;
            for (int i = 0; i < args.Length; i++)
            {
                string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
                switch (args[i])
                {
                    case "--hours": hours = double.Parse(Next(), CultureInfo.InvariantCulture); break;
                    case "--seed": seed = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                    case "--kill-every": killEvery = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                    case "--probes": probes = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                    case "--probe": probe = Next(); break;
                    case "--child": child = Next(); break;
                    case "--cloud": cloud = true; break;
                    case "--process-kills": processKills = int.Parse(Next(), CultureInfo.InvariantCulture); break;
                    default: throw new ArgumentException($"unknown option {args[i]}");
                }
            }
            return new Options(hours, seed, Math.Max(1, killEvery), probes, probe, child, processKills, cloud);
        }
    }
}
