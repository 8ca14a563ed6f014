using System.Collections.Concurrent;

namespace IdleHero.Game.Tests.Online;

/// <summary>Stands in for the main-thread queue: callbacks wait until the test drains them.</summary>
internal sealed class ManualMainQueue
{
    private readonly ConcurrentQueue<Action> queued = new();

    public int Count => queued.Count;

    public void Post(Action callback) => queued.Enqueue(callback);

    public int Drain()
    {
        var ran = 0;
        while (queued.TryDequeue(out var callback))
        {
            callback();
            ran++;
        }
        return ran;
    }
}
