using IdleHero.Engine;
using IdleHero.Engine.Tweens;
using IdleHero.Engine.UI;

namespace IdleHero.Game.State;

// The motions of the loot labels and floating texts the effects controller spawns. Each plays
// again from the current transform whenever its object is (re)activated by the pool.

/// <summary>A loot label: fades in and swells once.</summary>
public sealed class Dt_JYN_DropLoot : Component
{
    public UiTweenAlpha? ta;

    protected override void OnEnable()
    {
        if (ta is not null)
        {
            ta.ResetToBeginning();
            ta.PlayForward();
        }
        PresetTweens.Rewind(Transform);
        PresetTweens.Punch(Transform);
    }
}

/// <summary>The plain floating text: a shake, then a short rise.</summary>
public sealed class Dt_JYN_Text : Component
{
    protected override void OnEnable()
    {
        var t = Transform;
        PresetTweens.Shake(t, 0.5f).OnComplete(() => t.TweenLocalMoveY(50f, 0.5f).SetEase(Ease.InCubic));
    }
}

/// <summary>The calm text: rises slowly, speeding up.</summary>
public sealed class Dt_JYN_Text_Calm : Component
{
    protected override void OnEnable() => Transform.TweenLocalMoveY(150f, 1.5f).SetEase(Ease.InQuad);
}

/// <summary>The randomly rising text: swells, then rises to a whole height drawn in [50, 70), so
/// texts spawned together do not stack exactly.</summary>
public sealed class Dt_JYN_Text_Calm_RandPos : Component
{
    protected override void OnEnable()
    {
        var t = Transform;
        PresetTweens.Rewind(t);
        PresetTweens.Punch(t).OnComplete(() => t.TweenLocalMoveY(World.Random.Range(50, 70), 1f).SetEase(Ease.InCubic));
    }
}

/// <summary>The skill-unlock notice: a long shake, then it drops away.</summary>
public sealed class Dt_JYN_Text_SkillUnlock : Component
{
    protected override void OnEnable()
    {
        var t = Transform;
        PresetTweens.Shake(t, 1f).OnComplete(() => t.TweenLocalMoveY(-250f, 1f).SetEase(Ease.InCubic));
    }
}

/// <summary>The stage-lowered notice: sinks a little.</summary>
public sealed class Dt_JYN_Text_StageLower : Component
{
    protected override void OnEnable() => Transform.TweenLocalMoveY(-26f, 1.5f).SetEase(Ease.InQuad);
}
