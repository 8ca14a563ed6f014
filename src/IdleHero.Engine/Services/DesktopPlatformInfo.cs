using System.Reflection;

namespace IdleHero.Engine;

public enum DesktopPlatform { Linux, Windows, MacOS }

/// <summary>Where a desktop platform keeps application data, how it opens links, and the build's version.</summary>
public static class DesktopPlatformInfo
{
    public const string AppFolderName = "IdleHero";

    public static DesktopPlatform Current =>
        OperatingSystem.IsWindows() ? DesktopPlatform.Windows
        : OperatingSystem.IsMacOS() ? DesktopPlatform.MacOS
        : DesktopPlatform.Linux;

    /// <summary>The data folder of this user on this machine.</summary>
    public static string DefaultDataFolder() => DefaultDataFolder(
        Current,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    /// <summary>
    /// XDG_DATA_HOME (or ~/.local/share) on Linux, the roaming application data folder on Windows,
    /// ~/Library/Application Support on macOS; each with the game's own folder inside.
    /// </summary>
    public static string DefaultDataFolder(DesktopPlatform platform, Func<string, string?> environment, string home, string roamingAppData)
    {
        string root = platform switch
        {
            DesktopPlatform.Windows => roamingAppData,
            DesktopPlatform.MacOS => Path.Combine(home, "Library", "Application Support"),
            // The XDG rules say a relative XDG_DATA_HOME is invalid and must be ignored.
            _ => environment("XDG_DATA_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(home, ".local", "share"),
        };
        return Path.Combine(root, AppFolderName);
    }

    /// <summary>The configured folder when there is one, else the platform's; always a full path.</summary>
    public static string ResolveDataFolder(string? configured) =>
        Path.GetFullPath(string.IsNullOrWhiteSpace(configured) ? DefaultDataFolder() : configured);

    /// <summary>
    /// The informational version of an assembly without the source revision the SDK appends after
    /// a '+', since versions are compared as digits and dots.
    /// </summary>
    public static string VersionOf(Assembly? assembly)
    {
        string? version = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (string.IsNullOrEmpty(version)) version = assembly?.GetName().Version?.ToString(3);
        if (string.IsNullOrEmpty(version)) return "0.0.0";
        int plus = version.IndexOf('+');
        return plus >= 0 ? version[..plus] : version;
    }

    /// <summary>The program that opens a link in the user's browser, or null when there is none.</summary>
    public static string? FindUrlOpener() => Current switch
    {
        DesktopPlatform.Windows => "explorer.exe",
        DesktopPlatform.MacOS => File.Exists("/usr/bin/open") ? "/usr/bin/open" : null,
        _ => FindOnPath("xdg-open"),
    };

    private static string? FindOnPath(string program)
    {
        string? path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path)) return null;
        foreach (string dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathRooted(dir)) continue;
            string candidate = Path.Combine(dir, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
