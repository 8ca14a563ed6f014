using System.Collections;
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>A piercing dagger that grows while it flies and removes itself after its life time.
/// Both routines start once per instance, so its template is never pooled.</summary>
[OncePerInstance]
public sealed class KvtProjDagger : SkillHitBox
{
    private readonly float maxScale = 2f;
    private readonly float growSpeed = 0.5f;
    private readonly float lifeTime = 4f;

    public override int Kind => 0;
    public override bool EndsOnAnotherWorld => true;

    protected override void Awake()
    {
        StartCoroutine(DestroyMySelfDelay());
        StartCoroutine(Scale());
    }

    private IEnumerator DestroyMySelfDelay()
    {
        yield return new WaitForSeconds(lifeTime);
        GameObjectUtil.Despawn(GameObject, 0f);
    }

    private IEnumerator Scale()
    {
        while (maxScale > Transform.LocalScale.X)
        {
            float step = Time.DeltaTime * growSpeed;
            Transform.LocalScale += new Vector3(step, step, step);
            yield return null;
        }
    }
}
