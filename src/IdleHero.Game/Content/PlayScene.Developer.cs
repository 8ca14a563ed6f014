using IdleHero.Engine;
using IdleHero.Game.Combat;

namespace IdleHero.Game.Content;

public static partial class PlayScene
{
    /// <summary>Debug builds carry the developer commands on an object of their own, bound to the controller.</summary>
    private static void AddDeveloperCommands(Scene scene, ScenePlayUI ui)
    {
#if DEBUG
        var dev = new GameObject("YBR_Test", scene).AddComponent<Props.YBR_Test>();
        dev.AddStatPoint = ui.AddStatPoint;
        dev.TestDropRate_Summon = ui.TestDropRate_Summon;
        dev.DropGear_Hunt = ui.DropGear_Hunt;
#else
        _ = scene;
        _ = ui;
#endif
    }
}
