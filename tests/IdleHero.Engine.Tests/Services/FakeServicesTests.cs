/*
 * Checks the fakes that other tests rely on: web answers, the clock and the app service, plus the
 * naming of system languages. FakeWeb queues its answers into a world, and callbacks run only when
 * that world steps, so the web tests ask, step and then look at the result. The constructor
 * attaches a shared fake to a world; one test uses an unattached fake to check that it finds the
 * asking world by itself.
 */
using System.Globalization;
using IdleHero.Engine.Testing;

namespace IdleHero.Engine.Tests.Services;

public sealed class FakeServicesTests
{
    private readonly FakeWeb _web = new();
    private readonly World _world;

    public FakeServicesTests()
    {
        _world = ServiceWorld.Create(_web);
        _web.Attach(_world);
    }

    [Fact]
    public void A_scripted_answer_arrives_in_the_next_frame_and_the_request_is_recorded()
    {
        _web.Respond("http://time/utc", "2024-03-01T23:30:00Z");
        WebResult? result = null;

        _web.Get("http://time/utc", TimeSpan.FromSeconds(5), r => result = r, owner: null);
        // The answer is already scripted, yet the callback must not run inside Get; it waits for
        // the step.
        Assert.Null(result);
        _world.Step();

        Assert.Equal(WebResult.Success("2024-03-01T23:30:00Z"), result);
        Assert.Equal([new WebRequest("http://time/utc", TimeSpan.FromSeconds(5))], _web.Requests);
    }

    [Fact]
    public void Held_answers_wait_for_their_release_and_give_what_is_scripted_then()
    {
        // While this is set, requests pile up unanswered, and stepping the world does not deliver
        // them.
        _web.HoldResponses = true;
        var results = new List<WebResult>();
        _web.Get("http://eu/in_eu", TimeSpan.FromSeconds(5), results.Add, owner: null);
        _web.Get("http://other", TimeSpan.FromSeconds(5), results.Add, owner: null);
        _world.Step();
        Assert.Empty(results);

        // Scripted after the request was made, so the answer must be looked up at release and not
        // at the time of Get.
        _web.Respond("http://eu/in_eu", "true");
        // Release returns how many requests it let go, here one of the two. It only queues the
        // answer, so a step is still needed to deliver it.
        Assert.Equal(1, _web.Release("http://eu/in_eu"));
        _world.Step();
        Assert.Equal([WebResult.Success("true")], results);

        Assert.Equal(1, _web.ReleaseAll());
        _world.Step();
        Assert.False(results[1].Ok);
        Assert.Contains("no answer scripted", results[1].Error);
        Assert.Equal(0, _web.HeldCount);
    }

    [Fact]
    public void An_answer_for_an_object_of_an_unloaded_scene_never_runs()
    {
        GameObject? asker = null;
        _world.Scenes.Register("First", _ => asker = new GameObject("Asker"));
        _world.Scenes.Register("Second", _ => { });
        _world.LoadSceneNow("First");
        _web.Respond("http://time/utc", "x");
        bool ran = false;

        // Passing asker as owner ties the callback to that object's life. The answer is still
        // waiting when the next scene replaces the owner's, so the step must drop it.
        _web.Get("http://time/utc", TimeSpan.FromSeconds(5), _ => ran = true, asker);
        _world.LoadSceneNow("Second");
        _world.Step();

        Assert.False(ran);
    }

    [Fact]
    public void An_unattached_fake_answers_the_world_that_asked()
    {
        var web = new FakeWeb();
        var world = ServiceWorld.Create(web);
        web.Respond("http://time/utc", "now");
        WebResult? result = null;
        // The request is made while the world is building a scene, which is how an unattached fake
        // can tell which world to answer.
        world.Scenes.Register("Asking", _ => web.Get("http://time/utc", TimeSpan.FromSeconds(1), r => result = r, owner: null));

        world.LoadSceneNow("Asking");
        world.Step();

        Assert.Equal(WebResult.Success("now"), result);
    }

    [Fact]
    public void The_fake_clock_keeps_local_and_utc_time_in_step()
    {
        var seoul = FakeClock.FixedZone("KST", TimeSpan.FromHours(9));
        var clock = new FakeClock(new DateTime(2024, 3, 1, 23, 30, 0, DateTimeKind.Utc), seoul);
        // 23:30 UTC plus nine hours is 08:30 on the next day.
        Assert.Equal(new DateTime(2024, 3, 2, 8, 30, 0), clock.LocalNow);

        clock.Advance(TimeSpan.FromMinutes(45));
        Assert.Equal(new DateTime(2024, 3, 2, 9, 15, 0), clock.LocalNow);

        // Setting local time moves the underlying UTC time: midnight on 3 March less nine hours is
        // 15:00 UTC on 2 March.
        clock.LocalNow = new DateTime(2024, 3, 3, 0, 0, 0);
        Assert.Equal(new DateTime(2024, 3, 2, 15, 0, 0, DateTimeKind.Utc), clock.UtcNow);

        // Changing the zone keeps the UTC instant and only changes how local time is derived from
        // it.
        clock.TimeZone = TimeZoneInfo.Utc;
        Assert.Equal(new DateTime(2024, 3, 2, 15, 0, 0), clock.LocalNow);
    }

    [Fact]
    public void The_fake_app_records_links_and_quits_into_its_world()
    {
        using var app = new FakeAppInfo();
        var world = ServiceWorld.Create(_web, app);
        app.Attach(world);

        app.OpenUrl("https://example.com/store");
        app.Quit();

        Assert.Equal(["https://example.com/store"], app.OpenedUrls);
        Assert.True(world.QuitRequested);
        Assert.True(Directory.Exists(app.PersistentDataPath));
        // Disposing deletes the data folder. The using declaration disposes the app again at the
        // end of the test, so a second call must be harmless.
        app.Dispose();
        Assert.False(Directory.Exists(app.PersistentDataPath));
    }

    /// <summary>
    /// Chinese is split by script or by region: TW, HK and Hant give Traditional, CN, SG and Hans
    /// give Simplified. The other languages are named without regard to region.
    /// </summary>
    [Theory]
    [InlineData("ko-KR", "Korean")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("zh-HK", "ChineseTraditional")]
    [InlineData("zh-Hant", "ChineseTraditional")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-Hans", "ChineseSimplified")]
    [InlineData("zh-SG", "ChineseSimplified")]
    [InlineData("zh", "Chinese")] // no region and no script: plain Chinese, which the game reads as Traditional
    [InlineData("en-US", "English")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("nb-NO", "Norwegian")]
    [InlineData("", "Unknown")]
    public void The_system_language_is_named_from_the_culture(string culture, string expected)
    {
        Assert.Equal(expected, SystemLanguages.FromCulture(CultureInfo.GetCultureInfo(culture)));
    }
}
