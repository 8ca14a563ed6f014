namespace IdleHero.Engine;

/// <summary>
/// The touching pairs carried from one physics step to the next: non-zero pair keys with open
/// addressing (linear probing), each with the place of its pair in the list of the step that last
/// found it. A step finds or adds each of its pairs with one probe; the pairs it did not find again
/// are removed by shifting later keys back, so no tombstones pile up. Allocates only when it grows.
/// </summary>
internal sealed class ContactTable
{
    private ulong[] _keys = new ulong[256];
    private int[] _places = new int[256];
    private int _count;

    public int Count => _count;

    /// <summary>Gives <paramref name="key"/> the place <paramref name="place"/>. True when the key was
    /// there already, with its former place in <paramref name="before"/>; false when it was added.</summary>
    public bool Carry(ulong key, int place, out int before)
    {
        if ((_count + 1) * 2 > _keys.Length) Grow();
        var keys = _keys;
        int mask = keys.Length - 1;
        for (int i = Hash(key) & mask; ; i = (i + 1) & mask)
        {
            ulong k = keys[i];
            if (k == key)
            {
                before = _places[i];
                _places[i] = place;
                return true;
            }
            if (k == 0)
            {
                keys[i] = key;
                _places[i] = place;
                _count++;
                before = -1;
                return false;
            }
        }
    }

    public bool Contains(ulong key)
    {
        var keys = _keys;
        int mask = keys.Length - 1;
        for (int i = Hash(key) & mask; ; i = (i + 1) & mask)
        {
            ulong k = keys[i];
            if (k == key) return true;
            if (k == 0) return false;
        }
    }

    /// <summary>Removes the key if it is there; the keys after it in its run move back to fill the gap.</summary>
    public void Remove(ulong key)
    {
        var keys = _keys;
        int mask = keys.Length - 1;
        int hole = Hash(key) & mask;
        while (keys[hole] != key)
        {
            if (keys[hole] == 0) return;
            hole = (hole + 1) & mask;
        }
        for (int j = (hole + 1) & mask; keys[j] != 0; j = (j + 1) & mask)
        {
            // A key whose home lies cyclically in (hole, j] is still found from its home; any other
            // would be cut off from it by the hole, so it moves into the hole.
            int home = Hash(keys[j]) & mask;
            bool stays = hole <= j ? hole < home && home <= j : hole < home || home <= j;
            if (stays) continue;
            keys[hole] = keys[j];
            _places[hole] = _places[j];
            hole = j;
        }
        keys[hole] = 0;
        _count--;
    }

    public void Clear()
    {
        if (_count == 0) return;
        Array.Clear(_keys);
        _count = 0;
    }

    private void Grow()
    {
        var oldKeys = _keys;
        var oldPlaces = _places;
        _keys = new ulong[oldKeys.Length * 2];
        _places = new int[_keys.Length];
        int mask = _keys.Length - 1;
        for (int s = 0; s < oldKeys.Length; s++)
        {
            ulong key = oldKeys[s];
            if (key == 0) continue;
            int i = Hash(key) & mask;
            while (_keys[i] != 0) i = (i + 1) & mask;
            _keys[i] = key;
            _places[i] = oldPlaces[s];
        }
    }

    private static int Hash(ulong key) => (int)((key * 0x9E3779B97F4A7C15UL) >> 40);
}
