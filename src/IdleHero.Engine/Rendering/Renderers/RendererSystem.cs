using IdleHero.Engine.Effects;

namespace IdleHero.Engine.Rendering;

/// <summary>
/// Draw-phase system: writes the cameras' state, then every enabled renderer of live objects, into
/// the frame's draw list. Runs only when the world renders.
/// </summary>
public sealed class RendererSystem : IFrameSystem
{
    // Renderers in the order they were (last) enabled. A disabled one leaves a hole that is closed
    // up later, keeping the order, so enabling and disabling cost no search of the list.
    private readonly List<Renderer?> _renderers = new();
    private int _holes;
    private readonly List<Camera> _cameras = new();

    public FramePhase Phase => FramePhase.Draw;

    /// <summary>The world's renderer system, added on first use.</summary>
    public static RendererSystem Of(World world)
    {
        var system = world.GetSystem<RendererSystem>();
        if (system is null)
        {
            system = new RendererSystem();
            world.AddSystem(system);
        }
        return system;
    }

    public IReadOnlyList<Renderer> Renderers
    {
        get
        {
            CloseHoles();
            return _renderers!;
        }
    }

    /// <summary>Enabled cameras of live objects, in the order they became enabled. A read-only view whose
    /// enumerator is a struct: interface followers walk it every frame without allocating.</summary>
    public CameraList Cameras => new(_cameras);

    /// <summary>Room for <paramref name="count"/> renderers in the list (with the holes it keeps for a
    /// while), so that enabling up to that many grows nothing.</summary>
    public void Reserve(int count) => _renderers.EnsureCapacity(count);

    internal void Add(Renderer r)
    {
        if (Holds(r)) return;
        if (_holes > 32 && _holes * 2 > _renderers.Count) CloseHoles();
        r.DrawSlot = _renderers.Count;
        _renderers.Add(r);
    }

    internal void Remove(Renderer r)
    {
        if (!Holds(r)) return;
        _renderers[r.DrawSlot] = null;
        r.DrawSlot = -1;
        _holes++;
    }

    private bool Holds(Renderer r) => (uint)r.DrawSlot < (uint)_renderers.Count && ReferenceEquals(_renderers[r.DrawSlot], r);

    private void CloseHoles()
    {
        if (_holes == 0) return;
        int w = 0;
        for (int i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (r is null) continue;
            r.DrawSlot = w;
            _renderers[w++] = r;
        }
        _renderers.RemoveRange(w, _renderers.Count - w);
        _holes = 0;
    }
    internal void Add(Camera c) { if (!_cameras.Contains(c)) _cameras.Add(c); }
    internal void Remove(Camera c) => _cameras.Remove(c);

    public void Run(World world)
    {
        var list = world.Render.DrawList;
        CameraWriter.Write(world, _cameras, list);
        for (int i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (r is null || r.IsDestroyed) continue;
            r.Draw(list);
        }
    }

    public void OnSceneUnloaded(Scene scene)
    {
        for (int i = 0; i < _renderers.Count; i++)
            if (_renderers[i] is { IsDestroyed: true } gone)
            {
                _renderers[i] = null;
                gone.DrawSlot = -1;
                _holes++;
            }
        CloseHoles();
        _cameras.RemoveAll(c => c.IsDestroyed);
    }
}

/// <summary>A read-only view of the cameras list.</summary>
public readonly struct CameraList(List<Camera> cameras) : IReadOnlyList<Camera>
{
    public int Count => cameras.Count;
    public Camera this[int index] => cameras[index];
    public List<Camera>.Enumerator GetEnumerator() => cameras.GetEnumerator();
    IEnumerator<Camera> IEnumerable<Camera>.GetEnumerator() => cameras.GetEnumerator();
    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => cameras.GetEnumerator();
}
