namespace IdleHero.Engine;

/// <summary>
/// Lays out a grid dungeon: a first room centred on the origin, then rooms grown off existing rooms,
/// each through a corridor of up to <see cref="GridDungeonConfig.Spread"/> units, with a door at
/// both ends. When one cell is left to place, the room is put directly against another with a door.
/// A room or corridor that would overlap what is there is tried elsewhere.
/// </summary>
internal static class GridLayout
{
    public static GridDungeonModel Generate(GridDungeonConfig config)
    {
        var rng = new DungeonRandom(config.Seed);
        int count = Math.Max(1, config.CellCount);
        var cells = new List<GridCell>(count);
        var doors = new List<GridDoor>();
        var rooms = new List<GridCell>();
        var (minX, minZ) = config.RoomSizeMin;
        var (maxX, maxZ) = config.RoomSizeMax;
        maxX = Math.Max(1, maxX);
        maxZ = Math.Max(1, maxZ);
        minX = Math.Clamp(minX, 1, maxX);
        minZ = Math.Clamp(minZ, 1, maxZ);

        int w0 = count == 1 ? maxX : rng.Between(minX, maxX);
        int l0 = count == 1 ? maxZ : rng.Between(minZ, maxZ);
        var first = new GridCell(0, new IntBounds(-w0 / 2, 0, -l0 / 2, w0, l0), GridCellType.Room);
        cells.Add(first);
        rooms.Add(first);

        int width = Math.Max(1, config.CorridorWidth);
        int spread = Math.Max(1, config.Spread);
        for (int attempt = 0; cells.Count < count && attempt < count * 50; attempt++)
        {
            var from = rooms[rng.Between(0, rooms.Count - 1)];
            int side = rng.Between(0, 3);
            int w = rng.Between(minX, maxX), l = rng.Between(minZ, maxZ);
            bool direct = count - cells.Count == 1;
            int length = direct ? 0 : rng.Between(1, spread);
            var b = from.Bounds;
            // The corridor leaves the room's side at a random place; the new room covers its far end.
            int along = side < 2 ? rng.Between(b.Z, b.MaxZ - width) : rng.Between(b.X, b.MaxX - width);
            IntBounds corridor, room;
            switch (side)
            {
                case 0: corridor = new(b.MaxX, 0, along, length, width); room = new(b.MaxX + length, 0, Cover(rng, along, width, l), w, l); break;
                case 1: corridor = new(b.X - length, 0, along, length, width); room = new(b.X - length - w, 0, Cover(rng, along, width, l), w, l); break;
                case 2: corridor = new(along, 0, b.MaxZ, width, length); room = new(Cover(rng, along, width, w), 0, b.MaxZ + length, w, l); break;
                default: corridor = new(along, 0, b.Z - length, width, length); room = new(Cover(rng, along, width, w), 0, b.Z - length - l, w, l); break;
            }
            if (Blocked(cells, room) || (!direct && Blocked(cells, corridor))) continue;
            if (direct)
            {
                var r = Add(cells, room, GridCellType.Room);
                rooms.Add(r);
                doors.Add(Door(from, r, along, width));
                continue;
            }
            var c = Add(cells, corridor, GridCellType.Corridor);
            var n = Add(cells, room, GridCellType.Room);
            rooms.Add(n);
            doors.Add(Door(from, c, along, width));
            doors.Add(Door(c, n, along, width));
        }
        return new GridDungeonModel(config, cells, doors);
    }

    /// <summary>A start for a side of <paramref name="size"/> that covers [along, along + width].</summary>
    private static int Cover(DungeonRandom rng, int along, int width, int size) =>
        size <= width ? along : rng.Between(along + width - size, along);

    private static bool Blocked(List<GridCell> cells, IntBounds b)
    {
        foreach (var c in cells)
            if (c.Bounds.Overlaps(b)) return true;
        return false;
    }

    private static GridCell Add(List<GridCell> cells, IntBounds b, GridCellType type)
    {
        var c = new GridCell(cells.Count, b, type);
        cells.Add(c);
        return c;
    }

    /// <summary>The opening on the side two cells share, as wide as a corridor, starting at <paramref name="along"/>.</summary>
    private static GridDoor Door(GridCell a, GridCell b, int along, int width)
    {
        GridGeometry.SharedSide(a.Bounds, b.Bounds, out var s);
        float from = Math.Clamp(along, s.From, s.To), to = Math.Clamp(along + width, s.From, s.To);
        if (to - from < 1e-3f) { from = s.From; to = Math.Min(s.To, s.From + width); }
        return new GridDoor(a.Id, b.Id, s.AlongX, s.At, from, to, a.BaseHeight);
    }
}
