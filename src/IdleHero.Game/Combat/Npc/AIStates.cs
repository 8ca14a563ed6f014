using System.Numerics;
using IdleHero.Engine;

namespace IdleHero.Game.KVT2020;

/// <summary>Stands still until it sees the player.</summary>
public sealed class AIStateIdle(AIController controller) : AIStateBase(controller)
{
    public override void OnEnter()
    {
        StopAgent();
        ClearSighting();
    }

    public override void HandleFrameUpdate(float deltaTime)
    {
        if (IsPlayerVisible()) ChangeTo(new AIStatePersuit(controller));
    }
}

/// <summary>
/// Walks the NPC's patrol path point by point, each point moved by an offset drawn on entry, until
/// it sees the player. A new patrol starts again at the path's first point.
/// </summary>
public sealed class AIStatePatrol(AIController controller) : AIStateBase(controller)
{
    private int patrolIndex;
    private Vector3[] patrolOffsets = [];

    public int PatrolIndex => patrolIndex;
    public IReadOnlyList<Vector3> PatrolOffsets => patrolOffsets;

    public override void OnEnter()
    {
        LetAgentMove();
        ClearSighting();
        var points = controller.Patrol?.PatrolPoints ?? [];
        float radius = controller.Patrol?.randomOffset ?? 0f;
        var random = controller.World.Random;
        patrolOffsets = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var r = random.InsideUnitSphere;
            patrolOffsets[i] = new Vector3(r.X * radius, 0f, r.Z * radius);
        }
    }

    public override void HandleFrameUpdate(float deltaTime)
    {
        if (IsPlayerVisible())
        {
            ChangeTo(new AIStatePersuit(controller));
            return;
        }
        ClearSighting();
        // Without a path the remaining distance reads 0: a fresh patrol (or one whose point could not
        // be planned) has not arrived anywhere yet and heads for its current point first.
        if (Agent is { HasPath: true } && Arrived()) patrolIndex++;
        MoveToPatrolPoint();
    }

    private void MoveToPatrolPoint()
    {
        var points = controller.Patrol?.PatrolPoints ?? [];
        int n = points.Length;
        if (n == 0) return;
        patrolIndex %= n;
        var point = points[patrolIndex];
        if (point is null || !point.IsActiveAndEnabled) return;
        var offset = patrolOffsets.Length > 0 ? patrolOffsets[patrolIndex % patrolOffsets.Length] : Vector3.Zero;
        Agent?.SetDestination(point.Transform.Position + offset);
    }
}

/// <summary>Chases the player while it stays in sight; loses it to the last known place, or to patrol.</summary>
public sealed class AIStatePersuit(AIController controller) : AIStateBase(controller)
{
    private Transform? playerTarget;

    public override void OnEnter()
    {
        if (GetPlayer() is { } player) playerTarget = player.Transform;
        LetAgentMove();
    }

    public override void HandleFrameUpdate(float deltaTime)
    {
        // A player that is gone (or was never found) leaves nothing to chase.
        if (playerTarget is not { IsDestroyed: false } target || !target.GameObject.ActiveInHierarchy)
        {
            ChangeTo(new AIStatePatrol(controller));
            return;
        }
        var position = target.Position;
        Agent?.SetDestination(position);
        if (IsPlayerVisible())
        {
            if (controller.LastSighting is { } sighting) sighting.Position = position;
        }
        else if (HasSighting())
            ChangeTo(new AIStateMoveToLastKnownPosition(controller));
        else
            ChangeTo(new AIStatePatrol(controller));
    }

    public override void OnExit() => StopAgent();
}

/// <summary>Walks to where the player was last seen, then searches there.</summary>
public sealed class AIStateMoveToLastKnownPosition(AIController controller) : AIStateBase(controller)
{
    public override void OnEnter()
    {
        if (!HasSighting())
        {
            ChangeTo(new AIStatePatrol(controller));
            return;
        }
        LetAgentMove();
        Agent?.SetDestination(controller.LastSighting!.Position);
    }

    public override void HandleFrameUpdate(float deltaTime)
    {
        if (IsPlayerVisible()) ChangeTo(new AIStatePersuit(controller));
        else if (Arrived()) ChangeTo(new AIStateWaitAndSearch(controller));
    }
}

/// <summary>Stands and looks around for <see cref="AIController.searchWaitTime"/> seconds, then patrols again.</summary>
public sealed class AIStateWaitAndSearch(AIController controller) : AIStateBase(controller)
{
    private float waitTime;

    public float WaitTime => waitTime;

    public override void OnEnter() => StopAgent();

    public override void HandleFrameUpdate(float deltaTime)
    {
        if (IsPlayerVisible())
        {
            ChangeTo(new AIStatePersuit(controller));
            return;
        }
        waitTime += deltaTime;
        if (waitTime >= controller.searchWaitTime)
        {
            ClearSighting();
            ChangeTo(new AIStatePatrol(controller));
        }
    }
}

/// <summary>The end: the agent and the body's collider are switched off.</summary>
public sealed class AIStateDead(AIController controller) : AIStateBase(controller)
{
    public override void OnEnter()
    {
        StopAgent();
        if (Agent is { } a) a.Enabled = false;
        if (controller.Capsule is { } c) c.Enabled = false;
    }
}
