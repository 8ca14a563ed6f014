/*
 * Checks the conversion of big integers to the nearest float, and the ratios and scalings built on
 * it, where a detour through double or an early overflow would give a wrong result. Expected
 * values are compared as big integers where possible, since a finite whole float converts to one
 * without loss. ToFloat and Ratio treat overflow differently: the first gives infinity, the second
 * stops at the largest finite float.
 */
using System.Numerics;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.State;

public class FloatMathTests
{
    [Theory]
    // 2^60 + 2^36 + 1: through double the +1 is lost and the tie rounds down; the nearest float is up.
    [InlineData("1152921573326323713", "1152921642045800448")]
    [InlineData("1267650600228229401496703205377", null)] // 2^100 + 1
    [InlineData("16777217", "16777216")] // 2^24 + 1, tie to even
    [InlineData("16777219", "16777220")]
    public void Nearest_float_of_big_integers(string value, string? expected)
    {
        var v = BigInteger.Parse(value);
        float f = FloatMath.ToFloat(v);
        // A null expectation stands for exactly 2^100, built by scaling instead of parsing.
        if (expected is null)
            Assert.Equal(MathF.ScaleB(1f, 100), f);
        else
            Assert.Equal(BigInteger.Parse(expected), new BigInteger(f));
    }

    [Fact]
    public void Nearest_float_beyond_the_long_range_rounds_once()
    {
        // Floats near 2^100 are 2^77 apart, so 2^76 is exactly half a step and the final 1 decides
        // for rounding up. Rounding to double first would drop that 1, and the tie would then fall
        // to 2^100.
        var v = (BigInteger.One << 100) + (BigInteger.One << 76) + 1;
        Assert.Equal((BigInteger.One << 100) + (BigInteger.One << 77), new BigInteger(FloatMath.ToFloat(v)));
        Assert.Equal(float.PositiveInfinity, FloatMath.ToFloat(BigInteger.One << 200));
        Assert.Equal(float.NegativeInfinity, FloatMath.ToFloat(-(BigInteger.One << 200)));
    }

    [Fact]
    public void Ratio_and_scaling_stay_finite_and_exact_beyond_the_float_range()
    {
        var huge = BigInteger.Pow(10, 300);
        Assert.Equal(0.5f, XXLUnitQv.Ratio(huge, huge * 2));
        Assert.Equal(float.MaxValue, XXLUnitQv.Ratio(huge, 1));
        // A zero denominator gives 0 instead of throwing.
        Assert.Equal(0f, XXLUnitQv.Ratio(5, 0));
        Assert.Equal(0.25f, XXLUnitQv.Ratio(1, 4));
        // All 301 digits must be right; a product computed in double would keep only about the
        // first 16.
        Assert.Equal(huge * 3, XXLUnitQv.ScaleBig(huge, 3f));
        Assert.Equal(huge / 4, XXLUnitQv.DivideBig(huge, 4f));
        Assert.Equal(BigInteger.Zero, XXLUnitQv.ScaleBig(huge, float.NaN));
        // The product is about 1234.5 and must come out as 1234, not 1235.
        Assert.Equal(new BigInteger(1234), XXLUnitQv.ScaleBig(1000, 1.2345f));
        Assert.Equal(-huge * 2, XXLUnitQv.ScaleBig(-huge, 2f));
    }

    /// <summary>
    /// Numerator and denominator as decimal text. Each numerator is beyond the float range while
    /// the quotient still has a finite nearest float or cap.
    /// </summary>
    public static TheoryData<string, string> QuotientsBeyondTheFloatRange => new()
    {
        { "1" + new string('0', 40), "56" }, // 10^40 experience at a level that needs 56
        { "-1" + new string('0', 40), "56" },
        { "1" + new string('0', 300), "1" + new string('0', 262) }, // both beyond the float range, quotient 10^38
        { ((BigInteger.One << 200) * 3).ToString(), ((BigInteger.One << 73) * 7 + 1).ToString() },
        { ((BigInteger.One << 128) - 1).ToString(), "1" }, // just below 2^128, still nearest to the largest float
        { "1" + new string('0', 60), "3" },
    };

    [Theory]
    [MemberData(nameof(QuotientsBeyondTheFloatRange))]
    public void Ratio_of_numbers_beyond_the_float_range_is_the_nearest_float(string a, string b)
    {
        BigInteger x = BigInteger.Parse(a), y = BigInteger.Parse(b);
        float q = FloatMath.Ratio(x, y);
        Assert.True(float.IsFinite(q) && q != 0);
        Assert.Equal(x.Sign, Math.Sign(q));
        // |x - f*y| is least for f = q among q and its two neighbours (all whole numbers this large).
        BigInteger Miss(float f) => BigInteger.Abs(x - new BigInteger(f) * y);
        // The misses are exact integers, so comparing neighbours needs no division and no
        // tolerance. For the quotient 2^128 - 1 the upper neighbour is infinity, which BigInteger
        // cannot hold, hence the check before it is used.
        float up = MathF.BitIncrement(q), down = MathF.BitDecrement(q);
        Assert.True(Miss(q) <= Miss(down));
        if (float.IsFinite(up))
            Assert.True(Miss(q) <= Miss(up));
    }

    [Fact]
    public void Ratio_is_capped_only_beyond_the_float_range()
    {
        // 10^40 / 56 is about 1.79e38 and fits below the float maximum of about 3.40e38, so it
        // must not be capped although 10^40 itself does not fit.
        var ten40 = BigInteger.Pow(10, 40);
        Assert.Equal((float)(1e40 / 56), FloatMath.Ratio(ten40, 56));
        Assert.Equal((float)(1e40 / 56), XXLUnitQv.Ratio(ten40, 56));
        Assert.Equal(float.MaxValue, FloatMath.Ratio(ten40, 29)); // 3.45e38
        Assert.Equal(float.MinValue, FloatMath.Ratio(-ten40, 29));
        Assert.Equal(float.MaxValue, FloatMath.Ratio(BigInteger.One << 128, 1));
        Assert.Equal(1e-10f, FloatMath.Ratio(BigInteger.Pow(10, 250), BigInteger.Pow(10, 260)));
        // 10^-300 is far below the smallest positive float, so the result is zero.
        Assert.Equal(0f, FloatMath.Ratio(1, BigInteger.Pow(10, 300)));
    }
}
