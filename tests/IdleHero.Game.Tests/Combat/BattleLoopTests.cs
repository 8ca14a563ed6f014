/*
 * Checks the battle's timing and events through a simulated play scene. Stage.Start sets up a
 * stage from the record its setup action prepares. Tests that count ticks switch auto battle and
 * auto skills off and call the controller's step methods inside sim.InFrame; others let the
 * simulation run with RunUntil or RunSeconds. Results are read from the controller's fields,
 * labels and gauges and from events counted by kind. Flags such as QvConst.BossFightOn are static,
 * so they outlast a single test.
 */
using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.State;
using static IdleHero.Game.Combat.StageEventKind;

namespace IdleHero.Game.Tests.Combat;

/// <summary>The attack pace, skill cooldowns, automatic boss call and dungeon runs.</summary>
public class BattleLoopTests
{
    /// <summary>
    /// The 25 calls are numbered 0 to 24. An attack falls on tick 0 and then every 12 ticks; attack
    /// speed 300 halves that to 6. With no monster near there is no attack, yet the tick count
    /// still rises to 25.
    /// </summary>
    [Theory]
    [InlineData(0, true, new[] { 0, 12, 24 })]
    [InlineData(300, true, new[] { 0, 6, 12, 18, 24 })]
    [InlineData(0, false, new int[0])]
    public void BasicAttacksFallEveryAttackSpeedTicksWhileAMonsterIsNear(int attackSpeed, bool near, int[] expected)
    {
        using var sim = Stage.Start(1, Stage.Hunt(1, autoBattle: false, autoSkill: false));
        var ui = sim.Controller;
        var attacked = sim.InFrame(() =>
        {
            ui.Record.EQUIP_ATKSPD_IN_USE = attackSpeed;
            ui.battleTickCount = 4;
            ui.attackTickCount = 0;
            ui.mobAround = near;
            var ticks = new List<int>();
            var hero = ui.heroAnimator!;
            // The trigger is cleared before the first step and after each, so a set trigger
            // belongs to the step just made.
            hero.ResetTrigger(QvConst.AnimAttack);
            for (int t = 0; t < 25; t++)
            {
                ui.AttackStep();
                if (hero.IsTriggerSet(QvConst.AnimAttack)) ticks.Add(t);
                hero.ResetTrigger(QvConst.AnimAttack);
            }
            return ticks;
        });
        Assert.Equal(expected, attacked);
        Assert.Equal(25, ui.attackTickCount);
    }

    [Theory]
    [InlineData(0, 120)]
    [InlineData(1, 200)]
    [InlineData(2, 340)]
    [InlineData(3, 40)]
    [InlineData(4, 140)]
    [InlineData(5, 260)]
    public void ASkillSlotIsReadyAgainAfterExactlyItsCooldownInTicks(int slot, int ticks)
    {
        using var sim = Stage.Start(1, Stage.Hunt(1, autoBattle: false, autoSkill: false));
        var ui = sim.Controller;
        sim.InFrame(() =>
        {
            // TickGaugesAndCooldowns also runs the boss time, so the flag is cleared to keep a
            // boss fight out of the count.
            QvConst.BossFightOn = false;
            ui.cooldownTickCount = 0;
            Assert.True(ui.ResetSkillCoolAndCheckThings(slot));
            Assert.False(ui.ResetSkillCoolAndCheckThings(slot));
            Assert.Equal(QvConst.SkillCooldowns[slot].ToString(), ui.lblSkillCooltime[slot]!.Text);
            Assert.Equal(0f, ui.sprSkillCooltime[slot]!.FillAmount);
            // Runs ticks - 1 times, 119 for slot 0: one short of ready, so both an early and a
            // late end fail.
            for (int i = 1; i < ticks; i++) ui.TickGaugesAndCooldowns();
            Assert.False(ui.SkillCoolCheck(slot));
            Assert.True(ui.sprSkillCooltime[slot]!.FillAmount < 1f);
            ui.TickGaugesAndCooldowns();
            Assert.True(ui.SkillCoolCheck(slot));
            Assert.Equal(1f, ui.sprSkillCooltime[slot]!.FillAmount);
        });
    }

    /// <summary>
    /// After 399 ticks the gauge holds one last step, which makes a step 1/400; the next tick uses
    /// it up and raises the one Retreat.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void TheBossTimeRunsOutOnExactlyTheFourHundredthTick(int stage)
    {
        using var sim = Stage.Start(stage, Stage.Hunt(stage, autoBattle: false, autoSkill: false));
        var ui = sim.Controller;
        var (retreatsBefore, fillBefore, retreatsAfter) = sim.InFrame(() =>
        {
            QvConst.BossFightOn = true;
            ui.bossTimeTicks = 0;
            ui.sprBossTime!.FillAmount = 1f;
            for (int i = 0; i < 399; i++) ui.TickGaugesAndCooldowns();
            int before = sim.Count(Retreat);
            float fill = ui.sprBossTime.FillAmount;
            ui.TickGaugesAndCooldowns();
            return (before, fill, sim.Count(Retreat));
        });
        Assert.Equal(0, retreatsBefore);
        Assert.Equal(ScenePlayUI.BossTimeStep, fillBefore, 1e-5f);
        Assert.Equal(1, retreatsAfter);
    }

    /// <summary>
    /// Sampled at 21, 42, 63, 84 and 105 ticks, the label reads 5 down to 1. The slot's cooldown of
    /// 120 ticks is over before the last sample at 126, which finds the label empty.
    /// </summary>
    [Fact]
    public void TheCountdownLabelStepsDownEveryTwentyFirstTick()
    {
        using var sim = Stage.Start(1, Stage.Hunt(1, autoBattle: false, autoSkill: false));
        var ui = sim.Controller;
        var labels = sim.InFrame(() =>
        {
            ui.cooldownTickCount = 0;
            ui.ResetSkillCoolAndCheckThings(0);
            var seen = new List<string> { ui.lblSkillCooltime[0]!.Text };
            for (int step = 0; step < 6; step++)
            {
                for (int i = 0; i < 21; i++) ui.TickGaugesAndCooldowns();
                seen.Add(ui.lblSkillCooltime[0]!.Text);
            }
            return seen;
        });
        Assert.Equal(["6", "5", "4", "3", "2", "1", ""], labels);
    }

    [Fact]
    public void SwitchingAutoBattleOnWithAFullGaugeCallsTheBossByTheKillCount()
    {
        using var sim = Stage.Start(7, Stage.Hunt(7, attack: 3000, autoBattle: false));
        Assert.True(sim.RunUntil(() => sim.Record.BOSS_GAUGE_COUNT >= 7, 120));
        Assert.Equal(0, sim.Count(BossAppear));
        var ui = sim.Controller;
        // The gauge is set just short of full, so the boss must come from the count of 7 and not
        // from what the gauge shows.
        sim.InFrame(() => { ui.sprBossGauge!.FillAmount = 0.99f; ui.AutoBattleToggle(); });
        Assert.Equal(1, sim.Count(BossAppear));
        Assert.True(QvConst.BossFightOn);
        Assert.True(ui.spawnBlocked);
    }

    [Fact]
    public void AGoldDungeonRunSpawnsTwentyNineThenThirtyAndClearsOnTheTwentySixthKill()
    {
        using var sim = Stage.Start(8, r =>
        {
            // Hunt's settings go in first, so that the dungeon values set after it stand.
            Stage.Hunt(3, autoSkill: false)(r);
            r.CURRENT_MODE = 1;
            r.GOLD_DUN_CURRENT_STAGE = 1;
            QvConst.DungeonJustEntered = true;
        });
        var ui = sim.Controller;
        sim.RunSeconds(7);
        Assert.Equal(29, sim.Count(Spawn));
        Assert.InRange(ui.sprDungeonTimeGauge!.FillAmount, 1f - 141 * ScenePlayUI.DungeonTimeStep, 1f - 135 * ScenePlayUI.DungeonTimeStep);
        Assert.True(ui.goDungeonTimeGaugeFrame!.ActiveSelf);
        Assert.False(ui.goBossGaugeFrame!.ActiveSelf);

        int killedSoFar = sim.Count(Kill);
        Assert.Equal(29, ui.dicEnemies.Count + killedSoFar);
        // Marks the surplus monsters so that 26 kills remain possible: with 2 killed and 27 alive,
        // 24 are left to hunt and 3 set aside. A clear that needed more kills would run out of
        // time below.
        foreach (var unit in ui.dicEnemies.Values.Skip(26 - killedSoFar)) unit.despawnPending = true;
        sim.InFrame(() => ui.Record.UpgAtkLv[0] = 3000);
        Assert.True(sim.RunUntil(() => sim.Count(Clear) == 1, 60));
        Assert.Equal(26, sim.Trace.TakeWhile(e => e.Kind != Clear).Count(e => e.Kind == Kill));
        Assert.Equal(2, sim.Record.GOLD_DUN_CURRENT_STAGE);
        Assert.Equal(2, sim.Record.GOLD_DUN_HIGHEST_STAGE);

        // The next run begins without further input.
        int spawnsBefore = sim.Count(Spawn);
        sim.RunSeconds(8);
        Assert.Equal(30, sim.Count(Spawn) - spawnsBefore);
        Assert.True(ui.sprDungeonTimeGauge.FillAmount < 0.8f);
    }

    /// <summary>
    /// A usedSlot of -1 means that no skill fired, so all six slots stay ready. Button names count
    /// from 1, so Skill Frame 2 is slot 1.
    /// </summary>
    [Theory]
    [InlineData("Sprite Skill Frame 2", false, 1, 0)]
    [InlineData("Sprite Passive Frame 2", false, -1, 1)]
    [InlineData("Sprite Passive Frame 2", true, -1, 0)]
    [InlineData("Sprite Skill Auto", false, -1, 0)]
    public void SkillButtonsFireTheirSlotAndLockedPassivesRefuse(string button, bool unlocked, int usedSlot, int refusals)
    {
        using var sim = Stage.Start(1, r =>
        {
            Stage.Hunt(1, autoBattle: false, autoSkill: false)(r);
            r.PASSIVE_SKILL_UNLOCKED = [unlocked, unlocked, unlocked];
        });
        sim.RunSeconds(0.3);
        var ui = sim.Controller;
        var sfx = sim.World.FindObjectOfType<IdleHero.Game.Menus.ScenePlaySFX>()!;
        var (ready, voices) = sim.InFrame(() =>
        {
            var skill = sim.World.FindObjectsOfType<ScenePlaySkillBasic>().First();
            string own = skill.Name;
            // OnClick goes by the object's name, so one button poses as the one under test and
            // then gets its own name back.
            skill.Name = button;
            skill.OnClick();
            skill.Name = own;
            return (Enumerable.Range(0, 6).Select(ui.SkillCoolCheck).ToArray(), sfx.audioSrcDefault!.VoiceCount);
        });
        Assert.Equal(Enumerable.Range(0, 6).Select(i => i != usedSlot), ready);
        // A skill that fires plays its own sound; the rest are refusals.
        Assert.Equal(refusals, voices - (usedSlot >= 0 ? 1 : 0));
        // A refusal shows its text as well as sounding; a button that fires or does nothing must
        // not.
        Assert.Equal(refusals > 0, sim.Shown(QvConst.GetText(1)));
    }
}
