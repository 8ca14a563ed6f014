using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Tweens;
using IdleHero.Engine.UI;

namespace IdleHero.Game.State;

/// <summary>
/// A panel that grows in when shown, overshooting a little before it settles, and vanishes at once
/// when hidden. Hiding leaves it at scale zero, so every showing grows from nothing even when the
/// last one was cut short.
/// </summary>
public sealed class Popup : Component
{
    public float duration = 0.2f;
    public float startDelay = 0.2f;
    public bool isBoundceIn;

    public Vector3 targetScale = Vector3.One;

    /// <summary>Reaches 1.2 at 70 % of the tween and settles back to 1.</summary>
    public Curve scaleCurve = new(new CurveKey(0f, 0f, 0f, 1f), new CurveKey(0.7f, 1.2f, 1f, 1f), new CurveKey(1f, 1f, 1f, 0f));

    protected override void OnEnable()
    {
        var tween = UiTweenScale.Begin(GameObject, duration, targetScale);
        tween.Delay = startDelay;
        if (isBoundceIn) tween.Method = UiTweenMethod.BounceIn;
        tween.Curve = scaleCurve;
    }

    protected override void OnDisable()
    {
        Transform.LocalScale = Vector3.Zero;
        // Hidden with its parent too: it stays hidden until it is shown itself.
        GameObject.SetActive(false);
    }
}
