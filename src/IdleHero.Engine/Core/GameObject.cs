namespace IdleHero.Engine;

/// <summary>
/// A named object of a scene (or a template outside any scene) with a transform and components.
/// </summary>
public sealed class GameObject
{
    internal readonly List<Component> ComponentList = new(4);

    // How many components of the list handle trigger contacts; the contact step tells no object without one.
    internal int TriggerHandlers;
    private bool _activeSelf = true;

    /// <summary>Creates an object in the scene being built, else in the active scene of <see cref="World.Current"/>.</summary>
    public GameObject(string name = "GameObject")
        : this(name, World.Current?.SceneForNewObjects ?? throw new InvalidOperationException(
            "no world is current: use GameObject.CreateTemplate for objects outside a scene"))
    {
    }

    public GameObject(string name, Scene? scene)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform();
        Transform.Attach(this);
        ComponentList.Add(Transform);
        scene?.AddRoot(this);
    }

    /// <summary>A template lives outside every scene; <see cref="World.Instantiate(GameObject, Transform?)"/> clones it.</summary>
    public static GameObject CreateTemplate(string name) => new(name, null);

    /// <summary>
    /// An object made ahead of need, outside every scene and world, to be put into one later by
    /// <see cref="World.Enter"/>: until then it takes no creation order and gets no callbacks, and its
    /// components are only constructed. It enters as <c>new GameObject(name)</c> with the same
    /// components added in the same order would at that moment. It has no children.
    /// </summary>
    public static GameObject CreateAhead(string name) => new(name, null) { MadeAhead = true };

    // Made by CreateAhead and not entered yet.
    internal bool MadeAhead;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene? Scene { get; internal set; }
    public World? World => Scene?.World;
    public bool IsTemplate => Scene is null;

    /// <summary>
    /// On a template: clones of it, once destroyed and freed, are made into later clones of it instead
    /// of new objects (see <see cref="World.Instantiate(GameObject, Transform?)"/>). Only for templates
    /// whose clones nobody keeps a reference to after their destruction: such a reference would see
    /// the destroyed clone come back as a later one.
    /// </summary>
    public bool ReuseFreedClones { get; set; }

    // On a clone's root: the template it was made from, while that template reuses its clones.
    internal GameObject? ClonedFrom;

    // On such a clone's root: what the copy left in each reference field of its components.
    internal object?[]? ClonedValues;

    /// <summary>True from the moment it is destroyed: lookups and child counts no longer see it.</summary>
    public bool IsDestroyed { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    /// <summary>Active in the hierarchy and in a scene that has been activated.</summary>
    internal bool IsLive => Scene is { IsActivated: true, IsUnloaded: false } && ActiveInHierarchy;

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Idempotent; safe inside any callback.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        bool wasLive = IsLive;
        _activeSelf = value;
        if (!value) SwitchOffListener?.SwitchedOff(this, SwitchOffKey);
        bool isLive = IsLive;
        if (wasLive != isLive) World!.OnLiveChanged(this, isLive);
    }

    internal void SetActiveRaw(bool value)
    {
        bool off = _activeSelf && !value;
        _activeSelf = value;
        if (off) SwitchOffListener?.SwitchedOff(this, SwitchOffKey);
    }

    /// <summary>Told whenever this object's own active flag goes off, with <see cref="SwitchOffKey"/>;
    /// neither is copied to clones.</summary>
    public ISwitchOffListener? SwitchOffListener { get; private set; }

    /// <summary>What <see cref="SwitchOffListener"/> is told with this object.</summary>
    public int SwitchOffKey { get; private set; }

    /// <summary>Makes <paramref name="listener"/> the one told when this object's own active flag goes
    /// off, with <paramref name="key"/>; null for none.</summary>
    public void ListenSwitchOff(ISwitchOffListener? listener, int key = 0)
    {
        SwitchOffListener = listener;
        SwitchOffKey = key;
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    public Component AddComponent(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        if (c is Transform) throw new InvalidOperationException("an object has exactly one transform");
        c.Attach(this);
        ComponentList.Add(c);
        if (c.Traits.HasTriggers) TriggerHandlers++;
        if (World is { } w)
        {
            c.CreationOrder = w.NextCreationOrder();
            if (IsLive) w.Wake(c);
        }
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in ComponentList)
            if (c is T t && !c.Destroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>The same components as <see cref="GetComponents{T}()"/>, in the same order, into
    /// <paramref name="results"/> (emptied first) instead of a new array.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in ComponentList)
            if (c is T t && !c.Destroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list.ToArray();
    }

    /// <summary>The same components as <see cref="GetComponentsInChildren{T}(bool)"/>, in the same order,
    /// into <paramref name="results"/> (emptied first) instead of a new array.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        Collect(this, results, includeInactive);
    }

    private static void Collect<T>(GameObject go, List<T> into, bool inactive) where T : class
    {
        if (!inactive && !go.ActiveSelf) return;
        foreach (var c in go.ComponentList)
            if (c is T t && !c.Destroyed) into.Add(t);
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) Collect(children[i].GameObject, into, inactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    internal IReadOnlyList<Component> Components => ComponentList;

    public override string ToString() => Name;
}
