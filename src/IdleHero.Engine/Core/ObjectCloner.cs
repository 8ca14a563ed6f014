using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace IdleHero.Engine;

/// <summary>
/// Deep copy of an object tree. Component fields are copied member by member; fields that refer to
/// objects or components inside the copied tree are pointed at their copies. Collections held by a
/// component (arrays, lists, dictionaries, sets, queues, stacks) and text builders are copied, their
/// items remapped the same way. Event handlers aimed at parts of the tree, directly or through a
/// closure over them, are re-bound to the copies; handlers aimed elsewhere stay. Other reference
/// fields are shared with the template.
/// </summary>
internal static partial class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> RefFields = new();
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static readonly Func<object, object> MemberwiseCopy = MemberwiseCloneMethod.CreateDelegate<Func<object, object>>();

    // The tables of the clone being made, kept for the next one on this thread (a clone made from a
    // callback of another clone gets tables of its own).
    [ThreadStatic] private static Dictionary<object, object>? _idleMap, _idleClosures;

    /// <summary>The two maps of one copy, this thread's own when no other copy holds them (a copy
    /// may start another, from a callback), given back emptied.</summary>
    private readonly ref struct CopyMaps
    {
        public readonly Dictionary<object, object> Map, Closures;

        private CopyMaps(Dictionary<object, object> map, Dictionary<object, object> closures) => (Map, Closures) = (map, closures);

        public static CopyMaps Borrow()
        {
            var maps = new CopyMaps(_idleMap ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance),
                _idleClosures ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance));
            _idleMap = _idleClosures = null;
            return maps;
        }

        public void Dispose()
        {
            Map.Clear();
            Closures.Clear();
            _idleMap = Map;
            _idleClosures = Closures;
        }
    }

    /// <param name="keepValues">Remember on the clone's root what the copy left in each reference field
    /// (a template that reuses its freed clones: see <see cref="Revive"/>).</param>
    public static GameObject Clone(GameObject template, Scene scene, World world, bool keepValues = false)
    {
        using var maps = CopyMaps.Borrow();
        var root = CopyTree(template, scene, world, null, maps.Map);
        RemapAll(maps.Map, maps.Closures);
        if (keepValues) root.ClonedValues = ValuesOf(maps.Map);
        TellCloned(maps.Map);
        return root;
    }

    // References into the template pointed at the copies.
    private static void RemapAll(Dictionary<object, object> map, Dictionary<object, object> closures)
    {
        foreach (var pair in map)
            if (pair.Key is Component src && pair.Value is Component dst && src is not Transform)
                Remap(dst, map, closures);
    }

    // Each copy told it was made.
    private static void TellCloned(Dictionary<object, object> map)
    {
        foreach (var pair in map)
            if (pair.Key is Component src && pair.Value is Component dst && src is not Transform)
                dst.OnCloned(src);
    }

    // The reference fields of the copies, component by component in the map's order.
    private static object?[] ValuesOf(Dictionary<object, object> map)
    {
        var values = new List<object?>();
        foreach (var pair in map)
            if (pair.Key is Component src && pair.Value is Component dst && src is not Transform)
                foreach (var f in FieldsOf(dst.GetType())) values.Add(f.GetValue(dst));
        return values.ToArray();
    }

    // A spare (no scene, no world) takes no creation order: its revival gives it one.
    private static GameObject CopyTree(GameObject src, Scene? scene, World? world, Transform? parent, Dictionary<object, object> map)
    {
        var go = new GameObject(src.Name, parent is null ? scene : null) { Tag = src.Tag, Layer = src.Layer };
        if (parent is not null)
        {
            go.Scene = scene;
            go.Transform.SetParentRaw(parent);
        }
        if (!src.ActiveSelf) go.SetActiveRaw(false);
        map[src] = go;
        map[src.Transform] = go.Transform;
        go.Transform.LocalPosition = src.Transform.LocalPosition;
        go.Transform.LocalRotation = src.Transform.LocalRotation;
        go.Transform.LocalScale = src.Transform.LocalScale;

        foreach (var c in src.ComponentList)
        {
            if (c is Transform || c.Destroyed) continue;
            var copy = (Component)MemberwiseCopy(c);
            copy.ResetLifecycle();
            copy.ResetSlots();
            copy.Attach(go);
            copy.CreationOrder = world?.NextCreationOrder() ?? 0;
            go.ComponentList.Add(copy);
            if (copy.Traits.HasTriggers) go.TriggerHandlers++;
            map[c] = copy;
        }
        foreach (var child in src.Transform.ChildList)
            CopyTree(child.GameObject, scene, world, go.Transform, map);
        return go;
    }

    private static void Remap(Component dst, Dictionary<object, object> map, Dictionary<object, object> closures)
    {
        foreach (var f in FieldsOf(dst.GetType()))
        {
            var value = f.GetValue(dst);
            if (value is null) continue;
            var copy = CopyValue(value, map, closures);
            if (!ReferenceEquals(copy, value)) f.SetValue(dst, copy);
        }
    }

    // Every reference field of a component type but text, which cannot change.
    private static FieldInfo[] FieldsOf(Type type) => RefFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var cur = t; cur is not null && cur != typeof(Component); cur = cur.BaseType)
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType && f.FieldType != typeof(string)) fields.Add(f);
        return fields.ToArray();
    });
}
