/*
 * Times the skill effects that hurt or end on a schedule: lightning, bomb, dagger, axe, curse,
 * beam and fracture. Tests spawn an authored template or build a small fixture, step up to the
 * frame before an event, then over it, at 30 frames a second. Damage is read from the list that
 * Hits returns, live objects by name through Live, and sounds from the audio log. The scenes have
 * no controller, so nothing else starts a skill.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Hero;

namespace IdleHero.Game.Tests.Effects;

public class TimedHitBoxTests
{
    private static HeroScene Scene() => HeroScene.Create(controller: false);

    [Fact]
    public void Area_lightning_strikes_at_one_and_two_seconds_where_it_stands_then_is_gone()
    {
        using var s = Scene();
        var spawner = s.InFrame(() => GameObjectUtil.Spawn(EffectTemplates.All.AreaLightning, new Vector3(1, 0, 1)));
        // Two frames short of the first second nothing may have struck; the next two steps must
        // bring the strike.
        s.Host.Step(s.Seconds(1) - 2);
        Assert.Empty(s.Live("Lightning Strike"));
        s.Host.Step(2);
        var first = Assert.Single(s.Live("Lightning Strike"));
        Assert.Equal(new Vector3(1, 0, 1), first.Transform.Position);
        // Moving the spawner between the strikes shows that each one takes the position of its own
        // moment, not that of the spawn.
        s.InFrame(() => spawner.Transform.Position = new Vector3(4, 0, 0));
        s.Host.Step(s.Seconds(1) - 1);
        Assert.True(spawner.IsDestroyed);
        var strikes = s.Live("Lightning Strike");
        Assert.Single(strikes); // the first has timed out after its second
        Assert.Equal(new Vector3(4, 0, 0), strikes[0].Transform.Position);
        Assert.Equal(2, s.Audio.Played.Count(p => p == nameof(QvConst.SFX_TAG.SKILL5)));
    }

    [Fact]
    public void A_strike_hits_the_first_monster_kind_two_doubled_and_ends_there()
    {
        using var s = Scene();
        var hits = s.Hits();
        // Both monsters stand one unit from the strike, so it could reach either. A single
        // recorded hit shows that it ends with the first.
        s.InFrame(() => { s.Monster(new Vector3(0, 0, 1), "enemy_000"); s.Monster(new Vector3(0, 0, -1), "enemy_001"); });
        // Takes the damage object straight from the lightning template, which saves waiting for
        // the spawner's first second.
        var strike = s.InFrame(() => GameObjectUtil.Spawn(EffectTemplates.All.AreaLightning.GetComponent<SkillAreaLightning>()!.goAreaLightningDmg!, Vector3.Zero));
        s.Host.Step(2);
        var hit = Assert.Single(hits);
        Assert.Equal(2, hit.Value);
        Assert.Equal(s.PlainDamage(2, doubled: true), hit.Amount);
        Assert.True(strike.IsDestroyed);
    }

    [Fact]
    public void The_time_bomb_bangs_at_one_and_a_half_seconds_a_little_above_itself()
    {
        using var s = Scene();
        var bomb = s.InFrame(() => GameObjectUtil.Spawn(EffectTemplates.All.TimeBomb, new Vector3(2, 0, 3)));
        // 1.5 seconds are 45 frames: silent after 43, and exploded with its sound after 45.
        s.Host.Step(s.Seconds(1.5) - 2);
        Assert.Empty(s.Live("Bomb Blast"));
        Assert.DoesNotContain(nameof(QvConst.SFX_TAG.SKILL3_BOMB), s.Audio.Played);
        s.Host.Step(2);
        var blast = Assert.Single(s.Live("Bomb Blast"));
        Assert.Equal(new Vector3(2, 0.2f, 3), blast.Transform.Position);
        Assert.True(bomb.IsDestroyed);
        Assert.Contains(nameof(QvConst.SFX_TAG.SKILL3_BOMB), s.Audio.Played);
        s.Host.Step(s.Seconds(0.5) + 1);
        Assert.True(blast.IsDestroyed);
    }

    [Fact]
    public void A_dagger_grows_to_twice_its_size_in_two_seconds_and_ends_at_four()
    {
        using var s = Scene();
        var dagger = s.InFrame(() => s.World.Instantiate(CombatFixtures.HitBoxTemplate<KvtProjDagger>(), Vector3.Zero, Quaternion.Identity));
        s.Host.RunSeconds(1);
        // Growth from 1 to 2 over two seconds is 0.5 a second, so about 1.5 after the first.
        Assert.InRange(dagger.Transform.LocalScale.X, 1.45f, 1.55f);
        s.Host.RunSeconds(1.2);
        // The last growing frame may pass 2 by its own share, 0.5 / 30, after which the size
        // holds.
        Assert.InRange(dagger.Transform.LocalScale.X, 2f, 2f + 0.5f / 30f);
        Assert.False(dagger.IsDestroyed);
        s.Host.RunSeconds(1.9);
        Assert.True(dagger.IsDestroyed);
    }

    [Fact]
    public void A_thrown_axe_that_meets_nothing_ends_after_its_safety_life_and_a_reused_one_starts_at_rest()
    {
        using var s = Scene();
        var template = EffectTemplates.All.Axes[0];
        var axe = s.InFrame(() =>
        {
            var go = GameObjectUtil.Spawn(template, Vector3.Zero);
            // Gives the body a speed in its first life, which the pool must clear, or the next
            // throw would start with it.
            go.GetComponent<Rigidbody>()!.AddForce(new Vector3(0, 0, 400));
            return go;
        });
        s.Host.RunSeconds(SkillProjectile.SafetyLifetime - 0.1);
        // The two waits look 0.1 seconds before and after the end of the safety life.
        Assert.True(axe.ActiveSelf);
        s.Host.RunSeconds(0.2);
        Assert.False(axe.ActiveSelf);
        var again = s.InFrame(() => GameObjectUtil.Spawn(template, Vector3.Zero));
        Assert.Same(axe, again);
        Assert.Equal(Vector3.Zero, again.GetComponent<Rigidbody>()!.Velocity);
    }

    [Fact]
    public void A_curse_pulses_on_for_a_fifth_of_a_second_in_every_cycle_and_does_nothing_without_a_target()
    {
        using var s = Scene();
        var curse = s.InFrame(() =>
        {
            var go = new GameObject("Curse", s.World.ActiveScene);
            var c = go.AddComponent<KVTCurse>();
            c.col = go.AddComponent<SphereCollider>();
            c.col.IsTrigger = true;
            return c;
        });
        // Comes before the real target, so that the collider, still on after half a second, shows
        // that a null target started nothing.
        s.InFrame(() => curse.StartCurse(null));
        s.Host.RunSeconds(0.5);
        Assert.Null(curse.target);
        Assert.True(curse.col!.Enabled); // no pulse was started: a running one would be in its off phase now
        var target = s.InFrame(() => new GameObject("Target", s.World.ActiveScene).Transform);
        s.InFrame(() => curse.StartCurse(target));
        var on = new List<bool>();
        for (int i = 0; i < s.Seconds(1.9); i++)
        {
            // Reads before stepping, so the first entry is the state right after StartCurse. The
            // 1.9 seconds span two cycles.
            on.Add(curse.col!.Enabled);
            s.Host.Step();
        }
        Assert.True(on[0]);
        int cycleOn = on.Take(s.Seconds(0.95)).Count(x => x);
        // 0.2 seconds are 6 frames, and rounding to whole frames may add a seventh.
        Assert.InRange(cycleOn, 6, 7); // 0.2 s at 30 frames a second
        Assert.True(on[s.Seconds(0.95) + 1]); // the next cycle starts on again
    }

    [Fact]
    public void The_beam_hurts_the_first_monster_in_its_ray_and_nothing_behind_a_wall_or_past_its_end()
    {
        using var s = Scene();
        var hits = s.Hits();
        var line = GameObject.CreateTemplate("Beam Line");
        line.AddComponent<Engine.Effects.LineRenderer>();
        var (beam, end) = s.InFrame(() =>
        {
            var far = new GameObject("Far End", s.World.ActiveScene).Transform;
            far.Position = new Vector3(5, 0.9f, 6);
            var go = new GameObject("Beam", s.World.ActiveScene);
            // The object stays inactive until its fields are set, so the beam wakes with its line
            // prefab and far end in place.
            go.SetActive(false);
            go.Transform.Position = new Vector3(5, 0.9f, 0); // clear of the hero's own volumes
            var b = go.AddComponent<KVTMagicBeamStatic>();
            b.beamLineRendererPrefab = line;
            b.playerTransform = far;
            go.SetActive(true);
            return (b, far);
        });
        // The far end lies at z 6: a monster at z 8 is out of reach, and at z 4 it is hit.
        var mob = s.InFrame(() => s.Monster(new Vector3(5, 0, 8)));
        s.Host.Step(3);
        Assert.Empty(hits); // farther than the far end
        s.InFrame(() => mob.Transform.Position = new Vector3(5, 0, 4));
        s.Host.Step(3);
        Assert.NotEmpty(hits);
        Assert.All(hits, h => Assert.Equal(0, h.Value));
        // The wall at z 2 stands between the beam's start at z 0 and the monster at z 4.
        s.InFrame(() => s.Wall(new Vector3(5, 1, 2), new Vector3(2, 2, 0.5f)));
        s.Host.Step();
        // Drops the hits made until the wall took effect, so that the list holds only what comes
        // after.
        hits.Clear();
        s.Host.Step(3);
        Assert.Empty(hits);
        s.InFrame(() => beam.playerTransform = null);
        s.Host.Step(3); // no far end: idle, no fault
        Assert.Empty(hits);
        Assert.NotNull(end);
    }

    [Fact]
    public void A_fracture_pushes_its_pieces_away_from_the_ground_point_below_it()
    {
        using var s = Scene();
        var (root, piece) = s.InFrame(() =>
        {
            var go = new GameObject("Rock", s.World.ActiveScene);
            go.Transform.Position = new Vector3(0, 3, 0);
            var f = go.AddComponent<ActualFractureMe>();
            var p = new GameObject("Piece", s.World.ActiveScene);
            p.Transform.SetParent(go.Transform, worldPositionStays: false);
            p.Transform.LocalPosition = new Vector3(1, 0, 0);
            var body = p.AddComponent<Rigidbody>();
            // Gravity would bend the path and spoil the ratio checked below.
            body.UseGravity = false;
            f.Explode();
            return (go, body);
        });
        s.Host.Step();
        var v = piece.Velocity;
        Assert.True(v.X > 0 && v.Y > 0, $"pushed up and out from (0, 0, 0): {v}");
        // The piece sits at (1, 3, 0) and is pushed away from (0, 0, 0), the ground below the
        // rock, so its velocity rises 3 for each 1 it goes sideways.
        Assert.Equal(3f / 1f, v.Y / v.X, 0.01f);
        s.Host.RunSeconds(2.1);
        Assert.True(root.IsDestroyed);
    }
}
