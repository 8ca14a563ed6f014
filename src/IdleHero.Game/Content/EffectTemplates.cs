using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Content;

/// <summary>
/// The effect, text and loot templates of the play scene, drawn with the engine's primitives,
/// particles, lines and 3D text, and bound to the effects controller. Templates that do their own
/// start-up work once are plain objects; the others are pooled and freed by their deactivate timer.
/// </summary>
public static partial class EffectTemplates
{
    private static EffectSet? _set;

    /// <summary>Every template, built once per process (templates live outside scenes).</summary>
    public static EffectSet All => _set ??= BuildSet();

    /// <summary>Binds the templates to <paramref name="jyn"/>, with the hero, its loot collector and the top panel.</summary>
    public static void Register(JYN jyn, GameObject hero, GameObject lootCollector, GameObject? panelTopMost)
    {
        var s = All;
        KeepVolumesApart(jyn.World);
        jyn.Player = hero;
        jyn.PlayerTransform = hero.Transform;
        jyn._dropLootTarget = lootCollector;
        jyn.panelTopMost = panelTopMost;
        jyn.floatingTextTemplate = s.FloatingText;
        jyn.dropLootTemplates = [s.Coin];
        jyn.goFXSlash = s.Slashes;
        jyn.goFX_Roar = s.Roars;
        jyn.goFX_Axe = s.Axes;
        jyn.goFX_TimeBomb = s.TimeBomb;
        jyn.goFX_Dash = [s.Dash];
        jyn.goFX_AreaLightning = s.AreaLightning;
        jyn.goFx_Meteo = s.Meteor;
        jyn.goFXLevelUp = s.LevelUpRings;
        jyn.goLevelUpLabel = s.LevelUpLabel;
        jyn.goFXRevive = s.BossColumn;
        jyn.goFX_Nova = s.Novas;
        jyn.goFXHit = [s.Spark];
        jyn.goFXHit_Critical = [s.CriticalSpark];
        var locators = HeroTemplates.ShootLocators(hero);
        jyn.shootLocators = locators.Length > 0 ? locators : HeroTemplates.AddShootLocators(hero);
    }

    /// <summary>
    /// Gives a controller that the scene left without templates the authored ones, on the scene's hero
    /// (tagged "Player") with a loot collector of its own when it has none.
    /// </summary>
    public static void RegisterDefaults(JYN jyn)
    {
        if (jyn.floatingTextTemplate is not null || jyn.World.FindWithTag(QvConst.TagPlayer) is not { } hero)
            return;
        var collector = jyn.World.FindWithTag(QvConst.TagDropLootCollector) ?? AddLootCollector(hero);
        Register(jyn, hero, collector, jyn.panelTopMost);
    }

    private static EffectSet BuildSet() => WithVolumesOnTheirLayer(new(
        FloatingText: FloatingTextTemplate(),
        Coin: CoinTemplate(),
        Slashes: [Slash(0), Slash(1), Slash(2)],
        Roars: [Roar(0), Roar(1), Roar(2)],
        Axes: [Axe("Axe Cross", 0), Axe("Axe Fan", 1)],
        TimeBomb: TimeBombTemplate(),
        Dash: DashTemplate(),
        AreaLightning: AreaLightningTemplate(),
        Meteor: MeteorTemplate(),
        LevelUpRings: LevelUpRingsTemplate(),
        LevelUpLabel: LevelUpLabelTemplate(),
        BossColumn: BossColumnTemplate(),
        Novas: [Nova(0), Nova(1), Nova(2)],
        Spark: SparkTemplate("Hit Spark", new(1f, 0.95f, 0.7f)),
        CriticalSpark: SparkTemplate("Hit Critical", new(1f, 0.3f, 0.2f))));
}

/// <summary>The authored effect templates.</summary>
public sealed record EffectSet(
    GameObject FloatingText,
    GameObject Coin,
    GameObject[] Slashes,
    GameObject[] Roars,
    GameObject[] Axes,
    GameObject TimeBomb,
    GameObject Dash,
    GameObject AreaLightning,
    GameObject Meteor,
    GameObject LevelUpRings,
    GameObject LevelUpLabel,
    GameObject BossColumn,
    GameObject[] Novas,
    GameObject Spark,
    GameObject CriticalSpark)
{
    /// <summary>Every root template, spawned ones and those the spawned ones spawn.</summary>
    public IEnumerable<GameObject> Templates()
    {
        yield return FloatingText;
        yield return Coin;
        foreach (var t in Slashes) yield return t;
        foreach (var t in Roars) yield return t;
        foreach (var t in Axes) yield return t;
        yield return TimeBomb;
        if (TimeBomb.GetComponent<SkillBombObj>()?.goBombExplosion is { } blast) yield return blast;
        yield return Dash;
        yield return AreaLightning;
        if (AreaLightning.GetComponent<SkillAreaLightning>()?.goAreaLightningDmg is { } strike) yield return strike;
        yield return Meteor;
        yield return LevelUpRings;
        yield return LevelUpLabel;
        yield return BossColumn;
        foreach (var t in Novas) yield return t;
        yield return Spark;
        yield return CriticalSpark;
    }
}
