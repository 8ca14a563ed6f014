using IdleHero.Engine;
using IdleHero.Engine.Testing;
using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.Online;
using IdleHero.Game.Online.Cloud;
using IdleHero.Game.Online.Lobby;
using IdleHero.Game.State;

namespace IdleHero.Playthrough;

/// <summary>
/// One device the game runs on, headless: a data folder, stored preferences, the text resources and
/// a wall clock that moves 1/30 s with every frame. The game runs on it as processes: <see cref="Launch"/>
/// starts one (fresh process-wide state, a launch scene that loads the record and opens the
/// lobby), <see cref="Quit"/> ends it the way closing the window does, <see cref="Kill"/> drops it
/// where it stands with no callback run, as a killed process would.
/// </summary>
public sealed class PlayDevice : IDisposable
{
    public const string LaunchSceneName = "Playthrough Launch";
    private static readonly TimeSpan FrameSpan = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / 30);

    private readonly Dictionary<string, string> _texts;
    private readonly IRewardedAds _adsBefore;
    private HeadlessHost? _host;
    private long _framesOnClock;
    private int _launches;

    public PlayDevice(int seed, DateTime startUtc, IReadOnlyDictionary<string, string> texts, string? dataFolder = null)
    {
        Seed = seed;
        StartUtc = startUtc;
        _texts = new Dictionary<string, string>(texts);
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "IdleHero.Playthrough", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        _adsBefore = MobileAdz.DefaultService;
        _timeUrlBefore = UTime.TimeUrl;
        _lobbyCloudBefore = LobbyServices.Cloud;
        _adsConsentBefore = LobbyServices.AdsConsent;
    }

    private readonly ILobbyCloud? _lobbyCloudBefore;
    private readonly IAdsConsent _adsConsentBefore;

    /// <summary>The cloud as the lobby sees it.</summary>
    public ScriptedLobbyCloud LobbyCloud { get; } = new();

    private readonly string _timeUrlBefore;

    /// <summary>The UTC time endpoint every process asks; up unless a run says otherwise.</summary>
    public ScriptedTimeService Time { get; } = new();

    public int Seed { get; }
    public DateTime StartUtc { get; }
    public string DataFolder { get; }
    public MemoryPreferences Preferences { get; } = new();

    /// <summary>The wall clock now: the start plus every frame stepped on this device.</summary>
    public DateTime UtcNow => StartUtc + FrameSpan * _framesOnClock;

    public HeadlessHost Host => _host ?? throw new InvalidOperationException("No process runs.");
    public World World => Host.World;
    public PlayLog Log { get; private set; } = new();
    public FakeWeb Web => Host.Web;
    public bool Running => _host is not null;
    public int Launches => _launches;

    /// <summary>Optional changes the first launch makes to a fresh record before its first save.</summary>
    public Action<QvkCommon>? FirstSetup { get; set; }

    /// <summary>Called on every new process before its first frame, to script its web answers.</summary>
    public Action<FakeWeb>? OnLaunch { get; set; }

    public ScenePlayUI? Controller => _host?.World.FindObjectOfType<ScenePlayUI>();
    public QvkCommon? Record => _host?.World.FindObjectOfType<QvkCommon>();

    /// <summary>Starts a new process on this device; the previous one must have ended.</summary>
    public void Launch()
    {
        if (_host is not null) throw new InvalidOperationException("A process already runs.");
        StageSimulation.ResetProcessState();
        QvConst.UpgradePanelOpen = QvConst.AdsInitialized = QvConst.PostboxHasItems = QvConst.LobbyStarted = false;
        QvConst.PendingAdReward = MobileAdz.NoPendingReward;
        QvConst.SummonPart = 0;
        Log = new PlayLog();
        var resources = new MemoryResources();
        foreach (var (name, text) in _texts) resources[name] = text;
        var clock = new FakeClock(UtcNow);
        var web = new FakeWeb();
        var app = new FakeAppInfo(DataFolder);
        _host = new HeadlessHost(new WorldServices
        {
            Clock = clock, Log = Log, Preferences = Preferences, App = app, Resources = resources, Web = web,
            RandomSeed = unchecked(Seed * 7919 + _launches),
        });
        _host.RethrowExceptions = true;
        var world = _host.World;
        var ads = new LocalRewardedAds(world, AdAvailability.Always, 1, 3, AdOverlayPanel.Build);
        MobileAdz.DefaultService = ads;
        LobbyServices.AdsConsent = new RewardedAdsConsent(ads);
        LobbyCloud.Attach(world);
        LobbyServices.Cloud = LobbyCloud;
        UTime.TimeUrl = ScriptedTimeService.Url;
        Time.Apply(web, UtcNow, force: true);
        OnLaunch?.Invoke(web);
        LobbyScene.Register(world);
        var setup = _launches == 0 ? FirstSetup : null;
        _host.Register(LaunchSceneName, scene =>
        {
            StateObjects.Add(scene);
            new GameObject("Launch", scene).AddComponent<LaunchToPlay>().Setup = setup;
        });
        _launches++;
        _host.LoadScene(LaunchSceneName);
    }

    /// <summary>Steps one frame of the running process, the wall clock with it.</summary>
    public void Step(Action<InputState>? input = null)
    {
        var host = Host;
        _framesOnClock++;
        host.Clock.UtcNow = UtcNow;
        Time.Apply(host.Web, UtcNow, force: false);
        if (input is null) host.Step(); else host.Step(input);
        if (SettleCloudRequests) SettleCloud(host.World);
    }

    /// <summary>On (the default), each frame's cloud requests hand over their outcomes before the next
    /// frame. Off, they arrive whenever the network answers, as in the window: for runs that time the
    /// frames against slow or failing services, not for runs that must repeat.</summary>
    public bool SettleCloudRequests { get; set; } = true;

    // The cloud client runs its requests on worker threads and hands the outcomes to the main-thread
    // queue; the frame that drains them would hang on the machine's speed. Here every request started
    // in a frame (with no cloud settings they fail at once) has handed its outcome over before the
    // next frame, so the same seed plays the same game.
    private AWSManager? _cloud;
    private Scene? _cloudScene;

    private void SettleCloud(World world)
    {
        if (!ReferenceEquals(world.ActiveScene, _cloudScene) || _cloud is { IsDestroyed: true })
        {
            _cloudScene = world.ActiveScene;
            _cloud = world.FindObjectOfType<AWSManager>();
        }
        if (_cloud is null) return;
        var settled = _cloud.WhenSettled();
        if (!settled.IsCompleted && !settled.Wait(TimeSpan.FromSeconds(30)))
            throw new TimeoutException("a cloud request did not end within 30 s");
    }

    /// <summary>Ends the process as closing the window does: quit callbacks run (and save).</summary>
    public void Quit()
    {
        var host = Host;
        _host = null;
        host.Dispose();
    }

    /// <summary>Drops the process with no callback run: what is on disk is all that is left.</summary>
    public void Kill()
    {
        var host = Host;
        _host = null;
        // Nothing of the game runs again; only the handles a dead process would lose are let go.
        host.App.Dispose();
    }

    /// <summary>Advances the wall clock with no process running (the device is off or idle).</summary>
    public void PassTime(TimeSpan span)
    {
        if (_host is not null) throw new InvalidOperationException("Time passes between processes only.");
        _framesOnClock += span.Ticks / FrameSpan.Ticks;
    }

    /// <summary>When set, disposing leaves the data folder (a folder shared with other processes).</summary>
    public bool KeepFolder { get; set; }

    public void Dispose()
    {
        if (_host is not null) Quit();
        MobileAdz.DefaultService = _adsBefore;
        UTime.TimeUrl = _timeUrlBefore;
        LobbyServices.Cloud = _lobbyCloudBefore;
        LobbyServices.AdsConsent = _adsConsentBefore;
        if (KeepFolder) return;
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>The launch scene's only job: a first launch may set the record up; then the lobby opens.</summary>
    private sealed class LaunchToPlay : Component
    {
        public Action<QvkCommon>? Setup;

        protected override void Start()
        {
            if (Setup is { } setup && World.FindObjectOfType<QvkCommon>() is { } record)
            {
                setup(record);
                record.SaveLocal();
            }
            World.Scenes.Load(LobbyScene.Name);
        }
    }
}
