/*
 * Works out nearest points, overlaps and ray hits for boxes and capsules already placed in the
 * world. It keeps no state: each result comes from the arguments alone. Raycast picks a routine by
 * shape kind: boxes are cut by their three pairs of faces, while capsules are approached step by
 * step using ClosestOnSegment. Ray directions must have unit length, or the distances and the
 * capsule steps come out wrong.
 */
using System.Numerics;

namespace IdleHero.Engine;

/// <summary>Closest-point and intersection helpers of the physics layer.</summary>
internal static class Geometry
{
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // A capsule no taller than its two caps has both ends at one point; returning that point
        // avoids a division by zero and lets it act as a sphere.
        if (len2 < 1e-12f) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>
    /// Finds the fractions s and t of the nearest points on the two segments. The result stays
    /// squared, so it compares with a squared sum of radii without a root.
    /// </summary>
    public static float SegmentSegmentDistanceSquared(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a <= 1e-12f && e <= 1e-12f) return r.LengthSquared();
        if (a <= 1e-12f) { s = 0; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= 1e-12f) { t = 0; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Parallel segments have no single nearest pair, so s starts at 0 and the clamping
                // of t corrects it. For (0,0)-(2,0) and (1,1)-(3,1), t becomes -0.5, is clamped to
                // 0, and s moves to 0.5: squared distance 1.
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f) { t = 0f; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1f) { t = 1f; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        return Vector3.DistanceSquared(p1 + d1 * s, p2 + d2 * t);
    }

    /// <summary>Separating-axis test of two oriented boxes (face axes and edge cross products).</summary>
    public static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        // Nothing here checks the bounds, so the caller must have found them overlapping first;
        // two distant aligned boxes would otherwise count as touching.
        if (a.AxisAligned && b.AxisAligned) return true; // the bounds are the boxes, and they overlap

        var t = b.Center - a.Center;
        Span<Vector3> axes = stackalloc Vector3[15];
        axes[0] = a.AxisX; axes[1] = a.AxisY; axes[2] = a.AxisZ;
        axes[3] = b.AxisX; axes[4] = b.AxisY; axes[5] = b.AxisZ;
        int n = 6;
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var c = Vector3.Cross(axes[i], axes[3 + j]);
                // Nearly parallel edges give a cross product too short to normalize reliably; it
                // is skipped, as the face axes cover that case.
                if (c.LengthSquared() > 1e-8f) axes[n++] = Vector3.Normalize(c);
            }
        for (int i = 0; i < n; i++)
        {
            var l = axes[i];
            float ra = Project(a, l), rb = Project(b, l);
            // One axis with a gap proves the boxes apart: half extents 1 and 0.5 with centres 1.6
            // apart give 1.6 > 1.5. The small margin counts boxes that just touch as overlapping.
            if (MathF.Abs(Vector3.Dot(t, l)) > ra + rb + 1e-6f) return false;
        }
        return true;
    }

    private static float Project(in WorldShape box, Vector3 axis) =>
        box.Half.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.Half.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.Half.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    /// <summary>Distance along a unit ray to the first point of the shape; false when it misses.
    /// A ray starting inside a shape hits it at distance 0.</summary>
    public static bool Raycast(in WorldShape s, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        return s.Kind == ShapeKind.Box ? RayBox(s, origin, dir, out distance, out normal) : RayCapsule(s, origin, dir, out distance, out normal);
    }

    private static bool RayBox(in WorldShape s, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        var d = origin - s.Center;
        Span<float> o = stackalloc float[] { Vector3.Dot(d, s.AxisX), Vector3.Dot(d, s.AxisY), Vector3.Dot(d, s.AxisZ) };
        Span<float> r = stackalloc float[] { Vector3.Dot(dir, s.AxisX), Vector3.Dot(dir, s.AxisY), Vector3.Dot(dir, s.AxisZ) };
        Span<float> h = stackalloc float[] { s.Half.X, s.Half.Y, s.Half.Z };
        // Starting at 0 rules out hits behind the origin; from inside, no face raises tmin, so
        // axis stays -1 and the normal is -dir.
        float tmin = 0f, tmax = float.MaxValue;
        int axis = -1;
        float sign = 0;
        for (int i = 0; i < 3; i++)
        {
            if (MathF.Abs(r[i]) < 1e-9f)
            {
                if (o[i] < -h[i] || o[i] > h[i]) { distance = 0; normal = default; return false; }
                continue;
            }
            float inv = 1f / r[i];
            float t1 = (-h[i] - o[i]) * inv, t2 = (h[i] - o[i]) * inv;
            float sg = -1f;
            // The ray enters by the lower face unless it runs against the axis; then the crossings
            // swap and the normal points along the axis. From -5 towards a half extent of 1, entry
            // is at 4 with a negative normal.
            if (t1 > t2) { (t1, t2) = (t2, t1); sg = 1f; }
            if (t1 > tmin) { tmin = t1; axis = i; sign = sg; }
            if (t2 < tmax) tmax = t2;
            if (tmin > tmax) { distance = 0; normal = default; return false; }
        }
        distance = tmin;
        var ax = axis switch { 0 => s.AxisX, 1 => s.AxisY, 2 => s.AxisZ, _ => -dir };
        normal = axis < 0 ? -dir : ax * sign;
        return true;
    }

    private static bool RayCapsule(in WorldShape s, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        // March the ray against the capsule's distance field; exact enough for hit order and distances.
        float t = 0f;
        float r = s.Radius;
        var start = ClosestOnSegment(s.P0, s.P1, origin);
        if (Vector3.DistanceSquared(start, origin) <= r * r)
        {
            distance = 0; normal = -dir; return true;
        }
        // No point of the capsule lies farther from the origin than this, so marching past it is a
        // miss.
        float reach = Vector3.Distance(origin, s.Center) + Vector3.Distance(s.P0, s.P1) + r;
        for (int i = 0; i < 64 && t <= reach; i++)
        {
            var p = origin + dir * t;
            var c = ClosestOnSegment(s.P0, s.P1, p);
            float d = Vector3.Distance(p, c) - r;
            if (d < 1e-4f)
            {
                distance = t;
                var n = p - c;
                normal = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -dir;
                return true;
            }
            // The gap to the surface is the longest step that cannot jump through it, whatever the
            // direction.
            t += d;
        }
        distance = 0; normal = default;
        return false;
    }
}
