using System.Numerics;
using IdleHero.Engine;

namespace IdleHero.Game.KVT2020;

/// <summary>
/// A state of an NPC's machine: each frame it notices a disabled controller (and dies), then runs
/// its own step while the NPC's agent is active. Holds the sight test the states share.
/// </summary>
public abstract class AIStateBase(AIController controller) : StateBase
{
    protected readonly AIController controller = controller;

    private readonly List<Collider> overlaps = new();
    private readonly List<RaycastHit> hits = new();

    protected NavMeshAgent? Agent => controller.Agent;

    public override void OnUpdate()
    {
        if (this is not AIStateDead && !controller.Enabled)
            stateMachine?.ChangeState(new AIStateDead(controller));
        if (Agent is { IsActiveAndEnabled: true })
            HandleFrameUpdate(controller.Time.DeltaTime);
    }

    /// <summary>The state's own frame step, with the frame time in seconds.</summary>
    public virtual void HandleFrameUpdate(float deltaTime) { }

    public bool IsPlayerVisible() => IsPlayerVisible3D();

    /// <summary>
    /// Whether the NPC sees the player: close by it always does; farther away the player must be
    /// inside the cone of sight and the first solid thing along the line of sight. Hits on the NPC's
    /// own colliders are passed over, since the line starts inside its own body.
    /// </summary>
    public bool IsPlayerVisible3D()
    {
        var world = controller.World;
        var self = controller.Transform;
        var p = self.Position;
        var physics = world.Physics();

        physics.OverlapSphere(p, controller.maxViewSight, overlaps);
        Collider? target = null;
        foreach (var c in overlaps)
            if (!c.IsTrigger && c.GameObject.CompareTag(GameTags.Player)) { target = c; break; }
        overlaps.Clear();
        if (target is null) return false;

        var q = target.Transform.Position;
        float close = controller.playerCloseByDistance;
        if (Vector3.DistanceSquared(p, q) <= close * close) return true;

        var toPlayer = q - p;
        float length = toPlayer.Length();
        var d = length > 0.00001f ? toPlayer / length : Vector3.Zero;
        if (Angle(self.Forward, d) > controller.fieldOfView * 0.5f) return false;

        physics.RaycastAll(p + Vector3.UnitY, d, hits, controller.maxViewSight);
        try
        {
            foreach (var hit in hits)
            {
                if (hit.Collider.IsTrigger || hit.Transform.IsChildOf(self)) continue;
                return hit.Collider == target;
            }
            return false;
        }
        finally { hits.Clear(); }
    }

    /// <summary>Degrees between two vectors; 0 when either is (nearly) zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float lengths = from.Length() * to.Length();
        if (lengths < 1e-15f) return 0f;
        float cos = Math.Clamp(Vector3.Dot(from, to) / lengths, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }

    public GameObject? GetPlayer() => controller.World.FindWithTag(GameTags.Player);

    /// <summary>Not used by any state; always false.</summary>
    public bool IsWithinPlayerProximity(Collider? collider, float radius) => false;

    protected void ChangeTo(State next) => stateMachine?.ChangeState(next);

    /// <summary>The agent has walked its path to within the arrival distance.</summary>
    protected bool Arrived() => Agent is { } a && a.RemainingDistance < controller.destinationArriveProximity;

    protected void LetAgentMove()
    {
        if (Agent is { } a) a.IsStopped = false;
    }

    protected void StopAgent()
    {
        if (Agent is { } a) a.IsStopped = true;
    }

    protected void ClearSighting() => controller.LastSighting?.ClearSighting();

    protected bool HasSighting() => controller.LastSighting?.HasSighting() ?? false;
}
