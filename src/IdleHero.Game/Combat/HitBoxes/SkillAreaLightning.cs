using System.Collections;
using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// Two strikes of its damage volume, one and two seconds after it first wakes, each where the
/// spawner stands at that moment (it rides on the hero); then it removes itself. The schedule runs
/// once per instance, so its template is never pooled.
/// </summary>
[OncePerInstance]
public class SkillAreaLightning : Component
{
    public GameObject? goAreaLightningDmg;

    protected virtual GameObject? Strike => goAreaLightningDmg;

    protected override void Awake() => StartCoroutine(DoMyJob());

    public IEnumerator DoMyJob()
    {
        yield return new WaitForSeconds(1f);
        SpawnStrike();
        yield return new WaitForSeconds(1f);
        SpawnStrike();
        GameObjectUtil.Despawn(GameObject, 0f);
    }

    private void SpawnStrike()
    {
        if (Strike is { } template)
            GameObjectUtil.Spawn(template, Transform.Position);
    }
}

/// <summary>The same double strike with its own damage volume.</summary>
public sealed class SkillDeathKnightRain : SkillAreaLightning
{
    public GameObject? goDeathKnightRainDmg;

    protected override GameObject? Strike => goDeathKnightRainDmg;
}
