using IdleHero.Engine;

namespace IdleHero.Game.State;

/// <summary>The one way out of a scene: every scene change goes through the loading scene.</summary>
[PlainService]
public sealed class QvSceneManager : Singleton<QvSceneManager>
{
    public const string LoadingSceneName = "Scene Loading";

    /// <summary>Replaces the current scene by the loading scene; callers save the record first.</summary>
    public void LoadSceneStage() => World.Scenes.Load(LoadingSceneName);
}
