using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.UI;
using IdleHero.Game.Online.Loading;
using IdleHero.Game.State;

namespace IdleHero.Game.Content;

/// <summary>
/// The loading scene "Scene Loading" every scene change passes through: a backdrop, the bar (authored
/// empty) and its percent label, and the loader. It holds no player record: the scene that left saved it,
/// and the play scene reads it back.
/// </summary>
public static class LoadingScene
{
    public const string Name = QvSceneManager.LoadingSceneName;

    public static void Register(World world) => world.Scenes.Register(Name, scene => Build(scene));

    public static LoadingManager Build(Scene scene)
    {
        var tree = UiBuilder.BuildRoot("UI Root", b => b
            .Panel("Panel Loading Scene", depth: 0, children: p => p
                .Cover("Backdrop", Vector2.Zero, new(720, 1440), new Color(0.05f, 0.05f, 0.1f), "ui_white")
                .Label("Label Title", "[ffd24d]IDLE HERO[-]", new(0, 160), 64, depth: 1)
                .Sprite("Sprite Loading Back", "ui_bar_back", new(0, -200), new(560, 40), depth: 1)
                .Sprite("Sprite Loading", "ui_bar_fill", new(0, -200), new(552, 32), new Color(1f, 0.75f, 0.25f), 0f, FillMode.Horizontal, depth: 2)
                .Label("Label Loading", "", new(0, -260), 30, depth: 1)));
        var loader = new GameObject("LoadingManager", scene).AddComponent<LoadingManager>();
        loader.sprLoading = tree.Get<UiSprite>("Sprite Loading");
        loader.lblLoading = tree.Get<UiLabel>("Label Loading");
        loader.fallbackSceneName = LobbyScene.Name;
        return loader;
    }
}
