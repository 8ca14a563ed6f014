/*
 * Covers the singleton lookup, the request for UTC time, and the text helpers and constant tables.
 * Lookups run through InFrame, because the world is current only inside a frame. A web answer
 * takes two steps: ScriptedWeb.Complete queues the callback, and Host.Step then delivers it to the
 * handler that fills the result. The QvUtil and QvConst tests need no host.
 */
using IdleHero.Engine;
using IdleHero.Game.Content;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.State;

public class ServicesTests
{
    [Fact]
    public void Singleton_finds_the_scene_instance_creates_only_plain_services_and_forgets_unloaded_scenes()
    {
        using var host = new StateHost();
        host.Host.Register("a", scene => StateObjects.Add(scene)).Register("empty", _ => { }).LoadScene("a");
        var record = host.InFrame(() => Singleton<QvkCommon>.Instance);
        Assert.Same(host.World.FindObjectOfType<QvkCommon>(), record);
        var time = host.InFrame(() => Singleton<UTime>.Instance);
        Assert.Equal("UTime", time!.Name);
        Assert.Same(time, host.InFrame(() => Singleton<UTime>.Instance));

        // Loading the second scene unloads "a" and its record, so a lookup that still held the old
        // object would show up here.
        host.Host.LoadScene("empty");
        Assert.Null(host.InFrame(() => Singleton<QvkCommon>.Instance)); // needs scene settings: never made up
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("QvkCommon"));
        var newTime = host.InFrame(() => Singleton<UTime>.Instance);
        Assert.NotSame(time, newTime);
    }

    /// <summary>
    /// The second row has an explicit offset, 23:30 minus nine hours being 14:30. The third reaches
    /// the same time only through the host's zone, which is why the test builds a UTC+9 zone
    /// instead of using the machine's.
    /// </summary>
    [Theory]
    [InlineData("2024-03-01T23:30:00Z", true, "2024-03-01T23:30:00")]
    [InlineData("2024-03-01T23:30:00+09:00", true, "2024-03-01T14:30:00")]
    [InlineData("2024-03-01 23:30:00", true, "2024-03-01T14:30:00")] // no zone: the device's local time (UTC+9 here)
    [InlineData("not a date", false, null)]
    public void Utc_time_request(string body, bool ok, string? expected)
    {
        using var host = new StateHost(zone: TimeZoneInfo.CreateCustomTimeZone("plus9", TimeSpan.FromHours(9), "plus9", "plus9"));
        // ScriptedWeb only records the request, so nothing is sent to this address.
        UTime.TimeUrl = "http://127.0.0.1:1/time";
        host.Host.Register("s", _ => { }).LoadScene("s");
        (bool Ok, string? Error, DateTime Time)? result = null;
        host.InFrame(() => Singleton<UTime>.Instance!.GetUtcTimeAsync((o, e, t) => result = (o, e, t)));
        var request = Assert.Single(host.Web.Requests);
        Assert.Equal(TimeSpan.FromSeconds(10), request.Timeout);
        host.Web.Complete(host.World, WebResult.Success(body));
        // Complete has only queued the callback; without these frames the result would still be
        // null.
        host.Host.Step(2);
        Assert.Equal(ok, result!.Value.Ok);
        if (ok)
        {
            Assert.Equal(DateTime.Parse(expected!, System.Globalization.CultureInfo.InvariantCulture), result.Value.Time);
            // DateTime equality ignores the kind, so the comparison above would accept a local
            // time with the same digits.
            Assert.Equal(DateTimeKind.Utc, result.Value.Time.Kind);
        }
        else
        {
            Assert.Equal(DateTime.MinValue, result.Value.Time);
            Assert.False(string.IsNullOrEmpty(result.Value.Error));
        }
    }

    [Theory]
    [InlineData("session=abc123 is not a date", "the time answer (28 characters) is not a date and time")]
    [InlineData(null, "the answer is larger than 4096 bytes")]
    public void A_bad_time_answer_fails_without_quoting_it(string? body, string error)
    {
        // A null body stands for a text of over a million characters, too long for an attribute.
        // It begins with a valid date, and the expected message shows that the size is what gets
        // it refused.
        body ??= "2024-03-01T23:30:00Z" + new string(' ', 1 << 20) + "session=abc123";
        using var host = new StateHost();
        host.Host.Register("s", _ => { }).LoadScene("s");
        (bool Ok, string? Error, DateTime Time)? result = null;
        host.InFrame(() => Singleton<UTime>.Instance!.GetUtcTimeAsync((o, e, t) => result = (o, e, t)));
        host.Web.Complete(host.World, WebResult.Success(body));
        host.Host.Step(2);
        Assert.Equal((false, error, DateTime.MinValue), result);
        // The error gives the length of the answer, 28 characters in the first case, so the body's
        // own text does not reach whoever shows or logs the message.
        Assert.DoesNotContain("abc123", result!.Value.Error);
    }

    /// <summary>
    /// The client's error text is passed on unchanged, with DateTime.MinValue as the time, the same
    /// value a bad answer gives.
    /// </summary>
    [Fact]
    public void A_timed_out_time_request_reports_a_failure()
    {
        using var host = new StateHost();
        host.Host.Register("s", _ => { }).LoadScene("s");
        (bool Ok, string? Error, DateTime Time)? result = null;
        host.InFrame(() => Singleton<UTime>.Instance!.GetUtcTimeAsync((o, e, t) => result = (o, e, t)));
        host.Web.Complete(host.World, WebResult.Failure("timed out after 10 s"));
        host.Host.Step(2);
        Assert.Equal((false, "timed out after 10 s", DateTime.MinValue), result);
    }

    [Theory]
    [InlineData("1234567", "1,234,567")]
    [InlineData("123", "123")]
    [InlineData("", "")]
    [InlineData("1234", "1,234")]
    public void Thousand_delimiter(string text, string expected) => Assert.Equal(expected, QvUtil.PutThousandDelimeter(text));

    [Fact]
    public void Character_map_and_meta()
    {
        Assert.Equal(75, QvUtil.CharMap.Length);
        // ParseInt gives a character's position in the map, with lower-case letters before
        // capitals: '9' is followed by 'a', and 'A' is 36. A character outside the map gives -1.
        Assert.Equal(36, QvUtil.ParseInt('A'));
        Assert.Equal(-1, QvUtil.ParseInt('?'));
        Assert.Equal('a', QvUtil.NextLv('9'));
        Assert.Equal('?', QvUtil.NextLv('+'));
        var r = new QvkCommon { LOG_HUNT_ACCOUNT = 12345, VER = "1.0.0", DIA = 3 };
        // The culture is passed in so that the comma in 12,345 does not depend on the machine.
        Assert.StartsWith("Kil:12,345_", QvUtil.GetMeta(r, System.Globalization.CultureInfo.GetCultureInfo("en-US")));
        // 1 March 2024 is a Friday; its week runs from Sunday to Saturday and here crosses the end
        // of a leap-year February.
        Assert.Equal("2024-02-25,2024-03-02", QvUtil.GetThisWeekRange(new DateTime(2024, 3, 1)));
    }

    [Fact]
    public void Constant_tables()
    {
        Assert.Equal("kr", QvConst.CountryCodes[(int)QvConst.LANG.KOR]);
        Assert.Equal("sp", QvConst.CountryCodes[(int)QvConst.LANG.ESP]);
        // The two row totals differ, so a change to the weights must not assume one common sum for
        // the rows.
        Assert.Equal(10005, Enumerable.Range(0, 6).Sum(g => QvConst.SummonRateWeights[4, g]));
        Assert.Equal(9870, Enumerable.Range(0, 6).Sum(g => QvConst.SummonRateWeights[1, g]));
        // Equal contents in two separate arrays: changing an element of one must not change the
        // other.
        Assert.NotSame(QvConst.GearTierStages, QvConst.StageRewardLevels);
        Assert.Equal(QvConst.GearTierStages, QvConst.StageRewardLevels);
    }
}
