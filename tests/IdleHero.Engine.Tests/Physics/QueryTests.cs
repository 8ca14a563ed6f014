/*
 * Checks ray casts and sphere overlaps against a fixed row of colliders on the x axis. Each test
 * builds its own row through Row, which steps the host once before handing it over, and then
 * queries the physics directly. The expected distances rest on the colliders' default sizes, which
 * put each near face 0.5 before its centre.
 */
using System.Numerics;
using IdleHero.Engine.Testing;

namespace IdleHero.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>Along +x: a box at 3, a trigger sphere at 6, a capsule at 9, a box on the inert layer... in order of creation.</summary>
    private static HeadlessHost Row()
    {
        var host = Hosts.WithScene(_ =>
        {
            Put<BoxCollider>("Box", 3);
            Put<SphereCollider>("Trigger", 6).IsTrigger = true;
            Put<CapsuleCollider>("Capsule", 9);
            Put<BoxCollider>("Far", 30);
        });
        host.Step();
        return host;

        // Returns the collider so that the caller can go on to set it up, as for the trigger.
        static T Put<T>(string name, float x) where T : Collider, new()
        {
            var go = new GameObject(name);
            go.Transform.Position = new Vector3(x, 0, 0);
            return go.AddComponent<T>();
        }
    }

    [Theory]
    [InlineData(true, 100f, "Box@2.5 Trigger@5.5 Capsule@8.5 Far@29.5")]
    [InlineData(false, 100f, "Box@2.5 Capsule@8.5 Far@29.5")]
    [InlineData(true, 6f, "Box@2.5 Trigger@5.5")]
    public void A_ray_returns_every_hit_with_its_distance_nearest_first(bool triggers, float max, string expected)
    {
        using var host = Row();
        // The direction has length 2, yet distances and the maximum are in world units: a maximum
        // of 6 reaches the trigger at 5.5 but not the capsule at 8.5.
        var hits = host.World.Physics().RaycastAll(new Vector3(0, 0, 0), new Vector3(2, 0, 0), max, hitTriggers: triggers);
        Assert.Equal(expected, string.Join(' ', hits.Select(h => $"{h.Collider.Name}@{h.Distance:0.0}")));
    }

    [Fact]
    public void The_first_hit_is_the_nearest_and_walls_shield_what_is_behind()
    {
        using var host = Row();
        var physics = host.World.Physics();
        // Starts beyond the trigger, which ends at 6.5, so the capsule's face at 8.5 is the
        // nearest, 1 unit away.
        Assert.True(physics.Raycast(new Vector3(7.5f, 0, 0), Vector3.UnitX, out var hit));
        Assert.Equal(("Capsule", 1f), (hit.Collider.Name, MathF.Round(hit.Distance, 3)));
        Assert.Equal(new Vector3(-1, 0, 0), hit.Normal);
        Assert.False(physics.Raycast(new Vector3(0, 5, 0), Vector3.UnitX));
        // A direction of zero or NaN counts as a miss and must not throw.
        Assert.False(physics.Raycast(Vector3.Zero, Vector3.Zero));
        Assert.False(physics.Raycast(Vector3.Zero, new Vector3(float.NaN, 0, 0)));
    }

    [Fact]
    public void A_sphere_overlap_lists_colliders_in_a_stable_order_and_honours_masks()
    {
        using var host = Row();
        var physics = host.World.Physics();
        // The sphere spans x from 3 to 9 and cuts into the box and the capsule. The trigger at its
        // centre comes second, so the order is that of creation and not of distance.
        Assert.Equal(["Box", "Trigger", "Capsule"], physics.OverlapSphere(new Vector3(6, 0, 0), 3f).Select(c => c.Name));
        Assert.Equal(["Box", "Capsule"], physics.OverlapSphere(new Vector3(6, 0, 0), 3f, hitTriggers: false).Select(c => c.Name));
        // No step follows, so a query must see a changed layer at once; the same holds for the
        // collider disabled below.
        host.World.Find("Box")!.Layer = 4;
        Assert.Equal(["Trigger", "Capsule"], physics.OverlapSphere(new Vector3(6, 0, 0), 3f, layerMask: ~(1 << 4)).Select(c => c.Name));
        host.World.Find("Trigger")!.GetComponent<Collider>()!.Enabled = false;
        Assert.Equal(["Capsule"], physics.OverlapSphere(new Vector3(6, 0, 0), 3f, layerMask: ~(1 << 4)).Select(c => c.Name));
    }
}
