namespace IdleHero.Engine;

/// <summary>
/// Components with one per-frame callback, in registration order. Removal leaves a hole that is
/// compacted after the pass, so a list can change while it is being walked: a walk covers the
/// components listed when it began, skips those removed since, and never reaches those added since.
/// </summary>
internal sealed class UpdateList(int kind)
{
    private Component?[] _items = new Component?[16];
    private int _count;
    private bool _holes;

    // The walk in progress: how many slots it covers and, once an addition has moved the list to a
    // bigger array, the array it still reads. A removal from a covered slot clears it there too,
    // and is remembered so that an error report can still name a component that took itself out
    // of the walk before it threw.
    private Component?[]? _walked;
    private int _walkedCount;
    private int _walkDepth;
    private readonly List<(int Slot, Component Component)> _removedInWalk = new(32);

    public int Count => _count;
    public Component? this[int i] => (uint)i < (uint)_count ? _items[i] : throw new ArgumentOutOfRangeException(nameof(i));

    public void Add(Component c)
    {
        ref int slot = ref c.Slot(kind);
        if (slot >= 0) return;
        if (_count == _items.Length)
        {
            // A walk in progress keeps reading the old array (see Remove).
            if (_walkDepth > 0)
                _walked ??= _items;
            var bigger = new Component?[_items.Length * 2];
            Array.Copy(_items, bigger, _count);
            _items = bigger;
        }
        slot = _count;
        _items[_count++] = c;
    }

    public void Remove(Component c)
    {
        ref int slot = ref c.Slot(kind);
        int at = slot;
        if (at < 0) return;
        _items[at] = null;
        slot = -1;
        _holes = true;
        if (_walkDepth > 0 && at < _walkedCount)
        {
            if (_walked is { } walked)
                walked[at] = null;
            _removedInWalk.Add((at, c));
        }
    }

    /// <summary>Starts a walk: the slots listed now, to be read afresh at each index (a callback may
    /// clear any of them). Every call is paired with <see cref="EndWalk"/>.</summary>
    public ReadOnlySpan<Component?> BeginWalk()
    {
        if (_walkDepth++ == 0)
            _walkedCount = _count;
        return new ReadOnlySpan<Component?>(_walked ?? _items, 0, _walkedCount);
    }

    /// <summary>The component a walk called at <paramref name="slot"/>, also when it has been
    /// removed since (for the error report of a callback that threw).</summary>
    public Component? WalkedAt(int slot)
    {
        if ((_walked ?? _items)[slot] is { } c) return c;
        for (int i = _removedInWalk.Count - 1; i >= 0; i--)
            if (_removedInWalk[i].Slot == slot) return _removedInWalk[i].Component;
        return null;
    }

    public void EndWalk()
    {
        if (--_walkDepth > 0) return;
        _walked = null;
        _walkedCount = 0;
        if (_removedInWalk.Count > 0) _removedInWalk.Clear();
        Compact();
    }

    public void Compact()
    {
        if (!_holes || _walkDepth > 0) return;
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var c = _items[r];
            if (c is null) continue;
            c.Slot(kind) = w;
            _items[w++] = c;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = false;
    }
}

public abstract partial class Component
{
    private int _updateSlot = -1, _lateSlot = -1, _fixedSlot = -1;

    internal ref int Slot(int kind)
    {
        if (kind == 0) return ref _updateSlot;
        if (kind == 1) return ref _lateSlot;
        return ref _fixedSlot;
    }

    internal void ResetSlots() => _updateSlot = _lateSlot = _fixedSlot = -1;
}
