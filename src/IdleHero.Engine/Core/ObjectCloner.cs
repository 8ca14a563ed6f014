using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace IdleHero.Engine;

/// <summary>
/// Deep copy of an object tree. Component fields are copied member by member; fields that refer to
/// objects or components inside the copied tree (also inside arrays and lists of them) are pointed at
/// their copies. Other reference fields are shared with the template.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> RefFields = new();
    private static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    public static GameObject Clone(GameObject template, Scene scene, World world)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var root = CopyTree(template, scene, world, null, map);
        foreach (var pair in map)
            if (pair.Key is Component src && pair.Value is Component dst && src is not Transform)
                Remap(dst, map);
        foreach (var pair in map)
            if (pair.Key is Component src && pair.Value is Component dst && src is not Transform)
                dst.OnCloned(src);
        return root;
    }

    private static GameObject CopyTree(GameObject src, Scene scene, World world, Transform? parent, Dictionary<object, object> map)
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
            var copy = (Component)MemberwiseCloneMethod.Invoke(c, null)!;
            copy.ResetLifecycle();
            copy.ResetSlots();
            copy.Attach(go);
            copy.CreationOrder = world.NextCreationOrder();
            go.ComponentList.Add(copy);
            map[c] = copy;
        }
        foreach (var child in src.Transform.ChildList)
            CopyTree(child.GameObject, scene, world, go.Transform, map);
        return go;
    }

    private static void Remap(Component dst, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(dst.GetType()))
        {
            var value = f.GetValue(dst);
            if (value is null) continue;
            if (value is GameObject or Component)
            {
                if (map.TryGetValue(value, out var mapped)) f.SetValue(dst, mapped);
            }
            else if (value is Array array)
            {
                var copy = (Array)array.Clone();
                for (int i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } item && map.TryGetValue(item, out var m)) copy.SetValue(m, i);
                f.SetValue(dst, copy);
            }
            else if (value is IList list && value.GetType().IsGenericType)
            {
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) copy.Add(item is not null && map.TryGetValue(item, out var m) ? m : item);
                f.SetValue(dst, copy);
            }
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => RefFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (var cur = t; cur is not null && cur != typeof(Component); cur = cur.BaseType)
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (IsObjectRef(f.FieldType)) fields.Add(f);
        return fields.ToArray();
    });

    private static bool IsObjectRef(Type t)
    {
        if (t == typeof(GameObject) || typeof(Component).IsAssignableFrom(t)) return true;
        if (t.IsArray) return IsObjectRef(t.GetElementType()!);
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return IsObjectRef(t.GetGenericArguments()[0]);
        return false;
    }
}
