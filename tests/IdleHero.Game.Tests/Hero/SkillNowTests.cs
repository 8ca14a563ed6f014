/*
 * Checks what each hero action sets off: animator state, effects, sounds, quest progress, camera
 * stress and dash. Actions go through SkillNow(k) with k from 0 to 7, while the two throw tests
 * call CastProjectile directly to look at the axes alone. Effects are counted by name among the
 * live objects, so the counts are taken before the effects can expire. Velocities, in contrast,
 * are read only after one more step.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Effects;
using IdleHero.Game.Combat;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.Hero;

public class SkillNowTests
{
    /// <summary>
    /// An effect entry is a name with an optional " x" and count: "Axe Cross x4" means four live
    /// objects, "Roar 1" means one. Only actions 1 to 3 advance the skill-use quest.
    /// </summary>
    public static TheoryData<int, string, string[], string[], int> Skills => new()
    {
        // k, state the animator plays, effects out (name x count), sounds, skill-use quest steps
        { 0, "Attack", ["Slash 1"], [], 0 },
        { 1, "Skill1", ["Roar 1", "Axe Cross x4"], ["SKILL1"], 1 },
        { 2, "Skill2", ["Roar 2", "Axe Fan x5"], ["SKILL2"], 1 },
        { 3, "Skill3", ["Roar 3", "Time Bomb"], ["SKILL3"], 1 },
        { 4, "Dash", ["Dash Streak"], ["SKILL4"], 0 },
        { 5, "Gangnam", ["Area Lightning"], [], 0 },
        { 6, "HipHop", ["Meteor"], ["SKILL6"], 0 },
        { 7, "Run", [], [], 0 },
    };

    /// <summary>
    /// Each name here is counted in every row, with zero expected where the row leaves it out, so a
    /// stray effect fails as well as a missing one. A new effect must be added here to be counted
    /// at all.
    /// </summary>
    private static readonly string[] EffectNames =
        ["Slash 1", "Slash 2", "Slash 3", "Roar 1", "Roar 2", "Roar 3", "Axe Cross", "Axe Fan", "Time Bomb", "Dash Streak", "Area Lightning", "Meteor"];

    [Theory]
    [MemberData(nameof(Skills))]
    public void A_skill_plays_its_animation_effects_and_sounds_and_counts_its_use(int k, string state, string[] effects, string[] sounds, int quest)
    {
        using var s = HeroScene.Create();
        s.Host.Step(2);
        // Progress is compared as a difference and the start-up sounds are cleared, so only this
        // action counts.
        int questBefore = s.Record.QUEST_REPEAT_PROG[3];
        s.Audio.Played.Clear();
        s.InFrame(() => s.Ui.SkillNow(k));

        Assert.Equal(state, s.Ui.heroAnimator!.CurrentState);
        // "Axe Fan x5" splits into "Axe Fan" and "5"; a name without " x" gives a single part and
        // counts as 1.
        var expected = effects.Select(e => e.Split(" x")).ToDictionary(p => p[0], p => p.Length > 1 ? int.Parse(p[1]) : 1);
        foreach (var name in EffectNames)
            Assert.True(s.Live(name).Count == expected.GetValueOrDefault(name), $"{name}: {s.Live(name).Count}");
        Assert.Equal(sounds, s.Audio.Played);
        Assert.Equal(quest, s.Record.QUEST_REPEAT_PROG[3] - questBefore);
        Assert.Equal(k == 3 ? 0.5f : 0f, s.Ui.stressReceiver!.Stress, 0.05f);
        Assert.Equal(k == 4, s.Ui.playerMovement!.dashing);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void During_a_boss_fight_every_action_pulls_the_hero_to_the_boss(int k)
    {
        using var s = HeroScene.Create();
        s.Host.Step(2);
        s.InFrame(() =>
        {
            // The walkable region spans -20 to 20 on both axes and so holds the boss at (3, 0, 4),
            // which lets the destination equal its position exactly. Agent, boss and flag must all
            // be in place before the action.
            s.World.Navigation().Mesh.Add(new NavRegion(-20, -20, 20, 20, 0));
            s.Ui.playerAgent = s.Hero.AddComponent<NavMeshAgent>();
            s.Ui.enemyBoss = new GameObject("boss_00100000001", s.World.ActiveScene);
            s.Ui.enemyBoss.Transform.Position = new Vector3(3, 0, 4);
            QvConst.BossFightOn = true;
        });
        s.InFrame(() => s.Ui.SkillNow(k));
        Assert.Equal(new Vector3(3, 0, 4), s.Ui.playerAgent!.Destination);
    }

    /// <summary>
    /// The place in the cycle carries over between calls: four attacks give slashes 1, 2, 3 and 1
    /// again, hence two of the first.
    /// </summary>
    [Fact]
    public void Basic_attacks_cycle_through_the_three_slashes()
    {
        using var s = HeroScene.Create();
        s.Host.Step(2);
        for (int i = 0; i < 4; i++)
            s.InFrame(() => s.Ui.SkillNow(0));
        Assert.Equal(2, s.Live("Slash 1").Count);
        Assert.Single(s.Live("Slash 2"));
        Assert.Single(s.Live("Slash 3"));
    }

    [Theory]
    [InlineData(299, 5)]
    [InlineData(300, 7)]
    public void The_fan_throw_has_five_axes_below_level_300_and_seven_from_it(int level, int axes)
    {
        using var s = HeroScene.Create(r => r.LV = level);
        s.Host.Step(2);
        s.InFrame(() => s.Jyn.CastProjectile(1));
        var thrown = s.Live("Axe Fan");
        Assert.Equal(axes, thrown.Count);
        // As many different headings as axes, rounded to whole degrees, proves a spread; axes
        // thrown along one line would count as one.
        Assert.Equal(axes, thrown.Select(a => MathF.Round(a.Transform.EulerAngles.Y)).Distinct().Count());
        // Checked before the next step, while the axes still stand at their common starting point.
        Assert.All(thrown, a => Assert.Equal(s.Hero.Transform.Position + s.Jyn.axeSpawnOffset, a.Transform.Position));
        s.Host.Step();
        // 300 * 0.02 is a speed of 6 units a second, the same for each axe whatever its heading.
        Assert.All(thrown, a => Assert.Equal(300f * 0.02f, a.GetComponent<Rigidbody>()!.Velocity.Length(), 0.01f));
    }

    [Fact]
    public void The_cross_throw_flies_forward_right_left_and_back()
    {
        using var s = HeroScene.Create();
        s.Host.Step(2);
        s.InFrame(() => s.Jyn.CastProjectile(0));
        s.Host.Step();
        var dirs = s.Live("Axe Cross").Select(a => Vector3.Normalize(a.GetComponent<Rigidbody>()!.Velocity)).ToList();
        var hero = s.Hero.Transform;
        Assert.Equal(4, dirs.Count);
        // With exactly four axes and four different directions to find, each direction must belong
        // to one axe. They are taken from the hero's own axes, so the test holds whichever way the
        // hero faces.
        foreach (var want in new[] { hero.Forward, hero.Right, -hero.Right, -hero.Forward })
            Assert.Contains(dirs, d => Vector3.Distance(d, want) < 1e-3f);
    }
}
