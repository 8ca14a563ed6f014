/*
 * Checks how a transform's local placement combines with its parent's, what a change of parent
 * keeps, and which way LookAt turns. The objects are made as templates, so no host or world is
 * needed. Near compares within a distance of 0.0001, because rotation and scaling leave small
 * rounding errors.
 */
using System.Numerics;
using IdleHero.Engine;

namespace IdleHero.Engine.Tests.Core;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Children_inherit_position_rotation_and_scale()
    {
        var parent = GameObject.CreateTemplate("parent");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = GameObject.CreateTemplate("child");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        child.Transform.LocalScale = new Vector3(1, 3, 1);

        Near(new Vector3(12, 0, 0), child.Transform.Position);   // forward of a 90 degree yaw is +X, scaled by 2
        // Scales multiply axis by axis along the chain: 2 x 1, 2 x 3 and 2 x 1.
        Near(new Vector3(2, 6, 2), child.Transform.LossyScale);
        Near(new Vector3(0, 0, 1), child.Transform.InverseTransformPoint(child.Transform.Position) with { Z = 1 });
    }

    [Fact]
    public void SetParent_keeps_or_resets_the_world_placement()
    {
        var parent = GameObject.CreateTemplate("parent");
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);

        var kept = GameObject.CreateTemplate("kept");
        kept.Transform.Position = new Vector3(1, 1, 1);
        kept.Transform.SetParent(parent.Transform, worldPositionStays: true);
        // Keeping the world placement changes the local one: (1 - 5) / 2 gives -2 for X, 1 / 2
        // gives 0.5 for Y and Z, and the local scale halves to cancel the parent's 2.
        Near(new Vector3(1, 1, 1), kept.Transform.Position);
        Near(Vector3.One, kept.Transform.LossyScale);

        var reset = GameObject.CreateTemplate("reset");
        reset.Transform.Position = new Vector3(1, 1, 1);
        reset.Transform.SetParent(parent.Transform, worldPositionStays: false);
        Near(new Vector3(1, 1, 1), reset.Transform.LocalPosition);
        // The local position stays (1, 1, 1) and is now read through the parent: 5 + 2 x 1 = 7 for
        // X and 2 x 1 = 2 for Y and Z.
        Near(new Vector3(7, 2, 2), reset.Transform.Position);
        Assert.Equal(2, parent.Transform.ChildCount);

        // Without the second argument the world placement is kept, so the object stays at (7, 2,
        // 2) when it leaves its parent.
        reset.Transform.SetParent(null);
        Assert.Equal(1, parent.Transform.ChildCount);
        Near(new Vector3(7, 2, 2), reset.Transform.Position);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target()
    {
        var go = GameObject.CreateTemplate("eye");
        go.Transform.Position = new Vector3(1, 0, 1);
        go.Transform.LookAt(new Vector3(1, 0, 5));
        Near(Vector3.UnitZ, go.Transform.Forward);
        // The target lies 4 units along negative X from the eye at (1, 0, 1), with no offset in Z.
        go.Transform.LookAt(new Vector3(-3, 0, 1));
        Near(-Vector3.UnitX, go.Transform.Forward);
    }
}
