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
        // The routine of the last use ended with it (a routine ends when its object goes inactive),
        // so each projectile keeps one body for all its uses.
        if (lifetime?.Owner != this) lifetime = new Lifetime(this);
        lifetime.Waited = false;
        RunCoroutine(lifetime);
    }

    private static readonly WaitForSeconds LifetimeWait = new(SafetyLifetime);

    [KeptWhenReused] private Lifetime? lifetime;

    /// <summary>Waits <see cref="SafetyLifetime"/> seconds, then sends the projectile back.</summary>
    private sealed class Lifetime(SkillProjectile owner) : IEnumerator
    {
        public readonly SkillProjectile Owner = owner;
        public bool Waited;

        public object? Current => LifetimeWait;

        public bool MoveNext()
        {
            if (!Waited)
            {
                Waited = true;
                return true;
            }
            GameObjectUtil.Despawn(Owner.GameObject, 0f);
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }
}
