using System.Globalization;
using System.Text;

namespace IdleHero.Engine;

/// <summary>
/// Web GET over HttpClient. The request runs on the thread pool; its result is posted to the world's
/// main-thread queue, so the callback runs at the start of a later frame and dies with its owner.
/// Whatever goes wrong on the worker ends as a failure delivered to the caller, never as silence.
/// Call <see cref="Attach"/> once the world exists.
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    private readonly HttpClient _http;
    private World? _world;

    public HttpWebClient()
        : this(new HttpClientHandler())
    {
    }

    /// <param name="handler">Carries the requests; owned and disposed by this client.</param>
    public HttpWebClient(HttpMessageHandler handler)
    {
        // Each request has its own time-out; the client-wide one would cap them all at 100 s.
        _http = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    public void Attach(World world) => _world = world;

    public void Get(string url, TimeSpan timeout, Action<WebResult> done, object? owner) => Get(url, timeout, int.MaxValue, done, owner);

    public void Get(string url, TimeSpan timeout, int maxBytes, Action<WebResult> done, object? owner)
    {
        ArgumentNullException.ThrowIfNull(done);
        ArgumentOutOfRangeException.ThrowIfNegative(maxBytes);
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
            WebResult result;
            try
            {
                result = await FetchAsync(uri, timeout, maxBytes).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                // Out of memory, a handler's own fault, anything: the caller still hears of it.
                result = WebResult.Failure($"the request failed: {e.GetType().Name}");
            }
            world.Post(() => done(result), owner);
        });
    }

    private async Task<WebResult> FetchAsync(Uri uri, TimeSpan timeout, int maxBytes)
    {
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            using var response = await _http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            // An error page is not the answer the caller asked for.
            if (!response.IsSuccessStatusCode)
                return WebResult.Failure($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
            if (response.Content.Headers.ContentLength > maxBytes)
                return WebResult.TooLarge(maxBytes);
            return await ReadBoundedAsync(response.Content, maxBytes, cts.Token).ConfigureAwait(false);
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

    // Reads at most one byte past the limit, so an endless body ends the request as soon as it is too long.
    private static async Task<WebResult> ReadBoundedAsync(HttpContent content, int maxBytes, CancellationToken cancel)
    {
        await using var body = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var buffer = new MemoryStream();
        var chunk = new byte[Math.Min(16 * 1024, maxBytes + 1L)];
        while (true)
        {
            int wanted = (int)Math.Min(chunk.Length, maxBytes + 1L - buffer.Length);
            int read = await body.ReadAsync(chunk.AsMemory(0, wanted), cancel).ConfigureAwait(false);
            if (read == 0)
                break;
            buffer.Write(chunk, 0, read);
            if (buffer.Length > maxBytes)
                return WebResult.TooLarge(maxBytes);
        }
        var encoding = Encoding.UTF8;
        if (content.Headers.ContentType?.CharSet is { Length: > 0 } charset)
        {
            try { encoding = Encoding.GetEncoding(charset.Trim('"')); }
            catch (ArgumentException) { }
        }
        var bytes = buffer.GetBuffer().AsSpan(0, (int)buffer.Length);
        var preamble = encoding.Preamble;
        if (bytes.StartsWith(preamble))
            bytes = bytes[preamble.Length..];
        return WebResult.Success(encoding.GetString(bytes));
    }

    public void Dispose() => _http.Dispose();
}
