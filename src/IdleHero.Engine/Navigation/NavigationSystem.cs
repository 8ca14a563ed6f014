using System.Numerics;

namespace IdleHero.Engine;

/// <summary>
/// The world's navigation mesh and agents. Agents walk once per frame, after routines and
/// invocations, in the order they were enabled; then agents that keep apart are pushed apart.
/// </summary>
public sealed class NavigationSystem : IFrameSystem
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

    // Separation works on the agents that keep apart, listed once per frame in agent order with
    // their places, so the test of every pair reads two arrays instead of two agents.
    private NavMeshAgent[] _sep = new NavMeshAgent[32];
    private Vector3[] _sepAt = new Vector3[32];
    private float[] _sepRadius = new float[32];

    /// <summary>
    /// Pushes apart every two agents closer than their radii, each pair once, lower agent first, in
    /// agent order, so each agent's push sums the same terms in the same order as always. A pair
    /// further apart along x than its two radii cannot be that close and is passed over before the
    /// full test (the test would pass it over too: its squared distance is at least the squared x gap).
    /// </summary>
    private void Separate()
    {
        int n = 0;
        for (int i = 0; i < _agents.Count; i++)
        {
            var a = _agents[i];
            if (!a.Separation || !a.IsOnNavMesh || !a.IsActiveAndEnabled) continue;
            if (n == _sep.Length)
            {
                Array.Resize(ref _sep, n * 2);
                Array.Resize(ref _sepAt, n * 2);
                Array.Resize(ref _sepRadius, n * 2);
            }
            _sep[n] = a;
            _sepAt[n] = a.NextPosition;
            _sepRadius[n] = a.Radius;
            n++;
        }
        for (int i = 0; i < n; i++)
        {
            var at = _sepAt[i];
            float radius = _sepRadius[i];
            for (int k = i + 1; k < n; k++)
            {
                // Written so that a NaN anywhere falls through to the full test, as before.
                if (MathF.Abs(_sepAt[k].X - at.X) >= radius + _sepRadius[k]) continue;
                PushApart(_sep[i], _sep[k]);
            }
        }
        Array.Clear(_sep, 0, n);
    }

    private static void PushApart(NavMeshAgent a, NavMeshAgent b)
    {
        var d = b.NextPosition - a.NextPosition;
        d.Y = 0;
        float min = a.Radius + b.Radius;
        float len2 = d.LengthSquared();
        if (len2 >= min * min) return;
        float len = MathF.Sqrt(len2);
        var dir = len > 1e-5f ? d / len : Vector3.UnitX;
        var half = dir * ((min - len) * 0.5f);
        a.Push -= half;
        b.Push += half;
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
