using System.Numerics;
using IdleHero.Engine.Effects;

namespace IdleHero.Engine.UI;

/// <summary>
/// Keeps its widget over a point of the 3D world: after every frame's updates, the target's position
/// plus <see cref="Offset"/> is projected to the interface and the widget's local position becomes
/// that point in its parent's space (z 0). Without a target or a projection it stays where it is.
/// </summary>
public sealed class UiFollowTarget : Component
{
    public Transform? Target { get; set; }

    public Vector3 Offset { get; set; } = new(0f, -0.4f, 0f);

    /// <summary>World point to interface draw units (top-left, y down), null when out of view. When
    /// not set, the toolkit's <see cref="UiSystem.WorldToInterface"/> serves, else the camera that
    /// draws the target's layer (else the main camera) seen on the full 720 x 1440 interface.</summary>
    public Func<Vector3, Vector2?>? Projection { get; set; }

    public void SetYPos(float y) => Offset = Offset with { Y = y };

    protected internal override void Start() => Follow();

    protected internal override void LateUpdate() => Follow();

    /// <summary>Places the widget over the target now.</summary>
    public void Follow()
    {
        if (Target is null || Target.IsDestroyed) return;
        var point = Target.Position + Offset;
        var project = Projection ?? UiSystem.Of(World)?.WorldToInterface;
        var screen = project is not null ? project(point)
            : (Camera.ForLayer(World, Target.GameObject.Layer) ?? Camera.Main(World)) is { } camera ? ThroughCamera(camera, point) : null;
        if (screen is { } p) PlaceAt(Transform, p);
    }

    /// <summary>Where a camera shows a world point on the interface, or null when it is behind the camera.</summary>
    public static Vector2? ThroughCamera(Camera camera, Vector3 world)
    {
        var v = camera.WorldToViewportPoint(world);
        return v.Z <= 0f ? null : new Vector2(v.X * UiBox.ScreenWidth, (1f - v.Y) * UiBox.ScreenHeight);
    }

    /// <summary>Moves <paramref name="widget"/> so that it sits at <paramref name="screenPoint"/> (draw units).</summary>
    public static void PlaceAt(Transform widget, Vector2 screenPoint)
    {
        var local = widget.Parent is { } parent ? UiSpace.ScreenToLocal(parent, screenPoint) : UiBox.FromScreen(screenPoint);
        widget.LocalPosition = new Vector3(local, 0f);
    }
}
