using System.Numerics;

namespace IdleHero.Engine;

/// <summary>
/// Where agents may walk: flat rectangles (the dungeon's floors, door openings and corridor joins).
/// Two rectangles are joined where they touch or overlap along more than a point at heights within
/// <see cref="MaxStep"/>. Paths run region to region through those joins, then are pulled straight
/// wherever the straight line stays on the mesh.
/// </summary>
public sealed partial class NavMesh
{
    public const int AllAreas = -1;
    public const float MaxStep = 0.5f;

    private readonly List<NavRegion> _regions = new();
    private List<int>[] _links = [];
    private bool _dirty;

    /// <summary>Raised by every change; agents re-place themselves and re-plan.</summary>
    public int Version { get; private set; }

    public IReadOnlyList<NavRegion> Regions => _regions;
    public bool IsEmpty => _regions.Count == 0;

    public void Clear()
    {
        _regions.Clear();
        _dirty = true;
        Version++;
    }

    public void Add(NavRegion region)
    {
        if (region.MaxX < region.MinX || region.MaxZ < region.MinZ) throw new ArgumentException("region has negative size", nameof(region));
        _regions.Add(region);
        _dirty = true;
        Version++;
    }

    /// <summary>
    /// The mesh point nearest to <paramref name="source"/> within <paramref name="maxDistance"/>;
    /// false (and a hit at infinity) when there is none. Area masks are accepted for every area.
    /// </summary>
    public bool SamplePosition(Vector3 source, out NavMeshHit hit, float maxDistance, int areaMask = AllAreas)
    {
        hit = NavMeshHit.None;
        if (!IsFinite(source) || !(maxDistance >= 0)) return false;
        int r = Nearest(source, out var point, out float d2);
        if (r < 0 || d2 > maxDistance * maxDistance) return false;
        hit = new NavMeshHit(point, MathF.Sqrt(d2), true);
        return true;
    }

    /// <summary>Whether <paramref name="p"/> lies on the mesh (within a small height tolerance).</summary>
    public bool IsOnMesh(Vector3 p) => SamplePosition(p, out _, 0.05f);

    /// <summary>Index of the region nearest to <paramref name="p"/> and the point on it; -1 on an empty mesh.</summary>
    internal int Nearest(Vector3 p, out Vector3 point, out float distanceSquared)
    {
        int best = -1;
        point = default;
        distanceSquared = float.PositiveInfinity;
        for (int i = 0; i < _regions.Count; i++)
        {
            var c = _regions[i].Clamp(p);
            float d2 = Vector3.DistanceSquared(c, p);
            if (d2 < distanceSquared) { distanceSquared = d2; point = c; best = i; }
        }
        return best;
    }

    internal int RegionAt(Vector3 p)
    {
        int best = -1;
        float bestDy = float.PositiveInfinity;
        for (int i = 0; i < _regions.Count; i++)
        {
            var r = _regions[i];
            if (!r.ContainsXZ(p.X, p.Z)) continue;
            float dy = MathF.Abs(r.Height - p.Y);
            if (dy < bestDy) { bestDy = dy; best = i; }
        }
        return best;
    }

    internal List<int> LinksOf(int region)
    {
        EnsureLinks();
        return _links[region];
    }

    private void EnsureLinks()
    {
        if (!_dirty && _links.Length == _regions.Count) return;
        _dirty = false;
        _links = new List<int>[_regions.Count];
        for (int i = 0; i < _regions.Count; i++) _links[i] = new List<int>();
        for (int i = 0; i < _regions.Count; i++)
            for (int k = i + 1; k < _regions.Count; k++)
                if (Joined(_regions[i], _regions[k])) { _links[i].Add(k); _links[k].Add(i); }
    }

    private static bool Joined(NavRegion a, NavRegion b)
    {
        if (MathF.Abs(a.Height - b.Height) > MaxStep) return false;
        float ox = MathF.Min(a.MaxX, b.MaxX) - MathF.Max(a.MinX, b.MinX);
        float oz = MathF.Min(a.MaxZ, b.MaxZ) - MathF.Max(a.MinZ, b.MinZ);
        const float eps = 1e-3f;
        return ox >= -eps && oz >= -eps && (ox > eps || oz > eps);
    }

    /// <summary>The shared part of two joined regions, as a (possibly flat) rectangle.</summary>
    internal static NavRegion Portal(NavRegion a, NavRegion b) => new(
        MathF.Max(a.MinX, b.MinX), MathF.Max(a.MinZ, b.MinZ),
        MathF.Max(MathF.Max(a.MinX, b.MinX), MathF.Min(a.MaxX, b.MaxX)),
        MathF.Max(MathF.Max(a.MinZ, b.MinZ), MathF.Min(a.MaxZ, b.MaxZ)),
        (a.Height + b.Height) * 0.5f);

    internal static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
