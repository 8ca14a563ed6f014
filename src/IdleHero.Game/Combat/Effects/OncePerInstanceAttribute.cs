namespace IdleHero.Game.Combat;

/// <summary>
/// Marks a component whose start-up work (a timer, a routine, a draw) runs once per instance. The
/// pool hands an instance out again without that work, so a template carrying one is never pooled.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class OncePerInstanceAttribute : Attribute;
