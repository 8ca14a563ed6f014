using IdleHero.Engine;
using IdleHero.Engine.Audio;
using IdleHero.Engine.Raylib.Audio;
using IdleHero.Engine.Raylib;
using IdleHero.Game.Content;
using IdleHero.Game.Content.Placeholder;
using IdleHero.Game.Settings;

namespace IdleHero.Desktop;

public static partial class Program
{
    /// <summary>Opens the window over the world: scenes registered, the first one loaded once the
    /// window, fonts and text metrics are in place.</summary>
    static partial void RunWindow(World world, GameSettings settings, ref int exitCode)
    {
        PlaceholderScene.Register(world);
        Engine.UI.UiSampleScene.Register(world);
        Engine.UI.UiScrollSampleScene.Register(world);
        LobbyScene.Register(world);
        NpcPatrolScene.Register(world);
        PanelPreviews.Register(world);
        var window = settings.Window;
        var options = new RaylibHostOptions
        {
            AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets"),
            WorkingDirectory = world.App.PersistentDataPath,
            Frames = window.Frames > 0 ? window.Frames : null,
            ScreenshotPath = window.Frames > 0 && window.Screenshot.Length > 0 ? window.Screenshot : null,
            CodeStrings = [PlaceholderScene.Label, MenuPanels.CodeText, .. SmallPanels.CodeStrings],
        };
        exitCode = new RaylibHost(world, options).Run(() =>
        {
            // The device opens once the window exists; without one the game plays silently.
            world.AddSystem(new AudioSystem(RaylibAudioBackend.OpenOrNull(world.Log)));
            string first = window.Scene.Length > 0 ? window.Scene : LobbyScene.Name;
            if (!world.Scenes.IsRegistered(first))
            {
                world.Log.Error($"setting Window:Scene names no scene: '{first}'; opening the game");
                first = LobbyScene.Name;
            }
            world.LoadSceneNow(first);
        });
    }
}
