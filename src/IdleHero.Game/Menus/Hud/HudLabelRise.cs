/*
 * Restarts the float whenever the component is enabled: leftover tweens are killed and position
 * and alpha reset before a rise and a late fade run side by side.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.UI;

namespace IdleHero.Game.Combat;

/// <summary>Lifts and fades a floating label from its start at every use.</summary>
public sealed class HudLabelRise : Component
{
    public float rise = 70f;
    public float duration = 1f;

    protected override void OnEnable()
    {
        var t = Transform;
        Engine.Tweens.TransformTweens.KillTweens(t);
        t.LocalPosition = Vector3.Zero;
        if (GetComponent<UiWidget>() is { } widget)
        {
            widget.Alpha = 1f;
            // With duration 1 the fade waits 0.6 and lasts 0.4, ending together with the rise.
            Engine.Tweens.TransformTweens.TweenAlpha(widget, 0f, duration * 0.4f).SetDelay(duration * 0.6f).SetTarget(t);
        }
        Engine.Tweens.TransformTweens.TweenLocalMoveY(t, rise, duration).SetEase(Engine.Tweens.Ease.OutCubic);
    }
}
