using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// A trigger volume on the hero that sets one range flag on the record of a monster that enters it
/// and clears it when the monster leaves. Monsters are known by their object names, so no name is stored.
/// </summary>
public abstract class EnemySensor : Component
{
    protected abstract void SetFlag(EnemyUnit unit, bool inside);

    protected override void OnTriggerEnter(Collider other)
    {
        if (Find(other) is { } unit)
        {
            SetFlag(unit, true);
            Entered(unit);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (Find(other) is { } unit)
            SetFlag(unit, false);
    }

    protected virtual void Entered(EnemyUnit unit) { }

    private static EnemyUnit? Find(Collider other)
    {
        if (!other.GameObject.CompareTag(QvConst.TagEnemy))
            return null;
        var ui = Singleton<ScenePlayUI>.Instance;
        return ui is not null && ui.dicEnemies.TryGetValue(other.GameObject.Name, out var unit) ? unit : null;
    }
}

/// <summary>The wide sensor: a monster in sight turns the hero toward the closest one.</summary>
public sealed class EnemyDetect : EnemySensor
{
    protected override void SetFlag(EnemyUnit unit, bool inside) => unit.detected = inside;

    protected override void Entered(EnemyUnit unit) => PlayerMovement.TURNING_FLAG_FIND_CLOSEST = true;
}

/// <summary>The melee sensor: monsters inside are hit by the basic attack and may attack.</summary>
public sealed class EnemyMelee : EnemySensor
{
    protected override void SetFlag(EnemyUnit unit, bool inside) => unit.inMeleeRange = inside;
}

/// <summary>The chase sensor: monsters inside walk toward the hero.</summary>
public sealed class EnemyMoveTrigger : EnemySensor
{
    protected override void SetFlag(EnemyUnit unit, bool inside) => unit.inMoveRange = inside;
}

/// <summary>Monsters throw nothing yet; the contact handlers stay empty.</summary>
public sealed class EnemyProjectile : Component
{
    protected override void OnTriggerEnter(Collider other) { }

    protected override void OnTriggerExit(Collider other) { }
}
