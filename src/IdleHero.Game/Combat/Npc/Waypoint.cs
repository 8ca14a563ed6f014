using System.Globalization;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;

namespace IdleHero.Game.KVT2020;

/// <summary>A patrol point, one per dungeon cell, linked to the points of the cells one can walk to.</summary>
public sealed class Waypoint : Component
{
    public int id;
    public Waypoint[] adjacentWaypoints = [];

    public Waypoint[] AdjacentWaypoints => adjacentWaypoints;

    protected override void OnCloned(Component template) => adjacentWaypoints = [];

    public override string ToString()
    {
        if (IsDestroyed) return base.ToString();
        var p = Transform.Position;
        return string.Create(CultureInfo.InvariantCulture, $"({p.X:F2}, {p.Y:F2}, {p.Z:F2})");
    }
}

/// <summary>Colour in which an editor shows the waypoint graph.</summary>
public sealed class WaypointPathVisualizer : Component
{
    public Color pathColor = new(0f, 1f, 1f, 1f);
}
