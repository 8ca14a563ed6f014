namespace IdleHero.Engine;

public sealed partial class World
{
    private readonly UpdateList _update = new(0);
    private readonly UpdateList _late = new(1);
    private readonly UpdateList _fixed = new(2);
    private readonly List<Component> _pendingStarts = new();
    private readonly List<Component> _startBuffer = new();
    // Room for the objects a busy frame destroys (a wave of kills, their bars and loot), so that the
    // frame that destroys more than any before grows none of the freeing lists.
    private const int FreeingRoom = 64;
    private List<GameObject> _toFree = new(FreeingRoom);
    private List<Component> _componentsToFree = new();
    // With room as the freeing lists: a busy fight asks for many destructions with a delay at once.
    private readonly List<(GameObject Target, long Due)> _delayedDestroys = new(FreeingRoom);
    private readonly List<Component> _wakeBuffer = new();

    // The per-frame callbacks, as type arguments so that each loop calls its callback directly.
    private interface IFrameCall { static abstract void Call(Component c); }
    private struct FrameUpdateCall : IFrameCall { public static void Call(Component c) => c.Update(); }
    private struct LateUpdateCall : IFrameCall { public static void Call(Component c) => c.LateUpdate(); }
    private struct FixedUpdateCall : IFrameCall { public static void Call(Component c) => c.FixedUpdate(); }

    private void RunUpdates<TCall>(UpdateList list) where TCall : struct, IFrameCall
    {
        if (list.Count == 0) return; // nothing to call, and no hole to compact
        var items = list.BeginWalk();
        int i = 0;
        // The walk itself runs outside the protected region, which is entered again after a callback
        // throws: the variables of a loop inside one live on the stack. The index of the component
        // being called is all the walk remembers; the error report finds the component from it.
        while (i < items.Length)
        {
            try
            {
                Walk<TCall>(items, ref i);
            }
            catch (Exception e)
            {
                Report(e, $"{list.WalkedAt(i)}");
                i++;
            }
        }
        list.EndWalk();
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void Walk<TCall>(ReadOnlySpan<Component?> items, ref int at) where TCall : struct, IFrameCall
    {
        for (int i = at; (uint)i < (uint)items.Length; i++)
        {
            var c = items[i];
            if (c is null || c.Destroyed) continue;
            at = i;
            TCall.Call(c);
        }
        at = items.Length;
    }

    private void RunFrameUpdates() => RunUpdates<FrameUpdateCall>(_update);
    private void RunLateUpdates() => RunUpdates<LateUpdateCall>(_late);
    private void RunFixedUpdates() => RunUpdates<FixedUpdateCall>(_fixed);

    /// <summary>Runs the start of every component that became live since the last flush.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private void FlushStarts()
    {
        if (_pendingStarts.Count != 0) RunPendingStarts();
    }

    private void RunPendingStarts()
    {
        while (_pendingStarts.Count > 0)
        {
            _startBuffer.Clear();
            _startBuffer.AddRange(_pendingStarts);
            _pendingStarts.Clear();
            foreach (var c in _startBuffer)
            {
                c.StartQueued = false;
                if (c.Started || !c.IsActiveAndEnabled) continue;
                c.Started = true;
                try { c.Start(); }
                catch (Exception e) { Report(e, $"{c} start"); }
            }
        }
        _startBuffer.Clear();
    }

    /// <summary>Wakes (once) and enables a component whose object is live.</summary>
    internal void Wake(Component c)
    {
        if (c.Destroyed || c is Transform) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            try { c.Awake(); }
            catch (Exception e) { Report(e, $"{c} wake"); }
        }
        if (c.Enabled && !c.Enabling && !c.Destroyed && c.GameObject.IsLive) EnableNow(c);
    }

    private void EnableNow(Component c)
    {
        c.Enabling = true;
        if (c.Traits.HasUpdate) _update.Add(c);
        if (c.Traits.HasLateUpdate) _late.Add(c);
        if (c.Traits.HasFixedUpdate) _fixed.Add(c);
        try { c.OnEnable(); }
        catch (Exception e) { Report(e, $"{c} enable"); }
        if (!c.Started && !c.StartQueued && !c.Destroyed)
        {
            c.StartQueued = true;
            _pendingStarts.Add(c);
        }
    }

    private void DisableNow(Component c)
    {
        c.Enabling = false;
        _update.Remove(c);
        _late.Remove(c);
        _fixed.Remove(c);
        try { c.OnDisable(); }
        catch (Exception e) { Report(e, $"{c} disable"); }
    }

    internal void RefreshEnabled(Component c)
    {
        if (c.Enabled && !c.Enabling) Wake(c);
        else if (!c.Enabled && c.Enabling) DisableNow(c);
    }

    /// <summary>An object became live or stopped being live (activation, parenting).</summary>
    internal void OnLiveChanged(GameObject root, bool live)
    {
        if (live) WakeTree(root);
        else SleepTree(root);
    }

    private void WakeTree(GameObject go)
    {
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var comps = go.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            if (!go.IsLive) return;
            Wake(comps[i]);
        }
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) WakeTree(children[i].GameObject);
    }

    private void SleepTree(GameObject go)
    {
        foreach (var c in go.ComponentList)
        {
            if (c.Enabling) DisableNow(c);
            Routines.StopAll(c);
        }
        foreach (var child in go.Transform.ChildList)
            if (child.GameObject.ActiveSelf) SleepTree(child.GameObject);
    }

    /// <summary>Wakes a scene: every component of its live objects, wake-first ones before the rest,
    /// otherwise in creation order.</summary>
    internal void Activate(Scene scene)
    {
        scene.IsActivated = true;
        _wakeBuffer.Clear();
        var buffer = _wakeBuffer;
        scene.Walk(ref buffer, static (GameObject go, ref List<Component> into) =>
        {
            if (go.ActiveInHierarchy) into.AddRange(go.ComponentList);
            return true;
        });
        var ordered = buffer.OrderBy(c => c.Traits.WakeFirst ? 0 : 1).ThenBy(c => c.CreationOrder).ToArray();
        _wakeBuffer.Clear();
        foreach (var c in ordered)
            if (!c.Destroyed && c.GameObject.IsLive) Wake(c);
    }

    /// <summary>Destroys every object of a scene at once and drops what belonged to it.</summary>
    internal void Unload(Scene scene)
    {
        foreach (var go in scene.RootObjects.ToArray()) DestroyNow(go);
        FreeDestroyed();
        scene.IsUnloaded = true;
        Invocations.CancelScene(scene);
        _delayedDestroys.RemoveAll(d => d.Target.Scene == scene || d.Target.IsDestroyed);
        foreach (var list in _systems)
            foreach (var s in list) s.OnSceneUnloaded(scene);
    }

    /// <summary>Destroys an object (now, or after <paramref name="delay"/> scaled seconds). It detaches
    /// at once and reads as destroyed; its disable and destroy callbacks run at the end of the frame.</summary>
    public void Destroy(GameObject? go, float delay = 0f)
    {
        if (go is null || go.IsDestroyed) return;
        if (delay > 0f) { _delayedDestroys.Add((go, Time.Ticks + GameTime.SecondsToTicks(delay))); return; }
        DestroyNow(go);
    }

    /// <summary>Destroys one component; the transform cannot be destroyed alone.</summary>
    public void Destroy(Component? c)
    {
        if (c is null || c.Destroyed) return;
        if (c is Transform t) { Destroy(t.GameObject); return; }
        c.Destroyed = true;
        _update.Remove(c);
        _late.Remove(c);
        _fixed.Remove(c);
        Routines.StopAll(c);
        Invocations.Cancel(c, null);
        _componentsToFree.Add(c);
    }

    private void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        go.Transform.DetachFromParent();
        MarkDestroyed(go);
        _toFree.Add(go);
    }

    private void MarkDestroyed(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (var c in go.ComponentList)
        {
            _update.Remove(c);
            _late.Remove(c);
            _fixed.Remove(c);
            Routines.StopAll(c);
            Invocations.Cancel(c, null);
        }
        foreach (var child in go.Transform.ChildList) MarkDestroyed(child.GameObject);
    }

    private void EndOfFrame()
    {
        for (int i = 0; i < _delayedDestroys.Count; i++)
        {
            var (target, due) = _delayedDestroys[i];
            if (due > Time.Ticks) continue;
            _delayedDestroys.RemoveAt(i--);
            DestroyNow(target);
        }
        FreeDestroyed();
    }

    private void FreeDestroyed()
    {
        if (_freeingNow)
        {
            FreeDestroyedAgain();
            return;
        }
        _freeingNow = true;
        try { FreeRounds(); }
        finally { _freeingNow = false; }
    }

    private bool _freeingNow;

    // Freeing started from a callback of freeing (an unload in a destroy callback): the outer
    // rounds are walking the spare lists, so this one walks copies.
    private static void RemoveFromList(Component c)
    {
        var go = c.GameObject;
        if (go.ComponentList.Remove(c) && c.Traits.HasTriggers) go.TriggerHandlers--;
    }

    private void FreeDestroyedAgain()
    {
        while (_toFree.Count > 0 || _componentsToFree.Count > 0)
        {
            var comps = _componentsToFree.ToArray();
            _componentsToFree.Clear();
            foreach (var c in comps)
            {
                FreeComponent(c);
                RemoveFromList(c);
            }
            var gos = _toFree.ToArray();
            _toFree.Clear();
            foreach (var go in gos) FreeTree(go);
        }
    }

    private void FreeRounds()
    {
        while (_toFree.Count > 0 || _componentsToFree.Count > 0)
        {
            if (_componentsToFree.Count > 0)
            {
                // The callbacks may destroy more: they land in the emptied list for the next round.
                (_componentsToFree, _componentsFreeing) = (_componentsFreeing, _componentsToFree);
                foreach (var c in _componentsFreeing)
                {
                    FreeComponent(c);
                    RemoveFromList(c);
                }
                _componentsFreeing.Clear();
            }
            if (_toFree.Count > 0)
            {
                (_toFree, _freeing) = (_freeing, _toFree);
                foreach (var go in _freeing)
                {
                    FreeTree(go);
                    if (go.ClonedFrom is not null) KeepFreedClone(go);
                }
                _freeing.Clear();
            }
        }
    }

    // The lists as they were when the round began; a callback may change them while they are walked.
    private List<GameObject> _freeing = new(FreeingRoom);
    private List<Component> _componentsFreeing = new();
    private readonly List<Component> _freeComponents = new();
    private readonly List<Transform> _freeChildren = new();

    private void FreeTree(GameObject go)
    {
        // The components and children as they were when the walk reached this object: each level
        // takes its part at the end of the shared lists and gives it back when done.
        int from = _freeComponents.Count;
        _freeComponents.AddRange(go.ComponentList);
        int last = _freeComponents.Count;
        for (int i = from; i < last; i++) FreeComponent(_freeComponents[i]);
        _freeComponents.RemoveRange(from, _freeComponents.Count - from);
        int first = _freeChildren.Count;
        _freeChildren.AddRange(go.Transform.ChildList);
        int end = _freeChildren.Count;
        for (int i = first; i < end; i++) FreeTree(_freeChildren[i].GameObject);
        _freeChildren.RemoveRange(first, _freeChildren.Count - first);
    }

    private void FreeComponent(Component c)
    {
        c.Destroyed = true;
        if (c.Enabling)
        {
            c.Enabling = false;
            try { c.OnDisable(); }
            catch (Exception e) { Report(e, $"{c} disable"); }
        }
        if (c.Awoken)
        {
            c.Awoken = false;
            try { c.OnDestroy(); }
            catch (Exception e) { Report(e, $"{c} destroy"); }
        }
    }

    private void Broadcast(Func<Component, bool> wants, Action<Component> call, bool requireEnabled)
    {
        if (Scenes.ActiveScene is not { } scene) return;
        var list = new List<Component>();
        scene.Walk(ref list, (GameObject go, ref List<Component> into) =>
        {
            if (!go.ActiveInHierarchy) return true;
            foreach (var c in go.ComponentList)
                if (wants(c) && (!requireEnabled || c.Enabled) && c.Awoken) into.Add(c);
            return true;
        });
        var previous = _current;
        _current = this;
        try
        {
            foreach (var c in list)
            {
                if (c.Destroyed) continue;
                try { call(c); }
                catch (Exception e) { Report(e, $"{c}"); }
            }
        }
        finally { _current = previous; }
    }
}
