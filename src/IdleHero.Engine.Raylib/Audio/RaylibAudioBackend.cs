/*
 * Plays clips through raylib and hands out an integer id for each voice, which Stop and SetVolume
 * later use to find it again. Play turns the clip into WAV bytes with WavEncoder and then splits:
 * one-shots take a slot from the set SoundsOf caches per clip, while loops get a fresh stream from
 * LoadLoop. Update has to run regularly, because a stream's buffers run dry if they are not
 * refilled. Dispose releases streams and sounds before it closes the device, and after that Play
 * returns 0.
 */
using System.Runtime.InteropServices;
using IdleHero.Engine.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace IdleHero.Engine.Raylib.Audio;

/// <summary>
/// Plays synthesised clips on the audio device. One-shots are sounds with a few aliases per clip so
/// that several voices of one clip mix; looping clips are music streams fed every frame from
/// <see cref="Update"/>. Main thread only. Open it with <see cref="OpenOrNull"/>.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    private const int VoicesPerClip = 6;

    private readonly ILog _log;
    /// <summary>
    /// Keyed by instance: two clips with equal content each get their own sounds.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipVoices> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Voice> _voices = new();
    private int _next;
    private bool _disposed;

    private RaylibAudioBackend(ILog log) => _log = log;

    public bool IsAvailable => !_disposed;

    /// <summary>Opens the default audio device; where none opens, logs why and returns the null backend.</summary>
    public static IAudioBackend OpenOrNull(ILog log)
    {
        // A missing or mismatched native library only shows at the first native call, so that call
        // sits inside the try. Other exceptions pass through to the caller.
        try
        {
            InitAudioDevice();
            if (IsAudioDeviceReady()) return new RaylibAudioBackend(log);
            log.Warning("no audio device: sound is off");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Warning($"audio library unavailable: sound is off ({e.Message})");
        }
        return new NullAudioBackend();
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        // Ids count up from 1, which leaves 0 to mean that nothing was started.
        if (_disposed || clip.Samples.Length == 0) return 0;
        int id = ++_next;
        if (loop)
        {
            // Each looping call builds its own stream, so one clip can loop twice at different
            // volumes.
            var music = LoadLoop(clip);
            SetMusicVolume(music.Music, volume);
            PlayMusicStream(music.Music);
            _voices[id] = new Voice(null, -1, music);
            return id;
        }
        var voices = SoundsOf(clip);
        int slot = voices.NextFree();
        var sound = voices.Sounds[slot];
        SetSoundVolume(sound, volume);
        PlaySound(sound);
        _voices[id] = new Voice(voices, slot, null);
        return id;
    }

    public void Stop(int voice)
    {
        // The entry is removed first, so stopping an unknown id or the same id twice does nothing,
        // and Update and Dispose no longer reach a stream freed here.
        if (!_voices.Remove(voice, out var v)) return;
        if (v.Loop is { } loop) loop.Dispose();
        else if (v.Clip is { } clip && IsSoundPlaying(clip.Sounds[v.Slot])) StopSound(clip.Sounds[v.Slot]);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        if (v.Loop is { } loop) SetMusicVolume(loop.Music, volume);
        else if (v.Clip is { } clip) SetSoundVolume(clip.Sounds[v.Slot], volume);
    }

    public void Update()
    {
        if (_disposed) return;
        foreach (var v in _voices.Values)
            if (v.Loop is { } loop) UpdateMusicStream(loop.Music);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (var v in _voices.Values) v.Loop?.Dispose();
        _voices.Clear();
        foreach (var c in _sounds.Values) c.Dispose();
        _sounds.Clear();
        CloseAudioDevice();
    }

    private ClipVoices SoundsOf(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var voices)) return voices;
        var bytes = WavEncoder.Encode(clip);
        Wave wave;
        // The arrays need pinning only during the call: the wave holds its own decoded samples,
        // and the sound in turn copies those, so the wave can be unloaded straight after.
        fixed (byte* data = bytes)
        fixed (byte* type = ".wav\0"u8)
            wave = LoadWaveFromMemory((sbyte*)type, data, bytes.Length);
        var sound = LoadSoundFromWave(wave);
        UnloadWave(wave);
        // A sound that failed to load is cached like any other, so the warning comes once per clip
        // instance.
        if (!IsSoundValid(sound)) _log.Warning($"sound '{clip.Name}' could not be loaded");
        var sounds = new Sound[VoicesPerClip];
        sounds[0] = sound;
        for (int i = 1; i < sounds.Length; i++) sounds[i] = LoadSoundAlias(sound);
        voices = new ClipVoices(sounds);
        _sounds[clip] = voices;
        return voices;
    }

    private LoopStream LoadLoop(AudioClip clip)
    {
        // The stream decodes from this memory while it plays, so it stays allocated until the stream is unloaded.
        var bytes = WavEncoder.Encode(clip);
        // Native memory keeps its address, whereas a managed array could be moved by the garbage
        // collector once its fixed block ends.
        var memory = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(memory, bytes.Length));
        Music music;
        fixed (byte* type = ".wav\0"u8)
            music = LoadMusicStreamFromMemory((sbyte*)type, memory, bytes.Length);
        music.Looping = true;
        return new LoopStream(music, memory);
    }

    /// <summary>
    /// Exactly one of Clip and Loop is set; Slot is an index into the clip's sounds, or -1 for a
    /// loop.
    /// </summary>
    private sealed record Voice(ClipVoices? Clip, int Slot, LoopStream? Loop);

    private sealed class ClipVoices(Sound[] sounds) : IDisposable
    {
        private int _cursor;
        public Sound[] Sounds { get; } = sounds;

        /// <summary>A voice not sounding, else the one started longest ago.</summary>
        public int NextFree()
        {
            for (int i = 0; i < Sounds.Length; i++)
            {
                int slot = (_cursor + i) % Sounds.Length;
                if (!IsSoundPlaying(Sounds[slot])) { _cursor = slot + 1; return slot; }
            }
            int oldest = _cursor % Sounds.Length;
            _cursor = oldest + 1;
            StopSound(Sounds[oldest]);
            return oldest;
        }

        public void Dispose()
        {
            // Aliases share the sample data of the sound in slot 0, so they go before it.
            for (int i = 1; i < Sounds.Length; i++) UnloadSoundAlias(Sounds[i]);
            UnloadSound(Sounds[0]);
        }
    }

    private sealed class LoopStream(Music music, byte* memory) : IDisposable
    {
        private byte* _memory = memory;
        public Music Music { get; } = music;

        public void Dispose()
        {
            // A null pointer marks the stream as released, so a second call cannot free the memory
            // twice.
            if (_memory is null) return;
            StopMusicStream(Music);
            UnloadMusicStream(Music);
            NativeMemory.Free(_memory);
            _memory = null;
        }
    }
}
