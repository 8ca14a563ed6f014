using System.Globalization;
using System.Text;
using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Playthrough;

/// <summary>What a played run reached and did.</summary>
public sealed record PlayReport(
    double SimulatedHours, long Frames, int HighestStage, int Level, string Gold, int Dia, int Launches,
    int Kills, int Quits, int SaveProbes, int Errors, int TimeFailures, string Attendance, int LongestPastHighest, string Trace, IReadOnlyDictionary<string, int> Errands,
    IReadOnlyDictionary<string, int> Taps, IReadOnlyDictionary<string, int> Covered, IReadOnlyCollection<string> ErrorKinds)
{
    public string Summary =>
        $"{SimulatedHours:0.##} simulated hours, {Frames} frames: highest stage {HighestStage}, level {Level}, gold {Gold}, diamonds {Dia}; "
        + $"{Launches} launches, {Kills} kills, {Quits} quits, {SaveProbes} save probes, {Errors} error lines, {TimeFailures} failed time fetches; "
        + $"a cleared stage stood past the highest for at most {LongestPastHighest} frames";
}

/// <summary>
/// Runs a <see cref="ScriptedPlayer"/> on a <see cref="PlayDevice"/> for a span of simulated time:
/// every frame is checked by the <see cref="Invariants"/>; at random frames the save on disk is
/// loaded afresh and must read; at random frames the process is killed (optionally caught in the
/// middle of a save) and a new one must load exactly the last save that completed; a quit from the
/// quit panel ends the process cleanly and the player comes back later. The trace of stage, level,
/// gold and diamonds once a simulated minute makes two runs comparable.
/// </summary>
public sealed class PlayDriver
{
    private readonly Random _random;
    private readonly Invariants _invariants = new();
    private readonly StringBuilder _trace = new();
    private long _frames, _endFrame;
    private int _kills, _quits, _probes, _errors, _timeFailures;
    private readonly HashSet<string> _errorKinds = new(StringComparer.Ordinal);

    public PlayDriver(PlayDevice device, int seed)
    {
        Device = device;
        _random = new Random(seed ^ 0x5EED);
        Player = new ScriptedPlayer(this, seed);
    }

    public PlayDevice Device { get; }
    public ScriptedPlayer Player { get; }

    /// <summary>Chance per frame of a fresh load of the save files.</summary>
    public double ProbeChance { get; set; } = 1.0 / 900;

    /// <summary>Chance per frame that the process is killed.</summary>
    public double KillChance { get; set; }

    /// <summary>Of the kills, the share that lands in the middle of a save.</summary>
    public double TornSaveShare { get; set; } = 0.3;

    /// <summary>Called once a frame before the frame, with the frame number (to stop or slow services).</summary>
    public Action<PlayDevice, long>? BeforeFrame { get; set; }

    /// <summary>Called right after the game's frame, before the checks (to time the frame alone).</summary>
    public Action<PlayDevice, long>? AfterStep { get; set; }

    public bool OutOfTime => _frames >= _endFrame;
    public long Frames => _frames;

    /// <summary>Plays <paramref name="hours"/> simulated hours of frames from where the device is.</summary>
    public PlayReport Play(double hours)
    {
        _endFrame = _frames + (long)Math.Round(hours * 3600 * 30);
        if (!Device.Running) Launch();
        while (!OutOfTime)
        {
            if (!Device.Running) Launch();
            Player.Turn();
        }
        var record = Device.Record;
        Collect();
        return new PlayReport(_frames / 30.0 / 3600, _frames, record?.HIGHEST_STAGE ?? 0, record?.LV ?? 0,
            record?.GOLD.ToString(CultureInfo.InvariantCulture) ?? "", record?.DIA ?? 0, Device.Launches, _kills, _quits, _probes,
            _errors, _timeFailures, record?.ATTENDANCE_DATE ?? "", _invariants.LongestPastHighest, _trace.ToString(), Player.Errands, Player.Finger.Landed, Player.Finger.Covered, _errorKinds);
    }

    /// <summary>One frame of play, then the checks of that frame. Every frame of the run passes here.</summary>
    public void Frame(Action<InputState>? input = null)
    {
        if (!Device.Running || OutOfTime) return;
        BeforeFrame?.Invoke(Device, _frames);
        Device.Step(input);
        AfterStep?.Invoke(Device, _frames);
        _frames++;
        try
        {
            _invariants.Check(Device.World, Device.Log, _frames);
        }
        catch (InvariantException e)
        {
            throw new InvariantException($"{e.Message}\nlast taps: {string.Join(", ", Player.Finger.Recent)}\nlast log lines:\n{string.Join("\n", Device.Log.Recent)}");
        }
        if (_frames % 1800 == 0) Trace();
        if (Device.World.QuitRequested || Device.Host.App.QuitCount > 0)
        {
            _quits++;
            Collect();
            Device.Quit();
            Device.PassTime(TimeSpan.FromMinutes(_random.Next(1, 240)));
            return;
        }
        if (_random.NextDouble() < ProbeChance) Probe();
        if (_random.NextDouble() < KillChance) KillAndRestart();
    }

    private void Trace()
    {
        if (Device.Record is not { } r) return;
        _trace.Append(CultureInfo.InvariantCulture, $"{_frames / 1800}:{r.CURRENT_MODE}:{r.CURRENT_STAGE}/{r.HIGHEST_STAGE} lv{r.LV} g{r.GOLD} d{r.DIA} ab{(r.AUTO_BATTLE ? 1 : 0)}{(r.AUTO_SKILL ? 1 : 0)} atk{(r.UpgAtkLv.Length > 0 ? r.UpgAtkLv[0] : 0)}\n");
    }

    private void Launch()
    {
        Device.Launch();
        _invariants.NewProcess();
    }

    // A fresh load of the files as they are; once any save was written it must read.
    private void Probe()
    {
        _probes++;
        var snapshot = SaveProbe.Load(Device.DataFolder);
        if (snapshot.Result == SaveReadResult.Unreadable || (snapshot.Result == SaveReadResult.Missing && snapshot.Text.Length > 0))
            throw new InvariantException($"frame {_frames}: the save on disk does not load ({snapshot.Result})");
    }

    /// <summary>Kills the process now and starts a new one, which must load the last completed save.</summary>
    public void KillAndRestart()
    {
        var last = SaveProbe.Load(Device.DataFolder);
        _kills++;
        Collect();
        Device.Kill();
        if (last.Result == SaveReadResult.Applied && _random.NextDouble() < TornSaveShare) TearASave(last.Text);
        Device.PassTime(TimeSpan.FromSeconds(_random.Next(1, 120)));
        Launch();
        if (Device.Record is not { IsLoaded: true } r)
            throw new InvariantException($"frame {_frames}: after a kill the record did not load");
        if (last.Result != SaveReadResult.Applied) return;
        if (r.HIGHEST_STAGE != last.HighestStage || r.LV != last.Level || r.GOLD.ToString(CultureInfo.InvariantCulture) != last.Gold || r.DIA != last.Dia)
            throw new InvariantException($"frame {_frames}: after a kill the record loaded stage {r.HIGHEST_STAGE} level {r.LV} gold {r.GOLD} dia {r.DIA}, "
                + $"but the last completed save holds stage {last.HighestStage} level {last.Level} gold {last.Gold} dia {last.Dia}");
    }

    // What a kill in the middle of the next save leaves: a part of the new text in the temporary file,
    // or (between the two renames of the replacement) the completed save moved to the backup.
    private void TearASave(string text)
    {
        var store = new SaveFileStore(Device.DataFolder, SaveProbe.SaveFileName, _ => { });
        var bytes = Encoding.UTF8.GetBytes(text);
        File.WriteAllBytes(store.TempPath, bytes.AsSpan(0, _random.Next(0, bytes.Length)).ToArray());
        if (File.Exists(store.SavePath) && _random.NextDouble() < 0.5)
            File.Move(store.SavePath, store.BackupPath, overwrite: true);
    }

    private PlayLog? _collectedLog;
    private int _collectedErrors, _collectedTimeFailures;

    // Adds what the running process logged since the last collection (a run may be played in parts).
    private void Collect()
    {
        if (!Device.Running) return;
        var log = Device.Log;
        if (!ReferenceEquals(log, _collectedLog)) (_collectedLog, _collectedErrors, _collectedTimeFailures) = (log, 0, 0);
        _errors += log.Errors - _collectedErrors;
        _timeFailures += log.TimeFailures - _collectedTimeFailures;
        (_collectedErrors, _collectedTimeFailures) = (log.Errors, log.TimeFailures);
        foreach (var kind in Device.Log.ErrorKinds) _errorKinds.Add(kind);
    }
}
