using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// A volume that schedules its own removal when its object first becomes active (wakes). The schedule is
/// made once per instance, so templates carrying one are never pooled.
/// </summary>
[OncePerInstance]
public abstract class SelfTimedHitBox : SkillHitBox
{
    protected abstract float LifeTime { get; }

    protected override void Awake() => GameObjectUtil.Despawn(GameObject, LifeTime);
}

public sealed class SkillBombExplosion : SelfTimedHitBox
{
    public override int Kind => 3;
    protected override float LifeTime => 0.5f;
}

public sealed class SkillDeathKnightRainDmg : SelfTimedHitBox
{
    public override int Kind => 2;
    protected override float LifeTime => 1f;
}

public sealed class SkillAreaLightningDmg : SelfTimedHitBox
{
    public override int Kind => 2;
    public override bool Doubled => true;
    public override bool EndsOnEnemy => true;
    protected override float LifeTime => 1f;

    protected override void Awake()
    {
        HeroSounds.Play(QvConst.SFX_TAG.SKILL5);
        base.Awake();
    }
}

public sealed class LightningStrikeTall : SelfTimedHitBox
{
    public override int Kind => 0;
    public override bool EndsOnEnemy => true;
    protected override float LifeTime => 1f;
}
