namespace IdleHero.Engine.Audio;

/// <summary>
/// The sound device. The engine decides what is playing on its own clock; the backend only makes
/// it heard. Called on the main thread only.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False for the null backend: nothing is heard.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts a voice of the clip from its beginning; returns a handle for <see cref="Stop"/>.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    /// <summary>Stops a voice; an unknown or ended handle is ignored.</summary>
    void Stop(int voice);

    void SetVolume(int voice, float volume);

    /// <summary>Once per frame, for backends that feed streams.</summary>
    void Update();
}

/// <summary>Hears nothing; serves headless and where no audio device opens.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private int _next;

    public bool IsAvailable => false;
    public int Play(AudioClip clip, float volume, bool loop) => ++_next;
    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void Update() { }
    public void Dispose() { }
}
