namespace IdleHero.Game.Tests.Smoke;

/// <summary>
/// Checks the screenshot of a fresh install's lobby that scripts/smoke.sh renders in a real window:
/// the busy panel has gone and the user-name panel is up with the keyboard strip along the bottom.
/// Skipped unless IDLEHERO_SMOKE_LOBBY_PNG names the file.
/// </summary>
public class LobbySceneScreenshotTests
{
    private const string Variable = "IDLEHERO_SMOKE_LOBBY_PNG";

    [SkippableTheory]
    // The panel's title, in gold text over the dark window.
    [InlineData("user-name title", 230, 455, 260, 40, 300)]
    // The text entry of the keyboard strip: a light bar across the bottom of the screen.
    [InlineData("keyboard entry", 40, 1275, 640, 70, 30000)]
    public void The_user_name_panel_is_drawn_over_the_lobby(string what, int x0, int y0, int w, int h, int atLeast)
    {
        var image = Load();
        Assert.Equal((720, 1440), (image.Width, image.Height));
        int hits = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
            {
                var (r, g, b, _) = image[x, y];
                bool hit = what == "keyboard entry" ? r > 215 && g > 215 && b > 215 : r > 200 && g > 150 && b < 130;
                if (hit) hits++;
            }
        Assert.True(hits >= atLeast, $"{what}: {hits} pixels");
    }

    [SkippableFact]
    public void The_busy_panel_has_gone_after_five_seconds()
    {
        var image = Load();
        // The confirm button's label reads white; the busy panel's shade, were it still up, would dim it.
        int bright = 0;
        for (int y = 740; y < 780; y++)
            for (int x = 260; x < 460; x++)
            {
                var (r, g, b, _) = image[x, y];
                if (r + g + b > 3 * 200) bright++;
            }
        Assert.True(bright > 100, $"{bright} bright pixels of the confirm button's label");
    }

    private static PngImage Load()
    {
        string? path = Environment.GetEnvironmentVariable(Variable);
        Skip.If(string.IsNullOrEmpty(path), $"{Variable} is not set; scripts/smoke.sh renders the screenshot and sets it");
        Assert.True(File.Exists(path), $"{Variable} names {path}, which does not exist");
        return PngImage.Decode(File.ReadAllBytes(path));
    }
}
