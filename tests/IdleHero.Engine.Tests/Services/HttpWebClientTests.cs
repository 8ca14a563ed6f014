/*
 * Checks the real HTTP client against a local server: delivery on the main thread, timeouts, error
 * statuses and refused addresses. Requests that reach the server go through GetAndDeliver, which
 * waits for the queued callback and steps the world once. Refused addresses need no wait, since
 * their failure is queued before Get returns.
 */
namespace IdleHero.Engine.Tests.Services;

/// <summary>
/// Against a real loopback server. The request itself runs on another thread, so each test waits,
/// with a bound, until the result is queued, and then proves it only runs inside a frame.
/// </summary>
public sealed class HttpWebClientTests : IDisposable
{
    private static readonly TimeSpan QueueBound = TimeSpan.FromSeconds(20);

    private readonly LoopbackServer _server = new();
    private readonly HttpWebClient _web = new();
    private readonly World _world;

    public HttpWebClientTests()
    {
        _world = ServiceWorld.Create(_web);
        _web.Attach(_world);
    }

    public void Dispose()
    {
        // The client goes first, so it is no longer using the server when that shuts down.
        _web.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Returns the result with the id of the thread that ran the callback, so a test can compare it
    /// with its own.
    /// </summary>
    private (WebResult? Result, int Thread) GetAndDeliver(string url, TimeSpan timeout)
    {
        WebResult? result = null;
        int thread = -1;
        _web.Get(url, timeout, r => { result = r; thread = Environment.CurrentManagedThreadId; }, owner: null);

        Assert.True(SpinWait.SpinUntil(() => _world.PendingCallbacks > 0, QueueBound), "no result was queued");
        // The answer is queued by now, but the callback must not have run yet; only Step may run
        // it.
        Assert.Null(result);
        _world.Step();
        return (result, thread);
    }

    [Fact]
    public void A_body_arrives_on_the_main_thread_inside_the_next_frame()
    {
        var (result, thread) = GetAndDeliver(_server.BaseUrl + "text", TimeSpan.FromSeconds(10));

        Assert.Equal(WebResult.Success("hello"), result);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    /// <summary>
    /// The first case gives up after 0.2 seconds on a path that does not answer; the second gets a
    /// proper reply whose status is an error. Both must leave the text empty.
    /// </summary>
    [Theory]
    [InlineData("hang", 0.2, "timed out after 0.2 s")]
    [InlineData("missing", 10, "HTTP 404")]
    public void A_request_without_a_good_answer_completes_as_a_failure(string path, double timeoutSeconds, string error)
    {
        var (result, _) = GetAndDeliver(_server.BaseUrl + path, TimeSpan.FromSeconds(timeoutSeconds));

        Assert.NotNull(result);
        Assert.False(result.Value.Ok);
        Assert.Equal("", result.Value.Text);
        Assert.Contains(error, result.Value.Error);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("not a url")]
    public void Addresses_that_are_not_http_fail_without_a_request(string url)
    {
        WebResult? result = null;
        _web.Get(url, TimeSpan.FromSeconds(1), r => result = r, owner: null);
        // Even an immediate refusal is not reported from inside Get, so callers see the same order
        // of events for each outcome.
        Assert.Null(result);

        _world.Step();

        Assert.NotNull(result);
        Assert.Contains("not an http or https address", result.Value.Error);
    }
}
