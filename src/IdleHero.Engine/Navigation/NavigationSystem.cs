using System.Numerics;

namespace IdleHero.Engine;

/// <summary>
/// The world's navigation mesh and agents. Agents walk once per frame, after routines and
/// invocations, in the order they were enabled; then agents that keep apart are pushed apart.
/// </summary>
public sealed partial class NavigationSystem : IFrameSystem
{
    private readonly List<NavMeshAgent> _agents = new();

    public FramePhase Phase => FramePhase.Navigation;
    public NavMesh Mesh { get; } = new();
    public IReadOnlyList<NavMeshAgent> Agents => _agents;

    internal void Register(NavMeshAgent a)
    {
        if (a.System == this) return;
        a.System = this;
        _agents.Add(a);
    }

    internal void Unregister(NavMeshAgent a)
    {
        if (a.System != this) return;
        a.System = null;
        _agents.Remove(a);
    }

    public void OnSceneUnloaded(Scene scene) => _agents.RemoveAll(a => a.IsDestroyed || a.GameObject.Scene == scene);

    public void Run(World world)
    {
        float dt = world.Time.DeltaTime;
        for (int i = 0; i < _agents.Count; i++)
        {
            var a = _agents[i];
            if (!a.IsActiveAndEnabled) continue;
            try { a.Steer(dt); }
            catch (Exception e) { world.Report(e, $"{a} steering"); }
        }
        Separate();
        for (int i = 0; i < _agents.Count; i++)
            if (_agents[i].IsActiveAndEnabled) _agents[i].Finish();
    }
}

public static class NavigationExtensions
{
    /// <summary>The world's navigation, added to its frame on first use.</summary>
    public static NavigationSystem Navigation(this World world)
    {
        var n = world.GetSystem<NavigationSystem>();
        if (n is null)
        {
            n = new NavigationSystem();
            world.AddSystem(n);
        }
        return n;
    }
}
