/*
 * Serves canned HTTP answers from inside the test process. The constructor picks a port, starts
 * listening and leaves an accept loop running, so BaseUrl can be used at once. The loop passes
 * requests on to tasks of their own, and Dispose ends both the loop and any held request through
 * the shared token and the listener.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace IdleHero.Engine.Tests.Services;

/// <summary>
/// An HTTP server on loopback for the web client tests: "/text" answers "hello", "/missing" 404,
/// and "/hang" never answers until the server is disposed.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();

    public LoopbackServer()
    {
        // Port 0 lets the system choose a free port. The probe is stopped before its number goes
        // into the prefix, so that the listener can bind it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(BaseUrl);
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string BaseUrl { get; }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            // Not awaited, so a request held by "/hang" does not keep the loop from taking the
            // next one.
            _ = Task.Run(() => AnswerAsync(context));
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        try
        {
            switch (context.Request.Url!.AbsolutePath)
            {
                case "/text":
                    byte[] body = Encoding.UTF8.GetBytes("hello");
                    context.Response.ContentType = "text/plain; charset=utf-8";
                    await context.Response.OutputStream.WriteAsync(body);
                    break;
                case "/hang":
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    break;
                default:
                    context.Response.StatusCode = 404;
                    break;
            }
            context.Response.Close();
        }
        catch (Exception e) when (e is OperationCanceledException or HttpListenerException or ObjectDisposedException or InvalidOperationException) { }
    }

    public void Dispose()
    {
        // Cancelling ends the wait in "/hang"; aborting makes the pending GetContextAsync throw,
        // which ends the loop.
        _stop.Cancel();
        _listener.Abort();
    }
}
