/*
 * Checks how the desktop app service opens links, quits, and works out its data folder and
 * version. No process is launched: the service gets a delegate that stores or rejects the
 * ProcessStartInfo, and a MemoryLog shows what it reported. The folder and version tests call
 * static functions with their inputs passed in, so the results do not depend on the user's real
 * folders.
 */
using System.Diagnostics;
using System.Reflection;

namespace IdleHero.Engine.Tests.Services;

public sealed class DesktopAppInfoTests
{
    private readonly MemoryLog _log = new();
    private readonly List<ProcessStartInfo> _started = new();

    /// <summary>
    /// Passes _started.Add as the launch step, so a test can inspect what would have been run. A
    /// null opener stands for a system without one.
    /// </summary>
    private DesktopAppInfo App(string? opener = "/usr/bin/xdg-open") =>
        new(Path.GetTempPath(), "1.2.3", _log, opener, _started.Add);

    /// <summary>
    /// The opener receives the normalised address: scheme and host in lower case and spaces as %20.
    /// The semicolon in the third case stays, which is harmless to the argument's shape because no
    /// shell splits it.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("http://127.0.0.1:47101/store?id=a b", "http://127.0.0.1:47101/store?id=a%20b")]
    [InlineData("HTTPS://Example.com/x;rm -rf ~", "https://example.com/x;rm%20-rf%20~")]
    public void Web_links_go_to_the_opener_as_one_argument_without_a_shell(string url, string passed)
    {
        App().OpenUrl(url);

        var psi = Assert.Single(_started);
        Assert.Equal("/usr/bin/xdg-open", psi.FileName);
        Assert.False(psi.UseShellExecute);
        Assert.Equal([passed], psi.ArgumentList);
        // ProcessStartInfo accepts either ArgumentList or Arguments, and starting a process with
        // both filled throws.
        Assert.Equal("", psi.Arguments);
    }

    /// <summary>
    /// Covers other schemes, plain paths, an address with no scheme and text shaped like a
    /// command-line option. None may reach the launch delegate.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/x")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("steam://run/1")]
    [InlineData("example.com/page")]
    [InlineData("-a /bin/sh")]
    public void Anything_but_a_web_link_is_refused_and_logged(string url)
    {
        App().OpenUrl(url);

        Assert.Empty(_started);
        Assert.True(_log.Contains("link refused", LogLevel.Warning));
    }

    [Fact]
    public void Without_an_opener_the_link_is_logged()
    {
        App(opener: null).OpenUrl("https://example.com/store");

        Assert.Empty(_started);
        Assert.True(_log.Contains("https://example.com/store", LogLevel.Info));
    }

    [Fact]
    public void A_failing_opener_is_logged_and_not_thrown()
    {
        // Built directly because App() always passes a delegate that succeeds.
        var app = new DesktopAppInfo(Path.GetTempPath(), "1.2.3", _log, "/nowhere/xdg-open",
            _ => throw new System.ComponentModel.Win32Exception("no such file"));

        app.OpenUrl("https://example.com/");

        Assert.True(_log.Contains("could not be opened", LogLevel.Warning));
    }

    [Fact]
    public void Quit_asks_the_attached_world_to_quit()
    {
        var app = App();
        var world = ServiceWorld.Create(new Testing.FakeWeb(), app);
        app.Quit();
        // Creating the world with the app does not attach it, so this first Quit only logs a
        // warning. The same call takes effect after Attach.
        Assert.False(world.QuitRequested);
        Assert.True(_log.Contains("quit asked before", LogLevel.Warning));

        app.Attach(world);
        app.Quit();

        Assert.True(world.QuitRequested);
    }

    /// <summary>
    /// XDG_DATA_HOME counts only on Linux and only as an absolute path; unset or relative values
    /// fall back to the home folder. macOS and Windows ignore it even when it is set.
    /// </summary>
    [Theory]
    [InlineData(DesktopPlatform.Linux, "/data/xdg", "/data/xdg/IdleHero")]
    [InlineData(DesktopPlatform.Linux, null, "/home/ann/.local/share/IdleHero")]
    [InlineData(DesktopPlatform.Linux, "", "/home/ann/.local/share/IdleHero")]
    [InlineData(DesktopPlatform.Linux, "relative/xdg", "/home/ann/.local/share/IdleHero")]
    [InlineData(DesktopPlatform.MacOS, "/data/xdg", "/home/ann/Library/Application Support/IdleHero")]
    [InlineData(DesktopPlatform.Windows, "/data/xdg", "/roaming/IdleHero")]
    public void The_data_folder_follows_the_platform(DesktopPlatform platform, string? xdgDataHome, string expected)
    {
        string folder = DesktopPlatformInfo.DefaultDataFolder(
            platform, name => name == "XDG_DATA_HOME" ? xdgDataHome : null, "/home/ann", "/roaming");

        // Separators are unified on both sides so the same expected paths hold on Windows.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), folder.Replace('/', Path.DirectorySeparatorChar));
    }

    [Fact]
    public void The_version_is_the_informational_version_without_the_source_revision()
    {
        string version = DesktopPlatformInfo.VersionOf(typeof(DesktopAppInfoTests).Assembly);
        string informational = typeof(DesktopAppInfoTests).Assembly
            .GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

        // The version must be a prefix of the informational one, cut before any plus sign:
        // 1.2.3+abc would give 1.2.3.
        Assert.StartsWith(version, informational);
        Assert.DoesNotContain('+', version);
        Assert.Matches(@"^\d+(\.\d+)*", version);
        Assert.Equal("0.0.0", DesktopPlatformInfo.VersionOf(null));
    }
}
