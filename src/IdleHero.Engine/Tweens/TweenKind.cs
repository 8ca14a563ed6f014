/*
 * Selects which value a tween changes, stored by Init for each pooled reuse.
 */
namespace IdleHero.Engine.Tweens;

/// <summary>What a tween drives.</summary>
internal enum TweenKind
{
    Position,
    LocalPosition,
    LocalPositionAxis,
    Rotation,
    LocalRotation,
    Scale,
    ScaleAxis,
    PunchScale,
    ShakeScale,
    Alpha,
    Float,
    Vector,
}
