using IdleHero.Engine;

namespace IdleHero.Game.Content;

/// <summary>A stand-in for the loading scene: it loads "Scene Play" again at once.</summary>
public sealed class LoadingStandIn : Component
{
    public static void Build(Scene scene)
    {
        StateObjects.Add(scene);
        new GameObject("Loader", scene).AddComponent<LoadingStandIn>();
    }

    protected override void Start() => World.Scenes.Load(PlayScene.Name);
}
