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

    private WaitForSeconds? _wait;
    // Kept by a reused clone: the timer of its last life serves again once that run is over.
    [KeptWhenReused] private DisableTimer? _timer;

    // A wait cannot change, so every timer of one delay yields the same one.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<float, WaitForSeconds> Waits = new();

    private static WaitForSeconds SharedWait(float delay) => Waits.GetOrAdd(delay, static d => new WaitForSeconds(d));

    // A clone made ahead gets now what its first activation would make: the timer and its routine list.
    protected override void PrepareSpare()
    {
        _timer ??= new DisableTimer(this);
        MakeRoutineList();
    }

    protected override void OnEnable()
    {
        float delay = Delay;
        if (_wait is null || _wait.Seconds != delay) _wait = SharedWait(delay);
        // One timer per instance, used again at every activation once its last run is over (a copy
        // of a template that had one makes its own). A timer still waiting (only this component was
        // switched off, so its routine goes on) keeps running and a new one starts beside it.
        if (_timer is null || _timer.Owner != this || _timer.Waiting) _timer = new DisableTimer(this);
        _timer.Begin(_wait);
        RunCoroutine(_timer);
    }

    // Switching the object off stops the component's routines right after this call.
    protected override void OnDisable()
    {
        if (!GameObject.ActiveInHierarchy) _timer?.Stopped();
    }

    // Destruction stops the routines too: a reused clone may run the timer again.
    protected override void OnDestroy() => _timer?.Stopped();

    /// <summary>The wait, then the switch-off: what a routine body of those two steps would do.</summary>
    private sealed class DisableTimer(DeactivateAfterDelay owner) : IEnumerator
    {
        private int _step;

        public DeactivateAfterDelay Owner => owner;
        public object? Current { get; private set; }

        /// <summary>Started and neither done nor stopped.</summary>
        public bool Waiting => _step == 1;

        public void Stopped() => _step = 2;

        public void Begin(WaitForSeconds wait)
        {
            Current = wait;
            _step = 0;
        }

        public bool MoveNext()
        {
            if (_step == 0)
            {
                _step = 1;
                return true;
            }
            if (_step == 1)
            {
                _step = 2;
                Current = null;
                owner.GameObject.SetActive(false);
            }
            return false;
        }

        public void Reset() => _step = 0;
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
