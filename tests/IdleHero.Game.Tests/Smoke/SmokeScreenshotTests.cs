/*
 * Measures a rendered picture of the placeholder scene by its pixels: its size and variety of
 * colour, the coloured shapes below the banner, and the title on it. Load supplies the picture and
 * skips the test when the variable is not set. The banner's position comes from
 * PlaceholderScene.LabelBand, so moving the banner there moves the scanned areas with it.
 */
using IdleHero.Game.Content.Placeholder;

namespace IdleHero.Game.Tests.Smoke;

/// <summary>
/// Checks the screenshot of the placeholder scene that scripts/smoke.sh renders in a real window.
/// Skipped unless IDLEHERO_SMOKE_PNG names the file.
/// </summary>
public class SmokeScreenshotTests
{
    private const string Variable = "IDLEHERO_SMOKE_PNG";

    [SkippableFact]
    public void Screenshot_is_the_whole_virtual_screen_and_not_blank()
    {
        var image = Load();

        Assert.Equal((720, 1440), (image.Width, image.Height));
        var counts = new Dictionary<int, int>();
        for (int i = 0; i < image.Rgba.Length; i += 4)
        {
            // Four bits a channel group similar shades, so slight shading does not inflate the
            // count of colours.
            int key = (image.Rgba[i] >> 4) << 8 | (image.Rgba[i + 1] >> 4) << 4 | image.Rgba[i + 2] >> 4;
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        Assert.True(counts.Count >= 50, $"only {counts.Count} distinct colours");
        // For 720 by 1440 the limit is 622,080 pixels; a picture that is mostly background fails
        // even with many colours elsewhere.
        Assert.True(counts.Values.Max() < image.Width * image.Height * 0.6, "one colour covers most of the picture");
    }

    [SkippableFact]
    public void Lit_primitives_show_in_their_colours()
    {
        var image = Load();
        int red = 0, blue = 0, green = 0, yellow = 0;
        // Starts at the banner's lower edge, so the title and its backing add nothing to the
        // counts.
        for (int y = (int)(PlaceholderScene.LabelBand.Y + PlaceholderScene.LabelBand.Height); y < image.Height; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var (r, g, b, _) = image[x, y];
                // The four ranges do not overlap, so a pixel counts for one colour at most. Green
                // must also exceed red by 60: with r = 90, a g of 145 is too little and 155 is
                // enough.
                if (r > 120 && g < 80 && b < 80) red++;
                if (b > 140 && r < 100 && g < 130) blue++;
                if (g > 140 && r < 100 && b < 140 && g > r + 60) green++;
                if (r > 150 && g > 130 && b < 90) yellow++;
            }
        Assert.True(red > 2000 && blue > 2000 && green > 2000 && yellow > 2000,
            $"shape pixels: red {red}, blue {blue}, green {green}, yellow {yellow}");
    }

    [SkippableFact]
    public void Title_line_is_drawn_across_the_banner()
    {
        var image = Load();
        var band = PlaceholderScene.LabelBand;
        // Left and right start beyond either end, so the first text pixel sets both. If none is
        // found, the count assertion fails before the extent is used.
        int text = 0, left = int.MaxValue, right = -1;
        for (int y = (int)band.Y; y < band.Y + band.Height; y++)
            for (int x = (int)band.X; x < band.X + band.Width; x++)
            {
                var (r, g, b, _) = image[x, y];
                // Pixels with a channel average under 170 are taken as banner, not text.
                if (r + g + b < 3 * 170) continue;
                text++;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
            }
        // A script whose glyphs failed to load draws nothing and the line shrinks to its Latin part.
        Assert.True(text > 1500, $"{text} text pixels in the banner");
        Assert.True(right - left > band.Width * 0.5f, $"text spans x {left}..{right}");
        // Compares the midpoint of the text with that of the band: text from 100 to 621 has its
        // middle at 360.5. The margin of 20 pixels allows for uneven glyph edges.
        Assert.True(Math.Abs((left + right) / 2f - (band.X + band.Width / 2)) < 20, $"text spans x {left}..{right}, not centred");
    }

    private static PngImage Load()
    {
        string? path = Environment.GetEnvironmentVariable(Variable);
        // Not having a screenshot is a normal state and skips the test, but a path that leads
        // nowhere fails on the next line.
        Skip.If(string.IsNullOrEmpty(path), $"{Variable} is not set; scripts/smoke.sh renders the screenshot and sets it");
        Assert.True(File.Exists(path), $"{Variable} names {path}, which does not exist");
        return PngImage.Decode(File.ReadAllBytes(path));
    }
}
