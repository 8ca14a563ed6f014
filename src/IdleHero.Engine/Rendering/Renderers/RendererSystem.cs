using IdleHero.Engine.Effects;

namespace IdleHero.Engine.Rendering;

/// <summary>
/// Draw-phase system: writes the cameras' state, then every enabled renderer of live objects, into
/// the frame's draw list. Runs only when the world renders.
/// </summary>
public sealed class RendererSystem : IFrameSystem
{
    private readonly List<Renderer> _renderers = new();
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

    public IReadOnlyList<Renderer> Renderers => _renderers;

    /// <summary>Enabled cameras of live objects, in the order they became enabled. A read-only view whose
    /// enumerator is a struct: interface followers walk it every frame without allocating.</summary>
    public CameraList Cameras => new(_cameras);

    internal void Add(Renderer r) { if (!_renderers.Contains(r)) _renderers.Add(r); }
    internal void Remove(Renderer r) => _renderers.Remove(r);
    internal void Add(Camera c) { if (!_cameras.Contains(c)) _cameras.Add(c); }
    internal void Remove(Camera c) => _cameras.Remove(c);

    public void Run(World world)
    {
        var list = world.Render.DrawList;
        CameraWriter.Write(world, _cameras, list);
        for (int i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (r.IsDestroyed) continue;
            r.Draw(list);
        }
    }

    public void OnSceneUnloaded(Scene scene)
    {
        _renderers.RemoveAll(r => r.IsDestroyed);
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
