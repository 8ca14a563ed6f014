/*
 * Describes every sound as tones or note patterns and turns those descriptions into clips the
 * first time they are asked for. The three clip properties work alike: under one shared lock, each
 * returns its cached field or renders the recipes and stores the result. The recipe methods keep
 * no state and build new descriptions on each call, so only the rendered clips are held. Clips
 * carry over the order of their recipes, which therefore has to follow the tag order.
 */
using IdleHero.Engine.Audio;
using IdleHero.Game.State;

namespace IdleHero.Game.Content;

/// <summary>
/// The game's sounds, synthesised: the effects in <see cref="QvConst.SFX_TAG"/> order, the play scene's
/// music in <see cref="QvConst.BGM_TAG"/> order and the lobby loop. Clips are rendered once per process.
/// </summary>
public static class SoundRecipes
{
    /// <summary>
    /// Stays null until the first read. It is assigned only after all the effects have rendered, so
    /// a render that throws leaves it null and the next read starts again.
    /// </summary>
    private static IReadOnlyList<AudioClip>? _effects;
    private static IReadOnlyList<AudioClip>? _music;
    private static AudioClip? _lobby;
    /// <summary>
    /// Guards all three caches. Rendering happens while it is held, so a second thread waits
    /// instead of rendering its own copy, and a first read of the lobby clip also waits for effects
    /// being rendered.
    /// </summary>
    private static readonly object Gate = new();

    /// <summary>
    /// ToArray runs the lazy Select here, once, and keeps the recipe order. SKILL3_BOMB is at index
    /// 10 and SKILL4 at 11, so a recipe inserted earlier moves every later clip to another tag.
    /// </summary>
    public static IReadOnlyList<AudioClip> EffectClips { get { lock (Gate) return _effects ??= Effects().Select(r => Synthesizer.Render(r)).ToArray(); } }

    /// <summary>
    /// Index 0 is the stage music and index 1 the shop music.
    /// </summary>
    public static IReadOnlyList<AudioClip> MusicClips { get { lock (Gate) return _music ??= [Synthesizer.Render(StageMusic()), Synthesizer.Render(ShopMusic())]; } }

    public static AudioClip LobbyClip { get { lock (Gate) return _lobby ??= Synthesizer.Render(LobbyMusic()); } }

    /// <summary>
    /// Mind the order: hold comes before start. The second tone of DENIED, T(Square, 165, 0.1f,
    /// 0.1f), starts at 0.1, after the 0.08 hold of the first. A null envelope stands for Pluck
    /// because a default argument must be a compile-time constant.
    /// </summary>
    private static Tone T(Waveform w, float f, float hold, float start = 0f, float? end = null, float volume = 0.5f, Envelope? env = null) =>
        new(w, f, hold) { Start = start, EndFrequency = end, Volume = volume, Envelope = env ?? Envelope.Pluck };

    /// <summary>One recipe per effect tag, in tag order.</summary>
    public static IReadOnlyList<SoundRecipe> Effects() =>
    [
        new("CONFIRM", 0.18f, [T(Waveform.Square, 880, 0.05f, volume: 0.25f), T(Waveform.Square, 1320, 0.06f, 0.06f, volume: 0.25f)]),
        new("DENIED", 0.25f, [T(Waveform.Square, 220, 0.08f, volume: 0.3f), T(Waveform.Square, 165, 0.1f, 0.1f, volume: 0.3f)]),
        new("SPEND", 0.3f, [T(Waveform.Triangle, 1568, 0.05f), T(Waveform.Triangle, 2093, 0.12f, 0.06f)]),
        new("BETTER_GEAR", 0.6f, [T(Waveform.Sine, 523, 0.1f), T(Waveform.Sine, 659, 0.1f, 0.1f), T(Waveform.Sine, 784, 0.1f, 0.2f), T(Waveform.Sine, 1047, 0.2f, 0.3f)]),
        new("EQUIP", 0.2f, [T(Waveform.Noise, 3000, 0.03f, volume: 0.3f, env: Envelope.Hit), T(Waveform.Square, 440, 0.06f, 0.03f, volume: 0.2f)]),
        new("NORMAL", 0.15f, [T(Waveform.Noise, 2000, 0.08f, volume: 0.35f, env: Envelope.Hit), T(Waveform.Saw, 600, 0.08f, end: 200, volume: 0.25f)]),
        new("SKILL1", 0.35f, [T(Waveform.Saw, 900, 0.25f, end: 150, volume: 0.3f), T(Waveform.Noise, 1500, 0.2f, volume: 0.2f)]),
        new("SKILL2", 0.45f, [T(Waveform.Square, 150, 0.35f, end: 60, volume: 0.35f), T(Waveform.Noise, 800, 0.3f, volume: 0.25f)]),
        new("SKILL3", 0.5f, [T(Waveform.Triangle, 300, 0.4f, end: 900, volume: 0.3f)]),
        new("LEVELUP", 0.8f, [T(Waveform.Square, 523, 0.12f, volume: 0.25f), T(Waveform.Square, 784, 0.12f, 0.12f, volume: 0.25f), T(Waveform.Square, 1047, 0.35f, 0.24f, volume: 0.25f)]),
        new("SKILL3_BOMB", 0.7f, [T(Waveform.Noise, 400, 0.5f, volume: 0.5f, env: new Envelope(0.002f, 0.3f, 0.2f, 0.2f)), T(Waveform.Sine, 80, 0.4f, end: 30, volume: 0.5f)]),
        new("SKILL4", 0.3f, [T(Waveform.Noise, 5000, 0.2f, volume: 0.25f), T(Waveform.Sine, 400, 0.2f, end: 1200, volume: 0.2f)]),
        new("SKILL5", 0.6f, [T(Waveform.Noise, 6000, 0.1f, volume: 0.4f, env: Envelope.Hit), T(Waveform.Saw, 1200, 0.4f, 0.05f, end: 100, volume: 0.3f)]),
        new("SKILL6", 0.5f, [T(Waveform.Sine, 200, 0.4f, end: 600, volume: 0.3f), T(Waveform.Triangle, 300, 0.4f, end: 900, volume: 0.2f)]),
    ];

    /// <summary>
    /// Shared by all three tunes. The shop and lobby tunes change its wave and volume through
    /// "with", which copies the tone and leaves this one as it is for the stage.
    /// </summary>
    private static readonly Tone Lead = new(Waveform.Square, 440, 0.1f) { Volume = 0.12f, Duty = 0.25f };
    private static readonly Tone Bass = new(Waveform.Triangle, 110, 0.1f) { Volume = 0.25f };
    private static readonly Tone Pad = new(Waveform.Sine, 220, 0.1f) { Volume = 0.12f, Envelope = Envelope.Pad };

    /// <summary>
    /// Both patterns have 32 tokens and the same last argument, so lengthen or shorten them
    /// together to keep melody and bass in step.
    /// </summary>
    public static SoundRecipe StageMusic() => new MusicBuilder(132)
        .Track(Lead, "E5 . G5 . A5 - G5 . E5 . D5 . E5 - - . A4 . C5 . D5 - E5 . D5 . C5 . A4 - - .", 2)
        .Track(Bass, "A2 . A2 . A2 . A2 . F2 . F2 . G2 . G2 . A2 . A2 . A2 . A2 . F2 . G2 . E2 . E2 .", 2)
        .Build("BGM_STAGE");

    public static SoundRecipe ShopMusic() => new MusicBuilder(100)
        .Track(Lead with { Wave = Waveform.Triangle, Volume = 0.18f }, "C5 . E5 . G5 . E5 . F5 . A5 . G5 - - . E5 . D5 . C5 - - .", 2)
        .Track(Pad, "C3 - - - - - - - F3 - - - - - - - G3 - - - - - - - C3 - - - - - - -", 1)
        .Build("BGM_SHOP");

    /// <summary>
    /// Each pad note spans eight tokens, its name and seven dashes, so four notes make 32 and match
    /// the 32 tokens of the melody.
    /// </summary>
    public static SoundRecipe LobbyMusic() => new MusicBuilder(90)
        .Track(Pad, "A3 - - - - - - - F3 - - - - - - - C4 - - - - - - - G3 - - - - - - -", 2)
        .Track(Lead with { Wave = Waveform.Sine, Volume = 0.15f }, "E5 . . . C5 . . . A4 . . . C5 . D5 . E5 . . . G5 . . . E5 . D5 . C5 . . .", 2)
        .Build("BGM_LOBBY");
}
