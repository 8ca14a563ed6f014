using System.Collections;
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>The time bomb: 1.5 s after it first wakes it bangs, leaves its explosion a little above
/// itself and removes itself. Once per instance, so its template is never pooled.</summary>
[OncePerInstance]
public sealed class SkillBombObj : Component
{
    public GameObject? goBombExplosion;

    protected override void Awake() => StartCoroutine(CreateBombExplosion());

    public IEnumerator CreateBombExplosion()
    {
        yield return new WaitForSeconds(1.5f);
        HeroSounds.Play(QvConst.SFX_TAG.SKILL3_BOMB);
        if (goBombExplosion is { } template)
            GameObjectUtil.Spawn(template, Transform.Position + new Vector3(0f, 0.2f, 0f));
        GameObjectUtil.Despawn(GameObject, 0f);
    }
}
