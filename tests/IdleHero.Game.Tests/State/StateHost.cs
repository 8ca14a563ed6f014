using IdleHero.Engine;
using IdleHero.Engine.Testing;

namespace IdleHero.Game.Tests.State;

/// <summary>A headless world with a temporary data folder, text resources in memory and a scripted web.</summary>
internal sealed class StateHost : IDisposable
{
    /// <summary>
    /// Resources holds this same dictionary, so entries added after construction are seen. They
    /// still have to be there before the scene that reads them is loaded.
    /// </summary>
    public readonly Dictionary<string, string> Texts = new();
    public readonly ScriptedWeb Web = new();
    public readonly MemoryLog Log = new();
    public readonly Prefs Preferences = new();
    /// <summary>
    /// Each host gets its own folder, so tests running side by side do not meet each other's saves.
    /// </summary>
    public readonly string Folder = Directory.CreateTempSubdirectory("idlehero-state-").FullName;
    public readonly HeadlessHost Host;

    public StateHost(string systemLanguage = "English", TimeZoneInfo? zone = null)
    {
        Host = new HeadlessHost(new WorldServices
        {
            Clock = new Clock(zone ?? TimeZoneInfo.Utc),
            Log = Log,
            Preferences = Preferences,
            App = new App(Folder),
            Resources = new Resources(Texts),
            Web = Web,
            SystemLanguage = systemLanguage,
        });
    }

    public World World => Host.World;

    public void Dispose()
    {
        // The host goes first, so that the world has ended before its data folder is deleted.
        Host.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>Runs <paramref name="action"/> inside the next frame, where the world is current.</summary>
    public T InFrame<T>(Func<T> action)
    {
        T result = default!;
        // A scene must be loaded before this call, as ActiveScene is used without a null check.
        // The driver belongs to that scene; after another scene is loaded none is found and a new
        // one is made.
        var driver = World.ActiveScene!.RootObjects.Select(o => o.GetComponent<Driver>()).FirstOrDefault(d => d is not null)
            ?? new GameObject("Driver", World.ActiveScene).AddComponent<Driver>();
        // Nothing runs on this line: the step below calls Driver.Update, which invokes the action
        // and fills result before it is returned.
        driver.Next = () => result = action();
        Host.Step();
        return result;
    }

    public void InFrame(Action action) => InFrame(() => { action(); return 0; });

    internal sealed class Driver : Component
    {
        public Action? Next;

        protected override void Update()
        {
            // Next is cleared before the call, so an action runs in one frame only, even if it
            // throws, and a new one set during the call is not wiped.
            var next = Next;
            Next = null;
            next?.Invoke();
        }
    }

    internal sealed class Clock(TimeZoneInfo zone) : IClock
    {
        /// <summary>
        /// Both clocks read 23:30 whatever zone is given; only TimeZone carries the offset.
        /// </summary>
        public DateTime LocalNow => new(2024, 3, 1, 23, 30, 0, DateTimeKind.Local);
        public DateTime UtcNow => new(2024, 3, 1, 23, 30, 0, DateTimeKind.Utc);
        public TimeZoneInfo TimeZone => zone;
    }

    internal sealed class App(string folder) : IAppInfo
    {
        public string PersistentDataPath => folder;
        public string Version => "1.0.0";
        public void OpenUrl(string url) { }
        public void Quit() { }
    }

    internal sealed class Resources(Dictionary<string, string> texts) : IResources
    {
        /// <summary>
        /// A missing name gives null, so a test plays a missing resource by leaving its text out.
        /// </summary>
        public string? LoadText(string name) => texts.TryGetValue(name, out var t) ? t : null;
    }

    internal sealed class Prefs : IPreferences
    {
        /// <summary>
        /// One dictionary holds values of different types. A key written with SetInt and read with
        /// GetString gives the default, though HasKey is true.
        /// </summary>
        public readonly Dictionary<string, object> Values = new();
        public bool HasKey(string key) => Values.ContainsKey(key);
        public void DeleteKey(string key) => Values.Remove(key);
        public bool GetBool(string key, bool defaultValue = false) => Values.TryGetValue(key, out var v) && v is bool b ? b : defaultValue;
        public void SetBool(string key, bool value) => Values[key] = value;
        public int GetInt(string key, int defaultValue = 0) => Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
        public void SetInt(string key, int value) => Values[key] = value;
        public string GetString(string key, string defaultValue = "") => Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
        public void SetString(string key, string value) => Values[key] = value;
        public void Save() { }
    }

    internal sealed class ScriptedWeb : IWebClient
    {
        public readonly List<(string Url, TimeSpan Timeout, Action<WebResult> Done, object? Owner)> Requests = [];

        public void Get(string url, TimeSpan timeout, Action<WebResult> done, object? owner) =>
            Requests.Add((url, timeout, done, owner));

        /// <summary>Completes the oldest request through the world's callback queue, as a real client does.</summary>
        public void Complete(World world, WebResult result)
        {
            // This throws when no request is waiting, so a test cannot answer a request that was
            // not made.
            var request = Requests[0];
            Requests.RemoveAt(0);
            world.Post(() => request.Done(result), request.Owner);
        }
    }
}
