namespace IdleHero.Engine;

public sealed partial class World
{
    /// <summary>Most freed clones kept per shape.</summary>
    public const int MaxFreedClonesKept = 256;

    // Freed clones of reusing templates by the shape of their tree: a clone of any template of that
    // shape may be made of them, since reviving copies everything from the template.
    private readonly Dictionary<long, List<(GameObject Clone, int Frame)>> _freedClones = new();

    private GameObject MakeClone(GameObject template, Scene scene)
    {
        if (!template.ReuseFreedClones) return ObjectCloner.Clone(template, scene, this);
        var clone = TakeFreedClone(template, scene) ?? ObjectCloner.Clone(template, scene, this, keepValues: true);
        clone.ClonedFrom = template;
        return clone;
    }

    // The newest freed clone of the template's shape that was freed before this frame, made into a
    // new clone; null when there is none.
    private GameObject? TakeFreedClone(GameObject template, Scene scene)
    {
        if (!_freedClones.TryGetValue(ObjectCloner.ShapeKey(template, freed: false), out var kept)) return null;
        for (int i = kept.Count - 1; i >= 0; i--)
        {
            var (freed, frame) = kept[i];
            if (frame >= Time.FrameCount) continue;
            kept.RemoveAt(i);
            if (!ObjectCloner.SameShape(template, freed)) continue;
            ForgetDelayedDestroys(freed);
            return ObjectCloner.Revive(template, freed, scene, this);
        }
        return null;
    }

    /// <summary>
    /// Makes clones of <paramref name="template"/> (one that reuses its freed clones) ahead of need,
    /// until at least <paramref name="count"/> freed clones of its shape are kept: later clones of any
    /// template of that shape are made of them, as of freed ones, instead of being new. They never enter
    /// the world before then: no lifecycle, no creation order, nothing any system or the game sees.
    /// </summary>
    public void KeepSpareClones(GameObject template, int count)
    {
        if (!template.ReuseFreedClones || !template.IsTemplate) return;
        long key = ObjectCloner.ShapeKey(template, freed: false);
        if (!_freedClones.TryGetValue(key, out var kept)) _freedClones[key] = kept = new();
        count = Math.Min(count, MaxFreedClonesKept);
        kept.EnsureCapacity(count);
        // Made in no frame: a spare may be taken in the frame it was made.
        while (kept.Count < count) kept.Add((ObjectCloner.MakeSpare(template), int.MinValue));
    }

    /// <summary>Freed clones kept of <paramref name="template"/>'s shape.</summary>
    public int FreedClonesOf(GameObject template) =>
        _freedClones.TryGetValue(ObjectCloner.ShapeKey(template, freed: false), out var kept) ? kept.Count : 0;

    private void KeepFreedClone(GameObject go)
    {
        var template = go.ClonedFrom!;
        go.ClonedFrom = null;
        if (!template.ReuseFreedClones) return;
        long key = ObjectCloner.ShapeKey(go, freed: true);
        if (!_freedClones.TryGetValue(key, out var kept)) _freedClones[key] = kept = new();
        if (kept.Count < MaxFreedClonesKept) kept.Add((go, Time.FrameCount));
    }

    // A destruction asked for with a delay that had not come when the clone was destroyed would have
    // found it already gone; it must not end the clone's new life.
    private void ForgetDelayedDestroys(GameObject root)
    {
        for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            for (var t = _delayedDestroys[i].Target.Transform; t is not null; t = t.Parent)
                if (t.GameObject == root)
                {
                    _delayedDestroys.RemoveAt(i);
                    break;
                }
        }
    }
}
