/*
 * Exercises components one at a time: removal timers, a bomb, loot and pet movers, a monster shell
 * and a collectable diamond. Each test builds templates or bare objects inside InFrame, then steps
 * the host and compares state just before and just after the moment something should happen. Most
 * fixtures leave out the controller; the diamond test needs it because it pays into the record.
 * The timer and bomb tests also send one object through several lives, since a clone that is used
 * again must behave like a new one.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.Combat;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Hero;

namespace IdleHero.Game.Tests.Effects;

/// <summary>The pieces no flow of the fight reaches, each on a small fixture.</summary>
public class StandAloneComponentTests
{
    private static HeroScene Scene() => HeroScene.Create(controller: false);

    /// <summary>
    /// Pooled templates expect to be switched off and kept, the others to be destroyed.
    /// </summary>
    public static TheoryData<Type, bool, float, bool> Timers => new()
    {
        // component, pooled template, seconds, destroyed (else switched off)
        { typeof(AutoDisable), true, 0.5f, false },
        { typeof(EffectAutoDisable), true, 2f, false },
        { typeof(EffectAutoHide), false, 2f, true },
        { typeof(DestroyMeUtil), false, 1f, true },
        { typeof(FaceCamera_Late), false, 1f, true },
    };

    [Theory]
    [MemberData(nameof(Timers))]
    public void Removal_timers_end_their_object_after_their_delay(Type timer, bool pooled, float seconds, bool destroyed)
    {
        using var s = Scene();
        var template = GameObject.CreateTemplate("Timed");
        if (pooled) template.AddComponent<RecycleGameObject>();
        // The type is known only at run time, so the component is created by reflection and handed
        // over as an instance.
        template.AddComponent((Component)Activator.CreateInstance(timer)!);
        var go = s.InFrame(() => GameObjectUtil.Spawn(template, Vector3.Zero));
        // Brackets the deadline: for 0.5 seconds, 15 frames, it looks after 13, when the object
        // must still live, and after 16, when it must be gone.
        s.Host.Step(s.Seconds(seconds) - 2);
        Assert.True(go.ActiveSelf && !go.IsDestroyed);
        s.Host.Step(3);
        Assert.Equal(destroyed, go.IsDestroyed);
        // Holds for both endings, because a destroyed object and an inactive one each make the
        // condition false.
        Assert.False(go.ActiveSelf && !go.IsDestroyed);
    }

    [Fact]
    public void A_deactivate_timer_runs_again_at_every_use_of_a_pooled_object()
    {
        using var s = Scene();
        var template = GameObject.CreateTemplate("Timed");
        template.AddComponent<RecycleGameObject>();
        template.AddComponent<AutoDisable>();
        var go = s.InFrame(() => GameObjectUtil.Spawn(template, Vector3.Zero));
        s.Host.RunSeconds(0.6);
        var again = s.InFrame(() => GameObjectUtil.Spawn(template, Vector3.One));
        Assert.Same(go, again);
        // With a delay of 0.5 seconds the object must be on 0.3 seconds into its second use and
        // off at 0.6. A timer that started only with the object's first life would leave it on.
        s.Host.RunSeconds(0.3);
        Assert.True(again.ActiveSelf);
        s.Host.RunSeconds(0.3);
        Assert.False(again.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pooled_timer_made_ahead_or_destroyed_while_waiting_still_ends_its_next_use(bool destroyFirst)
    {
        using var s = Scene();
        var template = GameObject.CreateTemplate("Timed");
        template.AddComponent<RecycleGameObject>();
        template.AddComponent<AutoDisable>();
        // Builds a clone before anyone asks for it, so the timer must count from the spawn and not
        // from the making of the clone.
        s.World.KeepSpareClones(template, 1);
        var go = s.InFrame(() => GameObjectUtil.Spawn(template, Vector3.Zero));
        if (destroyFirst)
        {
            // Its last life ends in the middle of the wait; the freed clone then serves again.
            s.InFrame(() => s.World.Destroy(go));
            // Lets the destruction finish before the object is offered back as a spare.
            s.Host.Step();
            Assert.True(s.World.KeepAsSpare(template, go));
            go = s.InFrame(() => GameObjectUtil.Spawn(template, Vector3.One));
        }
        // Either way the last spawn gets its full half second: still on at 0.4, off at 0.6. A wait
        // left over from the earlier life must neither shorten nor block it.
        s.Host.RunSeconds(0.4);
        Assert.True(go.ActiveSelf && !go.IsDestroyed);
        s.Host.RunSeconds(0.2);
        Assert.False(go.ActiveSelf);
    }

    [Fact]
    public void A_time_bomb_bangs_a_second_and_a_half_after_it_wakes_in_every_life_of_its_clone()
    {
        using var s = Scene();
        var blast = GameObject.CreateTemplate("Blast");
        var bomb = GameObject.CreateTemplate("Bomb");
        bomb.ReuseFreedClones = true;
        bomb.AddComponent<SkillBombObj>().goBombExplosion = blast;
        GameObject? first = null;
        for (int life = 0; life < 2; life++)
        {
            var go = s.InFrame(() => GameObjectUtil.Spawn(bomb, new Vector3(life, 0, 0)));
            if (life == 0) first = go;
            else Assert.Same(first, go); // the freed clone made again
            s.Host.RunSeconds(1.4);
            Assert.False(go.IsDestroyed);
            // The blast template has no timer, so blasts pile up in the scene: before the bang
            // there are as many as earlier lives, and one more after it.
            Assert.Equal(life, s.World.ActiveScene!.RootObjects.Count(o => o.Name.StartsWith("Blast", StringComparison.Ordinal)));
            s.Host.RunSeconds(0.2);
            Assert.True(go.IsDestroyed);
            Assert.Equal(life + 1, s.World.ActiveScene!.RootObjects.Count(o => o.Name.StartsWith("Blast", StringComparison.Ordinal)));
            // Gives the destroyed bomb a frame to be freed, so that the next spawn can take the
            // same clone.
            s.Host.Step();
        }
    }

    [Fact]
    public void An_orb_waits_fifteen_frames_and_a_follower_waits_for_its_start()
    {
        using var s = Scene();
        var (orb, follower, target) = s.InFrame(() =>
        {
            var t = new GameObject("Target", s.World.ActiveScene).Transform;
            t.Position = new Vector3(50, 0, 0);
            var o = new GameObject("Orb", s.World.ActiveScene).AddComponent<DropLootFollowFoirOrb>();
            o.Target = t;
            var f = new GameObject("Loot", s.World.ActiveScene).AddComponent<DropLootFollow>();
            f.Target = t;
            return (o, f, t);
        });
        int still = 0;
        // Counts the step in which the orb first moves as well, so 15 waiting frames give 16. The
        // limit of 20 ends the loop if it never moves.
        for (int i = 0; i < 20 && orb.Transform.Position == Vector3.Zero; i++) { s.Host.Step(); still++; }
        Assert.Equal(16, still); // it moves first on its 16th frame
        s.Host.Step(10);
        // The follower has had its target for over 25 frames by now and must not move until
        // BeginFollowing is called.
        Assert.Equal(Vector3.Zero, follower.Transform.Position);
        s.InFrame(() => follower.BeginFollowing());
        s.Host.RunSeconds(0.5);
        Assert.True(follower.following);
        Assert.True(follower.Transform.Position.X > 0);
        Assert.NotNull(target);
    }

    [Fact]
    public void Loot_tumbles_one_degree_a_frame_from_a_random_start()
    {
        using var s = Scene();
        var spin = s.InFrame(() => new GameObject("Loot", s.World.ActiveScene).AddComponent<DropLootRotation>());
        var start = spin.angles;
        // Start angles are whole degrees from -180 to 179 on each axis.
        Assert.All(new[] { start.X, start.Y, start.Z }, a => Assert.InRange(a, -180, 179));
        Assert.Equal(MathF.Round(start.X), start.X);
        s.Host.Step(5);
        // The angles are added up without wrapping, so a start of 179 ends at 184.
        Assert.Equal(start + new Vector3(5), spin.angles);
    }

    [Fact]
    public void A_pet_heads_for_its_target_every_third_of_a_second()
    {
        using var s = Scene();
        // The agent needs walkable ground, and this region covers both places where the target
        // stands.
        s.World.Navigation().Mesh.Add(new NavRegion(-30, -30, 30, 30, 0));
        var (pet, target) = s.InFrame(() =>
        {
            var go = new GameObject("Pet", s.World.ActiveScene);
            go.AddComponent<NavMeshAgent>();
            var p = go.AddComponent<KVTPet>();
            var t = new GameObject("Owner", s.World.ActiveScene).Transform;
            t.Position = new Vector3(2, 0, 2);
            return (p, t);
        });
        s.InFrame(() => pet.LetsGo(target));
        // LetsGo puts the pet on its target at once; only later moves of the target are followed
        // by walking.
        Assert.Equal(new Vector3(2, 0, 2), pet.Transform.Position);
        s.InFrame(() => target.Position = new Vector3(10, 0, 0));
        // A little over a third of a second, so at least one new aim falls inside. The destination
        // is checked, not the position, as the pet is still on its way.
        s.Host.RunSeconds(0.4);
        Assert.Equal(new Vector3(10, 0, 0), pet.GetComponent<NavMeshAgent>()!.Destination);
    }

    [Fact]
    public void Planets_orbit_their_centre_at_130_degrees_a_second()
    {
        using var s = Scene();
        var planet = s.InFrame(() =>
        {
            var centre = new GameObject("Sun", s.World.ActiveScene);
            centre.Transform.Position = new Vector3(5, 0, 5);
            var p = new GameObject("Planet", s.World.ActiveScene);
            p.Transform.Position = new Vector3(7, 0, 5);
            centre.AddComponent<KVTPetAncientPlanet>().firePlanets = [p];
            return p;
        });
        // Thirty frames are one second. The planet starts 2 units along X from the centre, at
        // angle 0, so its final angle is the turn itself.
        s.Host.Step(30);
        var offset = planet.Transform.Position - new Vector3(5, 0, 5);
        Assert.Equal(2f, offset.Length(), 3);
        float turned = MathF.Atan2(-offset.Z, offset.X) * 180f / MathF.PI;
        // One frame turns 130 / 30 = 4.3 degrees, and the range allows about one frame more or
        // less. The absolute value accepts either direction.
        Assert.InRange(MathF.Abs(turned), 125f, 136f);
    }

    [Fact]
    public void A_monster_shell_carries_its_effect_and_ends_only_at_the_boundary()
    {
        using var s = Scene();
        var fx = GameObject.CreateTemplate("Shell Fx");
        var template = CombatFixtures.HitBoxTemplate<KvtProjectileControl>(0.3f);
        template.GetComponent<KvtProjectileControl>()!.projectile_fx_prefab = fx;
        var shell = s.InFrame(() => s.World.Instantiate(template, new Vector3(5, 0, 5), Quaternion.Identity));
        Assert.Equal("Shell Fx", shell.Transform.GetChild(0).Name);
        s.InFrame(() => shell.GetComponent<KvtProjectileControl>()!.SetMobDetails(1, 2, 3));
        Assert.Equal((1, 2, 3), shell.GetComponent<KvtProjectileControl>()!.MobDetails);
        // A monster at the very place of the shell must not end it; the wall put there next must.
        s.InFrame(() => s.Monster(new Vector3(5, 0, 5)));
        s.Host.Step(2);
        Assert.False(shell.IsDestroyed);
        s.InFrame(() => s.Wall(new Vector3(5, 1, 5), Vector3.One));
        s.Host.Step(2);
        Assert.True(shell.IsDestroyed);
    }

    [Fact]
    public void A_diamond_lands_flies_to_its_target_and_the_collector_pays_one_diamond()
    {
        using var s = HeroScene.Create(r => r.DIA = 10);
        s.Host.Step(2);
        var (diamond, icon) = s.InFrame(() =>
        {
            var ground = new GameObject("Ground Boundary", s.World.ActiveScene);
            ground.Transform.Position = new Vector3(0, -1, 0);
            // The top of the ground lies at -0.5, so a diamond of radius 0.1 that starts at 0
            // falls 0.4 before it lands.
            ground.AddComponent<BoxCollider2D>().Size = new Vector2(20, 1);
            var d = new GameObject("Diamond", s.World.ActiveScene) { Tag = "Diamond" };
            d.AddComponent<Rigidbody2D>();
            d.AddComponent<CircleCollider2D>().Radius = 0.1f;
            var gem = d.AddComponent<Diamond>();
            gem.target = new Vector3(3, 0, 0);
            var collector = new GameObject("Collector", s.World.ActiveScene);
            collector.Transform.Position = new Vector3(3, 0, 0);
            collector.AddComponent<CircleCollider2D>().Radius = 0.3f;
            var c = collector.AddComponent<CollectorDiamond>();
            c.goDoTarget = new GameObject("Icon", s.World.ActiveScene);
            return (gem, c.goDoTarget);
        });
        Assert.InRange(diamond.GetComponent<Rigidbody2D>()!.Velocity.X, -0.25f, 0.25f);
        // Landing is awaited first, since the flight to the target should follow it. The target is
        // the collector's own position, so arriving there means being collected.
        Assert.True(s.Host.RunUntil(() => diamond.landed, 3));
        Assert.True(s.Host.RunUntil(() => diamond.IsDestroyed, 3));
        Assert.Equal(11, s.Record.DIA);
        Assert.NotNull(icon);
    }
}
