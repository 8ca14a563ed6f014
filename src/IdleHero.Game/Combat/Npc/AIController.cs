using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.Combat;

namespace IdleHero.Game.KVT2020;

/// <summary>Tags the kit looks for.</summary>
public static class GameTags
{
    public static readonly string Player = "Player";
}

/// <summary>Where the player was last seen; <see cref="NoSighting"/> when nowhere.</summary>
public sealed class LastPlayerSighting : Component
{
    public static readonly Vector3 NoSighting = new(-10000f, -10000f, -10000f);

    public Vector3 Position { get; set; }

    public bool HasSighting() => Vector3.DistanceSquared(Position, NoSighting) >= 1e-10f;

    public void ClearSighting() => Position = NoSighting;
}

/// <summary>Base of a character driven by code rather than input; its input answers are fixed.</summary>
public class CharacterControlScript : Component
{
    public StateMachine? stateMachine;

    public virtual void Initialize() { }
    public virtual bool GetInputJump() => false;
    public virtual bool GetInputAttackPrimary() => false;
    public virtual bool IsGrounded() => true;
    public virtual void ApplyMovement(Vector3 movement) { }
}

/// <summary>
/// An NPC that patrols (or idles) until it sees the object tagged "Player", chases it, walks to
/// where it lost sight of it, searches there for a while and goes back to its patrol. Its object
/// also carries a navigation agent, a capsule collider, a <see cref="LastPlayerSighting"/> and a
/// <see cref="PatrolPath"/>.
/// </summary>
[OncePerInstance]
public sealed class AIController : CharacterControlScript
{
    private NavMeshAgent? agent;
    private PatrolPath? patrol;
    private CapsuleCollider? capsule;
    private LastPlayerSighting? lastSighting;

    public bool hasPatrolling = true;
    public float fieldOfView = 120f;
    public float maxViewSight = 12f;
    public float searchWaitTime = 3f;
    public float playerCloseByDistance = 4f;
    public float destinationArriveProximity = 1f;
    public float playerProximityRadius = 3f;

    public NavMeshAgent? Agent => agent;
    public PatrolPath? Patrol => patrol;
    public CapsuleCollider? Capsule => capsule;
    public LastPlayerSighting? LastSighting => lastSighting;

    // Before the first frame, so the scene's code that made the NPC has finished placing it.
    protected override void Start()
    {
        stateMachine = new StateMachine();
        Initialize();
    }

    public override void Initialize()
    {
        capsule = GetComponent<CapsuleCollider>();
        patrol = GetComponent<PatrolPath>();
        agent = GetComponent<NavMeshAgent>();
        lastSighting = GetComponent<LastPlayerSighting>();
        stateMachine!.ChangeState(hasPatrolling ? new AIStatePatrol(this) : new AIStateIdle(this));
    }

    protected override void Update() => stateMachine?.UpdateTopState();
}
