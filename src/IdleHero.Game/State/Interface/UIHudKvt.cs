using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Effects;

namespace IdleHero.Game.State;

/// <summary>
/// Places its widget over a world point once (the floating texts over the hero). The point is set
/// by whoever spawns the widget, right after spawning it; placement waits for the first frame of
/// each activation, so a pooled widget handed out again is placed over its new point.
/// </summary>
public sealed class UIHudKvt : Component
{
    public Vector3 targetPos;
    public Camera? gameCamera;
    public Camera? uiCamera;

    private Transform? _transform;
    private bool _pending;

    protected override void Awake() => _transform = Transform;

    protected override void OnEnable() => _pending = true;

    protected override void Start()
    {
        gameCamera ??= Camera.Main(World);
        uiCamera ??= Camera.ForLayer(World, GameObject.Layer);
    }

    // Start runs before the first update, so the cameras are known by the time the widget is placed.
    protected override void Update()
    {
        if (!_pending) return;
        _pending = false;
        PlaceOverTarget();
    }

    public void PlaceOverTarget()
    {
        if (gameCamera is null || uiCamera is null || _transform is null) return;
        WorldToWidget.Place(_transform, targetPos, gameCamera, uiCamera);
    }
}
