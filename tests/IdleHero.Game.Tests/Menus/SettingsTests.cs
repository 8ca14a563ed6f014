using IdleHero.Engine;
using IdleHero.Engine.Audio;
using IdleHero.Game.Menus;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Hero;
using static IdleHero.Game.Tests.Menus.ControllerFixture;

namespace IdleHero.Game.Tests.Menus;

public class SettingsTests
{
    /// <summary>
    /// The component, its source and its clips are set up within one frame, so they are complete
    /// when the next step starts the music. The list is indexed by music tag, so the clip order
    /// matters; the content can be silent because the tests count clip names.
    /// </summary>
    private static ScenePlayBGM AddMusic(HeroScene s) => s.InFrame(() =>
    {
        var go = s.Object("ScenePlayBGM");
        var bgm = go.AddComponent<ScenePlayBGM>();
        bgm.audioSrcDefault = go.AddComponent<AudioSource>();
        bgm.lstBGM.Add(new AudioClip("BGM_STAGE", new float[8], 8000));
        bgm.lstBGM.Add(new AudioClip("BGM_SHOP", new float[8], 8000));
        return bgm;
    });

    [Fact]
    public void Refreshing_the_settings_and_a_cloud_save_leave_the_playing_music_alone()
    {
        // Stage 2 is one at which the periodic cloud save runs; at stage 4 or 5 the 291 calls
        // below would save nothing.
        using var s = Started(r => { r.IS_BGM_ON = true; r.CURRENT_STAGE = 2; });
        s.Services.IsSignedIn = true;
        AddMusic(s);
        s.Host.Step();
        // One start is the baseline; the panel toggles, the cloud save and the refresh must not
        // raise it.
        Assert.Equal(1, s.Audio.Played.Count(p => p == "BGM_STAGE"));
        s.InFrame(() => { s.Ui.TogglePanelSetting(true); s.Ui.TogglePanelSetting(false); s.Ui.TogglePanelSetting(true); });
        s.Tick(291); // the periodic cloud save
        Assert.Contains(s.Services.Service, c => c.StartsWith("cloud save"));
        s.InFrame(() => s.Ui.CheckSettingUI());
        Assert.Equal(1, s.Audio.Played.Count(p => p == "BGM_STAGE"));

        s.InFrame(() => s.Ui.SwitchSetting(0)); // off
        s.InFrame(() => s.Ui.SwitchSetting(0)); // on again: the stage music starts over
        Assert.Equal(2, s.Audio.Played.Count(p => p == "BGM_STAGE"));
    }

    /// <summary>
    /// The record starts off while the preference has no entry and reads as on, so one press leaves
    /// them opposite: preference false, record true. Neither is copied from the other.
    /// </summary>
    [Theory]
    [InlineData(0, "IS_BGM_ON")]
    [InlineData(1, "IS_SFX_ON")]
    public void A_switch_flips_the_preference_and_the_record_field_each_on_its_own(int kind, string key)
    {
        using var s = Started(r => { r.IS_BGM_ON = false; r.IS_SFX_ON = false; });
        s.InFrame(() => s.Ui.SwitchSetting(kind));
        // The fallback is the opposite of the expected value here and in the second check, so a
        // missing entry cannot pass for a stored one.
        Assert.False(s.Host.Preferences.GetBool(key, true)); // absent counted as on
        Assert.True(kind == 0 ? s.Record.IS_BGM_ON : s.Record.IS_SFX_ON);
        s.InFrame(() => s.Ui.SwitchSetting(kind));
        Assert.True(s.Host.Preferences.GetBool(key, false));
        Assert.False(kind == 0 ? s.Record.IS_BGM_ON : s.Record.IS_SFX_ON);
    }

    [Theory]
    [InlineData(false, "[dd2200]t237", true, "sign in")]
    [InlineData(true, "[00ff00]t236", false, null)]
    public void The_connect_button_signs_in_or_says_it_is_signed_in(bool signedIn, string label, bool grayIcon, string? call)
    {
        using var s = Started(r => { r.LAST_CLOUD_SAVE = "2024-2-3 10:05"; });
        s.Services.IsSignedIn = signedIn;
        s.InFrame(() =>
        {
            // Assigned before the panel opens, since opening is what writes the labels and sets
            // the grey icon.
            s.Ui.lblIsGPGSConnected = s.Label("Connected");
            s.Ui.lblLastSaved = s.Label("Saved");
            s.Ui.goGPGSIconGray = s.Object("Gray");
            s.Ui.TogglePanelSetting(true);
        });
        Assert.Equal(label, s.Ui.lblIsGPGSConnected!.Text);
        Assert.Equal(grayIcon, s.Ui.goGPGSIconGray!.ActiveSelf);
        Assert.Equal("[ffff00]t238\n[00ff00]2024-2-3 10:05", s.Ui.lblLastSaved!.Text);
        // Forgets the sounds made so far, so the list below holds just what the connect button
        // played.
        s.Audio.Played.Clear();
        s.InFrame(() => s.Ui.ConnectGPGS());
        Assert.Equal(call is null ? [] : [call], s.Services.Service);
        if (call is null)
        {
            Assert.Equal("t236", s.Ui.lblNotification!.Text);
            Assert.Equal(["DENIED"], s.Audio.Played);
        }
    }

    [Fact]
    public void A_cloud_save_while_signed_out_is_refused_with_line_breaks()
    {
        using var s = Started();
        // An at sign in a table text marks a line break. The notice of the refused save turns it
        // into one.
        QvConst.TextTable[246] = "t246@line";
        s.InFrame(() => s.Ui.QuitCloudSave());
        Assert.Equal("t246\nline", s.Ui.lblNotification!.Text);
        // The refusal comes before any request: the service recorded no call.
        Assert.Empty(s.Services.Service);
        s.InFrame(() => s.Ui.TogglePanelRecovery(true));
        Assert.Equal("t246@line", s.Ui.lblNotification!.Text); // the recovery refusal keeps the at sign
    }

    [Theory]
    [InlineData(false, "cloud load")]
    [InlineData(true, null)]
    public void Recovery_is_allowed_once_a_day(bool recoveredToday, string? call)
    {
        using var s = Started(r => r.RECOVERED_TODAY = recoveredToday);
        s.Services.IsSignedIn = true;
        // Set to true beforehand, because a load started from this scene must clear it and a
        // refused one must leave it alone.
        QvConst.CloudLoadFromLobby = true;
        s.InFrame(() => { s.Ui.panelRecovery = s.Object("Panel Recovery", active: false); s.Ui.TogglePanelRecovery(true); });
        Assert.True(s.Ui.panelRecovery!.ActiveSelf);
        // The daily limit is applied on confirming: the panel opens in both rows, and the refusal
        // then closes it with a notice.
        s.InFrame(() => s.Ui.Click("Sprite Recovery Confirm"));
        Assert.Equal(call is null ? [] : [call], s.Services.Service);
        Assert.Equal(call is null, QvConst.CloudLoadFromLobby);
        if (call is null)
        {
            Assert.Equal("t35", s.Ui.lblNotification!.Text);
            Assert.False(s.Ui.panelRecovery.ActiveSelf);
        }
        // The flag is static and stays true in the refused row, so it is put back for the tests
        // that follow.
        QvConst.CloudLoadFromLobby = false;
    }

    [Fact]
    public void Opening_the_quit_panel_stamps_the_offline_time_even_when_cancelled()
    {
        using var s = Started(r => r.OFFLINE_FINISH_TIME = "2024-2-1 1:1");
        // Opening writes the stamp and cancelling does not restore the old one, so the result is
        // the scene clock's current time.
        s.InFrame(() => { s.Ui.TogglePanelQuit(true); s.Ui.TogglePanelQuit(false); });
        Assert.Equal("2024-3-1 12:0", s.Record.OFFLINE_FINISH_TIME);
    }

    [Fact]
    public void The_consent_answer_goes_to_the_record_and_refreshes_the_tick()
    {
        using var s = Started(r => r.ENV_IN_EU = 1);
        s.InFrame(() =>
        {
            s.Ui.panelGDPR = s.Object("GDPR");
            // The option and its tick start hidden, so seeing them active proves that the answer
            // switched them on.
            s.Ui.goAdsPersonalization = s.Object("Personal", active: false);
            s.Ui.goAdsPersonalizationTick = s.Object("Tick", active: false);
            s.Ui.Click("Sprite GDPR Yes");
        });
        Assert.True(s.Record.GDPR_CONSENT);
        Assert.False(s.Ui.panelGDPR!.ActiveSelf);
        Assert.True(s.Ui.goAdsPersonalization!.ActiveSelf);
        Assert.True(s.Ui.goAdsPersonalizationTick!.ActiveSelf);
        s.InFrame(() => s.Ui.Click("Sprite GDPR No"));
        Assert.False(s.Ui.goAdsPersonalizationTick.ActiveSelf);
    }

    [Fact]
    public void Hero_info_rows_read_the_derived_stats()
    {
        using var s = Started(r => { r.LV = 12; r.PLAYTIME_MINS = 61; r.BUFF_AD_VALUE = [4, 0, 0]; });
        // The rows are built from the record alone, with no widgets involved.
        var rows = IdleHero.Game.Combat.ScenePlayUI.HeroInfoRows(s.Record);
        Assert.Equal(10, rows.Length);
        Assert.Equal("[ffff00]LV. [00ff00]12", rows[1]);
        // The expected text uses the record's own derived value, so this pins the row's position,
        // wording and arithmetic: a buff of 0.5 would read (0.5 + 5) * 100 = 550%.
        Assert.Equal($"[ffff00]t128 [00ff00]{(s.Record.GOLD_BUFF_FINAL + 5f) * 100f}%", rows[7]);
        Assert.Equal("[ffff00]t218 [00ff00]" + s.Record.PLAYTIME_IN_STR, rows[9]);
        Assert.EndsWith("%", rows[4]);
    }

    [Fact]
    public void Save_and_quit_shows_the_busy_panel_and_quits_four_tenths_of_a_second_later()
    {
        using var s = Started();
        s.InFrame(() => { s.Ui.panelLoadingDungeon = s.Object("Busy", active: false); s.Ui.Click("Sprite Quit Confirm"); });
        Assert.True(s.Ui.panelLoadingDungeon!.ActiveSelf);
        // The delay is bracketed in frames: two short of 0.4 seconds nothing has quit, and three
        // frames later exactly one quit is recorded.
        s.Host.Step(s.Seconds(0.4) - 2);
        Assert.Equal(0, s.Host.App.QuitCount);
        s.Host.Step(3);
        Assert.Equal(1, s.Host.App.QuitCount);
    }

    /// <summary>
    /// The review and update buttons lead to the same page, but only the review one marks the
    /// record as reviewed.
    /// </summary>
    [Theory]
    [InlineData("Sprite Option Review", "store", true)]
    [InlineData("Sprite Update Now", "store", false)]
    [InlineData("Sprite Privacy Policy", "privacy", false)]
    public void Link_buttons_open_their_configured_page(string button, string page, bool reviewed)
    {
        using var s = Started(r => r.REVIEWCHECK = false);
        QvConst.StoreUrl = "store";
        QvConst.PrivacyUrl = "privacy";
        try
        {
            s.InFrame(() => s.Ui.Click(button));
            Assert.Equal([page], s.Host.App.OpenedUrls);
            Assert.Equal(reviewed, s.Record.REVIEWCHECK);
        }
        finally
        {
            // The addresses are static; finally clears them even when an assertion fails, so they
            // cannot leak into other tests.
            QvConst.StoreUrl = QvConst.PrivacyUrl = "";
        }
    }
}
