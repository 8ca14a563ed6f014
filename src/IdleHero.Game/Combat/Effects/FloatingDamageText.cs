using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Effects;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.Tweens;

namespace IdleHero.Game.Combat;

/// <summary>
/// The motion of a floating damage text: at every use its text starts at the root and rises while
/// fading. It also remembers the template's colour for hits whose colour value names none.
/// </summary>
public sealed class FloatingDamageText : Component
{
    public float rise = 1.1f;
    public float duration = 0.9f;

    private WorldText? text;

    public Color TemplateColor { get; private set; } = Color.White;

    protected override void Awake()
    {
        text = GetComponentInChildren<WorldText>(true);
        if (text is not null)
            TemplateColor = text.Color;
    }

    protected override void OnEnable()
    {
        if (text is null)
            return;
        var t = text.Transform;
        t.KillTweens();
        t.LocalPosition = Vector3.Zero;
        text.Color = TemplateColor;
        t.TweenLocalMoveY(rise, duration).SetEase(Ease.OutCubic);
        text.TweenAlpha(0f, duration * 0.45f).SetDelay(duration * 0.55f).SetTarget(t);
    }
}
