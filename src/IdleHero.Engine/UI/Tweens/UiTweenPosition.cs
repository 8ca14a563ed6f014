using System.Numerics;

namespace IdleHero.Engine.UI;

/// <summary>Tweens the object's local position (interface units, y up).</summary>
public sealed class UiTweenPosition : UiTweener
{
    public Vector3 From { get; set; }
    public Vector3 To { get; set; }

    /// <summary>Starts (or restarts) a position tween on <paramref name="go"/> from where it is to <paramref name="position"/>.</summary>
    public static UiTweenPosition Begin(GameObject go, float duration, Vector3 position)
    {
        var tween = go.GetComponent<UiTweenPosition>() ?? go.AddComponent<UiTweenPosition>();
        tween.From = go.Transform.LocalPosition;
        tween.To = position;
        tween.Restart(duration);
        return tween;
    }

    protected override void OnSample(float p) => Transform.LocalPosition = From + (To - From) * p;
}
