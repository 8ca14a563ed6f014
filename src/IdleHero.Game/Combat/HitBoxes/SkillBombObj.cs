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

    private static readonly WaitForSeconds Fuse = new(1.5f);

    // Kept by a reused clone: the countdown of its last life serves again once that run is over.
    [KeptWhenReused] private Countdown? _countdown;

    protected override void Awake() => RunCoroutine(CreateBombExplosion());

    /// <summary>The bomb's routine: the fuse (1.5 s), then the bang. A reused bomb gets the countdown
    /// of its last life again once that run is over, instead of a new one.</summary>
    public IEnumerator CreateBombExplosion()
    {
        if (_countdown is null || _countdown.Owner != this || _countdown.Waiting) _countdown = new Countdown(this);
        _countdown.Begin();
        return _countdown;
    }

    private void Bang()
    {
        HeroSounds.Play(QvConst.SFX_TAG.SKILL3_BOMB);
        if (goBombExplosion is { } template)
            GameObjectUtil.Spawn(template, Transform.Position + new Vector3(0f, 0.2f, 0f));
        GameObjectUtil.Despawn(GameObject, 0f);
    }

    /// <summary>The routine of the bomb, the fuse and then the bang, in an object that a reused bomb
    /// runs again instead of making a new one.</summary>
    private sealed class Countdown(SkillBombObj owner) : IEnumerator
    {
        private int _step;

        public SkillBombObj Owner => owner;
        public object? Current { get; private set; }

        /// <summary>Started and neither done nor stopped.</summary>
        public bool Waiting => _step == 1;

        public void Begin()
        {
            Current = null;
            _step = 0;
        }

        public bool MoveNext()
        {
            if (_step == 0)
            {
                _step = 1;
                Current = Fuse;
                return true;
            }
            if (_step == 1)
            {
                _step = 2;
                Current = null;
                owner.Bang();
            }
            return false;
        }

        public void Reset() => _step = 0;
    }
}
