using IdleHero.Engine;
using IdleHero.Engine.Testing;
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Content;

/// <summary>
/// The play scene run headless on a fake clock, a seeded random source and a temporary data folder:
/// a setup scene writes the starting record, then "Scene Play" runs (and reloads through the loading
/// scene) for as many simulated seconds as asked, while every stage event is kept in <see cref="Trace"/>.
/// The same seed and setup give the same trace.
/// </summary>
public sealed class StageSimulation : IDisposable
{
    public const string SetupSceneName = "Stage Setup";

    public StageSimulation(int seed = 1, Action<QvkCommon>? setup = null, string? englishTexts = null)
    {
        ResetProcessState();
        Host = new HeadlessHost(seed: seed);
        if (englishTexts is not null)
            Host.Resources["CSV/vorn_common_eng"] = englishTexts;
        PlayScene.Register(Host.World);
        Host.Register(SetupSceneName, scene =>
        {
            StateObjects.Add(scene);
            new GameObject("Setup", scene).AddComponent<RecordSetup>().Apply = setup;
        });
        StageTrace.Listen(Host.World, e => { if (Recording) Trace.Add(e); });
        Host.LoadScene(SetupSceneName);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public List<StageEvent> Trace { get; } = new();

    /// <summary>Off, events are not kept (benchmarks that only want the pace).</summary>
    public bool Recording { get; set; } = true;

    public ScenePlayUI Controller => World.FindObjectOfType<ScenePlayUI>() ?? throw new InvalidOperationException("The play scene is not running.");
    public QvkCommon Record => World.FindObjectOfType<QvkCommon>() ?? throw new InvalidOperationException("No record in the running scene.");

    public void RunSeconds(double seconds) => Host.RunSeconds(seconds);

    public bool RunUntil(Func<bool> condition, double maxSeconds) => Host.RunUntil(condition, maxSeconds);

    public int Count(StageEventKind kind) => Trace.Count(e => e.Kind == kind);

    /// <summary>Runs <paramref name="action"/> inside the next frame's updates, where the world is current
    /// (spawning and the singleton accessor need it), and returns what it returned.</summary>
    public T InFrame<T>(Func<T> action)
    {
        T result = default!;
        var driver = World.FindObjectOfType<FrameDriver>() ?? new GameObject("FrameDriver", World.ActiveScene).AddComponent<FrameDriver>();
        driver.Next = () => result = action();
        Host.Step();
        return result;
    }

    public void InFrame(Action action) => InFrame(() => { action(); return 0; });

    /// <summary>The process-wide flags and pools a fresh process would start with.</summary>
    public static void ResetProcessState()
    {
        QvConst.BossReady = QvConst.BossFightOn = false;
        QvConst.LiveMobCount = QvConst.StageKills = 0;
        QvConst.PendingNotice = QvConst.AskReviewPending = QvConst.DungeonJustEntered = QvConst.PlayStarted = false;
        Array.Clear(QvConst.SkillCooldownLeft);
        PlayerMovement.TURNING_FLAG_FIND_CLOSEST = false;
        GameObjectUtil.ClearPools();
        QvConst.ResetLaunchOfflineStamp();
        QvConst.PlaySeconds = QvConst.MinuteTicks = QvConst.PlayMinutes = 0;
    }

    public void Dispose()
    {
        StageTrace.Stop(World);
        Host.Dispose();
    }

    private sealed class FrameDriver : Component
    {
        public Action? Next;

        protected override void Update()
        {
            var next = Next;
            Next = null;
            next?.Invoke();
        }
    }

    /// <summary>Gives the freshly loaded record its starting values, saves it and opens the play scene.</summary>
    private sealed class RecordSetup : Component
    {
        public Action<QvkCommon>? Apply;

        protected override void Start()
        {
            var record = World.FindObjectOfType<QvkCommon>()!;
            Apply?.Invoke(record);
            record.SaveLocal();
            World.Scenes.Load(PlayScene.Name);
        }
    }
}
