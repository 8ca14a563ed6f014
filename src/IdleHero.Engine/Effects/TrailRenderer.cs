using System.Numerics;
using IdleHero.Engine.Rendering;

namespace IdleHero.Engine.Effects;

/// <summary>
/// A line through the places its object passed in the last <see cref="Time"/> seconds, on the scaled
/// engine clock. Points are taken when the picture is drawn, so headless it stays empty.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    // A copy starts empty (see OnCloned), so a reused clone keeps its list.
    [KeptWhenReused] private List<(Vector3 Point, long Ticks)> _points = new();

    /// <summary>Seconds a point of the trail lasts.</summary>
    public new float Time { get; set; } = 0.5f;
    public float Width { get; set; } = 0.2f;
    public Color Color { get; set; } = Color.White;

    /// <summary>A new point is taken once the object moved this far from the last one.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>While false no new points are taken; the old ones still fade.</summary>
    public bool Emitting { get; set; } = true;

    public int PointCount => _points.Count;

    /// <summary>Drops every point, so the trail starts again from where the object is.</summary>
    public void Clear() => _points.Clear();

    protected internal override void OnCloned(Component template)
    {
        base.OnCloned(template);
        if (ReferenceEquals(_points, ((TrailRenderer)template)._points)) _points = new List<(Vector3 Point, long Ticks)>();
        else _points.Clear();
    }

    internal override void Draw(DrawList list)
    {
        long now = World.Time.Ticks;
        long life = GameTime.SecondsToTicks(Time);
        int expired = 0;
        while (expired < _points.Count && now - _points[expired].Ticks > life) expired++;
        if (expired > 0) _points.RemoveRange(0, expired);

        var here = Transform.Position;
        if (Emitting && (_points.Count == 0 || Vector3.DistanceSquared(_points[^1].Point, here) >= MinVertexDistance * MinVertexDistance))
            _points.Add((here, now));
        if (_points.Count < 2) return;

        int first = list.LinePoints.Count;
        foreach (var p in _points) list.LinePoints.Add(p.Point);
        list.Lines.Add(new LineItem(first, _points.Count, Width, Color * Tint, false, GameObject.Layer));
    }
}
