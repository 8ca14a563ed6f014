using System.Globalization;
using System.Numerics;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;

namespace IdleHero.Engine.Tests.UI;

/// <summary>
/// A world stepped frame by frame for interface tests: builds one scene with a builder, feeds
/// pointer events in draw units, and fails on any exception a callback threw.
/// </summary>
internal sealed class UiHost : IDisposable
{
    public UiHost(Action<UiBuilder>? build = null, bool render = true)
    {
        World = new World(new WorldServices
        {
            Clock = new FixedClock(),
            Log = new NullLog(),
            Preferences = new NoPreferences(),
            App = new NoApp(),
            Resources = new NoResources(),
            Web = new NoWeb(),
            Culture = CultureInfo.InvariantCulture,
        }) { RenderingEnabled = render };
        World.Scenes.Register("Test", _ => { if (build is not null) Tree = UiBuilder.BuildRoot("UI Root", build); });
        World.LoadSceneNow("Test");
        Ui = UiSystem.Of(World) ?? UiSystem.Install(World);
        Step();
    }

    public World World { get; }
    public UiSystem Ui { get; }
    public UiTree Tree { get; private set; } = null!;

    public List<string> Clicks { get; } = new();
    public List<string> Presses { get; } = new();

    public UiHost Record()
    {
        Ui.Clicked += go => Clicks.Add(go.Name);
        Ui.Pressed += (go, down) => Presses.Add($"{go.Name} {(down ? "down" : "up")}");
        return this;
    }

    public IReadOnlyList<UiItem> Items => World.Render.DrawList.Ui;

    public void Step(Action<InputState>? input = null)
    {
        World.Input.BeginFrame();
        input?.Invoke(World.Input);
        World.Step();
        if (World.Exceptions.Count > 0) throw new InvalidOperationException("a callback threw", World.Exceptions[0]);
    }

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>The centre of a widget in draw units, from the current layout.</summary>
    public Vector2 CenterOf(string name)
    {
        Ui.WidgetAt(Vector2.Zero);
        return Tree.Get<UiWidget>(name).ScreenRect.Center;
    }

    public void Tap(string name) => Tap(CenterOf(name));

    public void Tap(Vector2 at) => Step(i => { i.PressPointer(at); i.ReleasePointer(at); });

    public void Dispose() => World.Shutdown();

    private sealed class FixedClock : IClock
    {
        public DateTime LocalNow => new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);
        public DateTime UtcNow => new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        public TimeZoneInfo TimeZone => TimeZoneInfo.Utc;
    }

    private sealed class NullLog : ILog
    {
        public void Write(LogLevel level, string message) { }
    }

    private sealed class NoPreferences : IPreferences
    {
        public bool HasKey(string key) => false;
        public void DeleteKey(string key) { }
        public bool GetBool(string key, bool defaultValue = false) => defaultValue;
        public void SetBool(string key, bool value) { }
        public int GetInt(string key, int defaultValue = 0) => defaultValue;
        public void SetInt(string key, int value) { }
        public string GetString(string key, string defaultValue = "") => defaultValue;
        public void SetString(string key, string value) { }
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
        public void Get(string url, TimeSpan timeout, Action<WebResult> done, object? owner) { }
    }
}
