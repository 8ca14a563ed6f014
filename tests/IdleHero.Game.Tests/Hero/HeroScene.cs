/*
 * Builds a play scene in code on a headless host and gives tests direct access to its parts.
 * Create registers the scene and loads it; Build then fills the public fields, so these hold
 * nothing before it has run. Tests act on the world through InFrame, which hands a delegate to a
 * Driver component and steps the host once, and look objects up with Live. The QvConst flags
 * belong to the whole process, so they are reset both before the scene loads and on Dispose.
 * RecordingAudio and RecordingServices replace sound and online services and keep lists of what
 * they were asked to do.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Audio;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Testing;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.Menus;
using IdleHero.Game.Online;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.Hero;

/// <summary>
/// A small play scene for the hero's pieces: record, hero with its looks, camera, effects controller
/// with the authored templates, sound on a recording device, heads-up display and, when asked, the
/// controller (without a level: no dungeon is built). Texts read "t{id}".
/// </summary>
internal sealed class HeroScene : IDisposable
{
    public const string SceneName = "Hero Test";

    public readonly HeadlessHost Host;
    public readonly RecordingAudio Audio = new();
    public readonly RecordingServices Services = new();
    public QvkCommon Record = null!;
    public JYN Jyn = null!;
    /// <summary>
    /// Stays null when the scene is made with controller false, because Build returns before
    /// setting it.
    /// </summary>
    public ScenePlayUI Ui = null!;
    public GameObject Hero = null!;
    public Camera Camera = null!;
    public GameObject LootCollector = null!;

    private HeroScene(int seed, Action<QvkCommon>? setup, bool controller)
    {
        Host = new HeadlessHost(seed: seed);
        Host.World.AddSystem(new AudioSystem(Audio));
        // Covers the ids 0 to 259, so text 163 reads "t163" and tests can recognise a message by
        // its id.
        for (int i = 0; i < 260; i++)
            QvConst.TextTable[i] = "t" + i;
        // Has to come before the scene loads, so that its components do not start with flags left
        // by an earlier test.
        ResetFlags();
        Host.Register(SceneName, scene => Build(scene, setup, controller));
        Host.LoadScene(SceneName);
    }

    public static HeroScene Create(Action<QvkCommon>? setup = null, bool controller = true, int seed = 1) => new(seed, setup, controller);

    public World World => Host.World;

    private void Build(Scene scene, Action<QvkCommon>? setup, bool controller)
    {
        Record = new GameObject("QvkCommon", scene).AddComponent<QvkCommon>();
        PlayerRecordRepair.Apply(Record);
        Record.IS_SFX_ON = true;
        // The caller's setup comes after the repair and the sound flag, so it can override both,
        // and before the other objects exist, so they find the finished record.
        setup?.Invoke(Record);

        var cameraObject = new GameObject("Main Camera", scene) { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 26f, -17f);
        cameraObject.Transform.LookAt(Vector3.Zero);
        Camera = cameraObject.AddComponent<Camera>();
        cameraObject.AddComponent<CameraShake>();

        Hero = new GameObject("Player", scene) { Tag = QvConst.TagPlayer };
        var looks = HeroTemplates.BuildLooks(Hero);
        LootCollector = looks.LootCollector;
        var cc = Hero.AddComponent<CharacterController>();
        cc.Center = new Vector3(0, 0.9f, 0);
        var movement = Hero.AddComponent<PlayerMovement>();
        movement.controller = cc;

        var sfx = new GameObject("ScenePlaySFX", scene).AddComponent<ScenePlaySFX>();
        sfx.audioSrcDefault = sfx.GameObject.AddComponent<AudioSource>();
        // Adds one silent clip per tag, in the order of the enum's values. The clip takes the
        // tag's name, which is what RecordingAudio stores, so a test can look for "DENIED".
        foreach (var tag in Enum.GetValues<QvConst.SFX_TAG>())
            sfx.lstSFX.Add(new AudioClip(tag.ToString(), new float[8], 8000));

        var uiRoot = UiBuilder.BuildRoot("UI Root", _ => { }).Root;
        Jyn = new GameObject("JYN", scene).AddComponent<JYN>();
        // Without a controller there is no heads-up display either, so the effects are registered
        // with null in its place.
        if (!controller)
        {
            EffectTemplates.Register(Jyn, Hero, LootCollector, null);
            return;
        }
        var ui = new GameObject("ScenePlayUI", scene).AddComponent<ScenePlayUI>();
        // The controller's references are assigned by hand here; a new field that the game code
        // reads from it needs a line here as well.
        ui.qvkCommon = Record;
        ui.player = Hero;
        ui.playerTransform = Hero.Transform;
        ui.playerMovement = movement;
        ui.stressReceiver = cameraObject.GetComponent<CameraShake>();
        ui.MainCamObj = cameraObject;
        ui.MainCam = Camera;
        // One recorder serves all three interfaces, so calls made through any of them can be
        // checked on the same object.
        ui.analytics = Services;
        ui.gamesService = Services;
        ui.levelRanking = Services;
        looks.BindTo(ui);
        // The display is built before the effects are registered, because registration needs the
        // object it returns.
        var top = HudWidgets.Build(ui, uiRoot.Transform);
        EffectTemplates.Register(Jyn, Hero, LootCollector, top);
        Ui = ui;
    }

    /// <summary>The process-wide flags the pieces read, back to their start values.</summary>
    public static void ResetFlags()
    {
        QvConst.BossFightOn = false;
        QvConst.BossReady = false;
        QvConst.AskReviewPending = false;
        QvConst.UpgradePanelOpen = false;
        QvConst.PendingNotice = false;
        QvConst.LiveMobCount = 0;
        QvConst.ResetLaunchOfflineStamp();
    }

    /// <summary>Runs <paramref name="action"/> inside the next frame's updates, where the world is current.</summary>
    public T InFrame<T>(Func<T> action)
    {
        T result = default!;
        // The driver is looked up on each call and made again if missing, because a scene change
        // can take the old one away.
        var driver = World.FindObjectOfType<Driver>() ?? new GameObject("Driver", World.ActiveScene).AddComponent<Driver>();
        // The lambda writes the captured local while Step runs, so the result is ready when Step
        // returns. If no update ran, the caller would get the default value.
        driver.Next = () => result = action();
        Host.Step();
        return result;
    }

    /// <summary>
    /// Wraps the action in a function with a dummy result, so both forms share one path.
    /// </summary>
    public void InFrame(Action action) => InFrame(() => { action(); return 0; });

    /// <summary>
    /// Returns a number of frames, not seconds, at 30 frames a second, rounded up: 0.5 gives 15,
    /// and 0.51 gives 15.3 and so 16. The tiny subtraction keeps a floating-point product just
    /// above a whole number from costing an extra frame.
    /// </summary>
    public int Seconds(double s) => (int)Math.Ceiling(s * 30 - 1e-9);

    /// <summary>Live objects of the scene with the given name.</summary>
    public List<GameObject> Live(string name)
    {
        var found = new List<GameObject>();
        foreach (var root in World.ActiveScene!.RootObjects)
            Collect(root, name, found);
        return found;
    }

    private static void Collect(GameObject go, string name, List<GameObject> into)
    {
        // Nothing below an inactive object is active in the hierarchy, so the whole branch can be
        // skipped.
        if (go.IsDestroyed || !go.ActiveInHierarchy) return;
        if (go.Name == name) into.Add(go);
        // The search goes on below a match, so nested objects with the same name are found too.
        for (int i = 0; i < go.Transform.ChildCount; i++)
            Collect(go.Transform.GetChild(i).GameObject, name, into);
    }

    public void Dispose()
    {
        Host.Dispose();
        // Comes after the host is disposed, so that flags changed during its shutdown are reset as
        // well.
        ResetFlags();
    }

    internal sealed class Driver : Component
    {
        public Action? Next;

        protected override void Update()
        {
            var next = Next;
            // Cleared before the call, so the action runs once even if it throws, and an action
            // that sets Next itself keeps its new value for the following frame.
            Next = null;
            next?.Invoke();
        }
    }
}

/// <summary>Hears nothing and remembers the names of the clips it was asked to play.</summary>
internal sealed class RecordingAudio : IAudioBackend
{
    public readonly List<string> Played = [];
    private int _next;

    public bool IsAvailable => true;
    /// <summary>
    /// Voice numbers start at 1 and are not reused, so no two sounds share one.
    /// </summary>
    public int Play(AudioClip clip, float volume, bool loop) { Played.Add(clip.Name); return ++_next; }
    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void Update() { }
    public void Dispose() { }
}

/// <summary>Records what a level-up reports outside: analytics events, scores, achievements and ranking rows.</summary>
internal sealed class RecordingServices : IAnalytics, IGamesService, ILevelRanking
{
    public readonly List<string> Calls = [];

    public void LogEvent(string name, string parameter, long value) => Calls.Add($"event {name} {parameter}={value}");
    public void ReportLevelScore(int level) => Calls.Add($"score {level}");
    public void ReportAchievement(int index, float progress) => Calls.Add($"achievement {index} {progress}");
    public void SendLevelScore(string username, int level) => Calls.Add($"ranking {username} {level}");

    /// <summary>Battle-power and stage scores, kept apart from the level-up reports above.</summary>
    public readonly List<string> Scores = [];

    /// <summary>Sign-ins, leaderboard screens and cloud saves and restores.</summary>
    public readonly List<string> Service = [];

    /// <summary>
    /// Set by the test itself: SignIn below only records the call and leaves this unchanged.
    /// </summary>
    public bool IsSignedIn { get; set; }
    public void SignIn() => Service.Add("sign in");
    public void SignInAtLaunch(bool needDataRecovery) => Service.Add($"sign in at launch {needDataRecovery}");
    public void ReportPowerScore(long score) => Scores.Add($"power {score}");
    public void ReportStageScore(long score) => Scores.Add($"stage {score}");
    public void ShowLeaderboards(int n) => Service.Add($"leaderboards {n}");
    /// <summary>
    /// Keeps only the length of the text, so a 1500-character record is listed as "cloud save
    /// 1500".
    /// </summary>
    public void SaveToCloud(string text) => Service.Add("cloud save " + text.Length);
    public void LoadFromCloud() => Service.Add("cloud load");
}
