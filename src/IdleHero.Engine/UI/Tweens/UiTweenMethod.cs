namespace IdleHero.Engine.UI;

/// <summary>How a tween's time fraction becomes its progress.</summary>
public enum UiTweenMethod { Linear, EaseIn, EaseOut, EaseInOut, BounceIn, BounceOut }

/// <summary>How a tween repeats.</summary>
public enum UiTweenStyle { Once, Loop, PingPong }

internal static class UiEasing
{
    public static float Apply(UiTweenMethod method, float t) => method switch
    {
        UiTweenMethod.EaseIn => 1f - MathF.Sin(0.5f * MathF.PI * (1f - t)),
        UiTweenMethod.EaseOut => MathF.Sin(0.5f * MathF.PI * t),
        UiTweenMethod.EaseInOut => 0.5f - 0.5f * MathF.Cos(MathF.PI * t),
        // Bounce-in arrives at the target in diminishing bounces; bounce-out leaves the start that way.
        UiTweenMethod.BounceIn => Bounce(t),
        UiTweenMethod.BounceOut => 1f - Bounce(1f - t),
        _ => t,
    };

    private static float Bounce(float t)
    {
        const float k = 7.5625f;
        if (t < 1f / 2.75f) return k * t * t;
        if (t < 2f / 2.75f) { t -= 1.5f / 2.75f; return k * t * t + 0.75f; }
        if (t < 2.5f / 2.75f) { t -= 2.25f / 2.75f; return k * t * t + 0.9375f; }
        t -= 2.625f / 2.75f;
        return k * t * t + 0.984375f;
    }
}
