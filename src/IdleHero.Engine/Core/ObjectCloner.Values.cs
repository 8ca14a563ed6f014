using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace IdleHero.Engine;

internal static partial class ObjectCloner
{
    /// <summary>
    /// The clone's value for one field: a part of the tree becomes its copy, a collection or text
    /// builder a copy of its own, a handler one bound to the copies; anything else is shared.
    /// </summary>
    private static object CopyValue(object value, Dictionary<object, object> map, Dictionary<object, object> closures)
    {
        switch (value)
        {
            case GameObject or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Delegate d:
                return Rebind(d, map, closures);
            case StringBuilder sb:
                return new StringBuilder(sb.ToString());
            case Array array:
            {
                // An empty array cannot change, so the copy may share it; items that are values or
                // strings are copied whole (looking at each would box it for nothing).
                if (array.Length == 0) return array;
                var copy = (Array)array.Clone();
                var element = array.GetType().GetElementType()!;
                if (element.IsValueType || element == typeof(string)) return copy;
                for (int i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } item) copy.SetValue(Item(item, map, closures), i);
                return copy;
            }
        }
        var type = value.GetType();
        if (!type.IsGenericType || type.Namespace != "System.Collections.Generic") return value;
        return CopyCollection(value, type, map, closures) ?? value;
    }

    // Items of a copied collection: parts of the tree and handlers are remapped, the rest kept as is.
    private static object Item(object item, Dictionary<object, object> map, Dictionary<object, object> closures) => item switch
    {
        GameObject or Component => map.TryGetValue(item, out var m) ? m : item,
        Delegate d => Rebind(d, map, closures),
        _ => item,
    };

    private static object? CopyCollection(object value, Type type, Dictionary<object, object> map, Dictionary<object, object> closures)
    {
        if (PlainCopiers.GetOrAdd(type, PlainCopierOf) is { } plain) return plain(value);
        var definition = type.GetGenericTypeDefinition();
        if (value is IDictionary dict)
        {
            var copy = (IDictionary)NewLike(value, type);
            foreach (DictionaryEntry e in dict) copy[Item(e.Key, map, closures)] = e.Value is null ? null : Item(e.Value, map, closures);
            return copy;
        }
        if (value is IList list)
        {
            var copy = (IList)NewLike(value, type);
            foreach (var item in list) copy.Add(item is null ? null : Item(item, map, closures));
            return copy;
        }
        string? add = definition == typeof(HashSet<>) || definition == typeof(SortedSet<>) ? "Add"
            : definition == typeof(Queue<>) ? "Enqueue"
            : definition == typeof(Stack<>) ? "Push"
            : definition == typeof(LinkedList<>) ? "AddLast"
            : null;
        if (add is null) return null;
        var items = new List<object?>();
        foreach (var item in (IEnumerable)value) items.Add(item is null ? null : Item(item, map, closures));
        if (definition == typeof(Stack<>)) items.Reverse();   // a stack lists its top first
        var target = NewLike(value, type);
        var method = type.GetMethod(add, [type.GetGenericArguments()[0]])!;
        var args = new object?[1];
        foreach (var item in items)
        {
            args[0] = item;
            method.Invoke(target, args);
        }
        return target;
    }

    // Lists, dictionaries and sets of plain values (numbers, text, other value types): nothing in them
    // can be part of the tree, so they are copied whole, without boxing each item.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Func<object, object>?> PlainCopiers = new();

    private static Func<object, object>? PlainCopierOf(Type type)
    {
        static bool Plain(Type t) => t.IsValueType || t == typeof(string);
        var definition = type.GetGenericTypeDefinition();
        var args = type.GetGenericArguments();
        if (!args.All(Plain)) return null;
        string? name = definition == typeof(List<>) ? nameof(CopyList)
            : definition == typeof(Dictionary<,>) ? nameof(CopyDictionary)
            : definition == typeof(HashSet<>) ? nameof(CopySet)
            : null;
        if (name is null) return null;
        var method = typeof(ObjectCloner).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(args);
        return method.CreateDelegate<Func<object, object>>();
    }

    private static object CopyList<T>(object list) => new List<T>((List<T>)list);
    private static object CopyDictionary<TKey, TValue>(object dict) where TKey : notnull =>
        new Dictionary<TKey, TValue>((Dictionary<TKey, TValue>)dict, ((Dictionary<TKey, TValue>)dict).Comparer);
    private static object CopySet<T>(object set) => new HashSet<T>((HashSet<T>)set, ((HashSet<T>)set).Comparer);

    // An empty collection of the same type, with the same comparer where it has one.
    private static object NewLike(object value, Type type)
    {
        if (type.GetProperty("Comparer") is { } p && p.GetValue(value) is { } comparer
            && type.GetConstructor([p.PropertyType]) is { } withComparer)
            return withComparer.Invoke([comparer]);
        return Activator.CreateInstance(type)!;
    }

    /// <summary>
    /// A handler bound to the copies: a method of a part of the tree is bound to that part's copy, and
    /// a closure over parts of the tree is copied with its captures remapped (one copy per closure, so
    /// handlers of the clone that shared a closure still share it). Other handlers stay.
    /// </summary>
    private static Delegate Rebind(Delegate d, Dictionary<object, object> map, Dictionary<object, object> closures)
    {
        var handlers = d.GetInvocationList();
        bool changed = false;
        for (int i = 0; i < handlers.Length; i++)
        {
            var h = handlers[i];
            if (h.Target is not { } target) continue;
            object? bound = target is GameObject or Component
                ? map.GetValueOrDefault(target)
                : IsClosure(target.GetType()) ? CopyClosure(target, map, closures) : null;
            if (bound is null || ReferenceEquals(bound, target)) continue;
            handlers[i] = Delegate.CreateDelegate(h.GetType(), bound, h.Method);
            changed = true;
        }
        return changed ? Delegate.Combine(handlers)! : d;
    }

    private static bool IsClosure(Type t) => t.IsDefined(typeof(CompilerGeneratedAttribute), inherit: false);

    // The closure itself when it captures nothing of the tree, else its copy with the captures remapped.
    private static object CopyClosure(object closure, Dictionary<object, object> map, Dictionary<object, object> closures)
    {
        if (closures.TryGetValue(closure, out var done)) return done;
        closures[closure] = closure;   // a closure that reaches itself again is left as it is
        var fields = closure.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        object? copy = null;
        foreach (var f in fields)
        {
            var value = f.GetValue(closure);
            if (value is null) continue;
            object remapped = value switch
            {
                GameObject or Component => map.GetValueOrDefault(value) ?? value,
                _ when IsClosure(value.GetType()) => CopyClosure(value, map, closures),
                _ => value,
            };
            if (ReferenceEquals(remapped, value)) continue;
            copy ??= MemberwiseCopy(closure);
            f.SetValue(copy, remapped);
        }
        closures[closure] = copy ?? closure;
        return copy ?? closure;
    }
}
