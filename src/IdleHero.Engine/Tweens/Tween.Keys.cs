using System.Numerics;

namespace IdleHero.Engine.Tweens;

public sealed partial class Tween
{
    /// <summary>
    /// Punch: out along the punch, back past the start by the elasticity, each swing smaller, home at
    /// the end. Shake: swings in random directions within <see cref="_randomness"/> degrees of the
    /// reverse of the previous one, shrinking when fading out. One swing per key; vibrato is swings
    /// per second (at least two keys).
    /// </summary>
    private void BuildKeys()
    {
        int n = Math.Max(2, (int)(_vibrato * Duration));
        if (_keys.Length < n) _keys = new Vector3[n];
        _keyCount = n;
        var random = _system!.CosmeticRandom;
        Vector3 previous = random.OnUnitSphere;
        for (int k = 0; k < n - 1; k++)
        {
            float decay = (n - k) / (float)n;
            if (_kind == TweenKind.PunchScale)
            {
                _keys[k] = k == 0 ? _value : (k & 1) == 1 ? -_value * _elasticity * decay : _value * decay;
                continue;
            }
            var dir = k == 0 ? previous : Turn(-previous, random.Range(-_randomness, _randomness), random);
            previous = dir;
            _keys[k] = dir * _value * (_fadeOut ? decay : 1f);
        }
        _keys[n - 1] = Vector3.Zero;
    }

    private static Vector3 Turn(Vector3 dir, float degrees, RandomSource random)
    {
        var axis = Vector3.Cross(dir, random.OnUnitSphere);
        if (axis.LengthSquared() < 1e-8f) return dir;
        return Vector3.Normalize(Vector3.Transform(dir, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathUtil.Deg2Rad)));
    }

    /// <summary>The offset at eased progress <paramref name="e"/>: a smooth swing from one key to the next.</summary>
    private Vector3 KeyOffset(float e)
    {
        if (_keyCount == 0) return Vector3.Zero;
        float scaled = Math.Clamp(e, 0f, 1f) * _keyCount;
        int seg = Math.Min(_keyCount - 1, (int)scaled);
        float local = scaled - seg;
        var from = seg == 0 ? Vector3.Zero : _keys[seg - 1];
        var to = _keys[seg];
        float s = 0.5f - 0.5f * MathF.Cos(local * MathF.PI);
        return from + (to - from) * s;
    }
}
