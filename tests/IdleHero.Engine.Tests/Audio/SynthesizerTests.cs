/*
 * Renders sound recipes to samples and measures the result, mostly by counting upward zero
 * crossings, which come once per period and so give the pitch. Other tests build a music loop from
 * a text pattern and check note frequencies and envelope gains directly. Nothing here needs a
 * world or a host, as rendering depends on the recipe alone.
 */
using IdleHero.Engine.Audio;

namespace IdleHero.Engine.Tests.Audio;

public class SynthesizerTests
{
    /// <summary>
    /// Combines a pitch sweep with filtered noise, so the repeatability test covers noise as well
    /// as plain waves.
    /// </summary>
    private static readonly SoundRecipe Zap = new("zap", 0.3f, new[]
    {
        new Tone(Waveform.Square, 880, 0.2f) { EndFrequency = 220, Envelope = Envelope.Pluck, Volume = 0.6f },
        new Tone(Waveform.Noise, 4000, 0.05f) { Envelope = Envelope.Hit, LowPass = 0.5f, Volume = 0.4f },
    });

    [Fact]
    public void A_recipe_renders_the_same_samples_every_time_within_full_scale()
    {
        var a = Synthesizer.Render(Zap);
        var b = Synthesizer.Render(Zap);

        Assert.Equal(a.Samples, b.Samples);
        // 0.3 s at 22050 samples per second is 6615 samples.
        Assert.Equal((int)Math.Ceiling(0.3 * 22050), a.Samples.Length);
        Assert.All(a.Samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(a.Samples.Max() > 0.3f);
    }

    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Square, 440f)]
    [InlineData(Waveform.Saw, 220f)]
    [InlineData(Waveform.Triangle, 330f)]
    public void A_steady_tone_has_its_pitch(Waveform wave, float hz)
    {
        // Instant attack, full sustain and a very short release keep the level steady, so the
        // envelope does not disturb the count.
        var clip = Synthesizer.Render(new SoundRecipe("tone", 1f, new[] { new Tone(wave, hz, 1f) { Envelope = new Envelope(0, 0, 1, 0.001f) } }));

        int crossings = 0;
        for (int i = 1; i < clip.Samples.Length; i++)
            if (clip.Samples[i - 1] < 0 && clip.Samples[i] >= 0) crossings++;

        // Over one second the number of crossings equals the frequency; the margin of 2 allows for
        // periods cut off at either end.
        Assert.InRange(crossings, hz - 2, hz + 2);
    }

    [Fact]
    public void A_pitch_sweep_ends_lower_than_it_starts()
    {
        var clip = Synthesizer.Render(new SoundRecipe("down", 1f, new[] { new Tone(Waveform.Sine, 800, 1f) { EndFrequency = 200, Envelope = new Envelope(0, 0, 1, 0.01f) } }));

        int Crossings(int from, int to)
        {
            int n = 0;
            for (int i = from + 1; i < to; i++) if (clip.Samples[i - 1] < 0 && clip.Samples[i] >= 0) n++;
            return n;
        }

        // Compares the first and last tenth of a second. A steady 800 Hz would give 80 crossings
        // there and 200 Hz would give 20, so a factor of two leaves room for the pitch moving
        // within each window.
        Assert.True(Crossings(0, 2205) > 2 * Crossings(19845, 22050));
    }

    [Fact]
    public void A_music_loop_wraps_ringing_notes_round_to_its_start()
    {
        // Supplies only the timbre; pitch and timing come from the pattern, hence the zeros.
        var pad = new Tone(Waveform.Triangle, 0, 0) { Envelope = new Envelope(0.01f, 0.1f, 0.7f, 0.5f), Volume = 0.3f };
        var recipe = new MusicBuilder(120).Track(pad, "C4 - - - E4 - G4 -", repeat: 2).Build("loop");

        var clip = Synthesizer.Render(recipe);

        // Eight steps played twice make 16, and at 120 beats per minute four steps to the beat
        // last 0.125 s each, 2 s in all. The dashes take up time but add no tone, which leaves
        // three notes per pass and six tones.
        Assert.Equal(2f, recipe.Length, 4);
        Assert.True(recipe.Loop);
        Assert.Equal(6, recipe.Tones.Count);
        Assert.True(clip.Samples.Take(200).Any(s => MathF.Abs(s) > 0.01f), "the last note's release wraps into the start");
    }

    /// <summary>
    /// Each semitone multiplies the frequency by the twelfth root of two, counted from A4: C4 lies
    /// nine below, so 440 / 2^(9/12) is 261.63. Values are compared as rounded whole hertz.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("C4", 261.63f)]
    [InlineData("F#3", 185.0f)]
    [InlineData("Bb5", 932.33f)]
    public void Notes_have_their_equal_tempered_frequencies(string note, float hz) =>
        Assert.Equal(hz, MusicBuilder.NoteFrequency(note), 0);

    [Fact]
    public void Envelope_gains()
    {
        // Attack 0.1 s, decay 0.1 s, sustain level 0.5 and release 0.2 s, for a note held 1 s.
        // Thus 0.05 s is halfway up the attack, 1.1 s is halfway down the release from 0.5 to 0,
        // and by 1.3 s the release is over.
        var e = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0.5f, e.GainAt(0.05f, 1f), 4);
        Assert.Equal(1f, e.GainAt(0.1f, 1f), 4);
        Assert.Equal(0.5f, e.GainAt(0.5f, 1f), 4);
        Assert.Equal(0.25f, e.GainAt(1.1f, 1f), 4);
        Assert.Equal(0f, e.GainAt(1.3f, 1f), 4);
    }
}
