using IdleHero.Engine;
using IdleHero.Engine.Tweens;

namespace IdleHero.Game.State;

/// <summary>Squeezes its width once and back when shown.</summary>
public sealed class Dt_Scale_Horizontal : Component
{
    protected override void OnEnable() => Transform.TweenScaleX(0.8f, 0.2f).SetLoops(2, LoopType.Yoyo);
}

/// <summary>Pulses its height for as long as it lives; a new activation starts the pulse over.</summary>
public sealed class Dt_Scale_Vertical : Component
{
    protected override void OnEnable()
    {
        PresetTweens.Rewind(Transform);
        Transform.TweenScaleY(0.5f, 0.2f).SetLoops(-1, LoopType.Yoyo);
    }
}
