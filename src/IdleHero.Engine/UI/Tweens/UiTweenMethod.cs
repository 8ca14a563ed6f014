using IdleHero.Engine.Tweens;

namespace IdleHero.Engine.UI;

/// <summary>How a tween's time fraction becomes its progress.</summary>
public enum UiTweenMethod { Linear, EaseIn, EaseOut, EaseInOut, BounceIn, BounceOut }

/// <summary>How a tween repeats.</summary>
public enum UiTweenStyle { Once, Loop, PingPong }

internal static class UiEasing
{
    /// <summary>The engine's eases under the toolkit's names. Bounce-in is the pop-up's bounce: it
    /// arrives at the target in diminishing bounces; bounce-out leaves the start that way.</summary>
    public static float Apply(UiTweenMethod method, float t) => Eases.Evaluate(method switch
    {
        UiTweenMethod.EaseIn => Ease.InSine,
        UiTweenMethod.EaseOut => Ease.OutSine,
        UiTweenMethod.EaseInOut => Ease.InOutSine,
        UiTweenMethod.BounceIn => Ease.OutBounce,
        UiTweenMethod.BounceOut => Ease.InBounce,
        _ => Ease.Linear,
    }, t);
}
