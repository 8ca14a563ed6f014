namespace IdleHero.Engine;

/// <summary>
/// Components with one per-frame callback, in registration order. Removal leaves a hole that is
/// compacted after the pass, so a list can change while it is being walked.
/// </summary>
internal sealed class UpdateList(int kind)
{
    private readonly List<Component?> _items = new();
    private bool _holes;

    public int Count => _items.Count;
    public Component? this[int i] => _items[i];

    /// <summary>The list itself, for the frame's walk (which reads it afresh at every index).</summary>
    internal List<Component?> Items => _items;

    public void Add(Component c)
    {
        ref int slot = ref c.Slot(kind);
        if (slot >= 0) return;
        slot = _items.Count;
        _items.Add(c);
    }

    public void Remove(Component c)
    {
        ref int slot = ref c.Slot(kind);
        if (slot < 0) return;
        _items[slot] = null;
        slot = -1;
        _holes = true;
    }

    public void Compact()
    {
        if (!_holes) return;
        int w = 0;
        for (int r = 0; r < _items.Count; r++)
        {
            var c = _items[r];
            if (c is null) continue;
            c.Slot(kind) = w;
            _items[w++] = c;
        }
        _items.RemoveRange(w, _items.Count - w);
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
