/*
 * Assembles the play scene in code, each step handing its result to the next. Register stores
 * Build under the scene's name, and Build makes the record, hero, camera, dungeon and managers
 * before the controller that refers to them. The interface follows: BuildHud creates the root, the
 * panel builders hang their panels under it, and the label pass comes last. The private helpers
 * each make one self-contained group of objects.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Animation;
using IdleHero.Engine.Audio;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.Menus;
using IdleHero.Game.Online.Cloud;
using IdleHero.Game.State;

namespace IdleHero.Game.Content;

/// <summary>
/// The play scene "Scene Play" as an editor would have stored it: record and text loader, hero and
/// camera, dungeon generator with its listeners and themes, the monster pool, the heads-up widgets of
/// the fight, sound, and the controller with every reference bound.
/// </summary>
public static partial class PlayScene
{
    public const string Name = "Scene Play";

    /// <summary>Registers the play scene and the loading scene that every scene change passes through.</summary>
    public static void Register(World world)
    {
        // Nothing is built here: Build is only stored as the scene's builder, and the controller
        // it returns is dropped by this lambda.
        world.Scenes.Register(Name, scene => Build(scene));
        LoadingScene.Register(world);
    }

    /// <summary>
    /// Returns the controller with its references bound. The order of the steps matters, as later
    /// ones use objects made by earlier ones.
    /// </summary>
    public static ScenePlayUI Build(Scene scene)
    {
        // This one record is shared by the cloud state, the play manager, the controller and the
        // label pass, so it has to be made first.
        var record = StateObjects.Add(scene);
        var hero = BuildHero(scene);
        var camera = BuildCamera(scene);
        var dungeonObject = new GameObject("Dungeon", scene);
        var dungeon = dungeonObject.AddComponent<DungeonGenerator>();
        dungeon.Config = new GridDungeonConfig { CellCount = 1 };
        // Both listeners are put on the generator's own object.
        dungeonObject.AddComponent<SpecialRoomFinder>();
        dungeonObject.AddComponent<MiniMapRebuilder>();
        var items = new GameObject("DungeonItems", scene);
        var pool = new GameObject("EnemyPool", scene);
        new GameObject("QvSceneManager", scene).AddComponent<QvSceneManager>();
        new GameObject("UTime", scene).AddComponent<UTime>();
        new GameObject("JYN", scene).AddComponent<JYN>();
        new GameObject("AWSManager", scene).AddComponent<AWSManager>().GameState = new RecordCloudGameState(record);
        new GameObject("ScenePlayManager", scene).AddComponent<ScenePlayManager>().qvkCommon = record;
        AddSound(scene);

        // Made after the hero, dungeon, items and pool, because the lines below hand these over.
        var controllerObject = new GameObject("ScenePlayUI", scene);
        var ui = controllerObject.AddComponent<ScenePlayUI>();
        ui.qvkCommon = record;
        ui.dungeon = dungeon;
        ui.dungeonItems = items;
        ui.themes = DungeonThemes.All;
        ui.player = hero.GameObject;
        ui.playerTransform = hero.GameObject.Transform;
        ui.playerMovement = hero;
        ui.enemyPool = pool;
        ui.outlineShader = new Material("Outline") { Outline = true, OutlineColor = new Color(1, 0, 0, 1) };
        // Relies on BuildCamera having put a CameraShake on the camera's object.
        ui.stressReceiver = camera.GetComponent<CameraShake>();
        BuildHud(ui, camera);
        // BuildHud must have run by now, since it creates this object. First throws when no root
        // object has the name, so a renamed root stops the build here.
        var uiRoot = scene.RootObjects.First(o => o.Name == "UI Root").Transform;
        HeroScenePieces.Install(ui, camera, uiRoot);
        MenuPanels.Build(ui, uiRoot);
        SummonPanels.Build(ui, uiRoot);
        SmallPanels.Build(ui, uiRoot);
        RewardPanels.Build(ui, uiRoot);
        MailRankPanels.Build(ui, uiRoot);
        // Runs after all the panel builders so that the labels they marked are already under the
        // root when the pass binds them.
        AddLabelPass(scene, record, uiRoot);
        // Does nothing unless DEBUG is defined.
        AddDeveloperCommands(scene, ui);
        return ui;
    }

    /// <summary>
    /// Returns the movement component, through which Build also reaches the hero's object and
    /// transform. The capsule is 1.8 high with its centre at 0.9, so it spans 0 to 1.8 and the
    /// object's origin lies at the feet.
    /// </summary>
    private static PlayerMovement BuildHero(Scene scene)
    {
        // The hero's figures are its skins, dressed on by the hero pieces once the controller exists.
        var hero = new GameObject("Player", scene) { Tag = QvConst.TagPlayer };
        var cc = hero.AddComponent<CharacterController>();
        cc.Radius = 0.4f;
        cc.Height = 1.8f;
        cc.Center = new Vector3(0, 0.9f, 0);
        var movement = hero.AddComponent<PlayerMovement>();
        movement.controller = cc;
        Sensor<EnemyDetect>(hero, "EnemyDetect", 10f);
        Sensor<EnemyMelee>(hero, QvConst.NameEnemyMelee, 1.6f);
        Sensor<EnemyMoveTrigger>(hero, "EnemyMoveTrigger", 14f);
        return movement;
    }

    /// <summary>
    /// Hangs a trigger sphere on a child of the hero, so it moves along with him, and adds the
    /// component T that answers its contacts. The three uses differ in reach: 1.6 for melee, 10 for
    /// detection and 14 for the move trigger. The centre is raised by 0.9 to the middle of the
    /// hero's capsule.
    /// </summary>
    private static void Sensor<T>(GameObject hero, string name, float radius) where T : Component, new()
    {
        var go = new GameObject(name);
        go.Transform.SetParent(hero.Transform, worldPositionStays: false);
        var c = go.AddComponent<SphereCollider>();
        c.Radius = radius;
        c.Center = new Vector3(0, 0.9f, 0);
        c.IsTrigger = true;
        go.AddComponent<T>();
    }

    /// <summary>
    /// Looks down on the origin from behind: 19 up and 14.5 back from the point it faces, which is
    /// a pitch of about 53 degrees. Changing the position or the target changes that angle.
    /// </summary>
    private static Camera BuildCamera(Scene scene)
    {
        var go = new GameObject("Main Camera", scene) { Tag = Camera.MainCameraTag };
        go.Transform.Position = new Vector3(0, 19f, -13f);
        go.Transform.LookAt(new Vector3(0, 0, 1.5f));
        var camera = go.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.BackgroundColor = new Color(0.06f, 0.05f, 0.08f);
        go.AddComponent<CameraShake>();
        return camera;
    }

    /// <summary>
    /// Effects and music sit on separate objects, each with an AudioSource of its own, so one
    /// player's source is not shared with the other. The clips are appended to lists the players
    /// already hold.
    /// </summary>
    private static void AddSound(Scene scene)
    {
        var sfx = new GameObject("ScenePlaySFX", scene);
        var sfxPlayer = sfx.AddComponent<ScenePlaySFX>();
        sfxPlayer.audioSrcDefault = sfx.AddComponent<AudioSource>();
        sfxPlayer.lstSFX.AddRange(SoundRecipes.EffectClips);
        var bgm = new GameObject("ScenePlayBGM", scene);
        var music = bgm.AddComponent<ScenePlayBGM>();
        music.audioSrcDefault = bgm.AddComponent<AudioSource>();
        music.lstBGM.AddRange(SoundRecipes.MusicClips);
    }
}
