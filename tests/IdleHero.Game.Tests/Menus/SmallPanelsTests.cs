/*
 * Builds the small panels for real and drives them with pointer taps, so names, layout, covers and
 * commands are tested together. Built starts a scene, builds the panels under the UI root and
 * steps once; Tap finds a widget by name and presses its centre. A tap goes to a point on the
 * screen, so whatever lies on top there receives it, whereas Ui.Click runs a command by name and
 * bypasses the layout. Results are read from the record, the panels and the recorded sounds and
 * service calls.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.Menus;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Hero;
using static IdleHero.Game.Tests.Menus.ControllerFixture;

namespace IdleHero.Game.Tests.Menus;

/// <summary>The panels as built, driven by taps on their widgets.</summary>
public class SmallPanelsTests
{
    private static HeroScene Built(Action<QvkCommon>? setup = null)
    {
        var s = Started(setup);
        // With the loading scene registered, a scene change can really happen, so the stage test
        // can notice one by the active scene's name.
        s.Host.Register(QvSceneManager.LoadingSceneName, scene => new GameObject("Loading", scene));
        s.InFrame(() => SmallPanels.Build(s.Ui, s.World.ActiveScene!.RootObjects.First(o => o.Name == "UI Root").Transform));
        s.Host.Step();
        return s;
    }

    /// <summary>
    /// Checks the roots themselves, then what lies below them, and gives the first match in root
    /// order, or null when there is none.
    /// </summary>
    private static GameObject? Find(HeroScene s, string name) =>
        s.World.ActiveScene!.RootObjects.Select(r => r.Name == name ? r : SmallPanels.FindBelow(r.Transform, name)).FirstOrDefault(g => g is not null);

    private static void Tap(HeroScene s, string name)
    {
        UiSystem.Install(s.World).WidgetAt(Vector2.Zero);
        var widget = Find(s, name)!.GetComponent<UiWidget>()!;
        // Fails by name when the widget is hidden; a tap on its place would otherwise land on
        // something else and the later failure would mislead.
        Assert.True(widget.IsActiveAndEnabled, $"{name} is not shown");
        var at = widget.ScreenRect.Center;
        // Press and release fall in the same step at the same point, so they make a tap and not a
        // drag.
        s.Host.Step(i => { i.PressPointer(at); i.ReleasePointer(at); });
    }

    /// <summary>
    /// Words are matched by exact case anywhere in a command name. StageSelect and Stage Select are
    /// both listed because a space makes them different strings.
    /// </summary>
    private static readonly string[] SmallPanelWords =
        ["Option", "Setting", "Profile", "HeroInfo", "Back Frame", "Quit", "Lang", "GDPR", "ThirtyDays", "Recovery", "StageSelect",
         "Stage Select", "StageInfo", "Stage Reward", "Offline", "Update Now", "Privacy", "Hidden"];

    /// <summary>The commands of the panels built here and of the heads-up buttons that open them.</summary>
    private static bool SmallPanelCommand(string name) => SmallPanelWords.Any(w => name.Contains(w, StringComparison.Ordinal));

    [Fact]
    public void Every_command_has_a_tappable_object_of_its_exact_name()
    {
        using var s = Built();
        foreach (string name in ScenePlayButtons.Names.Where(SmallPanelCommand))
        {
            // A button whose name differs from its command by one letter would do nothing when
            // tapped; this finds such a pair and names it.
            var go = Find(s, name);
            Assert.True(go is not null, $"no object named '{name}'");
            Assert.NotNull(go!.GetComponent<ScenePlayButtons>());
            Assert.True(go.GetComponent<UiWidget>()!.TakesInput, name);
        }
    }

    [Fact]
    public void Thirty_days_on_day_one_as_built_a_tap_on_slot_20_pays_nothing_and_slot_1_pays_once()
    {
        using var s = Built(r => r.DIA = 0);
        // The server's time opens the panel and sets the day, the first, so slot 1 is due and
        // slots 2 and 20 are not.
        s.InFrame(() => s.Ui.OnServerTimeReceived(true, null, new DateTime(2024, 3, 1, 12, 0, 0, DateTimeKind.Utc)));
        Assert.True(s.Ui.panelThirtyDays!.ActiveSelf);
        Tap(s, "Sprite ThirtyDays Dia 20");
        // True means the command was recognised, not that it paid; the refusal must come from the
        // command itself and not just from the cover.
        Assert.True(s.Ui.Click("Sprite ThirtyDays Dia 20")); // even past its cover
        Assert.Equal(0, s.Record.DIA);
        Tap(s, "Sprite ThirtyDays Dia 1");
        Tap(s, "Sprite ThirtyDays Dia 1");
        Tap(s, "Sprite ThirtyDays Dia 2");
        // Of the two taps on slot 1 and one on slot 2, a single 7000 arrives. Slot n is stored at
        // index n - 1.
        Assert.Equal(7000, s.Record.DIA);
        Assert.Equal([true, false], s.Record.THIRTYDAYS_REWARDED.Take(2));
        Assert.True(s.Ui.goThirtyDaysTick[0]!.ActiveSelf);
    }

    [Fact]
    public void Go_without_touching_the_slider_stays_on_the_current_stage_twice_in_a_row()
    {
        // The highest stage is well above the current one, so a slider that opened at the wrong
        // end would show as a jump from 4.
        using var s = Built(r => { r.CURRENT_STAGE = 4; r.HIGHEST_STAGE = 9; });
        // The second round opens the panel on whatever the first one left behind.
        for (int round = 0; round < 2; round++)
        {
            Tap(s, "Sprite StageInfo");
            Assert.True(s.Ui.panelStageSelect!.ActiveSelf);
            Tap(s, "Sprite Stage Select Go");
            Assert.Equal(4, s.Record.CURRENT_STAGE);
            Assert.False(s.Ui.panelStageSelect.ActiveSelf);
        }
        // Still the play scene: going to the stage already being played loads nothing.
        Assert.Equal(HeroScene.SceneName, s.World.ActiveScene!.Name);
    }

    [Fact]
    public void The_stage_button_refuses_in_a_dungeon()
    {
        using var s = Built(r => r.CURRENT_MODE = 1);
        s.Audio.Played.Clear();
        Tap(s, "Sprite StageInfo");
        Assert.False(s.Ui.panelStageSelect!.ActiveSelf);
        Assert.Equal("t5", s.Ui.lblNotification!.Text);
        Assert.Equal(["DENIED"], s.Audio.Played);
    }

    [Theory]
    [InlineData("Sprite Offline Receive")]
    [InlineData("Sprite Offline Close")]
    public void Both_offline_buttons_only_close_the_panel(string button)
    {
        using var s = Built(r => { r.GOLD = 0; r.OFFLINE_FINISH_TIME = "2024-3-1 11:0"; });
        // The gold is paid on opening, for the hour between 11:00 and the scene clock's noon. The
        // buttons must therefore add nothing, and both play the DENIED sound.
        s.InFrame(() => s.Ui.TogglePanelOffline(true));
        var paid = s.Record.GOLD;
        // Guards the later comparison, which would hold trivially if opening had paid nothing.
        Assert.True(paid > 0);
        s.Audio.Played.Clear();
        Tap(s, button);
        Assert.False(s.Ui.panelOffline!.ActiveSelf);
        Assert.Equal(paid, s.Record.GOLD);
        Assert.Equal(["DENIED"], s.Audio.Played);
    }

    [Fact]
    public void The_sixth_tap_on_the_hidden_button_opens_the_leaderboards_and_the_seventh_nothing()
    {
        using var s = Built();
        Tap(s, "Sprite Menu Option");
        // Seven taps must leave exactly one recorded call, so neither the first five nor the
        // seventh may open anything. The settings panel is opened first so the button can be hit.
        for (int i = 0; i < 7; i++) Tap(s, "Sprite Hidden");
        Assert.Equal(["leaderboards -1"], s.Services.Service);
    }

    [Fact]
    public void The_settings_show_the_switches_and_the_language_flag_and_the_switches_flip()
    {
        using var s = Built(r => { r.USER_LOCALE = QvConst.LANG.TW; r.IS_SFX_ON = true; r.IS_BGM_ON = true; });
        Tap(s, "Sprite Menu Option");
        Assert.Equal("flag_tw", s.Ui.sprLangFlag!.SpriteName);
        Assert.Equal("menu_sfx", s.Ui.sprSFX!.SpriteName);
        Tap(s, "Sprite Option SFX");
        Tap(s, "Sprite Option BGM");
        // The names ending in 2 are the pictures for off; both switches started on.
        Assert.Equal(("menu_sfx2", "menu_bgm2"), (s.Ui.sprSFX.SpriteName, s.Ui.sprBGM!.SpriteName));
        Assert.Equal(s.World.App.Version, s.Ui.lblVersion!.Text);
        Tap(s, "Sprite Setting Close");
        Assert.False(s.Ui.panelSetting!.ActiveSelf);
    }
}
