using System.Numerics;

namespace IdleHero.Engine;

/// <summary>
/// The world's 3D physics, run after the fixed callbacks of every 0.02 s step: rigid bodies move,
/// then trigger contacts are found by comparing this step's overlaps with the last step's. Colliders
/// and bodies join when enabled on a live object and leave when disabled, deactivated or destroyed.
/// </summary>
public sealed partial class PhysicsSystem : IFrameSystem
{
    private readonly List<Collider> _colliders = new();
    private readonly List<Rigidbody> _bodies = new();
    private int _nextContactId;

    public FramePhase Phase => FramePhase.FixedStep;

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);
    public LayerMatrix Layers { get; } = new();

    /// <summary>Colliders in the step, in the order they were (last) enabled.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    internal void Register(Collider c)
    {
        if (c.ContactId != 0 && c.System == this) return;
        c.System = this;
        // Ids only grow (two thousand million enables outlast any session); 0 means not in the step.
        c.ContactId = ++_nextContactId;
        _colliders.Add(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.ContactId == 0) return;
        c.ContactId = 0;
        _colliders.Remove(c);
    }

    internal void Register(Rigidbody b)
    {
        if (b.System == this) return;
        b.System = this;
        _bodies.Add(b);
    }

    internal void Unregister(Rigidbody b)
    {
        if (b.System != this) return;
        b.System = null;
        _bodies.Remove(b);
    }

    public void Run(World world)
    {
        float dt = world.Time.FixedDeltaTime;
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (!b.IsDestroyed && b.Enabled) b.Integrate(dt, Gravity);
        }
        StepContacts(world);
    }

    public void OnSceneUnloaded(Scene scene)
    {
        _colliders.RemoveAll(c => c.GameObject.Scene == scene || c.IsDestroyed);
        _bodies.RemoveAll(b => b.GameObject.Scene == scene || b.IsDestroyed);
        ForgetContacts(scene);
    }

    /// <summary>Whether two colliders may touch: layers, and never two parts of one object or body.</summary>
    private bool MayTouch(Collider a, Collider b)
    {
        if (a.GameObject == b.GameObject) return false;
        if (!Layers.Touch(a.GameObject.Layer, b.GameObject.Layer)) return false;
        return true;
    }

    /// <summary>Pushes a character capsule at <paramref name="pos"/> out of the solid boxes it overlaps
    /// in the ground plane; true when any box was met.</summary>
    internal bool ResolveAgainstWalls(CharacterController cc, ref Vector3 pos)
    {
        bool met = false;
        for (int iteration = 0; iteration < 4; iteration++)
        {
            bool moved = false;
            var shape = cc.ShapeAt(pos);
            float r = shape.Radius;
            float feet = MathF.Min(shape.P0.Y, shape.P1.Y) - r;
            float head = MathF.Max(shape.P0.Y, shape.P1.Y) + r;
            for (int i = 0; i < _colliders.Count; i++)
            {
                if (_colliders[i] is not BoxCollider box || box.IsTrigger || !box.IsLiveCollider) continue;
                if (!MayTouch(cc, box) || box.AttachedRigidbody is { IsKinematic: false }) continue;
                var ws = box.GetWorldShape();
                if (ws.Max.Y <= feet + cc.StepOffset || ws.Min.Y >= head) continue;
                if (!shape.BoundsOverlap(ws)) continue;
                float d2 = WorldShape.CapsuleBoxDistanceSquared(shape, ws, out var onSeg, out var onBox);
                if (d2 >= r * r) continue;
                var n = onSeg - onBox;
                n.Y = 0;
                float push;
                if (n.LengthSquared() < 1e-10f) n = OutOfBox(ws, onSeg, r, out push);
                else
                {
                    float len = n.Length();
                    n /= len;
                    push = r - len;
                }
                pos += n * (push + cc.SkinWidth);
                shape = cc.ShapeAt(pos);
                moved = met = true;
            }
            if (!moved) break;
        }
        return met;
    }

    /// <summary>For a centre inside a box: the shortest way out in the ground plane.</summary>
    private static Vector3 OutOfBox(in WorldShape box, Vector3 p, float radius, out float push)
    {
        var d = p - box.Center;
        float x = Vector3.Dot(d, box.AxisX), z = Vector3.Dot(d, box.AxisZ);
        float gapX = box.Half.X - MathF.Abs(x), gapZ = box.Half.Z - MathF.Abs(z);
        var ax = new Vector3(box.AxisX.X, 0, box.AxisX.Z);
        var az = new Vector3(box.AxisZ.X, 0, box.AxisZ.Z);
        if (gapX <= gapZ && ax.LengthSquared() > 1e-8f)
        {
            push = gapX + radius;
            return Vector3.Normalize(ax) * (x >= 0 ? 1 : -1);
        }
        push = gapZ + radius;
        return az.LengthSquared() > 1e-8f ? Vector3.Normalize(az) * (z >= 0 ? 1 : -1) : Vector3.UnitX;
    }
}
