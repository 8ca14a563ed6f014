using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.State;
using static IdleHero.Game.Content.TemplateKit;

namespace IdleHero.Game.Content;

public static partial class EffectTemplates
{
    public const string LootCollectorName = "DropLootCollector";

    /// <summary>A floating damage number: pooled, re-placed and restarted at every use.</summary>
    private static GameObject FloatingTextTemplate()
    {
        var root = Root("Floating Text", pooledLife: 0.9f);
        root.AddComponent<FloatingDamageText>();
        var text = Child(root, "Text").AddComponent<WorldText>();
        text.CharacterSize = 1.7f;
        text.FontSize = 5;
        text.Color = Color.White;
        // Grey, olive and dark red numbers must read on pale and dark floors alike.
        text.Effect = TextEffect.Outline;
        return root;
    }

    /// <summary>A coin: a flying root and its pickup child named as the coin. The flight is drawn once, so it is not pooled;
    /// a destroyed coin is made into a later one as a new clone would be.</summary>
    private static GameObject CoinTemplate()
    {
        var root = Root("Coin");
        // Nothing keeps a coin once it is picked up (the drop routine lets go of it at once), so a
        // picked-up coin may be made into a later one.
        root.ReuseFreedClones = true;
        root.AddComponent<DropLootFollowNeo>();
        var face = Child(root, "Face", new Vector3(0f, 0.45f, 0f));
        Shape(face, "Disc", PrimitiveShape.Cylinder, Vector3.Zero, new(0.7f, 0.08f, 0.7f), new Color(1f, 0.78f, 0.1f), new Vector3(90f, 0f, 0f));
        Shape(face, "Rim", PrimitiveShape.Cylinder, Vector3.Zero, new(0.5f, 0.1f, 0.5f), new Color(1f, 0.95f, 0.5f), new Vector3(90f, 0f, 0f));
        face.AddComponent<DropLootRotation>();
        var pickup = Child(root, QvConst.CoinObjectName, new Vector3(0f, 0.35f, 0f));
        pickup.AddComponent<DropLootDestroy>();
        Trigger(pickup, 0.3f);
        return root;
    }

    /// <summary>Where the coins fly: a trigger riding on the hero.</summary>
    public static GameObject AddLootCollector(GameObject hero)
    {
        var go = new GameObject(LootCollectorName, hero.Scene) { Tag = QvConst.TagDropLootCollector };
        go.Transform.SetParent(hero.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        Trigger(go, 0.55f);
        return go;
    }

    private static GameObject LevelUpRingsTemplate()
    {
        var root = Root("Level Up Rings", pooledLife: 1.4f);
        for (int i = 0; i < 3; i++)
        {
            var ring = Child(root, $"Ring {i}");
            Ring(ring, "Line", 1.1f - i * 0.2f, 0.14f, new Color(1f, 0.85f, 0.25f, 0.9f), 0f);
            var rise = ring.AddComponent<EffectBloom>();
            rise.fromScale = new Vector3(0.6f);
            rise.toScale = new Vector3(1.3f);
            rise.fromPosition = new Vector3(0f, 0.1f + i * 0.3f, 0f);
            rise.toPosition = new Vector3(0f, 2.2f + i * 0.4f, 0f);
            rise.duration = 1.2f;
        }
        Particles(root, "Motes", new Color(1f, 0.95f, 0.5f), new Color(1f, 0.7f, 0.1f, 0f), 30, 20f, new(1f, 2.5f), new(0.08f, 0.16f),
            new(0.5f, 1f), radius: 0.8f, gravity: -0.4f, position: new Vector3(0f, 0.2f, 0f));
        return root;
    }

    /// <summary>The level-up caption placed on the top panel.</summary>
    private static GameObject LevelUpLabelTemplate()
    {
        var tree = UiBuilder.BuildTemplate("Level Up Label", new Vector2(400, 80), b => b
            .Label("Label", "LEVEL UP!", Vector2.Zero, 56, new Color(1f, 0.88f, 0.25f)));
        var root = tree.Root;
        root.AddComponent<RecycleGameObject>();
        root.AddComponent<EffectAutoDisable>().delay = 1.4f;
        tree.Object("Label").AddComponent<HudLabelRise>().rise = 60f;
        return root;
    }

    /// <summary>The column of light where the boss comes out.</summary>
    private static GameObject BossColumnTemplate()
    {
        var root = Root("Boss Appear", pooledLife: 1.8f);
        var column = Child(root, "Column");
        Shape(column, "Core", PrimitiveShape.Cylinder, new(0f, 4f, 0f), new(0.5f, 4f, 0.5f), new Color(1f, 0.45f, 0.4f));
        for (int i = 0; i < 4; i++)
            Ring(column, $"Band {i}", 1.2f, 0.15f, new Color(0.95f, 0.15f, 0.2f), 1f + i * 1.8f);
        Ring(column, "Base", 1.6f, 0.25f, new Color(1f, 0.2f, 0.2f), 0.05f);
        var bloom = column.AddComponent<EffectBloom>();
        bloom.fromScale = new Vector3(0.2f, 1f, 0.2f);
        bloom.toScale = new Vector3(1.2f, 1f, 1.2f);
        bloom.duration = 1.6f;
        Particles(root, "Rise", new Color(1f, 0.35f, 0.3f), new Color(0.4f, 0f, 0f, 0f), 20, 30f, new(2f, 5f), new(0.1f, 0.25f),
            new(0.6f, 1.2f), radius: 1.2f, gravity: -1f);
        return root;
    }

    /// <summary>A whole-screen burst on the top panel.</summary>
    private static GameObject Nova(int i)
    {
        Color[] colours = [new(0.6f, 0.4f, 1f), new(1f, 0.6f, 0.2f), new(1f, 0.25f, 0.25f)];
        var root = Root($"Nova {i}", pooledLife: 1.2f);
        var ps = Particles(root, "Burst", colours[i], colours[i].WithAlpha(0f), 80 + 30 * i, 0f, new(300f, 700f), new(14f, 30f),
            new(0.5f, 1f), radius: 20f);
        ps.Space = ParticleSpace.Interface;
        return root;
    }

    private static GameObject SparkTemplate(string name, Color colour)
    {
        var root = Root(name, pooledLife: 0.5f);
        Particles(root, "Sparks", colour, colour.WithAlpha(0f), 14, 0f, new(2f, 4f), new(0.06f, 0.14f), new(0.15f, 0.35f), position: new Vector3(0f, 0.9f, 0f));
        return root;
    }
}
