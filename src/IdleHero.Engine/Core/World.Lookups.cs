/*
 * Searches the active scene for objects by component type, tag, name or path. Apart from path
 * lookups, each search hands the scene's Walk a static callback and a state passed by ref, so the
 * callback captures nothing and its results come back through that state. The callback returns
 * true to go on and false once a single-result search has its match. Nothing is cached, so every
 * call searches again.
 */
namespace IdleHero.Engine;

public sealed partial class World
{
    /// <summary>The first component of type <typeparamref name="T"/> on an active object of the active scene.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        if (Scenes.ActiveScene is not { } scene) return null;
        T? found = null;
        scene.Walk(ref found, static (GameObject go, ref T? result) =>
        {
            if (!go.ActiveSelf) return true;
            if (go.ActiveInHierarchy && go.GetComponent<T>() is { } c) { result = c; return false; }
            return true;
        });
        return found;
    }

    /// <summary>
    /// Never null: without an active scene the array is empty. An object with several matching
    /// components adds each of them.
    /// </summary>
    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        if (Scenes.ActiveScene is not { } scene) return list.ToArray();
        var state = (list, includeInactive);
        scene.Walk(ref state, static (GameObject go, ref (List<T> into, bool inactive) s) =>
        {
            // Including inactive objects lifts only the hierarchy test; destroyed components are
            // left out either way.
            if (s.inactive || go.ActiveInHierarchy)
                foreach (var c in go.ComponentList)
                    if (c is T t && !c.Destroyed) s.into.Add(t);
            return true;
        });
        return list.ToArray();
    }

    /// <summary>The first active object with the tag, or null.</summary>
    public GameObject? FindWithTag(string tag)
    {
        var state = (tag, (GameObject?)null);
        Scenes.ActiveScene?.Walk(ref state, static (GameObject go, ref (string tag, GameObject? found) s) =>
        {
            if (go.ActiveInHierarchy && go.CompareTag(s.tag)) { s.found = go; return false; }
            return true;
        });
        // The tuple is a struct passed by ref, so what the callback wrote to found is read here as
        // Item2.
        return state.Item2;
    }

    public GameObject[] FindGameObjectsWithTag(string tag)
    {
        var state = (tag, new List<GameObject>());
        Scenes.ActiveScene?.Walk(ref state, static (GameObject go, ref (string tag, List<GameObject> into) s) =>
        {
            if (go.ActiveInHierarchy && go.CompareTag(s.tag)) s.into.Add(go);
            return true;
        });
        return state.Item2.ToArray();
    }

    /// <summary>The first active object with the name, or, for a path "a/b", the object at that path.</summary>
    public GameObject? Find(string name)
    {
        if (Scenes.ActiveScene is not { } scene) return null;
        if (name.Contains('/'))
        {
            // "a/b/c" splits at the first slash: a root named "a", then "b/c" looked up from its
            // transform. If that target is missing or inactive, the next root of the same name is
            // tried.
            int cut = name.IndexOf('/');
            foreach (var root in scene.RootObjects)
                if (root.Name == name[..cut] && root.Transform.Find(name[(cut + 1)..]) is { } t && t.GameObject.ActiveInHierarchy)
                    return t.GameObject;
            return null;
        }
        var state = (name, (GameObject?)null);
        scene.Walk(ref state, static (GameObject go, ref (string name, GameObject? found) s) =>
        {
            if (go.ActiveInHierarchy && go.Name == s.name) { s.found = go; return false; }
            return true;
        });
        return state.Item2;
    }
}
