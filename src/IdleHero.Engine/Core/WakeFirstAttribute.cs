namespace IdleHero.Engine;

/// <summary>
/// Components of a class carrying this attribute wake before every other component of their scene,
/// so a loader can fill shared state that the rest read in their own wake and start.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class WakeFirstAttribute : Attribute;
