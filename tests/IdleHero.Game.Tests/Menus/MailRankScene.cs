using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Testing;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.Menus;
using IdleHero.Game.Online.Cloud;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Online;

namespace IdleHero.Game.Tests.Menus;

/// <summary>
/// The whole play scene, its cloud client pointed at a given table server, over a record saved by
/// a set-up scene; taps go where the widgets are drawn, as a finger would. Texts are the game's own.
/// </summary>
internal sealed class MailRankScene : IDisposable
{
    private const string SetupScene = "Mail Setup";

    public readonly HeadlessHost Host = new();
    private readonly string url;

    public MailRankScene(string url, Action<QvkCommon> setup)
    {
        this.url = url;
        StageSimulation.ResetProcessState();
        QvConst.PostboxHasItems = false;
        QvConst.RankTab = 0;
        Array.Clear(QvConst.MyRanks);
        QvConst.MyRankScoreI = QvConst.MyRankScoreII = QvConst.MyRankScoreIII = 0;
        QvConst.MyRankScoreIIText = "";
        foreach (var (name, file) in new[] { ("eng", "vorn_common_eng"), ("kor", "vorn_common_kor") })
            Host.Resources[$"CSV/{file}"] = File.ReadAllText(Path.Combine(Root, "assets", "Resources", "CSV", file + ".txt"));
        Host.Register(PlayScene.Name, scene =>
        {
            PlayScene.Build(scene);
            scene.RootObjects.First(o => o.Name == "AWSManager").GetComponent<AWSManager>()!.Options = LocalTableServer.LocalOptions(this.url);
        });
        Host.Register(QvSceneManager.LoadingSceneName, scene => LoadingScene.Build(scene));
        Host.Register(SetupScene, scene =>
        {
            StateObjects.Add(scene);
            new GameObject("Setup", scene).AddComponent<RecordSetup>().Apply = setup;
        });
        Host.LoadScene(SetupScene);
        Host.Step(3);
    }

    public World World => Host.World;
    public ScenePlayUI Ui => World.FindObjectOfType<ScenePlayUI>() ?? throw new InvalidOperationException("no play scene");
    public QvkCommon Record => World.FindObjectOfType<QvkCommon>()!;
    public AWSManager Cloud => World.FindObjectOfType<AWSManager>()!;

    /// <summary>Loads the play scene again: its record comes from disk.</summary>
    public void Reload()
    {
        World.Scenes.Load(PlayScene.Name);
        Host.Step(2);
    }

    /// <summary>Waits for the cloud requests in flight and runs their outcomes on frames, until none is left.</summary>
    public async Task SettleAsync()
    {
        for (var round = 0; round < 100; round++)
        {
            var cloud = Cloud;
            await cloud.WhenSettled();
            Host.Step();
            if (!cloud.Busy && World.PendingCallbacks == 0)
                return;
        }
        throw new InvalidOperationException("cloud requests kept starting new ones");
    }

    /// <summary>Runs <paramref name="action"/> inside the next frame's updates, where the world is current.</summary>
    public void InFrame(Action action) => Host.InFrame(action);

    public void Tap(string name)
    {
        var ui = UiSystem.Install(World);
        ui.WidgetAt(Vector2.Zero);
        var widget = Find(name).GetComponent<UiWidget>()!;
        var at = widget.ScreenRect.Center;
        Assert.Same(widget.GameObject, ui.WidgetAt(at)?.GameObject);
        Host.Step(i => { i.PressPointer(at); i.ReleasePointer(at); });
    }

    public GameObject Find(string name) => World.FindObjectsOfType<UiWidget>().Select(w => w.GameObject).FirstOrDefault(g => g.Name == name)
        ?? throw new KeyNotFoundException(name);

    /// <summary>The mailbox rows as "message amount".</summary>
    public List<string> PostboxRows() => Rows<PostboxUIItem>(Ui.uiGridPostbox).Select(r => $"{r.lblItemMessage!.Text} {r.lblItemAmount!.Text}").ToList();

    public static List<T> Rows<T>(UiGrid? grid) where T : Component
    {
        var rows = new List<T>();
        for (int i = 0; i < grid!.ChildCount; i++)
        {
            if (grid.GetChild(i).GameObject.GetComponent<T>() is { } row && grid.GetChild(i).GameObject.ActiveSelf)
                rows.Add(row);
        }
        return rows;
    }

    public bool Toasted(string text) => Ui.FloatingTextQueue.Contains(text)
        || World.FindObjectsOfType<UiLabel>().Any(l => l.Text == text);

    public void Dispose() => Host.Dispose();

    private static readonly string Root = FindRoot();

    private static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "IdleHero.sln")))
            dir = dir.Parent;
        return dir!.FullName;
    }


    private sealed class RecordSetup : Component
    {
        public Action<QvkCommon>? Apply;

        protected override void Start()
        {
            var record = World.FindObjectOfType<QvkCommon>()!;
            Apply?.Invoke(record);
            // The text table follows the device preference, which a language change keeps with the record.
            World.Preferences.SetInt(QvConst.PrefKeyLocale, (int)record.USER_LOCALE);
            record.SaveLocal();
            World.Scenes.Load(PlayScene.Name);
        }
    }
}
