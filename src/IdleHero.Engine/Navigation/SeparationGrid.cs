using System.Numerics;

namespace IdleHero.Engine;

/// <summary>
/// The agents that keep apart, sorted into square cells of the ground plane, rebuilt every frame by a
/// counting sort. A cell is a little wider than the reach of the two widest agents, so two agents
/// close enough to push each other stand in the same cell or in neighbouring ones. Cells are numbered
/// row by row and each lists its agents in agent order, so the three cells side by side in a row are
/// one run of <see cref="Members"/>.
/// </summary>
internal sealed class SeparationGrid
{
    /// <summary>Places and radii beyond this are left to the look at every pair, so that no sum or
    /// square of the push test overflows and the cell arithmetic stays far inside its precision.</summary>
    private const float Far = 1e6f;

    private int[] _cellOf = new int[32];
    private int[] _members = new int[32];
    private int[] _slotOf = new int[32];
    private int[] _start = new int[64];

    public int Columns { get; private set; }
    public int Rows { get; private set; }

    /// <summary>Agent numbers, cell by cell; cell <c>c</c> holds those from <c>Start(c)</c> to <c>Start(c + 1)</c>.</summary>
    public ReadOnlySpan<int> Members => _members;

    public int Start(int cell) => _start[cell];

    public int CellOf(int agent) => _cellOf[agent];

    /// <summary>Where the agent stands in <see cref="Members"/>.</summary>
    public int SlotOf(int agent) => _slotOf[agent];

    /// <summary>
    /// Sorts the agents at <paramref name="at"/> with <paramref name="radius"/> into cells; false, with
    /// nothing built, when a place or radius is not finite or lies beyond <see cref="Far"/>.
    /// </summary>
    public bool Build(ReadOnlySpan<Vector3> at, ReadOnlySpan<float> radius)
    {
        int n = at.Length;
        float minX = float.MaxValue, maxX = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;
        float reach = 0;
        for (int i = 0; i < n; i++)
        {
            var p = at[i];
            float r = radius[i];
            // Written so that a NaN fails it too.
            if (!(MathF.Abs(p.X) <= Far && MathF.Abs(p.Z) <= Far && MathF.Abs(r) <= Far)) return false;
            if (p.X < minX) minX = p.X;
            if (p.X > maxX) maxX = p.X;
            if (p.Z < minZ) minZ = p.Z;
            if (p.Z > maxZ) maxZ = p.Z;
            if (r > reach) reach = r;
        }

        // Two agents push each other only when both their x and z gaps are below the sum of their radii
        // (give or take a rounding of the float test), so a cell 0.1 % wider than twice the largest
        // radius keeps every such pair within one cell of each other. A crowd spread far for its size
        // gets coarser cells, at most about two for each agent.
        double cell = Math.Max(2.0 * reach * 1.001, 1e-3);
        double spanX = (double)maxX - minX, spanZ = (double)maxZ - minZ;
        int most = 2 * n + 16;
        while ((Math.Floor(spanX / cell) + 1) * (Math.Floor(spanZ / cell) + 1) > most) cell *= 2;
        double scale = 1 / cell;
        int columns = (int)(spanX * scale) + 1, rows = (int)(spanZ * scale) + 1;
        Columns = columns;
        Rows = rows;

        int cells = columns * rows;
        if (_start.Length < cells + 1) _start = new int[Math.Max(cells + 1, _start.Length * 2)];
        if (_cellOf.Length < n)
        {
            _cellOf = new int[Math.Max(n, _cellOf.Length * 2)];
            _members = new int[_cellOf.Length];
            _slotOf = new int[_cellOf.Length];
        }
        var start = _start.AsSpan(0, cells + 1);
        start.Clear();
        for (int i = 0; i < n; i++)
        {
            int column = Math.Min((int)(((double)at[i].X - minX) * scale), columns - 1);
            int row = Math.Min((int)(((double)at[i].Z - minZ) * scale), rows - 1);
            int c = row * columns + column;
            _cellOf[i] = c;
            start[c]++;
        }
        // Each cell's count becomes the end of its run; filled from the back, last agent first, each
        // cell ends up in agent order with its end moved down to its first slot.
        for (int c = 1; c < cells; c++) start[c] += start[c - 1];
        start[cells] = n;
        for (int i = n - 1; i >= 0; i--)
        {
            int slot = --start[_cellOf[i]];
            _members[slot] = i;
            _slotOf[i] = slot;
        }
        return true;
    }
}
