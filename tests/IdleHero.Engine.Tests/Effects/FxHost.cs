/*
 * Drives a small world for the effect tests, one frame at a time. The constructor registers a
 * scene called test and loads it at once, so an active scene is there when Make opens its build
 * scope. Step advances the world and throws what game code threw, and RunSeconds converts a time
 * to frames at 30 per second. The nested services give fixed, in-memory or failing answers, so
 * tests do not depend on the clock, saved data or a network.
 */
using System.Globalization;

namespace IdleHero.Engine.Tests.Fx;

/// <summary>
/// A world with fake device services and one scene built by the test, stepped frame by frame.
/// Game exceptions fail the test after the frame they were thrown in.
/// </summary>
internal sealed class FxHost
{
    /// <summary>
    /// Without a build action the scene starts empty. Rendering is off by default, and shapes then
    /// do not reach DrawList.
    /// </summary>
    public FxHost(Action<Scene>? build = null, bool rendering = false)
    {
        Log = new MemoryLog();
        World = new World(new WorldServices
        {
            Clock = new FixedClock(),
            Log = Log,
            Preferences = new NoPreferences(),
            App = new NoApp(),
            Resources = new NoResources(),
            Web = new NoWeb(),
            Culture = CultureInfo.InvariantCulture,
        })
        { RenderingEnabled = rendering };
        World.Scenes.Register("test", build ?? (_ => { }));
        World.LoadSceneNow("test");
    }

    public World World { get; }
    public MemoryLog Log { get; }
    public Rendering.DrawList DrawList => World.Render.DrawList;

    /// <summary>Runs code as if inside a frame, so new objects land in the active scene.</summary>
    public T Make<T>(Func<T> make)
    {
        T result = default!;
        var scene = World.ActiveScene!;
        // The scope is closed even when make throws, so a failed setup does not leave it open.
        using (World.BuildScope(scene)) result = make();
        return result;
    }

    public GameObject Object(string name = "obj") => Make(() => new GameObject(name));

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step();
            // Checked after each frame, so a failure stops the remaining frames of a longer run.
            if (World.Exceptions.Count > 0) throw new AggregateException(World.Exceptions);
        }
    }

    /// <summary>
    /// 0.5 seconds gives 15 frames and 0.4 gives 12. Exact halves round to the even number: 0.25
    /// (7.5 frames) gives 8, 0.75 (22.5) gives 22.
    /// </summary>
    public void RunSeconds(double seconds) => Step((int)Math.Round(seconds * 30));

    private sealed class FixedClock : IClock
    {
        /// <summary>
        /// Shows the same hour as UtcNow, in line with the UTC time zone below.
        /// </summary>
        public DateTime LocalNow => new(2024, 1, 1, 12, 0, 0, DateTimeKind.Local);
        public DateTime UtcNow => new(2024, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        public TimeZoneInfo TimeZone => TimeZoneInfo.Utc;
    }

    private sealed class NoPreferences : IPreferences
    {
        private readonly Dictionary<string, object> _values = new();
        public bool HasKey(string key) => _values.ContainsKey(key);
        public void DeleteKey(string key) => _values.Remove(key);
        /// <summary>
        /// The default covers only a missing key. A value stored under another type makes the cast
        /// throw, here and in the other getters.
        /// </summary>
        public bool GetBool(string key, bool defaultValue = false) => _values.TryGetValue(key, out var v) ? (bool)v : defaultValue;
        public void SetBool(string key, bool value) => _values[key] = value;
        public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) ? (int)v : defaultValue;
        public void SetInt(string key, int value) => _values[key] = value;
        public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) ? (string)v : defaultValue;
        public void SetString(string key, string value) => _values[key] = value;
        public void Save() { }
    }

    private sealed class NoApp : IAppInfo
    {
        public string PersistentDataPath => Path.GetTempPath();
        public string Version => "1.0.0";
        public void OpenUrl(string url) { }
        public void Quit() { }
    }

    private sealed class NoResources : IResources
    {
        public string? LoadText(string name) => null;
    }

    private sealed class NoWeb : IWebClient
    {
        /// <summary>
        /// Reports the failure before Get returns, so the callback runs inside the caller's own
        /// call.
        /// </summary>
        public void Get(string url, TimeSpan timeout, Action<WebResult> done, object? owner) => done(WebResult.Failure("offline"));
    }
}
