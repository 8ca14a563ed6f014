namespace IdleHero.Engine;

/// <summary>
/// Registered scene builders and the switch between scenes. A load replaces the current scene at
/// the end of the frame it was asked in; a second request in the same frame is ignored.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private string? _pendingName;
    private SceneLoadOperation? _pendingAsync;
    private int _requestFrame = -1;

    internal SceneManager(World world) => _world = world;

    public Scene? ActiveScene { get; private set; }

    /// <summary>The scene built by an asynchronous load that waits for its activation.</summary>
    public Scene? LoadingScene => _pendingAsync?.Scene;

    public void Register(string name, Action<Scene> build) => _builders[name] = build;
    public bool IsRegistered(string name) => _builders.ContainsKey(name);
    public IEnumerable<string> RegisteredNames => _builders.Keys;

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public void Load(string name)
    {
        if (!Accept(name)) return;
        _pendingName = name;
    }

    /// <summary>
    /// Builds the scene without waking it; <see cref="SceneLoadOperation.Progress"/> runs up to 0.9
    /// while activation is held, and allowing activation completes the switch at the end of a frame.
    /// </summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        var op = new SceneLoadOperation(name);
        if (!Accept(name)) { op.Rejected = true; return op; }
        _pendingAsync = op;
        return op;
    }

    private bool Accept(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            _world.Log.Error($"scene '{name}' is not registered");
            return false;
        }
        if (_requestFrame == _world.Time.FrameCount || _pendingName is not null || _pendingAsync is { Scene: null })
        {
            _world.Log.Warning($"scene load '{name}' ignored: another load was asked for in this frame");
            return false;
        }
        if (_pendingAsync is not null && !_pendingAsync.IsDone)
        {
            _world.Log.Warning($"scene load '{name}' ignored: '{_pendingAsync.SceneName}' is still loading");
            return false;
        }
        _requestFrame = _world.Time.FrameCount;
        return true;
    }

    /// <summary>Builds and activates a scene right away; for start-up and tests, outside a frame.</summary>
    internal void LoadNow(string name)
    {
        var scene = Build(name);
        Switch(scene);
    }

    /// <summary>End-of-frame step: carries out the pending load, or advances the asynchronous one.</summary>
    internal void EndOfFrame()
    {
        if (_pendingName is { } name)
        {
            _pendingName = null;
            Switch(Build(name));
            return;
        }
        if (_pendingAsync is not { } op) return;
        if (op.Scene is null)
        {
            op.Scene = Build(op.SceneName);
            op.Progress = 0.3f;
            return;
        }
        if (op.Progress < 0.9f)
        {
            op.Progress = MathF.Min(0.9f, op.Progress + 0.3f);
            return;
        }
        if (!op.AllowSceneActivation) return;
        _pendingAsync = null;
        Switch(op.Scene);
        op.Progress = 1f;
        op.IsDone = true;
    }

    private Scene Build(string name)
    {
        var scene = new Scene(_world, name);
        using (_world.BuildScope(scene)) _builders[name](scene);
        return scene;
    }

    private void Switch(Scene next)
    {
        if (ActiveScene is { } old) _world.Unload(old);
        if (_pendingAsync?.Scene is { } building && building != next)
        {
            // An immediate load overrides an asynchronous one still held.
            _world.Unload(building);
            _pendingAsync.Rejected = true;
            _pendingAsync = null;
        }
        ActiveScene = next;
        _world.Activate(next);
    }

    internal void UnloadAll()
    {
        if (_pendingAsync?.Scene is { } building) _world.Unload(building);
        _pendingAsync = null;
        if (ActiveScene is { } s) _world.Unload(s);
        ActiveScene = null;
    }
}

/// <summary>Progress of an asynchronous scene load.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }

    /// <summary>While false the loaded scene is held at a progress of 0.9.</summary>
    public bool AllowSceneActivation { get; set; }

    /// <summary>The request was refused (unknown scene or another load pending).</summary>
    public bool Rejected { get; internal set; }

    internal Scene? Scene { get; set; }
}
