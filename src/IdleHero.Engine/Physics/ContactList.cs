using System.Runtime.CompilerServices;

namespace IdleHero.Engine;

/// <summary>A growable list of structs, cleared without giving back its room.</summary>
internal sealed class ContactList<T>
{
    private T[] _items = new T[64];

    public int Count { get; private set; }

    public ref T this[int i] => ref _items[i];

    public void Add(T item)
    {
        if (Count == _items.Length) Array.Resize(ref _items, Count * 2);
        _items[Count++] = item;
    }

    /// <summary>Empties the list; items holding no references are left as they are, to be overwritten.</summary>
    public void Clear()
    {
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>()) Array.Clear(_items, 0, Count);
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
