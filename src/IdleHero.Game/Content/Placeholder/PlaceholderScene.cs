using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;

namespace IdleHero.Game.Content.Placeholder;

/// <summary>
/// A stand-in scene that proves the pipeline from game objects to pixels: a few lit primitives on
/// a ground plate, a ring, a floating caption, and a title line in all three of the game's
/// scripts. The game's own scenes replace it.
/// </summary>
public static class PlaceholderScene
{
    public const string Name = "Placeholder";

    /// <summary>The title line: English, Korean, Traditional Chinese.</summary>
    public const string Label = "Idle Hero / 방치형 영웅 / 放置英雄";

    /// <summary>The dark banner the title sits on, in interface units.</summary>
    public static readonly (float X, float Y, float Width, float Height) LabelBand = (0f, 150f, 720f, 110f);

    public static readonly Color LabelColor = Color.White;
    public static readonly Color BandColor = new(0.06f, 0.07f, 0.12f, 0.92f);

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    private static void Build(Scene scene)
    {
        var world = scene.World;
        if (world.GetSystem<PlaceholderTitle>() is null) world.AddSystem(new PlaceholderTitle());
        world.Render.DrawList.PreferredFont = world.SystemLanguage is "ChineseTraditional" or "Chinese" ? "tc" : "kr";

        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0, 7.5f, -8.5f);
        eye.Transform.Forward = new Vector3(0, 0.5f, 2.2f) - eye.Transform.Position;
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.BackgroundColor = new Color(0.12f, 0.16f, 0.24f);

        Shape("Ground", PrimitiveShape.Plane, new(0, 0, 1.5f), new(9, 1, 14), new(0.32f, 0.42f, 0.30f), false);
        Shape("Cube", PrimitiveShape.Cube, new(-1.6f, 0.6f, 0), new(1.2f, 1.2f, 1.2f), new(0.85f, 0.22f, 0.2f), true)
            .GameObject.AddComponent<PlaceholderSpin>().DegreesPerSecond = new(0, 40, 0);
        Shape("Sphere", PrimitiveShape.Sphere, new(1.6f, 0.7f, 0), new(1.4f, 1.4f, 1.4f), new(0.25f, 0.45f, 0.9f), false);
        Shape("Cylinder", PrimitiveShape.Cylinder, new(-1.4f, 0.75f, 3), new(1f, 1.5f, 1f), new(0.95f, 0.8f, 0.25f), false);
        Shape("Capsule", PrimitiveShape.Capsule, new(1.4f, 1f, 3), new(2, 2, 2), new(0.3f, 0.8f, 0.45f), true);
        Shape("Cone", PrimitiveShape.Cone, new(0, 0.6f, 5.5f), new(1.2f, 1.2f, 1.2f), new(0.65f, 0.35f, 0.85f), false)
            .GameObject.AddComponent<PlaceholderSpin>().DegreesPerSecond = new(0, 0, 25);

        var ring = new GameObject("Ring").AddComponent<LineRenderer>();
        var points = new Vector3[48];
        for (int i = 0; i < points.Length; i++)
        {
            float a = i * MathF.Tau / points.Length;
            points[i] = new Vector3(MathF.Cos(a) * 3.6f, 0.02f, 1.5f + MathF.Sin(a) * 3.6f);
        }
        ring.SetPositions(points);
        ring.Loop = true;
        ring.Width = 0.08f;
        ring.Color = new Color(1f, 0.85f, 0.4f);

        var caption = new GameObject("Caption");
        caption.Transform.Position = new Vector3(0, 2.6f, 0);
        var text = caption.AddComponent<WorldText>();
        text.Text = "Lv. 1";
        text.FontSize = 6;
        text.Color = new Color(1f, 0.95f, 0.6f);
    }

    private static ShapeRenderer Shape(string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, bool outline)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<ShapeRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        if (outline) renderer.Material.Outline = true;
        return renderer;
    }
}

/// <summary>Turns its object at a steady rate, so a running window shows it is alive.</summary>
public sealed class PlaceholderSpin : Component
{
    public Vector3 DegreesPerSecond { get; set; }

    protected override void Update() => Transform.Rotate(DegreesPerSecond * Time.DeltaTime);
}
