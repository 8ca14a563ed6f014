using System.Numerics;
using IdleHero.Engine;

namespace IdleHero.Engine.Tests.Core;

/// <summary>
/// World placements and collider shapes are remembered between reads; every change that moves an
/// object, directly or through a parent, must show at the next read, exactly as a fresh computation.
/// </summary>
public class RememberedPlacementTests
{
    public static TheoryData<string> Changes => new() { "position", "rotation", "scale", "reparent", "world position", "unparent" };

    /// <summary>A three-level chain read once, then changed at the top or the middle; the leaf must read
    /// what a chain built directly in the changed state reads, bit for bit.</summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_above_shows_at_the_next_read_below(string change)
    {
        var (top, mid, leaf) = Chain();
        var other = GameObject.CreateTemplate("other").Transform;
        other.LocalPosition = new Vector3(-4, 1, 2);
        other.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0, 0.1f);
        _ = (leaf.Position, leaf.Rotation, leaf.LossyScale);

        Apply(change, top, mid, other);
        var (freshTop, freshMid, freshLeaf) = Chain();
        var freshOther = GameObject.CreateTemplate("other").Transform;
        freshOther.LocalPosition = other.LocalPosition;
        freshOther.LocalRotation = other.LocalRotation;
        Apply(change, freshTop, freshMid, freshOther);

        Assert.Equal(freshLeaf.Position, leaf.Position);
        Assert.Equal(freshLeaf.Rotation, leaf.Rotation);
        Assert.Equal(freshLeaf.LossyScale, leaf.LossyScale);
        Assert.Equal(freshMid.Position, mid.Position);
    }

    private static void Apply(string change, Transform top, Transform mid, Transform other)
    {
        switch (change)
        {
            case "position": top.LocalPosition += new Vector3(1, 2, 3); break;
            case "rotation": top.LocalRotation = Quaternion.CreateFromYawPitchRoll(1.1f, 0.2f, 0); break;
            case "scale": top.LocalScale = new Vector3(3, 1, 2); break;
            case "reparent": mid.SetParent(other, worldPositionStays: false); break;
            case "world position": mid.Position = new Vector3(7, 0, -7); break;
            case "unparent": mid.SetParent(null, worldPositionStays: false); break;
        }
    }

    private static (Transform Top, Transform Mid, Transform Leaf) Chain()
    {
        var top = GameObject.CreateTemplate("top").Transform;
        top.LocalPosition = new Vector3(10, 0, 0);
        top.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0);
        top.LocalScale = new Vector3(2, 2, 2);
        var mid = GameObject.CreateTemplate("mid").Transform;
        mid.SetParent(top, worldPositionStays: false);
        mid.LocalPosition = new Vector3(0, 1, 1);
        var leaf = GameObject.CreateTemplate("leaf").Transform;
        leaf.SetParent(mid, worldPositionStays: false);
        leaf.LocalPosition = new Vector3(1, 0, 0);
        leaf.LocalScale = new Vector3(1, 0.5f, 1);
        return (top, mid, leaf);
    }

    /// <summary>A trigger on a child object found by a query, then its parent moved and its size changed, and a
    /// template whose shape was read copied elsewhere: each time the query sees the shape where it is now.</summary>
    [Fact]
    public void A_remembered_collider_shape_follows_moves_sizes_and_copies()
    {
        SphereCollider sphere = null!;
        GameObject holder = null!;
        var template = GameObject.CreateTemplate("template");
        var part = GameObject.CreateTemplate("part");
        part.Transform.SetParent(template.Transform, false);
        var templateSphere = part.AddComponent<SphereCollider>();
        templateSphere.IsTrigger = true;
        Assert.Equal(Vector3.Zero, (templateSphere.Bounds.Min + templateSphere.Bounds.Max) / 2);   // the template's shape, remembered
        var host = Hosts.WithScene(_ =>
        {
            holder = new GameObject("holder");
            var go = new GameObject("ball");
            go.Transform.SetParent(holder.Transform, false);
            sphere = go.AddComponent<SphereCollider>();
            sphere.IsTrigger = true;
        });
        host.Step();
        var physics = host.World.Physics();
        string Hits(Vector3 at, float r) => string.Join(" ", physics.OverlapSphere(at, r).Select(c => c.GameObject.Name));

        Assert.Equal("ball", Hits(Vector3.Zero, 0.1f));
        holder.Transform.Position = new Vector3(20, 0, 0);
        Assert.Equal("", Hits(Vector3.Zero, 0.1f));
        Assert.Equal("ball", Hits(new Vector3(20, 0, 0), 0.1f));

        sphere.Radius = 3;
        Assert.Equal("ball", Hits(new Vector3(22.5f, 0, 0), 0.1f));

        GameObject copy = null!;
        host.World.Post(() => copy = host.World.Instantiate(template, new Vector3(-20, 0, 0), Quaternion.Identity));
        host.Step();
        Assert.Equal("part", Hits(new Vector3(-20, 0, 0), 0.1f));
        Assert.Equal("", Hits(Vector3.Zero, 0.1f));
        Assert.Equal("ball", Hits(new Vector3(22.5f, 0, 0), 0.1f));
        host.Dispose();
    }
}
