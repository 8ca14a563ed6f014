/*
 * Builds the skill effect templates in code. Each method makes a root, puts the skill's component
 * on it and hangs the drawn parts on child objects, so blooms can scale, move and spin the picture
 * without touching the root's trigger. Slash, roar, dash and meteor give their root a pooled life,
 * the axe carries its own recycling component, and the bomb and lightning roots go through Reused.
 * The bomb and the lightning are pairs: the second template is built first and stored in a field
 * of the one that is returned.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Game.Combat;
using IdleHero.Game.State;
using static IdleHero.Game.Content.TemplateKit;

namespace IdleHero.Game.Content;

public static partial class EffectTemplates
{
    /// <summary>
    /// Indexed by the slash number, so Slash accepts only 0 to 2; a fourth slash needs a fourth
    /// colour here.
    /// </summary>
    private static readonly Color[] SlashColours = [new(0.85f, 0.95f, 1f), new(0.6f, 0.9f, 1f), new(1f, 0.9f, 0.55f)];
    /// <summary>
    /// Indexed by the roar number, 0 to 2, and shared by that roar's rings and sparks.
    /// </summary>
    private static readonly Color[] RoarColours = [new(1f, 0.55f, 0.15f), new(0.3f, 0.85f, 1f), new(0.75f, 0.35f, 1f)];

    /// <summary>A swept arc in front of the hero; the three alternate their tilt and colour.</summary>
    private static GameObject Slash(int i)
    {
        // The pooled life must outlast the animation: the bloom below takes 0.25 of these 0.3
        // seconds. Lengthen one and the other has to follow, or the arc is cut short.
        var root = Root($"Slash {i + 1}", pooledLife: 0.3f);
        root.AddComponent<SkillSlash>();
        // The trigger sits on the same object as the skill component. The layer pass moves only
        // the object that holds the hit box, so a trigger on a child would stay on the default
        // layer.
        Trigger(root, 1.7f, new Vector3(0f, 0.9f, 1.1f));
        var visual = Child(root, "Arc", new Vector3(0f, 0.9f, 0.2f));
        // Tilts the arc by -25, 0 and 25 degrees for i = 0, 1 and 2.
        visual.Transform.LocalEulerAngles = new Vector3(0f, 0f, (i - 1) * 25f);
        Ring(visual, "Edge", 1.5f, 0.22f, SlashColours[i], 0f, 14, 150f);
        Ring(visual, "Glow", 1.25f, 0.1f, SlashColours[i].WithAlpha(0.6f), 0f, 14, 130f);
        var bloom = Bloom(visual, 0.55f, 1.15f, 0.25f, 0.35f);
        // The middle slash spins against the other two, so consecutive numbers sweep in opposite
        // directions.
        bloom.spin = new Vector3(0f, i == 1 ? -300f : 300f, 0f);
        return root;
    }

    /// <summary>An expanding shock ring with a burst of sparks.</summary>
    private static GameObject Roar(int i)
    {
        var root = Root($"Roar {i + 1}", pooledLife: 0.6f);
        // Only the added component matters, so the result is discarded. The cast gives the three
        // arms a common type, without which the switch expression would not compile. The last arm
        // takes every other number, but the colour lookup below still limits i to 0 to 2.
        _ = i switch
        {
            0 => (Component)root.AddComponent<Skill1_ZMR>(),
            1 => root.AddComponent<Skill2_ZMR>(),
            _ => root.AddComponent<Skill3_ZMR>(),
        };
        // Grows by 0.4 per roar (3.2, 3.6, 4.0), the same step as the rings' bloom below (3.4,
        // 3.8, 4.2). Change both together to keep the picture in line with the hit volume.
        Trigger(root, 3.2f + i * 0.4f, new Vector3(0f, 0.8f, 0f));
        var visual = Child(root, "Rings");
        Ring(visual, "Outer", 1f, 0.3f, RoarColours[i], 0.1f);
        Ring(visual, "Inner", 0.7f, 0.15f, RoarColours[i].WithAlpha(0.7f), 0.3f);
        Bloom(visual, 0.3f, 3.4f + i * 0.4f, 0.45f);
        Particles(root, "Sparks", RoarColours[i], RoarColours[i].WithAlpha(0f), 30, 0f, new(3f, 6f), new(0.12f, 0.25f), new(0.3f, 0.55f),
            radius: 0.5f, position: new Vector3(0f, 0.6f, 0f));
        return root;
    }

    /// <summary>A thrown axe: a body pushed once, a spinning head and handle, a safety life of its own.</summary>
    private static GameObject Axe(string name, int kind)
    {
        var root = Root(name);
        root.AddComponent<RecycleGameObject>();
        // Kind 0 is the first projectile; any other value gives the second, here and in the head
        // colour.
        if (kind == 0) root.AddComponent<ZMRProj1>();
        else root.AddComponent<ZMRProj2>();
        var body = root.AddComponent<Rigidbody>();
        // Without this the axe would sink during its flight, as the body is pushed only once.
        body.UseGravity = false;
        Trigger(root, 0.45f);
        // The spin belongs to this child, so the root keeps its heading and its trigger does not
        // tumble.
        var spinner = Child(root, "Spin");
        Shape(spinner, "Handle", PrimitiveShape.Cylinder, Vector3.Zero, new(0.08f, 0.45f, 0.08f), new Color(0.45f, 0.28f, 0.12f));
        Shape(spinner, "Head", PrimitiveShape.Cube, new(0.16f, 0.3f, 0f), new(0.32f, 0.22f, 0.06f),
            kind == 0 ? new Color(0.8f, 0.85f, 0.9f) : new Color(0.95f, 0.75f, 0.3f));
        var bloom = spinner.AddComponent<EffectBloom>();
        bloom.spin = new Vector3(900f, 0f, 0f);
        bloom.fadeFrom = 1f;
        bloom.duration = 0f;
        return root;
    }

    /// <summary>The time bomb and its blast; both time themselves once, so neither is pooled. Nothing
    /// keeps either once it is gone, so a destroyed one is made into a later one as a new clone would be.</summary>
    private static GameObject TimeBombTemplate()
    {
        // The blast comes first because the bomb's component needs a reference to it. It is not
        // returned; the bomb's field is the way to reach it.
        var blast = Reused(Root("Bomb Blast"));
        blast.AddComponent<SkillBombExplosion>();
        Trigger(blast, 3f, new Vector3(0f, 0.5f, 0f));
        var ball = Child(blast, "Fireball");
        Shape(ball, "Core", PrimitiveShape.Sphere, Vector3.Zero, new(1f), new Color(1f, 0.55f, 0.1f));
        Ring(ball, "Shock", 0.9f, 0.12f, new Color(1f, 0.3f, 0.05f), 0f);
        Bloom(ball, 0.4f, 3.2f, 0.45f, 0.3f);
        Particles(blast, "Debris", new Color(1f, 0.7f, 0.2f), new Color(0.3f, 0.1f, 0.05f, 0f), 50, 0f, new(4f, 9f), new(0.15f, 0.35f),
            new(0.3f, 0.5f), radius: 0.6f, gravity: 1f);

        var bomb = Reused(Root("Time Bomb"));
        bomb.AddComponent<SkillBombObj>().goBombExplosion = blast;
        var shell = Child(bomb, "Shell", new Vector3(0f, 0.35f, 0f));
        Shape(shell, "Body", PrimitiveShape.Sphere, Vector3.Zero, new(0.6f), new Color(0.12f, 0.12f, 0.15f));
        Shape(shell, "Fuse", PrimitiveShape.Cylinder, new(0f, 0.35f, 0f), new(0.06f, 0.2f, 0.06f), new Color(0.6f, 0.5f, 0.3f));
        Shape(shell, "Light", PrimitiveShape.Sphere, new(0f, 0.5f, 0f), new(0.14f), new Color(1f, 0.2f, 0.1f));
        var pulse = Bloom(shell, 0.9f, 1.25f, 1.5f, 1f);
        pulse.spin = new Vector3(0f, 120f, 0f);
        // Unlike the blast's single burst of 50, this has no burst and emits at a steady rate,
        // looping for as long as the bomb lies there.
        Particles(shell, "Sparkle", new Color(1f, 0.8f, 0.3f), new Color(1f, 0.3f, 0f, 0f), 0, 25f, new(0.5f, 1.5f), new(0.05f, 0.1f),
            new(0.2f, 0.4f), position: new Vector3(0f, 0.5f, 0f), loop: true);
        return bomb;
    }

    /// <summary>The dash streak, carried along by the hero.</summary>
    private static GameObject DashTemplate()
    {
        var root = Root("Dash Streak", pooledLife: 0.5f);
        root.AddComponent<SkillDash>();
        var box = root.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.6f, 1.6f, 3f);
        // With a length of 3, the centre at 0.5 makes the box reach from 1 behind the hero to 2
        // ahead, while the streak is drawn mostly behind.
        box.Center = new Vector3(0f, 0.8f, 0.5f);
        var streak = Child(root, "Streak", new Vector3(0f, 0.9f, -0.8f));
        Shape(streak, "Core", PrimitiveShape.Cube, Vector3.Zero, new(0.2f, 0.2f, 3f), new Color(0.7f, 0.97f, 1f));
        Shape(streak, "Left", PrimitiveShape.Cube, new(-0.45f, -0.3f, -0.3f), new(0.08f, 0.08f, 2.2f), new Color(0.45f, 0.85f, 1f));
        Shape(streak, "Right", PrimitiveShape.Cube, new(0.45f, 0.2f, -0.3f), new(0.08f, 0.08f, 2.2f), new Color(0.45f, 0.85f, 1f));
        var bloom = streak.AddComponent<EffectBloom>();
        // The streak starts short and at full width, then stretches to four times that length
        // while thinning to 0.6, all within the 0.5 second pooled life.
        bloom.fromScale = new Vector3(1f, 1f, 0.3f);
        bloom.toScale = new Vector3(0.6f, 0.6f, 1.2f);
        bloom.duration = 0.45f;
        bloom.fadeFrom = 0.3f;
        return root;
    }

    /// <summary>The area lightning: a spawner riding on the hero and its two strikes; both time themselves
    /// once, and are made of destroyed ones as the time bomb is.</summary>
    private static GameObject AreaLightningTemplate()
    {
        // Built before the spawner, which holds it as the template of its strikes.
        var strike = Reused(Root("Lightning Strike"));
        strike.AddComponent<SkillAreaLightningDmg>();
        Trigger(strike, 3.5f, new Vector3(0f, 0.5f, 0f));
        var bolt = Child(strike, "Bolt");
        for (int i = 0; i < 3; i++)
        {
            // Steps of 2.1 radians are about 120 degrees, so the three bolts stand evenly on a
            // circle of radius 1.2; their x tilts are -8, 0 and 8 degrees.
            float a = i * 2.1f;
            Shape(bolt, $"Bolt {i}", PrimitiveShape.Cylinder, new(MathF.Sin(a) * 1.2f, 3f, MathF.Cos(a) * 1.2f), new(0.12f, 3f, 0.12f),
                new Color(1f, 1f, 0.65f), new Vector3(8f * (i - 1), 0f, 6f));
        }
        Ring(bolt, "Scorch", 2.2f, 0.25f, new Color(1f, 0.95f, 0.4f), 0.08f);
        Bloom(bolt, 1.3f, 0.9f, 0.5f, 0.2f);
        Particles(strike, "Sparks", new Color(1f, 1f, 0.7f), new Color(0.5f, 0.7f, 1f, 0f), 40, 0f, new(3f, 7f), new(0.08f, 0.18f),
            new(0.2f, 0.45f), radius: 1.5f, position: new Vector3(0f, 0.3f, 0f));

        var spawner = Reused(Root("Area Lightning"));
        spawner.AddComponent<SkillAreaLightning>().goAreaLightningDmg = strike;
        var cloud = Child(spawner, "Charge", new Vector3(0f, 3.2f, 0f));
        Ring(cloud, "Halo", 1.1f, 0.12f, new Color(1f, 1f, 0.6f, 0.9f), 0f, 24);
        Ring(cloud, "Core", 0.6f, 0.08f, new Color(0.7f, 0.85f, 1f, 0.9f), 0f, 16);
        Particles(cloud, "Static", new Color(1f, 1f, 0.7f), new Color(0.5f, 0.7f, 1f, 0f), 0, 30f, new(0.5f, 1.5f), new(0.05f, 0.12f),
            new(0.2f, 0.4f), radius: 1f, loop: true);
        var spin = Bloom(cloud, 0.6f, 1.3f, 2f, 0.85f);
        spin.spin = new Vector3(0f, 90f, 0f);
        return spawner;
    }

    /// <summary>The meteor: a burning ball falling onto the hero's spot and its impact ring.</summary>
    private static GameObject MeteorTemplate()
    {
        var root = Root("Meteor", pooledLife: 1.2f);
        root.AddComponent<Skill6_ZMR>();
        // Belongs to the root, not the ball, so the volume lies at the impact spot from the start
        // and does not fall with the rock.
        Trigger(root, 3.5f, new Vector3(0f, 0.5f, 0f));
        var ball = Child(root, "Ball");
        Shape(ball, "Rock", PrimitiveShape.Sphere, Vector3.Zero, new(1.1f), new Color(0.9f, 0.3f, 0.08f));
        Shape(ball, "Flame", PrimitiveShape.Sphere, new(0f, 0.55f, 0f), new(0.8f, 1.2f, 0.8f), new Color(1f, 0.7f, 0.15f));
        var fall = ball.AddComponent<EffectBloom>();
        // The ball comes in at a slant and lands after 0.45 seconds of the 1.2 second life,
        // leaving the rest to the impact ring.
        fall.fromPosition = new Vector3(-3f, 9f, -2f);
        fall.toPosition = new Vector3(0f, 0.4f, 0f);
        fall.duration = 0.45f;
        fall.fadeFrom = 0.95f;
        var impact = Child(root, "Impact");
        Ring(impact, "Shock", 1f, 0.35f, new Color(1f, 0.45f, 0.1f), 0.1f);
        var grow = Bloom(impact, 0.2f, 4f, 1.1f, 0.5f);
        // Holds the ring at the root's origin, so its bloom only grows it.
        grow.fromPosition = grow.toPosition = Vector3.Zero;
        Particles(root, "Embers", new Color(1f, 0.6f, 0.15f), new Color(0.4f, 0.05f, 0f, 0f), 45, 0f, new(3f, 8f), new(0.12f, 0.3f),
            new(0.4f, 0.8f), radius: 0.8f, gravity: 0.8f, position: new Vector3(0f, 0.3f, 0f));
        return root;
    }
}
