/*
 * Queues the placeholder scene's banner during the draw phase: a rectangle for the band first,
 * then the label as text over it. Run does the work afresh on each call, taking the band, colours
 * and label from PlaceholderScene and the text size from the world's measurer.
 */
using IdleHero.Engine;
using IdleHero.Engine.Rendering;

namespace IdleHero.Game.Content.Placeholder;

/// <summary>Draws the placeholder's title banner: a dark band with the three-script line centred on it.</summary>
public sealed class PlaceholderTitle : IFrameSystem
{
    private const float TitleSize = 44f;
    private const float TitleMargin = 30f;

    public FramePhase Phase => FramePhase.Draw;

    public void Run(World world)
    {
        // With no active scene the name compares as null, so this returns then too.
        if (world.ActiveScene?.Name != PlaceholderScene.Name) return;
        var list = world.Render.DrawList;
        var measurer = world.Render.TextMeasurer;
        var band = PlaceholderScene.LabelBand;
        list.Ui.Add(new UiItem(UiItemKind.Rect, band.X, band.Y, band.Width, band.Height, PlaceholderScene.BandColor));

        float size = TitleSize;
        float width = measurer.MeasureWidth(PlaceholderScene.Label, size);
        float room = band.Width - 2 * TitleMargin;
        // Text is only ever shrunk, in proportion: 880 wide in a room of 660 takes size 44 to 33.
        // It is measured again so that centring uses the width at the final size.
        if (width > room)
        {
            size *= room / width;
            width = measurer.MeasureWidth(PlaceholderScene.Label, size);
        }
        float height = measurer.LineHeight(size);
        list.Ui.Add(new UiItem(UiItemKind.Text, band.X + (band.Width - width) / 2f, band.Y + (band.Height - height) / 2f,
            width, height, PlaceholderScene.LabelColor, Text: PlaceholderScene.Label, FontSize: size));
    }
}
