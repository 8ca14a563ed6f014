namespace IdleHero.Engine.Audio;

public enum Waveform { Sine, Square, Triangle, Saw, Noise }

/// <summary>Attack, decay and release in seconds; sustain is the level (0..1) held between decay and release.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static readonly Envelope Pluck = new(0.005f, 0.1f, 0.3f, 0.1f);
    public static readonly Envelope Pad = new(0.08f, 0.2f, 0.8f, 0.3f);
    public static readonly Envelope Hit = new(0.001f, 0.05f, 0f, 0.05f);

    /// <summary>Gain at <paramref name="t"/> seconds into a tone held for <paramref name="hold"/> seconds.</summary>
    public float GainAt(float t, float hold)
    {
        if (t < 0f) return 0f;
        float level = t < Attack ? t / Attack
            : t < Attack + Decay ? 1f - (1f - Sustain) * ((t - Attack) / Decay)
            : Sustain;
        if (t <= hold) return level;
        float held = GainAt(hold, hold);
        float r = t - hold;
        return r >= Release ? 0f : held * (1f - r / Release);
    }
}

/// <summary>
/// One voice of a recipe: a waveform from <see cref="Start"/> seconds, held for
/// <see cref="Hold"/> seconds and then released, its pitch sliding from <see cref="Frequency"/>
/// to <see cref="EndFrequency"/> over the hold (exponentially, as pitch is heard).
/// </summary>
public sealed record Tone(Waveform Wave, float Frequency, float Hold)
{
    public float Start { get; init; }
    public float? EndFrequency { get; init; }
    public Envelope Envelope { get; init; } = Envelope.Pluck;
    public float Volume { get; init; } = 0.5f;

    /// <summary>High part of a square's cycle, 0..1.</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Pitch wobble: depth in semitones at a rate in Hz.</summary>
    public float VibratoDepth { get; init; }
    public float VibratoRate { get; init; } = 5f;

    /// <summary>One-pole low-pass smoothing 0..1 (0 none); softens noise and square tones.</summary>
    public float LowPass { get; init; }
}

/// <summary>
/// How to synthesise one clip: its length, its tones, and whether it loops (tones that ring past the
/// end of a loop wrap round to its start, so the loop has no seam).
/// </summary>
public sealed class SoundRecipe
{
    public SoundRecipe(string name, float length, IEnumerable<Tone> tones, bool loop = false)
    {
        if (!(length > 0)) throw new ArgumentOutOfRangeException(nameof(length), length, "a sound lasts a positive time");
        Name = name;
        Length = length;
        Tones = tones.ToArray();
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }
    public IReadOnlyList<Tone> Tones { get; }
    public bool Loop { get; }

    /// <summary>Overall gain; the mix is softly limited to -1..1 after it.</summary>
    public float Gain { get; init; } = 1f;

    /// <summary>Seed of the noise, so each recipe renders the same every time.</summary>
    public int Seed { get; init; } = 1;
}
