namespace IdleHero.Game.Online.Cloud;

/// <summary>
/// Runs each cloud request on a worker thread and hands its outcome to the main-thread queue,
/// so a frame never waits on the network. Outcomes of requests still running when the owner
/// goes away are never delivered.
/// </summary>
internal sealed class CloudCalls : IDisposable
{
    private readonly Action<Action> post;
    private readonly Func<Func<Task>, Task> start;
    private readonly CancellationTokenSource stop = new();
    private readonly object gate = new();
    private readonly HashSet<Task> pending = [];

    /// <param name="post">Queues a callback for the main thread; may be called from any thread.</param>
    /// <param name="start">Starts work off the main thread; the thread pool unless measuring the main thread's share alone.</param>
    public CloudCalls(Action<Action> post, Func<Func<Task>, Task>? start = null)
    {
        this.post = post;
        this.start = start ?? (work => Task.Run(work, CancellationToken.None));
    }

    /// <summary>True while a request has not yet handed over its outcome.</summary>
    public bool Busy
    {
        get
        {
            lock (gate)
            {
                foreach (var task in pending)
                {
                    if (!task.IsCompleted)
                        return true;
                }
                return false;
            }
        }
    }

    /// <summary>Sends <paramref name="request"/> off the main thread; <paramref name="done"/> runs on the main thread.</summary>
    public void Run<T>(Func<CancellationToken, Task<T>> request, Action<CloudResult<T>> done)
    {
        var token = stop.Token;
        var task = start(async () =>
        {
            CloudResult<T> result;
            try
            {
                result = CloudResult<T>.Succeeded(await request(token).ConfigureAwait(false));
            }
            catch (Exception e)
            {
                result = CloudResult<T>.Failed(e);
            }
            if (!token.IsCancellationRequested)
                post(() => done(result));
        });
        lock (gate)
            pending.Add(task);
        task.ContinueWith(Forget, TaskScheduler.Default);
    }

    /// <summary>Completes once every request sent so far has queued its outcome.</summary>
    public Task WhenSettled()
    {
        lock (gate)
            return Task.WhenAll(pending.ToArray());
    }

    public void Dispose()
    {
        stop.Cancel();
        stop.Dispose();
    }

    private void Forget(Task done)
    {
        lock (gate)
            pending.Remove(done);
    }
}
