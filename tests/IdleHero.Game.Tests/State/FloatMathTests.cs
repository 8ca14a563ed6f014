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
        if (expected is null)
            Assert.Equal(MathF.ScaleB(1f, 100), f);
        else
            Assert.Equal(BigInteger.Parse(expected), new BigInteger(f));
    }

    [Fact]
    public void Nearest_float_beyond_the_long_range_rounds_once()
    {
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
        Assert.Equal(0f, XXLUnitQv.Ratio(5, 0));
        Assert.Equal(0.25f, XXLUnitQv.Ratio(1, 4));
        Assert.Equal(huge * 3, XXLUnitQv.ScaleBig(huge, 3f));
        Assert.Equal(huge / 4, XXLUnitQv.DivideBig(huge, 4f));
        Assert.Equal(BigInteger.Zero, XXLUnitQv.ScaleBig(huge, float.NaN));
        Assert.Equal(new BigInteger(1234), XXLUnitQv.ScaleBig(1000, 1.2345f));
        Assert.Equal(-huge * 2, XXLUnitQv.ScaleBig(-huge, 2f));
    }
}
