using System.ComponentModel;
using System.Diagnostics;

namespace IdleHero.Engine;

/// <summary>
/// The application on a desktop: its data folder, version, links opened in the user's browser and
/// quitting. Call <see cref="Attach"/> once the world exists, so that quitting reaches it.
/// </summary>
public sealed class DesktopAppInfo : IAppInfo
{
    private readonly ILog _log;
    private readonly string? _opener;
    private readonly Action<ProcessStartInfo> _start;
    private World? _world;

    public DesktopAppInfo(string dataFolder, string version, ILog log)
        : this(dataFolder, version, log, DesktopPlatformInfo.FindUrlOpener(), StartDetached)
    {
    }

    /// <param name="opener">Program that opens a link, or null when the system has none.</param>
    /// <param name="start">Starts the opener; tests record instead.</param>
    internal DesktopAppInfo(string dataFolder, string version, ILog log, string? opener, Action<ProcessStartInfo> start)
    {
        PersistentDataPath = Path.GetFullPath(dataFolder);
        Version = version;
        _log = log;
        _opener = opener;
        _start = start;
    }

    public string PersistentDataPath { get; }
    public string Version { get; }

    public void Attach(World world) => _world = world;

    /// <summary>
    /// Opens an http or https link. The link goes to the opener as one argument and never through a
    /// shell, and other schemes (files, scripts, custom handlers) are refused, so a link from the
    /// network or a setting cannot start anything else on the machine.
    /// </summary>
    public void OpenUrl(string url)
    {
        if (!IsWebLink(url, out var uri))
        {
            _log.Warning($"link refused, only http and https links are opened: '{url}'");
            return;
        }
        if (_opener is null)
        {
            _log.Info($"no program to open links on this system; link: {uri.AbsoluteUri}");
            return;
        }
        var psi = new ProcessStartInfo(_opener) { UseShellExecute = false };
        psi.ArgumentList.Add(uri.AbsoluteUri);
        try { _start(psi); }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            _log.Warning($"link {uri.AbsoluteUri} could not be opened with {_opener}: {e.Message}");
        }
    }

    public void Quit()
    {
        if (_world is null)
        {
            _log.Warning("quit asked before the application was attached to its world");
            return;
        }
        _world.RequestQuit();
    }

    internal static bool IsWebLink(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) return false;
        if (parsed.Host.Length == 0) return false;
        uri = parsed;
        return true;
    }

    private static void StartDetached(ProcessStartInfo psi)
    {
        using var process = Process.Start(psi);
    }
}
