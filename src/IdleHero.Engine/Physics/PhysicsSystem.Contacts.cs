namespace IdleHero.Engine;

public sealed partial class PhysicsSystem
{
    private struct Entry
    {
        public Collider Collider;
        public WorldShape Shape;
        public bool Trigger;
    }

    /// <summary>A touching pair, lower contact id first; ids tell a re-enabled collider from its old self.</summary>
    private struct Contact
    {
        public Collider A, B;
        public long IdA, IdB;
        public bool IsNew;
    }

    private readonly struct ByMinX : IComparer<Entry>
    {
        public int Compare(Entry x, Entry y) => x.Shape.Min.X.CompareTo(y.Shape.Min.X);
    }

    private sealed class ByIds : IComparer<Contact>
    {
        public static readonly ByIds Instance = new();
        public int Compare(Contact x, Contact y) => x.IdA != y.IdA ? x.IdA.CompareTo(y.IdA) : x.IdB.CompareTo(y.IdB);
    }

    private Entry[] _entries = new Entry[64];
    private List<Contact> _previous = new();
    private List<Contact> _current = new();
    private readonly List<Contact> _exits = new();

    /// <summary>Live and visible to contacts: a character controller with collisions off is not.</summary>
    private static bool InContacts(Collider c) => c.IsLiveCollider && c is not CharacterController { DetectCollisions: false };

    private static bool Still(Collider c, long id) => c.ContactId == id && InContacts(c);

    private void StepContacts(World world)
    {
        int n = GatherEntries();
        FindTouchingPairs(n);
        Array.Clear(_entries, 0, n);

        // Exits first, then enters; both in contact-id order so a step's events do not depend on where things stand.
        _exits.Clear();
        int j = 0;
        for (int i = 0; i < _previous.Count; i++)
        {
            var p = _previous[i];
            while (j < _current.Count && ByIds.Instance.Compare(_current[j], p) < 0) MarkNew(j++);
            if (j < _current.Count && ByIds.Instance.Compare(_current[j], p) == 0) { j++; continue; }
            if (Still(p.A, p.IdA) && Still(p.B, p.IdB)) _exits.Add(p);
        }
        while (j < _current.Count) MarkNew(j++);

        foreach (var e in _exits) Deliver(world, e, enter: false);
        for (int i = 0; i < _current.Count; i++)
            if (_current[i].IsNew) Deliver(world, _current[i], enter: true);

        (_previous, _current) = (_current, _previous);
        _current.Clear();
        _exits.Clear();
    }

    private void MarkNew(int index)
    {
        var c = _current[index];
        c.IsNew = true;
        _current[index] = c;
    }

    private int GatherEntries()
    {
        if (_entries.Length < _colliders.Count) _entries = new Entry[_colliders.Count * 2];
        int n = 0;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (!InContacts(c)) continue;
            _entries[n++] = new Entry { Collider = c, Shape = c.GetWorldShape(), Trigger = c.IsTrigger };
        }
        _entries.AsSpan(0, n).Sort(new ByMinX());
        return n;
    }

    /// <summary>Sweep along x: only pairs whose x ranges overlap are tested further.</summary>
    private void FindTouchingPairs(int n)
    {
        for (int i = 0; i < n; i++)
        {
            ref var a = ref _entries[i];
            for (int k = i + 1; k < n; k++)
            {
                ref var b = ref _entries[k];
                if (b.Shape.Min.X > a.Shape.Max.X) break;
                if (!a.Trigger && !b.Trigger) continue;
                if (!a.Shape.BoundsOverlap(b.Shape) || !MayTouch(a.Collider, b.Collider)) continue;
                if (!WorldShape.Overlap(a.Shape, b.Shape)) continue;
                if (SameBody(a.Collider, b.Collider)) continue;
                bool aFirst = a.Collider.ContactId < b.Collider.ContactId;
                var lo = aFirst ? a.Collider : b.Collider;
                var hi = aFirst ? b.Collider : a.Collider;
                _current.Add(new Contact { A = lo, B = hi, IdA = lo.ContactId, IdB = hi.ContactId });
            }
        }
        _current.Sort(ByIds.Instance);
    }

    private static bool SameBody(Collider a, Collider b)
    {
        var body = a.AttachedRigidbody;
        return body is not null && body == b.AttachedRigidbody;
    }

    /// <summary>
    /// Tells both sides, lower id first. A collider removed, disabled or deactivated by an earlier
    /// callback of this step takes part in no further event of it.
    /// </summary>
    private static void Deliver(World world, in Contact c, bool enter)
    {
        if (!Still(c.A, c.IdA) || !Still(c.B, c.IdB)) return;
        Tell(world, c.A, c.B, c.IdA, c.IdB, enter);
        if (!Still(c.A, c.IdA) || !Still(c.B, c.IdB)) return;
        Tell(world, c.B, c.A, c.IdB, c.IdA, enter);
    }

    /// <summary>Calls the trigger callbacks of the components of <paramref name="self"/>'s object, and of
    /// its rigid body's object when that is another one.</summary>
    private static void Tell(World world, Collider self, Collider other, long selfId, long otherId, bool enter)
    {
        var go = self.GameObject;
        TellObject(world, go, self, other, selfId, otherId, enter);
        var body = self.AttachedRigidbody;
        if (body is not null && body.GameObject != go) TellObject(world, body.GameObject, self, other, selfId, otherId, enter);
    }

    private static void TellObject(World world, GameObject go, Collider self, Collider other, long selfId, long otherId, bool enter)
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
