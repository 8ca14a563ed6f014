using System.Collections;
using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// A hit box that flies under the force it was thrown with and ends at the level's boundary. Each use
/// starts at rest and ends after <see cref="SafetyLifetime"/> at the latest, so a throw that misses
/// every boundary (or a reused instance) can never fly on for ever.
/// </summary>
public abstract class SkillProjectile : SkillHitBox
{
    public const float SafetyLifetime = 6f;

    public override bool EndsOnAnotherWorld => true;

    protected override void OnEnable()
    {
        if (GetComponentInChildren<Rigidbody>() is { } body)
            body.Velocity = System.Numerics.Vector3.Zero;
        StartCoroutine(EndAfterLifetime());
    }

    private IEnumerator EndAfterLifetime()
    {
        yield return new WaitForSeconds(SafetyLifetime);
        GameObjectUtil.Despawn(GameObject, 0f);
    }
}
