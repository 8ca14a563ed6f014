namespace IdleHero.Engine;

/// <summary>The dungeon's own seeded generator (splitmix64), so a layout depends on its seed alone.</summary>
internal sealed class DungeonRandom(int seed)
{
    private ulong _state = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL;

    private ulong Next()
    {
        ulong z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>An int in [lo, hi], both ends included.</summary>
    public int Between(int lo, int hi) => hi <= lo ? lo : lo + (int)(Next() % (ulong)(hi - lo + 1));

    /// <summary>A float in [0, 1).</summary>
    public float Value => (Next() >> 40) / (float)(1 << 24);
}
