using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.KVT2020;

/// <summary>
/// A listener of the dungeon generator that places one waypoint per grid cell, above its centre, and
/// links the waypoints of cells one can walk between. Every build replaces the waypoints of the one
/// before (ids restart at 1); destroying the dungeon removes them.
/// </summary>
public sealed class WaypointGenerator : Component, IDungeonEventListener
{
    public GameObject? waypointTemplate;
    public GameObject? waypointParent;
    public Vector3 waypointOffset = new(0f, 1f, 0f);

    public void OnDungeonMarkersEmitted(DungeonGenerator dungeon, DungeonModel model, IReadOnlyList<DungeonMarker> markers) =>
        BuildWaypoints(model, markers);

    public void OnDungeonDestroyed(DungeonGenerator dungeon) => RemoveWaypoints();

    public void BuildWaypoints(DungeonModel? model, IReadOnlyList<DungeonMarker>? markers)
    {
        RemoveWaypoints();
        if (model is not GridDungeonModel grid) return;
        if (waypointTemplate is null)
        {
            World.Log.Error($"{this}: no waypoint template; no waypoints placed");
            return;
        }

        var byCell = new Dictionary<int, Waypoint>();
        var filed = new List<GridCell>();
        for (int i = 0; i < grid.Cells.Count; i++)
        {
            var cell = grid.Cells[i];
            var position = GridDungeonModel.GridToWorld(cell.Center, grid.GridCellSize) + waypointOffset;
            var go = GameObjectUtil.SpawnRotated(waypointTemplate, position, Quaternion.Identity);
            if (waypointParent is not null) go.Transform.SetParent(waypointParent.Transform);
            var waypoint = go.GetComponent<Waypoint>() ?? go.AddComponent<Waypoint>();
            waypoint.id = i + 1;
            if (byCell.TryAdd(cell.Id, waypoint)) filed.Add(cell);
        }

        foreach (var cell in filed)
        {
            var links = new List<Waypoint>();
            var seen = new HashSet<int>();
            foreach (int b in cell.AdjacentCells)
            {
                if (!seen.Add((cell.Id << 16) | b)) continue;
                if (!byCell.TryGetValue(b, out var other) || grid.GetCell(b) is not { } neighbour) continue;
                if (Connected(grid, cell, neighbour)) links.Add(other);
            }
            byCell[cell.Id].adjacentWaypoints = links.ToArray();
        }

        // Patrol paths made before this build found no waypoints (or only the removed ones).
        foreach (var path in World.FindObjectsOfType<PatrolPath>())
            path.Build();
    }

    /// <summary>A room is entered only through a door; corridors join on one level, or by a stair.</summary>
    public static bool Connected(GridDungeonModel grid, GridCell a, GridCell b)
    {
        if (a.IsRoom || b.IsRoom) return grid.DoorExists(a.Id, b.Id);
        return a.BaseHeight == b.BaseHeight || grid.StairExists(a.Id, b.Id);
    }

    private void RemoveWaypoints()
    {
        foreach (var w in World.FindObjectsOfType<Waypoint>())
            GameObjectUtil.Despawn(w.GameObject, 0f);
    }
}

/// <summary>A dungeon listener that places no NPC yet.</summary>
public sealed class LevelNpcSpawner : Component, IDungeonEventListener;
