/*
 * Turns linear progress into eased progress. Evaluate settles both ends itself and sends what lies
 * between to the formula of the chosen ease. Many out and in-out eases have no formula of their
 * own: Out and InOut derive them from the matching in-ease, while bounce starts from its out form
 * and mirrors that. Nothing is stored between calls.
 */
namespace IdleHero.Engine.Tweens;

/// <summary>
/// Penner's easing equations on a normalised time t in 0..1. Every ease maps 0 to 0 and 1 to 1;
/// elastic and back ones overshoot in between.
/// </summary>
public static class Eases
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42. The in-out form multiplies it by 1.525, which
    /// keeps the dip near 0.1 after InOut halves it.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    public static float Evaluate(Ease ease, float t)
    {
        // Pins the ends exactly: the InExpo formula alone would give about 0.001 at 0.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -0.5f * (MathF.Cos(MathF.PI * t) - 1f),
            Ease.InQuad => t * t,
            Ease.OutQuad => -t * (t - 2f),
            Ease.InOutQuad => InOut(t, static x => x * x),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Out(t, static x => x * x * x),
            Ease.InOutCubic => InOut(t, static x => x * x * x),
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => Out(t, static x => x * x * x * x),
            Ease.InOutQuart => InOut(t, static x => x * x * x * x),
            Ease.InQuint => t * t * t * t * t,
            Ease.OutQuint => Out(t, static x => x * x * x * x * x),
            Ease.InOutQuint => InOut(t, static x => x * x * x * x * x),
            Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => InOut(t, static x => MathF.Pow(2f, 10f * (x - 1f))),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => Out(t, static x => 1f - MathF.Sqrt(1f - x * x)),
            Ease.InOutCirc => InOut(t, static x => 1f - MathF.Sqrt(1f - x * x)),
            Ease.InElastic => InElastic(t),
            Ease.OutElastic => Out(t, InElastic),
            Ease.InOutElastic => InOut(t, InElastic),
            Ease.InBack => t * t * ((BackOvershoot + 1f) * t - BackOvershoot),
            Ease.OutBack => Out(t, static x => x * x * ((BackOvershoot + 1f) * x - BackOvershoot)),
            Ease.InOutBack => InOut(t, static x => x * x * ((BackOvershoot * 1.525f + 1f) * x - BackOvershoot * 1.525f)),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) * 0.5f : OutBounce(2f * t - 1f) * 0.5f + 0.5f,
            _ => t,
        };
    }

    // An out-ease is the in-ease mirrored in time and value; an in-out one joins both halves.
    private static float Out(float t, Func<float, float> inEase) => 1f - inEase(1f - t);

    /// <summary>
    /// For x * x, t = 0.75 gives 1 - 0.25 * 0.5 = 0.875; both halves meet at 0.5.
    /// </summary>
    private static float InOut(float t, Func<float, float> inEase) =>
        t < 0.5f ? inEase(2f * t) * 0.5f : 1f - inEase(2f - 2f * t) * 0.5f;

    private static float InElastic(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // A quarter period puts the sine at -1 when p is 0, so the negated swing arrives at 1.
        const float s = ElasticPeriod / 4f;
        float p = t - 1f;
        return -(MathF.Pow(2f, 10f * p) * MathF.Sin((p - s) * (2f * MathF.PI) / ElasticPeriod));
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        // Four parabolas that meet at 1, since n equals d * d. Each later arc is shifted to its
        // own middle and raised: the second spans 0.5 / d either side, so its edges give 0.25 +
        // 0.75 = 1.
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
