namespace IdleHero.Engine.Testing;

/// <summary>
/// Runs a world without a window on the engine's fixed 1/30 s frame: build a registered scene, step
/// frames, run for simulated time or until a condition. Exceptions thrown by game callbacks during a
/// frame are rethrown after it, so a test fails where the game would have logged an error.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    /// <summary>A host on fakes: fixed clock, memory preferences and resources, scripted web, a
    /// temporary data folder. Pass <paramref name="services"/> to use others.</summary>
    public HeadlessHost(WorldServices? services = null, int seed = 1)
    {
        Clock = services?.Clock as FakeClock ?? new FakeClock();
        Log = services?.Log as MemoryLog ?? new MemoryLog();
        Preferences = services?.Preferences as MemoryPreferences ?? new MemoryPreferences();
        App = services?.App as FakeAppInfo ?? new FakeAppInfo();
        Resources = services?.Resources as MemoryResources ?? new MemoryResources();
        Web = services?.Web as FakeWeb ?? new FakeWeb();
        World = new World(services ?? new WorldServices
        {
            Clock = Clock, Log = Log, Preferences = Preferences, App = App, Resources = Resources, Web = Web, RandomSeed = seed,
        });
        App.Attach(World);
        Web.Attach(World);
    }

    public World World { get; }
    public MemoryLog Log { get; }
    public FakeClock Clock { get; }
    public MemoryPreferences Preferences { get; }
    public FakeAppInfo App { get; }
    public MemoryResources Resources { get; }
    public FakeWeb Web { get; }

    /// <summary>When false, exceptions from callbacks are only logged and listed, as in the window.</summary>
    public bool RethrowExceptions { get; set; } = true;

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

    public void Dispose()
    {
        World.Shutdown();
        App.Dispose();
    }
}

/// <summary>A game callback threw during a headless frame.</summary>
public sealed class HeadlessFrameException(Exception inner) : Exception($"a callback threw during the frame: {inner.Message}", inner);
