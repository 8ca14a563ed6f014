/*
 * Runs the placeholder scene without a window and inspects the draw list it produces. The host
 * gets fake or in-memory services, the scene is registered and loaded by name, and two steps are
 * run before anything is read. The assertions then cover the font, the shapes, the camera and the
 * title's place on its banner.
 */
using IdleHero.Engine;
using IdleHero.Engine.Rendering;
using IdleHero.Engine.Testing;
using IdleHero.Game.Content.Placeholder;

namespace IdleHero.Game.Tests.Smoke;

/// <summary>What the windowed smoke test looks for, checked headless on the draw list it is drawn from.</summary>
public class PlaceholderSceneTests
{
    /// <summary>
    /// English and Korean both expect the "kr" font; only the Traditional Chinese row expects "tc".
    /// </summary>
    [Theory]
    [InlineData("English", "kr")]
    [InlineData("Korean", "kr")]
    [InlineData("ChineseTraditional", "tc")]
    public void Fills_the_draw_list_with_shapes_a_camera_and_the_title_on_its_banner(string language, string font)
    {
        using var host = new HeadlessHost(new WorldServices
        {
            Clock = new FakeClock(), Log = new MemoryLog(), Preferences = new MemoryPreferences(), App = new FakeAppInfo(),
            Resources = new MemoryResources(), Web = new FakeWeb(), SystemLanguage = language,
        });
        // Switched on before the scene is loaded and stepped, since the assertions below depend on
        // the draw list being filled.
        host.World.RenderingEnabled = true;
        PlaceholderScene.Register(host.World);
        host.LoadScene(PlaceholderScene.Name).Step(2);

        var list = host.World.Render.DrawList;
        Assert.Equal(font, list.PreferredFont);
        Assert.Equal(6, list.Shapes.Count);
        Assert.Contains(list.Shapes, s => s.Outline);
        Assert.Single(list.Lines);
        Assert.Single(list.Billboards, b => b.Text == "Lv. 1");
        Assert.True(list.Camera.Position.Z < 0 && list.Camera.Target.Z > list.Camera.Position.Z, "the camera looks into the scene");

        var band = PlaceholderScene.LabelBand;
        var title = Assert.Single(list.Ui, u => u.Kind == UiItemKind.Text);
        Assert.Equal(PlaceholderScene.Label, title.Text);
        // The left edge must lie in the left half of the band and the right edge in the right
        // half, so the title crosses the middle without leaving the band. The Y range is shortened
        // by the title's height to keep its lower edge inside too.
        Assert.InRange(title.X, band.X, band.X + band.Width / 2);
        Assert.InRange(title.X + title.Width, band.X + band.Width / 2, band.X + band.Width);
        Assert.InRange(title.Y, band.Y, band.Y + band.Height - title.Height);
        Assert.Equal(band.X + band.Width / 2, title.X + title.Width / 2, 0.01f);
    }
}
