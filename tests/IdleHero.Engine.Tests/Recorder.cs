using IdleHero.Engine;
using IdleHero.Engine.Testing;

namespace IdleHero.Engine.Tests;

/// <summary>Records its callbacks into a shared journal, prefixed with its label.</summary>
public class Recorder : Component
{
    public List<string> Journal = new();
    public string Label = "r";
    public Action<Recorder>? OnStart;

    private void Note(string what) => Journal.Add($"{Label}.{what}");

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() { Note("Start"); OnStart?.Invoke(this); }
    protected internal override void Update() => Note("Update");
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void FixedUpdate() => Note("FixedUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}

[WakeFirst]
public sealed class EarlyRecorder : Recorder;

/// <summary>A component with no per-frame callbacks, for routines and invocations.</summary>
public sealed class Plain : Component;

internal static class Hosts
{
    /// <summary>A host with one scene "Test" built by <paramref name="build"/>, loaded.</summary>
    public static HeadlessHost WithScene(Action<Scene> build)
    {
        var host = new HeadlessHost();
        host.Register("Test", build).LoadScene("Test");
        return host;
    }

    /// <summary>A host with an empty scene and one live object carrying <typeparamref name="T"/>.</summary>
    public static (HeadlessHost Host, T Component) WithComponent<T>() where T : Component, new()
    {
        T? c = null;
        var host = WithScene(_ => c = new GameObject("subject").AddComponent<T>());
        return (host, c!);
    }
}
