namespace IdleHero.Engine.UI;

/// <summary>Tweens the alpha of the object's widget, or of its panel when it has no widget.</summary>
public sealed class UiTweenAlpha : UiTweener
{
    public float From { get; set; } = 1f;
    public float To { get; set; } = 1f;

    /// <summary>The alpha being tweened now (the widget's, else the panel's).</summary>
    public float Value
    {
        get => GetComponent<UiWidget>()?.Alpha ?? GetComponent<UiPanel>()?.Alpha ?? 1f;
        set
        {
            if (GetComponent<UiWidget>() is { } w) w.Alpha = value;
            else if (GetComponent<UiPanel>() is { } p) p.Alpha = value;
        }
    }

    /// <summary>Starts (or restarts) an alpha tween on <paramref name="go"/> from its current alpha to <paramref name="alpha"/>.</summary>
    public static UiTweenAlpha Begin(GameObject go, float duration, float alpha)
    {
        var tween = go.GetComponent<UiTweenAlpha>() ?? go.AddComponent<UiTweenAlpha>();
        tween.From = tween.Value;
        tween.To = alpha;
        tween.Restart(duration);
        return tween;
    }

    protected override void OnSample(float p) => Value = From + (To - From) * p;
}
