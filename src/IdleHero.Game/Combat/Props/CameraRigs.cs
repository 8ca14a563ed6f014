using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Effects;

namespace IdleHero.Game.Props;

/// <summary>
/// Turns a camera around the scene's vertical axis while a mouse button drags, easing the turn to a
/// stop; the right button toggles a zoomed field of view.
/// </summary>
public sealed class CameraRotate : Component
{
    public GameObject? cam;
    public Vector2 rotationVelocity;
    public float zoom = 22f;
    public float normal = 40f;
    public float smooth = 5f;
    private Vector3 lookAtPoint = new(0f, 1f, 0f);
    private bool zoomed;

    public bool Zoomed => zoomed;

    protected override void Update()
    {
        if (cam is null) return;
        var input = World.Input;
        float dt = Time.DeltaTime;
        var t = cam.Transform;
        t.LookAt(lookAtPoint);
        if (input.GetMouseButton(0) || input.GetMouseButton(1))
        {
            float axis = input.GetAxis("Mouse X");
            rotationVelocity.X += MathF.Pow(MathF.Abs(axis), 1.5f) * (axis < 0 ? -1f : 1f);
        }
        rotationVelocity = Vector2.Lerp(rotationVelocity, Vector2.Zero, MathF.Min(dt * 10f, 1f));
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotationVelocity.X * MathUtil.Deg2Rad);
        t.SetPositionAndRotation(Vector3.Transform(t.Position, turn), Quaternion.Normalize(turn * t.Rotation));

        if (input.GetMouseButtonDown(1)) zoomed = !zoomed;
        if (cam.GetComponent<Camera>() is { } camera)
            camera.FieldOfView = MathUtil.Lerp(camera.FieldOfView, zoomed ? zoom : normal, MathF.Min(dt * smooth, 1f));
    }
}

/// <summary>Flies its object with the movement keys: forward and back, then sideways.</summary>
public sealed class CameraMovement : Component
{
    public float movementSpeed = 15f;

    protected override void Update()
    {
        var input = World.Input;
        float step = movementSpeed * Time.DeltaTime;
        Transform.Position += Transform.Forward * (input.GetAxis("Vertical") * step);
        Transform.Position += Transform.Right * (input.GetAxis("Horizontal") * step);
    }
}
