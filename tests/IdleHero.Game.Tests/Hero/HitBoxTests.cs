/*
 * Checks what skill volumes and projectiles do to the things they touch: the kind and damage a
 * monster receives, and whether the object ends on the monster, at a wall, or stays. Each test
 * builds its own scene and takes the hit list from Hits() before anything can touch. It then makes
 * or moves objects inside InFrame and steps the host so that contacts are reported. The table test
 * runs one type per row, while the others follow re-entry, a tagged object that is no monster, and
 * a flight through several monsters.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.Combat;

namespace IdleHero.Game.Tests.Hero;

public class HitBoxTests
{
    // Skill levels that give every active slot a multiplier of its own, so a wrong kind shows in the damage.
    private static HeroScene Scene() => HeroScene.Create(r => r.UpgSkillLv = [10, 20, 30, 0, 0], controller: false);

    /// <summary>
    /// Columns are the type, the kind its hit reports, whether the damage is doubled, and whether
    /// it ends on an enemy or at a boundary. Kind and doubling are separate: SkillWhirlwind and
    /// SkillDash both report kind 1, but only the dash row expects the doubled amount.
    /// </summary>
    public static TheoryData<Type, int, bool, bool, bool> Table => new()
    {
        { typeof(SkillSlash), 0, false, false, false },
        { typeof(Skill1_ZMR), 1, false, false, false },
        { typeof(Skill2_ZMR), 2, false, false, false },
        { typeof(Skill3_ZMR), 3, false, false, false },
        { typeof(Skill6_ZMR), 3, true, false, false },
        { typeof(SkillAncientFireball), 1, false, false, false },
        { typeof(SkillHellKid), 1, false, false, false },
        { typeof(SkillWhirlwind), 1, false, false, false },
        { typeof(SkillDash), 1, true, false, false },
        { typeof(SkillThunder), 3, false, false, false },
        { typeof(SkillRoar), 4, false, false, false },
        { typeof(SkillLand), 5, false, false, false },
        { typeof(SkillBombExplosion), 3, false, false, false },
        { typeof(SkillDeathKnightRainDmg), 2, false, false, false },
        { typeof(SkillAreaLightningDmg), 2, true, true, false },
        { typeof(LightningStrikeTall), 0, false, true, false },
        { typeof(ZMRProj1), 1, false, false, true },
        { typeof(ZMRProj2), 2, false, false, true },
        { typeof(KvtProjAxe), 0, false, true, true },
        { typeof(KvtProjBisu), 0, false, true, true },
        { typeof(KvtProjAxeKing), 0, false, false, true },
        { typeof(KvtProjBisuPro), 3, false, false, true },
        { typeof(KvtProjDarkKnight), 4, false, false, true },
        { typeof(KvtProjDagger), 0, false, false, true },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_hit_box_deals_its_kind_and_ends_where_it_should(Type type, int kind, bool doubled, bool endsOnEnemy, bool endsOnBoundary)
    {
        using var s = Scene();
        var hits = s.Hits();
        s.InFrame(() => s.Monster(new Vector3(10, 0, 0)));
        var template = CombatFixtures.HitBoxTemplate(type);
        var box = s.InFrame(() => s.World.Instantiate(template, new Vector3(10, 0, 0), Quaternion.Identity));
        s.Host.Step(2);

        // Single fails on no hit as well as on a second one, so two steps of overlap must give
        // exactly one.
        var hit = Assert.Single(hits);
        Assert.Equal(kind, hit.Value);
        Assert.Equal(s.PlainDamage(kind, doubled), hit.Amount);
        // A box may end by being destroyed or by being switched off, and either counts.
        Assert.Equal(endsOnEnemy, box.IsDestroyed || !box.ActiveInHierarchy);

        if (endsOnEnemy)
            return;
        // The box is carried 20 units from the monster before the wall goes up around it, so
        // whatever ends it now is the wall. A box that ended on the monster has already returned,
        // which leaves the boundary flag to those that outlive it.
        s.InFrame(() => box.Transform.Position = new Vector3(-10, 0, 0));
        s.InFrame(() => s.Wall(new Vector3(-10, 1, 0), new Vector3(1, 2, 1)));
        s.Host.Step(2);
        Assert.Equal(endsOnBoundary, box.IsDestroyed || !box.ActiveInHierarchy);
    }

    [Fact]
    public void A_monster_is_hit_once_per_entry_into_a_volume()
    {
        using var s = Scene();
        var hits = s.Hits();
        var enemy = s.InFrame(() => s.Monster(new Vector3(5, 0, 0)));
        var box = s.InFrame(() => s.World.Instantiate(CombatFixtures.HitBoxTemplate<SkillSlash>(), new Vector3(5, 0, 0), Quaternion.Identity));
        s.Host.Step(10);
        Assert.Single(hits); // staying inside is one entry
        // Four units aside takes the monster out of the volume, and the steps before it returns
        // let the exit register; without them the return would not be a new entry.
        s.InFrame(() => enemy.Transform.Position = new Vector3(9, 0, 0));
        s.Host.Step(2);
        s.InFrame(() => enemy.Transform.Position = new Vector3(5, 0, 0));
        s.Host.Step(2);
        Assert.Equal(2, hits.Count);
        Assert.True(box.ActiveInHierarchy);
    }

    /// <summary>
    /// Ending goes by the tag and damage by the monster component, so an object with only the tag
    /// stops the axe yet adds no hit.
    /// </summary>
    [Fact]
    public void Tagged_objects_without_a_monster_take_nothing_but_still_end_a_stopping_projectile()
    {
        using var s = Scene();
        var hits = s.Hits();
        s.InFrame(() =>
        {
            var dummy = new GameObject("dummy", s.World.ActiveScene) { Tag = Game.State.QvConst.TagEnemy };
            dummy.AddComponent<SphereCollider>().Center = new Vector3(0, 0.9f, 0);
        });
        var axe = s.InFrame(() => s.World.Instantiate(CombatFixtures.HitBoxTemplate<KvtProjAxe>(), Vector3.Zero, Quaternion.Identity));
        s.Host.Step(2);
        Assert.Empty(hits);
        Assert.True(axe.IsDestroyed);
    }

    [Fact]
    public void A_piercing_axe_hits_three_monsters_once_each_and_ends_at_the_boundary()
    {
        using var s = Scene();
        var hits = s.Hits();
        s.InFrame(() =>
        {
            // Monsters stand at z = 3, 5 and 7, with the wall beyond them at z = 12.
            for (int i = 0; i < 3; i++) s.Monster(new Vector3(0, 0, 3 + 2 * i), $"enemy_00{i}");
            s.Wall(new Vector3(0, 1, 12), new Vector3(8, 2, 1));
        });
        var template = CombatFixtures.HitBoxTemplate<ZMRProj2>(0.3f);
        // The body is added to the template so the copy carries it, and gravity is off so the axe
        // keeps its height along the row.
        template.AddComponent<Rigidbody>().UseGravity = false;
        var axe = s.InFrame(() =>
        {
            var go = s.World.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            go.GetComponent<Rigidbody>()!.Velocity = new Vector3(0, 0, 8);
            return go;
        });
        // At 8 units a second, 1.2 s covers about 9.6 units, past the last monster at 7. The
        // further 0.5 s brings it to about 13.6, beyond the wall.
        s.Host.RunSeconds(1.2);
        Assert.Equal(["enemy_000", "enemy_001", "enemy_002"], hits.Select(h => h.Subject));
        Assert.All(hits, h => Assert.Equal(2, h.Value));
        Assert.False(axe.IsDestroyed); // still short of the wall
        s.Host.RunSeconds(0.5);
        Assert.True(axe.IsDestroyed);
    }
}
