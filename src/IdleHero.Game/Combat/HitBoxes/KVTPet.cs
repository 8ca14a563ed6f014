/*
 * Holds two independent companions' motions. KVTPet stays idle until LetsGo warps its agent to the
 * target and starts the routine that keeps renewing the destination. KVTPetAncientPlanet needs no
 * start call and moves the objects in firePlanets directly.
 */
using System.Collections;
using IdleHero.Engine;

namespace IdleHero.Game.Combat;

/// <summary>A companion that walks after its target, re-aiming every 0.3 s.</summary>
public sealed class KVTPet : Component
{
    private NavMeshAgent? agent;
    private Transform? target;
    private readonly WaitForSeconds followWait = new(0.3f);

    protected override void Awake() => agent = GetComponent<NavMeshAgent>();

    public void LetsGo(Transform newTarget)
    {
        target = newTarget;
        agent?.Warp(newTarget.Position);
        StartCoroutine(FollowPlayer());
    }

    public void DoSkill()
    {
    }

    private IEnumerator FollowPlayer()
    {
        while (true)
        {
            yield return followWait;
            // Checked on every pass: a destroyed target only skips the update, and the loop keeps
            // waiting.
            if (agent is not null && target is { IsDestroyed: false })
                agent.Destination = target.Position;
        }
    }
}

/// <summary>Turns its planets around itself at 130 degrees a second, after each frame's updates.</summary>
public sealed class KVTPetAncientPlanet : Component
{
    public GameObject[] firePlanets = [];

    protected override void LateUpdate()
    {
        var centre = Transform.Position;
        // Degrees become radians here: a frame of 0.1 s turns 13 degrees, about 0.227 radians.
        var turn = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, Time.DeltaTime * 130f * MathF.PI / 180f);
        foreach (var planet in firePlanets)
        {
            if (planet is null || planet.IsDestroyed) continue;
            var t = planet.Transform;
            // Rotating only the offset from the centre keeps each planet's distance and height
            // relative to it.
            t.Position = centre + System.Numerics.Vector3.Transform(t.Position - centre, turn);
            t.Rotation = System.Numerics.Quaternion.Normalize(turn * t.Rotation);
        }
    }
}
