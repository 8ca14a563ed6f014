namespace IdleHero.Engine.Audio;

/// <summary>
/// Plays clips on its object: one main clip (<see cref="Play"/>, optionally looping, restarted from
/// its beginning on every play) and any number of one-shots that mix with it and with each other,
/// several of the same clip included. Whether it is playing is kept on the engine's unscaled clock,
/// so it reads the same in every run whatever the device does. Deactivating or destroying its
/// object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private List<(int Voice, long EndTicks, bool Main)> _voices = new();
    private float _volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            foreach (var v in _voices)
                if (v.Main && GameObject.World is { } w) AudioSystem.Of(w).Backend.SetVolume(v.Voice, _volume);
        }
    }

    /// <summary>True while the main clip or any one-shot still sounds.</summary>
    public bool IsPlaying
    {
        get
        {
            if (GameObject.World is not { } w) return false;
            long now = w.Time.UnscaledTicks;
            foreach (var v in _voices)
                if (v.EndTicks > now) return true;
            return false;
        }
    }

    /// <summary>Voices still sounding.</summary>
    public int VoiceCount
    {
        get
        {
            if (GameObject.World is not { } w) return 0;
            long now = w.Time.UnscaledTicks;
            int n = 0;
            foreach (var v in _voices) if (v.EndTicks > now) n++;
            return n;
        }
    }

    /// <summary>Plays <see cref="Clip"/> from its beginning, replacing the main clip if it still sounds.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled) return;
        StopMain();
        var backend = AudioSystem.Of(World).Backend;
        int voice = backend.Play(Clip, _volume, Loop);
        _voices.Add((voice, Loop ? long.MaxValue : World.Time.UnscaledTicks + Clip.LengthTicks, true));
    }

    /// <summary>Plays a clip once, mixing with whatever sounds on this source.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled) return;
        var backend = AudioSystem.Of(World).Backend;
        int voice = backend.Play(clip, Math.Clamp(_volume * volumeScale, 0f, 1f), false);
        _voices.Add((voice, World.Time.UnscaledTicks + clip.LengthTicks, false));
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        if (_voices.Count == 0) return;
        if (GameObject.World is { } w)
        {
            var backend = AudioSystem.Of(w).Backend;
            foreach (var v in _voices) backend.Stop(v.Voice);
        }
        _voices.Clear();
    }

    protected internal override void OnEnable()
    {
        AudioSystem.Of(World).Add(this);
        if (PlayOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        AudioSystem.Of(World).Remove(this);
    }

    protected internal override void OnCloned(Component template) => _voices = new List<(int, long, bool)>();

    /// <summary>Forgets voices that have ended.</summary>
    internal void Prune(long now)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
            if (_voices[i].EndTicks <= now) _voices.RemoveAt(i);
    }

    private void StopMain()
    {
        var backend = AudioSystem.Of(World).Backend;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            if (!_voices[i].Main) continue;
            backend.Stop(_voices[i].Voice);
            _voices.RemoveAt(i);
        }
    }
}
