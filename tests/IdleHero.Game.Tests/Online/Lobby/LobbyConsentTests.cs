/*
 * Covers how the lobby finds out whether the player is in the EU, and what the consent panel does
 * with the reply. Canned web answers are set on the run's host before any time passes, then the
 * record, the panel and the request count are checked. In the record, ENV_IN_EU is 0 while
 * unknown, 1 for yes and 2 for no, and CHECK_ONCE_GDPR marks that an answer has come.
 */
using IdleHero.Game.Online.Lobby;

namespace IdleHero.Game.Tests.Online.Lobby;

/// <summary>The in-EU lookup and the consent panel.</summary>
public sealed class LobbyConsentTests
{
    /// <summary>
    /// The first three languages send no request even though a "true" is waiting. Case is ignored,
    /// but "true\n" is not trimmed and counts as no, as does an empty answer. Only a failed request
    /// leaves the question open, with both fields untouched.
    /// </summary>
    public static TheoryData<string, string?, int, bool, bool, int> Lookups => new()
    {
        // language, answer (null: the request fails), ENV_IN_EU, CHECK_ONCE_GDPR, consent panel, requests
        { "Korean", "true", 0, false, false, 0 },
        { "ChineseSimplified", "true", 0, false, false, 0 },
        { "Afrikaans", "true", 0, false, false, 0 },
        { "English", "TRUE", 1, true, true, 1 },
        { "German", "true", 1, true, true, 1 },
        { "English", "true\n", 2, true, false, 1 },
        { "English", "false", 2, true, false, 1 },
        { "English", "", 2, true, false, 1 },
        { "English", null, 0, false, false, 1 },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void Only_an_answer_decides_and_some_languages_never_ask(string language, string? answer, int inEu, bool checkedOnce, bool panel, int requests)
    {
        using var run = new LobbyRun(language: language);
        if (answer is null) run.Host.Web.Fail(LobbyRun.EuUrl, "timed out");
        else run.Host.Web.Respond(LobbyRun.EuUrl, answer);
        run.RunSeconds(0.5);

        Assert.Equal((inEu, checkedOnce, panel), (run.Record.ENV_IN_EU, run.Record.CHECK_ONCE_GDPR, run.Active("Panel GDPR")));
        Assert.Equal(requests, run.Host.Web.RequestCount(LobbyRun.EuUrl));
    }

    [Fact]
    public void A_failed_lookup_is_asked_again_at_the_next_start_and_an_answer_ends_the_asking()
    {
        using var run = new LobbyRun();
        run.Host.Web.Fail(LobbyRun.EuUrl, "no answer");
        run.RunSeconds(0.5);
        run.Host.Web.Respond(LobbyRun.EuUrl, "false");
        // The first visit asks again and gets "false"; the second must not ask, so the total is
        // two requests and not three.
        for (int visit = 0; visit < 2; visit++)
        {
            var record = run.Record;
            // Saved before the load, because the next lobby reads its record back from the save
            // and would otherwise not know the question was answered.
            run.InFrame(() => { record.SaveLocal(); run.World.Scenes.Load(Content.LobbyScene.Name); });
            run.RunSeconds(0.5);
        }
        Assert.Equal(2, run.Host.Web.RequestCount(LobbyRun.EuUrl));
        Assert.Equal((2, true), (run.Record.ENV_IN_EU, run.Record.CHECK_ONCE_GDPR));
    }

    /// <summary>
    /// Closing the panel leaves consent false, as No does, but tells the ads service nothing, since
    /// the player gave no answer.
    /// </summary>
    [Theory]
    [InlineData(SceneLobbyButtons.GdprYes, true, "consent True")]
    [InlineData(SceneLobbyButtons.GdprNo, false, "consent False")]
    [InlineData(SceneLobbyButtons.GdprClose, false, null)]
    public void The_consent_panel_keeps_the_answer_and_hands_it_to_the_ads_service(string button, bool consent, string? adsCall)
    {
        using var run = new LobbyRun(r => r.USERNAME = "hero");
        run.Host.Web.Respond(LobbyRun.EuUrl, "true");
        run.RunSeconds(5.5);
        Assert.True(run.Active("Panel GDPR"));

        run.Tap(button);

        Assert.False(run.Active("Panel GDPR"));
        Assert.Equal(consent, run.Record.GDPR_CONSENT);
        // Calls are filtered by prefix so that other service calls made during the run do not
        // matter; an unexpected or repeated consent call would still fail.
        Assert.Equal(adsCall is null ? [] : [adsCall], run.Services.Calls.Where(c => c.StartsWith("consent", StringComparison.Ordinal)));
    }
}
