/*
 * Starts a small play scene for controller tests and lets them add objects and step the one-second
 * timers by hand. The counters in QvConst are static and outlive a scene, so they are zeroed
 * before each start.
 */
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;
using IdleHero.Game.State;
using IdleHero.Game.Tests.Hero;

namespace IdleHero.Game.Tests.Menus;

/// <summary>The small play scene with its repeating timers stopped, so a test calls the one-second step itself.</summary>
internal static class ControllerFixture
{
    public static HeroScene Started(Action<QvkCommon>? setup = null)
    {
        ResetCounters();
        var s = HeroScene.Create(setup);
        s.Host.Step(2);
        // Comes after the two steps, so that timers registered while the scene starts are stopped
        // too.
        s.InFrame(() => s.Ui.CancelInvoke());
        return s;
    }

    public static void ResetCounters()
    {
        QvConst.PlaySeconds = 0;
        QvConst.MinuteTicks = 0;
        QvConst.PlayMinutes = 0;
        QvConst.CloudLoadFromLobby = false;
    }

    public static GameObject Object(this HeroScene s, string name, bool active = true)
    {
        var go = new GameObject(name, s.World.ActiveScene);
        go.SetActive(active);
        return go;
    }

    public static UiLabel Label(this HeroScene s, string name) => s.Object(name).AddComponent<UiLabel>();

    public static void Tick(this HeroScene s, int calls) => s.InFrame(() =>
    {
        // The calls share one frame, so no game time passes between them.
        for (int i = 0; i < calls; i++) s.Ui.TickSecondTimers();
    });
}
