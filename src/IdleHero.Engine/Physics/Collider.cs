namespace IdleHero.Engine;

/// <summary>
/// Base of the physics shapes. A trigger collider reports touches through the trigger callbacks of
/// the components of both objects.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
