namespace IdleHero.Engine.Testing;

/// <summary>
/// Runs a world without a window on the engine's fixed 1/30 s frame: build a registered scene, step
/// frames, run for simulated time or until a condition. Exceptions thrown by game callbacks during a
/// frame are rethrown after it, so a test fails where the game would have logged an error.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public HeadlessHost(WorldServices? services = null)
    {
        Log = services?.Log as MemoryLog ?? new MemoryLog();
        World = new World(services ?? DefaultServices(Log));
    }

    public World World { get; }
    public MemoryLog Log { get; }

    /// <summary>When false, exceptions from callbacks are only logged and listed, as in the window.</summary>
    public bool RethrowExceptions { get; set; } = true;

    public static WorldServices DefaultServices(ILog log, int seed = 1) => new()
    {
        Clock = new FixedClock(),
        Log = log,
        Preferences = new DictionaryPreferences(),
        App = new NullApp(),
        Resources = new NullResources(),
        Web = new OfflineWeb(),
        RandomSeed = seed,
    };

    public HeadlessHost Register(string sceneName, Action<Scene> build)
    {
        World.Scenes.Register(sceneName, build);
        return this;
    }

    /// <summary>Builds and activates the scene now; its starts run in the next frame.</summary>
    public HeadlessHost LoadScene(string sceneName)
    {
        World.LoadSceneNow(sceneName);
        ThrowIfFailed();
        return this;
    }

    /// <summary>Steps <paramref name="frames"/> frames; the input state starts each frame empty of events.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) StepOne(null);
    }

    /// <summary>Steps one frame with input events fed by <paramref name="input"/> before it.</summary>
    public void Step(Action<InputState> input) => StepOne(input);

    public void RunSeconds(double seconds) => Step((int)Math.Ceiling(seconds * 30 - 1e-9));

    /// <summary>Steps until the condition holds; false when <paramref name="maxSeconds"/> of simulated time passed first.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds)
    {
        int maxFrames = (int)Math.Ceiling(maxSeconds * 30);
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            StepOne(null);
        }
        return condition();
    }

    private void StepOne(Action<InputState>? input)
    {
        World.Input.BeginFrame();
        input?.Invoke(World.Input);
        World.Step();
        ThrowIfFailed();
    }

    private void ThrowIfFailed()
    {
        if (!RethrowExceptions || World.Exceptions.Count == 0) return;
        var errors = World.Exceptions.ToArray();
        World.ClearExceptions();
        throw errors.Length == 1 ? new HeadlessFrameException(errors[0]) : new AggregateException(errors);
    }

    public void Dispose() => World.Shutdown();

    private sealed class FixedClock : IClock
    {
        public DateTime LocalNow => new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);
        public DateTime UtcNow => new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        public TimeZoneInfo TimeZone => TimeZoneInfo.Utc;
    }

    private sealed class DictionaryPreferences : IPreferences
    {
        private readonly Dictionary<string, object> _values = new();
        public bool HasKey(string key) => _values.ContainsKey(key);
        public void DeleteKey(string key) => _values.Remove(key);
        public bool GetBool(string key, bool defaultValue = false) => _values.TryGetValue(key, out var v) && v is bool b ? b : defaultValue;
        public void SetBool(string key, bool value) => _values[key] = value;
        public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
        public void SetInt(string key, int value) => _values[key] = value;
        public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
        public void SetString(string key, string value) => _values[key] = value;
        public void Save() { }
    }

    private sealed class NullApp : IAppInfo
    {
        public string PersistentDataPath => Path.Combine(Path.GetTempPath(), "idlehero-headless");
        public string Version => "1.0.0";
        public void OpenUrl(string url) { }
        public void Quit() { }
    }

    private sealed class NullResources : IResources
    {
        public string? LoadText(string name) => null;
    }

    private sealed class OfflineWeb : IWebClient
    {
        public void Get(string url, TimeSpan timeout, Action<WebResult> done, object? owner) =>
            World.Current?.Post(() => done(WebResult.Failure("offline")), owner);
    }
}

/// <summary>A game callback threw during a headless frame.</summary>
public sealed class HeadlessFrameException(Exception inner) : Exception($"a callback threw during the frame: {inner.Message}", inner);
