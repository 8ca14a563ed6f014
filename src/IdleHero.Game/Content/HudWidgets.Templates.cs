using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.Effects;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Content;

public static partial class HudWidgets
{
    private static GameObject? _hudText;

    /// <summary>
    /// The floating label over the hero: pooled, it is its own interface root (the pool keeps it
    /// outside the scene's root), placed over its point at every use and lifted and faded by its label.
    /// </summary>
    public static GameObject HudTextTemplate => _hudText ??= BuildHudText();

    /// <summary>The layer of the interface camera that carries world points onto the interface.</summary>
    public const int InterfaceLayer = 5;

    /// <summary>An orthographic camera whose world is interface space (720 x 1440 units, centre origin); it draws
    /// no 3D objects, it only tells the floating labels where a world point shows.</summary>
    public static Camera AddInterfaceCamera(Scene scene)
    {
        // The game cameras leave the interface layer to it, so a widget's layer finds this camera.
        foreach (var root in scene.RootObjects)
            if (root.GetComponent<Camera>() is { } game)
                game.CullingMask &= ~(1 << InterfaceLayer);
        var go = new GameObject("UI Camera", scene);
        go.Transform.Position = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = UiBox.ScreenHeight / 2;
        camera.CullingMask = 1 << InterfaceLayer;
        camera.Depth = 1;
        return camera;
    }

    private static void SetLayer(GameObject go, int layer)
    {
        go.Layer = layer;
        for (int i = 0; i < go.Transform.ChildCount; i++)
            SetLayer(go.Transform.GetChild(i).GameObject, layer);
    }

    private static GameObject BuildHudText()
    {
        var tree = UiBuilder.BuildTemplate("HudText", new Vector2(300, 40), b => b
            .Group("Anchor", children: a => a
                .Label("Label", "", Vector2.Zero, 28, depth: 300)));
        var root = tree.Root;
        SetLayer(root, InterfaceLayer);
        root.AddComponent<UiRoot>();
        root.AddComponent<RecycleGameObject>();
        root.AddComponent<EffectAutoDisable>().delay = 1f;
        tree.Object("Anchor").AddComponent<UIHudKvt>();
        tree.Object("Label").AddComponent<HudLabelRise>();
        // Floating over the fight, the text must read on pale and dark floors alike.
        tree.Get<UiLabel>("Label").Effect = TextEffect.Outline;
        return root;
    }
}
