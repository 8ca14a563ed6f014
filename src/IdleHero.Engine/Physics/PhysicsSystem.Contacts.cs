using System.Numerics;

namespace IdleHero.Engine;

public sealed partial class PhysicsSystem
{
    private struct Entry
    {
        public Collider Collider;
        public Rigidbody? Body;
        public GameObject Object;
        public int Layer;
        // The collider's contact id when gathered; no callback runs while pairs are found.
        public int Id;
        public WorldShape Shape;
        public bool Trigger;
    }

    /// <summary>
    /// A touching pair, lower contact id first; ids tell a re-enabled collider from its old self. The
    /// two sides are entries of the step that found the pair: the entries of a step are kept through
    /// the next one, whose exits need them.
    /// </summary>
    private struct Contact
    {
        public int A, B;
        public int IdA, IdB;
        // Set when the next step finds the pair again: the pairs of a step left unset are its exits.
        public bool FoundAgain;

        public readonly ulong Key => ((ulong)(uint)IdA << 32) | (uint)IdB;
    }

    private Entry[] _entries = new Entry[64];
    private Entry[] _previousEntries = new Entry[64];
    private int _entryCount, _previousEntryCount;
    private float[] _sweepKeys = new float[64];
    private int[] _sweepOrder = new int[64];
    private ContactList<Contact> _previous = new();
    private ContactList<Contact> _current = new();
    private readonly ContactList<Contact> _exits = new();
    // The pairs of the last step, each with its place in _previous; the step carries them over to
    // their places in _current as it finds them again, and adds the new ones.
    private readonly ContactTable _touching = new();
    // Places in _current of the pairs the last step did not have, in the order they were found.
    private readonly ContactList<int> _enters = new();
    private int _foundAgain;

    /// <summary>Live and visible to contacts: a character controller with collisions off is not.</summary>
    private static bool InContacts(Collider c) => c.IsLiveCollider && c is not CharacterController { DetectCollisions: false };

    private static bool Still(Collider c, int id) => c.ContactId == id && InContacts(c);

    private void StepContacts(World world)
    {
        // The entries of two steps ago make room for this step's; those of the last step stay for its exits.
        (_entries, _previousEntries) = (_previousEntries, _entries);
        (_entryCount, _previousEntryCount) = (_previousEntryCount, _entryCount);
        int stale = _entryCount;
        int n = GatherEntries();
        if (stale > n) Array.Clear(_entries, n, stale - n);
        _entryCount = n;
        _foundAgain = 0;
        FindTouchingPairs(n);

        // Exits first, in the last step's sweep order, then enters in this step's. Within a step
        // events follow the sweep, which depends only on where things stand, so a replayed step
        // delivers the same events in the same order.
        _exits.Clear();
        var before = _previousEntries;
        if (_foundAgain < _previous.Count)
        {
            for (int i = 0; i < _previous.Count; i++)
            {
                ref var p = ref _previous[i];
                if (p.FoundAgain) continue;
                _touching.Remove(p.Key);
                if (Still(before[p.A].Collider, p.IdA) && Still(before[p.B].Collider, p.IdB)) _exits.Add(p);
            }
        }
        for (int i = 0; i < _exits.Count; i++) Deliver(world, before, _exits[i], enter: false);
        var now = _entries;
        for (int i = 0; i < _enters.Count; i++) Deliver(world, now, _current[_enters[i]], enter: true);

        (_previous, _current) = (_current, _previous);
        _current.Clear();
        _enters.Clear();
        _exits.Clear();
    }

    /// <summary>Drops the contacts with a side in <paramref name="scene"/>, and the entries of that scene.
    /// Between steps the kept contacts are entries of the last step; the older entries are no longer needed.</summary>
    private void ForgetContacts(Scene scene)
    {
        var last = _entries;
        _previous.RemoveAll(p => last[p.A].Object.Scene == scene || last[p.B].Object.Scene == scene);
        _touching.Clear();
        for (int i = 0; i < _previous.Count; i++) _touching.Carry(_previous[i].Key, i, out _);
        for (int i = 0; i < _entryCount; i++)
            if (last[i].Object?.Scene == scene) last[i] = default;
        Array.Clear(_previousEntries, 0, _previousEntryCount);
        _previousEntryCount = 0;
        // The sweep's copies are needed only while a step finds its pairs.
        Array.Clear(_slots, 0, _slotCount);
        _slotCount = 0;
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
            // No callback runs while pairs are found, so the object and its layer hold for the whole sweep.
            e.Object = c.GameObject;
            e.Layer = e.Object.Layer;
            e.Id = c.ContactId;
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
    /// <see cref="Slot.NextTrigger"/>), which yields the same pairs in the same order as walking everything.
    /// What the tests read of each entry is copied in sweep order next to one another, so the walk
    /// tests bounds without visiting the entries; only pairs whose bounds overlap reach
    /// <see cref="TestPair"/>, which visits the entries only for shapes other than two balls.
    /// </summary>
    private void FindTouchingPairs(int n)
    {
        if (_slots.Length < n) _slots = new Slot[_entries.Length];
        var slots = _slots;
        for (int i = 0; i < n; i++)
        {
            int entry = _sweepOrder[i];
            ref var e = ref _entries[entry];
            ref var slot = ref slots[i];
            slot.Min = e.Shape.Min;
            slot.Max = e.Shape.Max;
            slot.Trigger = e.Trigger;
            slot.Entry = entry;
            slot.Id = e.Id;
            slot.Layer = e.Layer;
            slot.Object = e.Object;
            slot.Body = e.Body;
            slot.Ball = e.Shape.Kind == ShapeKind.Capsule && e.Shape.P0 == e.Shape.P1;
            slot.Center = e.Shape.P0;
            slot.Radius = e.Shape.Radius;
        }
        if (_slotCount > n) Array.Clear(slots, n, _slotCount - n);
        _slotCount = n;
        int next = n;
        for (int i = n - 1; i >= 0; i--)
        {
            slots[i].NextTrigger = next;
            if (slots[i].Trigger) next = i;
        }
        for (int i = 0; i < n; i++)
        {
            ref var a = ref slots[i];
            float maxX = a.Max.X;
            if (a.Trigger)
            {
                for (int k = i + 1; k < n && !(slots[k].Min.X > maxX); k++)
                    if (BoundsOverlap(a, slots[k])) TestPair(i, k);
            }
            else
            {
                for (int k = a.NextTrigger; k < n && !(slots[k].Min.X > maxX); k = slots[k].NextTrigger)
                    if (BoundsOverlap(a, slots[k])) TestPair(i, k);
            }
        }
    }

    /// <summary>An entry in sweep order: its bounds, the next trigger after it in the sweep, and what
    /// <see cref="TestPair"/> reads of it; a ball (a capsule of no length) is tested on its centre.</summary>
    private struct Slot
    {
        public Vector3 Min, Max;
        public int NextTrigger;
        public bool Trigger;
        public bool Ball;
        public int Entry, Id, Layer;
        public Vector3 Center;
        public float Radius;
        public GameObject Object;
        public Rigidbody? Body;
    }

    private Slot[] _slots = Array.Empty<Slot>();
    private int _slotCount;

    /// <summary><see cref="WorldShape.BoundsOverlap"/> of the two entries, on their copied bounds.</summary>
    private static bool BoundsOverlap(in Slot a, in Slot b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;

    /// <summary>The full test of two entries whose bounds overlap, <paramref name="i"/> first in the sweep.</summary>
    private void TestPair(int i, int k)
    {
        ref var a = ref _slots[i];
        ref var b = ref _slots[k];
        // MayTouch, on the object and layer read when the entries were gathered.
        if (a.Object == b.Object || !Layers.Touch(a.Layer, b.Layer)) return;
        if (a.Ball && b.Ball)
        {
            // What OverlapWithinBounds works out for two segments of no length.
            float r = a.Radius + b.Radius;
            if (!((a.Center - b.Center).LengthSquared() <= r * r)) return;
        }
        else if (!WorldShape.OverlapWithinBounds(_entries[a.Entry].Shape, _entries[b.Entry].Shape)) return;
        if (a.Body is not null && a.Body == b.Body) return;
        var contact = a.Id < b.Id
            ? new Contact { A = a.Entry, B = b.Entry, IdA = a.Id, IdB = b.Id }
            : new Contact { A = b.Entry, B = a.Entry, IdA = b.Id, IdB = a.Id };
        int place = _current.Count;
        _current.Add(contact);
        if (_touching.Carry(contact.Key, place, out int before))
        {
            _previous[before].FoundAgain = true;
            _foundAgain++;
        }
        else _enters.Add(place);
    }

    /// <summary>
    /// Tells both sides, lower id first. A collider removed, disabled or deactivated by an earlier
    /// callback of this step takes part in no further event of it. Only a callback can change what
    /// the checks read, so they are made again only after one ran.
    /// </summary>
    private static void Deliver(World world, Entry[] entries, in Contact c, bool enter)
    {
        ref var a = ref entries[c.A];
        ref var b = ref entries[c.B];
        if (!Still(a.Collider, c.IdA) || !Still(b.Collider, c.IdB)) return;
        if (Tell(world, a.Collider, a.Body, b.Collider, c.IdA, c.IdB, enter) && (!Still(a.Collider, c.IdA) || !Still(b.Collider, c.IdB))) return;
        Tell(world, b.Collider, b.Body, a.Collider, c.IdB, c.IdA, enter);
    }

    /// <summary>Calls the trigger callbacks of the components of <paramref name="self"/>'s object, and of
    /// its rigid body's object when that is another one; both sides were just found still in the
    /// step. True when any callback ran.</summary>
    private static bool Tell(World world, Collider self, Rigidbody? body, Collider other, int selfId, int otherId, bool enter)
    {
        var go = self.GameObject;
        // The collider is live, so its own object is active in the hierarchy.
        bool ran = go.TriggerHandlers != 0 && TellObject(world, go, self, other, selfId, otherId, enter, checkedNow: true);
        if (body is not null && body.GameObject != go && body.GameObject.TriggerHandlers != 0)
            ran |= TellObject(world, body.GameObject, self, other, selfId, otherId, enter, checkedNow: false);
        return ran;
    }

    /// <summary>The callbacks of one object; <paramref name="checkedNow"/> when both sides and the
    /// object's activity were checked with no callback since.</summary>
    private static bool TellObject(World world, GameObject go, Collider self, Collider other, int selfId, int otherId, bool enter, bool checkedNow)
    {
        var list = go.ComponentList;
        bool ran = false;
        for (int i = 0; i < list.Count; i++)
        {
            var comp = list[i];
            if (!comp.Traits.HasTriggers || comp.Destroyed || !comp.Enabled) continue;
            if (!checkedNow && (!Still(self, selfId) || !Still(other, otherId) || !go.ActiveInHierarchy)) return ran;
            checkedNow = false;
            ran = true;
            try
            {
                if (enter) comp.OnTriggerEnter(other);
                else comp.OnTriggerExit(other);
            }
            catch (Exception e) { world.Report(e, $"{comp} trigger"); }
        }
        return ran;
    }
}
