using IdleHero.Engine.Raylib.Text;

namespace IdleHero.Engine.Raylib;

/// <summary>How the window host opens its window and what it loads.</summary>
public sealed class RaylibHostOptions
{
    public string Title { get; init; } = "Idle Hero";

    /// <summary>The assets folder: fonts under Fonts/, text resources under Resources/CSV/.</summary>
    public required string AssetsFolder { get; init; }

    /// <summary>The process's working directory while the window is open: the library's own
    /// screenshot key writes there, so it is the data folder rather than wherever the game was started.</summary>
    public string? WorkingDirectory { get; init; }

    /// <summary>Capture mode: render this many frames, write <see cref="ScreenshotPath"/> and quit.</summary>
    public int? Frames { get; init; }

    /// <summary>Where capture mode writes the PNG of the virtual screen.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Strings the code itself draws, whose characters the fonts must carry.</summary>
    public IReadOnlyList<string> CodeStrings { get; init; } = [];

    /// <summary>Font size in pixels the glyphs are rasterised at; larger text is scaled up from it.</summary>
    public int FontBaseSize { get; init; } = 40;

    /// <summary>The interface fonts by draw-list key, in fallback order.</summary>
    public IReadOnlyList<FontFile> Fonts(string assets) =>
    [
        new("kr", Path.Combine(assets, "Fonts", "NotoSansKR_400Regular.ttf")),
        new("tc", Path.Combine(assets, "Fonts", "NotoSansTC_400Regular.ttf")),
    ];
}
