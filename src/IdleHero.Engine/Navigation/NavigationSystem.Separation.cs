using System.Numerics;

namespace IdleHero.Engine;

public sealed partial class NavigationSystem
{
    // Separation works on the agents that keep apart, listed once per frame in agent order with
    // their places and radii, so the test of a pair reads two arrays instead of two agents. A crowd
    // sorted into cells is also pushed on a list of pushes, written back to the agents at the end:
    // its agents lie all over the heap, and by then the frame has pushed most of them out of the cache.
    private NavMeshAgent[] _sep = new NavMeshAgent[32];
    private Vector3[] _sepAt = new Vector3[32];
    private float[] _sepRadius = new float[32];
    private Vector3[] _sepPush = new Vector3[32];

    private readonly SeparationGrid _grid = new();
    // The touching pairs of a frame, lower agent and later agent, and the room to put them in order.
    private int[] _pairLo = new int[64], _pairHi = new int[64];
    private int[] _sortedLo = new int[64], _sortedHi = new int[64];
    private int[] _counts = new int[33];

    /// <summary>From this many agents on they are sorted into cells; below it the look at every pair
    /// costs no more (the frame of 30 monsters was a little cheaper with it). Either way gives the
    /// same pushes.</summary>
    internal int CellsFrom { get; set; } = 48;

    /// <summary>
    /// Pushes apart every two agents closer than their radii, each pair once, lower agent first, in
    /// agent order, so each agent's push sums the same terms in the same order as always.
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
                Array.Resize(ref _sepPush, n * 2);
            }
            _sep[n] = a;
            _sepAt[n] = a.NextPosition;
            _sepRadius[n] = a.Radius;
            n++;
        }
        if (n >= CellsFrom && _grid.Build(_sepAt.AsSpan(0, n), _sepRadius.AsSpan(0, n)))
        {
            for (int i = 0; i < n; i++) _sepPush[i] = _sep[i].Push;
            SeparateByCells(n);
            for (int i = 0; i < n; i++) _sep[i].Push = _sepPush[i];
        }
        else SeparateEveryPair(n);
        Array.Clear(_sep, 0, n);
    }

    /// <summary>
    /// Every pair in turn. A pair further apart along x than its two radii cannot be that close and is
    /// passed over before the full test (the test would pass it over too: its squared distance is at
    /// least the squared x gap).
    /// </summary>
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
    /// The pairs within one cell of each other, which the grid makes sure holds every pair that can
    /// touch. Each agent looks at those after it in its own cell and those in the cell to its right
    /// and the three below (two runs of the grid's members), so each pair of neighbouring cells is
    /// looked at once. The touching pairs found are then put in agent order and pushed as
    /// <see cref="SeparateEveryPair"/> pushes them.
    /// </summary>
    private void SeparateByCells(int n)
    {
        var grid = _grid;
        int columns = grid.Columns, rows = grid.Rows;
        int pairs = 0;
        for (int i = 0; i < n; i++)
        {
            int cell = grid.CellOf(i);
            int column = cell % columns;
            int left = column > 0 ? -1 : 0, right = column < columns - 1 ? 1 : 0;
            pairs = GatherTouching(i, grid.SlotOf(i) + 1, grid.Start(cell + right + 1), pairs);
            if (cell / columns + 1 < rows)
            {
                int below = cell + columns;
                pairs = GatherTouching(i, grid.Start(below + left), grid.Start(below + right + 1), pairs);
            }
        }

        // In agent order: by the later agent, then, keeping that order, by the lower one.
        if (_sortedLo.Length < pairs)
        {
            _sortedLo = new int[_pairLo.Length];
            _sortedHi = new int[_pairLo.Length];
        }
        if (_counts.Length < n + 1) _counts = new int[Math.Max(n + 1, _counts.Length * 2)];
        CountingSort(_pairHi, _pairLo, _pairHi, _sortedLo, _sortedHi, pairs, n);
        CountingSort(_sortedLo, _sortedLo, _sortedHi, _pairLo, _pairHi, pairs, n);
        for (int j = 0; j < pairs; j++) PushApart(_pairLo[j], _pairHi[j]);
    }

    /// <summary>Adds to the first <paramref name="pairs"/> touching pairs those of agent <paramref name="i"/>
    /// with the grid's members from <paramref name="from"/> to <paramref name="end"/>; the new count.</summary>
    private int GatherTouching(int i, int from, int end, int pairs)
    {
        if (_pairLo.Length < pairs + end - from) GrowPairs(pairs + end - from);
        var lo = _pairLo;
        var hi = _pairHi;
        var at = _sepAt;
        var radii = _sepRadius;
        var members = _grid.Members;
        var here = at[i];
        float radius = radii[i];
        for (int m = from; m < end; m++)
        {
            // Without a branch on the tests, whose outcome a crowd makes hard to foresee: every pair
            // is written down and only those that touch are kept. Both tests give the same for a
            // pair taken either way round.
            int k = members[m];
            var other = at[k];
            float otherRadius = radii[k];
            bool touch = !(MathF.Abs(other.X - here.X) >= radius + otherRadius) & Touch(here, radius, other, otherRadius);
            lo[pairs] = Math.Min(i, k);
            hi[pairs] = Math.Max(i, k);
            pairs += touch ? 1 : 0;
        }
        return pairs;
    }

    /// <summary>Moves the first <paramref name="count"/> pairs (<paramref name="lo"/>, <paramref name="hi"/>)
    /// into (<paramref name="toLo"/>, <paramref name="toHi"/>) ordered by <paramref name="key"/>, an agent
    /// below <paramref name="n"/>; pairs of one key keep their order.</summary>
    private void CountingSort(int[] key, int[] lo, int[] hi, int[] toLo, int[] toHi, int count, int n)
    {
        var next = _counts.AsSpan(0, n + 1);
        next.Clear();
        for (int j = 0; j < count; j++) next[key[j] + 1]++;
        for (int j = 1; j <= n; j++) next[j] += next[j - 1];
        for (int j = 0; j < count; j++)
        {
            int to = next[key[j]]++;
            toLo[to] = lo[j];
            toHi[to] = hi[j];
        }
    }

    private void GrowPairs(int need)
    {
        int size = Math.Max(need, _pairLo.Length * 2);
        Array.Resize(ref _pairLo, size);
        Array.Resize(ref _pairHi, size);
    }

    /// <summary>Whether <see cref="PushApart"/> pushes two agents at these places with these radii: the
    /// same sums in the same order as its own test.</summary>
    private static bool Touch(Vector3 a, float radiusA, Vector3 b, float radiusB)
    {
        var d = b - a;
        d.Y = 0;
        float min = radiusA + radiusB;
        return !(d.LengthSquared() >= min * min);
    }

    /// <summary>Pushes two agents apart, <paramref name="a"/> the lower one, when they are closer than
    /// their radii, each by half the overlap.</summary>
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

    /// <summary><see cref="PushApart(NavMeshAgent, NavMeshAgent)"/> on the listed places, radii and
    /// pushes of agents <paramref name="a"/> and <paramref name="b"/> (the later one).</summary>
    private void PushApart(int a, int b)
    {
        var d = _sepAt[b] - _sepAt[a];
        d.Y = 0;
        float min = _sepRadius[a] + _sepRadius[b];
        float len2 = d.LengthSquared();
        if (len2 >= min * min) return;
        float len = MathF.Sqrt(len2);
        var dir = len > 1e-5f ? d / len : Vector3.UnitX;
        var half = dir * ((min - len) * 0.5f);
        _sepPush[a] -= half;
        _sepPush[b] += half;
    }
}
