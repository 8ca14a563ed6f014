using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Animation;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;
using IdleHero.Game.Combat;
using static IdleHero.Game.Content.TemplateKit;

namespace IdleHero.Game.Content;

/// <summary>
/// The hero's looks, built onto the hero object: five body skins (colour variants of one primitive
/// figure, each with its animator), the wings and their parking place, trails, shield outline, the
/// level-250 ground disc, the range ring, the fan of shoot locators and the loot collector.
/// </summary>
public static class HeroTemplates
{
    public const int SkinCount = 5;
    public const string ShootLocatorPrefix = "Shoot Locator ";

    /// <summary>Yaw of each shoot locator: the first five make a symmetric fan, the last two widen it.</summary>
    public static readonly float[] ShootAngles = [0f, -18f, 18f, -36f, 36f, -54f, 54f];

    private static readonly ModelLook[] Looks =
    [
        new(new Color(0.2f, 0.45f, 0.95f), new Color(0.95f, 0.8f, 0.65f), new Color(0.15f, 0.2f, 0.45f), new Color(0.9f, 0.9f, 1f)) { Weapon = true },
        new(new Color(0.85f, 0.2f, 0.2f), new Color(0.95f, 0.8f, 0.65f), new Color(0.35f, 0.1f, 0.1f), new Color(1f, 0.85f, 0.3f)) { Weapon = true },
        new(new Color(0.2f, 0.7f, 0.35f), new Color(0.95f, 0.8f, 0.65f), new Color(0.1f, 0.3f, 0.15f), new Color(0.8f, 1f, 0.8f)) { Weapon = true },
        new(new Color(0.55f, 0.3f, 0.85f), new Color(0.95f, 0.8f, 0.65f), new Color(0.25f, 0.12f, 0.4f), new Color(1f, 0.7f, 1f)) { Weapon = true },
        new(new Color(0.15f, 0.15f, 0.18f), new Color(0.95f, 0.8f, 0.65f), new Color(0.4f, 0.35f, 0.1f), new Color(1f, 0.8f, 0.1f)) { Weapon = true },
    ];

    /// <summary>Builds the looks onto <paramref name="hero"/>; <see cref="HeroLooks.BindTo"/> hands them to the controller.</summary>
    public static HeroLooks BuildLooks(GameObject hero)
    {
        var skins = new GameObject[SkinCount];
        var necks = new GameObject[SkinCount];
        for (int i = 0; i < SkinCount; i++)
        {
            skins[i] = Child(hero, $"Skin {i}");
            PrimitiveModel.Humanoid(skins[i].Transform, Looks[i]);
            skins[i].AddComponent<Animator>().Controller = AnimatorControllers.Hero();
            necks[i] = Child(skins[i], "WingsPoint", new Vector3(0f, 1.3f, -0.18f));
            skins[i].SetActive(i == 0);
        }
        var park = Child(hero, "Wings Park");
        park.SetActive(false);
        GameObject[] wings = [Child(park, "Wings 0"), AngelWings(park)];

        var trailLegend = Child(hero, "Trail Legend", new Vector3(0.3f, 1f, 0f));
        var legend = trailLegend.AddComponent<TrailRenderer>();
        legend.Color = new Color(1f, 0.85f, 0.3f, 0.8f);
        legend.Width = 0.25f;
        trailLegend.SetActive(false);
        var trailFast = Child(hero, "Trail Rapid Movement", new Vector3(0f, 0.9f, 0f));
        var fast = trailFast.AddComponent<TrailRenderer>();
        fast.Color = new Color(0.6f, 0.9f, 1f, 0.7f);
        fast.Width = 0.4f;
        fast.Time = 0.3f;
        trailFast.SetActive(false);

        var shield = Child(hero, "Shield Outline", new Vector3(0f, 0.9f, 0f));
        var shieldFx = Particles(shield, "Particles", new Color(0.5f, 0.8f, 1f), new Color(0.3f, 0.5f, 1f, 0f), 0, 60f, new(0.2f, 0.6f),
            new(0.08f, 0.16f), new(0.3f, 0.6f), radius: 0.9f, loop: true);
        shieldFx.PlayOnAwake = false;
        shield.SetActive(false);

        var disc = Child(hero, "Lv250 Ground Disc", new Vector3(0f, 0.03f, 0f));
        Ring(disc, "Edge", 1.7f, 0.1f, new Color(0.5f, 0.8f, 1f, 0.9f), 0.03f);
        Ring(disc, "Inner", 1.2f, 0.06f, new Color(0.6f, 0.9f, 1f, 0.7f), 0.03f, 24);
        for (int i = 0; i < 6; i++)
            Shape(disc, $"Rune {i}", PrimitiveShape.Cube, new(MathF.Sin(i * MathF.PI / 3) * 1.45f, 0.03f, MathF.Cos(i * MathF.PI / 3) * 1.45f),
                new(0.18f, 0.02f, 0.18f), new Color(0.6f, 0.9f, 1f), new Vector3(0f, i * 60f + 45f, 0f));
        var turn = disc.AddComponent<EffectBloom>();
        turn.spin = new Vector3(0f, 40f, 0f);
        turn.fadeFrom = 1f;
        disc.SetActive(false);

        var indicators = Child(hero, "Range Indicators").AddComponent<RangeIndicators>();
        var range = Child(indicators.GameObject, Game.State.QvConst.RangeIndicatorName);
        Ring(range, "Ring", 1.6f, 0.05f, new Color(1f, 1f, 1f, 0.35f), 0.04f, 40);

        AddShootLocators(hero);
        var collector = EffectTemplates.AddLootCollector(hero);
        return new HeroLooks(hero, skins, wings, necks, park, trailLegend, legend, trailFast, fast, shield, shieldFx, disc, indicators, collector);
    }

    /// <summary>The fan of directions the fan axes fly along, as children of the hero.</summary>
    public static Transform[] AddShootLocators(GameObject hero)
    {
        var locators = new Transform[ShootAngles.Length];
        for (int i = 0; i < ShootAngles.Length; i++)
        {
            locators[i] = Child(hero, ShootLocatorPrefix + i, new Vector3(0f, 0.7f, 0f)).Transform;
            locators[i].LocalEulerAngles = new Vector3(0f, ShootAngles[i], 0f);
        }
        return locators;
    }

    /// <summary>The hero's fan of shoot locators, in their order.</summary>
    public static Transform[] ShootLocators(GameObject hero)
    {
        var list = new List<Transform>();
        for (int i = 0; hero.Transform.Find(ShootLocatorPrefix + i) is { } t; i++)
            list.Add(t);
        return list.ToArray();
    }

    /// <summary>A camera that eases after the hero, keeping its present offset.</summary>
    public static CameraFollow AddCameraFollow(Camera camera, Transform hero)
    {
        var follow = camera.GameObject.AddComponent<CameraFollow>();
        follow.target = hero;
        follow.offset = camera.Transform.Position - hero.Position;
        return follow;
    }

    private static GameObject AngelWings(GameObject park)
    {
        var wings = Child(park, "Wings 1");
        var white = new Color(0.97f, 0.95f, 0.85f);
        for (int side = -1; side <= 1; side += 2)
        {
            var wing = Child(wings, side < 0 ? "Left" : "Right");
            wing.Transform.LocalEulerAngles = new Vector3(0f, side * 25f, side * -20f);
            Shape(wing, "Feather", PrimitiveShape.Cube, new(side * 0.45f, 0.1f, 0f), new(0.8f, 0.5f, 0.05f), white);
            Shape(wing, "Tip", PrimitiveShape.Cube, new(side * 0.8f, 0.35f, 0f), new(0.35f, 0.3f, 0.04f), new Color(1f, 0.9f, 0.55f));
        }
        return wings;
    }
}

/// <summary>The objects the hero's looks are made of, ready to be bound to the controller.</summary>
public sealed record HeroLooks(
    GameObject Hero,
    GameObject[] Skins,
    GameObject[] Wings,
    GameObject[] WingsPoints,
    GameObject WingsPark,
    GameObject TrailLegend,
    TrailRenderer TrailLegendRenderer,
    GameObject TrailRapid,
    TrailRenderer TrailRapidRenderer,
    GameObject Shield,
    ParticleSystem ShieldParticles,
    GameObject GroundDisc,
    RangeIndicators RangeIndicators,
    GameObject LootCollector)
{
    public void BindTo(ScenePlayUI ui)
    {
        ui.Skin = Skins;
        ui.Wings = Wings;
        ui.WingsPointInNeck = WingsPoints;
        ui.Wings_Park = WingsPark;
        ui.playerAnims = Skins[0].GetComponent<Animator>();
        ui.heroAnimator = ui.playerAnims;
        ui.trailLegend = TrailLegend;
        ui.trailLegendItself = TrailLegendRenderer;
        ui.trailForRapidMovement = TrailRapid;
        ui.trailItself = TrailRapidRenderer;
        ui.goParticleShieldOutline = Shield;
        ui.particleShieldOutline = ShieldParticles;
        ui.goLv99Jangpan = GroundDisc;
        if (Hero.GetComponent<PlayerMovement>() is { } movement)
            movement.splats = RangeIndicators;
    }
}

/// <summary>The hero's side of the play scene, put in by the scene builder once the controller is made.</summary>
public static class HeroScenePieces
{
    /// <summary>
    /// Dresses the controller's hero, binds the effect templates, builds the heads-up display under
    /// <paramref name="uiRoot"/> and lets <paramref name="camera"/> follow the hero. The hero object
    /// must not carry a figure of its own: the skins are its figures.
    /// </summary>
    public static HeroLooks Install(ScenePlayUI ui, Camera camera, Transform uiRoot)
    {
        var hero = ui.player ?? throw new InvalidOperationException("The controller has no hero.");
        var looks = HeroTemplates.BuildLooks(hero);
        looks.BindTo(ui);
        ui.MainCamObj = camera.GameObject;
        ui.MainCam = camera;
        var top = HudWidgets.Build(ui, uiRoot);
        var jyn = hero.Scene!.RootObjects.Select(o => o.GetComponent<JYN>()).FirstOrDefault(j => j is not null);
        if (jyn is not null)
            EffectTemplates.Register(jyn, hero, looks.LootCollector, top);
        HeroTemplates.AddCameraFollow(camera, hero.Transform);
        return looks;
    }
}
