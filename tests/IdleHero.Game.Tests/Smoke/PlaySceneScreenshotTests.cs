/*
 * Judges a rendered picture by counting pixels, not by comparing it with a stored image, so small
 * drawing differences do not fail it. Load fetches the picture named by the environment variable,
 * and the tests then scan fixed regions of a 720 by 1440 screen.
 */
namespace IdleHero.Game.Tests.Smoke;

/// <summary>
/// Checks the screenshot of the first seconds of the game that scripts/smoke.sh renders in a real
/// window: the fight is drawn under the heads-up display. Skipped unless IDLEHERO_SMOKE_PLAY_PNG
/// names the file.
/// </summary>
public class PlaySceneScreenshotTests
{
    private const string Variable = "IDLEHERO_SMOKE_PLAY_PNG";

    [SkippableFact]
    public void The_stage_is_drawn_with_many_colours()
    {
        var image = Load();
        Assert.Equal((720, 1440), (image.Width, image.Height));
        var colours = new HashSet<int>();
        for (int y = 300; y < 1100; y++)
            for (int x = 0; x < image.Width; x++)
            {
                var (r, g, b, _) = image[x, y];
                // Keeps the top four bits of each channel, so close shades count as one colour:
                // (200, 100, 50) becomes 12, 6, 3 and packs to 3171.
                colours.Add((r >> 4) << 8 | (g >> 4) << 4 | b >> 4);
            }
        Assert.True(colours.Count >= 40, $"only {colours.Count} distinct colours in the fight area");
    }

    [SkippableTheory]
    [InlineData("profile and currencies", 0, 0, 720, 130)]
    [InlineData("main-menu buttons", 0, 1380, 720, 60)]
    public void Heads_up_text_is_drawn(string region, int x0, int y0, int w, int h)
    {
        var image = Load();
        int bright = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
            {
                var (r, g, b, _) = image[x, y];
                // Bright means a channel average above 200: (255, 255, 100) sums to 610 and
                // counts, (255, 255, 80) sums to 590 and does not.
                if (r + g + b > 3 * 200) bright++;
            }
        Assert.True(bright > 300, $"{region}: {bright} text pixels");
    }

    private static PngImage Load()
    {
        string? path = Environment.GetEnvironmentVariable(Variable);
        // An unset or empty variable skips the test, while a name without a file behind it fails.
        Skip.If(string.IsNullOrEmpty(path), $"{Variable} is not set; scripts/smoke.sh renders the screenshot and sets it");
        Assert.True(File.Exists(path), $"{Variable} names {path}, which does not exist");
        return PngImage.Decode(File.ReadAllBytes(path));
    }
}
