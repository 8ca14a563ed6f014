/*
 * Assembles the game's first scene. Build creates one record and passes it to the cloud client's
 * state, the lobby manager, the controller and the label setter, so they all work on the same
 * data. BuildInterface then makes the panels from the builders in this class, attaches the click
 * components and binds widgets by name. The controller is returned to the caller.
 */
using IdleHero.Engine;
using IdleHero.Engine.Audio;
using IdleHero.Engine.UI;
using IdleHero.Game.Menus;
using IdleHero.Game.Online.Cloud;
using IdleHero.Game.Online.Lobby;
using IdleHero.Game.State;

namespace IdleHero.Game.Content;

/// <summary>
/// The lobby scene "Scene Lobby", the game's first scene, as an editor would have stored it: record and
/// text loader, the cloud client, sound and music, the lifecycle manager, the panels, and the controller
/// and label setter with every reference bound.
/// </summary>
public static partial class LobbyScene
{
    /// <summary>
    /// Also the scene LoadingScene sets as its loader's fallback, so both follow a change here.
    /// </summary>
    public const string Name = "Scene Lobby";

    /// <summary>Registers the lobby, and the loading and play scenes it leaves for.</summary>
    public static void Register(World world)
    {
        world.Scenes.Register(Name, scene => Build(scene));
        PlayScene.Register(world);
    }

    /// <summary>
    /// The record comes first because the later objects are given it. References are assigned right
    /// after each component is added, so the scene is fully wired when Build returns.
    /// </summary>
    public static SceneLobbyUI Build(Scene scene)
    {
        var record = StateObjects.Add(scene);
        new GameObject("QvSceneManager", scene).AddComponent<QvSceneManager>();
        var aws = new GameObject("AWSManager", scene).AddComponent<AWSManager>();
        // Wraps the same record, so cloud code reads and writes the state the lobby shows.
        aws.GameState = new SavingCloudGameState(record);
        new GameObject("SceneLobbyManager", scene).AddComponent<SceneLobbyManager>().qvkCommon = record;
        AddSound(scene);

        var ui = new GameObject("SceneLobbyUI", scene).AddComponent<SceneLobbyUI>();
        ui.qvkCommon = record;
        ui.awsManager = aws;
        var lang = new GameObject("SceneLobbyLang", scene).AddComponent<SceneLobbyLang>();
        lang.qvkCommon = record;
        BuildInterface(ui, lang);
        return ui;
    }

    /// <summary>
    /// Each player shares its object with the audio source it uses. Effects are appended to the
    /// player's existing list, while the music gets a single clip.
    /// </summary>
    private static void AddSound(Scene scene)
    {
        var sfx = new GameObject("ScenePlaySFX", scene);
        var sfxPlayer = sfx.AddComponent<ScenePlaySFX>();
        sfxPlayer.audioSrcDefault = sfx.AddComponent<AudioSource>();
        sfxPlayer.lstSFX.AddRange(SoundRecipes.EffectClips);
        var bgm = new GameObject("SceneLobbyBGM", scene);
        var music = bgm.AddComponent<SceneLobbyBGM>();
        music.audioSrcDefault = bgm.AddComponent<AudioSource>();
        music.bgmLobby = SoundRecipes.LobbyClip;
    }

    private static void BuildInterface(SceneLobbyUI ui, SceneLobbyLang lang)
    {
        // Builders run in rising panel depth, from 0 for the title to 90 for the toast. Keep a new
        // panel's depth in step with where it should stack, since the depth values are what the
        // panels declare for layering.
        var tree = UiBuilder.BuildRoot("UI Root", b =>
        {
            Title(b);
            TapToStart(b);
            UsernamePanel(b);
            ConsentPanel(b);
            ForceUpdatePanel(b);
            QuitPanel(b);
            BusyPanel(b);
            Toast(b);
        });
        // The lobby's builders create buttons without a click component, so each one is given it
        // here. A new lobby button must be added to this list as well as to its panel.
        foreach (var name in new[]
                 {
                     SceneLobbyButtons.TapToStart, SceneLobbyButtons.UsernameFrame, SceneLobbyButtons.UsernameConfirm,
                     SceneLobbyButtons.GdprYes, SceneLobbyButtons.GdprNo, SceneLobbyButtons.GdprClose, SceneLobbyButtons.PrivacyPolicy,
                     SceneLobbyButtons.UpdateNow, SceneLobbyButtons.QuitConfirm, SceneLobbyButtons.QuitCancel,
                 })
            tree.Object(name).AddComponent<SceneLobbyButtons>();

        // For the consent, quit, busy, update and user-name windows the panel object itself is
        // bound, so activating it brings cover, window and buttons together.
        ui.panelGDPR = tree.Object("Panel GDPR");
        ui.goNotification = tree.Object("Notification");
        ui.lblNotification = tree.Get<UiLabel>("Label Notification");
        ui.panelQuit = tree.Object("Panel Quit");
        ui.panelLoading = tree.Object("Panel Loading");
        ui.goTapToStart = tree.Object(SceneLobbyButtons.TapToStart);
        ui.lblVersion = tree.Get<UiLabel>("Label Version");
        ui.panelForceUpdate = tree.Object("Panel Force Update");
        ui.panelUsername = tree.Object("Panel Username");
        ui.lblUsername = tree.Get<UiLabel>("Label Username");
        ui.usernameEntry = tree.Get<UiTextEntry>("Username Keyboard");
        ui.goKeyboard = tree.Object("Keyboard");

        // Position carries the meaning: title, body, cancel. Button texts are all named "Label",
        // so a parent path picks the right one. That path is written out while the button's name
        // comes from a SceneLobbyButtons constant, so the two must change together.
        lang.lblQuit = [tree.Get<UiLabel>("Label Quit Title"), tree.Get<UiLabel>("Label Quit Body"), tree.Get<UiLabel>("Sprite Quit Cancel/Label")];
        lang.lblForceUpdate = [tree.Get<UiLabel>("Label Force Update Title"), tree.Get<UiLabel>("Label Force Update Body")];
        lang.lblUsername = [tree.Get<UiLabel>("Label Username Title"), tree.Get<UiLabel>("Sprite Username Confirm/Label")];
        lang.lblTapToStart = tree.Get<UiLabel>("Label Tap to Start");
        lang.lblLoading = tree.Get<UiLabel>("Label Lobby Loading");
    }
}
