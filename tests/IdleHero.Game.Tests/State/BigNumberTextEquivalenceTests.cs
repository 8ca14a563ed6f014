/*
 * Compares the number texts of XXLUnitQv with the slower ReferenceText over several thousand
 * values, positive and negative, in cultures with different separators and group sizes. Values
 * supplies the numbers, Check collects differences, and a test fails at its end with the count and
 * the first ten. A second test holds the buffer-writing form to the string form, and a third
 * alters a culture between calls. The random part uses a fixed seed, so a failing value comes back
 * on the next run.
 */
using System.Globalization;
using System.Numerics;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.State;

/// <summary>
/// The number texts against a slow, obvious rendering (the full decimal text, cut, then formatted
/// with the culture), over boundaries and seeded random values of every size.
/// </summary>
public class BigNumberTextEquivalenceTests
{
    [Theory]
    [InlineData("")]
    [InlineData("en-US")]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("long separators")]
    [InlineData("groups of two")]
    public void Every_text_matches_the_cut_decimal_text(string cultureName)
    {
        var culture = TestCultures.Make(cultureName);
        // Letter units never group their whole part, which under groups of two differs from "N2"; the
        // Korean forms fall back to letter units past their unit table.
        bool lettersComparable = cultureName != "groups of two";
        // 10^128 is where the Korean forms turn to letter units, which the two sides group
        // differently under groups of two.
        var koreanLimit = BigInteger.Pow(10, 128);
        var mismatches = new List<string>();
        foreach (var v in Values())
        {
            if (lettersComparable)
            {
                Check(mismatches, "abc", v, ReferenceText.Abc(v, culture), XXLUnitQv.FormatAbc(v, culture));
                // Sort keys are numbers, so both sides become invariant text to go through the
                // same Check.
                Check(mismatches, "key", v, ReferenceText.SortKey(v).ToString(CultureInfo.InvariantCulture),
                    XXLUnitQv.GetSortKey(v).ToString(CultureInfo.InvariantCulture));
            }
            // Only positive values are left out here; large negative ones have no upper case to
            // meet and are still compared.
            if (!lettersComparable && v >= koreanLimit)
                continue;
            Check(mismatches, "short", v, ReferenceText.KoreanShort(v, culture), XXLUnitQv.FormatKoreanShort(v, culture));
            Check(mismatches, "long", v, ReferenceText.KoreanLong(v, culture), XXLUnitQv.FormatKoreanLong(v, culture));
            Check(mismatches, "alt", v, ReferenceText.KoreanLongAlt(v, culture), XXLUnitQv.FormatKoreanLongAlt(v, culture));
        }
        Assert.True(mismatches.Count == 0, $"{mismatches.Count} mismatches:\n" + string.Join("\n", mismatches.Take(10)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    [InlineData("long separators")]
    public void The_letter_form_written_into_a_buffer_is_the_letter_text(string cultureName)
    {
        var culture = TestCultures.Make(cultureName);
        var mismatches = new List<string>();
        // One stack buffer serves the whole loop. It is longer than the letter texts need, so a
        // refusal of a value that is not negative counts as a mismatch.
        Span<char> buffer = stackalloc char[64];
        foreach (var v in Values().Append(-1).Append(BigInteger.MinusOne << 80))
        {
            // For a written value n is the text length. It bounds the slice compared with
            // FormatAbc and gives the size of the buffer that must be refused.
            bool wrote = XXLUnitQv.TryWriteAbc(v, culture, buffer, out int n);
            if (v.Sign < 0)
            {
                if (wrote) mismatches.Add($"written({v}): a negative value was written");
                continue;
            }
            Check(mismatches, "written", v, XXLUnitQv.FormatAbc(v, culture), wrote ? new string(buffer[..n]) : "(not written)");
            // A buffer one character short takes nothing.
            if (n > 0 && XXLUnitQv.TryWriteAbc(v, culture, buffer[..(n - 1)], out int none))
                mismatches.Add($"short({v}): wrote {none} characters into {n - 1}");
        }
        Assert.True(mismatches.Count == 0, $"{mismatches.Count} mismatches:\n" + string.Join("\n", mismatches.Take(10)));
    }

    [Fact]
    public void A_writable_culture_changed_between_calls_is_followed()
    {
        // GetCultureInfo hands out a shared read-only culture, so only a clone can be altered. The
        // same instance is used before and after the change, which would expose number settings
        // remembered by instance or by name.
        var culture = (CultureInfo)CultureInfo.GetCultureInfo("en-US").Clone();
        var v = BigInteger.Parse("123456789012", CultureInfo.InvariantCulture);
        // The short form rounds 1234.5678 to 1,234.57, while the long form keeps the two largest
        // units and drops the final 9012.
        Assert.Equal("1,234.57억", XXLUnitQv.FormatKoreanShort(v, culture));
        Assert.Equal("1,234억 5,678만", XXLUnitQv.FormatKoreanLong(v, culture));
        culture.NumberFormat.NumberGroupSizes = new[] { 2 };
        culture.NumberFormat.NumberGroupSeparator = "'";
        Assert.Equal("12'34.57억", XXLUnitQv.FormatKoreanShort(v, culture));
        Assert.Equal("12'34억 56'78만", XXLUnitQv.FormatKoreanLong(v, culture));
        Assert.Equal("99'99", XXLUnitQv.FormatKoreanLong(9999, culture));
    }

    /// <summary>
    /// Records a difference instead of asserting, so that one bad value does not hide the others
    /// and a pattern can be seen across sizes.
    /// </summary>
    private static void Check(List<string> mismatches, string text, BigInteger v, string expected, string actual)
    {
        if (expected != actual)
            mismatches.Add($"{text}({v}): expected \"{expected}\", got \"{actual}\"");
    }

    /// <summary>
    /// Gives values around the places where a text changes length or unit: the limits of long and
    /// ulong, powers of ten up to 10^330, powers of two up to 2^1100, and seeded random numbers.
    /// The negatives of them all follow at the end.
    /// </summary>
    private static IEnumerable<BigInteger> Values()
    {
        var values = new List<BigInteger> { 0, 1, long.MaxValue, (BigInteger)long.MaxValue + 1, ulong.MaxValue, (BigInteger)ulong.MaxValue + 1 };
        for (int k = 1; k <= 330; k++)
        {
            var power = BigInteger.Pow(10, k);
            values.AddRange(new[] { power - 1, power, power + 1 });
        }
        for (int bits = 2; bits <= 1100; bits++)
        {
            var power = BigInteger.One << bits;
            values.AddRange(new[] { power - 1, power, power + 1 });
        }
        var random = new Random(20261230);
        for (int i = 0; i < 3000; i++)
        {
            var digits = new char[random.Next(1, 330)];
            // The first digit is drawn from 1 to 9, so the number really has the chosen length.
            for (int d = 0; d < digits.Length; d++)
                digits[d] = (char)('0' + (d == 0 ? random.Next(1, 10) : random.Next(10)));
            values.Add(BigInteger.Parse(digits, CultureInfo.InvariantCulture));
            // Just around a change of the leading part: the top digits followed by zeros, plus or minus one.
            int lead = random.Next(3, 9), tail = random.Next(0, 320);
            // Keeps 3 to 8 leading digits and fills up with zeros. With 1234 and a tail of 5 the
            // values are 123399999, 123400000 and 123400001, where cutting and rounding the
            // leading part are easiest to tell apart.
            var edge = BigInteger.Parse(digits.AsSpan(0, Math.Min(lead, digits.Length)), CultureInfo.InvariantCulture)
                * BigInteger.Pow(10, tail);
            values.AddRange(new[] { edge - 1, edge, edge + 1 });
        }
        return values.Concat(values.Select(v => -v));
    }
}
