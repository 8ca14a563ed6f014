namespace IdleHero.Engine;

public sealed partial class World
{
    // The components of objects entering, while they are added to them again one by one; an object
    // entering from a callback of another takes its part at the end and gives it back when done.
    private readonly List<Component> _entering = new(4);

    /// <summary>
    /// Puts <paramref name="ahead"/>, made by <see cref="GameObject.CreateAhead"/>, into the scene new
    /// objects go to (the one being built, else the active one), exactly as <c>new GameObject(name)</c>
    /// followed by adding its components in their order would put a new object there now: it becomes
    /// the scene's last root, and each component in turn is attached again, takes the next creation
    /// order and, on a live object, wakes and enables before the next one is added. Its starts come as
    /// a new object's do. Only a fresh object made ahead may enter, once, and without children or a
    /// parent.
    /// </summary>
    public void Enter(GameObject ahead)
    {
        if (!ahead.MadeAhead || ahead.Scene is not null || ahead.IsDestroyed)
            throw new InvalidOperationException($"'{ahead.Name}' was not made ahead, or has entered already");
        if (ahead.Transform.Parent is not null || ahead.Transform.ChildCount > 0)
            throw new InvalidOperationException($"'{ahead.Name}' made ahead enters alone, without parent or children");
        var scene = SceneForNewObjects ?? throw new InvalidOperationException("no scene to enter");
        ahead.MadeAhead = false;
        ahead.Scene = scene;
        scene.AddRoot(ahead);
        // As the object's constructor left it: the transform alone, then each component added.
        var list = ahead.ComponentList;
        int from = _entering.Count;
        for (int i = 1; i < list.Count; i++) _entering.Add(list[i]);
        int end = _entering.Count;
        list.RemoveRange(1, list.Count - 1);
        ahead.TriggerHandlers = 0;
        try
        {
            for (int i = from; i < end; i++) ahead.AddComponent(_entering[i]);
        }
        finally { _entering.RemoveRange(from, _entering.Count - from); }
    }
}
