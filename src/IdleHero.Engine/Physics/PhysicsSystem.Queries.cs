/*
 * Answers ray and ball queries by walking the registered colliders one by one, without the contact
 * sweep or any change to its state. Each query rejects unusable input first, filters colliders
 * through Queryable and then tests their world shapes. The array forms fill a shared buffer
 * through the list forms, copy it and empty it again.
 */
using System.Numerics;

namespace IdleHero.Engine;

public sealed partial class PhysicsSystem
{
    /// <summary>
    /// Emptied after each use, so they do not keep colliders referenced between queries.
    /// </summary>
    private readonly List<RaycastHit> _hitBuffer = new();
    private readonly List<Collider> _overlapBuffer = new();

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMatrix.AllLayers, bool hitTriggers = true)
    {
        hit = default;
        // From here on direction has length 1, so distances are in world units: a direction of (0,
        // 0, 5) with maxDistance 10 reaches 10 units, not 50.
        if (!Ray(ref origin, ref direction, maxDistance)) return false;
        bool found = false;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Queryable(c, layerMask, hitTriggers)) continue;
            if (!Geometry.Raycast(c.GetWorldShape(), origin, direction, out float d, out var normal) || d > maxDistance) continue;
            // The found flag is needed because a default hit has distance 0, which would reject
            // everything. On a tie the collider earlier in the list stays.
            if (found && d >= hit.Distance) continue;
            hit = new RaycastHit(c, d, origin + direction * d, normal);
            found = true;
        }
        return found;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMatrix.AllLayers, bool hitTriggers = true) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, hitTriggers);

    /// <summary>Every collider along the ray, nearest first (ties in collider order).</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMatrix.AllLayers, bool hitTriggers = true)
    {
        RaycastAll(origin, direction, _hitBuffer, maxDistance, layerMask, hitTriggers);
        var result = _hitBuffer.ToArray();
        _hitBuffer.Clear();
        return result;
    }

    /// <summary>As <see cref="RaycastAll(Vector3, Vector3, float, int, bool)"/>, into a list the caller keeps; returns the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMatrix.AllLayers, bool hitTriggers = true)
    {
        // Cleared before the input check, so a rejected ray leaves an empty list rather than old
        // hits.
        results.Clear();
        if (!Ray(ref origin, ref direction, maxDistance)) return 0;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!Queryable(c, layerMask, hitTriggers)) continue;
            if (Geometry.Raycast(c.GetWorldShape(), origin, direction, out float d, out var normal) && d <= maxDistance)
                results.Add(new RaycastHit(c, d, origin + direction * d, normal));
        }
        // Insertion sort: stable, and the lists are short.
        for (int i = 1; i < results.Count; i++)
        {
            var h = results[i];
            int k = i - 1;
            // The strict comparison leaves equal distances in collider order. Distances 3, 1, 2
            // become 1, 3, 2 and then 1, 2, 3.
            while (k >= 0 && results[k].Distance > h.Distance) { results[k + 1] = results[k]; k--; }
            results[k + 1] = h;
        }
        return results.Count;
    }

    /// <summary>Colliders touching the ball, in collider order (the order they were enabled).</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = LayerMatrix.AllLayers, bool hitTriggers = true)
    {
        OverlapSphere(center, radius, _overlapBuffer, layerMask, hitTriggers);
        var result = _overlapBuffer.ToArray();
        _overlapBuffer.Clear();
        return result;
    }

    /// <summary>
    /// Replaces the contents of the caller's list and returns the new count; bad input gives an
    /// empty list and 0.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = LayerMatrix.AllLayers, bool hitTriggers = true)
    {
        results.Clear();
        // The negated comparison also rejects a NaN radius, while 0 is accepted and tests a single
        // point. A NaN or infinity in one coordinate makes the sum non-finite, so one check covers
        // all three.
        if (!(radius >= 0) || !float.IsFinite(center.X + center.Y + center.Z)) return 0;
        // A capsule whose two ends coincide is a ball.
        var ball = WorldShape.Capsule(center, center, radius);
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (Queryable(c, layerMask, hitTriggers) && WorldShape.Overlap(ball, c.GetWorldShape())) results.Add(c);
        }
        return results.Count;
    }

    /// <summary>
    /// Unlike InContacts, this does not look at DetectCollisions, so a character controller with
    /// collisions off can still be found by queries.
    /// </summary>
    private static bool Queryable(Collider c, int layerMask, bool hitTriggers) =>
        c.IsLiveCollider && (hitTriggers || !c.IsTrigger) && LayerMatrix.InMask(c.GameObject.Layer, layerMask);

    /// <summary>
    /// Checks a ray and normalizes its direction in place; origin is left unchanged. False means
    /// the query has no hits.
    /// </summary>
    private static bool Ray(ref Vector3 origin, ref Vector3 direction, float maxDistance)
    {
        if (!float.IsFinite(origin.X + origin.Y + origin.Z) || !float.IsFinite(direction.X + direction.Y + direction.Z)) return false;
        // A direction shorter than about 0.000001 is too short to normalize reliably. The negated
        // comparison rejects a NaN maxDistance as well as a negative one, and lets infinity
        // through.
        if (direction.LengthSquared() < 1e-12f || !(maxDistance >= 0)) return false;
        direction = Vector3.Normalize(direction);
        return true;
    }
}
