using System.Numerics;

namespace IdleHero.Engine;

public sealed partial class NavMesh
{
    private float[] _cost = [];
    private int[] _from = [];
    private bool[] _done = [];
    private Vector3[] _entry = [];
    private readonly List<int> _chain = new();

    /// <summary>
    /// The corners of a path from <paramref name="start"/> to <paramref name="goal"/>, both first moved
    /// onto the mesh; a goal that cannot be reached is replaced by the nearest reachable point. False
    /// when the mesh is empty or either point is not finite.
    /// </summary>
    public bool CalculatePath(Vector3 start, Vector3 goal, List<Vector3> corners)
    {
        corners.Clear();
        if (!IsFinite(start) || !IsFinite(goal)) return false;
        int s = Nearest(start, out var from, out _);
        if (s < 0) return false;
        int g = Nearest(goal, out var to, out _);
        EnsureLinks();
        Search(s, from);
        if (!_done[g]) g = NearestReached(goal, out to);
        _chain.Clear();
        for (int r = g; r != -1; r = _from[r]) _chain.Add(r);
        _chain.Reverse();

        corners.Add(from);
        var cursor = from;
        for (int i = 1; i < _chain.Count; i++)
        {
            var portal = Portal(_regions[_chain[i - 1]], _regions[_chain[i]]);
            // Aim each crossing at the next one (or the goal) so the path bends only where it must.
            var aim = i + 1 < _chain.Count ? Portal(_regions[_chain[i]], _regions[_chain[i + 1]]).Center : to;
            var cross = portal.Clamp(Vector3.Lerp(cursor, aim, 0.5f));
            corners.Add(cross);
            cursor = cross;
        }
        corners.Add(to);
        Straighten(corners);
        return true;
    }

    /// <summary>Path length along the corners.</summary>
    public static float Length(List<Vector3> corners, int first = 0)
    {
        float len = 0;
        for (int i = first + 1; i < corners.Count; i++) len += Vector3.Distance(corners[i - 1], corners[i]);
        return len;
    }

    private void Search(int start, Vector3 from)
    {
        int n = _regions.Count;
        if (_cost.Length < n)
        {
            _cost = new float[n];
            _from = new int[n];
            _done = new bool[n];
            _entry = new Vector3[n];
        }
        Array.Fill(_cost, float.PositiveInfinity, 0, n);
        Array.Fill(_from, -1, 0, n);
        Array.Clear(_done, 0, n);
        _cost[start] = 0;
        _entry[start] = from;
        while (true)
        {
            int u = -1;
            for (int i = 0; i < n; i++)
                if (!_done[i] && _cost[i] < float.PositiveInfinity && (u < 0 || _cost[i] < _cost[u])) u = i;
            if (u < 0) return;
            _done[u] = true;
            foreach (int v in _links[u])
            {
                if (_done[v]) continue;
                var p = Portal(_regions[u], _regions[v]).Clamp(_entry[u]);
                float c = _cost[u] + Vector3.Distance(_entry[u], p);
                if (c < _cost[v]) { _cost[v] = c; _from[v] = u; _entry[v] = p; }
            }
        }
    }

    private int NearestReached(Vector3 goal, out Vector3 point)
    {
        int best = -1;
        point = default;
        float bestD = float.PositiveInfinity;
        for (int i = 0; i < _regions.Count; i++)
        {
            if (!_done[i]) continue;
            var c = _regions[i].Clamp(goal);
            float d = Vector3.DistanceSquared(c, goal);
            if (d < bestD) { bestD = d; best = i; point = c; }
        }
        return best;
    }

    /// <summary>Drops every corner that the straight line between its neighbours makes needless.</summary>
    private void Straighten(List<Vector3> corners)
    {
        int w = 0;
        for (int i = 1; i < corners.Count; i++)
        {
            if (i + 1 < corners.Count && Walkable(corners[w], corners[i + 1])) continue;
            if (Vector3.DistanceSquared(corners[w], corners[i]) < 1e-8f && i + 1 < corners.Count) continue;
            corners[++w] = corners[i];
        }
        corners.RemoveRange(w + 1, corners.Count - w - 1);
    }

    /// <summary>Whether the straight segment stays on the mesh, tested every quarter unit. Each sample
    /// is looked for in the region of the last one and its neighbours before all regions.</summary>
    internal bool Walkable(Vector3 a, Vector3 b)
    {
        EnsureLinks();
        float len = MathF.Sqrt((b.X - a.X) * (b.X - a.X) + (b.Z - a.Z) * (b.Z - a.Z));
        int steps = Math.Max(1, (int)MathF.Ceiling(len / 0.25f));
        int current = -1;
        for (int i = 0; i <= steps; i++)
        {
            var p = Vector3.Lerp(a, b, i / (float)steps);
            if (current >= 0 && _regions[current].ContainsXZ(p.X, p.Z)) continue;
            int found = -1;
            if (current >= 0)
                foreach (int n in _links[current])
                    if (_regions[n].ContainsXZ(p.X, p.Z)) { found = n; break; }
            if (found < 0) found = RegionAt(p);
            if (found < 0) return false;
            current = found;
        }
        return true;
    }
}
