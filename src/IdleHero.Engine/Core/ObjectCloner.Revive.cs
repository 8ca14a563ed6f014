namespace IdleHero.Engine;

internal static partial class ObjectCloner
{
    /// <summary>
    /// A key of a tree's shape: the types of its components in order and the number of children of
    /// each object, all the way down. Trees of the same shape have the same key; <see cref="SameShape"/>
    /// tells for sure. A template's destroyed components do not count (a copy leaves them out), a freed
    /// clone's do (all of them are destroyed).
    /// </summary>
    public static long ShapeKey(GameObject root, bool freed)
    {
        ulong hash = 14695981039346656037UL;
        Mix(root, freed, ref hash);
        return (long)hash;

        static void Mix(GameObject go, bool freed, ref ulong hash)
        {
            foreach (var c in go.ComponentList)
            {
                if (!freed && c.Destroyed) continue;
                hash = (hash ^ (ulong)c.GetType().TypeHandle.Value) * 1099511628211UL;
            }
            var children = go.Transform.ChildList;
            hash = (hash ^ (ulong)children.Count ^ 0x9e3779b97f4a7c15UL) * 1099511628211UL;
            for (int i = 0; i < children.Count; i++) Mix(children[i].GameObject, freed, ref hash);
        }
    }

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
        using var maps = CopyMaps.Borrow();
        var olds = _spareOlds ?? new List<object?>();
        _spareOlds = null;
        try
        {
            ReviveTree(template, freed, scene, world, root: true, maps.Map, olds);
            FinishReusing(maps.Map, maps.Closures, olds, freed.ClonedValues);
        }
        finally
        {
            olds.Clear();
            _spareOlds = olds;
        }
        return freed;
    }

    // The reference fields of the freed components as they were before the copy, in the order the
    // components were revived (the order of the map), field by field.
    [ThreadStatic] private static List<object?>? _spareOlds;

    // The remapping of a revived tree. A collection or array the template holds is copied into the
    // one the freed component still held in the same field, when that is the very one the copy made
    // for that field last time (same type, same size for arrays, same comparer), so reviving makes
    // no new collections; anything the component put there itself is left alone and a new copy made.
    // What the copy leaves in the fields is remembered again for the next revival.
    // Which of the reference fields of a type (in the order of FieldsOf) a revived clone keeps; null for none.
    private static bool[]? KeptFieldsOf(Type type) => KeptFields.GetOrAdd(type, static t =>
    {
        var fields = FieldsOf(t);
        var kept = new bool[fields.Length];
        bool any = false;
        for (int i = 0; i < fields.Length; i++)
            any |= kept[i] = fields[i].IsDefined(typeof(KeptWhenReusedAttribute), false);
        return any ? kept : null;
    });

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool[]?> KeptFields = new();

    private static void FinishReusing(Dictionary<object, object> map, Dictionary<object, object> closures, List<object?> olds, object?[]? made)
    {
        int k = 0;
        bool sameFields = made is not null && made.Length == olds.Count;
        foreach (var pair in map)
        {
            if (pair.Key is not Component src || pair.Value is not Component dst || src is Transform) continue;
            var kept = KeptFieldsOf(dst.GetType());
            var fields = FieldsOf(dst.GetType());
            for (int n = 0; n < fields.Length; n++)
            {
                var f = fields[n];
                if (kept is not null && kept[n])
                {
                    if (sameFields) made![k] = null;
                    k++;
                    continue;
                }
                var old = olds[k];
                var value = f.GetValue(dst);
                object? copy = null;
                if (value is not null)
                {
                    if (sameFields && old is not null && ReferenceEquals(old, made![k]) && !ReferenceEquals(old, value) && old.GetType() == value.GetType())
                        copy = Refill(value, old, map, closures);
                    copy ??= CopyValue(value, map, closures);
                    if (!ReferenceEquals(copy, value)) f.SetValue(dst, copy);
                }
                if (sameFields) made![k] = copy;
                k++;
            }
        }
        TellCloned(map);
    }
}
