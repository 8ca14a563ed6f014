/*
 * Drives the static QvSocial client over a LocalGamesPlatform and checks what reaches the player
 * record, the notification, the local save, the boards and the achievements. The QvSocialTests
 * constructor builds a HeroScene, attaches QvSocial to its world and platform and supplies a busy
 * panel; Dispose detaches it again, because the client and QvConst.CloudLoadFromLobby are shared
 * by the whole process. Tests mostly call QvSocial inside InFrame and then step frames until the
 * platform's answers have arrived. LobbyCloudSaveTests repeats the cloud save in a scene that has
 * no ScenePlayUI.
 */
using System.Text;
using IdleHero.Engine;
using IdleHero.Engine.Testing;
using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.Online.GamesService;
using IdleHero.Game.Settings;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Hero;

namespace IdleHero.Game.Tests.GamesService;

/// <summary>The client over the local stand-in, in a small play scene whose controller takes the outcomes.</summary>
public sealed class QvSocialTests : IDisposable
{
    private readonly HeroScene _s;
    private readonly LocalGamesPlatform _platform;
    private readonly GameObject _busy;
    private int _loadingScenes;

    public QvSocialTests()
    {
        // These values are the baseline for the later checks: level 3 means that nothing was
        // restored, and 40 minutes is the played time a cloud save must carry.
        _s = HeroScene.Create(r => { r.LV = 3; r.PLAYTIME_MINS = 40; r.USERNAME = "hero"; });
        // A restore ends by loading this scene, so it is registered under the name the game uses
        // and counts how often it is built.
        _s.Host.Register(QvSceneManager.LoadingSceneName, scene => { _loadingScenes++; new GameObject("Loading", scene); });
        _platform = new LocalGamesPlatform(_s.World, _s.Host.App.PersistentDataPath, new GamesServiceSettings { StartSignedIn = true });
        QvSocial.Attach(_s.World, _platform);
        _s.Host.Step(2);
        _busy = _s.InFrame(() => new GameObject("Busy", _s.World.ActiveScene));
        _s.Ui.panelLoadingDungeon = _busy;
        QvConst.CloudLoadFromLobby = false;
    }

    private static string RecordText(int level, int minutes, string name = "hero")
    {
        var r = GameObject.CreateTemplate("QvkCommon").AddComponent<QvkCommon>();
        // The repair runs before the fields are set, so the level, minutes and name given by the
        // caller have the last word.
        PlayerRecordRepair.Apply(r);
        r.LV = level;
        r.PLAYTIME_MINS = minutes;
        r.USERNAME = name;
        return r.PlayerStateJson;
    }

    private void PutInSlot(string text)
    {
        SavedGameMetadata? game = null;
        _platform.OpenSavedGame(QvSocial.CloudSlotName, (_, g) => game = g);
        // The commit needs the metadata from the open's callback, which only arrives with this
        // frame.
        _s.Host.Step();
        // The played time is zero whatever the text says, so minutes that matter to a test must
        // come from the record inside the text.
        _platform.CommitUpdate(game!, new SavedGameUpdate(TimeSpan.Zero, ""), Encoding.UTF8.GetBytes(text), (_, _) => { });
        _s.Host.Step();
    }

    private SavedGameMetadata Slot()
    {
        SavedGameMetadata? game = null;
        // Opens the slot afresh through the platform, so a test sees the stored metadata and does
        // not rely on what QvSocial reports.
        _platform.OpenSavedGame(QvSocial.CloudSlotName, (_, g) => game = g);
        _s.Host.Step();
        return game!;
    }

    /// <summary>
    /// HeroScene fills the text table with "t" plus the id, so notice 242 reads "t242". The panel
    /// must be active as well, since the label's text alone does not prove that the notice is
    /// visible.
    /// </summary>
    private bool Shown(int textId) => _s.Ui.lblNotification!.Text == "t" + textId && _s.Ui.goNotification!.ActiveSelf;

    [Fact]
    public void A_cloud_save_writes_the_play_minutes_as_played_time_and_tells_the_panels()
    {
        _s.InFrame(() => QvSocial.SaveToCloud(_s.Record.PlayerStateJson));
        // The save has to open the slot and then commit to it, and each answer comes on a later
        // frame, so one step would not be enough.
        _s.Host.Step(3);
        var slot = Slot();
        Assert.Equal(TimeSpan.FromMinutes(40), slot.PlayedTime);
        // The words are joined by no-break spaces, which look like plain ones in a failure
        // message, and the time follows the world's culture.
        Assert.Equal("Saved\u00A0Time\u00A0" + _s.Host.Clock.LocalNow.ToString("G", _s.World.Culture), slot.Description);
        Assert.Equal("2024-3-1 12:00", _s.Record.LAST_CLOUD_SAVE);
        Assert.True(Shown(242));
    }

    /// <summary>
    /// The columns are the slot's text, whether it is restored, and whether the failure notice
    /// appears. The fourth row is well-formed JSON of over 1200 characters, so it passes the length
    /// limit and is refused for its content.
    /// </summary>
    public static TheoryData<string, bool, bool> Slots => new()
    {
        { "", false, false },                              // a fresh slot: nothing to restore
        { "{\"LV\":99}", false, false },                   // a stub of 1000 characters or fewer
        { new string('x', 1500), false, true },            // long, but no record: refused with the failure notice
        { "{\"NOT_A_FIELD\":" + new string('1', 1200) + "}", false, true },
        { RecordText(55, 500), true, false },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void A_restore_takes_only_a_whole_record_and_then_reloads(string slot, bool restored, bool failureShown)
    {
        PutInSlot(slot);
        // Hides any notice shown earlier, so that Shown(163) can only be true because of this
        // restore.
        _s.InFrame(() => _s.Ui.goNotification!.SetActive(false));
        _s.InFrame(() => QvSocial.LoadFromCloud());
        // The platform has yet to answer, so the panel must still be up at this point.
        Assert.True(_busy.ActiveSelf);
        _s.Host.Step(3);
        Assert.Equal(restored ? 55 : 3, _s.Record.LV);
        Assert.Equal(restored, _s.Record.RECOVERED_TODAY);
        Assert.Equal(failureShown, Shown(163));
        string save = Path.Combine(_s.Host.App.PersistentDataPath, $"{QvConst.LocalSavePrefix}.QvkCommon");
        // The local save appears only after a restore, and it must be on disk before the next
        // step, after which the loading scene is counted.
        Assert.Equal(restored, File.Exists(save));
        _s.Host.Step();
        Assert.Equal(restored ? 1 : 0, _loadingScenes);
        // The panel is checked only without a restore, because a restore leaves the scene that the
        // panel belongs to.
        if (!restored) Assert.False(_busy.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 0, "", false)]     // launch without recovery never opens the saved game
    [InlineData(true, 0, "", true)]       // a fresh record takes the cloud copy
    [InlineData(true, 400, "hero", true)] // the cloud copy has more play
    [InlineData(true, 600, "hero", false)]// this device has more play: kept
    public void Launch_sign_in_restores_only_a_fresh_record_or_one_behind_the_cloud(bool recover, int localMinutes, string localName, bool restored)
    {
        _platform.SignOut();
        // The slot holds 500 minutes, so a local record with 400 is behind and is replaced, while
        // one with 600 is ahead and is kept.
        PutInSlotSignedIn(RecordText(55, 500));
        _s.InFrame(() => { _s.Record.PLAYTIME_MINS = localMinutes; _s.Record.USERNAME = localName; });
        _s.InFrame(() => QvSocial.SignInAtLaunch(recover));
        // Signing in adds one more answer to wait for than a plain restore, hence four frames and
        // not three.
        _s.Host.Step(4);
        Assert.Equal(restored ? 55 : 3, _s.Record.LV);
        // The flag follows the recover argument alone: it is also set in the last row, where the
        // local record is kept.
        Assert.Equal(recover, QvConst.CloudLoadFromLobby);
        Assert.False(Shown(163));
    }

    /// <summary>
    /// Fills the slot through a second, signed-in platform over the same folder, because _platform
    /// has to stay signed out until the launch sign-in under test.
    /// </summary>
    private void PutInSlotSignedIn(string text)
    {
        var other = new LocalGamesPlatform(_s.World, _s.Host.App.PersistentDataPath, new GamesServiceSettings { StartSignedIn = true });
        SavedGameMetadata? game = null;
        other.OpenSavedGame(QvSocial.CloudSlotName, (_, g) => game = g);
        _s.Host.Step();
        other.CommitUpdate(game!, new SavedGameUpdate(TimeSpan.Zero, ""), Encoding.UTF8.GetBytes(text), (_, _) => { });
        _s.Host.Step();
    }

    [Fact]
    public void Signed_out_every_call_does_nothing_and_a_restore_only_hides_the_busy_panel()
    {
        _platform.SignOut();
        bool shown = false;
        _platform.ShowOverlay = _ => shown = true;
        _s.InFrame(() =>
        {
            // The panel is switched on first, so finding it hidden later shows that LoadFromCloud
            // did it without a session.
            _busy.SetActive(true);
            QvSocial.ShowLeaderboards(-1);
            QvSocial.SaveToCloud(_s.Record.PlayerStateJson);
            QvSocial.ReportStageScore(9);
            QvSocial.LoadFromCloud();
        });
        _s.Host.Step(3);
        Assert.False(shown);
        Assert.False(_busy.ActiveSelf);
        Assert.Empty(_platform.Boards());
        Assert.Equal("", _s.Record.LAST_CLOUD_SAVE);
    }

    [Fact]
    public void Sign_in_from_the_settings_refreshes_them_and_a_failure_is_told()
    {
        _platform.SignOut();
        var label = _s.InFrame(() => new GameObject("Connected", _s.World.ActiveScene).AddComponent<Engine.UI.UiLabel>());
        _s.Ui.lblIsGPGSConnected = label;
        // HeroScene installs a recorder whose IsSignedIn is a plain property that no sign-in
        // changes, so the real service is put in for the label to follow QvSocial.
        _s.Ui.gamesService = IdleHero.Game.Online.QvSocialService.Instance;
        _s.InFrame(() => QvSocial.SignIn());
        _s.Host.Step();
        Assert.Equal("[00ff00]t236", label.Text);

        var failing = new LocalGamesPlatform(_s.World, _s.Host.App.PersistentDataPath, new GamesServiceSettings { SignInSucceeds = false });
        // Attaching again puts the failing platform under the same static client.
        QvSocial.Attach(_s.World, failing);
        // Forgets earlier sounds, so "DENIED" must come from the failed attempt.
        _s.Audio.Played.Clear();
        _s.InFrame(() => QvSocial.SignIn());
        _s.Host.Step();
        Assert.True(Shown(163));
        Assert.Contains("DENIED", _s.Audio.Played);
    }

    [Fact]
    public void Reports_reach_their_boards_and_achievements_by_index()
    {
        _s.InFrame(() =>
        {
            QvSocial.ReportLevelScore(12);
            QvSocial.ReportPowerScore(345);
            QvSocial.ReportStageScore(8);
            QvSocial.ReportAchievement(0, 100);
            QvSocial.ReportAchievement(12, 100);
            QvSocial.ReportAchievement(20, 100); // no such achievement
        });
        _s.Host.Step();
        // Boards are sorted by their known scores into 345, 8, then the rest, so the test does not
        // depend on the order in which the platform returns them.
        Assert.Equal([new(QvSocial.PowerBoardId, 345), new(QvSocial.StageBoardId, 8), new(QvSocial.LevelBoardId, 12)],
            _platform.Boards().OrderBy(b => b.Best == 345 ? 0 : b.Best == 8 ? 1 : 2));
        // Exactly two keys are expected, so index 20 must have been ignored without an exception.
        // The keys are sorted, which means the id at index 0 has to sort before the one at index
        // 12.
        Assert.Equal([QvSocial.AchievementIds[0], QvSocial.AchievementIds[12]], _platform.Achievements().Keys.Order());
    }

    [Fact]
    public void The_leaderboard_screen_lists_the_boards_and_its_button_closes_it()
    {
        _platform.ShowOverlay = LeaderboardScreen.Show;
        // The score is reported before the screen is requested, so that the list already holds 31.
        _s.InFrame(() => { QvSocial.ReportStageScore(31); QvSocial.ShowLeaderboards(-1); });
        _s.Host.Step();
        var overlay = _s.World.ActiveScene!.RootObjects.Single(o => o.Name == LeaderboardScreen.RootName);
        Assert.Contains(overlay.GetComponentsInChildren<Engine.UI.UiLabel>(true), l => l.Text.Contains(QvSocial.StageBoardId) && l.Text.Contains("31"));
        var close = SmallPanels.FindBelow(overlay.Transform, LeaderboardScreen.CloseButtonName)!.GetComponent<Engine.UI.UiWidget>()!;
        // The result of this hit test is not used; it runs before ScreenRect is read, and that
        // order should be kept.
        Engine.UI.UiSystem.Install(_s.World).WidgetAt(System.Numerics.Vector2.Zero);
        var at = close.ScreenRect.Center;
        // Press and release fall in the same frame at the button's centre, which has to count as a
        // full click.
        _s.Host.Step(i => { i.PressPointer(at); i.ReleasePointer(at); });
        _s.Host.Step();
        Assert.True(overlay.IsDestroyed);
    }

    public void Dispose()
    {
        // The client is detached while the scene's world still exists, so it does not keep a
        // disposed world for the next test.
        QvSocial.Detach();
        QvConst.CloudLoadFromLobby = false;
        _s.Dispose();
    }
}

/// <summary>A cloud save started in a scene without the play scene's controller, as from the lobby.</summary>
public sealed class LobbyCloudSaveTests
{
    [Fact]
    public void A_cloud_save_from_the_lobby_completes_without_making_a_play_scene_controller()
    {
        using var host = new HeadlessHost();
        // Only the state objects are created, so the record exists but nothing in the scene can
        // show a notice.
        host.Register("Lobby", scene => StateObjects.Add(scene));
        host.LoadScene("Lobby");
        host.Step();
        QvSocial.Attach(host.World, new LocalGamesPlatform(host.World, host.App.PersistentDataPath, new GamesServiceSettings { StartSignedIn = true }));
        // This class has no Dispose, so the finally block detaches the client even when an
        // assertion fails, and does so before the host is disposed.
        try
        {
            var record = host.World.FindObjectOfType<QvkCommon>()!;
            QvSocial.SaveToCloud(record.PlayerStateJson);
            host.Step(4);
            Assert.Equal("2024-3-1 12:00", record.LAST_CLOUD_SAVE);
            // Reporting the outcome must not create a controller on demand just to show the
            // notice.
            Assert.Null(host.World.FindObjectOfType<ScenePlayUI>());
        }
        finally
        {
            QvSocial.Detach();
        }
    }
}
