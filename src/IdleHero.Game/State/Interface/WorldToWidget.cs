using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Effects;
using IdleHero.Engine.UI;

namespace IdleHero.Game.State;

/// <summary>
/// Carries a world point through the game camera's viewport onto the interface. The interface
/// camera's world is interface space (centre origin, y up, 720 x 1440 units), so its world point of
/// a viewport point is where the widget belongs on the interface.
/// </summary>
internal static class WorldToWidget
{
    /// <summary>Moves <paramref name="widget"/> over <paramref name="world"/>, in its parent's space with z 0.</summary>
    public static void Place(Transform widget, Vector3 world, Camera gameCamera, Camera uiCamera)
    {
        var viewport = gameCamera.WorldToViewportPoint(world);
        var onInterface = uiCamera.ViewportToWorldPoint(viewport);
        UiFollowTarget.PlaceAt(widget, UiBox.ToScreen(new Vector2(onInterface.X, onInterface.Y)));
    }
}
