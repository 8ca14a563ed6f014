using System.Collections;
using IdleHero.Engine;

namespace IdleHero.Game.Combat;

/// <summary>
/// A volume that pulses: on for 0.2 s, off for 0.75 s, for as long as its object lives. Every
/// re-enabling is a fresh entry for what stands inside; the entries themselves have no effect.
/// </summary>
public abstract class CursePulse : Component
{
    public Collider? col;

    protected IEnumerator Pulse(Action? eachCycle)
    {
        while (true)
        {
            eachCycle?.Invoke();
            if (col is not null) col.Enabled = true;
            yield return new WaitForSeconds(0.2f);
            if (col is not null) col.Enabled = false;
            yield return new WaitForSeconds(0.75f);
        }
    }
}

/// <summary>A pulsing curse that follows its target with its navigation agent, when it has one.</summary>
public sealed class KVTCurse : CursePulse
{
    public NavMeshAgent? agent;
    public Transform? target;

    public void StartCurse(Transform? newTarget)
    {
        // Started without a target there is nothing to follow: the curse stays as it is.
        if (newTarget is null)
            return;
        target = newTarget;
        agent?.Warp(newTarget.Position);
        StartCoroutine(routineDOT());
    }

    public IEnumerator routineDOT() => Pulse(FollowTarget);

    public void SetDestination(System.Numerics.Vector3 position)
    {
        if (agent is not null)
            agent.Destination = position;
    }

    private void FollowTarget()
    {
        if (target is { IsDestroyed: false })
            SetDestination(target.Position);
    }
}

/// <summary>The same pulse from its first wake, without a target.</summary>
[OncePerInstance]
public sealed class KVTCurseBeam : CursePulse
{
    protected override void Awake() => StartCoroutine(Pulse(null));
}

/// <summary>The same pulse from its first wake, without a target.</summary>
[OncePerInstance]
public sealed class KVTCursePoison : CursePulse
{
    protected override void Awake() => StartCoroutine(Pulse(null));
}
