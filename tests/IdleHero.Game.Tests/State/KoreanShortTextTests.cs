using System.Globalization;
using System.Numerics;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.State;

/// <summary>
/// The Korean short form takes its own path for values of the long range (split by a table of
/// multiply-highs, texts keyed by their leading part) and another beyond it (texts keyed by the
/// hundredths they show); both must give the text of the slow rendering at every edge of a unit, of
/// rounding and of the integer ranges, for values met one after another as damage numbers are.
/// </summary>
public class KoreanShortTextTests
{
    private static IEnumerable<BigInteger> EdgeValues()
    {
        var values = new List<BigInteger> { 0, 1, 9, 10, 99, 100, 999, 1000, 1234, 9999, 10000, 10001, 10049, 10050, 10051 };
        for (int k = 1; k <= 33; k++)
        {
            var unit = BigInteger.Pow(10, 4 * k);
            values.AddRange(new[] { unit - 1, unit, unit + 1, unit * 9999 / 10000, unit * 10000 - 1 });
            // Leading parts of eight digits that end in exactly a half of the last shown digit, ones
            // past 2^24 where the float's rounding parts from that of the integer, and the largest
            // ones, which round up to 10,000.00 of their unit.
            var scale = unit / 10000;
            values.AddRange(new[] { 12_345_650 * scale, 12_345_649 * scale, 16_777_250 * scale, 16_777_350 * scale,
                40_960_851 * scale, 40_961_446 * scale, 99_999_949 * scale, 99_999_950 * scale, 99_999_999 * scale });
        }
        foreach (var edge in new BigInteger[] { long.MaxValue, ulong.MaxValue, UInt128.MaxValue, (BigInteger)1 << 53 })
            values.AddRange(new[] { edge - 1, edge, edge + 1 });
        return values.Concat(values.Select(v => -v));
    }

    private static IEnumerable<BigInteger> RandomValues()
    {
        var random = new Random(20270104);
        for (int i = 0; i < 20000; i++)
        {
            // Mostly the long range, where the short path is taken, with the bits spread evenly.
            int bits = random.Next(1, i % 4 == 0 ? 200 : 64);
            var bytes = new byte[(bits + 7) / 8 + 1];
            random.NextBytes(bytes);
            bytes[^1] = 0;
            yield return new BigInteger(bytes) >> (bytes.Length * 8 - 8 - bits);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("ko-KR")]
    [InlineData("long separators")]
    [InlineData("groups of two")]
    public void Every_value_met_once_or_again_has_the_text_of_the_slow_rendering(string cultureName)
    {
        var culture = TestCultures.Make(cultureName);
        var mismatches = new List<string>();
        var values = EdgeValues().Concat(RandomValues()).ToArray();
        // Past the unit table the letter units group differently from "N2" under groups of two.
        var koreanLimit = BigInteger.Pow(10, 128);
        // Twice over: first as new values, then with the texts the first round left behind.
        for (int round = 0; round < 2; round++)
            foreach (var v in values)
            {
                if (cultureName == "groups of two" && v >= koreanLimit)
                    continue;
                string expected = ReferenceText.KoreanShort(v, culture);
                string actual = XXLUnitQv.FormatKoreanShort(v, culture);
                if (expected != actual)
                    mismatches.Add($"round {round}, {v}: expected \"{expected}\", got \"{actual}\"");
            }
        Assert.True(mismatches.Count == 0, $"{mismatches.Count} mismatches:\n" + string.Join("\n", mismatches.Take(10)));
    }

    [Fact]
    public void The_current_culture_is_followed_and_its_texts_are_not_given_to_another()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            var v = BigInteger.Parse("123456789012", CultureInfo.InvariantCulture);
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
            Assert.Equal("1,234.57억", XXLUnitQv.FormatLocale(v, QvConst.LANG.KOR));
            Assert.Equal("1,234", XXLUnitQv.FormatLocale(1234, QvConst.LANG.KOR));
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.Equal("1.234,57억", XXLUnitQv.FormatLocale(v, QvConst.LANG.KOR));
            Assert.Equal("1.234", XXLUnitQv.FormatLocale(1234, QvConst.LANG.KOR));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
