using System.Globalization;

namespace IdleHero.Engine;

/// <summary>
/// Web GET over HttpClient. The request runs on the thread pool; its result is posted to the world's
/// main-thread queue, so the callback runs at the start of a later frame and dies with its owner.
/// Call <see cref="Attach"/> once the world exists.
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    private readonly HttpClient _http;
    private World? _world;

    public HttpWebClient()
    {
        // Each request has its own time-out; the client-wide one would cap them all at 100 s.
        _http = new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
    }

    public void Attach(World world) => _world = world;

    public void Get(string url, TimeSpan timeout, Action<WebResult> done, object? owner)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (timeout <= TimeSpan.Zero && timeout != Timeout.InfiniteTimeSpan)
            throw new ArgumentOutOfRangeException(nameof(timeout), timeout, "a web request needs a positive time-out");
        var world = _world ?? throw new InvalidOperationException("HttpWebClient is not attached to a world");

        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            world.Post(() => done(WebResult.Failure($"not an http or https address: '{url}'")), owner);
            return;
        }
        _ = Task.Run(async () =>
        {
            var result = await FetchAsync(uri, timeout).ConfigureAwait(false);
            world.Post(() => done(result), owner);
        });
    }

    private async Task<WebResult> FetchAsync(Uri uri, TimeSpan timeout)
    {
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            using var response = await _http.GetAsync(uri, HttpCompletionOption.ResponseContentRead, cts.Token).ConfigureAwait(false);
            string text = await response.Content.ReadAsStringAsync(cts.Token).ConfigureAwait(false);
            // An error page is not the answer the caller asked for.
            return response.IsSuccessStatusCode
                ? WebResult.Success(text)
                : WebResult.Failure($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            return WebResult.Failure(string.Create(CultureInfo.InvariantCulture, $"timed out after {timeout.TotalSeconds:0.###} s"));
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException or ObjectDisposedException)
        {
            return WebResult.Failure(e.Message);
        }
    }

    public void Dispose() => _http.Dispose();
}
