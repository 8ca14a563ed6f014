using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Animation;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Content;

/// <summary>
/// The monster templates under their resource paths: primitive figures whose colour and build follow
/// the kind, each with the monster component, a navigation agent, a character controller, an animator,
/// the tag "Enemy" on the root and a hit-point bar. They are not pooled; the engine makes a destroyed
/// normal monster into a later one (see <see cref="Reused"/>).
/// </summary>
public static class MonsterTemplates
{
    public const int NormalKinds = 49;
    public const int EpicKinds = 6;
    public const int BossKinds = 9;

    private static readonly PrimitiveShape[] Bodies =
        [PrimitiveShape.Capsule, PrimitiveShape.Cube, PrimitiveShape.Sphere, PrimitiveShape.Cylinder, PrimitiveShape.Cone];

    private static GameObject? _hpBar;

    public static GameObject HpBarTemplate => _hpBar ??= BuildHpBar();

    public static void RegisterAll()
    {
        for (int i = 1; i <= NormalKinds; i++)
        {
            int kind = i;
            TemplateResources.Register(string.Format("MobNormal/Normal_{0:000}", kind), () => Reused(Build($"Normal_{kind:000}", Look(kind, 1f))));
        }
        for (int i = 1; i <= EpicKinds; i++)
        {
            int kind = i;
            TemplateResources.Register(string.Format("MobEpic/Epic_{0:000}", kind), () => Build($"Epic_{kind:000}", Look(kind * 7 + 3, 1.2f) with { Weapon = true }));
        }
        for (int i = 1; i <= BossKinds; i++)
        {
            int kind = i;
            TemplateResources.Register(string.Format("MobBoss/Boss_{0:000}", kind), () => Build($"Boss_{kind:000}", Look(kind * 5 + 1, 1.4f) with { Weapon = true }));
        }
    }

    /// <summary>
    /// Normal monsters come and go all through a hunt, so a destroyed one is made into a later one
    /// instead of building a new figure. Nothing keeps a normal monster after its destruction: the
    /// scene knows its live monsters by name, and the sensors look them up by name. The stage boss is
    /// made from a normal template too; the scene keeps the last boss, but looks at it only during a
    /// boss fight and points it at each new boss as that boss comes out.
    /// </summary>
    private static GameObject Reused(GameObject template)
    {
        template.ReuseFreedClones = true;
        return template;
    }

    /// <summary>Hue walks the colour wheel by kind; the body shape and build cycle with it.</summary>
    public static ModelLook Look(int kind, float size)
    {
        float hue = kind * 0.137f % 1f;
        var body = FromHue(hue, 0.75f, 0.85f);
        return new ModelLook(body, FromHue(hue, 0.35f, 0.95f), FromHue(hue, 0.8f, 0.55f), FromHue((hue + 0.5f) % 1f, 0.7f, 0.9f))
        {
            BodyShape = Bodies[kind % Bodies.Length],
            HeadShape = kind % 3 == 0 ? PrimitiveShape.Cube : PrimitiveShape.Sphere,
            Height = size * (1.1f + kind % 4 * 0.12f),
            Girth = 1f + kind % 5 * 0.15f,
        };
    }

    private static Color FromHue(float h, float s, float v)
    {
        float c = v * s, x = c * (1 - MathF.Abs(h * 6 % 2 - 1)), m = v - c;
        var (r, g, b) = (int)(h * 6) switch
        {
            0 => (c, x, 0f), 1 => (x, c, 0f), 2 => (0f, c, x), 3 => (0f, x, c), 4 => (x, 0f, c), _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m);
    }

    public static GameObject Build(string name, ModelLook look)
    {
        var root = GameObject.CreateTemplate(name);
        root.Tag = QvConst.TagEnemy;
        PrimitiveModel.Humanoid(root.Transform, look);
        var cc = root.AddComponent<CharacterController>();
        cc.Radius = 0.4f * look.Girth;
        cc.Height = look.Height;
        cc.Center = new Vector3(0, look.Height * 0.5f, 0);
        var agent = root.AddComponent<NavMeshAgent>();
        agent.Speed = 2.2f;
        agent.Radius = 0.4f;
        agent.StoppingDistance = 0.8f;
        root.AddComponent<Animator>().Controller = AnimatorControllers.Monster();
        var enemy = root.AddComponent<KvtEnemyControl>();
        enemy.HudHPBar = HpBarTemplate;
        enemy.adjustYPos = look.Height + 0.35f;
        enemy.flashMaterial = new Material("Flash") { Tint = new Color(3f, 3f, 3f) };
        enemy.flashMaterialRed = new Material("FlashRed") { Tint = new Color(3f, 0.6f, 0.6f) };
        return root;
    }

    /// <summary>An interface root of its own holding the bar widget, which follows the monster (a
    /// root is laid out over the whole screen, so the follower sits one level below it).</summary>
    private static GameObject BuildHpBar()
    {
        var tree = UiBuilder.BuildTemplate("HudHPBar", new Vector2(720, 1440), b => b
            .Widget("HPBar", Vector2.Zero, new Vector2(80, 12), children: bar => bar
                .Sprite("Back", "ui_bar_back", Vector2.Zero, new Vector2(80, 12), new Color(0.1f, 0.1f, 0.1f, 0.9f))
                .Sprite("Fill", "ui_bar_fill", Vector2.Zero, new Vector2(76, 8), new Color(0.9f, 0.2f, 0.2f), 1f, FillMode.Horizontal, depth: 1))
            .Add<UiFollowTarget>());
        tree.Root.AddComponent<UiRoot>();
        // A bar goes with its monster's death; the dead monster no longer touches it, so a later
        // monster's bar may be made of it.
        tree.Root.ReuseFreedClones = true;
        return tree.Root;
    }
}
