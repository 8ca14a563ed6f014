using IdleHero.Engine;

namespace IdleHero.Game.State;

/// <summary>
/// Marks a component that needs nothing from the scene's data, so the singleton accessor may create
/// it on an object of its own when the scene has none.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class PlainServiceAttribute : Attribute;

/// <summary>
/// The accessor of scene-wide managers: the cached instance while it lives in the running world,
/// else the first active one of the active scene, else (for a <see cref="PlainServiceAttribute"/>
/// type only) a new object named after the type. A manager that needs scene settings is never made
/// up without them: the accessor logs an error and returns null instead. No instance outlives its scene.
/// </summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    private static T? _instance;
    private static readonly bool Creatable = Attribute.IsDefined(typeof(T), typeof(PlainServiceAttribute), inherit: false);

    public static T? Instance
    {
        get
        {
            var world = World.Current;
            var cached = _instance;
            if (cached is not null && !cached.IsDestroyed && (world is null || cached.GameObject.World == world)
                && cached.GameObject.Scene is { IsUnloaded: false })
                return cached;
            if (world is null)
                return null;
            var found = world.FindObjectOfType<T>();
            if (found is null)
            {
                if (!Creatable)
                {
                    world.Log.Error($"The scene has no {typeof(T).Name}; it needs scene settings and is not created on demand.");
                    return null;
                }
                found = new GameObject(typeof(T).Name).AddComponent<T>();
            }
            _instance = found;
            return found;
        }
    }
}
