using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.Tests.Combat;

namespace IdleHero.Game.Tests.Hero;

/// <summary>The skills' hit volumes on their own layer: they no longer touch one another, and meet and
/// hit everything else as they did on the default layer.</summary>
public class SkillVolumeLayerTests
{
    private const int Layer = EffectTemplates.SkillVolumeLayer;

    private static IEnumerable<GameObject> VolumeTemplates() =>
        EffectTemplates.All.Templates().Where(t => t.GetComponent<SkillHitBox>() is not null);

    /// <summary>Remembers every contact its object is told of, in order.</summary>
    private sealed class ContactLog : Component
    {
        public readonly List<string> Met = [];

        protected override void OnTriggerEnter(Collider other) => Met.Add("+" + other.GameObject.Name);

        protected override void OnTriggerExit(Collider other) => Met.Add("-" + other.GameObject.Name);
    }

    /// <summary>Every skill volume made over the hero and a monster at one spot, the monster moved out and
    /// back; what each volume was told of, and the hits. <paramref name="volumesTouch"/> gives the layer
    /// back its contacts with itself, as on the default layer.</summary>
    private static (Dictionary<string, List<string>> Met, List<string> Hits) Meetings(bool volumesTouch)
    {
        using var s = HeroScene.Create(r => r.UpgSkillLv = [10, 20, 30, 0, 0], controller: false);
        if (volumesTouch) s.World.Physics().Layers.SetTouch(Layer, Layer, true);
        var hits = s.Hits();
        var monster = s.InFrame(() => s.Monster(Vector3.Zero));
        var logs = s.InFrame(() => VolumeTemplates()
            .Select(t => s.World.Instantiate(t, Vector3.Zero, Quaternion.Identity).AddComponent<ContactLog>())
            .ToList());
        s.Host.Step(3);
        s.InFrame(() => monster.Transform.Position = new Vector3(30, 0, 0));
        s.Host.Step(3);
        s.InFrame(() => monster.Transform.Position = Vector3.Zero);
        s.Host.Step(3);
        return (logs.ToDictionary(l => l.GameObject.Name, l => l.Met), hits.Select(h => h.ToString()).ToList());
    }

    [Fact]
    public void Skill_volumes_meet_and_hit_all_they_met_before_but_not_one_another()
    {
        var apart = Meetings(volumesTouch: false);
        var touching = Meetings(volumesTouch: true);
        var volumes = touching.Met.Keys.ToHashSet();
        Assert.True(volumes.Count >= 10, string.Join(", ", volumes));
        // The spot is crowded enough that volumes did meet volumes on a layer touching itself.
        Assert.Contains(touching.Met.Values.SelectMany(m => m), m => volumes.Contains(m[1..]));

        Assert.Equal(volumes, apart.Met.Keys.ToHashSet());
        foreach (var (volume, met) in apart.Met)
        {
            Assert.DoesNotContain(met, m => volumes.Contains(m[1..]));
            Assert.Equal(touching.Met[volume].Where(m => !volumes.Contains(m[1..])), met);
            // A volume that ends on its first monster goes before its own log hears of it.
            if (!VolumeTemplates().First(t => t.Name == volume).GetComponent<SkillHitBox>()!.EndsOnEnemy)
                Assert.Contains("+enemy_000", met);
            Assert.Contains("+" + EffectTemplates.LootCollectorName, met);
        }
        Assert.Equal(touching.Hits, apart.Hits);
        // Each volume hit the monster once, and again after it came back unless the first hit ended it.
        Assert.True(apart.Hits.Count > volumes.Count, string.Join("\n", apart.Hits));
    }

    [Fact]
    public void The_layer_holds_only_the_hit_volumes_and_touches_what_the_default_layer_touches_but_itself()
    {
        foreach (var template in EffectTemplates.All.Templates())
        {
            bool volume = template.GetComponent<SkillHitBox>() is not null;
            Assert.Equal(volume, template.Layer == Layer);
            Assert.Equal(volume, template.GetComponent<Collider>() is { IsTrigger: true });
            // What draws stays on the default layer, under the volume.
            if (volume) Assert.Null(template.GetComponent<Engine.Rendering.Renderer>());
            Assert.All(template.GetComponentsInChildren<Transform>(true).Where(t => t != template.Transform),
                t => Assert.NotEqual(Layer, t.GameObject.Layer));
        }

        using var sim = Stage.Start(3, Stage.Hunt(1));
        sim.RunThroughLoading(6);
        var matrix = sim.World.Physics().Layers;
        for (int other = 0; other < LayerMatrix.LayerCount; other++)
            Assert.Equal(other != Layer && matrix.Touch(0, other), matrix.Touch(Layer, other));
        var cameras = sim.World.FindObjectsOfType<Engine.Effects.Camera>(includeInactive: true);
        Assert.True(cameras.Length >= 2);
        Assert.All(cameras, c => Assert.Equal(c.DrawsLayer(0), c.DrawsLayer(Layer)));
        Assert.Contains(sim.Trace, e => e.Kind == StageEventKind.Hit);
    }
}
