using System.Numerics;

namespace IdleHero.Engine.UI;

/// <summary>Tweens the object's local scale.</summary>
public sealed class UiTweenScale : UiTweener
{
    public Vector3 From { get; set; } = Vector3.One;
    public Vector3 To { get; set; } = Vector3.One;

    /// <summary>Starts (or restarts) a scale tween on <paramref name="go"/> from its current scale to <paramref name="scale"/>.</summary>
    public static UiTweenScale Begin(GameObject go, float duration, Vector3 scale)
    {
        var tween = go.GetComponent<UiTweenScale>() ?? go.AddComponent<UiTweenScale>();
        tween.From = go.Transform.LocalScale;
        tween.To = scale;
        tween.Restart(duration);
        return tween;
    }

    protected override void OnSample(float p) => Transform.LocalScale = From + (To - From) * p;
}
