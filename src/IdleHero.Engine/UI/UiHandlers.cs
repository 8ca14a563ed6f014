using System.Numerics;

namespace IdleHero.Engine.UI;

/// <summary>Implemented by a component that wants the clicks of its object: a press and a release
/// over the same object. Called on the main thread during the frame's interface input pass.</summary>
public interface IUiClickHandler
{
    void OnClick();
}

/// <summary>Implemented by a component that wants the presses of its object: true when the pointer
/// goes down on it, false when that press ends, wherever the pointer is then, also when the object
/// is deactivated while held or the window loses focus.</summary>
public interface IUiPressHandler
{
    void OnPress(bool pressed);
}

/// <summary>Implemented by a component that follows the pointer while its object is held; the
/// motion is in draw-list units (y down).</summary>
public interface IUiDragHandler
{
    void OnDrag(Vector2 delta);
}
