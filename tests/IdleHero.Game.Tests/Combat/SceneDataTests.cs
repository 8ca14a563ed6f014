/*
 * Checks that the data built in code for monsters and the play scene has the parts the stage loop
 * reads. The template test loads each kind by its formatted name and inspects the template without
 * spawning it. The others start a stage, let it run briefly so the scene is set up, and then look
 * at the controller's references or search the world for objects. The axe test goes further and
 * casts projectiles to see the level boundary end them.
 */
using IdleHero.Engine;
using IdleHero.Engine.Animation;
using IdleHero.Engine.Rendering;
using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.Combat;

/// <summary>The scene data the stage loop relies on: monster templates, themes and the play scene's references.</summary>
public class SceneDataTests
{
    /// <summary>
    /// The format pads the kind to three digits, so kind 2 of the first set is
    /// MobNormal/Normal_002. The counts come from MonsterTemplates, so a new kind is covered once
    /// its constant is raised.
    /// </summary>
    public static TheoryData<string, int> TemplateSets => new()
    {
        { "MobNormal/Normal_{0:000}", MonsterTemplates.NormalKinds },
        { "MobEpic/Epic_{0:000}", MonsterTemplates.EpicKinds },
        { "MobBoss/Boss_{0:000}", MonsterTemplates.BossKinds },
    };

    [Theory]
    [MemberData(nameof(TemplateSets))]
    public void EveryMonsterKindHasAPlainTemplateWithWhatTheFightNeeds(string format, int kinds)
    {
        // The name after the last kind must load nothing. This ties the constant to the real
        // number of templates: an added template with an unchanged constant fails here.
        Assert.Null(TemplateResources.Load(string.Format(format, kinds + 1)));
        var looks = new HashSet<(Color, PrimitiveShape)>();
        for (int kind = 1; kind <= kinds; kind++)
        {
            var t = TemplateResources.Load(string.Format(format, kind));
            Assert.NotNull(t);
            Assert.Equal(QvConst.TagEnemy, t.Tag);
            // Monster templates carry no RecycleGameObject, the component that marks an object for
            // pooling, so a removed monster is expected to be destroyed and not reused.
            Assert.Null(t.GetComponent<RecycleGameObject>());
            var enemy = t.GetComponent<KvtEnemyControl>();
            Assert.NotNull(enemy);
            Assert.NotNull(enemy.HudHPBar);
            Assert.NotNull(t.GetComponent<NavMeshAgent>());
            Assert.NotNull(t.GetComponent<CharacterController>());
            Assert.NotNull(t.GetComponentInChildren<Animator>());
            // First throws when no renderer is called BodyShape, so a template without a body
            // fails too.
            var body = t.GetComponentsInChildren<ShapeRenderer>().First(r => r.Name == "BodyShape");
            looks.Add((body.Color, body.Shape));
        }
        // The set drops repeated pairs, so two kinds sharing both colour and shape would leave it
        // smaller than kinds. Sharing one of the two is allowed.
        Assert.Equal(kinds, looks.Count);
    }

    [Fact]
    public void ThePlaySceneBindsEveryReferenceTheStageLoopReads()
    {
        using var sim = Stage.Start(1, Stage.Hunt(1));
        sim.RunSeconds(0.2);
        var ui = sim.Controller;
        Assert.True(ui.themes.Length >= 9);
        Assert.All(new object?[]
        {
            ui.qvkCommon, ui.dungeon, ui.dungeonItems, ui.player, ui.playerTransform, ui.playerMovement, ui.enemyPool,
            ui.outlineShader, ui.stressReceiver, ui.goBossGaugeFrame, ui.sprBossGauge, ui.lblBossGauge, ui.goBossReadyFX,
            ui.sprBossTime, ui.goBossHPFrame, ui.sprBossHPBase, ui.sprBossHPTop, ui.goDungeonTimeGaugeFrame,
            ui.sprDungeonTimeGauge, ui.psFullscreenFire, ui.lblUserBattlePower, ui.goTextItem, ui.uigridTextItem,
            ui.panelAskReview, ui.panelLoadingDungeon, ui.sprAutoBattleCheck, ui.sprAutoSkillCheck,
        }, Assert.NotNull);
        Assert.All(ui.sprSkillCooltime, Assert.NotNull);
        Assert.All(ui.lblSkillCooltime, Assert.NotNull);
        Assert.All(ui.goSkillPassiveLock, Assert.NotNull);
        Assert.Equal(QvConst.TagPlayer, ui.player!.Tag);
        // The melee sensor is matched by object name as well as type, so the hero may carry other
        // EnemyMelee components under different names. The detect and move sensors must be single
        // by type.
        Assert.Single(ui.player.GetComponentsInChildren<EnemyMelee>(), m => m.Name == QvConst.NameEnemyMelee);
        Assert.Single(ui.player.GetComponentsInChildren<EnemyDetect>());
        Assert.Single(ui.player.GetComponentsInChildren<EnemyMoveTrigger>());
        // This compares order as well as content, so the buttons must be found in the order of
        // SkillButtonNames.
        Assert.Equal(PlayScene.SkillButtonNames, sim.World.FindObjectsOfType<ScenePlaySkillBasic>().Select(s => s.Name));
    }

    [Fact]
    public void TheBattlePowerHasOneLabelAndTheControllerWritesIt()
    {
        using var sim = Stage.Start(1, Stage.Hunt(1));
        sim.RunSeconds(0.2);
        var labels = sim.World.FindObjectsOfType<IdleHero.Engine.UI.UiLabel>(true).Where(l => l.Name.Contains("BattlePower")).ToList();
        // A second label with such a name would fail here; the controller holds a reference to one
        // label and writes its text there.
        var label = Assert.Single(labels);
        Assert.Same(sim.Controller.lblUserBattlePower, label);
        Assert.NotEqual("", label.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ThrownAxesEndAtTheLevelBoundaryBeforeTheirSafetyLife(int kind)
    {
        using var sim = Stage.Start(1, Stage.Hunt(1, autoBattle: false, autoSkill: false));
        sim.RunSeconds(0.5);
        var bounds = sim.World.FindObjectsOfType<BoxCollider>().Where(c => c.GameObject.Name == "Level Boundary").ToList();
        Assert.Equal(4, bounds.Count);
        Assert.All(bounds, b => Assert.Equal(QvConst.TagAnotherWorld, b.GameObject.Tag));

        var fx = sim.World.FindObjectOfType<JYN>()!;
        var template = fx.goFX_Axe[kind];
        var thrown = sim.InFrame(() =>
        {
            fx.CastProjectile(kind);
            // The cast axes are picked out by the template's name in the same frame, before any
            // can end. Kind 0 throws four and kind 1 five.
            return sim.World.FindObjectsOfType<SkillProjectile>().Where(p => p.GameObject.Name.StartsWith(template.Name)).Select(p => p.GameObject).ToList();
        });
        Assert.Equal(kind == 0 ? 4 : 5, thrown.Count);
        // The check comes half a second before the safety life runs out, so an axe that is gone by
        // now was ended by something else.
        sim.RunSeconds(SkillProjectile.SafetyLifetime - 0.5);
        // Inactive or destroyed both count as ended, which covers axes that return to a pool.
        Assert.All(thrown, a => Assert.False(a.ActiveInHierarchy && !a.IsDestroyed));
    }
}
