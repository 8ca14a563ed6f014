namespace IdleHero.Engine;

public sealed partial class PhysicsSystem
{
    private struct Entry
    {
        public Collider Collider;
        public Rigidbody? Body;
        public WorldShape Shape;
        public bool Trigger;
    }

    /// <summary>A touching pair, lower contact id first; ids tell a re-enabled collider from its old self.</summary>
    private struct Contact
    {
        public Collider A, B;
        public Rigidbody? BodyA, BodyB;
        public int IdA, IdB;

        public readonly ulong Key => ((ulong)(uint)IdA << 32) | (uint)IdB;
    }


        private Entry[] _entries = new Entry[64];
    private float[] _sweepKeys = new float[64];
    private int[] _sweepOrder = new int[64];
    private ContactList<Contact> _previous = new();
    private ContactList<Contact> _current = new();
    private readonly ContactList<Contact> _exits = new();
    private PairSet _previousKeys = new();
    private PairSet _currentKeys = new();

    /// <summary>Live and visible to contacts: a character controller with collisions off is not.</summary>
    private static bool InContacts(Collider c) => c.IsLiveCollider && c is not CharacterController { DetectCollisions: false };

    private static bool Still(Collider c, int id) => c.ContactId == id && InContacts(c);

    private void StepContacts(World world)
    {
        int n = GatherEntries();
        FindTouchingPairs(n);
        Array.Clear(_entries, 0, n);

        // Exits first, then enters. Within a step events follow the sweep, which depends only on
        // where things stand, so a replayed step delivers the same events in the same order.
        _exits.Clear();
        for (int i = 0; i < _previous.Count; i++)
        {
            var p = _previous[i];
            if (!_currentKeys.Contains(p.Key) && Still(p.A, p.IdA) && Still(p.B, p.IdB)) _exits.Add(p);
        }
        for (int i = 0; i < _exits.Count; i++) Deliver(world, _exits[i], enter: false);
        for (int i = 0; i < _current.Count; i++)
            if (!_previousKeys.Contains(_current[i].Key)) Deliver(world, _current[i], enter: true);

        (_previous, _current) = (_current, _previous);
        (_previousKeys, _currentKeys) = (_currentKeys, _previousKeys);
        _current.Clear();
        _currentKeys.Clear();
        _exits.Clear();
    }

    private int GatherEntries()
    {
        if (_entries.Length < _colliders.Count)
        {
            _entries = new Entry[_colliders.Count * 2];
            _sweepKeys = new float[_entries.Length];
            _sweepOrder = new int[_entries.Length];
        }
        int n = 0;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!InContacts(c)) continue;
            ref var e = ref _entries[n];
            e.Collider = c;
            e.Body = c.AttachedRigidbody;
            e.Shape = c.GetWorldShape();
            e.Trigger = c.IsTrigger;
            _sweepKeys[n] = e.Shape.Min.X;
            _sweepOrder[n] = n;
            n++;
        }
        _sweepKeys.AsSpan(0, n).Sort(_sweepOrder.AsSpan(0, n));
        return n;
    }

    /// <summary>
    /// Sweep along x: only pairs whose x ranges overlap are tested further, and only pairs with a
    /// trigger count. A solid collider walks only the triggers after it in the sweep (linked by
    /// <see cref="_nextTrigger"/>), which yields the same pairs in the same order as walking everything.
    /// </summary>
    private void FindTouchingPairs(int n)
    {
        if (_minX.Length < n)
        {
            _minX = new float[_entries.Length];
            _maxX = new float[_entries.Length];
            _isTrigger = new bool[_entries.Length];
            _nextTrigger = new int[_entries.Length];
        }
        for (int i = 0; i < n; i++)
        {
            ref var e = ref _entries[_sweepOrder[i]];
            _minX[i] = e.Shape.Min.X;
            _maxX[i] = e.Shape.Max.X;
            _isTrigger[i] = e.Trigger;
        }
        int next = n;
        for (int i = n - 1; i >= 0; i--)
        {
            _nextTrigger[i] = next;
            if (_isTrigger[i]) next = i;
        }
        for (int i = 0; i < n; i++)
        {
            float maxX = _maxX[i];
            if (_isTrigger[i])
            {
                for (int k = i + 1; k < n && !(_minX[k] > maxX); k++) TestPair(i, k);
            }
            else
            {
                for (int k = _nextTrigger[i]; k < n && !(_minX[k] > maxX); k = _nextTrigger[k]) TestPair(i, k);
            }
        }
    }

    private float[] _minX = Array.Empty<float>(), _maxX = Array.Empty<float>();
    private bool[] _isTrigger = Array.Empty<bool>();
    private int[] _nextTrigger = Array.Empty<int>();

    /// <summary>The full test of two entries whose x ranges overlap, <paramref name="i"/> first in the sweep.</summary>
    private void TestPair(int i, int k)
    {
        ref var a = ref _entries[_sweepOrder[i]];
        ref var b = ref _entries[_sweepOrder[k]];
        if (!a.Shape.BoundsOverlap(b.Shape) || !MayTouch(a.Collider, b.Collider)) return;
        if (!WorldShape.Overlap(a.Shape, b.Shape)) return;
        if (a.Body is not null && a.Body == b.Body) return;
        bool aFirst = a.Collider.ContactId < b.Collider.ContactId;
        ref var lo = ref aFirst ? ref a : ref b;
        ref var hi = ref aFirst ? ref b : ref a;
        var contact = new Contact
        {
            A = lo.Collider, B = hi.Collider, BodyA = lo.Body, BodyB = hi.Body, IdA = lo.Collider.ContactId, IdB = hi.Collider.ContactId,
        };
        _current.Add(contact);
        _currentKeys.Add(contact.Key);
    }

    /// <summary>
    /// Tells both sides, lower id first. A collider removed, disabled or deactivated by an earlier
    /// callback of this step takes part in no further event of it.
    /// </summary>
    private static void Deliver(World world, in Contact c, bool enter)
    {
        if (!Still(c.A, c.IdA) || !Still(c.B, c.IdB)) return;
        Tell(world, c.A, c.BodyA, c.B, c.IdA, c.IdB, enter);
        if (!Still(c.A, c.IdA) || !Still(c.B, c.IdB)) return;
        Tell(world, c.B, c.BodyB, c.A, c.IdB, c.IdA, enter);
    }

    /// <summary>Calls the trigger callbacks of the components of <paramref name="self"/>'s object, and of
    /// its rigid body's object when that is another one.</summary>
    private static void Tell(World world, Collider self, Rigidbody? body, Collider other, int selfId, int otherId, bool enter)
    {
        var go = self.GameObject;
        TellObject(world, go, self, other, selfId, otherId, enter);
        if (body is not null && body.GameObject != go) TellObject(world, body.GameObject, self, other, selfId, otherId, enter);
    }

    private static void TellObject(World world, GameObject go, Collider self, Collider other, int selfId, int otherId, bool enter)
    {
        var list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            var comp = list[i];
            if (!comp.Traits.HasTriggers || comp.Destroyed || !comp.Enabled) continue;
            if (!Still(self, selfId) || !Still(other, otherId) || !go.ActiveInHierarchy) return;
            try
            {
                if (enter) comp.OnTriggerEnter(other);
                else comp.OnTriggerExit(other);
            }
            catch (Exception e) { world.Report(e, $"{comp} trigger"); }
        }
    }
}

/// <summary>A growable list of structs, cleared without giving back its room.</summary>
internal sealed class ContactList<T>
{
    private T[] _items = new T[64];

    public int Count { get; private set; }

    public T this[int i] => _items[i];

    public void Add(T item)
    {
        if (Count == _items.Length) Array.Resize(ref _items, Count * 2);
        _items[Count++] = item;
    }

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    public void RemoveAll(Predicate<T> match)
    {
        int w = 0;
        for (int r = 0; r < Count; r++)
            if (!match(_items[r])) _items[w++] = _items[r];
        Array.Clear(_items, w, Count - w);
        Count = w;
    }
}

/// <summary>A set of non-zero pair keys with open addressing; allocates only when it grows. Clearing
/// zeroes only the slots in use, so a set grown large once stays cheap to clear.</summary>
internal sealed class PairSet
{
    private ulong[] _slots = new ulong[256];
    private int[] _used = new int[128];
    private int _count;

    public void Add(ulong key)
    {
        if ((_count + 1) * 2 > _slots.Length) Grow();
        int slot = Insert(_slots, key);
        if (slot < 0) return;
        if (_count == _used.Length) Array.Resize(ref _used, _used.Length * 2);
        _used[_count++] = slot;
    }

    public bool Contains(ulong key)
    {
        int mask = _slots.Length - 1;
        for (int i = Hash(key) & mask; ; i = (i + 1) & mask)
        {
            ulong s = _slots[i];
            if (s == key) return true;
            if (s == 0) return false;
        }
    }

    public void Clear()
    {
        for (int i = 0; i < _count; i++) _slots[_used[i]] = 0;
        _count = 0;
    }

    /// <summary>The slot the key went into, or -1 when it was there already.</summary>
    private static int Insert(ulong[] slots, ulong key)
    {
        int mask = slots.Length - 1;
        for (int i = Hash(key) & mask; ; i = (i + 1) & mask)
        {
            if (slots[i] == key) return -1;
            if (slots[i] == 0) { slots[i] = key; return i; }
        }
    }

    private void Grow()
    {
        var bigger = new ulong[_slots.Length * 2];
        for (int i = 0; i < _count; i++) _used[i] = Insert(bigger, _slots[_used[i]]);
        _slots = bigger;
    }

    private static int Hash(ulong key) => (int)((key * 0x9E3779B97F4A7C15UL) >> 40);
}
