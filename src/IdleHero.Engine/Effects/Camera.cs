using IdleHero.Engine.Rendering;

namespace IdleHero.Engine.Effects;

/// <summary>
/// A view of the 3D world from its object's transform, looking along its forward axis (+Z) with its
/// up axis. It draws the layers in <see cref="CullingMask"/> to the screen, or into
/// <see cref="TargetTexture"/> when one is set. Of the cameras drawing to the screen the main one
/// (tag "MainCamera") wins, else the one with the lowest <see cref="Depth"/>.
/// </summary>
public sealed partial class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    public bool Orthographic { get; set; }

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the view's height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;
    public Color BackgroundColor { get; set; } = new(0.1f, 0.1f, 0.12f);

    /// <summary>Layers drawn, one bit per layer; all by default.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Order among cameras: lower draws first.</summary>
    public float Depth { get; set; }

    /// <summary>Darkening toward the edges of the camera's image, drawn by the backend's post pass; 0 is none.</summary>
    public float Vignette { get; set; }

    /// <summary>Which depth images the camera is asked to keep for effects; the backend keeps depth anyway.</summary>
    public DepthTextureMode DepthTextureMode { get; set; }

    /// <summary>Where the camera renders; null is the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Width over height; by default that of the target (texture or screen).</summary>
    public float Aspect
    {
        get => _aspect ?? PixelWidth / (float)PixelHeight;
        set => _aspect = value > 0 ? value : null;
    }

    private float? _aspect;

    public int PixelWidth => TargetTexture?.Width ?? (int)World.Render.ScreenSize.X;
    public int PixelHeight => TargetTexture?.Height ?? (int)World.Render.ScreenSize.Y;

    public bool DrawsLayer(int layer) => (CullingMask & (1 << (layer & 31))) != 0;

    protected internal override void OnEnable() => RendererSystem.Of(World).Add(this);
    protected internal override void OnDisable() => RendererSystem.Of(World).Remove(this);

    /// <summary>The enabled camera tagged "MainCamera" (the first one), or null.</summary>
    public static Camera? Main(World world)
    {
        foreach (var c in RendererSystem.Of(world).Cameras)
            if (c.CompareTag(MainCameraTag) && c.IsActiveAndEnabled) return c;
        return null;
    }

    /// <summary>The camera that draws <paramref name="layer"/>: the lowest depth among enabled cameras whose
    /// mask holds it (the earliest enabled on a tie), or null.</summary>
    public static Camera? ForLayer(World world, int layer)
    {
        Camera? best = null;
        foreach (var c in RendererSystem.Of(world).Cameras)
            if (c.IsActiveAndEnabled && c.DrawsLayer(layer) && (best is null || c.Depth < best.Depth)) best = c;
        return best;
    }

    /// <summary>The camera state the backend draws with; shake and colour grading from the object's
    /// <see cref="CameraShake"/> and <see cref="ColorGrading"/> components.</summary>
    public CameraState State
    {
        get
        {
            var t = Transform;
            var state = CameraState.Default;
            state.Position = t.Position;
            state.Target = t.Position + t.Forward;
            state.Up = t.Up;
            state.FieldOfView = FieldOfView;
            state.Orthographic = Orthographic;
            state.OrthographicSize = OrthographicSize;
            state.Background = BackgroundColor;
            state.Vignette = Vignette;
            if (GetComponent<ColorGrading>() is { IsActiveAndEnabled: true } grading)
            {
                state.Brightness = grading.BrightnessFactor;
                state.Saturation = grading.SaturationFactor;
            }
            if (GetComponentInParent<CameraShake>() is { IsActiveAndEnabled: true } shake) state.ShakeOffset = shake.Offset;
            return state;
        }
    }
}

[Flags]
public enum DepthTextureMode { None = 0, Depth = 1, DepthNormals = 2, MotionVectors = 4 }
