using System.Net;
using System.Net.Sockets;
using System.Text;
using IdleHero.Game.Online.Cloud;
using IdleHero.Playthrough;

namespace IdleHero.PlaythroughRun;

/// <summary>
/// Table servers on loopback for the cloud client of every scene, by service state: up is the local
/// DynamoDB-compatible server when IDLEHERO_DYNAMO_URL names one (scripts/services.sh start), else
/// no cloud settings at all; down is a port nobody listens on; slow accepts and never answers; garbage
/// answers every request at once with a body that is no table answer. The client of a scene takes
/// the settings of the state it is made in.
/// </summary>
public sealed class CloudFaults : IDisposable
{
    private readonly TcpListener _slow = new(IPAddress.Loopback, 0);
    private readonly TcpListener _garbage = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly List<TcpClient> _held = new();
    private readonly CloudOptions _before = AWSManager.DefaultOptions;
    private readonly string? _up = Environment.GetEnvironmentVariable("IDLEHERO_DYNAMO_URL");

    public CloudFaults()
    {
        _slow.Start();
        _garbage.Start();
        _ = Task.Run(() => Serve(_slow, answer: false));
        _ = Task.Run(() => Serve(_garbage, answer: true));
    }

    public string UpDescription => _up is { Length: > 0 } ? $"the local table server at {_up}" : "no cloud settings (IDLEHERO_DYNAMO_URL is not set)";

    public void Apply(ServiceState state) => AWSManager.DefaultOptions = state switch
    {
        ServiceState.Up when _up is { Length: > 0 } => Local(_up),
        ServiceState.Up => _before,
        ServiceState.Down => Local("http://127.0.0.1:1"),
        ServiceState.Slow => Local($"http://127.0.0.1:{((IPEndPoint)_slow.LocalEndpoint).Port}"),
        _ => Local($"http://127.0.0.1:{((IPEndPoint)_garbage.LocalEndpoint).Port}"),
    };

    private static CloudOptions Local(string url) => new() { LocalMode = true, ServiceUrl = url, Region = "local", MaxErrorRetry = 1, RequestTimeout = TimeSpan.FromSeconds(5) };

    private async Task Serve(TcpListener listener, bool answer)
    {
        var body = Encoding.UTF8.GetBytes("{\"__type\":\u0001garbage<<<" + new string('x', 300));
        var head = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: application/x-amz-json-1.0\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            if (!answer)
            {
                lock (_held) _held.Add(client); // read nothing, answer nothing, until the run ends
                continue;
            }
            _ = Task.Run(async () =>
            {
                using (client)
                {
                    try
                    {
                        var stream = client.GetStream();
                        var buffer = new byte[8192];
                        // Whatever of the request has arrived is enough: the answer never depends on it.
                        _ = await stream.ReadAsync(buffer, _stop.Token);
                        await stream.WriteAsync(head, _stop.Token);
                        await stream.WriteAsync(body, _stop.Token);
                    }
                    catch (Exception) { }
                }
            });
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _slow.Stop();
        _garbage.Stop();
        lock (_held) foreach (var c in _held) c.Dispose();
        AWSManager.DefaultOptions = _before;
    }
}
