/*
 * Sets the damage kind, 0 to 5, that each effect object deals; the base class reacts to the
 * trigger and hands Kind and Doubled to the monster's TakeDamage. No class here overrides the
 * ending flags, so one volume can hit several monsters in turn.
 */
namespace IdleHero.Game.Combat;

// Volumes that stay for as long as their effect object lives; the effect's own timer ends them.

public sealed class SkillSlash : SkillHitBox { public override int Kind => 0; }

public sealed class Skill1_ZMR : SkillHitBox { public override int Kind => 1; }

public sealed class Skill2_ZMR : SkillHitBox { public override int Kind => 2; }

public sealed class Skill3_ZMR : SkillHitBox { public override int Kind => 3; }

/// <summary>
/// Shares kind 3 with Skill3_ZMR; the doubled flag goes into the damage calculation and turns
/// critical text green or blue.
/// </summary>
public sealed class Skill6_ZMR : SkillHitBox
{
    public override int Kind => 3;
    public override bool Doubled => true;
}

public sealed class SkillAncientFireball : SkillHitBox { public override int Kind => 1; }

public sealed class SkillHellKid : SkillHitBox { public override int Kind => 1; }

public sealed class SkillWhirlwind : SkillHitBox { public override int Kind => 1; }

public sealed class SkillDash : SkillHitBox
{
    public override int Kind => 1;
    public override bool Doubled => true;
}

public sealed class SkillThunder : SkillHitBox { public override int Kind => 3; }

public sealed class SkillRoar : SkillHitBox { public override int Kind => 4; }

public sealed class SkillLand : SkillHitBox { public override int Kind => 5; }
