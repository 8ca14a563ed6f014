/*
 * Counts fight time and skill slots in whole ticks and turns them into gauge fills.
 * TickGaugesAndCooldowns runs the time gauge of the current mode and lowers cooldownTicksLeft;
 * ResetSkillCoolAndCheckThings starts such a count and SkillCoolCheck calls a slot ready when it
 * is used up. BuildCooldownFillSteps has to run before the cooldown fills mean anything, since the
 * tick multiplies by its steps. The auto toggles write the shared record and redraw their
 * checkboxes.
 */
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>The 50 ms tick (dungeon time, boss time, skill cooldowns), skill slots and the auto toggles.</summary>
public sealed partial class ScenePlayUI
{
    /// <summary>50 ms ticks the boss time has run in this run; the fill is derived from it, so the time
    /// runs out on exactly the 400th tick (20 s) instead of wherever float steps happen to land.</summary>
    public int bossTimeTicks;

    public const int BossTimeTicks = 400;
    /// <summary>
    /// Must stay 1 / BossTimeTicks, so that 400 steps of 0.0025 empty the gauge just as the time
    /// runs out.
    /// </summary>
    public const float BossTimeStep = 0.0025f;
    /// <summary>
    /// A full gauge of 1 lasts about 1200 of these steps, or 60 s at 50 ms a tick.
    /// </summary>
    public const float DungeonTimeStep = 0.000833f;

    public void TickGaugesAndCooldowns()
    {
        var r = Record;
        if (r.CURRENT_MODE is 1 or 2)
        {
            if (sprDungeonTimeGauge is not null) sprDungeonTimeGauge.FillAmount -= DungeonTimeStep;
        }
        else if (r.CURRENT_MODE == 0 && QvConst.BossFightOn)
        {
            bossTimeTicks++;
            if (sprBossTime is not null) sprBossTime.FillAmount = 1f - bossTimeTicks * BossTimeStep;
            if (bossTimeTicks >= BossTimeTicks)
                RetreatOnBossTimeOut();
        }
        for (int i = 0; i < cooldownTicksLeft.Length; i++)
        {
            if (cooldownTicksLeft[i] > 0) cooldownTicksLeft[i]--;
            // A finished slot gets exactly 1, whatever float rounding would give. A 5 s skill
            // starts with 100 ticks and a step of 0.01, so with 75 left the fill is 1 - 0.75 =
            // 0.25.
            if (i < sprSkillCooltime.Length && sprSkillCooltime[i] is { } s)
                s.FillAmount = cooldownTicksLeft[i] == 0 ? 1f : 1f - cooldownTicksLeft[i] * cooldownFillSteps[i];
        }
        int c = cooldownTickCount++;
        if (c == 20)
        {
            cooldownTickCount = 0;
            for (int i = 0; i < lblSkillCooltime.Length && i < QvConst.SkillCooldownLeft.Length; i++)
            {
                // These seconds only feed the label, which goes blank after 1 instead of showing
                // 0; readiness is judged by cooldownTicksLeft.
                int old = QvConst.SkillCooldownLeft[i];
                QvConst.SkillCooldownLeft[i] = old - 1;
                if (lblSkillCooltime[i] is { } l)
                    l.Text = old < 2 ? "" : (old - 1).ToString();
            }
        }
    }

    /// <summary>Uses a ready slot: its cooldown starts and its label shows the seconds.</summary>
    public bool ResetSkillCoolAndCheckThings(int slot)
    {
        if (!SkillCoolCheck(slot))
            return false;
        int seconds = QvConst.SkillCooldowns[slot];
        cooldownTicksLeft[slot] = seconds * 20;
        if (slot < sprSkillCooltime.Length && sprSkillCooltime[slot] is { } s) s.FillAmount = 0f;
        QvConst.SkillCooldownLeft[slot] = seconds;
        if (slot < lblSkillCooltime.Length && lblSkillCooltime[slot] is { } l) l.Text = seconds.ToString();
        return true;
    }

    /// <summary>
    /// The unsigned compare also turns away negative slots: -1 becomes a huge number, so an unknown
    /// slot is simply never ready.
    /// </summary>
    public bool SkillCoolCheck(int slot) => (uint)slot < (uint)cooldownTicksLeft.Length && cooldownTicksLeft[slot] <= 0;

    public void BuildCooldownFillSteps()
    {
        for (int i = 0; i < QvConst.SkillCooldowns.Length && i < cooldownFillSteps.Length; i++)
            cooldownFillSteps[i] = 1f / QvConst.SkillCooldowns[i] / 20f;
    }

    public void CheckAutoBattleUI()
    {
        var r = Record;
        if (sprAutoBattleCheck is not null)
            sprAutoBattleCheck.SpriteName = r.AUTO_BATTLE ? "toggle_checkbox_on" : "toggle_checkbox_off";
        // More than a redraw: with auto battle on and the gauge full in mode 0, switching the
        // toggle on calls the boss at once.
        if (r.AUTO_BATTLE && r.CURRENT_MODE == 0 && (QvConst.BossReady || r.BOSS_GAUGE_COUNT >= BossGaugeTarget))
            DoBossAppear();
    }

    public void CheckAutoSkillUI()
    {
        if (sprAutoSkillCheck is not null)
            sprAutoSkillCheck.SpriteName = Record.AUTO_SKILL ? "toggle_checkbox_on" : "toggle_checkbox_off";
    }

    public void AutoBattleToggle()
    {
        Record.AUTO_BATTLE = !Record.AUTO_BATTLE;
        CheckAutoBattleUI();
    }

    public void AutoSkillToggle()
    {
        Record.AUTO_SKILL = !Record.AUTO_SKILL;
        CheckAutoSkillUI();
    }

    /// <summary>
    /// Stores the setting as well as returning it; AutoBattleSet depends on this stored value.
    /// </summary>
    public bool CheckIfAutoBattleWasOn() => autoBattleWasOn = Record.AUTO_BATTLE;

    public void AutoBattleSet(bool on)
    {
        // A player who had auto battle off keeps it off: both a pause and a later resume are
        // ignored then.
        if (!autoBattleWasOn) return;
        Record.AUTO_BATTLE = on;
        CheckAutoBattleUI();
    }
}
