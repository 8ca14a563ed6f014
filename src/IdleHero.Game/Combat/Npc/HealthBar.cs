/*
 * Animates a health bar's fill: each OnHealthPctChanged call starts a coroutine that moves
 * foregroundImage frame by frame from its fill at that moment to the new fraction.
 */
using System.Collections;
using IdleHero.Engine;
using IdleHero.Engine.UI;
using IdleHero.Game.Combat;

namespace IdleHero.Game.KVT2020;

/// <summary>A bar whose fill eases to each new health fraction over <see cref="updateSpeedSeconds"/>.</summary>
public sealed class HealthBar : Component
{
    public UiSprite? foregroundImage;
    public UiSprite? foregroundImageWhite;
    public float updateSpeedSeconds = 0.5f;
    private KvtEnemyControl? enemyControl;

    public KvtEnemyControl? EnemyControl => enemyControl;

    public void SetHealth(KvtEnemyControl enemy) => enemyControl = enemy;

    public void OnHealthPctChanged(float pct) => StartCoroutine(ChangeToPct(pct));

    private IEnumerator ChangeToPct(float pct)
    {
        if (foregroundImage is null) yield break;
        float start = foregroundImage.FillAmount;
        float elapsed = 0f;
        while (elapsed < updateSpeedSeconds)
        {
            elapsed += Time.DeltaTime;
            // Going from 1 to 0.5 over 0.5 s, the fill is 0.75 after 0.25 s; the clamp stops a
            // long last frame from overshooting.
            foregroundImage.FillAmount = start + (pct - start) * Math.Clamp(elapsed / updateSpeedSeconds, 0f, 1f);
            yield return null;
        }
        // Lands on the exact fraction, also when updateSpeedSeconds is 0 and the loop never runs.
        foregroundImage.FillAmount = pct;
    }
}

/// <summary>Holds the damage-text object of a health bar; no behaviour.</summary>
public sealed class HealthBarController : Component
{
    public GameObject? goTextMeshProDamage;
}
