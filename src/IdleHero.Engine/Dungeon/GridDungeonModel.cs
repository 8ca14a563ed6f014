using System.Numerics;

namespace IdleHero.Engine;

/// <summary>What a build produced, for the build listeners.</summary>
public abstract class DungeonModel;

public enum GridCellType { Room, Corridor }

/// <summary>Integer bounds of a cell on the grid: corner (X, Z), base height Y, sides Width (x) and Length (z).</summary>
public readonly record struct IntBounds(int X, int Y, int Z, int Width, int Length)
{
    public int MaxX => X + Width;
    public int MaxZ => Z + Length;

    /// <summary>Whether the insides overlap (touching sides do not).</summary>
    public bool Overlaps(IntBounds o) => X < o.MaxX && o.X < MaxX && Z < o.MaxZ && o.Z < MaxZ;
}

/// <summary>One cell of a grid dungeon.</summary>
public sealed class GridCell(int id, IntBounds bounds, GridCellType type)
{
    internal readonly List<int> Adjacent = new();

    public int Id { get; } = id;
    public IntBounds Bounds { get; } = bounds;
    public GridCellType CellType { get; } = type;
    public bool IsRoom => CellType == GridCellType.Room;
    public int BaseHeight => Bounds.Y;

    /// <summary>Centre in grid units (the height is the base height).</summary>
    public Vector3 Center => new(Bounds.X + Bounds.Width * 0.5f, Bounds.Y, Bounds.Z + Bounds.Length * 0.5f);

    /// <summary>Ids of the cells that share a side with this one, in ascending id order.</summary>
    public IReadOnlyList<int> AdjacentCells => Adjacent;
}

/// <summary>An opening between two cells: along x (or z) from <see cref="From"/> to <see cref="To"/> at the line <see cref="At"/>, in grid units.</summary>
public readonly record struct GridDoor(int CellA, int CellB, bool AlongX, float At, float From, float To, int Height)
{
    public Vector3 Center => AlongX ? new((From + To) * 0.5f, Height, At) : new(At, Height, (From + To) * 0.5f);
}

/// <summary>
/// The grid model: cells in build order with their adjacency, the doors and stairs joining them, and
/// the conversion from grid units to world units.
/// </summary>
public sealed class GridDungeonModel : DungeonModel
{
    private readonly List<GridCell> _cells;
    private readonly Dictionary<int, GridCell> _byId = new();
    private readonly List<GridDoor> _doors;
    private readonly HashSet<(int, int)> _doorPairs = new();
    private readonly HashSet<(int, int)> _stairPairs = new();

    /// <summary>A model of the given cells; adjacency is found from their bounds.</summary>
    public GridDungeonModel(GridDungeonConfig config, IEnumerable<GridCell> cells, IEnumerable<GridDoor> doors,
        IEnumerable<(int A, int B)>? stairs = null)
    {
        Config = config;
        _cells = cells.ToList();
        foreach (var c in _cells) _byId.Add(c.Id, c);
        _doors = doors.ToList();
        foreach (var d in _doors) _doorPairs.Add(Key(d.CellA, d.CellB));
        foreach (var (a, b) in stairs ?? []) _stairPairs.Add(Key(a, b));
        FindAdjacency();
    }

    public GridDungeonConfig Config { get; }
    public Vector3 GridCellSize => Config.GridCellSize;
    public IReadOnlyList<GridCell> Cells => _cells;
    public IReadOnlyList<GridDoor> Doors => _doors;

    public GridCell? GetCell(int id) => _byId.GetValueOrDefault(id);
    public bool DoorExists(int a, int b) => _doorPairs.Contains(Key(a, b));
    public bool StairExists(int a, int b) => _stairPairs.Contains(Key(a, b));

    /// <summary>A point in grid units to world units.</summary>
    public Vector3 GridToWorld(Vector3 grid) => grid * Config.GridCellSize;
    public static Vector3 GridToWorld(Vector3 grid, Vector3 gridCellSize) => grid * gridCellSize;

    /// <summary>Walkers pass between the two cells: through a door, or between corridors on one level.</summary>
    internal bool Open(GridCell a, GridCell b) =>
        DoorExists(a.Id, b.Id) || (!a.IsRoom && !b.IsRoom && (a.BaseHeight == b.BaseHeight || StairExists(a.Id, b.Id)));

    private static (int, int) Key(int a, int b) => a < b ? (a, b) : (b, a);

    private void FindAdjacency()
    {
        foreach (var c in _cells) c.Adjacent.Clear();
        for (int i = 0; i < _cells.Count; i++)
            for (int k = i + 1; k < _cells.Count; k++)
                if (GridGeometry.SharedSide(_cells[i].Bounds, _cells[k].Bounds, out _))
                {
                    _cells[i].Adjacent.Add(_cells[k].Id);
                    _cells[k].Adjacent.Add(_cells[i].Id);
                }
        foreach (var c in _cells) c.Adjacent.Sort();
    }
}
