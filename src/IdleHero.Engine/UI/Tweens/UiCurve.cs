namespace IdleHero.Engine.UI;

/// <summary>A key of a <see cref="UiCurve"/>: the value at a time and the slopes arriving and leaving.</summary>
public readonly record struct UiCurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>
/// A keyed curve with tangents: between two keys the value follows the cubic Hermite segment
/// through both values with the first key's out-slope and the second key's in-slope. Before the
/// first key and after the last it holds their values.
/// </summary>
public sealed class UiCurve
{
    private readonly UiCurveKey[] _keys;

    public UiCurve(params UiCurveKey[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    /// <summary>The straight line from (0, 0) to (1, 1).</summary>
    public static UiCurve Linear => new(new UiCurveKey(0, 0, 1, 1), new UiCurveKey(1, 1, 1, 1));

    public IReadOnlyList<UiCurveKey> Keys => _keys;

    public float Evaluate(float t)
    {
        if (t <= _keys[0].Time) return _keys[0].Value;
        if (t >= _keys[^1].Time) return _keys[^1].Value;
        int i = 1;
        while (_keys[i].Time < t) i++;
        var a = _keys[i - 1];
        var b = _keys[i];
        float dt = b.Time - a.Time;
        if (dt <= 0) return b.Value;
        float s = (t - a.Time) / dt, s2 = s * s, s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * a.Value + (s3 - 2 * s2 + s) * dt * a.OutTangent
            + (-2 * s3 + 3 * s2) * b.Value + (s3 - s2) * dt * b.InTangent;
    }
}
