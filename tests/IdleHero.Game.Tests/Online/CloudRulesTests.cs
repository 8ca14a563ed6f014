/*
 * Pins down the pure rules of the cloud code, with no server or connection: comparing app
 * versions, cleaning shared names, reading rank rows and validating settings. Most rules are
 * tables of inputs and expected results. Rank rows are built by hand as DynamoDB attribute maps,
 * where a number travels as text in N and so can hold anything a reader must refuse.
 */
using Amazon.DynamoDBv2.Model;
using IdleHero.Game.Online.Cloud;

namespace IdleHero.Game.Tests.Online;

public sealed class CloudRulesTests
{
    /// <summary>
    /// Parts compare as numbers, so 1.0.10 is above 1.0.9 although it sorts lower as text; missing
    /// parts count as zero and leading zeros do not matter. Each pair is also compared in reverse,
    /// which must flip the sign.
    /// </summary>
    [Theory]
    [InlineData("1.1.0", "1.0.10", 1)]
    [InlineData("1.0.10", "1.0.9", 1)]
    [InlineData("1.2.3", "1.2.3", 0)]
    [InlineData("1.0", "1.0.0", 0)]
    [InlineData("2", "1.99.99", 1)]
    [InlineData("1.02", "1.2", 0)]
    public void Versions_compare_part_by_part(string a, string b, int sign)
    {
        Assert.Equal(sign, Math.Sign(AppVersion.Compare(AppVersion.Parse(a)!, AppVersion.Parse(b)!)));
        Assert.Equal(-sign, Math.Sign(AppVersion.Compare(AppVersion.Parse(b)!, AppVersion.Parse(a)!)));
    }

    /// <summary>
    /// Several of these would pass a looser check: integer parsing can accept the signs in "-1.0"
    /// and "1.+2", char.IsDigit accepts the Arabic-Indic digit, and 99999999999 is all digits but
    /// too large for an int.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("1..0")]
    [InlineData(".1")]
    [InlineData("1.")]
    [InlineData("1.0-beta")]
    [InlineData("-1.0")]
    [InlineData("1.+2")]
    [InlineData("1.٣")]
    [InlineData("99999999999")]
    public void Anything_but_digits_and_dots_is_not_a_version(string? text) => Assert.Null(AppVersion.Parse(text));

    /// <summary>
    /// Brackets and control characters are dropped one by one and the text between them stays, so a
    /// colour tag loses its effect but leaves "ff0000" behind.
    /// </summary>
    [Theory]
    [InlineData("Neo", "Neo")]
    [InlineData("[ff0000]Red[-]", "ff0000Red-")]
    [InlineData("two\nlines\t", "twolines")]
    [InlineData("한글", "한글")]
    public void Shared_names_show_as_plain_text(string raw, string shown) => Assert.Equal(shown, RankRow.Plain(raw));

    /// <summary>
    /// The two numbers fail differently: a value that is missing, fractional, below 1 or past
    /// int.MaxValue (2147483648 is one too many) drops the row, while a bad flag only falls back to
    /// DefaultFlag.
    /// </summary>
    [Theory]
    [InlineData("12", "3", true, 12, 3)]
    [InlineData("12", "7", true, 12, 7)]
    [InlineData("12", "8", true, 12, RankRow.DefaultFlag)]
    [InlineData("12", "-1", true, 12, RankRow.DefaultFlag)]
    [InlineData("12", "2.5", true, 12, RankRow.DefaultFlag)]
    [InlineData("12", null, true, 12, RankRow.DefaultFlag)]
    [InlineData("0", "1", false, 0, 0)]
    [InlineData("-3", "1", false, 0, 0)]
    [InlineData("12.5", "1", false, 0, 0)]
    [InlineData("2147483648", "1", false, 0, 0)]
    [InlineData(null, "1", false, 0, 0)]
    public void A_row_with_a_bad_number_is_skipped_and_a_bad_flag_shows_the_default(string? value, string? flag, bool kept, int shownValue, int shownFlag)
    {
        var item = new Dictionary<string, AttributeValue> { ["Username"] = new() { S = "p" } };
        // A null leaves the attribute out altogether, which is how a missing column looks in an
        // answer.
        if (value is not null)
            item["Stage"] = new() { N = value };
        if (flag is not null)
            item["Flag"] = new() { N = flag };

        Assert.Equal(kept, RankRow.TryRead(RankBoard.III, item, out var row));
        Assert.Equal((shownValue, shownFlag), kept ? (row.Value, row.Flag) : (0, 0));
    }

    [Fact]
    public void An_answer_longer_than_the_top_list_is_cut_to_fifty_rows()
    {
        // All sixty rows are valid, with levels from 99 down to 40, so only the length limit can
        // remove any.
        var items = Enumerable.Range(1, 60)
            .Select(i => new Dictionary<string, AttributeValue> { ["Username"] = new() { S = $"p{i}" }, ["CharLv"] = new() { N = $"{100 - i}" } })
            .ToList();

        Assert.Equal(50, CloudTableClient.ReadRows(RankBoard.I, items).Count);
    }

    /// <summary>
    /// Each mode checks only its own setting: local mode wants a loopback http(s) ServiceUrl and
    /// accepts an empty pool id, the other mode the reverse. Null means nothing is wrong.
    /// </summary>
    [Theory]
    [InlineData(true, "http://127.0.0.1:47100", "", null)]
    [InlineData(true, "http://localhost:47100", "", null)]
    [InlineData(true, "http://10.0.0.5:8000", "", "Cloud:ServiceUrl must be a loopback address in local mode")]
    [InlineData(true, "not a url", "", "Cloud:ServiceUrl must be an http(s) address in local mode")]
    [InlineData(false, "", "ap-northeast-2:pool", null)]
    [InlineData(false, "", "", "Cloud:IdentityPoolId is empty")]
    public void Settings_name_what_keeps_them_from_working(bool local, string serviceUrl, string pool, string? problem)
    {
        var options = new CloudOptions { LocalMode = local, ServiceUrl = serviceUrl, IdentityPoolId = pool };

        Assert.Equal(problem, options.Validate());
    }
}
