using System.Numerics;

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

    /// <summary>World point to interface draw units (top-left, y down), null when out of view; when
    /// not set, the toolkit's <see cref="UiSystem.WorldToInterface"/> serves.</summary>
    public Func<Vector3, Vector2?>? Projection { get; set; }

    public void SetYPos(float y) => Offset = Offset with { Y = y };

    protected internal override void Start() => Follow();

    protected internal override void LateUpdate() => Follow();

    /// <summary>Places the widget over the target now.</summary>
    public void Follow()
    {
        if (Target is null || Target.IsDestroyed) return;
        var project = Projection ?? UiSystem.Of(World)?.WorldToInterface;
        if (project?.Invoke(Target.Position + Offset) is not { } screen) return;
        PlaceAt(Transform, screen);
    }

    /// <summary>Moves <paramref name="widget"/> so that it sits at <paramref name="screenPoint"/> (draw units).</summary>
    public static void PlaceAt(Transform widget, Vector2 screenPoint)
    {
        var local = widget.Parent is { } parent ? UiSpace.ScreenToLocal(parent, screenPoint) : UiBox.FromScreen(screenPoint);
        widget.LocalPosition = new Vector3(local, 0f);
    }
}
