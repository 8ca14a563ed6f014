/*
 * Brings a freed clone back to life in two passes. ReviveTree walks the template and the freed
 * tree side by side, saves the old reference field values in a list, overwrites the fields with
 * the template's and records each template part with its counterpart in the map. Once the whole
 * tree is mapped, FinishReusing reads that list by position and calls Refill for collections that
 * can be reused. The saved values and the map must therefore grow in the same order, component by
 * component and field by field.
 */
namespace IdleHero.Engine;

// Filling a revived clone's own collections again with what a copy would put in new ones.
internal static partial class ObjectCloner
{
    // The old collection filled as CopyValue would fill a new one, or null when it cannot be.
    private static object? Refill(object value, object old, Dictionary<object, object> map, Dictionary<object, object> closures)
    {
        // The caller has checked that both objects have the same type, so the casts here and in
        // the refillers hold. A null result makes it fall back on CopyValue.
        if (value is Array array)
        {
            var into = (Array)old;
            if (array.Rank != 1 || into.Length != array.Length) return null;
            Array.Copy(array, into, array.Length);
            var element = array.GetType().GetElementType()!;
            // Value and string items are complete after the block copy. Others still point into
            // the template, so each non-null item goes through Item, which swaps parts of the tree
            // for their counterparts.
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

    /// <summary>
    /// False means the target was left untouched and a new copy is needed.
    /// </summary>
    private delegate bool Refiller(object from, object into, Dictionary<object, object> map, Dictionary<object, object> closures);

    /// <summary>
    /// Keyed by closed type, such as List of int. A null is stored too, so an unsupported type like
    /// Queue is examined once and then refused quickly.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Refiller?> Refillers = new();

    private static Refiller? RefillerOf(Type type)
    {
        var definition = type.GetGenericTypeDefinition();
        var args = type.GetGenericArguments();
        // One reference type other than string is enough to need remapping: a dictionary from int
        // to GameObject is not plain.
        bool plain = args.All(t => t.IsValueType || t == typeof(string));
        string? name = definition == typeof(List<>) ? (plain ? nameof(RefillPlainList) : nameof(RefillList))
            : definition == typeof(Dictionary<,>) ? (plain ? nameof(RefillPlainDictionary) : nameof(RefillDictionary))
            : definition == typeof(HashSet<>) ? (plain ? nameof(RefillPlainSet) : nameof(RefillSet))
            : null;
        if (name is null) return null;
        // Each refiller has the same type parameters, in the same order, as its collection, so the
        // arguments carry over directly. The delegate spares later calls the reflection.
        var method = typeof(ObjectCloner).GetMethod(name, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.MakeGenericMethod(args);
        return method.CreateDelegate<Refiller>();
    }

    private static bool RefillPlainList<T>(object from, object into, Dictionary<object, object> map, Dictionary<object, object> closures)
    {
        var list = (List<T>)into;
        // Clear keeps the list's capacity, so refilling with no more items than it has room for
        // allocates nothing.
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
        // A collection's comparer cannot be replaced after construction. Under another one, keys
        // could merge: "Hero" and "hero" are two keys by ordinal comparison but one when case is
        // ignored.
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
        // Checked before Clear, so that a refusal leaves the old contents alone.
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
        // Items are hashed again as they are added, since a remapped part is a different object
        // from the template's.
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
        // Only the top object is a scene root; the others are still reached through their parents.
        if (root) scene.AddRoot(go);
        // A new clone has no listener: the one of the freed clone's last life (a pool of a scene
        // since gone) is not told of it.
        go.ListenSwitchOff(null);
        // Unlike SetActive, this does not report a live change to the world, which would come
        // while the components still hold values of their last life.
        go.SetActiveRaw(src.ActiveSelf);
        map[src] = go;
        map[src.Transform] = go.Transform;
        go.Transform.Renew(src.Transform);

        // Index 0 is the transform, added by the constructor. Destroyed template components do not
        // advance j: with Transform, A, destroyed B, C in the template, C pairs with index 2 of
        // the clone.
        int j = 1;
        foreach (var c in src.ComponentList)
        {
            if (c is Transform || c.Destroyed) continue;
            var copy = go.ComponentList[j++];
            // Must run before the field copy, which overwrites these values. Nulls are added as
            // well, so that positions stay aligned with the fields.
            foreach (var f in FieldsOf(copy.GetType())) olds.Add(f.GetValue(copy));
            // The list of its routines was emptied when it was destroyed; it serves the new life.
            var routines = copy.Routines is { Count: 0 } empty ? empty : null;
            FieldCopier.Copy(c, copy);
            copy.ResetLifecycle();
            // Put back only after the copy and the reset, so that neither decides which list the
            // component ends up with.
            copy.Routines = routines;
            copy.ResetSlots();
            copy.Attach(go);
            // Numbers are drawn parent before child and in list order, so a revived clone ranks as
            // newly created.
            copy.CreationOrder = world.NextCreationOrder();
            map[c] = copy;
        }
        var from = src.Transform.ChildList;
        var onto = go.Transform.ChildList;
        // Children pair by index, which relies on the matching shape that SameShape tests.
        for (int i = 0; i < from.Count; i++)
            ReviveTree(from[i].GameObject, onto[i].GameObject, scene, world, root: false, map, olds);
    }
}
