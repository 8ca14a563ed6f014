using System.Collections;
using System.Numerics;
using IdleHero.Engine;

namespace IdleHero.Game.Combat;

// The bodies of the routines every hit starts (the flash and the knock-back), written out by hand so
// that a finished one is kept and serves a later hit: a hit makes no new routine body. Each steps
// exactly as the iterator of the same name does. A body whose routine was dropped with its object
// is not kept (it might be in use); a new one is made in its place. The sinking of a death never
// ends by itself (its object is destroyed under it), so each monster keeps its own for its next life.
public sealed partial class KvtEnemyControl
{
    [KeptWhenReused] private SinkBody? sinkBody;

    private SinkBody SinkOnce()
    {
        // A new clone finds the template's body (if it has one) in the field: that one is not its own.
        if (sinkBody?.Owner != this) sinkBody = new SinkBody(this);
        sinkBody.Step = 0;
        return sinkBody;
    }

    /// <summary>As <see cref="Sink"/>.</summary>
    private sealed class SinkBody(KvtEnemyControl owner) : IEnumerator
    {
        public readonly KvtEnemyControl Owner = owner;
        public int Step;
        private object? _current;

        public object? Current => _current;

        public bool MoveNext()
        {
            var o = Owner;
            if (Step == 0)
            {
                if (o.GetComponent<NavMeshAgent>() is { } agent) agent.Enabled = false;
                if (o.GetComponent<CharacterController>() is { } cc) cc.Enabled = false;
                _current = o.waitSinkDelay;
                Step = 1;
                return true;
            }
            if (Step == 2) o.Transform.Position -= o.Transform.Up * (1.5f * o.Time.DeltaTime);
            _current = o.waitSinkStep;
            Step = 2;
            return true;
        }

        public void Reset() => throw new NotSupportedException();
    }

    // Room for the bodies of a busy fight, so that the stacks do not grow in steps during it.
    private const int SpareRoom = 64;
    [ThreadStatic] private static Stack<FlashBody>? _spareFlashes;
    [ThreadStatic] private static Stack<KnockBackBody>? _spareKnockBacks;

    private static FlashBody Flash(KvtEnemyControl owner, bool critical, int flash)
    {
        var body = _spareFlashes is { Count: > 0 } spare ? spare.Pop() : new FlashBody();
        (body.Owner, body.Critical, body.Flash, body.Step) = (owner, critical, flash, 0);
        return body;
    }

    private static KnockBackBody KnockBack(KvtEnemyControl owner, Vector3 direction, float duration, float power)
    {
        var body = _spareKnockBacks is { Count: > 0 } spare ? spare.Pop() : new KnockBackBody();
        (body.Owner, body.Direction, body.Duration, body.Power, body.Step) = (owner, direction, duration, power, 0);
        return body;
    }

    /// <summary>As <see cref="FlashRoutine(bool, int)"/>.</summary>
    private sealed class FlashBody : IEnumerator
    {
        public KvtEnemyControl? Owner;
        public bool Critical;
        public int Flash;
        public int Step;
        private object? _current;

        public object? Current => _current;

        public bool MoveNext()
        {
            var o = Owner!;
            if (Step == 0)
            {
                Step = 1;
                var material = Critical ? o.flashMaterialRed : o.flashMaterial;
                if (o.meshRenderer is not null && material is not null) o.meshRenderer.Material = material;
                _current = FlashWait;
                return true;
            }
            if (Step == 1 && Flash == o.flashCount && o.meshRenderer is not null && o.baseMaterial is not null)
                o.meshRenderer.Material = o.baseMaterial;
            return Finish();
        }

        private bool Finish()
        {
            Step = 2;
            Owner = null;
            _current = null;
            (_spareFlashes ??= new Stack<FlashBody>(SpareRoom)).Push(this);
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }

    /// <summary>As <see cref="knockBackCoroutine"/>.</summary>
    private sealed class KnockBackBody : IEnumerator
    {
        public KvtEnemyControl? Owner;
        public Vector3 Direction;
        public float Duration, Power;
        public int Step;
        private float _elapsed;

        public object? Current => null;

        public bool MoveNext()
        {
            var o = Owner!;
            if (Step == 0)
            {
                _elapsed = 0f;
                Step = 1;
                if (o.knockBackActive) return true;
            }
            if (_elapsed < Duration)
            {
                float dt = o.Time.DeltaTime;
                _elapsed += dt;
                var p = o.Transform.Position;
                o.Transform.Position = Slerp(p, p + Direction * Power, MathF.Min(1f, 9f * dt));
                return true;
            }
            o.knockBackActive = false;
            Step = 2;
            Owner = null;
            (_spareKnockBacks ??= new Stack<KnockBackBody>(SpareRoom)).Push(this);
            return false;
        }

        public void Reset() => throw new NotSupportedException();
    }
}
