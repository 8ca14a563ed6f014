using System.Numerics;

namespace IdleHero.Engine;

internal enum ShapeKind : byte { Capsule, Box }

/// <summary>
/// A collider placed in the world for one physics step. Spheres are capsules whose segment has no
/// length, so every round shape is "points within a radius of a segment".
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 P0, P1;          // capsule segment
    public float Radius;
    public Vector3 Center;          // box centre
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 Half;            // box half extents along its axes
    public Vector3 Min, Max;        // world bounds
    public bool AxisAligned;        // a box turned only by whole quarter turns: its bounds are exact
    public Vector3 Extent;          // box half size along the world axes

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float radius)
    {
        var r = new Vector3(radius);
        return new WorldShape
        {
            Kind = ShapeKind.Capsule, P0 = p0, P1 = p1, Radius = radius,
            Min = Vector3.Min(p0, p1) - r, Max = Vector3.Max(p0, p1) + r, Center = (p0 + p1) * 0.5f,
        };
    }

    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 half)
    {
        half = Vector3.Abs(half);
        var ax = Vector3.Transform(Vector3.UnitX, rotation);
        var ay = Vector3.Transform(Vector3.UnitY, rotation);
        var az = Vector3.Transform(Vector3.UnitZ, rotation);
        var extent = Vector3.Abs(ax) * half.X + Vector3.Abs(ay) * half.Y + Vector3.Abs(az) * half.Z;
        return new WorldShape
        {
            Kind = ShapeKind.Box, Center = center, AxisX = ax, AxisY = ay, AxisZ = az, Half = half,
            Min = center - extent, Max = center + extent,
            AxisAligned = Aligned(ax) && Aligned(ay) && Aligned(az), Extent = extent,
        };
    }

    private static bool Aligned(Vector3 axis)
    {
        var a = Vector3.Abs(axis);
        return MathF.Max(a.X, MathF.Max(a.Y, a.Z)) > 1f - 1e-6f;
    }

    public readonly bool BoundsOverlap(in WorldShape o) =>
        Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y && Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;

    /// <summary>The point of the box nearest to <paramref name="p"/> (the point itself when inside).</summary>
    public readonly Vector3 ClosestOnBox(Vector3 p)
    {
        var d = p - Center;
        float x = Math.Clamp(Vector3.Dot(d, AxisX), -Half.X, Half.X);
        float y = Math.Clamp(Vector3.Dot(d, AxisY), -Half.Y, Half.Y);
        float z = Math.Clamp(Vector3.Dot(d, AxisZ), -Half.Z, Half.Z);
        return Center + AxisX * x + AxisY * y + AxisZ * z;
    }

    public readonly Vector3 ClosestOnSegment(Vector3 p) => Geometry.ClosestOnSegment(P0, P1, p);

    /// <summary>Whether the two shapes share at least one point.</summary>
    public static bool Overlap(in WorldShape a, in WorldShape b) => a.BoundsOverlap(b) && OverlapWithinBounds(a, b);

    /// <summary><see cref="Overlap"/> of two shapes whose bounds are known to overlap.</summary>
    public static bool OverlapWithinBounds(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Capsule && b.Kind == ShapeKind.Capsule)
        {
            float r = a.Radius + b.Radius;
            return Geometry.SegmentSegmentDistanceSquared(a.P0, a.P1, b.P0, b.P1) <= r * r;
        }
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box) return Geometry.BoxesOverlap(a, b);
        ref readonly var box = ref a.Kind == ShapeKind.Box ? ref a : ref b;
        ref readonly var round = ref a.Kind == ShapeKind.Box ? ref b : ref a;
        if (box.AxisAligned && AxisAlignedSegment(round)) return AlignedGapSquared(round, box) <= round.Radius * round.Radius;
        return a.Kind == ShapeKind.Box ? CapsuleBoxDistanceSquared(b, a, out _, out _) <= b.Radius * b.Radius
                                       : CapsuleBoxDistanceSquared(a, b, out _, out _) <= a.Radius * a.Radius;
    }

    /// <summary>A segment along one world axis (or a point) is a flat box: its distance to an aligned box is exact per axis.</summary>
    private static bool AxisAlignedSegment(in WorldShape s)
    {
        var d = Vector3.Abs(s.P1 - s.P0);
        int moving = (d.X > 1e-6f ? 1 : 0) + (d.Y > 1e-6f ? 1 : 0) + (d.Z > 1e-6f ? 1 : 0);
        return moving <= 1;
    }

    private static float AlignedGapSquared(in WorldShape round, in WorldShape box)
    {
        var lo = Vector3.Min(round.P0, round.P1);
        var hi = Vector3.Max(round.P0, round.P1);
        var bmin = box.Center - box.Extent;
        var bmax = box.Center + box.Extent;
        var gap = Vector3.Max(Vector3.Max(bmin - hi, lo - bmax), Vector3.Zero);
        return gap.LengthSquared();
    }

    /// <summary>
    /// Squared distance between a capsule's segment and a box, by alternating projections between the
    /// two convex sets (exact for spheres, converging quickly for segments).
    /// </summary>
    public static float CapsuleBoxDistanceSquared(in WorldShape capsule, in WorldShape box, out Vector3 onSegment, out Vector3 onBox)
    {
        onSegment = capsule.P0 == capsule.P1 ? capsule.P0 : Geometry.ClosestOnSegment(capsule.P0, capsule.P1, box.Center);
        onBox = box.ClosestOnBox(onSegment);
        if (capsule.P0 != capsule.P1)
        {
            for (int i = 0; i < 6; i++)
            {
                var s = Geometry.ClosestOnSegment(capsule.P0, capsule.P1, onBox);
                var b = box.ClosestOnBox(s);
                bool settled = Vector3.DistanceSquared(s, onSegment) < 1e-10f;
                onSegment = s;
                onBox = b;
                if (settled) break;
            }
        }
        return Vector3.DistanceSquared(onSegment, onBox);
    }
}
