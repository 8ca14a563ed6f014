/*
 * Turns a recipe into samples by adding its tones into one shared buffer, then applying gain and
 * tanh to the sum. RenderAll calls Render for each recipe, and Render calls Add for each tone. The
 * noise state passes by reference from tone to tone, so reordering tones can change how noise
 * sounds.
 */
namespace IdleHero.Engine.Audio;

/// <summary>Renders sound recipes into clips; pure and deterministic, run once at start-up.</summary>
public static class Synthesizer
{
    public const int DefaultSampleRate = 22050;

    public static AudioClip Render(SoundRecipe recipe, int sampleRate = DefaultSampleRate)
    {
        // Taking off 1e-3 absorbs float error before rounding up: 22050.0004 gives 22050 samples,
        // not 22051.
        int n = Math.Max(1, (int)Math.Ceiling(recipe.Length * (double)sampleRate - 1e-3));
        var mix = new float[n];
        // The last bit is forced on because a xorshift state of zero would stay zero.
        uint noise = (uint)recipe.Seed * 2654435761u | 1u;
        foreach (var tone in recipe.Tones) Add(mix, tone, sampleRate, recipe.Loop, ref noise);
        for (int i = 0; i < n; i++) mix[i] = MathF.Tanh(mix[i] * recipe.Gain);
        return new AudioClip(recipe.Name, mix, sampleRate);
    }

    /// <summary>
    /// Two recipes with the same name make ToDictionary throw.
    /// </summary>
    public static IReadOnlyDictionary<string, AudioClip> RenderAll(IEnumerable<SoundRecipe> recipes, int sampleRate = DefaultSampleRate) =>
        recipes.ToDictionary(r => r.Name, r => Render(r, sampleRate), StringComparer.Ordinal);

    private static void Add(float[] mix, Tone tone, int rate, bool wrap, ref uint noise)
    {
        float total = tone.Hold + tone.Envelope.Release;
        int first = (int)(tone.Start * rate);
        int count = (int)MathF.Ceiling(total * rate);
        float f0 = tone.Frequency, f1 = tone.EndFrequency ?? tone.Frequency;
        double phase = 0;
        float smooth = 0, lowPass = Math.Clamp(tone.LowPass, 0f, 0.99f);
        float held = 0;
        for (int k = 0; k < count; k++)
        {
            float t = k / (float)rate;
            float sweep = tone.Hold > 0 ? MathF.Min(1f, t / tone.Hold) : 1f;
            // Slides by equal ratios: from 400 to 100 Hz, half the hold gives 400 x 0.25^0.5 = 200
            // Hz.
            float f = f0 * MathF.Pow(f1 / MathF.Max(f0, 1e-3f), sweep);
            if (tone.VibratoDepth != 0) f *= MathF.Pow(2f, tone.VibratoDepth / 12f * MathF.Sin(MathF.Tau * tone.VibratoRate * t));
            phase += f / rate;
            float p = (float)(phase - Math.Floor(phase));
            float s;
            switch (tone.Wave)
            {
                case Waveform.Sine: s = MathF.Sin(MathF.Tau * p); break;
                case Waveform.Square: s = p < tone.Duty ? 1f : -1f; break;
                case Waveform.Triangle: s = 1f - 4f * MathF.Abs(p - 0.5f); break;
                case Waveform.Saw: s = 2f * p - 1f; break;
                default:
                    // Noise changes value once per cycle, so its frequency colours it.
                    if (p < held) { noise ^= noise << 13; noise ^= noise >> 17; noise ^= noise << 5; }
                    s = (noise & 0xFFFF) / 32767.5f - 1f;
                    break;
            }
            // A phase below this one on the next pass shows that a cycle has wrapped.
            held = p;
            smooth = lowPass > 0 ? smooth + (s - smooth) * (1f - lowPass) : s;
            int i = first + k;
            if (i >= mix.Length)
            {
                // Later samples would lie past the end too, so the tone stops; when looping, index
                // 105 of 100 lands on 5.
                if (!wrap) break;
                i %= mix.Length;
            }
            mix[i] += smooth * tone.Volume * tone.Envelope.GainAt(t, tone.Hold);
        }
    }
}
