using System.Numerics;
using IdleHero.Engine.Rendering;

namespace IdleHero.Engine.Effects;

/// <summary>
/// A polyline through its points, in world coordinates or in its object's local space. The texture
/// scale and offset are kept for scrolling beams; the line's colour comes from <see cref="Color"/>
/// times the material tint.
/// </summary>
public sealed class LineRenderer : Renderer
{
    // A copy holds the template's points in an array of its own (see OnCloned); a reused clone
    // keeps the one it grew.
    [KeptWhenReused] private Vector3[] _points = new Vector3[2];
    private int _count;

    public bool UseWorldSpace { get; set; } = true;
    public float Width { get; set; } = 0.1f;
    public Color Color { get; set; } = Color.White;
    public bool Loop { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    public Vector2 TextureOffset { get; set; }

    public int PositionCount
    {
        get => _count;
        set
        {
            int n = Math.Max(0, value);
            if (n > _points.Length) Array.Resize(ref _points, Math.Max(n, _points.Length * 2));
            for (int i = _count; i < n; i++) _points[i] = Vector3.Zero;
            _count = n;
        }
    }

    public void SetPosition(int index, Vector3 point)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), index, $"the line has {_count} points");
        _points[index] = point;
    }

    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index), index, $"the line has {_count} points");
        return _points[index];
    }

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(_points);
    }

    protected internal override void OnCloned(Component template)
    {
        base.OnCloned(template);
        // A new clone's copy of the template's array is already its own; points past the count are
        // never read (growing the count clears them).
        var from = ((LineRenderer)template)._points;
        if (ReferenceEquals(_points, from) || _points.Length < _count) _points = (Vector3[])from.Clone();
        else Array.Copy(from, _points, _count);
    }

    internal override void Draw(DrawList list)
    {
        if (_count < 2) return;
        int first = list.LinePoints.Count;
        for (int i = 0; i < _count; i++)
            list.LinePoints.Add(UseWorldSpace ? _points[i] : Transform.TransformPoint(_points[i]));
        list.Lines.Add(new LineItem(first, _count, Width, Color * Tint, Loop, GameObject.Layer));
    }
}
