/*
 * Works out the walls, markers, walkable regions and scene objects of one dungeon from its grid
 * model, turning grid units into world units by the configured cell size. DungeonGenerator.Build
 * creates a builder for each build and calls FillMesh, Markers and Lay in that order. Markers must
 * come before Lay, because it computes the wall list that Lay reads; FillMesh depends on neither.
 * Walls and mesh both take their gaps from OpeningOn, so walkable strips lie where walls are cut.
 */
using System.Numerics;

namespace IdleHero.Engine;

/// <summary>
/// Turns a grid model into a level: wall pieces on every cell side except at openings (a side two
/// cells share is walled once), floors, a boundary around everything, props along room walls, and
/// the walkable regions of the navigation mesh. Walls and boundary carry the tag "AnotherWorld".
/// </summary>
internal sealed class DungeonLevelBuilder(GridDungeonModel model, DungeonTheme theme, int seed)
{
    public const string WallTag = "AnotherWorld";

    /// <summary>How far walkable ground keeps from a wall face, so agents do not brush the walls.</summary>
    public const float WalkMargin = 0.3f;

    /// <summary>
    /// Center and Size are in world units, and Size is already turned to suit the direction, so Lay
    /// places pieces unrotated; AlongX only decides the rotation that Markers reports.
    /// </summary>
    private readonly record struct WallPiece(Vector3 Center, Vector3 Size, int CellId, bool AlongX);

    private readonly GridDungeonConfig _config = model.Config;
    private readonly List<WallPiece> _walls = new();

    /// <summary>
    /// Recomputes the walls on each call. Corridors joined without a door get no "Door" marker, and
    /// a door's marker carries only the id of its CellA.
    /// </summary>
    public IReadOnlyList<DungeonMarker> Markers()
    {
        FindWalls();
        var markers = new List<DungeonMarker>();
        foreach (var c in model.Cells) markers.Add(new("Ground", model.GridToWorld(c.Center), Quaternion.Identity, c.Id));
        foreach (var w in _walls)
            markers.Add(new("Wall", w.Center, w.AlongX ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2), w.CellId));
        foreach (var d in model.Doors) markers.Add(new("Door", model.GridToWorld(d.Center), Quaternion.Identity, d.CellA));
        return markers;
    }

    /// <summary>Lays the level under a new inactive root, then wakes it at once.</summary>
    public GameObject Lay(Scene scene)
    {
        var root = new GameObject("Dungeon Level", scene);
        root.SetActive(false);
        var s = _config.GridCellSize;
        foreach (var c in model.Cells)
        {
            // Lowered by half its 0.1 thickness, so the floor's top face lies at the cell's base
            // height, which FillMesh also uses.
            var centre = model.GridToWorld(c.Center) - new Vector3(0, 0.05f, 0);
            Piece(root, $"Floor {c.Id}", centre, new Vector3(c.Bounds.Width * s.X, 0.1f, c.Bounds.Length * s.Z), theme.Floor, solid: false);
        }
        foreach (var w in _walls) Piece(root, "Wall", w.Center, w.Size, theme.Wall, solid: true).Tag = WallTag;
        LayBoundary(root);
        LayProps(root);
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Each cell becomes one region pulled in from its sides, which leaves neighbours apart until a
    /// strip across their opening joins them.
    /// </summary>
    public void FillMesh(NavMesh mesh)
    {
        mesh.Clear();
        var s = _config.GridCellSize;
        // Walls are centred on the cell line, so half their thickness lies inside the cell: with
        // thickness 0.4, regions stop 0.2 + 0.3 = 0.5 from the line.
        float e = _config.WallThickness * 0.5f + WalkMargin;
        foreach (var c in model.Cells)
        {
            var b = c.Bounds;
            mesh.Add(new NavRegion(b.X * s.X + e, b.Z * s.Z + e, b.MaxX * s.X - e, b.MaxZ * s.Z - e, b.Y * s.Y));
        }
        foreach (var (a, b, side) in Openings())
        {
            float unit = side.AlongX ? s.X : s.Z, across = side.AlongX ? s.Z : s.X;
            float from = side.From * unit + e, to = side.To * unit - e, at = side.At * across;
            // An opening no wider than twice e has nothing left once both ends are pulled in, so
            // it gets no strip.
            if (to <= from) continue;
            // The strip spans the gap of e on both sides of the line and overlaps each cell's
            // region by 0.01. It lies at the height of a, the cell with the lower id.
            float h = a.BaseHeight * s.Y;
            mesh.Add(side.AlongX ? new NavRegion(from, at - e - 0.01f, to, at + e + 0.01f, h)
                                 : new NavRegion(at - e - 0.01f, from, at + e + 0.01f, to, h));
        }
    }

    /// <summary>Every opening between two cells, each once: doors, and whole shared sides of joined corridors.</summary>
    private IEnumerable<(GridCell A, GridCell B, SharedSide Side)> Openings()
    {
        foreach (var c in model.Cells)
            foreach (int id in c.AdjacentCells)
            {
                var n = model.GetCell(id)!;
                // A pair is listed by both of its cells; keeping it only at the lower id yields it
                // once.
                if (n.Id < c.Id || !model.Open(c, n)) continue;
                GridGeometry.SharedSide(c.Bounds, n.Bounds, out var side);
                yield return (c, n, OpeningOn(c, n, side));
            }
    }

    /// <summary>
    /// A door narrows the shared side to its own stretch, rounded outward to whole grid units (1.5
    /// to 3.2 becomes 1 to 4). Without a door the whole side is returned, even for a closed pair,
    /// so callers check model.Open first.
    /// </summary>
    private SharedSide OpeningOn(GridCell a, GridCell b, SharedSide side)
    {
        foreach (var d in model.Doors)
            if ((d.CellA == a.Id && d.CellB == b.Id) || (d.CellA == b.Id && d.CellB == a.Id))
                return side with { From = (int)MathF.Floor(d.From), To = (int)MathF.Ceiling(d.To) };
        return side;
    }

    private void FindWalls()
    {
        // Without this a second call to Markers would double the walls.
        _walls.Clear();
        var cuts = new List<(float, float)>();
        foreach (var c in model.Cells)
        {
            var b = c.Bounds;
            Span<SharedSide> sides = [new(true, b.Z, b.X, b.MaxX), new(true, b.MaxZ, b.X, b.MaxX), new(false, b.X, b.Z, b.MaxZ), new(false, b.MaxX, b.Z, b.MaxZ)];
            foreach (var side in sides)
            {
                cuts.Clear();
                foreach (int id in c.AdjacentCells)
                {
                    var n = model.GetCell(id)!;
                    GridGeometry.SharedSide(b, n.Bounds, out var shared);
                    // The lines x = 5 and z = 5 have the same At, so the direction must match too.
                    if (shared.AlongX != side.AlongX || shared.At != side.At) continue;
                    // An opening is cut from both cells' sides, or the other cell's wall would
                    // block it. A closed stretch is cut only at the higher id, which leaves the
                    // lower one to wall it.
                    if (model.Open(c, n)) { var o = OpeningOn(c, n, shared); cuts.Add((o.From, o.To)); }
                    else if (n.Id < c.Id) cuts.Add((shared.From, shared.To));
                }
                // A side from 0 to 10 with a cut from 4 to 6 leaves pieces 0 to 4 and 6 to 10; a
                // cut over the full side leaves none.
                foreach (var (p0, p1) in GridGeometry.Subtract(side.From, side.To, cuts)) AddWall(c, side, p0, p1);
            }
        }
    }

    private void AddWall(GridCell c, SharedSide side, float p0, float p1)
    {
        var s = _config.GridCellSize;
        float t = _config.WallThickness, h = _config.WallHeight;
        // Pieces that reach a corner run on by half a thickness, so corners close.
        float extra = (p0 == side.From ? t * 0.5f : 0) + (p1 == side.To ? t * 0.5f : 0);
        // Growth at one end only moves the centre by half of it: with thickness 0.4, a piece
        // reaching just the start grows by 0.2 and shifts by -0.1. Growth at both ends cancels
        // out.
        float shift = ((p1 == side.To ? t * 0.5f : 0) - (p0 == side.From ? t * 0.5f : 0)) * 0.5f;
        float y = c.BaseHeight * s.Y + h * 0.5f;
        if (side.AlongX)
            _walls.Add(new((new Vector3((p0 + p1) * 0.5f * s.X + shift, y, side.At * s.Z)), new Vector3((p1 - p0) * s.X + extra, h, t), c.Id, true));
        else
            _walls.Add(new((new Vector3(side.At * s.X, y, (p0 + p1) * 0.5f * s.Z + shift)), new Vector3(t, h, (p1 - p0) * s.Z + extra), c.Id, false));
    }

    private void LayBoundary(GameObject root)
    {
        var s = _config.GridCellSize;
        // Opposite extremes let the first cell set all four limits; GridLayout.Generate places at
        // least one room.
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var c in model.Cells)
        {
            minX = MathF.Min(minX, c.Bounds.X * s.X); maxX = MathF.Max(maxX, c.Bounds.MaxX * s.X);
            minZ = MathF.Min(minZ, c.Bounds.Z * s.Z); maxZ = MathF.Max(maxZ, c.Bounds.MaxZ * s.Z);
        }
        const float gap = 1f, thick = 1f, height = 10f;
        float cx = (minX + maxX) * 0.5f, cz = (minZ + maxZ) * 0.5f;
        // Spans reach the outer faces of the crossing slabs, so the corners close: cells from 0 to
        // 10 give a span of 14, from -2 to 12.
        float spanX = maxX - minX + 2 * (gap + thick), spanZ = maxZ - minZ + 2 * (gap + thick);
        Bound(root, new Vector3(cx, 0, minZ - gap - thick * 0.5f), new Vector3(spanX, height, thick));
        Bound(root, new Vector3(cx, 0, maxZ + gap + thick * 0.5f), new Vector3(spanX, height, thick));
        Bound(root, new Vector3(minX - gap - thick * 0.5f, 0, cz), new Vector3(thick, height, spanZ));
        Bound(root, new Vector3(maxX + gap + thick * 0.5f, 0, cz), new Vector3(thick, height, spanZ));
    }

    /// <summary>
    /// Without a DungeonShape the boundary is not drawn by DungeonDrawSystem.
    /// </summary>
    private static void Bound(GameObject root, Vector3 at, Vector3 size)
    {
        var go = Child(root, "Level Boundary", at, size);
        go.Tag = WallTag;
        go.AddComponent<BoxCollider>();
    }

    private void LayProps(GameObject root)
    {
        if (theme.Props.Count == 0) return;
        // The layout draws from the plain seed, so props have their own repeatable sequence.
        // Adding or reordering draws below changes the placement of later props.
        var rng = new DungeonRandom(seed ^ 0x5EED);
        var s = _config.GridCellSize;
        float inset = _config.WallThickness * 0.5f + 0.2f;
        foreach (var c in model.Cells)
        {
            if (!c.IsRoom) continue;
            var b = c.Bounds;
            float x0 = b.X * s.X + inset, x1 = b.MaxX * s.X - inset, z0 = b.Z * s.Z + inset, z1 = b.MaxZ * s.Z - inset;
            foreach (var prop in theme.Props)
            {
                // The fraction is the chance of one more: 2.25 gives two props, and a third when
                // the draw is below 0.25.
                int n = (int)prop.PerRoom + (rng.Value < prop.PerRoom - (int)prop.PerRoom ? 1 : 0);
                for (int i = 0; i < n; i++)
                {
                    float hx = prop.Size.X * 0.5f, hz = prop.Size.Z * 0.5f;
                    float u = rng.Value;
                    // Half the prop's size is added across the wall, so its back touches the inset
                    // line, 0.2 from the wall face, while u slides its centre along the wall.
                    var at = rng.Between(0, 3) switch
                    {
                        0 => new Vector3(x0 + hx, 0, z0 + (z1 - z0) * u),
                        1 => new Vector3(x1 - hx, 0, z0 + (z1 - z0) * u),
                        2 => new Vector3(x0 + (x1 - x0) * u, 0, z0 + hz),
                        _ => new Vector3(x0 + (x1 - x0) * u, 0, z1 - hz),
                    };
                    at.Y = c.BaseHeight * s.Y + prop.Size.Y * 0.5f;
                    var go = Child(root, prop.Name, at, prop.Size);
                    var shape = go.AddComponent<DungeonShape>();
                    shape.Shape = prop.Shape;
                    shape.Color = prop.Color;
                }
            }
        }
    }

    private static GameObject Piece(GameObject root, string name, Vector3 at, Vector3 size, Color color, bool solid)
    {
        var go = Child(root, name, at, size);
        go.AddComponent<DungeonShape>().Color = color;
        if (solid) go.AddComponent<BoxCollider>();
        return go;
    }

    /// <summary>
    /// Size goes into the scale because DungeonShape draws a unit primitive; the position is
    /// relative to the root.
    /// </summary>
    private static GameObject Child(GameObject root, string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name, root.Scene);
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = size;
        return go;
    }
}
