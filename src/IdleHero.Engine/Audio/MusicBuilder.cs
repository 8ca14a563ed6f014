namespace IdleHero.Engine.Audio;

/// <summary>
/// Writes a looping tune as tracks of steps. A pattern is a line of tokens, one per step: a note
/// ("C4", "F#3", "Bb5"), "-" to hold the previous note one more step, "." for a rest.
/// </summary>
public sealed class MusicBuilder
{
    private readonly List<Tone> _tones = new();
    private readonly float _step;
    private int _steps;

    /// <param name="bpm">Beats per minute.</param>
    /// <param name="stepsPerBeat">Pattern steps in one beat (4: sixteenth notes).</param>
    public MusicBuilder(float bpm, int stepsPerBeat = 4)
    {
        if (!(bpm > 0) || stepsPerBeat <= 0) throw new ArgumentOutOfRangeException(nameof(bpm), "tempo and steps must be positive");
        _step = 60f / bpm / stepsPerBeat;
    }

    /// <summary>Adds a track: <paramref name="instrument"/> gives waveform, envelope and volume; its frequency and hold are replaced per note.</summary>
    public MusicBuilder Track(Tone instrument, string pattern, int repeat = 1)
    {
        var tokens = pattern.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int r = 0; r < repeat; r++)
        {
            int offset = r * tokens.Length;
            for (int i = 0; i < tokens.Length; i++)
            {
                if (tokens[i] is "-" or ".") continue;
                int len = 1;
                while (i + len < tokens.Length && tokens[i + len] == "-") len++;
                _tones.Add(instrument with
                {
                    Frequency = NoteFrequency(tokens[i]),
                    EndFrequency = null,
                    Start = (offset + i) * _step,
                    Hold = len * _step * 0.9f,
                });
            }
        }
        _steps = Math.Max(_steps, tokens.Length * repeat);
        return this;
    }

    public SoundRecipe Build(string name) => new(name, _steps * _step, _tones, loop: true);

    /// <summary>Equal temperament from A4 = 440 Hz: "C4" is middle C.</summary>
    public static float NoteFrequency(string note)
    {
        if (note.Length < 2) throw new FormatException($"'{note}' is not a note");
        int semitone = char.ToUpperInvariant(note[0]) switch
        {
            'C' => -9, 'D' => -7, 'E' => -5, 'F' => -4, 'G' => -2, 'A' => 0, 'B' => 2,
            _ => throw new FormatException($"'{note}' is not a note"),
        };
        int i = 1;
        if (note[i] == '#') { semitone++; i++; }
        else if (note[i] == 'b') { semitone--; i++; }
        if (!int.TryParse(note.AsSpan(i), out int octave)) throw new FormatException($"'{note}' has no octave");
        return 440f * MathF.Pow(2f, (semitone + (octave - 4) * 12) / 12f);
    }
}
