/*
 * Adds the placeholder picture to the world's draw list each time Run is called in the draw phase.
 * PlaceholderShape components enter and leave the shape list as they are enabled and disabled.
 * They look this system up in the world and skip the call if it is absent, so it must be added
 * before they are enabled.
 */
using System.Numerics;
using IdleHero.Engine;
using IdleHero.Engine.Rendering;

namespace IdleHero.Game.Content.Placeholder;

/// <summary>Fills the draw list for the placeholder scene: camera, its shapes, a ring, and the title banner.</summary>
public sealed class PlaceholderPainter : IFrameSystem
{
    private const float TitleSize = 44f;
    private const float TitleMargin = 30f;
    private readonly List<PlaceholderShape> _shapes = new();
    private readonly Vector3[] _ring = new Vector3[48];

    public PlaceholderPainter()
    {
        for (int i = 0; i < _ring.Length; i++)
        {
            float a = i * MathF.Tau / _ring.Length;
            // A circle of radius 3.6 about x = 0, z = 1.5, just above y = 0; i = 12 gives (0,
            // 0.02, 5.1). The start is not repeated, so Run draws it with loop on.
            _ring[i] = new Vector3(MathF.Cos(a) * 3.6f, 0.02f, 1.5f + MathF.Sin(a) * 3.6f);
        }
    }

    public FramePhase Phase => FramePhase.Draw;

    internal void Add(PlaceholderShape shape)
    {
        // A shape added twice would otherwise be drawn twice.
        if (!_shapes.Contains(shape)) _shapes.Add(shape);
    }

    internal void Remove(PlaceholderShape shape) => _shapes.Remove(shape);

    public void OnSceneUnloaded(Scene scene) => _shapes.RemoveAll(s => s.GameObject.Scene == scene);

    public void Run(World world)
    {
        var list = world.Render.DrawList;
        var camera = CameraState.Default;
        camera.Position = new Vector3(0, 7.5f, -8.5f);
        camera.Target = new Vector3(0, 0.5f, 2.2f);
        camera.FieldOfView = 50f;
        camera.Background = new Color(0.12f, 0.16f, 0.24f);
        list.Camera = camera;

        foreach (var s in _shapes) list.Shapes.Add(new ShapeItem(s.Shape, s.WorldMatrix, s.Color, s.Outline, s.GameObject.Layer));
        list.AddLine(_ring, 0.08f, new Color(1f, 0.85f, 0.4f), loop: true);
        list.Billboards.Add(new BillboardItem(new Vector3(0, 2.6f, 0), 0.6f, new Color(1f, 0.95f, 0.6f), "Lv. 1", 0));
        DrawTitle(list, world.Render.TextMeasurer);
    }

    private static void DrawTitle(DrawList list, ITextMeasurer measurer)
    {
        var band = PlaceholderScene.LabelBand;
        list.Ui.Add(new UiItem(UiItemKind.Rect, band.X, band.Y, band.Width, band.Height, PlaceholderScene.BandColor));
        float size = TitleSize;
        float width = measurer.MeasureWidth(PlaceholderScene.Label, size);
        float room = band.Width - 2 * TitleMargin;
        // The band leaves 720 - 60 = 660 units for text. A title measuring 880 is scaled by 0.75,
        // from size 44 to 33, then measured again so that centring uses its real width.
        if (width > room)
        {
            size *= room / width;
            width = measurer.MeasureWidth(PlaceholderScene.Label, size);
        }
        float x = band.X + (band.Width - width) / 2f;
        float y = band.Y + (band.Height - measurer.LineHeight(size)) / 2f;
        list.Ui.Add(new UiItem(UiItemKind.Text, x, y, width, measurer.LineHeight(size), PlaceholderScene.LabelColor,
            Text: PlaceholderScene.Label, FontSize: size));
    }
}
