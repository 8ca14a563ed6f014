/*
 * Pins the JSON text of a saved player record and the way it is read back. For writing, a test
 * fills a record, calls StoreBigTexts so the BigInteger values reach their S_ strings, and then
 * calls ToJson. For reading, TryApply copies the keys it finds into a record, ParseBigTexts turns
 * the S_ strings into numbers, and PlayerRecordRepair.Apply pads arrays and raises a level of 0.
 * The tests call each step themselves, in that order, so a failure points at one step.
 */
using System.Numerics;
using System.Text.Json;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.State;

public class SaveFormatTests
{
    /// <summary>
    /// Repair gives the arrays their lengths and default elements, so a test can write to
    /// WEAPON_HOLDING_QTY[24] without loading a save first.
    /// </summary>
    private static QvkCommon Loaded()
    {
        var r = new QvkCommon();
        PlayerRecordRepair.Apply(r);
        return r;
    }

    [Fact]
    public void Fresh_record_has_the_golden_text()
    {
        var r = Loaded();
        r.OFFLINE_FINISH_TIME = "2024-3-1 9:5";
        r.GOLD = BigInteger.Parse("123456789012345678901234567890");
        r.CRIT_CHANCE = 12.5f;
        // Korean letters and inner quotes make the golden text depend on how strings are escaped,
        // as 12.5 above does for floats.
        r.lstPostboxData.Add(new PostboxDataItem { ItemAmount = 500, ItemPrefix = "다이아 \"mail\"" });
        // GOLD itself is not a JSON key; without this call S_GOLD would not carry the 30-digit
        // number into the text.
        PlayerRecordFormat.StoreBigTexts(r);
        // The golden file is read from the test output folder, so the build has to copy it there.
        // Only trailing line feeds are trimmed; any other difference in white space fails the
        // comparison.
        string golden = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "State", "golden-record.json")).TrimEnd('\n');
        Assert.Equal(golden, PlayerRecordFormat.ToJson(r));
    }

    [Fact]
    public void Save_stamps_in_a_row_each_read_their_own_minute()
    {
        // The last minute's text is remembered: a stamp must never read another minute's.
        var times = new[]
        {
            (new DateTime(2024, 3, 1, 9, 5, 0), "2024-3-1 9:5"),
            (new DateTime(2024, 3, 1, 9, 5, 59), "2024-3-1 9:5"),
            (new DateTime(2024, 3, 1, 9, 6, 0), "2024-3-1 9:6"),
            (new DateTime(2024, 3, 2, 9, 6, 0), "2024-3-2 9:6"),
            (new DateTime(2025, 3, 2, 9, 6, 0, DateTimeKind.Utc), "2025-3-2 9:6"),
            (new DateTime(2024, 3, 1, 9, 5, 30), "2024-3-1 9:5"),
            (new DateTime(2024, 12, 31, 23, 59, 59), "2024-12-31 23:59"),
        };
        // The order of the entries matters, because each call starts with what the previous one
        // left remembered. 9:05:59 shares its text with 9:05:00, the fourth and fifth entries
        // differ only in the year and the kind, and the sixth goes back to an earlier minute.
        foreach (var (time, text) in times)
            Assert.Equal(text, PlayerRecordFormat.FormatStamp(time));
    }

    [Fact]
    public void Keys_follow_the_declaration_order_without_the_big_numbers()
    {
        // The comparison relies on reflection listing the public fields in declaration order.
        // Moving a field in QvkCommon therefore changes the expected key order, and the golden
        // text with it.
        var fields = typeof(QvkCommon).GetFields().Where(f => f.FieldType != typeof(BigInteger)).Select(f => f.Name).ToArray();
        using var doc = JsonDocument.Parse(PlayerRecordFormat.ToJson(Loaded()));
        var keys = doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        // A field deleted from the class could vanish from both lists at once and leave them
        // equal; the fixed count catches that. It has to be updated whenever a persisted field is
        // added or removed.
        Assert.Equal(110, keys.Length);
        Assert.Equal(fields, keys);
        Assert.DoesNotContain("GOLD", keys);
        Assert.Contains("S_GOLD", keys);
    }

    [Fact]
    public void Round_trip_keeps_every_field()
    {
        var r = Loaded();
        r.DIA = 77;
        r.LV = 42;
        // This value needs more than 32 bits: cut down to an int it would come back as 0.
        r.EQUIP_ATK_HOLDING = 1L << 40;
        r.CRIT_CHANCE = 0.1f;
        r.USER_LOCALE = QvConst.LANG.TW;
        r.WEAPON_HOLDING_QTY[24] = 9;
        r.WINGS_HAVE = [true, false];
        r.USERNAME = "홍길동";
        // The sign survives because only the format code runs here. Loading through LoadFrom, by
        // contrast, turns a negative XP into 0.
        r.XP = -5;
        PlayerRecordFormat.StoreBigTexts(r);
        string text = PlayerRecordFormat.ToJson(r);
        var back = new QvkCommon();
        Assert.True(PlayerRecordFormat.TryApply(text, back));
        PlayerRecordFormat.ParseBigTexts(back);
        // Comparing the two texts covers the JSON fields in one step. XP is not among them, only
        // S_XP is, so the parsed number gets its own check below.
        Assert.Equal(text, PlayerRecordFormat.ToJson(back));
        Assert.Equal(new BigInteger(-5), back.XP);
        Assert.Equal(0.1f, back.CRIT_CHANCE);
    }

    [Fact]
    public void Repair_table()
    {
        // Starting from 0 shows that repair raises the level to 1, rather than a field default
        // supplying it.
        var r = new QvkCommon { LV = 0 };
        PlayerRecordRepair.Apply(r);
        (Array Array, int Length, object Value)[] table =
        {
            (r.BUFF_AD_VALUE, 3, 0), (r.SHOP_PERMANENT_BUFF, 6, 0), (r.SHOP_PACKAGE, 4, false),
            (r.QUEST_REPEAT_LV, 8, 0), (r.QUEST_REPEAT_PROG, 8, 0), (r.QUEST_DAILY_REWARDED, 9, false),
            (r.QUEST_DAILY_PROG, 9, 0), (r.STAGE_REWARD_RECEIVED, 16, false), (r.UpgAtkLv, 10, 0),
            (r.UpgBonusLv, 7, 0), (r.UpgSkillLv, 5, 0), (r.EQUIPPED_GEAR_IDX, 4, -1),
            (r.WEAPON_HOLDING_QTY, 25, 0), (r.NECKLACE_HOLDING_QTY, 25, 0), (r.RING_HOLDING_QTY, 25, 0),
            (r.SUMMON_LV, 3, 0), (r.SUMMON_LV_EXP, 3, 0), (r.SUMMON_LV_REWARDED_A, 15, false),
            (r.SUMMON_LV_REWARDED_B, 15, false), (r.SUMMON_LV_REWARDED_C, 15, false), (r.SUMMON_AD_SPIN, 3, 3),
            (r.SUMMON_AD_INTERVAL, 3, 0), (r.BUFF_AD_INTERVAL, 3, 0), (r.SUMMON_FREE_SPIN, 6, true),
            (r.SHOP_DIA_FIRST_BONUS_GOT, 6, false), (r.EQUIP_HIGHEST_FOUND, 3, 0), (r.THIRTYDAYS_REWARDED, 20, false),
            (r.FREE_AD_BUFF, 3, false), (r.PASSIVE_SKILL_UNLOCKED, 3, false), (r.EVENT_DEAL_PURCHASED, 2, false),
        };
        foreach (var (array, length, value) in table)
        {
            // Length is checked first because Assert.All passes on an empty array.
            Assert.Equal(length, array.Length);
            // Boxing lets int and bool arrays share one table. Boxed values are equal only when
            // the type matches too, so an int 0 does not pass for false.
            Assert.All(array.Cast<object>(), e => Assert.Equal(value, e));
        }
        Assert.Equal(1, r.LV);
        Assert.Empty(r.WINGS_HAVE);
    }

    /// <summary>
    /// A value that cannot be used is skipped while TryApply still returns true, so one bad key
    /// does not reject the whole text. LV then keeps what the new record had, and repair makes sure
    /// the result is at least 1: "9" as a string and 7.5 both end as 1, while 5 stays 5.
    /// </summary>
    [Theory]
    [InlineData("{\"LV\":0}", 1)]
    [InlineData("{\"LV\":5}", 5)]
    [InlineData("{\"LV\":null}", 1)] // null reads as absent
    [InlineData("{\"LV\":\"9\"}", 1)] // a value of the wrong kind is skipped
    [InlineData("{\"LV\":7.5}", 1)]
    public void Level_repair_and_tolerant_values(string json, int level)
    {
        var r = new QvkCommon();
        Assert.True(PlayerRecordFormat.TryApply(json, r));
        PlayerRecordRepair.Apply(r);
        Assert.Equal(level, r.LV);
    }

    /// <summary>
    /// Repair only lengthens: missing slots are filled with -1, and a fifth stored element is kept
    /// rather than cut off. In the last case the valid 1 is lost with the bad element, so all four
    /// slots read -1.
    /// </summary>
    [Theory]
    [InlineData("[]", new[] { -1, -1, -1, -1 })]
    [InlineData("[2,-1,-1,-1]", new[] { 2, -1, -1, -1 })]
    [InlineData("[2,3]", new[] { 2, 3, -1, -1 })] // padded, stored elements kept
    [InlineData("[1,2,3,4,5]", new[] { 1, 2, 3, 4, 5 })]
    [InlineData("[1,true]", new[] { -1, -1, -1, -1 })] // a bad element rejects the array
    public void Stored_arrays_are_padded(string stored, int[] expected)
    {
        var r = new QvkCommon();
        Assert.True(PlayerRecordFormat.TryApply($"{{\"EQUIPPED_GEAR_IDX\":{stored}}}", r));
        PlayerRecordRepair.Apply(r);
        Assert.Equal(expected, r.EQUIPPED_GEAR_IDX);
    }

    [Theory]
    [InlineData(5, QvConst.LANG.KOR)]
    [InlineData(7, QvConst.LANG.ESP)]
    [InlineData(8, QvConst.LANG.ENG)]
    [InlineData(-1, QvConst.LANG.ENG)]
    public void Language_outside_the_enumeration_reads_as_English(int stored, QvConst.LANG expected)
    {
        // The record starts at TW so that English in the result proves the stored number was read
        // and mapped, not skipped. 7 is the highest value accepted here; 8 and -1 fall back to
        // ENG.
        var r = new QvkCommon { USER_LOCALE = QvConst.LANG.TW };
        PlayerRecordFormat.TryApply($"{{\"USER_LOCALE\":{stored}}}", r);
        Assert.Equal(expected, r.USER_LOCALE);
    }

    /// <summary>
    /// Text that is not a whole number gives 0 instead of an exception, and "12ab" does not yield
    /// its leading 12. Expected values are strings because an attribute argument cannot be a
    /// BigInteger.
    /// </summary>
    [Theory]
    [InlineData("", "0")]
    [InlineData("12ab", "0")]
    [InlineData("123456789012345678901234567890", "123456789012345678901234567890")]
    [InlineData("-42", "-42")]
    public void Big_number_texts(string text, string expected)
    {
        var r = new QvkCommon { S_GOLD = text };
        PlayerRecordFormat.ParseBigTexts(r);
        Assert.Equal(BigInteger.Parse(expected), r.GOLD);
    }

    [Fact]
    public void Only_the_present_keys_change_the_record()
    {
        var r = Loaded();
        r.CURRENT_STAGE = 33;
        string before = PlayerRecordFormat.ToJson(r);
        Assert.True(PlayerRecordFormat.TryApply("{\"DIA\":7,\"NOT_A_FIELD\":1}", r));
        Assert.Equal(7, r.DIA);
        // Putting DIA back to its earlier value lets one text comparison cover the other fields:
        // stage 33 must survive and NOT_A_FIELD must leave no trace.
        r.DIA = 0;
        Assert.Equal(before, PlayerRecordFormat.ToJson(r));
    }

    /// <summary>
    /// The first text breaks off after a complete DIA value, so it catches a reader that applies
    /// values before it has seen the end. The last one is valid JSON with the wrong root kind.
    /// </summary>
    [Theory]
    [InlineData("{\"DIA\":7")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    public void Text_that_is_not_an_object_changes_nothing(string text)
    {
        var r = Loaded();
        string before = PlayerRecordFormat.ToJson(r);
        Assert.False(PlayerRecordFormat.TryApply(text, r));
        Assert.Equal(before, PlayerRecordFormat.ToJson(r));
    }

    [Theory]
    [InlineData("sv-SE")] // minus sign U+2212
    [InlineData("de-DE")] // decimal comma
    [InlineData("th-TH")] // Buddhist calendar: the year reads 2567
    [InlineData("ar-SA")] // Umm al-Qura calendar
    [InlineData("fa-IR")] // Persian calendar
    public void Persisted_text_is_the_same_in_every_culture(string cultureName)
    {
        static QvkCommon Sample()
        {
            var r = Loaded();
            r.XP = -5;
            // The culture is named so that the input number does not itself depend on the culture
            // under test.
            r.GOLD = BigInteger.Parse("-123456789012345678901234567890", System.Globalization.CultureInfo.InvariantCulture);
            r.CRIT_CHANCE = 12.5f;
            r.OFFLINE_FINISH_TIME = PlayerRecordFormat.FormatStamp(new DateTime(2024, 3, 1, 9, 5, 30));
            PlayerRecordFormat.StoreBigTexts(r);
            return r;
        }

        // Later tests may run on the same thread, so both cultures are put back in the finally
        // block even when an assertion fails.
        var previous = (System.Globalization.CultureInfo.CurrentCulture, System.Globalization.CultureInfo.CurrentUICulture);
        string invariant;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
            invariant = PlayerRecordFormat.ToJson(Sample());
            var culture = System.Globalization.CultureInfo.GetCultureInfo(cultureName);
            System.Globalization.CultureInfo.CurrentCulture = culture;
            System.Globalization.CultureInfo.CurrentUICulture = culture;

            var written = Sample();
            Assert.Equal("2024-3-1 9:5", written.OFFLINE_FINISH_TIME);
            Assert.Equal("-5", written.S_XP);
            Assert.Equal(invariant, PlayerRecordFormat.ToJson(written));

            // The invariant text is read while the foreign culture is still current, which covers
            // parsing as well as writing. Under de-DE a culture-bound parse would take the point
            // in "12.5" for a group separator and give 125.
            var back = new QvkCommon();
            Assert.True(PlayerRecordFormat.TryApply(invariant, back));
            PlayerRecordFormat.ParseBigTexts(back);
            Assert.Equal(new BigInteger(-5), back.XP);
            Assert.Equal(BigInteger.Parse("-123456789012345678901234567890", System.Globalization.CultureInfo.InvariantCulture), back.GOLD);
            Assert.Equal(12.5f, back.CRIT_CHANCE);
        }
        finally
        {
            (System.Globalization.CultureInfo.CurrentCulture, System.Globalization.CultureInfo.CurrentUICulture) = previous;
        }
    }

    /// <summary>
    /// Seconds are dropped, not rounded, and no part is padded with zeros: 09:05:30 becomes "9:5".
    /// </summary>
    [Fact]
    public void Stamp_is_invariant()
    {
        Assert.Equal("2024-3-1 9:5", PlayerRecordFormat.FormatStamp(new DateTime(2024, 3, 1, 9, 5, 30)));
        Assert.Equal("2024-12-31 23:59", PlayerRecordFormat.FormatStamp(new DateTime(2024, 12, 31, 23, 59, 0)));
    }
}
