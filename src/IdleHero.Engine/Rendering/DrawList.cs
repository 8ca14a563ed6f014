using System.Numerics;

namespace IdleHero.Engine.Rendering;

public enum PrimitiveShape { Cube, Sphere, Cylinder, Capsule, Cone, Plane, Quad }

/// <summary>One solid shape of the 3D view; the unit shape (1 x 1 x 1, centred) transformed by <see cref="World"/>.
/// <see cref="OutlineColor"/> is the colour of the outline when <see cref="Outline"/> is set; a clear
/// colour leaves the backend's own outline colour.</summary>
public readonly record struct ShapeItem(PrimitiveShape Shape, Matrix4x4 World, Color Color, bool Outline, int Layer, Color OutlineColor = default);

/// <summary>
/// A camera that renders the 3D lists into a texture instead of the screen. The backend draws the
/// items whose layer bit is in <see cref="CullingMask"/> through <see cref="Camera"/> into a texture
/// of <see cref="Width"/> x <see cref="Height"/> pixels named <see cref="TextureName"/>; an interface
/// sprite item naming that texture shows it.
/// </summary>
public readonly record struct CameraView(CameraState Camera, int CullingMask, string TextureName, int Width, int Height);

/// <summary>A polyline of the 3D view; points are an index range into <see cref="DrawList.LinePoints"/>.</summary>
public readonly record struct LineItem(int First, int Count, float Width, Color Color, bool Loop, int Layer);

/// <summary>Camera-facing text or a camera-facing square (particles) in the 3D view. Text may carry an
/// outline or shadow (<see cref="Style"/>), whose alpha is multiplied by the text's.</summary>
public readonly record struct BillboardItem(Vector3 Position, float Size, Color Color, string? Text, int Layer, TextStyle? Style = null);

/// <summary>An outline or shadow of 3D text: its colour, and its width or offset as a fraction of the
/// drawn font size. Shared by the frames that draw it, so drawing it allocates nothing.</summary>
public sealed record TextStyle(TextEffect Effect, Color Color, float Distance);

/// <summary>What is drawn under a text so that it reads on any ground: nothing, a shadow offset down and
/// right, or an outline all round, in the effect's colour.</summary>
public enum TextEffect { None, Shadow, Outline }

public enum UiItemKind { Rect, Sprite, Text, PushClip, PopClip }

/// <summary>
/// One item of the interface pass in 720 x 1440 units, y down, drawn in list order.
/// Sprites name an image of the sprite atlas; <see cref="Fill"/> and <see cref="FillMode"/> cut it.
/// Text items carry a string already free of colour codes; a label's outline or shadow comes as
/// copies of its text in the effect's colour ahead of it.
/// </summary>
public readonly record struct UiItem(
    UiItemKind Kind,
    float X, float Y, float Width, float Height,
    Color Color,
    string? Sprite = null,
    float Fill = 1f,
    FillMode FillMode = FillMode.None,
    string? Text = null,
    float FontSize = 0f);

/// <summary>How a sprite's fill amount cuts it.</summary>
public enum FillMode { None, Horizontal, HorizontalFromRight, Vertical, VerticalFromTop, Radial }

/// <summary>The 3D camera for a frame.</summary>
public struct CameraState
{
    public Vector3 Position;
    public Vector3 Target;
    public Vector3 Up;
    public float FieldOfView;       // degrees, vertical
    public bool Orthographic;
    public float OrthographicSize;  // half height in world units
    public Color Background;
    public Vector2 ShakeOffset;     // interface units, applied to the 3D view only
    public float Brightness;        // 1 = unchanged
    public float Saturation;        // 1 = unchanged
    public float Vignette;          // darkening toward the edges of the 3D view; 0 = none

    public static CameraState Default => new()
    {
        Position = new Vector3(0, 10, -10), Target = Vector3.Zero, Up = Vector3.UnitY, FieldOfView = 45f,
        Background = new Color(0.1f, 0.1f, 0.12f), Brightness = 1f, Saturation = 1f,
    };
}

/// <summary>
/// What a frame shows, filled by the engine's renderer and widget systems and drawn by the window
/// backend. Headless it is filled the same way and simply not drawn. Lists are reused frame to frame.
/// </summary>
public sealed class DrawList
{
    public CameraState Camera = CameraState.Default;
    public readonly List<ShapeItem> Shapes = new();
    public readonly List<LineItem> Lines = new();
    public readonly List<Vector3> LinePoints = new();
    public readonly List<BillboardItem> Billboards = new();
    public readonly List<UiItem> Ui = new();

    /// <summary>Layers (bit per layer) the screen's 3D view draws; all unless a camera says otherwise.</summary>
    public int CameraCullingMask = ~0;

    /// <summary>Cameras of this frame that render into textures, drawn before the screen's view.</summary>
    public readonly List<CameraView> Views = new();

    /// <summary>The current language's font first; the backend falls back to the others per glyph.</summary>
    public string PreferredFont = "kr";

    public void Clear()
    {
        Shapes.Clear();
        Lines.Clear();
        LinePoints.Clear();
        Billboards.Clear();
        Ui.Clear();
        Views.Clear();
    }

    public void AddLine(ReadOnlySpan<Vector3> points, float width, Color color, bool loop = false, int layer = 0)
    {
        int first = LinePoints.Count;
        foreach (var p in points) LinePoints.Add(p);
        Lines.Add(new LineItem(first, points.Length, width, color, loop, layer));
    }
}

/// <summary>Measures text for layout; the window backend gives real font metrics, headless an estimate.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in interface units of one line of plain text at the font size.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize);

    /// <summary>Height of one line at the font size.</summary>
    float LineHeight(float fontSize);
}

/// <summary>Headless metrics: half an em for narrow scripts, a full em for CJK and Hangul.</summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public static readonly EstimatedTextMeasurer Instance = new();

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float w = 0;
        foreach (char c in text) w += c >= 0x1100 ? fontSize : fontSize * 0.55f;
        return w;
    }

    public float LineHeight(float fontSize) => fontSize * 1.25f;
}

/// <summary>The frame's picture, shared by the systems that fill it and the backend that draws it.</summary>
public sealed class RenderContext
{
    public DrawList DrawList { get; } = new();
    public ITextMeasurer TextMeasurer { get; set; } = EstimatedTextMeasurer.Instance;

    /// <summary>Pixels of the sprites that interface items name.</summary>
    public ISpriteSource? Sprites { get; set; }

    /// <summary>The window size in pixels and the letterboxed view, set by the backend (headless: 720 x 1440).</summary>
    public Vector2 ScreenSize { get; set; } = new(720, 1440);

    /// <summary>Which shadows the quality settings allow; kept for the game's settings, no backend casts shadows yet.</summary>
    public ShadowQuality Shadows { get; set; } = ShadowQuality.All;
}

public enum ShadowQuality { Disable, HardOnly, All }
