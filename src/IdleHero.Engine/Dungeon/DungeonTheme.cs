using System.Numerics;
using IdleHero.Engine.Rendering;

namespace IdleHero.Engine;

/// <summary>A decoration laid along the walls of rooms: about <see cref="PerRoom"/> of them per room, without colliders.</summary>
public sealed record DungeonProp(string Name, PrimitiveShape Shape, Vector3 Size, Color Color, float PerRoom);

/// <summary>How a dungeon looks: floor and wall colours and its props.</summary>
public sealed class DungeonTheme
{
    public string Name { get; init; } = "Default";
    public Color Floor { get; init; } = new(0.35f, 0.33f, 0.3f);
    public Color Wall { get; init; } = new(0.5f, 0.47f, 0.42f);
    public IReadOnlyList<DungeonProp> Props { get; init; } = [];

    public static DungeonTheme Default { get; } = new();
}

/// <summary>A spot the build marks for listeners: "Ground" at each cell centre, "Wall" at each wall piece, "Door" at each opening (world units).</summary>
public readonly record struct DungeonMarker(string Name, Vector3 Position, Quaternion Rotation, int CellId);

/// <summary>
/// Implemented by components on the generator's object that want its build events. They are
/// called in component order, on the main thread, inside <see cref="DungeonGenerator.Build"/> and
/// <see cref="DungeonGenerator.DestroyDungeon"/>.
/// </summary>
public interface IDungeonEventListener
{
    /// <summary>After the layout and markers exist, before the level objects are laid.</summary>
    void OnDungeonMarkersEmitted(DungeonGenerator dungeon, DungeonModel model, IReadOnlyList<DungeonMarker> markers) { }

    /// <summary>After the level objects and the navigation mesh are in place.</summary>
    void OnPostDungeonBuild(DungeonGenerator dungeon, DungeonModel model) { }

    /// <summary>After the level objects were removed and the navigation mesh cleared.</summary>
    void OnDungeonDestroyed(DungeonGenerator dungeon) { }
}
