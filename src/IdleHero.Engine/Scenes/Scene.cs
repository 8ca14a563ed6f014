namespace IdleHero.Engine;

/// <summary>
/// One loaded scene: its root objects in creation order. Objects, routines, invocations and pending
/// callbacks of a scene all end when it is unloaded.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }
    public string Name { get; }

    /// <summary>Woken: its components got their wake and enable.</summary>
    public bool IsActivated { get; internal set; }
    public bool IsUnloaded { get; internal set; }

    public IReadOnlyList<GameObject> RootObjects => _roots;

    /// <summary>Room for <paramref name="count"/> roots, so that objects coming in (and clones passing
    /// through the roots on their way under a parent) up to that many grow nothing.</summary>
    public void EnsureRootCapacity(int count) => _roots.EnsureCapacity(count);

    internal void AddRoot(GameObject go) => _roots.Add(go);
    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    /// <summary>Depth-first walk of every live-or-not object of the scene, roots in order.</summary>
    internal void Walk<TState>(ref TState state, WalkVisitor<TState> visit)
    {
        for (int i = 0; i < _roots.Count; i++)
            if (!WalkFrom(_roots[i], ref state, visit)) return;
    }

    private static bool WalkFrom<TState>(GameObject go, ref TState state, WalkVisitor<TState> visit)
    {
        if (!visit(go, ref state)) return false;
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (!WalkFrom(children[i].GameObject, ref state, visit)) return false;
        return true;
    }

    public override string ToString() => Name;
}

/// <summary>Visitor of a scene walk; return false to stop.</summary>
internal delegate bool WalkVisitor<TState>(GameObject go, ref TState state);
