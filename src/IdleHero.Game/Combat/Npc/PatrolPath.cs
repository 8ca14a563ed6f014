using IdleHero.Engine;
using IdleHero.Game.Combat;

namespace IdleHero.Game.KVT2020;

/// <summary>
/// The waypoints an NPC walks, from the waypoint nearest to this object: the shortest loop of
/// <see cref="minPathLength"/> or more points back to the start, else an open path of that many.
/// </summary>
[OncePerInstance]
public sealed class PatrolPath : Component
{
    public const string NoWaypointsWarning = "No waypoints found in map for generating patrol path";
    public const string NoPathWarning = "PatrolPath: No suitable waypoint found";

    public int minPathLength = 5;
    public int maxPathLength = 10;
    public float randomOffset = 2f;
    public float proximityThreshold = 1f;

    private Waypoint[] patrolPoints = [];
    private bool looped;

    public Waypoint[] PatrolPoints => patrolPoints;
    public bool Looped => looped;

    protected override void Awake() => Build();

    /// <summary>The position is not used: a path always starts from this object's own place.</summary>
    public void Build(System.Numerics.Vector3 position) => Build();

    public void Build()
    {
        var waypoints = World.FindObjectsOfType<Waypoint>();
        if (waypoints.Length == 0)
        {
            World.Log.Warning(NoWaypointsWarning);
            return;
        }
        var here = Transform.Position;
        Waypoint start = waypoints[0];
        float best = float.PositiveInfinity;
        foreach (var w in waypoints)
        {
            float d = System.Numerics.Vector3.DistanceSquared(w.Transform.Position, here);
            if (d < best) { best = d; start = w; }
        }

        if (FindLoop(start) is { } loop)
        {
            patrolPoints = loop.ToArray();
            looped = true;
            return;
        }
        looped = false;
        if (FindOpenPath(start) is { } open)
        {
            patrolPoints = open.ToArray();
            return;
        }
        World.Log.Warning(NoPathWarning);
        patrolPoints = [];
    }

    /// <summary>Breadth first, so the loop with the fewest points comes first; ties go to adjacency order.</summary>
    private List<Waypoint>? FindLoop(Waypoint start)
    {
        if (start.AdjacentWaypoints.Length == 0) return null;
        var queue = new Queue<List<Waypoint>>();
        queue.Enqueue([start]);
        while (queue.Count > 0)
        {
            var path = queue.Dequeue();
            int n = path.Count;
            if (n + 1 > maxPathLength) continue;
            foreach (var next in path[^1].AdjacentWaypoints)
            {
                if (next is null) continue;
                if (!path.Contains(next))
                    queue.Enqueue([.. path, next]);
                else if (next == start && n >= minPathLength && n <= maxPathLength)
                    return path;
            }
        }
        return null;
    }

    /// <summary>Depth first: the first simple path that reaches <see cref="minPathLength"/> points.</summary>
    private List<Waypoint>? FindOpenPath(Waypoint start)
    {
        var stack = new Stack<List<Waypoint>>();
        stack.Push([start]);
        while (stack.Count > 0)
        {
            var path = stack.Pop();
            foreach (var next in path[^1].AdjacentWaypoints)
            {
                if (next is null || path.Contains(next)) continue;
                List<Waypoint> longer = [.. path, next];
                if (longer.Count >= minPathLength) return longer;
                stack.Push(longer);
            }
        }
        return null;
    }
}
