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

    // Separation works on the agents that keep apart, listed once per frame in agent order.
    private NavMeshAgent[] _sep = new NavMeshAgent[32];
    private float[] _sepX = new float[32];
    private int[] _sepOrder = new int[32];
    private ulong[] _sepPairs = new ulong[64];

    /// <summary>
    /// Pushes apart every two agents closer than their radii. Only agents whose x distance is below
    /// their radius plus the largest radius can be that close, so they are found by a sweep along x;
    /// the pairs are then applied in agent order (lower index first, then the other), which is the
    /// order of a test of every pair, so each agent's push sums the same terms in the same order.
    /// </summary>
    private void Separate()
    {
        int n = 0;
        float maxRadius = 0f;
        bool finite = true;
        for (int i = 0; i < _agents.Count; i++)
        {
            var a = _agents[i];
            if (!a.Separation || !a.IsOnNavMesh || !a.IsActiveAndEnabled) continue;
            if (n == _sep.Length) GrowSeparation();
            _sep[n] = a;
            float x = a.NextPosition.X;
            finite &= float.IsFinite(x) && float.IsFinite(a.Radius);
            _sepX[n] = x;
            _sepOrder[n] = n;
            maxRadius = MathF.Max(maxRadius, a.Radius);
            n++;
        }
        if (n < 2) { Array.Clear(_sep, 0, n); return; }
        if (!finite)
        {
            for (int i = 0; i < n; i++)
                for (int k = i + 1; k < n; k++) PushApart(_sep[i], _sep[k]);
            Array.Clear(_sep, 0, n);
            return;
        }

        _sepX.AsSpan(0, n).Sort(_sepOrder.AsSpan(0, n));
        int pairs = 0;
        for (int p = 0; p < n; p++)
        {
            float reach = _sep[_sepOrder[p]].Radius + maxRadius;
            for (int q = p + 1; q < n && _sepX[q] - _sepX[p] < reach; q++)
            {
                int i = _sepOrder[p], k = _sepOrder[q];
                if (i > k) (i, k) = (k, i);
                if (pairs == _sepPairs.Length) Array.Resize(ref _sepPairs, pairs * 2);
                _sepPairs[pairs++] = ((ulong)(uint)i << 32) | (uint)k;
            }
        }
        _sepPairs.AsSpan(0, pairs).Sort();
        for (int j = 0; j < pairs; j++)
            PushApart(_sep[(int)(_sepPairs[j] >> 32)], _sep[(int)(uint)_sepPairs[j]]);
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

    private void GrowSeparation()
    {
        int size = _sep.Length * 2;
        Array.Resize(ref _sep, size);
        Array.Resize(ref _sepX, size);
        Array.Resize(ref _sepOrder, size);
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
