using System.Numerics;

namespace IdleHero.Engine.Tweens;

/// <summary>
/// Tweens of a transform. Each returns the new tween for chaining (delay, ease, loops, relative,
/// from, completion); its target is the transform, so <see cref="KillTweens"/>,
/// <see cref="CompleteTweens"/> and <see cref="RewindTweens"/> on the transform reach it.
/// </summary>
public static class TransformTweens
{
    public static Tween TweenMove(this Transform t, Vector3 end, float duration) =>
        Vector(t, TweenKind.Position, end, duration);

    public static Tween TweenLocalMove(this Transform t, Vector3 end, float duration) =>
        Vector(t, TweenKind.LocalPosition, end, duration);

    public static Tween TweenLocalMoveX(this Transform t, float end, float duration) => Axis(t, TweenKind.LocalPositionAxis, 0, end, duration);
    public static Tween TweenLocalMoveY(this Transform t, float end, float duration) => Axis(t, TweenKind.LocalPositionAxis, 1, end, duration);
    public static Tween TweenLocalMoveZ(this Transform t, float end, float duration) => Axis(t, TweenKind.LocalPositionAxis, 2, end, duration);

    /// <summary>Turns the world rotation to the Euler angles (degrees) along the shortest way;
    /// relative turns add the angles and may go round more than half a turn.</summary>
    public static Tween TweenRotate(this Transform t, Vector3 euler, float duration) =>
        Vector(t, TweenKind.Rotation, euler, duration);

    public static Tween TweenLocalRotate(this Transform t, Vector3 euler, float duration) =>
        Vector(t, TweenKind.LocalRotation, euler, duration);

    public static Tween TweenScale(this Transform t, Vector3 end, float duration) =>
        Vector(t, TweenKind.Scale, end, duration);

    public static Tween TweenScale(this Transform t, float end, float duration) =>
        Vector(t, TweenKind.Scale, new Vector3(end), duration);

    public static Tween TweenScaleX(this Transform t, float end, float duration) => Axis(t, TweenKind.ScaleAxis, 0, end, duration);
    public static Tween TweenScaleY(this Transform t, float end, float duration) => Axis(t, TweenKind.ScaleAxis, 1, end, duration);
    public static Tween TweenScaleZ(this Transform t, float end, float duration) => Axis(t, TweenKind.ScaleAxis, 2, end, duration);

    /// <summary>Adds a swinging offset to the local scale that ends back where it started.
    /// <paramref name="vibrato"/>: swings per second; <paramref name="elasticity"/> 0..1: how far
    /// each swing back passes the start.</summary>
    public static Tween TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var tween = TweenSystem.Of(t.World).Create(TweenKind.PunchScale, t, duration);
        tween.SetPunch(punch, vibrato, elasticity);
        return tween;
    }

    /// <summary>Shakes the local scale in random directions by up to <paramref name="strength"/> on each axis
    /// and ends where it started. <paramref name="randomness"/>: degrees 0..180 a swing may turn
    /// from straight back; with <paramref name="fadeOut"/> the swings shrink to nothing.</summary>
    public static Tween TweenShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        TweenShakeScale(t, duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tween TweenShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var tween = TweenSystem.Of(t.World).Create(TweenKind.ShakeScale, t, duration);
        tween.SetShake(strength, vibrato, Math.Clamp(randomness, 0f, 180f), fadeOut);
        return tween;
    }

    /// <summary>Fades a component that has an opacity (a renderer, a 3D text, a widget).</summary>
    public static Tween TweenAlpha<T>(this T target, float alpha, float duration) where T : Component, IAlphaTarget =>
        TweenSystem.Of(target.World).Alpha(target, alpha, duration);

    public static int KillTweens(this Transform t, bool complete = false) => System(t)?.Kill(t, complete) ?? 0;
    public static int CompleteTweens(this Transform t) => System(t)?.Complete(t) ?? 0;
    public static int RewindTweens(this Transform t) => System(t)?.Rewind(t) ?? 0;

    private static TweenSystem? System(Transform t) => t.GameObject.World?.GetSystem<TweenSystem>();

    private static Tween Vector(Transform t, TweenKind kind, Vector3 value, float duration)
    {
        var tween = TweenSystem.Of(t.World).Create(kind, t, duration);
        tween.SetValue(value);
        return tween;
    }

    private static Tween Axis(Transform t, TweenKind kind, int axis, float value, float duration)
    {
        var tween = TweenSystem.Of(t.World).Create(kind, t, duration);
        tween.SetAxis(axis);
        tween.SetValue(new Vector3(value, 0, 0));
        return tween;
    }
}
