/*
 * Finds by reflection which callbacks a component type overrides and whether it carries
 * WakeFirstAttribute. Component's constructor asks Of for its runtime type; the first request
 * builds the traits and later ones get the cached instance, so creating more components of a type
 * does not repeat the reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace IdleHero.Engine;

/// <summary>Which callbacks a component type overrides, found once per type.</summary>
internal sealed class ComponentTraits
{
    private static readonly ConcurrentDictionary<Type, ComponentTraits> Cache = new();

    public readonly bool HasUpdate, HasLateUpdate, HasFixedUpdate, HasTriggers, HasPause, HasQuit;
    public readonly bool WakeFirst;

    private ComponentTraits(Type type)
    {
        HasUpdate = Overrides(type, nameof(Component.Update));
        HasLateUpdate = Overrides(type, nameof(Component.LateUpdate));
        HasFixedUpdate = Overrides(type, nameof(Component.FixedUpdate));
        HasTriggers = Overrides(type, nameof(Component.OnTriggerEnter)) || Overrides(type, nameof(Component.OnTriggerExit));
        HasPause = Overrides(type, nameof(Component.OnApplicationPause));
        HasQuit = Overrides(type, nameof(Component.OnApplicationQuit));
        WakeFirst = type.GetCustomAttribute<WakeFirstAttribute>(inherit: true) is not null;
    }

    public static ComponentTraits Of(Type type) => Cache.GetOrAdd(type, t => new ComponentTraits(t));

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        // The lookup returns the most derived override, so one inherited from a class between
        // Component and this type counts too.
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
