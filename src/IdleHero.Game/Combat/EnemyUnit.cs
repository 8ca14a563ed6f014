using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Animation;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>The play scene's record of one live monster, kept in <see cref="ScenePlayUI.dicEnemies"/>
/// under the monster object's name; the hero's sensors set its range flags.</summary>
public sealed class EnemyUnit
{
    public GameObject? monsterObject;
    public int grade;
    public int variant;
    public int stageLevel;
    public bool isEnemyTagged;
    public bool detected;
    public bool inMeleeRange;
    public bool inMoveRange;
    public bool despawnPending;
    public NavMeshAgent? agent;
    public Animator? animator;
    public float wanderRadius = 5f;
    public int attackCounter = 5;

    // Made by the spawner, which takes it back when the monster leaves the table (see ScenePlayUI.ForgetEnemy).
    internal bool spawned;

    /// <summary>Every field as a new record has it (keep in step with the fields above).</summary>
    internal void Renew()
    {
        monsterObject = null;
        grade = variant = stageLevel = 0;
        isEnemyTagged = detected = inMeleeRange = inMoveRange = despawnPending = spawned = false;
        agent = null;
        animator = null;
        wanderRadius = 5f;
        attackCounter = 5;
    }

    /// <summary>Called once by the spawning code; a fresh monster chases the hero before any sensor reports.</summary>
    public void BindComponents()
    {
        agent = monsterObject?.GetComponent<NavMeshAgent>();
        inMoveRange = true;
        animator = monsterObject?.GetComponentInChildren<Animator>();
    }

    public void MoveTo(Vector3 destination)
    {
        if (agent is null || agent.IsDestroyed || !agent.Enabled || monsterObject is not { IsDestroyed: false, ActiveInHierarchy: true })
            return;
        if (destination.LengthSquared() < 1e-10f)
        {
            var world = monsterObject.World!;
            var p = monsterObject.Transform.Position + world.Random.InsideUnitSphere * wanderRadius;
            world.Navigation().Mesh.SamplePosition(p, out var hit, wanderRadius);
            destination = hit.Position;
        }
        agent.SetDestination(destination);
    }

    public void TickAttack()
    {
        if (monsterObject is null || monsterObject.IsDestroyed)
            return;
        int old = attackCounter++;
        if (old > 5)
        {
            attackCounter = 0;
            animator?.SetTrigger(QvConst.AnimAttack);
        }
    }

    public void Despawn() => GameObjectUtil.Despawn(monsterObject, 0);
}
