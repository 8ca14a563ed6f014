using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Tweens;

namespace IdleHero.Game.State;

/// <summary>The tweens the interface presets share.</summary>
internal static class PresetTweens
{
    public static readonly Vector3 SmallPunch = new(0.3f, 0.3f, 1f);
    public static readonly Vector3 BigPunch = new(3f, 3f, 1f);

    /// <summary>One quick swell of the scale and back: a pop-up or label drawing the eye.</summary>
    public static Tween Punch(Transform t) => t.TweenPunchScale(SmallPunch, 0.3f, 1, 1f);

    /// <summary>The gear upgrade's burst: it starts large and shrinks back to its scale after half a second.</summary>
    public static Tween BigPunchFrom(Transform t) =>
        t.TweenPunchScale(BigPunch, 0.5f, 1, 1f).From(relative: true).SetEase(Ease.OutQuad).SetDelay(0.5f).OnComplete(static () => { });

    /// <summary>Puts the transform back where its running tweens started and drops them. A rewound
    /// tween would only stay paused for good, so dropping it changes nothing on screen and keeps
    /// a pooled object that is shown again and again from piling them up.</summary>
    public static void Rewind(Transform t)
    {
        t.RewindTweens();
        t.KillTweens();
    }

    public static Tween Shake(Transform t, float duration) => t.TweenShakeScale(duration, 1.5f, 10, 90f, fadeOut: true);
}
