/*
 * Steps 2D bodies, finds touching collider pairs and tells their objects about the new ones. Run
 * moves the bodies, tests pairs of live colliders, compares them with the pairs kept from the step
 * before, settles bodies on ground and only then calls listeners. Two sets carry state into the
 * next step: _touching decides which contacts are new, and _resting decides which bodies gravity
 * skips.
 */
using System.Numerics;

namespace IdleHero.Engine;

/// <summary>
/// The small 2D physics: bodies move by their velocity under gravity, and a pair of 2D colliders
/// that starts to touch (at least one of them on a moving body) is told to both objects once per
/// entry. Runs in the fixed step after the 3D physics.
/// </summary>
public sealed class Physics2DSystem : IFrameSystem
{
    private readonly List<Collider2D> _colliders = new();
    /// <summary>
    /// Keyed in list order. Removing a collider keeps the order of the others, so a pair that stays
    /// registered gives the same tuple each step.
    /// </summary>
    private readonly HashSet<(Collider2D, Collider2D)> _touching = new();
    private readonly HashSet<(Collider2D, Collider2D)> _now = new();
    private readonly List<(Collider2D A, Collider2D B)> _enters = new();
    private readonly List<Rigidbody2D> _bodies = new();
    private readonly HashSet<Rigidbody2D> _resting = new();

    public FramePhase Phase => FramePhase.FixedStep;
    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    internal void Register(Collider2D c)
    {
        // A second entry in the list would pair the collider twice and report each enter twice.
        if (c.Registered) return;
        c.System = this;
        c.Registered = true;
        _colliders.Add(c);
    }

    internal void Unregister(Collider2D c)
    {
        if (!c.Registered) return;
        c.Registered = false;
        _colliders.Remove(c);
    }

    public void OnSceneUnloaded(Scene scene)
    {
        _colliders.RemoveAll(c => c.IsDestroyed || c.GameObject.Scene == scene);
        _touching.RemoveWhere(p => p.Item1.IsDestroyed || p.Item2.IsDestroyed);
    }

    public void Run(World world)
    {
        float dt = world.Time.FixedDeltaTime;
        MoveBodies(dt);
        _now.Clear();
        _enters.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var a = _colliders[i];
            if (!a.IsLive) continue;
            for (int k = i + 1; k < _colliders.Count; k++)
            {
                var b = _colliders[k];
                if (!b.IsLive || a.GameObject == b.GameObject || !Moving(a, b) || !Touch(a, b)) continue;
                _now.Add((a, b));
                if (!_touching.Contains((a, b))) _enters.Add((a, b));
            }
        }
        // Only this step's pairs are kept, so two colliders that part and meet again count as a
        // new enter.
        _touching.Clear();
        _touching.UnionWith(_now);
        _resting.Clear();
        foreach (var (a, b) in _now)
            if (!a.IsTrigger && !b.IsTrigger) { Rest(a, b); Rest(b, a); }
        foreach (var (a, b) in _enters)
        {
            // Listeners run after the pair loops, so they may register or unregister colliders; an
            // earlier one may have switched a side off.
            if (!a.IsLive || !b.IsLive) continue;
            Tell(world, a, b);
            if (a.IsLive && b.IsLive) Tell(world, b, a);
        }
    }

    private void MoveBodies(float dt)
    {
        _bodies.Clear();
        // Bodies are reached through their live colliders, so one without any does not move; the
        // Contains test keeps a body with several colliders from moving twice.
        foreach (var c in _colliders)
            if (c.IsLive && c.AttachedRigidbody is { } body && !_bodies.Contains(body)) _bodies.Add(body);
        foreach (var body in _bodies)
        {
            if (body.IsKinematic || !body.Enabled) continue;
            // _resting still holds the last step's result here. Velocity changes before position:
            // from rest, at scale 1 and a 0.02 step, it becomes -0.1962 and the body drops
            // 0.003924.
            if (!_resting.Contains(body)) body.Velocity += Gravity * body.GravityScale * dt;
            body.Transform.Position += new Vector3(body.Velocity * dt, 0);
        }
    }

    private static bool Moving(Collider2D a, Collider2D b) =>
        a.AttachedRigidbody is not null || b.AttachedRigidbody is not null;

    /// <summary>A dynamic body touching solid ground without a body of its own rests on it.</summary>
    private void Rest(Collider2D self, Collider2D other)
    {
        // A body of either kind on the other side means it is not ground. Velocity is zeroed in
        // each step the contact lasts, so an upward velocity lifts the body only if the next move
        // ends the contact.
        if (self.AttachedRigidbody is not { IsKinematic: false } body || other.AttachedRigidbody is not null) return;
        body.Velocity = Vector2.Zero;
        _resting.Add(body);
    }

    private static void Tell(World world, Collider2D self, Collider2D other)
    {
        var list = self.GameObject.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not ICollisionEnter2D listener || list[i].Destroyed || !list[i].Enabled) continue;
            // Checked before each listener, since the one before may have disabled or destroyed a
            // side.
            if (!self.IsLive || !other.IsLive) return;
            try { listener.OnCollisionEnter2D(new Collision2D(other)); }
            catch (Exception e) { world.Report(e, $"{list[i]} collision"); }
        }
    }

    private static bool Touch(Collider2D a, Collider2D b)
    {
        var ca = a.WorldCenter;
        var cb = b.WorldCenter;
        switch (a, b)
        {
            case (CircleCollider2D x, CircleCollider2D y):
                float r = x.WorldRadius + y.WorldRadius;
                // Comparing squares avoids a root, and equality counts: two circles of radius 0.5
                // whose centres are 1 apart touch.
                return Vector2.DistanceSquared(ca, cb) <= r * r;
            case (BoxCollider2D x, BoxCollider2D y):
                var d = Vector2.Abs(ca - cb);
                var h = x.HalfExtents + y.HalfExtents;
                return d.X <= h.X && d.Y <= h.Y;
            case (BoxCollider2D x, CircleCollider2D y): return CircleBox(cb, y.WorldRadius, ca, x.HalfExtents);
            case (CircleCollider2D x, BoxCollider2D y): return CircleBox(ca, x.WorldRadius, cb, y.HalfExtents);
            default: return false;
        }
    }

    private static bool CircleBox(Vector2 c, float r, Vector2 boxCenter, Vector2 half)
    {
        // The box point nearest the centre; a centre inside the box clamps to itself, giving
        // distance 0.
        var nearest = Vector2.Clamp(c, boxCenter - half, boxCenter + half);
        return Vector2.DistanceSquared(c, nearest) <= r * r;
    }
}
