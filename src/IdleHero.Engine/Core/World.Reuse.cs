namespace IdleHero.Engine;

public sealed partial class World
{
    /// <summary>Most freed clones kept per template.</summary>
    public const int MaxFreedClonesKept = 256;

    private readonly Dictionary<GameObject, List<(GameObject Clone, int Frame)>> _freedClones = new(ReferenceEqualityComparer.Instance);

    private GameObject MakeClone(GameObject template, Scene scene)
    {
        if (!template.ReuseFreedClones) return ObjectCloner.Clone(template, scene, this);
        var clone = TakeFreedClone(template, scene) ?? ObjectCloner.Clone(template, scene, this, keepValues: true);
        clone.ClonedFrom = template;
        return clone;
    }

    // The newest freed clone of the template in this scene that was freed before this frame and
    // kept its shape, made into a new clone; null when there is none.
    private GameObject? TakeFreedClone(GameObject template, Scene scene)
    {
        if (!_freedClones.TryGetValue(template, out var kept)) return null;
        for (int i = kept.Count - 1; i >= 0; i--)
        {
            var (freed, frame) = kept[i];
            if (frame >= Time.FrameCount) continue;
            kept.RemoveAt(i);
            if (freed.Scene != scene || !ObjectCloner.SameShape(template, freed)) continue;
            ForgetDelayedDestroys(freed);
            return ObjectCloner.Revive(template, freed, scene, this);
        }
        return null;
    }

    private void KeepFreedClone(GameObject go)
    {
        var template = go.ClonedFrom!;
        go.ClonedFrom = null;
        if (!template.ReuseFreedClones || go.Scene is not { IsUnloaded: false }) return;
        if (!_freedClones.TryGetValue(template, out var kept)) _freedClones[template] = kept = new();
        if (kept.Count < MaxFreedClonesKept) kept.Add((go, Time.FrameCount));
    }

    private void DropFreedClones(Scene scene)
    {
        foreach (var kept in _freedClones.Values)
            kept.RemoveAll(k => k.Clone.Scene == scene);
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
