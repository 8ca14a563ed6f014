/*
 * Checks that remembering short texts never shows in the result: a call must give the text for its
 * own value, form and culture, whatever was asked before. The tests mix forms and cultures over
 * the numbers from Values, change a culture in place, and run calls on several threads. One test
 * checks the remembering itself, by requiring the same string object back. ReferenceText supplies
 * the expected texts where they are not written out.
 */
using System.Globalization;
using System.Numerics;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.State;

/// <summary>
/// The short texts remember what they made, so a label redrawn with the same value gets the same
/// string: what comes back must still follow the value, the form and the culture of every call,
/// at every size up to values of thousands of digits.
/// </summary>
public class BigNumberTextRepeatTests
{
    /// <summary>
    /// The empty name is the invariant culture. GetCultureInfo returns cached read-only instances,
    /// so these can be shared by the tests.
    /// </summary>
    private static readonly CultureInfo[] Cultures =
        new[] { "", "en-US", "de-DE", "fr-FR", "ko-KR" }.Select(CultureInfo.GetCultureInfo).ToArray();

    /// <summary>
    /// For each exponent the four values sit just below a power of ten, on it, and at about 2.33
    /// and 9.9999 times it. For k = 3 they are 999, 1000, 2333 and 9999.
    /// </summary>
    private static IEnumerable<BigInteger> Values()
    {
        yield return 0;
        yield return 999;
        yield return 1000;
        yield return -5;
        yield return -123456789;
        foreach (int k in Enumerable.Range(3, 60).Concat(new[] { 63, 64, 100, 127, 128, 129, 150, 300, 331, 512, 600, 999, 1000, 1001, 2000, 3000 }))
        {
            var power = BigInteger.Pow(10, k);
            yield return power - 1;
            yield return power;
            // The multiplication comes first and the division cuts, which leaves a long run of 3s
            // instead of zeros behind the leading digits.
            yield return power * 7 / 3;
            yield return power * 99999 / 10000;
        }
    }

    [Fact]
    public void Repeated_and_interleaved_calls_give_the_text_of_each_call()
    {
        var values = Values().ToArray();
        var mismatches = new List<string>();
        // Twice over, so the second round meets the texts the first one left; the cultures change
        // between calls of the same value, and so do the forms.
        for (int round = 0; round < 2; round++)
            foreach (var v in values)
                foreach (var culture in Cultures)
                {
                    Check(mismatches, "abc", v, culture, ReferenceText.Abc(v, culture), XXLUnitQv.FormatAbc(v, culture));
                    Check(mismatches, "short", v, culture, ReferenceText.KoreanShort(v, culture), XXLUnitQv.FormatKoreanShort(v, culture));
                    // The letter form is asked again right after the Korean one for the same
                    // value, so a text remembered without its form would come back wrong here.
                    Check(mismatches, "abc again", v, culture, ReferenceText.Abc(v, culture), XXLUnitQv.FormatAbc(v, culture));
                }
        Assert.True(mismatches.Count == 0, $"{mismatches.Count} mismatches:\n" + string.Join("\n", mismatches.Take(10)));
    }

    /// <summary>
    /// Assert.Same compares references, so equal text in a new string fails. The value 1234 covers
    /// numbers too small for a Korean unit, which are only grouped.
    /// </summary>
    [Fact]
    public void The_same_value_in_the_same_culture_gives_the_same_string_back()
    {
        var culture = CultureInfo.GetCultureInfo("en-US");
        var v = BigInteger.Pow(10, 40) * 7 / 3;
        Assert.Same(XXLUnitQv.FormatAbc(v, culture), XXLUnitQv.FormatAbc(v, culture));
        Assert.Same(XXLUnitQv.FormatKoreanShort(v, culture), XXLUnitQv.FormatKoreanShort(v, culture));
        Assert.Same(XXLUnitQv.FormatKoreanShort(1234, culture), XXLUnitQv.FormatKoreanShort(1234, culture));
    }

    /// <summary>
    /// Value and culture object stay the same while the separators change, so a remembered text may
    /// be reused only if the number settings still match. The letter form cuts 123.456 to 123.45,
    /// while the Korean form rounds 1234.5678 to 1,234.57.
    /// </summary>
    [Fact]
    public void A_writable_culture_changed_between_calls_of_the_same_value_is_followed()
    {
        var culture = (CultureInfo)CultureInfo.GetCultureInfo("en-US").Clone();
        var v = BigInteger.Parse("123456789012", CultureInfo.InvariantCulture);
        Assert.Equal("123.45C", XXLUnitQv.FormatAbc(v, culture));
        Assert.Equal("1,234.57억", XXLUnitQv.FormatKoreanShort(v, culture));
        Assert.Equal("1,234", XXLUnitQv.FormatKoreanShort(1234, culture));
        culture.NumberFormat.NumberDecimalSeparator = ";";
        culture.NumberFormat.NumberGroupSeparator = "_";
        Assert.Equal("123;45C", XXLUnitQv.FormatAbc(v, culture));
        Assert.Equal("1_234;57억", XXLUnitQv.FormatKoreanShort(v, culture));
        Assert.Equal("1_234", XXLUnitQv.FormatKoreanShort(1234, culture));
    }

    [Fact]
    public void Texts_made_on_other_threads_at_the_same_time_stay_right()
    {
        var culture = CultureInfo.GetCultureInfo("de-DE");
        var values = Values().Where(v => v.Sign >= 0 && v < BigInteger.Pow(10, 400)).ToArray();
        // The expected texts are made on one thread before the workers start, so the loop measures
        // only the calls under test.
        var expected = values.Select(v => (ReferenceText.Abc(v, culture), ReferenceText.KoreanShort(v, culture))).ToArray();
        int wrong = 0;
        Parallel.For(0, 8, worker =>
        {
            for (int round = 0; round < 20; round++)
                for (int i = 0; i < values.Length; i++)
                {
                    // Each worker starts 37 places after the one before. The list has 279 entries,
                    // so the eight starts, 0 to 259, are all different and the workers ask for
                    // different values at the same moment while still covering the whole list.
                    int at = (i + worker * 37) % values.Length;
                    if (XXLUnitQv.FormatAbc(values[at], culture) != expected[at].Item1
                        || XXLUnitQv.FormatKoreanShort(values[at], culture) != expected[at].Item2)
                        Interlocked.Increment(ref wrong);
                }
        });
        Assert.Equal(0, wrong);
    }

    private static void Check(List<string> mismatches, string form, BigInteger v, CultureInfo culture, string expected, string actual)
    {
        if (expected != actual)
            mismatches.Add($"{form}({v}, '{culture.Name}'): expected \"{expected}\", got \"{actual}\"");
    }
}
