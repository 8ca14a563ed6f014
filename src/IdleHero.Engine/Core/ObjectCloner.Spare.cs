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
        var map = _spareMap ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var closures = _spareClosures ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        _spareMap = _spareClosures = null;
        try
        {
            var root = CopyTree(template, scene: null, world: null, null, map);
            RemapAll(map, closures);
            root.ClonedValues = ValuesOf(map);
            TellCloned(map);
            foreach (var pair in map)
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
        finally
        {
            map.Clear();
            closures.Clear();
            _spareMap = map;
            _spareClosures = closures;
        }
    }

    // What freeing leaves on a destroyed tree: every object destroyed, every component too.
    private static void MarkFreed(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var c in go.ComponentList) c.Destroyed = true;
        foreach (var child in go.Transform.ChildList) MarkFreed(child.GameObject);
    }
}
