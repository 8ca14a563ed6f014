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
    private float[] _sweepX = new float[32];
    private int[] _sweepAgent = new int[32];
    private ulong[] _pairs = new ulong[64];

    /// <summary>From this many agents on, a sweep along x finds the close pairs; below it every pair is
    /// looked at. Both find the same pairs and push in the same order (tests compare the two).</summary>
    internal int SweepFrom { get; set; } = 16;

    /// <summary>
    /// Pushes apart every two agents closer than their radii, each pair once, lower agent first, in
    /// agent order, so each agent's push sums the same terms in the same order as always. A pair
    /// further apart along x than its two radii cannot be that close and is passed over before the
    /// full test (the test would pass it over too: its squared distance is at least the squared x gap).
    /// </summary>
    private void Separate()
    {
        int n = 0;
        bool finite = true;
        float widest = float.NegativeInfinity;
        for (int i = 0; i < _agents.Count; i++)
        {
            var a = _agents[i];
            if (!a.Separation || !a.IsOnNavMesh || !a.IsActiveAndEnabled) continue;
            if (n == _sep.Length)
            {
                Array.Resize(ref _sep, n * 2);
                Array.Resize(ref _sepAt, n * 2);
                Array.Resize(ref _sepRadius, n * 2);
                _sweepX = new float[n * 2];
                _sweepAgent = new int[n * 2];
            }
            var at = a.NextPosition;
            float radius = a.Radius;
            _sep[n] = a;
            _sepAt[n] = at;
            _sepRadius[n] = radius;
            finite &= float.IsFinite(at.X) && float.IsFinite(radius);
            widest = MathF.Max(widest, radius);
            n++;
        }
        // A place or radius that is not finite is left to the test of every pair, which lets it through.
        if (n < SweepFrom || !finite) SeparateEveryPair(n);
        else SeparateBySweep(n, widest);
        Array.Clear(_sep, 0, n);
    }

    private void SeparateEveryPair(int n)
    {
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
    }

    /// <summary>
    /// The same pairs as <see cref="SeparateEveryPair"/>, found by walking the agents in order of x:
    /// from each agent only the next ones within its radius plus the widest radius can be close. The
    /// pairs that touch are collected as (lower agent, higher agent) and pushed in that order, which
    /// is the order of the walk over every pair.
    /// </summary>
    private void SeparateBySweep(int n, float widest)
    {
        for (int i = 0; i < n; i++)
        {
            _sweepX[i] = _sepAt[i].X;
            _sweepAgent[i] = i;
        }
        _sweepX.AsSpan(0, n).Sort(_sweepAgent.AsSpan(0, n));
        int pairs = 0;
        for (int s = 0; s < n; s++)
        {
            int i = _sweepAgent[s];
            float x = _sweepX[s];
            // Once the x gap reaches this, it reaches the sum of the two radii of every later agent.
            float reach = _sepRadius[i] + widest;
            for (int t = s + 1; t < n && _sweepX[t] - x < reach; t++)
            {
                int k = _sweepAgent[t];
                int lo = Math.Min(i, k), hi = Math.Max(i, k);
                if (MathF.Abs(_sepAt[hi].X - _sepAt[lo].X) >= _sepRadius[lo] + _sepRadius[hi]) continue;
                if (!Touch(_sepAt[lo], _sepRadius[lo], _sepAt[hi], _sepRadius[hi])) continue;
                if (pairs == _pairs.Length) Array.Resize(ref _pairs, pairs * 2);
                _pairs[pairs++] = ((ulong)(uint)lo << 32) | (uint)hi;
            }
        }
        _pairs.AsSpan(0, pairs).Sort();
        for (int p = 0; p < pairs; p++) PushApart(_sep[(int)(_pairs[p] >> 32)], _sep[(int)(uint)_pairs[p]]);
    }

    /// <summary>The test <see cref="PushApart"/> makes before pushing, with the same arithmetic (a NaN
    /// in the ground plane pushes, as there).</summary>
    private static bool Touch(Vector3 a, float radiusA, Vector3 b, float radiusB)
    {
        var d = b - a;
        d.Y = 0;
        float min = radiusA + radiusB;
        return !(d.LengthSquared() >= min * min);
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
