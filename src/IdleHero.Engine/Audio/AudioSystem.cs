namespace IdleHero.Engine.Audio;

/// <summary>
/// The world's audio: the backend the sources play on (the null backend unless the host gives one),
/// updated once per frame. Its frame runs after late updates, headless too.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly List<AudioSource> _sources = new();

    public AudioSystem(IAudioBackend backend) => Backend = backend;

    public IAudioBackend Backend { get; }
    public FramePhase Phase => FramePhase.Tweens;

    /// <summary>The world's audio system; one with the null backend is added when the host gave none.</summary>
    public static AudioSystem Of(World world)
    {
        var system = world.GetSystem<AudioSystem>();
        if (system is null)
        {
            system = new AudioSystem(new NullAudioBackend());
            world.AddSystem(system);
        }
        return system;
    }

    internal void Add(AudioSource s) { if (!_sources.Contains(s)) _sources.Add(s); }
    internal void Remove(AudioSource s) => _sources.Remove(s);

    public void Run(World world)
    {
        long now = world.Time.UnscaledTicks;
        for (int i = 0; i < _sources.Count; i++) _sources[i].Prune(now);
        try { Backend.Update(); }
        catch (Exception e) { world.Report(e, "audio backend"); }
    }

    public void OnSceneUnloaded(Scene scene)
    {
        foreach (var s in _sources.ToArray())
            if (s.IsDestroyed || s.GameObject.Scene == scene) s.Stop();
        _sources.RemoveAll(s => s.IsDestroyed);
    }
}
