namespace IdleHero.Engine.Audio;

/// <summary>Mono PCM samples in -1..1 at a sample rate, with a name for logs and backends.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "sample rate must be positive");
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Length on the engine clock, rounded up so a sound never reads as over before it is.</summary>
    public long LengthTicks => (long)Math.Ceiling(Samples.Length * (double)GameTime.TicksPerSecond / SampleRate);

    public override string ToString() => Name;
}
