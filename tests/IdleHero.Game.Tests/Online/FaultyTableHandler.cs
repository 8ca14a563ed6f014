namespace IdleHero.Game.Tests.Online;

/// <summary>
/// Sits between the game's table client and the local server and breaks chosen requests, named
/// by their operation ("UpdateItem", "DeleteItem", ...): the next one of an operation can be
/// refused before it reaches the server, or reach it and have its answer dropped, or wait for an
/// action behind the client's back first. A dropped answer is what a cut connection looks like,
/// so the SDK retries it when its settings allow.
/// </summary>
internal sealed class FaultyTableHandler : DelegatingHandler
{
    private readonly object gate = new();
    private readonly Dictionary<string, Queue<Fault>> faults = [];

    public FaultyTableHandler()
        : base(new HttpClientHandler())
    {
    }

    public enum Kind
    {
        /// <summary>The request never reaches the server.</summary>
        RefuseBefore,

        /// <summary>The server acts, and its answer is lost on the way back.</summary>
        DropReply,
    }

    /// <summary>Operations seen, in order, faulty ones included.</summary>
    public List<string> Seen { get; } = [];

    public void Next(string operation, Kind kind) => Add(operation, new Fault(kind, null));

    /// <summary>Runs <paramref name="meanwhile"/> just before the next <paramref name="operation"/> reaches the server.</summary>
    public void Before(string operation, Func<Task> meanwhile) => Add(operation, new Fault(null, meanwhile));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var operation = request.Headers.TryGetValues("X-Amz-Target", out var targets)
            ? targets.First().Split('.').Last()
            : "";
        Fault? fault = null;
        lock (gate)
        {
            Seen.Add(operation);
            if (faults.TryGetValue(operation, out var queue) && queue.Count > 0)
                fault = queue.Dequeue();
        }
        if (fault?.Meanwhile is { } meanwhile)
            await meanwhile();
        if (fault?.Kind == Kind.RefuseBefore)
            throw new HttpRequestException("connection refused (injected)", new IOException("refused"));
        var response = await base.SendAsync(request, cancellationToken);
        if (fault?.Kind == Kind.DropReply)
        {
            // Read it all first, so the server has surely finished acting.
            await response.Content.LoadIntoBufferAsync(cancellationToken);
            response.Dispose();
            throw new HttpRequestException("connection reset (injected)", new IOException("reset"));
        }
        return response;
    }

    private void Add(string operation, Fault fault)
    {
        lock (gate)
        {
            if (!faults.TryGetValue(operation, out var queue))
                faults[operation] = queue = new Queue<Fault>();
            queue.Enqueue(fault);
        }
    }

    private sealed record Fault(Kind? Kind, Func<Task>? Meanwhile);
}
