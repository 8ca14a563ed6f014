using IdleHero.Engine;
using IdleHero.Engine.UI;

namespace IdleHero.Game.State;

/// <summary>Fades its widget in to <see cref="alphaTo"/> whenever it is shown, and sets the fade
/// back the other way when it is hidden.</summary>
public sealed class Tw_Alpha : Component
{
    public float duration = 0.5f;
    public float startDelay;
    public float alphaTo = 0.8f;
    public UiTweenAlpha? tween;

    protected override void OnEnable() => Play(0f, alphaTo);

    protected override void OnDisable() => Play(alphaTo, 0f);

    private void Play(float from, float to)
    {
        if (tween is null || tween.IsDestroyed) return;
        tween.From = from;
        tween.To = to;
        tween.Duration = duration;
        tween.Delay = startDelay;
        tween.ResetToBeginning();
        tween.PlayForward();
    }
}
