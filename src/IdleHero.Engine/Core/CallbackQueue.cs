using System.Collections.Concurrent;

namespace IdleHero.Engine;

/// <summary>
/// Results from other threads (web, cloud tables, services) wait here and run on the main thread,
/// once per frame. A callback bound to an object, a component or a scene is dropped when that is gone.
/// </summary>
internal sealed class CallbackQueue(World world)
{
    private readonly ConcurrentQueue<(Action Callback, object? Owner)> _queue = new();

    public void Post(Action callback, object? owner)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _queue.Enqueue((callback, owner));
    }

    public int Pending => _queue.Count;

    public void Drain()
    {
        if (_queue.IsEmpty) return;   // most frames; cheaper than counting
        int n = _queue.Count;
        while (n-- > 0 && _queue.TryDequeue(out var item))
        {
            if (!IsAlive(item.Owner)) continue;
            try { item.Callback(); }
            catch (Exception e) { world.Report(e, "main-thread callback"); }
        }
    }

    private static bool IsAlive(object? owner) => owner switch
    {
        null => true,
        GameObject go => !go.IsDestroyed && go.Scene is { IsUnloaded: false },
        Component c => !c.IsDestroyed && c.GameObject.Scene is { IsUnloaded: false },
        Scene s => !s.IsUnloaded,
        _ => true,
    };
}
