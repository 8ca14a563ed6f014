/*
 * Checks how an audio source starts, tracks and stops voices, using a backend that makes no sound
 * and only records its calls. The source's play calls reach the backend through the world's audio
 * system, while the end of a voice is worked out from clip length and engine time. Tests therefore
 * move time by stepping the host, 30 frames to the second, and then compare the source's state
 * with the recorded calls.
 */
using IdleHero.Engine.Audio;
using IdleHero.Engine.Tests.Fx;

namespace IdleHero.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// Hands out voice numbers 1, 2, 3 in order of Play, so tests can name a voice by its position.
    /// It has no means of reporting that a voice has ended.
    /// </summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        private int _next;
        public readonly List<(int Voice, string Clip, float Volume, bool Loop)> Played = new();
        public readonly List<int> Stopped = new();
        public bool IsAvailable => true;
        public int Play(AudioClip clip, float volume, bool loop) { Played.Add((++_next, clip.Name, volume, loop)); return _next; }
        public void Stop(int voice) => Stopped.Add(voice);
        public void SetVolume(int voice, float volume) { }
        public void Update() { }
        public void Dispose() { }
    }

    // A clip of exactly 0.5 s.
    private static readonly AudioClip Half = new("half", new float[11025], 22050);
    /// <summary>
    /// Lasts one second, 22050 samples at 22050 per second.
    /// </summary>
    private static readonly AudioClip Music = new("music", new float[22050], 22050);

    private static (FxHost, AudioSource, RecordingBackend) Source()
    {
        var host = new FxHost();
        var backend = new RecordingBackend();
        // Registered before the source is made, so the source plays through the recording backend
        // and not the null one.
        host.World.AddSystem(new AudioSystem(backend));
        var source = host.Make(() => new GameObject("sfx").AddComponent<AudioSource>());
        return (host, source, backend);
    }

    [Fact]
    public void One_shots_mix_several_voices_of_one_clip_and_is_playing_follows_the_engine_clock()
    {
        var (host, source, backend) = Source();

        source.PlayOneShot(Half);
        host.Step(6);
        source.PlayOneShot(Half);
        source.PlayOneShot(Half, 0.5f);

        Assert.Equal(3, source.VoiceCount);
        Assert.Equal(new[] { 1f, 1f, 0.5f }, backend.Played.Select(p => p.Volume));
        host.Step(9);   // 0.5 s after the first
        Assert.Equal(2, source.VoiceCount);
        Assert.True(source.IsPlaying);
        // The later two voices began at frame 6 and last 15 frames, so they end at frame 21. This
        // step reaches frame 20, where they still play, and the next one ends them.
        host.Step(5);
        Assert.True(source.IsPlaying);
        host.Step(1);
        Assert.False(source.IsPlaying);
        // Voices that run out are simply dropped; Stop is not sent to the backend for them.
        Assert.Empty(backend.Stopped);
    }

    [Fact]
    public void The_engine_clock_for_sound_is_unscaled()
    {
        var (host, source, _) = Source();
        host.World.Time.TimeScale = 0f;
        source.PlayOneShot(Half);

        // 15 frames are 0.5 s of real time, the length of the clip, though scaled time has not
        // moved at all.
        host.Step(15);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_restarts_the_main_clip_from_its_start_and_stop_silences_everything()
    {
        var (host, source, backend) = Source();
        source.Clip = Music;
        source.Loop = true;
        source.Volume = 0.8f;

        source.Play();
        // Three times the length of the clip, so only looping can keep it playing.
        host.RunSeconds(3);
        Assert.True(source.IsPlaying);
        source.PlayOneShot(Half);
        source.Play();

        // The restart stops voice 1, the earlier main clip, and leaves the one-shot, voice 2,
        // alone. The new main voice is 3.
        Assert.Equal(new[] { 1 }, backend.Stopped);
        Assert.Equal((3, "music", 0.8f, true), backend.Played[2]);
        source.Stop();
        Assert.False(source.IsPlaying);
        // Sorted first, because the order in which Stop silences the remaining voices 2 and 3 does
        // not matter.
        Assert.Equal(new[] { 1, 2, 3 }, backend.Stopped.Order());
    }

    [Fact]
    public void Deactivating_the_object_stops_it_and_an_inactive_source_plays_nothing()
    {
        var (host, source, backend) = Source();
        source.Clip = Music;
        source.Play();

        source.GameObject.SetActive(false);
        source.Play();
        source.PlayOneShot(Half);

        Assert.False(source.IsPlaying);
        // Only the Play before deactivation reached the backend; both later calls were dropped.
        Assert.Single(backend.Played);
        Assert.Equal(new[] { 1 }, backend.Stopped);
    }

    [Fact]
    public void Without_a_backend_the_world_gets_the_null_one_and_state_is_kept_all_the_same()
    {
        var host = new FxHost();
        var source = host.Make(() => new GameObject("sfx").AddComponent<AudioSource>());

        source.PlayOneShot(Half);

        Assert.IsType<NullAudioBackend>(AudioSystem.Of(host.World).Backend);
        Assert.True(source.IsPlaying);
    }
}
