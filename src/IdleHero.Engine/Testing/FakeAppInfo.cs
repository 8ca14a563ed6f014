namespace IdleHero.Engine.Testing;

/// <summary>
/// The application for tests: a data folder of its own (a fresh temporary folder unless one is
/// given, deleted on dispose), a settable version, and a record of opened links and quit requests.
/// Quitting reaches the attached world, or else the world stepping when it is asked.
/// </summary>
public sealed class FakeAppInfo : IAppInfo, IDisposable
{
    private readonly List<string> _openedUrls = new();
    private readonly bool _ownsFolder;
    private World? _world;

    public FakeAppInfo(string? dataFolder = null, string version = "1.0.0")
    {
        _ownsFolder = dataFolder is null;
        PersistentDataPath = dataFolder ?? Path.Combine(Path.GetTempPath(), "IdleHero.Tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(PersistentDataPath);
        Version = version;
    }

    public string PersistentDataPath { get; }
    public string Version { get; set; }
    public IReadOnlyList<string> OpenedUrls => _openedUrls;
    public int QuitCount { get; private set; }

    public void Attach(World world) => _world = world;

    public void OpenUrl(string url) => _openedUrls.Add(url);

    public void Quit()
    {
        QuitCount++;
        (_world ?? World.Current)?.RequestQuit();
    }

    public void Dispose()
    {
        if (!_ownsFolder) return;
        try { Directory.Delete(PersistentDataPath, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
