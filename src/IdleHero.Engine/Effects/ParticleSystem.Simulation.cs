using System.Numerics;
using System.Runtime.InteropServices;
using IdleHero.Engine.Rendering;

namespace IdleHero.Engine.Effects;

public sealed partial class ParticleSystem
{
    private const float Gravity = 9.81f;

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        var random = ParticleSimulation.Of(World).Random;
        for (int i = 0; i < count && _count < MaxParticles; i++) Spawn(random);
    }

    internal void Simulate(float dt, RandomSource random)
    {
        if (IsPlaying)
        {
            if (!_burstDone)
            {
                _burstDone = true;
                for (int i = 0; i < Burst && _count < MaxParticles; i++) Spawn(random);
            }
            _emitCarry += RateOverTime * dt;
            while (_emitCarry >= 1f)
            {
                _emitCarry -= 1f;
                if (_count < MaxParticles) Spawn(random);
            }
            _time += dt;
            if (_time >= Duration)
            {
                if (Loop) { _time -= Duration; _burstDone = false; }
                else IsPlaying = false;
            }
        }

        // Interface space runs y down, so gravity pulls towards +y there (in units per second squared x 100).
        var gravity = Space == ParticleSpace.Interface
            ? new Vector3(0, Gravity * 100f * GravityModifier, 0)
            : new Vector3(0, -Gravity * GravityModifier, 0);
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var p = _particles[r];
            p.Age += dt;
            if (p.Age >= p.Life) continue;
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            _particles[w++] = p;
        }
        _count = w;
    }

    private void Spawn(RandomSource random)
    {
        if (_count == _particles.Length) Array.Resize(ref _particles, Math.Min(Math.Max(16, MaxParticles), _particles.Length * 2));
        var dir = Direction(random);
        var offset = ShapeRadius > 0 ? random.InsideUnitSphere * ShapeRadius : Vector3.Zero;
        if (Space == ParticleSpace.Interface) { dir.Z = 0; offset.Z = 0; }
        var origin = Space switch
        {
            ParticleSpace.World => Transform.Position + Vector3.Transform(offset, Transform.Rotation),
            _ => offset,
        };
        var velocity = dir * random.Range(StartSpeed.X, StartSpeed.Y);
        if (Space == ParticleSpace.World) velocity = Vector3.Transform(velocity, Transform.Rotation);
        _particles[_count++] = new Particle
        {
            Position = origin,
            Velocity = velocity,
            Life = MathF.Max(1e-3f, random.Range(StartLifetime.X, StartLifetime.Y)),
            Size = random.Range(StartSize.X, StartSize.Y),
        };
    }

    /// <summary>A direction within the cone around local +Z (every way at 180 degrees).</summary>
    private Vector3 Direction(RandomSource random)
    {
        if (ConeAngle >= 180f) return random.OnUnitSphere;
        float cosMax = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * MathUtil.Deg2Rad);
        float z = random.Range(cosMax, 1f);
        float a = random.Range(0f, MathF.Tau);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }

    internal override void Draw(DrawList list)
    {
        // The interface toolkit draws interface squares in their panel's turn (EmitInterface).
        if (Space == ParticleSpace.Interface) return;
        var end = EndColor ?? StartColor.WithAlpha(0f);
        var tint = Tint;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            var color = Color.Lerp(StartColor, end, p.Age / p.Life) * tint;
            switch (Space)
            {
                case ParticleSpace.Local:
                    list.Billboards.Add(new BillboardItem(Transform.TransformPoint(p.Position), p.Size, color, null, GameObject.Layer));
                    break;
                default:
                    list.Billboards.Add(new BillboardItem(p.Position, p.Size, color, null, GameObject.Layer));
                    break;
            }
        }
    }

    /// <summary>
    /// Adds the squares of an interface-space system to the interface pass: <paramref name="origin"/>
    /// is the emitter's place in draw units, <paramref name="scale"/> its panel's accumulated scale.
    /// Squares wholly outside <paramref name="clip"/> are left out; the clip item cuts the rest.
    /// </summary>
    internal void EmitInterface(List<UiItem> items, Vector2 origin, Vector2 scale, Color tint, UI.UiScreenRect? clip)
    {
        if (_count == 0) return;
        tint *= Tint;
        // The lerp is linear, so tinting both ends once is tinting every particle.
        var start = StartColor * tint;
        var end = (EndColor ?? StartColor.WithAlpha(0f)) * tint;
        float sx = MathF.Abs(scale.X), sy = MathF.Abs(scale.Y);
        bool clipped = clip.HasValue;
        var c = clip.GetValueOrDefault();
        float left = c.X, top = c.Y, right = c.X + c.Width, bottom = c.Y + c.Height;
        // Written in place: one growth of the list for the whole system, no copy per square.
        int first = items.Count;
        CollectionsMarshal.SetCount(items, first + _count);
        var span = CollectionsMarshal.AsSpan(items)[first..];
        int n = 0;
        for (int i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            var color = Color.Lerp(start, end, p.Age / p.Life);
            if (color.A <= 0f) continue;
            float w = p.Size * sx, h = p.Size * sy;
            float x = origin.X + p.Position.X * scale.X - w / 2, y = origin.Y + p.Position.Y * scale.Y - h / 2;
            if (clipped && (x >= right || x + w <= left || y >= bottom || y + h <= top)) continue;
            span[n++] = new UiItem(UiItemKind.Rect, x, y, w, h, color);
        }
        CollectionsMarshal.SetCount(items, first + n);
    }
}
