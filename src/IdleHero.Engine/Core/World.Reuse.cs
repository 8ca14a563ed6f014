namespace IdleHero.Engine;

public sealed partial class World
{
    /// <summary>Most freed clones kept per shape.</summary>
    public const int MaxFreedClonesKept = 256;

    // Freed clones of reusing templates by the shape of their tree: a clone of any template of that
    // shape may be made of them, since reviving copies everything from the template.
    private readonly Dictionary<long, List<(GameObject Clone, int Frame)>> _freedClones = new();
    private const int FreedClonesRoom = 64;

    // Clones made ahead of templates that do not reuse their freed clones, by template.
    private readonly Dictionary<GameObject, List<GameObject>> _spareClones = new(ReferenceEqualityComparer.Instance);

    private GameObject MakeClone(GameObject template, Scene scene)
    {
        if (!template.ReuseFreedClones)
        {
            if (_spareClones.TryGetValue(template, out var spares) && spares.Count > 0)
            {
                var spare = spares[^1];
                spares.RemoveAt(spares.Count - 1);
                // A template changed since its spares were made has none of its shape left.
                if (ObjectCloner.SameShape(template, spare)) return ObjectCloner.Revive(template, spare, scene, this);
                spares.Clear();
            }
            return ObjectCloner.Clone(template, scene, this);
        }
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
    /// Makes clones of <paramref name="template"/> ahead of need. For a template that reuses its freed
    /// clones, until at least <paramref name="count"/> freed clones of its shape are kept: later clones
    /// of any template of that shape are made of them, as of freed ones. For another, until
    /// <paramref name="count"/> spares of it are kept: its next clones are made of them, and once
    /// destroyed they are gone as any of its clones. A spare is made into exactly what a new clone would
    /// be, and never enters the world before: no lifecycle, no creation order, nothing any system or the
    /// game sees.
    /// </summary>
    public void KeepSpareClones(GameObject template, int count)
    {
        if (!template.IsTemplate) return;
        count = Math.Min(count, MaxFreedClonesKept);
        if (!template.ReuseFreedClones)
        {
            if (!_spareClones.TryGetValue(template, out var spares)) _spareClones[template] = spares = new();
            spares.EnsureCapacity(count);
            while (spares.Count < count) spares.Add(ObjectCloner.MakeSpare(template));
            return;
        }
        long key = ObjectCloner.ShapeKey(template, freed: false);
        if (!_freedClones.TryGetValue(key, out var kept)) _freedClones[key] = kept = new();
        kept.EnsureCapacity(count);
        // Made in no frame: a spare may be taken in the frame it was made.
        while (kept.Count < count) kept.Add((ObjectCloner.MakeSpare(template), int.MinValue));
    }

    /// <summary>
    /// Keeps <paramref name="freed"/>, a destroyed and freed clone of <paramref name="template"/> (one
    /// that does not reuse its freed clones), as a spare of it: for a clone whose owners all went with
    /// it (the instances of a pool whose scene was unloaded), so that nothing can see it come back.
    /// It leaves the dead parent it was freed under. False, and nothing kept, when it is not freed yet,
    /// has not the template's shape any more, or the template's spares are full.
    /// </summary>
    public bool KeepAsSpare(GameObject template, GameObject freed)
    {
        if (!template.IsTemplate || template.ReuseFreedClones || !freed.IsDestroyed || freed.Transform.Parent is { IsDestroyed: false })
            return false;
        if (!IsFreed(freed) || !ObjectCloner.SameShape(template, freed)) return false;
        if (!_spareClones.TryGetValue(template, out var spares)) _spareClones[template] = spares = new();
        if (spares.Count >= MaxFreedClonesKept) return false;
        ForgetDelayedDestroys(freed);
        freed.Transform.DetachFromParent();
        spares.Add(freed);
        return true;

        // Freeing has run on every part of it: each component's disable and destroy callbacks are over.
        static bool IsFreed(GameObject go)
        {
            foreach (var c in go.ComponentList)
                if (!c.Destroyed || c.Awoken || c.Enabling) return false;
            foreach (var child in go.Transform.ChildList)
                if (!child.GameObject.IsDestroyed || !IsFreed(child.GameObject)) return false;
            return true;
        }
    }

    /// <summary>Clones kept ready for <paramref name="template"/>: freed ones of its shape for a template
    /// that reuses them, its spares for another.</summary>
    public int ReadyClonesOf(GameObject template)
    {
        if (!template.ReuseFreedClones) return _spareClones.TryGetValue(template, out var spares) ? spares.Count : 0;
        return _freedClones.TryGetValue(ObjectCloner.ShapeKey(template, freed: false), out var kept) ? kept.Count : 0;
    }

    private void KeepFreedClone(GameObject go)
    {
        var template = go.ClonedFrom!;
        go.ClonedFrom = null;
        if (!template.ReuseFreedClones) return;
        long key = ObjectCloner.ShapeKey(go, freed: true);
        // Made with room for the clones a scene frees of a shape, so that it does not grow in steps.
        if (!_freedClones.TryGetValue(key, out var kept)) _freedClones[key] = kept = new(FreedClonesRoom);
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
