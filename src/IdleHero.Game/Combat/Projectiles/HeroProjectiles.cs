namespace IdleHero.Game.Combat;

// Projectiles that pierce fly on after a monster; the others end at the first one they touch.

public sealed class ZMRProj1 : SkillProjectile { public override int Kind => 1; }

public sealed class ZMRProj2 : SkillProjectile { public override int Kind => 2; }

public sealed class KvtProjAxe : SkillProjectile
{
    public override int Kind => 0;
    public override bool EndsOnEnemy => true;
}

public sealed class KvtProjBisu : SkillProjectile
{
    public override int Kind => 0;
    public override bool EndsOnEnemy => true;
}

public sealed class KvtProjAxeKing : SkillProjectile { public override int Kind => 0; }

public sealed class KvtProjBisuPro : SkillProjectile { public override int Kind => 3; }

public sealed class KvtProjDarkKnight : SkillProjectile { public override int Kind => 4; }
