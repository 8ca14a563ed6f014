using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Effects;

namespace IdleHero.Game.State;

/// <summary>
/// Keeps its widget over a transform of the 3D world (the monster hit-point bar). The cameras are
/// looked up by layer before the first frame, and only when a target is set by then; without a
/// target or an interface camera the widget stays where it is.
/// </summary>
public sealed class UIFollowTargetKvt : Component
{
    public Transform? target;
    public Camera? gameCamera;
    public Camera? uiCamera;
    public Vector3 offset = new(0f, -0.4f, 0f);

    private Transform? _transform;
    private Vector3 _position;

    /// <summary>The widget's local position as last placed.</summary>
    public Vector3 LastPosition => _position;

    /// <summary>Sets the height of the point above the target's origin.</summary>
    public void SetYPos(float y) => offset.Y = y;

    protected override void Awake() => _transform = Transform;

    protected override void Start()
    {
        if (target is not null)
        {
            gameCamera ??= Camera.ForLayer(World, target.GameObject.Layer);
            uiCamera ??= Camera.ForLayer(World, GameObject.Layer);
        }
        Update();
    }

    protected override void Update()
    {
        // A target set after the first frame finds no game camera: the widget waits where it is.
        if (target is null || target.IsDestroyed || uiCamera is null || gameCamera is null || _transform is null) return;
        WorldToWidget.Place(_transform, target.Position + offset, gameCamera, uiCamera);
        _position = _transform.LocalPosition;
    }
}
