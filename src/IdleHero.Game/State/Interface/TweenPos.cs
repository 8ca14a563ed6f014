using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.UI;

namespace IdleHero.Game.State;

/// <summary>Sends its widget up 200 units from a given point over one second, once.</summary>
public sealed class TweenPos : Component
{
    public static readonly Vector3 Rise = new(0f, 200f, 0f);

    public UiTweenPosition? tweenPosition;
    public Vector3 endPoint;

    /// <summary>Bound in scene data.</summary>
    public void RiseFrom(Vector3 point)
    {
        endPoint = point + Rise;
        tweenPosition = UiTweenPosition.Begin(GameObject, 1f, endPoint);
        tweenPosition.From = point;
        tweenPosition.To = endPoint;
        tweenPosition.Style = UiTweenStyle.Once;
    }
}
