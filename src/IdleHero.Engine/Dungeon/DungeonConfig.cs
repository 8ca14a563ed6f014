using System.Numerics;

namespace IdleHero.Engine;

/// <summary>Settings of a dungeon build; the seed alone decides the layout.</summary>
public abstract class DungeonConfig
{
    public int Seed { get; set; }
}

/// <summary>
/// A grid dungeon: <see cref="CellCount"/> cells (rooms joined by corridors) on an integer grid whose
/// unit is <see cref="GridCellSize"/> world units. A single cell is one room centred on the world origin.
/// </summary>
public sealed class GridDungeonConfig : DungeonConfig
{
    public int CellCount { get; set; } = 1;

    /// <summary>World size of one grid unit (x, height, z).</summary>
    public Vector3 GridCellSize { get; set; } = new(4, 2, 4);

    /// <summary>Room sides in grid units, both ends included; a single-cell dungeon uses the largest.</summary>
    public (int X, int Z) RoomSizeMin { get; set; } = (3, 3);
    public (int X, int Z) RoomSizeMax { get; set; } = (8, 8);

    /// <summary>Longest corridor between two rooms, in grid units: how far the rooms spread apart.</summary>
    public int Spread { get; set; } = 4;

    public int CorridorWidth { get; set; } = 1;

    public float WallThickness { get; set; } = 0.5f;
    public float WallHeight { get; set; } = 2.5f;
}
