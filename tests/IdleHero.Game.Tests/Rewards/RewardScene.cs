using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Audio;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.Menus;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Hero;

namespace IdleHero.Game.Tests.Rewards;

/// <summary>
/// The hero test scene with the shop, buff and dungeon panels and the buff indicators built into its
/// interface, its music on a recording device, and the scene's own one-second timer stopped: tests
/// call the timer themselves, one tick at a time. Taps press the objects where they are drawn.
/// </summary>
internal sealed class RewardScene : IDisposable
{
    public readonly HeroScene S;
    public readonly UiSystem Ui;
    private readonly Transform _root;

    private RewardScene(Action<QvkCommon>? setup)
    {
        S = HeroScene.Create(r =>
        {
            r.IS_BGM_ON = true;
            setup?.Invoke(r);
        });
        S.Host.Step(2);
        Ui = UiSystem.Install(S.World);
        _root = S.World.ActiveScene!.RootObjects.First(o => o.Name == "UI Root").Transform;
        S.InFrame(() =>
        {
            var bgm = new GameObject("ScenePlayBGM", S.World.ActiveScene).AddComponent<ScenePlayBGM>();
            bgm.audioSrcDefault = bgm.GameObject.AddComponent<AudioSource>();
            bgm.lstBGM.Add(new AudioClip("STAGE", new float[8], 8000));
            bgm.lstBGM.Add(new AudioClip("SHOP", new float[8], 8000));
            RewardPanels.Build(S.Ui, _root);
            PlayScene.AddLabelPass(S.World.ActiveScene!, S.Record, _root);
            S.Ui.CancelInvoke(S.Ui.TickSecondTimers);
        });
        S.Host.Step();
    }

    public static RewardScene Create(Action<QvkCommon>? setup = null) => new(setup);

    public ScenePlayUI Controller => S.Ui;
    public QvkCommon Record => S.Record;

    /// <summary>Runs the one-second timer <paramref name="n"/> times within one frame.</summary>
    public void Tick(int n = 1) => S.InFrame(() => { for (int i = 0; i < n; i++) Controller.TickSecondTimers(); });

    public GameObject Object(string name) => Find(_root, name) ?? throw new KeyNotFoundException(name);

    public T Get<T>(string name) where T : class => Object(name).GetComponent<T>() ?? throw new KeyNotFoundException($"{name} has no {typeof(T).Name}");

    public string Text(string label) => Get<UiLabel>(label).Text;

    private static GameObject? Find(Transform t, string name)
    {
        if (t.GameObject.Name == name) return t.GameObject;
        for (int i = 0; i < t.ChildCount; i++)
            if (Find(t.GetChild(i), name) is { } found) return found;
        return null;
    }

    /// <summary>Presses and releases the pointer over the middle of <paramref name="name"/>, as a finger would.</summary>
    public void Tap(string name)
    {
        Ui.WidgetAt(Vector2.Zero);
        var at = Get<UiWidget>(name).ScreenRect.Center;
        S.Host.Step(i => { i.PressPointer(at); i.ReleasePointer(at); });
    }

    /// <summary>Names of the clips played since the scene was built, music and effects alike.</summary>
    public List<string> Played => S.Audio.Played;

    public void Dispose() => S.Dispose();
}
