using System.Numerics;
using IdleHero.Engine.Animation;

namespace IdleHero.Engine.Rendering;

/// <summary>Colours and proportions of a figure built from primitive shapes.</summary>
public sealed record ModelLook(Color Body, Color Head, Color Limbs, Color Accent)
{
    public PrimitiveShape BodyShape { get; init; } = PrimitiveShape.Capsule;
    public PrimitiveShape HeadShape { get; init; } = PrimitiveShape.Sphere;

    /// <summary>Overall height in world units; every part scales with it.</summary>
    public float Height { get; init; } = 1.8f;

    /// <summary>Width of the body relative to a plain figure (bulky monsters above 1).</summary>
    public float Girth { get; init; } = 1f;

    /// <summary>A weapon in the right hand, drawn in the accent colour.</summary>
    public bool Weapon { get; init; }
}

/// <summary>
/// Builds figures out of shape renderers. Limbs hang from pivot objects at the joints, so turning a
/// pivot swings the limb; the parts carry the names of <see cref="RigPart"/> and a
/// <see cref="PrimitiveRig"/> on the root lets animators pose them.
/// </summary>
public static class PrimitiveModel
{
    /// <summary>A child object with one shape on it.</summary>
    public static ShapeRenderer Part(Transform parent, string name, PrimitiveShape shape, Vector3 localPosition, Vector3 localScale, Color color)
    {
        var go = Child(parent, name, localPosition);
        go.Transform.LocalScale = localScale;
        var r = go.AddComponent<ShapeRenderer>();
        r.Shape = shape;
        r.Color = color;
        return r;
    }

    /// <summary>Two arms, two legs, body and head under <paramref name="root"/>, feet at its origin.</summary>
    public static PrimitiveRig Humanoid(Transform root, ModelLook look)
    {
        float h = look.Height, g = look.Girth;
        var pelvis = Child(root, RigPart.Body, new Vector3(0, h * 0.5f, 0));
        Part(pelvis.Transform, "BodyShape", look.BodyShape, new Vector3(0, h * 0.1f, 0), new Vector3(h * 0.3f * g, h * 0.4f, h * 0.2f * g), look.Body);
        var head = Child(pelvis.Transform, RigPart.Head, new Vector3(0, h * 0.36f, 0));
        Part(head.Transform, "HeadShape", look.HeadShape, new Vector3(0, h * 0.08f, 0), new Vector3(h * 0.2f), look.Head);

        foreach (var (name, side) in new[] { (RigPart.ArmLeft, -1f), (RigPart.ArmRight, 1f) })
        {
            var arm = Child(pelvis.Transform, name, new Vector3(side * h * 0.2f * g, h * 0.28f, 0));
            Part(arm.Transform, name + "Shape", PrimitiveShape.Capsule, new Vector3(0, -h * 0.15f, 0), new Vector3(h * 0.08f, h * 0.3f, h * 0.08f), look.Limbs);
            if (look.Weapon && side > 0)
                Part(arm.Transform, RigPart.Weapon, PrimitiveShape.Cube, new Vector3(0, -h * 0.3f, h * 0.2f), new Vector3(h * 0.04f, h * 0.04f, h * 0.45f), look.Accent);
        }
        foreach (var (name, side) in new[] { (RigPart.LegLeft, -1f), (RigPart.LegRight, 1f) })
        {
            var leg = Child(pelvis.Transform, name, new Vector3(side * h * 0.08f * g, -h * 0.02f, 0));
            Part(leg.Transform, name + "Shape", PrimitiveShape.Capsule, new Vector3(0, -h * 0.23f, 0), new Vector3(h * 0.1f, h * 0.46f, h * 0.1f), look.Limbs);
        }
        return root.GameObject.GetComponent<PrimitiveRig>() ?? root.GameObject.AddComponent<PrimitiveRig>();
    }

    private static GameObject Child(Transform parent, string name, Vector3 localPosition)
    {
        var go = new GameObject(name, parent.GameObject.Scene);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }
}
