/*
 * Holds RandomSource to its range rules and its repeatability. Fixed seeds make the draws the same
 * in each run, so a failure can be reproduced.
 */
using IdleHero.Engine;

namespace IdleHero.Engine.Tests.Core;

public class RandomSourceTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(1, 2)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Int_draws_stay_in_the_half_open_range_and_reach_both_inner_ends(int lo, int hi)
    {
        var r = new RandomSource(42);
        // The extremes start swapped, so the first draw replaces both.
        int min = int.MaxValue, max = int.MinValue;
        for (int i = 0; i < 100_000; i++)
        {
            int v = r.Range(lo, hi);
            Assert.InRange(v, lo, hi - 1);
            min = Math.Min(min, v);
            max = Math.Max(max, v);
        }
        // The width is taken as long because int.MaxValue - int.MinValue wraps to -1 in int, which
        // would send the full range into this branch. Only narrow ranges can be expected to hit
        // both ends in 100,000 draws.
        if ((long)hi - lo <= 10)
        {
            Assert.Equal(lo, min);
            Assert.Equal(hi - 1, max);
        }
    }

    [Fact]
    public void Float_draws_are_inclusive_and_an_empty_int_range_gives_its_low_end()
    {
        var r = new RandomSource(7);
        for (int i = 0; i < 10_000; i++) Assert.InRange(r.Range(2f, 3f), 2f, 3f);
        // An empty or reversed range returns its low end instead of throwing.
        Assert.Equal(5, r.Range(5, 5));
        Assert.Equal(5, r.Range(5, 1));
    }

    [Fact]
    public void The_same_seed_gives_the_same_stream()
    {
        var a = new RandomSource(507);
        var b = new RandomSource(507);
        var c = new RandomSource(508);
        // ToArray draws once and keeps the values. Left lazy, the second comparison would
        // enumerate again and pull new numbers from a.
        var sa = Enumerable.Range(0, 32).Select(_ => a.Range(0, 1000)).ToArray();
        Assert.Equal(sa, Enumerable.Range(0, 32).Select(_ => b.Range(0, 1000)));
        Assert.NotEqual(sa, Enumerable.Range(0, 32).Select(_ => c.Range(0, 1000)));
    }
}
