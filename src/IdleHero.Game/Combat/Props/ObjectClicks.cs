using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Effects;
using IdleHero.Engine.UI;

namespace IdleHero.Game.Props;

/// <summary>A component that hears of a mouse click on its object's collider.</summary>
public interface IMouseDownHandler
{
    void OnMouseDown();
}

/// <summary>
/// Routes a press of the left mouse button to the object under the pointer: a ray from the main
/// camera through the pointer, the first collider it meets, every <see cref="IMouseDownHandler"/>
/// on that collider's object. One per scene serves all clickable props.
/// </summary>
public sealed class ObjectClicks : Component
{
    public const float MaxDistance = 1000f;

    protected override void Update()
    {
        var input = World.Input;
        if (!input.GetMouseButtonDown(0) || Camera.Main(World) is not { } camera) return;
        var pointer = input.PointerPosition;
        // The pointer is in interface units, down from the top of the virtual screen the 3D view fills;
        // the camera's viewport runs up from the bottom.
        var through = camera.ViewportToWorldPoint(new Vector3(pointer.X / UiBox.ScreenWidth, 1f - pointer.Y / UiBox.ScreenHeight, 1f));
        var origin = camera.Transform.Position;
        if (!World.Physics().Raycast(origin, through - origin, out var hit, MaxDistance)) return;
        foreach (var handler in hit.GameObject.GetComponents<IMouseDownHandler>())
            handler.OnMouseDown();
    }
}
