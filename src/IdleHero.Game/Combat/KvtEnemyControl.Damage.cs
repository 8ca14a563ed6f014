/*
 * Carries a monster from a hit to its removal. TakeDamage rolls the damage, shows it, lowers MobHP
 * and then either calls Die or starts a knock-back; Die pays out loot and experience, schedules
 * the despawn and may clear the stage. The flashCount and knockBackActive fields are shared with
 * the hand-written routine bodies, which TakeDamage and Die run through Flash, KnockBack and
 * SinkOnce. The iterators here describe the same steps, so a change to one must be made in its
 * body as well.
 */
using System.Collections;
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>Hits, their text and flash, knock-back, death and sinking.</summary>
public sealed partial class KvtEnemyControl
{
    public void TakeDamage(int kind, bool doubled)
    {
        if (isDead)
            return;
        // Start sets kind -1 when MobHPMax is 1: such a monster dies at the first touch, with no
        // roll, text or flash.
        if (mobKind == -1)
        {
            Die();
            return;
        }
        var r = Singleton<QvkCommon>.Instance ?? throw new InvalidOperationException("The scene has no player record.");
        int m = Balance.RollCritMultiplier(r, World.Random);
        var damage = Balance.GetSkillDamage(r, r.ATK_FINAL, m, kind, doubled);
        if (meshRenderer is not null)
        {
            // The raised count numbers this flash. If hits 4 and 5 land within 0.25 seconds, flash
            // 4 wakes, finds the count at 5 and leaves the material alone; flash 5 restores it.
            RunCoroutine(Flash(this, m > 1, ++flashCount));
        }
        var (text, colour) = HitText(r, m, damage, doubled);
        Singleton<JYN>.Instance?.ShowFloatingText(Transform.Parent, Transform, text, (int)colour, 5);
        MobHP -= damage;
        StageTrace.Report(World, StageEventKind.Hit, Name, kind, damage);
        if (!hpBarShown)
        {
            hpBarShown = true;
            hpBarInstance?.SetActive(true);
        }
        // Worked out before the death check, so the killing hit also reaches the monster's bar and
        // the boss bar.
        float fill = XXLUnitQv.Ratio(MobHP, MobHPMax);
        if (hpBarSprite is not null) hpBarSprite.FillAmount = fill;
        if (mobKind == 5)
            Singleton<ScenePlayUI>.Instance?.UpdateBossHPProg(fill);
        if (MobHP <= 0)
        {
            Die();
            return;
        }
        var heroPos = (hero ?? World.FindWithTag(QvConst.TagPlayer))?.Transform.Position ?? Vector3.Zero;
        var p = Transform.Position;
        var d = new Vector3(p.X - heroPos.X, p.Y, p.Z - heroPos.Z);
        // Normalising a zero vector gives NaN, which would spread into the position, so a tiny one
        // becomes no push at all.
        d = d.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(d);
        // Must be set before the routine runs: its first step sees the flag and waits once before
        // moving.
        knockBackActive = true;
        RunCoroutine(KnockBack(this, d, 0.2f, 0.35f));
    }

    /// <summary>The floating text of a hit and its colour: the multiplier form on any multiplier above 1.</summary>
    public static (string Text, QvConst.COLOR Colour) HitText(QvkCommon r, int m, BigInteger damage, bool doubled)
    {
        var texts = _hitTexts ??= new HitTexts();
        string amount = texts.Amount(damage, r.USER_LOCALE);
        if (m == 1)
            return (amount, QvConst.COLOR.WHITE);
        string text = texts.Multiplied(m, amount, r.USER_LOCALE);
        // The cast turns a negative tier into a huge number, so one comparison rejects both ends
        // of the range. A multiplier equal to the tier's own entry gets the top colours, a lower
        // one the others.
        bool top = (uint)r.CRIT_TIER < (uint)QvConst.CritMultipliers.Length && m == QvConst.CritMultipliers[r.CRIT_TIER];
        var colour = top
            ? (doubled ? QvConst.COLOR.GREEN : QvConst.COLOR.RED)
            : (doubled ? QvConst.COLOR.BLUE : QvConst.COLOR.YELLOW);
        return (text, colour);
    }

    /// <summary>
    /// An initializer on a ThreadStatic field runs on one thread only, so HitText creates the cache
    /// at first use on each thread.
    /// </summary>
    [ThreadStatic] private static HitTexts? _hitTexts;

    /// <summary>The texts of the last hit: most hits of a stage deal the same damage, so they show the
    /// same text as the hit before.</summary>
    private sealed class HitTexts
    {
        private BigInteger _damage = BigInteger.MinusOne;
        private QvConst.LANG _language;
        private System.Globalization.CultureInfo? _culture;
        private string? _amount;
        private int _multiplier;
        private string? _multipliedOf;
        private string? _multiplied;

        public string Amount(BigInteger damage, QvConst.LANG language)
        {
            var culture = System.Globalization.CultureInfo.CurrentCulture;
            if (_amount is not null && damage == _damage && language == _language && ReferenceEquals(culture, _culture))
                return _amount;
            (_damage, _language, _culture) = (damage, language, culture);
            return _amount = XXLUnitQv.FormatLocale(damage, language);
        }

        /// <summary>
        /// Call it after Amount, which refreshes the stored language and culture. Comparing the
        /// amount by reference works because Amount returns the same string object while nothing
        /// has changed. With m = 3 and "120" the text is "3X" over "120", or "X3" over "120" in
        /// Korean.
        /// </summary>
        public string Multiplied(int m, string amount, QvConst.LANG language)
        {
            if (_multiplied is not null && m == _multiplier && ReferenceEquals(amount, _multipliedOf) && language == _language && ReferenceEquals(System.Globalization.CultureInfo.CurrentCulture, _culture))
                return _multiplied;
            (_multiplier, _multipliedOf) = (m, amount);
            return _multiplied = string.Format(language == QvConst.LANG.KOR ? "X{0}\n{1}" : "{0}X\n{1}", m, amount);
        }
    }

    public IEnumerator FlashRoutine(bool critical) => FlashRoutine(critical, ++flashCount);

    /// <summary>The flash of hit number <paramref name="flash"/>: a later hit's flash takes over, and
    /// this one, waking after it began, leaves the material to it (as if it had been stopped).</summary>
    private IEnumerator FlashRoutine(bool critical, int flash)
    {
        var material = critical ? flashMaterialRed : flashMaterial;
        if (meshRenderer is not null && material is not null) meshRenderer.Material = material;
        yield return FlashWait;
        if (flash != flashCount) yield break;
        if (meshRenderer is not null && baseMaterial is not null) meshRenderer.Material = baseMaterial;
    }

    public IEnumerator knockBackCoroutine(Vector3 direction, float duration, float power)
    {
        float elapsed = 0f;
        if (knockBackActive)
            yield return null;
        while (elapsed < duration)
        {
            float dt = Time.DeltaTime;
            elapsed += dt;
            var p = Transform.Position;
            // The goal is taken afresh from the current position, so the steps add up instead of
            // closing in on one point. At dt = 0.02 a step covers 0.18 of the push; frames longer
            // than a ninth of a second are capped at the whole of it.
            Transform.Position = Slerp(p, p + direction * power, MathF.Min(1f, 9f * dt));
            yield return null;
        }
        knockBackActive = false;
    }

    /// <summary>Interpolates direction and length of two vectors taken from the world origin.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        float la = a.Length(), lb = b.Length();
        // A vector this short has no usable direction, and dividing by its length would blow up.
        if (la < 1e-6f || lb < 1e-6f)
            return Vector3.Lerp(a, b, t);
        var na = a / la;
        var nb = b / lb;
        // Rounding can carry the dot product just past 1, where Acos returns NaN.
        float dot = Math.Clamp(Vector3.Dot(na, nb), -1f, 1f);
        float angle = MathF.Acos(dot);
        Vector3 dir;
        // For nearly parallel vectors the sine is close to zero and cannot be divided by, so a
        // normalised blend stands in.
        if (angle < 1e-4f)
            dir = Vector3.Normalize(Vector3.Lerp(na, nb, t));
        else
        {
            float s = MathF.Sin(angle);
            dir = na * (MathF.Sin((1 - t) * angle) / s) + nb * (MathF.Sin(t * angle) / s);
        }
        // The length is blended separately from the direction: from (1,0,0) to (0,0,3) at t = 0.5
        // the direction is 45 degrees between them and the length 2, giving about (1.41,0,1.41).
        return dir * (la + (lb - la) * t);
    }

    public void Die()
    {
        // The body stays in the scene for 2 or 4 more seconds, and this flag makes TakeDamage
        // ignore hits during that time, so the rewards are not paid again.
        isDead = true;
        RemoveHpBar();
        var ui = Singleton<ScenePlayUI>.Instance;
        StageTrace.Report(World, StageEventKind.Kill, Name, mobKind);
        ui?.TrackKillMob(mobKind);
        if (mobKind == 0)
            Singleton<JYN>.Instance?.CreateDropLootByNormal(Transform);
        else if (mobKind == 5)
            ui?.ProcessBossFirstKill();

        var r = Singleton<QvkCommon>.Instance!;
        BigInteger x = 0;
        // Mode 1 counts the kill but gives no experience, mode 2 does both, and mode 0 only pays.
        // A boss there is worth 25 kills: 40 per kill becomes 1000.
        switch (r.CURRENT_MODE)
        {
            case 2:
                QvConst.StageKills++;
                x = Balance.GetExpDungeonReward(r.EXP_DUN_CURRENT_STAGE);
                break;
            case 1:
                QvConst.StageKills++;
                break;
            case 0:
                x = Balance.GetXpPerKill(r);
                if (mobKind == 5) x *= 25;
                break;
        }
        if (x > 0)
            ui?.ProcessXPGain(x);

        animator?.SetTrigger(QvConst.AnimDead);
        if (mobKind == 5)
        {
            QvConst.BossFightOn = false;
            GameObjectUtil.Despawn(GameObject, 2);
        }
        else
        {
            RunCoroutine(SinkOnce());
            if (GetComponent<NavMeshAgent>() is { } agent) agent.Enabled = false;
            // Children carry their own layers, so SetLayer walks the whole hierarchy.
            SetLayer(Transform, LayerMatrix.InertLayer);
            // Leaves room for the 1.5 second delay and about 2.5 seconds of sinking; the sinking
            // loop has no end of its own.
            GameObjectUtil.Despawn(GameObject, 4);
        }
        if (ui is null)
            return;
        ui.ForgetEnemy(Name);
        // In mode 0 the boss's death clears the stage. Modes 1 and 2 need both an empty dicEnemies
        // and 26 counted kills, so a gap between monsters at 25 does not end the run.
        if (r.CURRENT_MODE == 0)
        {
            if (mobKind == 5) ui.ProcessStageClear();
        }
        else if (r.CURRENT_MODE is 1 or 2 && ui.dicEnemies.Count == 0 && QvConst.StageKills >= 26)
        {
            ui.ProcessStageClear();
        }
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.GameObject.Layer = layer;
        for (int i = 0; i < t.ChildCount; i++) SetLayer(t.GetChild(i), layer);
    }

    public IEnumerator Sink()
    {
        // An enabled agent keeps steering the position, so it is switched off before the body is
        // moved by hand.
        if (GetComponent<NavMeshAgent>() is { } agent) agent.Enabled = false;
        if (GetComponent<CharacterController>() is { } cc) cc.Enabled = false;
        yield return waitSinkDelay;
        while (true)
        {
            yield return waitSinkStep;
            Transform.Position -= Transform.Up * (1.5f * Time.DeltaTime);
        }
    }
}
