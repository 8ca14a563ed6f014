/*
 * Measures three separate costs: stepping a world of figures, tweens and particles, stepping a
 * world of interface widgets, and rendering one sound. Setup builds both worlds from scenes made
 * in code and steps each 90 times, so measuring begins on worlds that are already running. Each
 * frame benchmark then advances its own world by one more step, and the world carries its state
 * from call to call. The sound benchmark touches neither world. The Null classes at the end fill
 * the service slots without stored preferences, resources or web traffic.
 */
using System.Globalization;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using IdleHero.Engine;
using IdleHero.Engine.Animation;
using IdleHero.Engine.Audio;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.Tweens;
using IdleHero.Engine.UI;

namespace IdleHero.Benchmarks.Fx;

/// <summary>
/// One frame of the effects layer at play-scene load: 40 looping tweens, 31 animated figures and
/// 10 particle effects, drawn. Expected without allocation once warm. <see cref="InterfaceFrame"/> is a
/// frame of the heads-up display's kind: 60 widgets in three panels, one of them clipping, with 10
/// interface-space particle effects among them.
/// </summary>
[MemoryDiagnoser]
public class FxFrameBenchmarks
{
    private World _world = null!;
    private World _interface = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldServices
        {
            Clock = new SystemClock(), Log = new MemoryLog(), Preferences = new NullPreferences(), App = new NullApp(),
            Resources = new NullResources(), Web = new NullWeb(), Culture = CultureInfo.InvariantCulture,
        }) { RenderingEnabled = true };
        _world.Scenes.Register("bench", _ =>
        {
            // Must stay the first root object: the tween loop below skips index 0 and takes the 31
            // roots after it as the figures.
            var cam = new GameObject("cam") { Tag = Camera.MainCameraTag };
            cam.AddComponent<Camera>();
            for (int i = 0; i < 31; i++)
            {
                var go = new GameObject($"figure{i}");
                go.Transform.Position = new Vector3(i, 0, 0);
                PrimitiveModel.Humanoid(go.Transform, new ModelLook(Color.Red, Color.White, Color.Gray, Color.Yellow));
                go.AddComponent<Animator>().Controller = AnimatorControllers.Monster();
            }
            for (int i = 0; i < 10; i++)
            {
                var p = new GameObject($"fx{i}").AddComponent<ParticleSystem>();
                p.RateOverTime = 20;
                p.MaxParticles = 40;
            }
        });
        _world.LoadSceneNow("bench");
        var root = _world.ActiveScene!.RootObjects;
        // The scene must be loaded before its roots can be read. The 40 tweens wrap round the 31
        // figures: i = 0 to 30 take roots 1 to 31, and i = 31 to 39 take roots 1 to 9 again, so
        // nine figures carry two tweens on the same axis.
        for (int i = 0; i < 40; i++)
            root[1 + i % 31].Transform.TweenScaleY(0.5f, 0.2f).SetLoops(-1, LoopType.Yoyo);
        for (int i = 0; i < 90; i++) _world.Step();

        _interface = NewWorld();
        // Panels 0, 1 and 2 hold 20 sprites each and 3, 4 and 3 particle groups, which gives the
        // 60 widgets and 10 effects. Only panel 1 gets a clip size.
        _interface.Scenes.Register("bench", _ => UiBuilder.BuildRoot("UI Root", ui => ui.Repeat(3, (b, p) => b
            .Panel($"Panel {p}", p, clip: p == 1 ? new Vector2(600, 600) : null, children: c => c
                .Repeat(20, (w, i) => w.Sprite($"Sprite {i}", "ui_white", new Vector2(-300 + i * 30, -300 + p * 300), new Vector2(40, 40), depth: i))
                .Repeat(p == 1 ? 4 : 3, (f, i) => f.Group($"Fx {i}", new Vector2(-200 + i * 120, -200 + p * 300)).Add<ParticleSystem>(ps =>
                {
                    ps.Space = ParticleSpace.Interface;
                    ps.RateOverTime = 20;
                    ps.MaxParticles = 40;
                    ps.StartSpeed = new Vector2(80, 160);
                    ps.StartSize = new Vector2(10, 18);
                }))))));
        _interface.LoadSceneNow("bench");
        for (int i = 0; i < 90; i++) _interface.Step();
    }

    /// <summary>
    /// Repeats the services and the rendering flag of the world built inline in Setup; change both
    /// together to keep the two frame benchmarks under equal conditions.
    /// </summary>
    private static World NewWorld() => new(new WorldServices
    {
        Clock = new SystemClock(), Log = new MemoryLog(), Preferences = new NullPreferences(), App = new NullApp(),
        Resources = new NullResources(), Web = new NullWeb(), Culture = CultureInfo.InvariantCulture,
    }) { RenderingEnabled = true };

    [Benchmark]
    public void InterfaceFrame() => _interface.Step();

    [Benchmark]
    public void Frame() => _world.Step();

    /// <summary>
    /// The recipe and its tones are created in each call, so their allocation counts in the result.
    /// Returning the clip hands it to BenchmarkDotNet, which keeps the JIT from dropping the work
    /// as unused.
    /// </summary>
    [Benchmark]
    public AudioClip SynthesiseOneSecondEffect() => Synthesizer.Render(new SoundRecipe("fx", 1f, new[]
    {
        new Tone(Waveform.Square, 660, 0.6f) { EndFrequency = 110 },
        new Tone(Waveform.Noise, 3000, 0.3f) { LowPass = 0.6f },
    }));

    /// <summary>
    /// Keeps nothing: a getter returns the caller's default even straight after a set of the same
    /// key.
    /// </summary>
    private sealed class NullPreferences : IPreferences
    {
        public bool HasKey(string key) => false;
        public void DeleteKey(string key) { }
        public bool GetBool(string key, bool defaultValue = false) => defaultValue;
        public void SetBool(string key, bool value) { }
        public int GetInt(string key, int defaultValue = 0) => defaultValue;
        public void SetInt(string key, int value) { }
        public string GetString(string key, string defaultValue = "") => defaultValue;
        public void SetString(string key, string value) { }
        public void Save() { }
    }

    private sealed class NullApp : IAppInfo
    {
        public string PersistentDataPath => Path.GetTempPath();
        public string Version => "bench";
        public void OpenUrl(string url) { }
        public void Quit() { }
    }

    private sealed class NullResources : IResources { public string? LoadText(string name) => null; }

    private sealed class NullWeb : IWebClient
    {
        /// <summary>
        /// Reports failure before Get returns, so the callback runs on the caller's stack and the
        /// timeout is never waited for.
        /// </summary>
        public void Get(string url, TimeSpan timeout, Action<WebResult> done, object? owner) => done(WebResult.Failure("none"));
    }
}
