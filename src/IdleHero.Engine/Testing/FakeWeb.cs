namespace IdleHero.Engine.Testing;

/// <summary>One request seen by <see cref="FakeWeb"/>.</summary>
public readonly record struct WebRequest(string Url, TimeSpan Timeout);

/// <summary>
/// Scripted web answers by exact URL. An answer is posted to the world's main-thread queue when the
/// request is made, so it arrives in the next frame; with <see cref="HoldResponses"/> it waits for a
/// release instead, and the answer scripted at release time is the one given. An unscripted URL fails.
/// Answers go to the attached world, or else to the world stepping when the request is made. Main thread only.
/// </summary>
public sealed class FakeWeb : IWebClient
{
    private readonly Dictionary<string, WebResult> _answers = new(StringComparer.Ordinal);
    private readonly List<WebRequest> _requests = new();
    private readonly List<(string Url, Action<WebResult> Done, object? Owner)> _held = new();
    private World? _world;

    public void Attach(World world) => _world = world;

    /// <summary>Keeps answers back until <see cref="Release"/> or <see cref="ReleaseAll"/>.</summary>
    public bool HoldResponses { get; set; }

    public IReadOnlyList<WebRequest> Requests => _requests;
    public int HeldCount => _held.Count;

    public void Respond(string url, string text) => _answers[url] = WebResult.Success(text);
    public void Fail(string url, string error) => _answers[url] = WebResult.Failure(error);
    public void Respond(string url, WebResult result) => _answers[url] = result;

    public int RequestCount(string url) => _requests.Count(r => r.Url == url);

    public void Get(string url, TimeSpan timeout, Action<WebResult> done, object? owner)
    {
        ArgumentNullException.ThrowIfNull(done);
        var world = _world ??= World.Current ?? throw new InvalidOperationException("FakeWeb is not attached to a world");
        _requests.Add(new WebRequest(url, timeout));
        if (HoldResponses) _held.Add((url, done, owner));
        else Deliver(world, url, done, owner);
    }

    /// <summary>Posts the held answers of one URL; returns how many there were.</summary>
    public int Release(string url) => ReleaseWhere(h => h == url);

    public int ReleaseAll() => ReleaseWhere(_ => true);

    private int ReleaseWhere(Func<string, bool> match)
    {
        var world = _world ?? throw new InvalidOperationException("FakeWeb is not attached to a world");
        int released = 0;
        for (int i = 0; i < _held.Count; i++)
        {
            var (url, done, owner) = _held[i];
            if (!match(url)) continue;
            _held.RemoveAt(i--);
            Deliver(world, url, done, owner);
            released++;
        }
        return released;
    }

    private void Deliver(World world, string url, Action<WebResult> done, object? owner)
    {
        var result = _answers.TryGetValue(url, out var r) ? r : WebResult.Failure($"no answer scripted for {url}");
        world.Post(() => done(result), owner);
    }
}
