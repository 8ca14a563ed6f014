namespace IdleHero.Engine;

internal static partial class ObjectCloner
{
    /// <summary>
    /// A clone of <paramref name="template"/> made ahead of need, as the engine keeps a freed one: it
    /// is in no scene and no world, never woken, takes no creation order, and every object and
    /// component of it reads as destroyed. <see cref="Revive"/> makes it into a new clone exactly as
    /// it does a freed one.
    /// </summary>
    public static GameObject MakeSpare(GameObject template)
    {
        using var maps = CopyMaps.Borrow();
        var root = CopyTree(template, scene: null, world: null, null, maps.Map);
        RemapAll(maps.Map, maps.Closures);
        root.ClonedValues = ValuesOf(maps.Map);
        TellCloned(maps.Map);
        foreach (var pair in maps.Map)
            if (pair.Key is Component src && pair.Value is Component dst && src is not Transform)
            {
                dst.PrepareSpare();
                // What its revival looks up by type, ready before then.
                FieldCopier.Prepare(dst.GetType());
                KeptFieldsOf(dst.GetType());
            }
        MarkFreed(root);
        return root;
    }

    // What freeing leaves on a destroyed tree: every object destroyed, every component too.
    private static void MarkFreed(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var c in go.ComponentList) c.Destroyed = true;
        foreach (var child in go.Transform.ChildList) MarkFreed(child.GameObject);
    }
}
