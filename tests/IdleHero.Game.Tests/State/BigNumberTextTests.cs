/*
 * Pins the exact texts and sort keys of XXLUnitQv with literal examples, mostly in US English.
 * They cover letter units in steps of three digits, Korean units in steps of four, the multiplier
 * text and the integer key used for ordering. The rows sit where a unit changes, where digits are
 * cut or rounded, and where a form runs out of units.
 */
using System.Globalization;
using System.Numerics;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.State;

public class BigNumberTextTests
{
    private static readonly CultureInfo English = CultureInfo.GetCultureInfo("en-US");

    /// <summary>
    /// Digits past the second decimal are cut, so 12345 is 12.34A and 999999 does not round up to
    /// the next unit. Below 1000, and for negative values, the plain digits come back without
    /// grouping.
    /// </summary>
    [Theory]
    [InlineData("999", "999")]
    [InlineData("-12345", "-12345")]
    [InlineData("1000", "1.00A")]
    [InlineData("12345", "12.34A")]
    [InlineData("999999", "999.99A")]
    [InlineData("1234567", "1.23B")]
    [InlineData("999999999", "999.99B")] // not "0.99C": the exponent is the digit count
    [InlineData("1000000000", "1.00C")]
    public void Letter_units(string value, string expected) =>
        Assert.Equal(expected, XXLUnitQv.FormatAbc(BigInteger.Parse(value), English));

    /// <summary>
    /// The unit is the character 'A' + exponent / 3 - 1. Exponent 80 gives 26, which is Z with 100
    /// in front, and exponent 300 gives 100, which is character 164.
    /// </summary>
    [Theory]
    [InlineData(80, "100.00Z")]
    [InlineData(81, "1.00[")] // past Z the units go on with the characters that follow it
    [InlineData(300, "1.00\u00a4")]
    public void Letter_units_of_powers_of_ten(int exponent, string expected) =>
        Assert.Equal(expected, XXLUnitQv.FormatAbc(BigInteger.Pow(10, exponent), English));

    [Theory]
    [InlineData("9999", "9,999")]
    [InlineData("-12345", "-12,345")]
    [InlineData("12345", "1.23만")]
    [InlineData("123456789", "1.23억")]
    [InlineData("99999999", "10,000.00만")] // the mantissa passes through a float, as the short form asks
    public void Korean_short(string value, string expected) =>
        Assert.Equal(expected, XXLUnitQv.FormatKoreanShort(BigInteger.Parse(value), English));

    /// <summary>
    /// At most two units are shown and a part that is zero is left out, so 123456789 loses its last
    /// four digits and 100000000 is a single unit.
    /// </summary>
    [Theory]
    [InlineData("9999", "9,999")]
    [InlineData("10000", "1만")]
    [InlineData("12345", "1만 2,345")]
    [InlineData("123456789", "1억 2,345만")]
    [InlineData("100000000", "1억")]
    [InlineData("99999999", "9,999만 9,999")] // not "0억 9,999만"
    [InlineData("999999999999", "9,999억 9,999만")]
    public void Korean_long(string value, string expected) =>
        Assert.Equal(expected, XXLUnitQv.FormatKoreanLong(BigInteger.Parse(value), English));

    [Fact]
    public void Korean_forms_past_the_unit_table_fall_back_to_letters()
    {
        var v = BigInteger.Pow(10, 130);
        Assert.Equal(XXLUnitQv.FormatAbc(v, English), XXLUnitQv.FormatKoreanLong(v, English));
        // 10^124 is still inside the table. Letter units step by three digits and would put 10.00
        // in front, so the 1.00 comes from a step of four.
        Assert.Equal("1.00!!", XXLUnitQv.FormatKoreanShort(BigInteger.Pow(10, 124), English));
    }

    [Fact]
    public void Digit_grouping_and_decimal_point_follow_the_culture()
    {
        var german = CultureInfo.GetCultureInfo("de-DE");
        Assert.Equal("12,34A", XXLUnitQv.FormatAbc(12345, german));
        Assert.Equal("9.999", XXLUnitQv.FormatKoreanLong(9999, german));
        Assert.Equal("1만 2.345", XXLUnitQv.FormatKoreanLong(12345, german));
    }

    [Theory]
    [InlineData(QvConst.LANG.ENG, "1.50x")]
    [InlineData(QvConst.LANG.KOR, "1.50배")]
    public void Multiplier(QvConst.LANG lang, string expected)
    {
        // FormatMultiplier takes no culture, so the test sets the current one to fix the decimal
        // point, and puts the old one back even when the assert fails.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = English;
        try
        {
            Assert.Equal(expected, XXLUnitQv.FormatMultiplier(1.5f, lang));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// From 1000 up the key is 1000000 x (exponent / 3 + 1) plus the leading part in hundredths:
    /// 12345 gives 2000000 + 1234. Smaller values are their own key.
    /// </summary>
    [Theory]
    [InlineData("999", 999)]
    [InlineData("1000", 2000100)]
    [InlineData("12345", 2001234)]
    [InlineData("1000000", 3000100)]
    [InlineData("999999999", 3099999)]
    [InlineData("1000000000", 4000100)]
    public void Sort_keys(string value, int expected) => Assert.Equal(expected, XXLUnitQv.GetSortKey(BigInteger.Parse(value)));

    /// <summary>
    /// Takes the smallest and the largest number of each digit count in rising order, so
    /// neighbouring counts are compared at their closest point. For 10^9000 the key would be about
    /// 3001 x 1000000, beyond int, so it stops at int.MaxValue.
    /// </summary>
    [Fact]
    public void Sort_keys_never_decrease_and_saturate()
    {
        int previous = int.MinValue;
        for (int digits = 1; digits < 400; digits++)
        {
            foreach (var v in new[] { BigInteger.Pow(10, digits - 1), BigInteger.Pow(10, digits) - 1 })
            {
                int key = XXLUnitQv.GetSortKey(v);
                Assert.True(key >= previous, $"{digits} digits");
                previous = key;
            }
        }
        Assert.Equal(int.MaxValue, XXLUnitQv.GetSortKey(BigInteger.Pow(10, 9000)));
    }
}
