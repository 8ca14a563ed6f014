using System.Collections;
using IdleHero.Engine.UI;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>Kills counted into the boss gauge, and the boss hit-point bar with its trailing base.</summary>
public sealed partial class ScenePlayUI
{
    public void TrackKillMob() => TrackKillMob(0);

    /// <summary>Counts a kill of a monster of <paramref name="mobKind"/>. A boss kill clears the stage
    /// right after, so it does not fill the next boss gauge (which would call a boss into the cleared stage).</summary>
    public void TrackKillMob(int mobKind)
    {
        PlusQuestProg(1, 1);
        if (QvConst.LiveMobCount > 0) QvConst.LiveMobCount--;
        var r = Record;
        r.MOB_KILL++;
        if (r.CURRENT_MODE != 0 || mobKind == 5)
            return;
        r.BOSS_GAUGE_COUNT++;
        if (sprBossGauge is not null) sprBossGauge.FillAmount += BossGaugeStep;
        UpdateBossGaugeLabel();
        if (r.BOSS_GAUGE_COUNT >= BossGaugeTarget && !bossWarned)
        {
            bossWarned = true;
            BrightnessToggleForBossWarning();
            ShowBossGauge(true);
            if (r.AUTO_BATTLE)
                DoBossAppear();
        }
    }

    public void UpdateBossHPProg(float fill)
    {
        if (!bossHpBarShown)
        {
            goBossHPFrame?.SetActive(true);
            bossHpBarShown = true;
        }
        if (sprBossHPTop is not null) sprBossHPTop.FillAmount = fill;
        if (sprBossHPBase?.GetComponent<UiTweenAlpha>() is { } tween)
        {
            tween.ResetToBeginning();
            tween.PlayForward();
        }
        // Every boss hit starts one: the body is written out by hand (stepping as MonsterHPDelay) and
        // a finished one serves a later hit.
        var body = spareHpDelays.Count > 0 ? spareHpDelays.Pop() : new HpDelayBody(this);
        (body.Fill, body.Waited) = (fill, false);
        RunCoroutine(body);
    }

    private readonly Stack<HpDelayBody> spareHpDelays = new(32);

    private sealed class HpDelayBody(ScenePlayUI owner) : IEnumerator
    {
        public float Fill;
        public bool Waited;

        public object? Current => owner.wait05;

        public bool MoveNext()
        {
            if (!Waited)
            {
                Waited = true;
                return true;
            }
            if (owner.sprBossHPBase is not null) owner.sprBossHPBase.FillAmount = Fill;
            owner.spareHpDelays.Push(this);
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }

    public IEnumerator MonsterHPDelay(float fill)
    {
        yield return wait05;
        if (sprBossHPBase is not null) sprBossHPBase.FillAmount = fill;
    }
}
