/*
 * Computes and writes the values of a tween. Startup fixes the two ends once, from the target's
 * current state or an explicit start, and Apply then blends between them for each eased progress
 * it is given. Plain values blend as vectors, absolute turns as quaternions, and punches and
 * shakes as offsets added to the base scale. Kinds with a single number, such as one axis, an
 * alpha or a float, carry it in X of the same vectors.
 */
using System.Numerics;

namespace IdleHero.Engine.Tweens;

public sealed partial class Tween
{
    private Vector3 _start;
    private Vector3 _end;
    private Quaternion _qStart;
    private Quaternion _qEnd;
    /// <summary>
    /// True for relative turns, whose ends are Euler angles in _start and _end; otherwise a turn
    /// uses _qStart and _qEnd.
    /// </summary>
    private bool _eulerLerp;

    // Punch and shake: offsets of the key points from the base scale, last one zero.
    private Vector3[] _keys = Array.Empty<Vector3>();
    /// <summary>
    /// Number of valid entries in _keys; the array may be longer, as BuildKeys only replaces it
    /// when it is too short.
    /// </summary>
    private int _keyCount;
    private float _vibrato;
    private float _elasticity;
    private float _randomness;
    private bool _fadeOut;

    /// <summary>
    /// Only stores the settings; the keys are built in Startup, because their number depends on
    /// vibrato times Duration.
    /// </summary>
    internal void SetPunch(Vector3 punch, int vibrato, float elasticity)
    {
        _value = punch;
        _vibrato = vibrato;
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    internal void SetShake(Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        _value = strength;
        _vibrato = vibrato;
        _randomness = randomness;
        _fadeOut = fadeOut;
    }

    private void ResetValues()
    {
        _start = _end = default;
        _qStart = _qEnd = Quaternion.Identity;
        _eulerLerp = false;
        // Zero is enough to disable old keys, since KeyOffset then returns no offset, and the
        // array stays for reuse.
        _keyCount = 0;
        _vibrato = _elasticity = _randomness = 0f;
        _fadeOut = false;
    }

    /// <summary>Reads the start value from the target and resolves relative and from-values.</summary>
    private void Startup()
    {
        Started = true;
        Vector3 current = _explicitStart ?? Read();
        switch (_kind)
        {
            case TweenKind.PunchScale:
            case TweenKind.ShakeScale:
                // Punch and shake return before the relative and from handling, so neither setting
                // affects them.
                _start = current;
                BuildKeys();
                return;
            case TweenKind.Rotation:
            case TweenKind.LocalRotation:
                StartRotation(current);
                return;
        }
        // With current 2 and value 5, an absolute tween runs 2 to 5 and a relative one 2 to 7;
        // from swaps the ends, giving 5 to 2 and 7 to 2.
        Vector3 given = _relative ? current + _value : _value;
        if (_from) { _start = given; _end = current; }
        else { _start = current; _end = given; }
    }

    private void StartRotation(Vector3 currentEuler)
    {
        var currentQ = _explicitStart is { } e ? MathUtil.FromEuler(e) : ReadRotation();
        if (_relative)
        {
            // A relative turn may pass 180 degrees or more, so it runs on the angles themselves.
            _eulerLerp = true;
            var given = currentEuler + _value;
            _start = _from ? given : currentEuler;
            _end = _from ? currentEuler : given;
            return;
        }
        // This path leaves _eulerLerp as it is and so relies on ResetValues having cleared it.
        var target = MathUtil.FromEuler(_value);
        _qStart = _from ? target : currentQ;
        _qEnd = _from ? currentQ : target;
    }

    /// <summary>
    /// Must pack values the way Apply unpacks them: single numbers go in X.
    /// </summary>
    private Vector3 Read() => _kind switch
    {
        TweenKind.Position => _transform!.Position,
        TweenKind.LocalPosition => _transform!.LocalPosition,
        TweenKind.LocalPositionAxis => new Vector3(Component(_transform!.LocalPosition, _axis), 0, 0),
        TweenKind.Rotation => _transform!.EulerAngles,
        TweenKind.LocalRotation => _transform!.LocalEulerAngles,
        TweenKind.Scale or TweenKind.PunchScale or TweenKind.ShakeScale => _transform!.LocalScale,
        TweenKind.ScaleAxis => new Vector3(Component(_transform!.LocalScale, _axis), 0, 0),
        TweenKind.Alpha => new Vector3(_alpha!.Alpha, 0, 0),
        TweenKind.Float => new Vector3(_getFloat!(), 0, 0),
        TweenKind.Vector => _getVector!(),
        _ => default,
    };

    private Quaternion ReadRotation() =>
        _kind == TweenKind.Rotation ? _transform!.Rotation : _transform!.LocalRotation;

    /// <summary>Writes the value at eased progress <paramref name="e"/> (may leave 0..1 for overshooting eases).</summary>
    private void Apply(float e)
    {
        switch (_kind)
        {
            case TweenKind.Rotation:
            case TweenKind.LocalRotation:
                // A relative turn of 360 degrees is at 180 when e is 0.5; as quaternions its ends
                // would be the same rotation and nothing would move.
                var q = _eulerLerp ? MathUtil.FromEuler(_start + (_end - _start) * e) : Quaternion.Slerp(_qStart, _qEnd, e);
                if (_kind == TweenKind.Rotation) _transform!.Rotation = q;
                else _transform!.LocalRotation = q;
                return;
            case TweenKind.PunchScale:
            case TweenKind.ShakeScale:
                // The last key is zero, so progress 1 restores the base scale.
                _transform!.LocalScale = _start + KeyOffset(e);
                return;
        }
        var v = _start + (_end - _start) * e;
        switch (_kind)
        {
            case TweenKind.Position: _transform!.Position = v; break;
            case TweenKind.LocalPosition: _transform!.LocalPosition = v; break;
            // Rereads the position on each write, so changes made to the other two axes meanwhile
            // are kept.
            case TweenKind.LocalPositionAxis: _transform!.LocalPosition = WithComponent(_transform.LocalPosition, _axis, v.X); break;
            case TweenKind.Scale: _transform!.LocalScale = v; break;
            case TweenKind.ScaleAxis: _transform!.LocalScale = WithComponent(_transform.LocalScale, _axis, v.X); break;
            case TweenKind.Alpha: _alpha!.Alpha = v.X; break;
            case TweenKind.Float: _setFloat!(v.X); break;
            case TweenKind.Vector: _setVector!(v); break;
        }
    }

    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static Vector3 WithComponent(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
