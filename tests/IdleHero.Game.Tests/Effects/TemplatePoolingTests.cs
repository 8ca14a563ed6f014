/*
 * Walks the authored templates and checks that each one's components agree with whether its root
 * carries RecycleGameObject. AuthoredTemplates supplies the effects, the interface and loot
 * templates and a few monsters as theory rows, each with its name for the failure message. A
 * second test pins the parts of the effect set that the fight looks up by count, name or
 * component.
 */
using System.Reflection;
using IdleHero.Engine;
using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.Effects;

/// <summary>The pooling rule over every authored template: one-time start-up work and pooling never meet,
/// and a timer that only switches its object off is only found where the pool takes the object back.</summary>
public class TemplatePoolingTests
{
    public static IEnumerable<object[]> AuthoredTemplates()
    {
        foreach (var t in EffectTemplates.All.Templates()) yield return [t.Name, t];
        yield return [HudWidgets.HudTextTemplate.Name, HudWidgets.HudTextTemplate];
        yield return [PlayScene.LootLineTemplate.Name, PlayScene.LootLineTemplate];
        yield return [MonsterTemplates.HpBarTemplate.Name, MonsterTemplates.HpBarTemplate];
        // A path that loads nothing adds no row instead of failing here.
        foreach (var path in new[] { "MobNormal/Normal_001", "MobNormal/Normal_049", "MobEpic/Epic_001" })
            if (TemplateResources.Load(path) is { } mob) yield return [path, mob];
    }

    [Theory]
    [MemberData(nameof(AuthoredTemplates))]
    public void A_template_is_pooled_exactly_when_its_components_allow_it(string name, GameObject template)
    {
        var components = template.GetComponentsInChildren<Component>(includeInactive: true);
        bool pooled = template.GetComponent<RecycleGameObject>() is not null;
        // Work done once per instance would be skipped when the pool hands the object out again.
        // Enemy controls count as such even without the attribute.
        var once = components.Where(c => c.GetType().GetCustomAttribute<OncePerInstanceAttribute>() is not null || c is KvtEnemyControl).ToList();
        var deactivators = components.OfType<DeactivateAfterDelay>().ToList();

        // The two faults exclude each other: a pooled template must not hold one-time components,
        // and an unpooled one must not hold a timer that would only hide it and leave it in the
        // scene. A template with neither kind passes both ways.
        if (pooled)
            Assert.True(once.Count == 0, $"{name} is pooled but {string.Join(", ", once)} start up once");
        else
            Assert.True(deactivators.Count == 0, $"{name} is not pooled but {string.Join(", ", deactivators)} only switch it off");
        // The pool marker belongs on the root, as one on a child would mark only a part of the
        // template.
        Assert.All(components.OfType<RecycleGameObject>(), r => Assert.Same(template, r.GameObject));
    }

    [Fact]
    public void The_effects_named_for_the_flow_are_authored()
    {
        var s = EffectTemplates.All;
        Assert.Equal(3, s.Slashes.Length);
        Assert.Equal(3, s.Roars.Length);
        Assert.Equal(2, s.Axes.Length);
        // The coin has two levels: the root follows the hero and the named child carries the
        // component that ends it. A missing child gives null here and fails the comparison.
        Assert.Equal(QvConst.CoinObjectName, s.Coin.Transform.Find(QvConst.CoinObjectName)?.Name);
        Assert.NotNull(s.Coin.GetComponent<DropLootFollowNeo>());
        Assert.NotNull(s.Coin.Transform.Find(QvConst.CoinObjectName)!.GameObject.GetComponent<DropLootDestroy>());
        Assert.NotNull(s.FloatingText.GetComponentInChildren<Engine.Effects.WorldText>(true));
        Assert.All(s.Axes, a => Assert.NotNull(a.GetComponentInChildren<Rigidbody>(true)));
    }
}
