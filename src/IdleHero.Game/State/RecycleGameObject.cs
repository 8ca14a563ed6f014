using System.Collections;
using IdleHero.Engine;

namespace IdleHero.Game.State;

/// <summary>Marks a template as pooled; on each instance it switches the object on and off for its pool.</summary>
public sealed class RecycleGameObject : Component
{
    public List<IRecycle> recycleComponents = [];

    /// <summary>Counts the hand-outs of this instance, so a delayed despawn only ends the use it was meant for.</summary>
    public int Use { get; private set; }

    protected override void Awake()
    {
        // Filled in place: a reused clone refills the list its last life had instead of making one.
        GameObject.GetComponents(recycleComponents);
    }

    public void Restart()
    {
        Use++;
        GameObject.SetActive(true);
        foreach (var c in recycleComponents)
            c.OnRestart();
    }

    public void Shutdown()
    {
        GameObject.SetActive(false);
        foreach (var c in recycleComponents)
            c.OnShutdown();
    }

    /// <summary>Switches the object off after <paramref name="delay"/> seconds unless it was returned and
    /// handed out again in between.</summary>
    public void ShutdownAfter(float delay) => RunCoroutine(ShutdownLater(delay, Use));

    private IEnumerator ShutdownLater(float delay, int use)
    {
        yield return new WaitForSeconds(delay);
        if (use == Use && !IsDestroyed)
            Shutdown();
    }
}
