using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// The hero's own movement: the forward dash (13 frames at 7 units a second with collisions off), the
/// switch that turns collisions back on, and the clamp that keeps the hero on the ground.
/// </summary>
public sealed class PlayerMovement : Component
{
    public const float DashUnitsPerSecond = 7f;
    public const int DashLastFrame = 12;

    public static float speed = 4f;

    /// <summary>Set when a monster comes into sight; cleared by <see cref="FindTarget"/> when none is left.</summary>
    public static bool TURNING_FLAG_FIND_CLOSEST;

    public float gravity = -4f;
    public float dashSpeed = 5f;
    public RangeIndicators? splats;
    public CharacterController? controller;
    public bool dashing;
    public int dashFrames;
    public GameObject? target;
    public Vector3 lastTargetPosition;

    protected override void Awake()
    {
        controller ??= GetComponent<CharacterController>();
        // The body stays off until the level build places the hero.
        if (controller is not null)
            controller.Enabled = false;
    }

    protected override void Start() => splats?.SelectSpellIndicator(QvConst.RangeIndicatorName);

    protected override void Update()
    {
        if (!dashing)
            return;
        int f = dashFrames;
        dashFrames = f + 1;
        if (f > DashLastFrame)
        {
            dashFrames = 0;
            dashing = false;
            if (controller is not null)
                controller.DetectCollisions = true;
            return;
        }
        controller?.Move(Transform.Forward * (DashUnitsPerSecond * Time.DeltaTime));
    }

    protected override void LateUpdate()
    {
        var p = Transform.Position;
        if (p.Y > 0.2f)
            Transform.Position = p with { Y = 0.095f };
    }

    public void DashForward()
    {
        dashing = true;
        if (controller is not null)
            controller.DetectCollisions = false;
    }

    public void CheckCCCollision()
    {
        if (controller is { DetectCollisions: false })
            controller.DetectCollisions = true;
    }

    /// <summary>Turns the body on after a teleport placed the hero.</summary>
    public void OnTeleportered()
    {
        if (controller is not null)
            controller.Enabled = true;
    }

    public GameObject? FindTarget()
    {
        target = null;
        if (Singleton<ScenePlayUI>.Instance is { } ui)
        {
            foreach (var unit in ui.dicEnemies.Values)
            {
                if (unit.monsterObject is { IsDestroyed: false } mob)
                {
                    target = mob;
                    break;
                }
            }
        }
        if (target is not null)
            lastTargetPosition = target.Transform.Position;
        else
            TURNING_FLAG_FIND_CLOSEST = false;
        return target;
    }
}
