using System.Numerics;
using IdleHero.Engine.Testing;

namespace IdleHero.Engine.Tests.Physics;

/// <summary>Writes trigger events into a shared journal as "Self+Other" (enter) and "Self-Other" (exit).</summary>
public sealed class TriggerLog : Component
{
    public List<string> Journal = new();
    public Action<TriggerLog, Collider>? OnEnter;

    protected internal override void OnTriggerEnter(Collider other)
    {
        Journal.Add($"{Name}+{other.Name}");
        OnEnter?.Invoke(this, other);
    }

    protected internal override void OnTriggerExit(Collider other) => Journal.Add($"{Name}-{other.Name}");
}

/// <summary>A trigger zone at the origin and movers far away, each with a journal.</summary>
public sealed class TriggerRig : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly List<string> Journal = new();
    public GameObject Zone = null!, A = null!, B = null!;

    public TriggerRig()
    {
        Host.Register("Test", _ =>
        {
            Zone = Make("Zone", Vector3.Zero, trigger: true, box: true);
            A = Make("A", new Vector3(10, 0, 0), trigger: false, box: false);
            B = Make("B", new Vector3(20, 0, 0), trigger: false, box: false);
        }).LoadScene("Test");
        Host.Step();
    }

    /// <summary>A mover or zone; outside the scene's build it goes into <paramref name="scene"/>.</summary>
    public GameObject Make(string name, Vector3 at, bool trigger, bool box, Scene? scene = null)
    {
        var go = scene is null ? new GameObject(name) : new GameObject(name, scene);
        go.Transform.Position = at;
        Collider c = box ? go.AddComponent<BoxCollider>() : go.AddComponent<SphereCollider>();
        c.IsTrigger = trigger;
        go.AddComponent<TriggerLog>().Journal = Journal;
        return go;
    }

    /// <summary>Runs one frame (one or two physics steps) with the change applied first.</summary>
    public void Frame(Action? change = null)
    {
        change?.Invoke();
        Host.Step();
    }

    public static void Inside(GameObject go) => go.Transform.Position = new Vector3(0.2f, 0, 0);
    public static void Outside(GameObject go) => go.Transform.Position = new Vector3(10, 0, 0);

    public void Dispose() => Host.Dispose();
}
