using System.Globalization;

namespace IdleHero.Game.Online.Cloud;

/// <summary>
/// Runs each cloud request on a worker thread and hands its outcome to the main-thread queue,
/// so a frame never waits on the network. Every request ends: one that has not answered within
/// the time-out, every retry and a body still arriving included, is cancelled and fails. Outcomes
/// of requests still running when the owner goes away are never delivered.
/// </summary>
internal sealed class CloudCalls : IDisposable
{
    private readonly Action<Action> post;
    private readonly Func<Func<Task>, Task> start;
    private readonly TimeSpan timeout;
    private readonly Func<TimeSpan, CancellationToken, Task> wait;
    private readonly CancellationTokenSource stop = new();
    private readonly object gate = new();
    private readonly HashSet<Task> pending = [];

    /// <param name="post">Queues a callback for the main thread; may be called from any thread.</param>
    /// <param name="timeout">Time one request may take, from the call to its last byte.</param>
    /// <param name="start">Starts work off the main thread; the thread pool unless measuring the main thread's share alone.</param>
    /// <param name="wait">Completes after the given time; a real delay unless a test decides when time is up.</param>
    public CloudCalls(Action<Action> post, TimeSpan timeout, Func<Func<Task>, Task>? start = null,
        Func<TimeSpan, CancellationToken, Task>? wait = null)
    {
        this.post = post;
        this.timeout = timeout;
        this.start = start ?? (work => Task.Run(work, CancellationToken.None));
        this.wait = wait ?? Task.Delay;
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
        // The clock starts at the call, so time spent waiting for a worker counts too.
        var attempt = CancellationTokenSource.CreateLinkedTokenSource(token);
        var deadline = wait(timeout, attempt.Token);
        var task = start(async () =>
        {
            CloudResult<T> result;
            try
            {
                result = CloudResult<T>.Succeeded(await WithinDeadline(request, attempt, deadline).ConfigureAwait(false));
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

    private async Task<T> WithinDeadline<T>(Func<CancellationToken, Task<T>> request, CancellationTokenSource attempt, Task deadline)
    {
        // On a worker of its own, so that even an SDK call blocking before its first await cannot hold off the deadline.
        var work = Task.Run(() => request(attempt.Token), CancellationToken.None);
        var first = await Task.WhenAny(work, deadline).ConfigureAwait(false);
        // Stops the SDK's retries and body reads, and the deadline's timer when the work won.
        attempt.Cancel();
        _ = work.ContinueWith(static (finished, source) =>
        {
            _ = finished.Exception; // observed: a request given up on may still fail later
            ((CancellationTokenSource)source!).Dispose();
        }, attempt, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        if (first != work)
            throw new TimeoutException(string.Format(CultureInfo.InvariantCulture, "no answer within {0:0.###} s", timeout.TotalSeconds));
        return await work.ConfigureAwait(false);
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
