/*
 * Moves its own transform a clamped fraction of the way toward the target plus offset each physics
 * step, then aims it at a separately smoothed point that starts on the target.
 */
using System.Numerics;
using IdleHero.Engine;

namespace IdleHero.Game.Combat;

/// <summary>Eases the camera after the hero every physics step and eases the point it looks at.</summary>
public sealed class CameraFollow : Component
{
    public Transform? target;
    public float positionSmoothing = 5f;
    public float lookAtSmoothing = 5f;
    public Vector3 offset;
    public Vector3 lookAtPoint;

    protected override void Start()
    {
        if (target is not null)
            lookAtPoint = target.Position;
    }

    protected override void FixedUpdate()
    {
        if (target is null || target.IsDestroyed)
            return;
        float dt = Time.FixedDeltaTime;
        var desired = target.Position + offset;
        // With smoothing 5 and a step of 0.02 s the factor is 0.1, closing a tenth of the gap.
        Transform.Position = Vector3.Lerp(Transform.Position, desired, Factor(positionSmoothing * dt));
        lookAtPoint = Vector3.Lerp(lookAtPoint, target.Position, Factor(lookAtSmoothing * dt));
        Transform.LookAt(lookAtPoint);
    }

    private static float Factor(float t) => t < 0f ? 0f : MathF.Min(t, 1f);
}
