using IdleHero.Engine.Rendering;

namespace IdleHero.Engine.Raylib.Text;

/// <summary>Real metrics of the loaded fonts, following the draw list's preferred font as drawing does.</summary>
public sealed class FontTextMeasurer(FontSet fonts, DrawList drawList) : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => fonts.MeasureWidth(text, fontSize, drawList.PreferredFont);

    public float LineHeight(float fontSize) => fonts.LineHeight(fontSize, drawList.PreferredFont);
}
