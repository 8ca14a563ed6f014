using System.Collections;
using IdleHero.Engine;
using IdleHero.Game.State;

namespace IdleHero.Game.Combat;

/// <summary>
/// Switches its object off a while after every activation, which hands a pooled instance back to its
/// pool. It only deactivates, so it belongs on pooled templates alone: a plain object would linger.
/// </summary>
public abstract class DeactivateAfterDelay : Component
{
    protected abstract float Delay { get; }

    protected override void OnEnable() => StartCoroutine(DisableLater());

    private IEnumerator DisableLater()
    {
        yield return new WaitForSeconds(Delay);
        GameObject.SetActive(false);
    }
}

public sealed class AutoDisable : DeactivateAfterDelay
{
    private readonly float delay = 0.5f;

    protected override float Delay => delay;
}

public sealed class EffectAutoDisable : DeactivateAfterDelay
{
    public float delay = 2f;

    protected override float Delay => delay;
}

/// <summary>Removes its object through the pool a while after it first wakes. The removal is asked for
/// once per instance, so it belongs on plain (not pooled) templates.</summary>
[OncePerInstance]
public sealed class EffectAutoHide : Component
{
    public float delay = 2f;

    protected override void Awake() => GameObjectUtil.Despawn(GameObject, delay);
}
