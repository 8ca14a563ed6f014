using IdleHero.Engine;

namespace IdleHero.Game.Content;

/// <summary>
/// Object templates by resource path ("MobNormal/Normal_001"), the way the game loads what an editor
/// would have stored as resources. Factories are registered once per process; each template is built
/// on its first load and then shared, outside every scene, by all worlds of the process.
/// </summary>
public static class TemplateResources
{
    private static readonly Dictionary<string, Func<GameObject>> Factories = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, GameObject> Built = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    public static void Register(string path, Func<GameObject> factory)
    {
        lock (Gate)
        {
            Factories[path] = factory;
            Built.Remove(path);
        }
    }

    public static bool Exists(string path)
    {
        EnsureDefaults();
        lock (Gate) return Factories.ContainsKey(path);
    }

    /// <summary>The template at <paramref name="path"/>, or null when no resource has that name.</summary>
    public static GameObject? Load(string path)
    {
        EnsureDefaults();
        lock (Gate)
        {
            if (Built.TryGetValue(path, out var t)) return t;
            if (!Factories.TryGetValue(path, out var factory)) return null;
            t = factory();
            Built[path] = t;
            return t;
        }
    }

    private static int _defaultsRegistered;

    /// <summary>The game's own templates register themselves on the first lookup.</summary>
    private static void EnsureDefaults()
    {
        if (Interlocked.Exchange(ref _defaultsRegistered, 1) == 0)
            MonsterTemplates.RegisterAll();
    }
}
