using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace IdleHero.Engine;

/// <summary>
/// Copies every instance field of one object onto another of the same type, as a memberwise copy
/// would make them, but into an object that already exists (read-only fields included, no boxing).
/// Fields marked <see cref="KeptWhenReusedAttribute"/> keep what the object holds.
/// </summary>
internal static class FieldCopier
{
    private static readonly ConcurrentDictionary<Type, Action<object, object>> Copiers = new();

    public static void Copy(object from, object onto)
    {
        var type = from.GetType();
        if (onto.GetType() != type) throw new ArgumentException($"a {type.Name} cannot be copied onto a {onto.GetType().Name}");
        Copiers.GetOrAdd(type, Build)(from, onto);
    }

    /// <summary>Builds the copier of a type now, so that its first copy makes nothing.</summary>
    public static void Prepare(Type type) => Copiers.GetOrAdd(type, Build);

    private static Action<object, object> Build(Type type)
    {
        var method = new DynamicMethod("Copy" + type.Name, null, [typeof(object), typeof(object)], typeof(FieldCopier).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        for (var t = type; t is not null; t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(KeptWhenReusedAttribute), false)) continue;
                il.Emit(OpCodes.Ldarg_1);
                il.Emit(OpCodes.Castclass, type);
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Castclass, type);
                il.Emit(OpCodes.Ldfld, f);
                il.Emit(OpCodes.Stfld, f);
            }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object>>();
    }
}
