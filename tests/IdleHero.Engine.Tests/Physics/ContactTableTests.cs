/*
 * Runs ContactTable and a dictionary through the same seeded operations and compares them after
 * each one.
 */
namespace IdleHero.Engine.Tests.Physics;

public class ContactTableTests
{
    /// <summary>Keys from a fixed sequence, few enough to meet again often: the table grows, and
    /// removals shift runs of colliding keys, checked against a dictionary after every operation.</summary>
    [Theory]
    [InlineData(40, 3000)]
    [InlineData(700, 20000)]
    public void Carries_adds_and_removes_as_a_dictionary_does(int distinct, int operations)
    {
        var table = new ContactTable();
        var model = new Dictionary<ulong, int>();
        uint state = 12345;
        uint Next() => state = state * 1664525 + 1013904223;
        for (int op = 0; op < operations; op++)
        {
            uint r = Next();
            // Both halves of the key start at 1, and the low half has three values, so 40 gives at
            // most 120 different keys.
            ulong key = ((ulong)(1 + (r >> 8) % (uint)distinct) << 32) | (1 + (Next() >> 8) % 3u);
            // The generator's low two bits repeat every four draws and each operation draws twice,
            // so r & 3 alternates between 0 and 2: every second operation removes, often a key
            // that is absent.
            if ((r & 3) == 0)
            {
                table.Remove(key);
                model.Remove(key);
            }
            else
            {
                bool had = table.Carry(key, op, out int before);
                Assert.Equal(model.TryGetValue(key, out int expected), had);
                if (had) Assert.Equal(expected, before);
                model[key] = op;
            }
            Assert.Equal(model.Count, table.Count);
        }
        foreach (var (key, place) in model)
        {
            Assert.True(table.Contains(key));
            // Carry returns the old value while storing -1, so each key is checked once.
            Assert.True(table.Carry(key, -1, out int before));
            Assert.Equal(place, before);
        }
        table.Clear();
        Assert.Equal(0, table.Count);
        Assert.False(table.Contains(model.Keys.First()));
    }
}
