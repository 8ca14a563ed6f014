using IdleHero.Engine.Testing;

namespace IdleHero.Engine.Tests.Services;

/// <summary>A world over fakes, for the service tests that need a main-thread queue.</summary>
internal static class ServiceWorld
{
    public static World Create(IWebClient web, IAppInfo? app = null, ILog? log = null) => new(new WorldServices
    {
        Clock = new FakeClock(),
        Log = log ?? new MemoryLog(),
        Preferences = new MemoryPreferences(),
        App = app ?? new FakeAppInfo(),
        Resources = new MemoryResources(),
        Web = web,
    });
}

/// <summary>A fresh folder under the temporary folder, removed on dispose.</summary>
internal sealed class TempFolder : IDisposable
{
    public TempFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "IdleHero.Tests", Guid.NewGuid().ToString("N"));

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
