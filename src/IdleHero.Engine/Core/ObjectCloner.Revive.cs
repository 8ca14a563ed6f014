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
        var map = _spareMap ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var closures = _spareClosures ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        _spareMap = _spareClosures = null;
        try
        {
            var olds = _spareOlds ?? new List<object?>();
            _spareOlds = null;
            try
            {
                ReviveTree(template, freed, scene, world, root: true, map, olds);
                FinishReusing(map, closures, olds, freed.ClonedValues);
            }
            finally
            {
                olds.Clear();
                _spareOlds = olds;
            }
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

    // The reference fields of the freed components as they were before the copy, in the order the
    // components were revived (the order of the map), field by field.
    [ThreadStatic] private static List<object?>? _spareOlds;

    // The remapping of a revived tree. A collection or array the template holds is copied into the
    // one the freed component still held in the same field, when that is the very one the copy made
    // for that field last time (same type, same size for arrays, same comparer), so reviving makes
    // no new collections; anything the component put there itself is left alone and a new copy made.
    // What the copy leaves in the fields is remembered again for the next revival.
    private static void FinishReusing(Dictionary<object, object> map, Dictionary<object, object> closures, List<object?> olds, object?[]? made)
    {
        int k = 0;
        bool sameFields = made is not null && made.Length == olds.Count;
        foreach (var pair in map)
        {
            if (pair.Key is not Component src || pair.Value is not Component dst || src is Transform) continue;
            foreach (var f in FieldsOf(dst.GetType()))
            {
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

    // The old collection filled as CopyValue would fill a new one, or null when it cannot be.
    private static object? Refill(object value, object old, Dictionary<object, object> map, Dictionary<object, object> closures)
    {
        if (value is Array array)
        {
            var into = (Array)old;
            if (array.Rank != 1 || into.Length != array.Length) return null;
            Array.Copy(array, into, array.Length);
            var element = array.GetType().GetElementType()!;
            if (!element.IsValueType && element != typeof(string))
                for (int i = 0; i < into.Length; i++)
                    if (into.GetValue(i) is { } item) into.SetValue(Item(item, map, closures), i);
            return into;
        }
        var type = value.GetType();
        if (!type.IsGenericType || type.Namespace != "System.Collections.Generic") return null;
        var refill = Refillers.GetOrAdd(type, RefillerOf);
        return refill is not null && refill(value, old, map, closures) ? old : null;
    }

    private delegate bool Refiller(object from, object into, Dictionary<object, object> map, Dictionary<object, object> closures);

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Refiller?> Refillers = new();

    private static Refiller? RefillerOf(Type type)
    {
        var definition = type.GetGenericTypeDefinition();
        var args = type.GetGenericArguments();
        bool plain = args.All(t => t.IsValueType || t == typeof(string));
        string? name = definition == typeof(List<>) ? (plain ? nameof(RefillPlainList) : nameof(RefillList))
            : definition == typeof(Dictionary<,>) ? (plain ? nameof(RefillPlainDictionary) : nameof(RefillDictionary))
            : definition == typeof(HashSet<>) ? (plain ? nameof(RefillPlainSet) : nameof(RefillSet))
            : null;
        if (name is null) return null;
        var method = typeof(ObjectCloner).GetMethod(name, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.MakeGenericMethod(args);
        return method.CreateDelegate<Refiller>();
    }

    private static bool RefillPlainList<T>(object from, object into, Dictionary<object, object> map, Dictionary<object, object> closures)
    {
        var list = (List<T>)into;
        list.Clear();
        list.AddRange((List<T>)from);
        return true;
    }

    private static bool RefillList<T>(object from, object into, Dictionary<object, object> map, Dictionary<object, object> closures)
    {
        var list = (List<T>)into;
        list.Clear();
        foreach (var item in (List<T>)from) list.Add(item is null ? item : (T)Item(item, map, closures));
        return true;
    }

    private static bool RefillPlainDictionary<TKey, TValue>(object from, object into, Dictionary<object, object> map, Dictionary<object, object> closures)
        where TKey : notnull
    {
        var source = (Dictionary<TKey, TValue>)from;
        var target = (Dictionary<TKey, TValue>)into;
        if (!Equals(source.Comparer, target.Comparer)) return false;
        target.Clear();
        foreach (var pair in source) target[pair.Key] = pair.Value;
        return true;
    }

    private static bool RefillDictionary<TKey, TValue>(object from, object into, Dictionary<object, object> map, Dictionary<object, object> closures)
        where TKey : notnull
    {
        var source = (Dictionary<TKey, TValue>)from;
        var target = (Dictionary<TKey, TValue>)into;
        if (!Equals(source.Comparer, target.Comparer)) return false;
        target.Clear();
        foreach (var pair in source)
            target[(TKey)Item(pair.Key, map, closures)] = pair.Value is null ? pair.Value : (TValue)Item(pair.Value, map, closures);
        return true;
    }

    private static bool RefillPlainSet<T>(object from, object into, Dictionary<object, object> map, Dictionary<object, object> closures)
    {
        var source = (HashSet<T>)from;
        var target = (HashSet<T>)into;
        if (!Equals(source.Comparer, target.Comparer)) return false;
        target.Clear();
        foreach (var item in source) target.Add(item);
        return true;
    }

    private static bool RefillSet<T>(object from, object into, Dictionary<object, object> map, Dictionary<object, object> closures)
    {
        var source = (HashSet<T>)from;
        var target = (HashSet<T>)into;
        if (!Equals(source.Comparer, target.Comparer)) return false;
        target.Clear();
        foreach (var item in source) target.Add(item is null ? item : (T)Item(item, map, closures));
        return true;
    }

    // The same steps as CopyTree, in the same order, on the objects that are there.
    private static void ReviveTree(GameObject src, GameObject go, Scene scene, World world, bool root, Dictionary<object, object> map,
        List<object?> olds)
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
            foreach (var f in FieldsOf(copy.GetType())) olds.Add(f.GetValue(copy));
            // The list of its routines was emptied when it was destroyed; it serves the new life.
            var routines = copy.Routines is { Count: 0 } empty ? empty : null;
            FieldCopier.Copy(c, copy);
            copy.ResetLifecycle();
            copy.Routines = routines;
            copy.ResetSlots();
            copy.Attach(go);
            copy.CreationOrder = world.NextCreationOrder();
            map[c] = copy;
        }
        var from = src.Transform.ChildList;
        var onto = go.Transform.ChildList;
        for (int i = 0; i < from.Count; i++)
            ReviveTree(from[i].GameObject, onto[i].GameObject, scene, world, root: false, map, olds);
    }
}
