using System.Globalization;

namespace IdleHero.Engine;

/// <summary>
/// One engine instance: clock, scenes, objects and the frame loop. The window backend and the
/// headless host drive the same loop through <see cref="Step"/>. Everything runs on one thread,
/// except <see cref="Post"/>, which any thread may call.
/// </summary>
public sealed partial class World
{
    [ThreadStatic] private static World? _current;

    private readonly CallbackQueue _callbacks;
    private readonly List<IFrameSystem>[] _systems;
    private readonly List<Exception> _exceptions = new();
    private long _nextFixedTick = GameTime.FixedTicks;
    private int _creationOrder;
    private Scene? _buildingScene;

    public World(WorldServices services)
    {
        Services = services;
        Random = new RandomSource(services.RandomSeed);
        Scenes = new SceneManager(this);
        Routines = new RoutineScheduler(this);
        Invocations = new InvocationScheduler(this);
        _callbacks = new CallbackQueue(this);
        _systems = new List<IFrameSystem>[Enum.GetValues<FramePhase>().Length];
        for (int i = 0; i < _systems.Length; i++) _systems[i] = new List<IFrameSystem>();
    }

    /// <summary>The world that is stepping or building a scene on this thread.</summary>
    public static World? Current => _current;

    public WorldServices Services { get; }
    public GameTime Time { get; } = new();
    public RandomSource Random { get; }
    public SceneManager Scenes { get; }
    public IClock Clock => Services.Clock;
    public ILog Log => Services.Log;
    public IPreferences Preferences => Services.Preferences;
    public IAppInfo App => Services.App;
    public IResources Resources => Services.Resources;
    public IWebClient Web => Services.Web;
    public CultureInfo Culture => Services.Culture;
    public string SystemLanguage => Services.SystemLanguage;
    public Scene? ActiveScene => Scenes.ActiveScene;

    /// <summary>The frame's picture: filled by the draw-phase systems when <see cref="RenderingEnabled"/>.</summary>
    public Rendering.RenderContext Render { get; } = new();

    /// <summary>Keyboard and pointer state of this frame, filled by the host before each step.</summary>
    public InputState Input { get; } = new();

    /// <summary>Whether the draw phase runs. The window sets it; headless tests may, to inspect the picture.</summary>
    public bool RenderingEnabled { get; set; }

    /// <summary>Called after the draw-phase systems filled the picture; the window backend draws it here.</summary>
    public Action<World>? Present { get; set; }

    internal RoutineScheduler Routines { get; }

    /// <summary>Makes the bookkeeping of <paramref name="count"/> routines started without a handle
    /// (see <see cref="Component.RunCoroutine"/>) ahead, so that as many may run at once with none made.</summary>
    public void ReserveRoutines(int count) => Routines.Reserve(count);
    internal InvocationScheduler Invocations { get; }

    /// <summary>Set by <see cref="IAppInfo.Quit"/>; the host ends the loop after the quit callbacks.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Exceptions thrown by game callbacks; the loop logs them and goes on.</summary>
    public IReadOnlyList<Exception> Exceptions => _exceptions;
    public event Action<Exception>? ExceptionThrown;

    internal Scene? SceneForNewObjects => _buildingScene ?? Scenes.ActiveScene;

    /// <summary>Thread-safe: runs <paramref name="callback"/> on the main thread at the next frame,
    /// unless <paramref name="owner"/> (object, component or scene) is gone by then.</summary>
    public void Post(Action callback, object? owner = null) => _callbacks.Post(callback, owner);

    public int PendingCallbacks => _callbacks.Pending;

    public void AddSystem(IFrameSystem system)
    {
        _systems[(int)system.Phase].Add(system);
        // An added system may come before a remembered answer in the phase order.
        Array.Clear(_systemSlots);
    }

    // The last answer of GetSystem per system type, at the index of the type; systems are never
    // taken out of a world, so an answer holds until a system is added.
    private IFrameSystem?[] _systemSlots = [];
    private static int _systemTypes;

    public T? GetSystem<T>() where T : class, IFrameSystem
    {
        // Components look their system up at every enable or frame: a plain array read skips the scan.
        int slot = SystemSlot<T>.Index;
        var slots = _systemSlots;
        if ((uint)slot < (uint)slots.Length && slots[slot] is T known) return known;
        foreach (var list in _systems)
            foreach (var s in list)
                if (s is T t)
                {
                    if (slot >= _systemSlots.Length) Array.Resize(ref _systemSlots, Math.Max(slot + 1, _systemSlots.Length * 2));
                    _systemSlots[slot] = t;
                    return t;
                }
        return null;
    }

    private static class SystemSlot<T> where T : class
    {
        public static readonly int Index = Interlocked.Increment(ref _systemTypes) - 1;
    }

    /// <summary>Builds and activates a registered scene at once, outside a frame (start-up).</summary>
    public void LoadSceneNow(string name)
    {
        var previous = _current;
        _current = this;
        try { Scenes.LoadNow(name); }
        finally { _current = previous; }
    }

    /// <summary>One frame of 1/30 s, in the engine's fixed order.</summary>
    public void Step()
    {
        var previous = _current;
        _current = this;
        try
        {
            Time.Advance();
            // Starts are flushed before each phase of per-instance callbacks, so an object created
            // anywhere (a callback, a routine, a trigger, an earlier fixed step) starts before its
            // first fixed step, frame update or late update, and never inside the creating call.
            FlushStarts();
            while (_nextFixedTick <= Time.Ticks)
            {
                Time.FixedTicksNow = _nextFixedTick;
                FlushStarts();
                Routines.BeforeFixed();
                RunFixedUpdates();
                RunSystems(FramePhase.FixedStep);
                Routines.RunAfterFixed();
                _nextFixedTick += GameTime.FixedTicks;
            }
            _callbacks.Drain();
            FlushStarts();
            RunFrameUpdates();
            Routines.RunDue();
            Invocations.RunDue();
            RunSystems(FramePhase.Navigation);
            RunSystems(FramePhase.Animation);
            FlushStarts();
            RunLateUpdates();
            RunSystems(FramePhase.Tweens);
            if (RenderingEnabled) Draw();
            EndOfFrame();
            Scenes.EndOfFrame();
        }
        finally { _current = previous; }
    }

    private void Draw()
    {
        Render.DrawList.Clear();
        RunSystems(FramePhase.Draw);
        try { Present?.Invoke(this); }
        catch (Exception e) { Report(e, "present"); }
    }

    private void RunSystems(FramePhase phase)
    {
        var list = _systems[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            try { list[i].Run(this); }
            catch (Exception e) { Report(e, $"{phase} system {list[i].GetType().Name}"); }
        }
    }

    /// <summary>Raises the pause (true) or resume (false) callbacks.</summary>
    public void RaisePause(bool paused) => Broadcast(c => c.Traits.HasPause, c => c.OnApplicationPause(paused), requireEnabled: true);

    /// <summary>Raises the quit callbacks (also used when the window closes).</summary>
    public void RaiseQuit() => Broadcast(c => c.Traits.HasQuit, static c => c.OnApplicationQuit(), requireEnabled: false);

    internal void RequestQuit() => QuitRequested = true;

    /// <summary>Ends the world: unloads every scene.</summary>
    public void Shutdown()
    {
        var previous = _current;
        _current = this;
        try { Scenes.UnloadAll(); }
        finally { _current = previous; }
    }

    internal void Report(Exception e, string where)
    {
        _exceptions.Add(e);
        Log.Error($"{where}: {e}");
        ExceptionThrown?.Invoke(e);
    }

    internal void ClearExceptions() => _exceptions.Clear();

    internal int NextCreationOrder() => ++_creationOrder;

    internal BuildScopeHandle BuildScope(Scene scene)
    {
        var handle = new BuildScopeHandle(this, _buildingScene, _current);
        _buildingScene = scene;
        _current = this;
        return handle;
    }

    internal readonly struct BuildScopeHandle(World world, Scene? previousScene, World? previousWorld) : IDisposable
    {
        public void Dispose()
        {
            world._buildingScene = previousScene;
            _current = previousWorld;
        }
    }
}
