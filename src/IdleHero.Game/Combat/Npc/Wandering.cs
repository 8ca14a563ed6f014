#pragma warning disable CS8981 // the lower-case names are the components' names in scene data
using System.Numerics;
using IdleHero.Engine.Animation;
using IdleHero.Engine;
using IdleHero.Game.Combat;

namespace IdleHero.Game.KVT2020;

/// <summary>Sends its agent to a random reachable point near it every <see cref="wanderTimer"/> seconds.</summary>
[OncePerInstance]
public sealed class KvtWander : Component
{
    public float wanderRadius = 5f;
    public float wanderTimer = 1f;
    public float maxViewSightForPlayer = 10f;
    private NavMeshAgent? agent;
    private float timer;
    private bool isWandering;
    private Vector3 destination;

    public Vector3 Destination => destination;

    protected override void Start()
    {
        agent = GetComponent<NavMeshAgent>();
        isWandering = true;
        timer = wanderTimer;
    }

    protected override void Update()
    {
        if (!isWandering) return;
        timer += Time.DeltaTime;
        if (timer < wanderTimer) return;
        Wander();
        timer = 0f;
    }

    /// <summary>A point that cannot be found is skipped: the agent keeps its way until the next try.</summary>
    private void Wander()
    {
        if (!RandomNavSphere(World, Transform.Position, wanderRadius, NavMesh.AllAreas, out var point)) return;
        destination = point;
        agent?.SetDestination(point);
    }

    /// <summary>The navigable point nearest to a random point of the ball of <paramref name="distance"/> around the origin, within that distance of it.</summary>
    public static bool RandomNavSphere(World world, Vector3 origin, float distance, int areaMask, out Vector3 point)
    {
        var target = world.Random.InsideUnitSphere * distance + origin;
        if (world.Navigation().Mesh.SamplePosition(target, out var hit, distance, areaMask))
        {
            point = hit.Position;
            return true;
        }
        point = default;
        return false;
    }
}

/// <summary>Wanders like <see cref="KvtWander"/> after dropping itself at a random reachable point, walking in between.</summary>
[OncePerInstance]
public sealed class wander : Component
{
    public float wanderRadius;
    public float wanderTimer;
    private NavMeshAgent? agent;
    private float timer;
    private Animator? anim;
    private bool isWandering;

    protected override void Start()
    {
        agent = GetComponent<NavMeshAgent>();
        if (agent is not null) agent.Enabled = false;
        if (RandomNavSphere(World, Transform.Position, 10f, NavMesh.AllAreas, out var place))
            Transform.Position = place;
        if (agent is not null) agent.Enabled = true;
        timer = wanderTimer;
        anim = GetComponent<Animator>();
        isWandering = true;
    }

    protected override void Update()
    {
        if (!isWandering) return;
        timer += Time.DeltaTime;
        if (timer < wanderTimer)
        {
            anim?.SetBool("IsWalking", true);
            return;
        }
        if (RandomNavSphere(World, Transform.Position, wanderRadius, NavMesh.AllAreas, out var point))
            agent?.SetDestination(point);
        timer = 0f;
        anim?.SetBool("IsWalking", false);
    }

    public static bool RandomNavSphere(World world, Vector3 origin, float distance, int areaMask, out Vector3 point) =>
        KvtWander.RandomNavSphere(world, origin, distance, areaMask, out point);
}

/// <summary>Walks its agent to a target every frame.</summary>
public sealed class testnav : Component
{
    public Transform? target;
    public NavMeshAgent? agent;
    public Animator? anim;

    protected override void Update()
    {
        if (target is { IsDestroyed: false } t) agent?.SetDestination(t.Position);
        anim?.SetBool("IsWalking", true);
    }
}
