using IdleHero.Engine;
using IdleHero.Game.Menus;
using IdleHero.Game.State;

namespace IdleHero.Game.Content;

public static partial class PlayScene
{
    /// <summary>The label pass with every marked label of the interface bound; it writes them when the scene starts.</summary>
    public static ScenePlayLang AddLabelPass(Scene scene, QvkCommon record, Transform uiRoot)
    {
        var pass = new GameObject("ScenePlayLang", scene).AddComponent<ScenePlayLang>();
        pass.qvkCommon = record;
        pass.Bind(uiRoot);
        return pass;
    }
}
