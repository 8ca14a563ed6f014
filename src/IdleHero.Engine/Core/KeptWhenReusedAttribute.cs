namespace IdleHero.Engine;

/// <summary>
/// A buffer field that a reused clone (see <see cref="GameObject.ReuseFreedClones"/>) keeps from its
/// last life instead of taking the template's. A new clone copies it as every other field. The
/// component must make the buffer's contents again before it reads them (in its
/// <see cref="Component.OnCloned"/> or by its own checks), so that a reused clone behaves exactly
/// as a new one; it may find there a buffer of another size than the template's, or the template's
/// own (a new clone shares what the copy does not copy, such as an object that is not a collection).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeptWhenReusedAttribute : Attribute;
