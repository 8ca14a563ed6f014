using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Testing;
using IdleHero.Engine.UI;
using IdleHero.Game.Content;
using IdleHero.Game.Online;
using IdleHero.Game.Online.Cloud;
using IdleHero.Game.Online.Lobby;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Combat;

namespace IdleHero.Game.Tests.Online.Lobby;

/// <summary>
/// The real lobby scene headless: a setup scene writes the starting record, then "Scene Lobby" loads
/// with recording games service, analytics and ads consent, a scripted web and a cloud whose calls
/// wait until the test answers them. The process-wide flags it touches are put back on dispose.
/// </summary>
internal sealed class LobbyRun : IDisposable
{
    public const string EuUrl = "http://lobby.test/in_eu";
    public const string SetupSceneName = "Lobby Setup";

    private readonly (bool Started, string InEu, IGamesService Games, IAnalytics Analytics, IAdsConsent Ads, ILobbyCloud? Cloud) saved =
        (QvConst.LobbyStarted, QvConst.InEuUrl, PlayServices.GamesService, PlayServices.Analytics, LobbyServices.AdsConsent, LobbyServices.Cloud);

    public LobbyRun(Action<QvkCommon>? setup = null, string language = "English", bool firstVisit = true, string version = "1.2.3")
    {
        StageSimulation.ResetProcessState();
        QvConst.LobbyStarted = !firstVisit;
        QvConst.InEuUrl = EuUrl;
        PlayServices.GamesService = Services;
        PlayServices.Analytics = Services;
        LobbyServices.AdsConsent = Services;
        LobbyServices.Cloud = Cloud;
        var resources = new MemoryResources();
        resources["CSV/vorn_common_eng"] = Stage.EnglishTexts;
        Host = new HeadlessHost(new WorldServices
        {
            Clock = new FakeClock(), Log = new MemoryLog(), Preferences = new MemoryPreferences(), App = new FakeAppInfo(version: version),
            Resources = resources, Web = new FakeWeb(), SystemLanguage = language,
        });
        Cloud.World = World;
        LobbyScene.Register(World);
        Host.Register(SetupSceneName, scene =>
        {
            StateObjects.Add(scene);
            new GameObject("Setup", scene).AddComponent<RecordSetup>().Apply = setup;
        });
        Host.LoadScene(SetupSceneName);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public World World => Host.World;
    public RecordingLobbyServices Services { get; } = new();
    public HeldLobbyCloud Cloud { get; } = new();

    public SceneLobbyUI Ui => World.FindObjectOfType<SceneLobbyUI>() ?? throw new InvalidOperationException("The lobby is not running.");
    public QvkCommon Record => World.FindObjectOfType<QvkCommon>() ?? throw new InvalidOperationException("No record in the running scene.");
    public string SceneName => World.ActiveScene?.Name ?? "";
    public string SavePath => Path.Combine(World.App.PersistentDataPath, $"{QvConst.LocalSavePrefix}.{StateObjects.RecordObjectName}");
    public List<string> Notices { get; } = [];

    /// <summary>The record as the save file holds it now.</summary>
    public string SavedText => File.Exists(SavePath) ? File.ReadAllText(SavePath) : "";

    public void RunSeconds(double seconds) => Host.RunSeconds(seconds);

    /// <summary>Runs <paramref name="action"/> inside the next frame's updates, where the world is current.</summary>
    public void InFrame(Action action) => Host.InFrame(action);

    /// <summary>A press and release on the centre of the named active widget, in one frame.</summary>
    public void Tap(string name)
    {
        var widget = World.FindObjectsOfType<UiWidget>().FirstOrDefault(w => w.GameObject.Name == name)
            ?? throw new InvalidOperationException($"no active widget '{name}'");
        UiSystem.Of(World)!.WidgetAt(Vector2.Zero);
        var at = widget.ScreenRect.Center;
        Host.Step(i => { i.PressPointer(at); i.ReleasePointer(at); });
    }

    /// <summary>Types in one frame; with <paramref name="enter"/> Enter goes down in that frame and up in the next.</summary>
    public void Type(string text, bool enter = false)
    {
        Host.Step(i =>
        {
            i.Type(text);
            if (enter) i.PressKey(Key.Enter);
        });
        if (enter) Host.Step(i => i.ReleaseKey(Key.Enter));
    }

    public bool Active(string name) => World.Find(name) is { ActiveInHierarchy: true };

    /// <summary>What the toast shows now, empty while it is hidden.</summary>
    public string Toast => Ui.goNotification is { ActiveInHierarchy: true } ? Ui.lblNotification!.Text : "";

    public void Dispose()
    {
        Host.Dispose();
        (QvConst.LobbyStarted, QvConst.InEuUrl, PlayServices.GamesService, PlayServices.Analytics, LobbyServices.AdsConsent, LobbyServices.Cloud) = saved;
        StageSimulation.ResetProcessState();
    }

    private sealed class RecordSetup : Component
    {
        public Action<QvkCommon>? Apply;

        protected override void Start()
        {
            var record = World.FindObjectOfType<QvkCommon>()!;
            Apply?.Invoke(record);
            record.SaveLocal();
            World.Scenes.Load(LobbyScene.Name);
        }
    }

}

/// <summary>Records what the lobby asks of the games service, analytics and the ads consent.</summary>
internal sealed class RecordingLobbyServices : IGamesService, IAnalytics, IAdsConsent
{
    public List<string> Calls { get; } = [];

    public void ReportLevelScore(int level) => Calls.Add($"score {level}");
    public void ReportAchievement(int index, float progress) => Calls.Add($"achievement {index}");
    public void SignInAtLaunch(bool needDataRecovery) => Calls.Add($"sign in restore={needDataRecovery}");
    public string CloudText { get; private set; } = "";
    public void SaveToCloud(string text)
    {
        Calls.Add("cloud save");
        CloudText = text;
    }
    public void LogEvent(string name, string parameter, long value) => Calls.Add($"event {name}");
    public void SetConsent(bool granted) => Calls.Add($"consent {granted}");

    // The rest of the games service is the play scene's; the lobby never asks for it.
    public bool IsSignedIn => false;
    public void SignIn() => Calls.Add("sign in");
    public void ReportPowerScore(long score) => Calls.Add($"power {score}");
    public void ReportStageScore(long score) => Calls.Add($"stage {score}");
    public void ShowLeaderboards(int n) => Calls.Add($"leaderboards {n}");
    public void LoadFromCloud() => Calls.Add("cloud load");
}

/// <summary>
/// The lobby's cloud calls, held until the test answers them; an answer does to the lobby what the
/// real client does on that outcome.
/// </summary>
internal sealed class HeldLobbyCloud : ILobbyCloud
{
    public World? World { get; set; }
    public List<string> Calls { get; } = [];
    public string? PendingName { get; private set; }
    public bool VersionOut { get; set; }

    public bool Busy => PendingName is not null || VersionOut;

    public void Postbox_Ver(bool isFromLobby)
    {
        Calls.Add($"version {isFromLobby}");
        VersionOut = true;
    }

    public void Perform_TableUsername_IsExist(string username)
    {
        Calls.Add($"name {username}");
        PendingName = username;
        Lobby.TogglePanelLoading(true);
    }

    /// <summary>The name was free and is now registered.</summary>
    public void AnswerRegistered()
    {
        var name = PendingName ?? throw new InvalidOperationException("no name check is out");
        PendingName = null;
        Lobby.TogglePanelUsername(false);
        World!.FindObjectOfType<AWSManager>()!.GameState!.UserName = name;
        Lobby.ShowNotification($"{QvConst.GetText(161)}, [00ff00]{name}!");
        Lobby.TogglePanelLoading(false);
    }

    public void AnswerVersion(bool tooOld)
    {
        VersionOut = false;
        if (tooOld)
            Lobby.TogglePanelForceUpdate(true);
    }

    private SceneLobbyUI Lobby => World!.FindObjectOfType<SceneLobbyUI>()!;
}
