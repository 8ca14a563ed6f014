using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// A trigger volume on an effect object that hurts the monsters entering it. Each class fixes its
/// damage kind, whether the hit is doubled and what ends it; the engine tells it of every entry, so a
/// monster that stays inside is hit once and one that comes back is hit again.
/// </summary>
public abstract class SkillHitBox : Component
{
    /// <summary>Damage kind handed to the monster; negative for volumes that never damage.</summary>
    public abstract int Kind { get; }

    public virtual bool Doubled => false;

    /// <summary>Removed after touching an object tagged as a monster, whether or not it took damage.</summary>
    public virtual bool EndsOnEnemy => false;

    /// <summary>Removed on touching the level's boundary.</summary>
    public virtual bool EndsOnAnotherWorld => false;

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.GameObject;
        if (target.CompareTag(QvConst.TagEnemy))
        {
            if (Kind >= 0 && target.GetComponent<KvtEnemyControl>() is { } enemy)
                enemy.TakeDamage(Kind, Doubled);
            if (EndsOnEnemy)
                GameObjectUtil.Despawn(GameObject, 0f);
        }
        else if (EndsOnAnotherWorld && target.CompareTag(QvConst.TagAnotherWorld))
        {
            GameObjectUtil.Despawn(GameObject, 0f);
        }
    }
}
