namespace IdleHero.Engine;

/// <summary>A side shared by two cells: the line (x = At or z = At) and the common stretch on it.</summary>
internal readonly record struct SharedSide(bool AlongX, int At, int From, int To);

internal static class GridGeometry
{
    /// <summary>Whether the two bounds touch along a stretch longer than a point.</summary>
    public static bool SharedSide(IntBounds a, IntBounds b, out SharedSide side)
    {
        int fromX = Math.Max(a.X, b.X), toX = Math.Min(a.MaxX, b.MaxX);
        int fromZ = Math.Max(a.Z, b.Z), toZ = Math.Min(a.MaxZ, b.MaxZ);
        if ((a.MaxZ == b.Z || b.MaxZ == a.Z) && toX > fromX)
        {
            side = new SharedSide(true, a.MaxZ == b.Z ? a.MaxZ : a.Z, fromX, toX);
            return true;
        }
        if ((a.MaxX == b.X || b.MaxX == a.X) && toZ > fromZ)
        {
            side = new SharedSide(false, a.MaxX == b.X ? a.MaxX : a.X, fromZ, toZ);
            return true;
        }
        side = default;
        return false;
    }

    /// <summary>Removes the stretches <paramref name="cuts"/> from [from, to]; what is left, in order.</summary>
    public static List<(float From, float To)> Subtract(float from, float to, List<(float From, float To)> cuts)
    {
        var left = new List<(float, float)> { (from, to) };
        foreach (var (c0, c1) in cuts)
        {
            var next = new List<(float, float)>();
            foreach (var (s0, s1) in left)
            {
                if (c1 <= s0 || c0 >= s1) { next.Add((s0, s1)); continue; }
                if (c0 > s0) next.Add((s0, c0));
                if (c1 < s1) next.Add((c1, s1));
            }
            left = next;
        }
        return left;
    }
}
