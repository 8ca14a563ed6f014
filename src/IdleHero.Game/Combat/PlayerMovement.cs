using IdleHero.Engine;

namespace IdleHero.Game.Combat;

/// <summary>The hero's movement. Minimal stand-in until the hero's own movement arrives.</summary>
public sealed class PlayerMovement : Component
{
    /// <summary>Set when a monster comes into sight; shared by every hero.</summary>
    public static bool TURNING_FLAG_FIND_CLOSEST;

    public CharacterController? controller;

    protected override void Awake()
    {
        controller ??= GetComponent<CharacterController>();
        // The collider stays off until the level build places the hero.
        if (controller is not null) controller.Enabled = false;
    }
}
