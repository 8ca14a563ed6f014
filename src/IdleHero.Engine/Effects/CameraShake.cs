using System.Numerics;

namespace IdleHero.Engine.Effects;

/// <summary>
/// Shakes the 3D view of the camera on this object (or below it) by a render offset; the camera's
/// transform does not move, so following and picking are unaffected. Stress (0..1) is added by
/// <see cref="InduceStress"/> and wears off at <see cref="RecoveryPerSecond"/> on the scaled engine
/// clock; the offset grows with the square of the stress.
/// </summary>
public sealed class CameraShake : Component
{
    private float _stress;
    private long _stressTicks;

    /// <summary>Largest offset in interface units, at full stress.</summary>
    public float MaxOffset { get; set; } = 24f;

    /// <summary>Swings per second.</summary>
    public float Frequency { get; set; } = 25f;

    public float RecoveryPerSecond { get; set; } = 1.5f;

    /// <summary>Current stress after recovery.</summary>
    public float Stress
    {
        get
        {
            if (_stress <= 0f || GameObject.World is not { } world) return 0f;
            float elapsed = (world.Time.Ticks - _stressTicks) / (float)GameTime.TicksPerSecond;
            return MathF.Max(0f, _stress - elapsed * RecoveryPerSecond);
        }
    }

    public void InduceStress(float stress)
    {
        float current = Stress;
        _stress = Math.Clamp(current + stress, 0f, 1f);
        _stressTicks = World.Time.Ticks;
    }

    /// <summary>This frame's offset of the 3D view, in interface units.</summary>
    public Vector2 Offset
    {
        get
        {
            float s = Stress;
            if (s <= 0f) return Vector2.Zero;
            // Two sums of sines at unrelated rates: smooth, never repeating visibly, and the same in every run.
            float t = World.Time.Time * Frequency * MathF.Tau;
            float x = 0.6f * MathF.Sin(t) + 0.4f * MathF.Sin(t * 1.731f + 1.3f);
            float y = 0.6f * MathF.Sin(t * 1.137f + 2.1f) + 0.4f * MathF.Sin(t * 0.613f + 0.4f);
            return new Vector2(x, y) * (MaxOffset * s * s);
        }
    }
}
