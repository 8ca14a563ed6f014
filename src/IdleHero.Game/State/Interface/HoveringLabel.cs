using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Effects;

namespace IdleHero.Game.State;

/// <summary>A label marker that does nothing by itself; scene data may still carry it.</summary>
public sealed class HoveringLabel : Component;

/// <summary>A label marker that does nothing by itself; scene data may still carry it.</summary>
public sealed class HoveringLabelFaceToCam : Component;

/// <summary>
/// Puts the object at the main camera's screen point of a spot <see cref="positionOffset"/> above
/// it, after every frame's updates, so it is placed after whatever moved it this frame.
/// </summary>
public sealed class HoveringLabelFaceToCam2 : Component
{
    public float positionOffset = 1f;

    private Camera? _camera;

    protected override void Awake() => _camera = Camera.Main(World);

    protected override void LateUpdate()
    {
        if (_camera is null || _camera.IsDestroyed) return;
        Transform.Position = _camera.WorldToScreenPoint(Transform.Position + Vector3.UnitY * positionOffset);
    }
}
