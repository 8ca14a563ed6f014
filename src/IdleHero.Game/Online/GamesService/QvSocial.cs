using System.Globalization;
using System.Text;
using System.Text.Json;
using IdleHero.Engine;
using IdleHero.Game.Menus;
using IdleHero.Game.Online.Cloud;
using IdleHero.Game.State;

namespace IdleHero.Game.Online.GamesService;

/// <summary>
/// The client of the games service: sign-in (at launch and from the settings), scores, achievements,
/// the leaderboard screen and the cloud copy of the player record as one saved game. Process-wide:
/// the composition root attaches the world and the platform once; every call other than the sign-ins
/// does nothing without a signed-in player. Outcomes arrive on the main thread and reach the panels
/// of whatever scene is loaded then.
/// </summary>
public static class QvSocial
{
    public static string LevelBoardId = "board_hero_level";
    public static string PowerBoardId = "board_battle_power";
    public static string StageBoardId = "board_best_stage";

    /// <summary>0..9 attendance days, 10..19 hero-level milestones.</summary>
    public static readonly string[] AchievementIds = BuildAchievementIds();

    public const string CloudSlotName = "QvkCommon";

    /// <summary>A cloud text of this length or less is no save.</summary>
    public const int MinSaveLength = 1000;

    public static byte[] PendingCloudBytes = [];

    private static World? _world;
    private static IGamesPlatform? _platform;

    public static void Attach(World world, IGamesPlatform platform)
    {
        _world = world;
        _platform = platform;
    }

    /// <summary>Back to no service (tests, shutdown).</summary>
    public static void Detach()
    {
        _world = null;
        _platform = null;
        PendingCloudBytes = [];
    }

    public static IGamesPlatform? Platform => _platform;

    public static bool IsSignedIn => _platform?.IsAuthenticated ?? false;

    /// <summary>Sign-in from the settings panel: a success refreshes it, a failure is told.</summary>
    public static void SignIn()
    {
        if (_platform is not { } p || p.IsAuthenticated) return;
        p.Authenticate(ok =>
        {
            if (ok)
            {
                Panels()?.CheckSettingUI();
                return;
            }
            Sfx()?.Play_SFX(QvConst.SFX_TAG.DENIED, true);
            Panels()?.ShowNotification(QvConst.GetText(163));
        });
    }

    /// <summary>Sign-in at launch; with <paramref name="needDataRecovery"/> a fresh install then restores its cloud copy.</summary>
    public static void SignInAtLaunch(bool needDataRecovery)
    {
        if (_platform is not { } p || _world is not { } w) return;
        if (p.IsAuthenticated)
        {
            w.Log.Info("★★★ GPGS _ Social SignIn : [OTHER ERROR]");
            return;
        }
        p.Authenticate(ok =>
        {
            if (!ok)
            {
                w.Log.Info("★★★ GPGS _ Social SignIn : [FAILED]");
                return;
            }
            w.Log.Info("★★★ GPGS _ Social SignIn : [PASSES]");
            if (!needDataRecovery) return;
            QvConst.CloudLoadFromLobby = true;
            LoadFromCloud();
        });
    }

    public static void ReportAchievement(int index, float progress)
    {
        if (_platform is not { IsAuthenticated: true } p || (uint)index >= (uint)AchievementIds.Length) return;
        p.ReportProgress(AchievementIds[index], progress, _ => { });
    }

    public static void ReportLevelScore(long score) => ReportScore(LevelBoardId, score);

    public static void ReportPowerScore(long score) => ReportScore(PowerBoardId, score);

    public static void ReportStageScore(long score) => ReportScore(StageBoardId, score);

    private static void ReportScore(string board, long score)
    {
        if (_platform is { IsAuthenticated: true } p) p.ReportScore(board, score, _ => { });
    }

    /// <summary>-1 opens the screen of all boards, n the board "lb_{n}".</summary>
    public static void ShowLeaderboards(int n)
    {
        if (_platform is not { IsAuthenticated: true } p) return;
        p.ShowLeaderboards(n == -1 ? null : string.Format(CultureInfo.InvariantCulture, "lb_{0}", n));
    }

    public static void SignOut() => _platform?.SignOut();

    /// <summary>
    /// Writes the record text to the saved game. The played time written with it is the play in the
    /// record (its minutes), so the service's conflict rule keeps the copy with more play rather than
    /// the one saved later in its day.
    /// </summary>
    public static void SaveToCloud(string text)
    {
        if (_platform is not { IsAuthenticated: true }) return;
        PendingCloudBytes = Encoding.UTF8.GetBytes(text);
        OpenSavedGame(OnSavedGameOpenedToSave);
    }

    public static void OpenSavedGame(Action<SavedGameStatus, SavedGameMetadata?> opened) =>
        _platform?.OpenSavedGame(CloudSlotName, opened);

    public static void OnSavedGameOpenedToSave(SavedGameStatus status, SavedGameMetadata? game)
    {
        if (status != SavedGameStatus.Success || game is null)
        {
            _world?.Log.Info("OnSavedGameOpenedToSave - File Open Failed");
            return;
        }
        CommitSavedGame(game, PendingCloudBytes);
    }

    public static void CommitSavedGame(SavedGameMetadata game, byte[] bytes)
    {
        if (_platform is not { } p || _world is not { } w) return;
        var now = w.Clock.LocalNow;
        var update = new SavedGameUpdate(TimeSpan.FromMinutes(Math.Max(0, PlayMinutesOf(bytes))),
            "Saved\u00A0Time\u00A0" + now.ToString("G", w.Culture));
        p.CommitUpdate(game, update, bytes, OnSavedGameWritten);
    }

    public static void OnSavedGameWritten(SavedGameStatus status, SavedGameMetadata? game)
    {
        if (_world is not { } w) return;
        if (status != SavedGameStatus.Success)
        {
            w.Log.Info("[[[ GPGS ]]] Save failed");
            return;
        }
        w.Log.Info("[[[[ GPGS ]]] Save success");
        if (w.FindObjectOfType<QvkCommon>() is { } r)
            r.LAST_CLOUD_SAVE = w.Clock.LocalNow.ToString("yyyy-M-d HH:mm", CultureInfo.InvariantCulture);
        var panels = Panels();
        panels?.CheckQuitUI();
        panels?.CheckSettingUI();
        panels?.ShowNotification(QvConst.GetText(242));
    }

    /// <summary>Restores the record from the saved game and reloads through the loading scene.
    /// The caller sets <see cref="QvConst.CloudLoadFromLobby"/> first.</summary>
    public static void LoadFromCloud()
    {
        if (_platform is not { IsAuthenticated: true })
        {
            Busy(false);
            return;
        }
        Busy(true);
        OpenSavedGame(OnSavedGameOpenedToRead);
    }

    public static void OnSavedGameOpenedToRead(SavedGameStatus status, SavedGameMetadata? game)
    {
        if (status != SavedGameStatus.Success || game is null)
        {
            _world?.Log.Info("OnSavedGameOpenedToRead - File Open Failed");
            RestoreFailed();
            return;
        }
        ReadSavedGame(game);
    }

    public static void ReadSavedGame(SavedGameMetadata game) => _platform?.ReadBinaryData(game, OnSavedGameDataRead);

    public static void OnSavedGameDataRead(SavedGameStatus status, byte[] data)
    {
        if (_world is not { } w) return;
        if (status != SavedGameStatus.Success)
        {
            w.Log.Info("LoadGameData Failed");
            RestoreFailed();
            return;
        }
        string text = Encoding.UTF8.GetString(data);
        w.Log.Info(string.Format(CultureInfo.InvariantCulture, "[[[[[[[[[[ GPGS ]]]]]]]]]]  ========  strLen : {0}", text.Length));
        if (text.Length <= MinSaveLength)
        {
            // An empty slot (no earlier save) or a stub: nothing to restore.
            Busy(false);
            return;
        }
        var record = w.FindObjectOfType<QvkCommon>();
        var scratch = ScratchRecord(text);
        if (record is null || scratch is null)
        {
            w.Log.Error("The cloud copy is not a player record; nothing restored.");
            RestoreFailed();
            return;
        }
        if (QvConst.CloudLoadFromLobby && !IsFresh(record) && scratch.PLAYTIME_MINS <= record.PLAYTIME_MINS)
        {
            // At launch the cloud copy only replaces a fresh record or one with less play.
            w.Log.Info("The cloud copy has no more play than this device's record; kept the local one.");
            Busy(false);
            return;
        }
        if (!record.LoadCloud(text))
        {
            RestoreFailed();
            return;
        }
        record.RECOVERED_TODAY = true;
        record.SaveLocal();
        w.Scenes.Load(QvSceneManager.LoadingSceneName);
    }

    private static bool IsFresh(QvkCommon r) => r.USERNAME.Length == 0 && r.PLAYTIME_MINS == 0;

    // The text is read into a record outside every scene first; only a text that is a record reaches the live one.
    private static QvkCommon? ScratchRecord(string text)
    {
        var scratch = GameObject.CreateTemplate("QvkCommon Scratch").AddComponent<QvkCommon>();
        return PlayerRecordFormat.TryApply(text, scratch, out int known) && known > 0 ? scratch : null;
    }

    private static int PlayMinutesOf(byte[] bytes)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            return doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("PLAYTIME_MINS", out var v) && v.TryGetInt32(out int m) ? m : 0;
        }
        catch (JsonException)
        {
            return 0;
        }
    }

    private static void RestoreFailed()
    {
        if (!QvConst.CloudLoadFromLobby) Panels()?.ShowNotification(QvConst.GetText(163));
        Busy(false);
    }

    private static void Busy(bool on) => _world?.FindObjectOfType<ICloudBusyPanel>()?.TogglePanelLoading(on);

    private static IGamesServicePanels? Panels() => _world?.FindObjectOfType<IGamesServicePanels>();

    private static ScenePlaySFX? Sfx() => _world?.FindObjectOfType<ScenePlaySFX>();

    private static string[] BuildAchievementIds()
    {
        var ids = new string[20];
        for (int i = 0; i < 10; i++)
        {
            ids[i] = string.Format(CultureInfo.InvariantCulture, "ach_attendance_{0}", i + 1);
            ids[10 + i] = string.Format(CultureInfo.InvariantCulture, "ach_level_{0}", QvConst.LevelMilestones[i]);
        }
        return ids;
    }
}
