using System.Numerics;
using IdleHero.Engine;

namespace IdleHero.Game.State;

/// <summary>The instances of one pooled template, children of the pool object; the list only grows.</summary>
public sealed class MyObjectPool : Component, ISwitchOffListener
{
    public RecycleGameObject? recycleGameObject;
    public List<RecycleGameObject> instances { get; private set; } = [];

    // Every instance at or above this index was in use (or destroyed) at the last search, except
    // those switched off since: those are told to the pool and listed in the hints. So the newest
    // free instance is the newest free hint, else the newest free one below the mark.
    private int _busyFrom;
    private PriorityQueue<int, int> _hints = new();
    // The list's length as the pool made it; another length means someone else changed it.
    private int _made;

    /// <summary>The newest free instance moved to the position, else a new one; switched on and restarted.
    /// With <paramref name="next"/>, the parent the caller moves it under right after: an instance
    /// left under another parent placed exactly as the pool (and as live) stays there until then,
    /// which changes no number the move computes.</summary>
    public RecycleGameObject NextObject(Vector3 position, Transform? next = null)
    {
        var instance = NewestFree();
        if (instance is null)
        {
            instance = CreateInstance(position);
        }
        else
        {
            // A parented spawn may have moved it elsewhere; a returned instance belongs to its pool again.
            var from = instance.Transform.Parent;
            if (from != Transform && !(next is not null && from is not null && from != next && PlacedAsPool(from)))
                instance.Transform.SetParent(Transform, worldPositionStays: false);
            instance.Transform.Position = position;
        }
        instance.Restart();
        return instance;
    }

    /// <summary>The same world placement to the bit and the same liveness as the pool object: every
    /// placement of a child computed under one is the same under the other.</summary>
    private bool PlacedAsPool(Transform other)
    {
        var own = Transform;
        return other.GameObject.Scene == own.GameObject.Scene
            && other.GameObject.ActiveInHierarchy && own.GameObject.ActiveInHierarchy
            && SameBits(other.Position, own.Position) && SameBits(other.LossyScale, own.LossyScale)
            && SameBits(other.Rotation, own.Rotation);
    }

    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    private static bool SameBits(Quaternion a, Quaternion b) =>
        SameBits(new Vector3(a.X, a.Y, a.Z), new Vector3(b.X, b.Y, b.Z)) && BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    // Instances destroyed outside the pool stay listed; they are never handed out.
    private static bool IsFree(RecycleGameObject candidate) => !candidate.IsDestroyed && !candidate.GameObject.ActiveSelf;

    /// <summary>The free instance of the highest index, as a search of the whole list from its end finds it.</summary>
    private RecycleGameObject? NewestFree()
    {
        if (_made != instances.Count)
        {
            _made = instances.Count;
            _busyFrom = instances.Count;
            _hints.Clear();
        }
        // Newest hint first: the first still free is the newest free at or above the mark. One no
        // longer free is in use again, and is told once more when it is next switched off.
        while (_hints.TryPeek(out int at, out _) && at >= _busyFrom)
        {
            _hints.Dequeue();
            if (IsFree(instances[at])) return instances[at];
        }
        // Those below the mark are met by the search below it.
        _hints.Clear();
        for (int i = _busyFrom - 1; i >= 0; i--)
        {
            if (IsFree(instances[i]))
            {
                _busyFrom = i;
                return instances[i];
            }
        }
        _busyFrom = 0;
        return null;
    }

    /// <summary>
    /// Takes the containers of <paramref name="dead"/>, this template's pool of a scene since gone,
    /// once its instances are gone from it: they have the room its scene grew them to, which this
    /// scene's fight would grow them to again.
    /// </summary>
    internal void TakeContainersOf(MyObjectPool dead)
    {
        if (!dead.IsDestroyed || dead.instances.Count > 0 || instances.Count > 0) return;
        (instances, dead.instances) = (dead.instances, instances);
        (_hints, dead._hints) = (dead._hints, _hints);
        _hints.Clear();
        _made = _busyFrom = 0;
    }

    // An instance switched on by someone other than the pool may be hinted twice: room for two each.
    private static int HintsRoom(int instances) => 2 * instances;

    /// <summary>Room for <paramref name="count"/> instances in the list, the hints and the pool object's
    /// children, so that growing the pool that far grows none of them step by step.</summary>
    public void Reserve(int count)
    {
        instances.EnsureCapacity(count);
        _hints.EnsureCapacity(HintsRoom(count));
        Transform.EnsureChildCapacity(count);
    }

    public RecycleGameObject CreateInstance(Vector3 position)
    {
        var template = recycleGameObject ?? throw new InvalidOperationException($"{Name} has no template.");
        var clone = World.Instantiate(template.GameObject, position, template.Transform.Rotation, Transform);
        var instance = clone.GetComponent<RecycleGameObject>()!;
        int index = instances.Count;
        instances.Add(instance);
        // Room for the hints, made with the instance: the hints then do not grow in a frame that only
        // switches instances off.
        _hints.EnsureCapacity(HintsRoom(instances.Count));
        if (_made == index)
        {
            _made = instances.Count;
            // A new instance may start switched off (an inactive template) or be left unused.
            _hints.Enqueue(index, -index);
        }
        clone.ListenSwitchOff(this, index);
        return instance;
    }

    /// <summary>The instance at <paramref name="index"/> may be free.</summary>
    void ISwitchOffListener.SwitchedOff(GameObject go, int index) => _hints.Enqueue(index, -index);
}
