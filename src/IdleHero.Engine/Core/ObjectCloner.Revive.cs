namespace IdleHero.Engine;

internal static partial class ObjectCloner
{
    /// <summary>
    /// Whether <paramref name="freed"/> (a destroyed and freed clone) still has the shape of
    /// <paramref name="template"/>: the same components by type and order on every object, and the
    /// same number of children, so that it can be made into a new clone of it.
    /// </summary>
    public static bool SameShape(GameObject template, GameObject freed)
    {
        var src = template.ComponentList;
        var dst = freed.ComponentList;
        int j = 0;
        for (int i = 0; i < src.Count; i++)
        {
            var c = src[i];
            if (c.Destroyed) continue;
            if (j >= dst.Count || dst[j].GetType() != c.GetType()) return false;
            j++;
        }
        if (j != dst.Count) return false;
        var from = template.Transform.ChildList;
        var onto = freed.Transform.ChildList;
        if (from.Count != onto.Count) return false;
        for (int i = 0; i < from.Count; i++)
            if (!onto[i].GameObject.IsDestroyed || !SameShape(from[i].GameObject, onto[i].GameObject)) return false;
        return true;
    }

    /// <summary>
    /// Makes a freed clone of the same shape (see <see cref="SameShape"/>) into exactly what
    /// <see cref="Clone"/> would make of <paramref name="template"/> now: the same names, placements,
    /// field values, creation order and place among the scene's roots, on the old objects.
    /// </summary>
    public static GameObject Revive(GameObject template, GameObject freed, Scene scene, World world)
    {
        var map = _spareMap ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var closures = _spareClosures ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        _spareMap = _spareClosures = null;
        try
        {
            ReviveTree(template, freed, scene, world, root: true, map);
            Finish(map, closures);
            return freed;
        }
        finally
        {
            map.Clear();
            closures.Clear();
            _spareMap = map;
            _spareClosures = closures;
        }
    }

    // The same steps as CopyTree, in the same order, on the objects that are there.
    private static void ReviveTree(GameObject src, GameObject go, Scene scene, World world, bool root, Dictionary<object, object> map)
    {
        go.Name = src.Name;
        go.Tag = src.Tag;
        go.Layer = src.Layer;
        go.IsDestroyed = false;
        go.Scene = scene;
        if (root) scene.AddRoot(go);
        go.SetActiveRaw(src.ActiveSelf);
        map[src] = go;
        map[src.Transform] = go.Transform;
        go.Transform.Renew(src.Transform);

        int j = 1;
        foreach (var c in src.ComponentList)
        {
            if (c is Transform || c.Destroyed) continue;
            var copy = go.ComponentList[j++];
            FieldCopier.Copy(c, copy);
            copy.ResetLifecycle();
            copy.ResetSlots();
            copy.Attach(go);
            copy.CreationOrder = world.NextCreationOrder();
            map[c] = copy;
        }
        var from = src.Transform.ChildList;
        var onto = go.Transform.ChildList;
        for (int i = 0; i < from.Count; i++)
            ReviveTree(from[i].GameObject, onto[i].GameObject, scene, world, root: false, map);
    }
}
