/*
 * Follows a user name from the typed text to the saved record. Type feeds the on-screen entry,
 * confirming sends the filtered name to the held cloud, and AnswerRegistered plays the server's
 * acceptance, which closes the panel and stores the name. Until that answer the call stays out,
 * which lets the tests look at the lobby while it waits. Prompted starts from a record without a
 * name, so the panel and keyboard are already open.
 */
using IdleHero.Game.Content;
using IdleHero.Game.Online.Lobby;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.Online.Lobby;

/// <summary>The user-name entry: typing, the filter, confirming, and leaving only once the name is in the record.</summary>
public sealed class LobbyUsernameTests
{
    private static LobbyRun Prompted()
    {
        var run = new LobbyRun();
        run.RunSeconds(5.5); // the busy panel of the start has gone
        Assert.True(run.Active("Panel Username"));
        Assert.True(run.Active("Username Keyboard"));
        return run;
    }

    /// <summary>
    /// The filter drops spaces and punctuation but keeps Hangul, letters and digits. A colour tag
    /// therefore loses only its brackets, and its ff0000 stays as part of the name.
    /// </summary>
    [Theory]
    [InlineData("ab cd!", "abcd")]
    [InlineData("가나다", "가나다")]
    [InlineData("[ff0000]Boss[-]", "ff0000Boss")]
    public void A_finished_entry_shows_the_filtered_name(string typed, string shown)
    {
        using var run = Prompted();
        run.Type(typed, enter: true);
        run.Host.Step();
        Assert.Equal(shown, run.Ui.lblUsername!.Text);
        Assert.False(run.Active("Username Keyboard"));
    }

    /// <summary>
    /// The length is counted after filtering: "a b" has three characters but leaves two and is
    /// refused, while "x y[z]!" leaves three and is sent. Rows with enter false confirm while the
    /// keyboard is still open.
    /// </summary>
    [Theory]
    [InlineData("ab cd!", true, "abcd")]
    [InlineData("가나다", true, "가나다")]
    [InlineData("x y[z]!", false, "xyz")]
    [InlineData("abcdefghijkl", false, "abcdefghijkl")]
    [InlineData("a b", true, null)]
    [InlineData("abcdefghijklm", true, null)]
    [InlineData("!!!", false, null)]
    public void Confirm_sends_only_the_filtered_name_of_3_to_12_characters(string typed, bool enter, string? sent)
    {
        using var run = Prompted();
        run.Type(typed, enter);
        run.Tap(SceneLobbyButtons.UsernameConfirm);

        // The start's version call is in the same list, so only entries beginning with "name" are
        // compared.
        Assert.Equal(sent is null ? [] : [$"name {sent}"], run.Cloud.Calls.Where(c => c.StartsWith("name", StringComparison.Ordinal)));
        Assert.Equal(sent is null ? QvConst.GetText(162) : "", run.Toast);
        Assert.Equal(sent is null, run.World.FindObjectOfType<Game.Menus.ScenePlaySFX>()!.audioSrcDefault!.IsPlaying); // the refusal sound
        // The panel stays open in both cases, because a sent name closes it only when the cloud
        // answers.
        Assert.True(run.Active("Panel Username"));
    }

    [Fact]
    public void The_name_frame_opens_the_keyboard_again_with_an_empty_text()
    {
        using var run = Prompted();
        run.Type("first", enter: true);
        run.Host.Step();
        run.Tap(SceneLobbyButtons.UsernameFrame);
        Assert.True(run.Active("Username Keyboard"));
        // A result of "second" rather than "firstsecond" shows that the earlier entry was cleared.
        run.Type("second", enter: true);
        run.Host.Step();
        Assert.Equal("second", run.Ui.lblUsername!.Text);
    }

    [Fact]
    public void A_registration_still_out_holds_the_tap_to_start_until_its_answer_and_the_name_is_on_disk_before_leaving()
    {
        using var run = new LobbyRun();
        run.RunSeconds(2);
        // With the version check answered, the registration is the only call that can hold the tap
        // later.
        run.InFrame(() => run.Cloud.AnswerVersion(tooOld: false));
        run.Type("hero1", enter: true);
        // Called directly because at 2 s the busy panel would still swallow a tap on the confirm
        // button.
        run.InFrame(run.Ui.IsUsernameAvailable);
        run.RunSeconds(3.5);
        Assert.False(run.Active("Panel Loading")); // the busy panel's 5 s are over, the call is not
        Assert.True(run.Active("Sprite Tap to Start Frame"));

        run.Tap(SceneLobbyButtons.TapToStart);
        run.RunSeconds(1);
        Assert.Equal(LobbyScene.Name, run.SceneName);
        Assert.DoesNotContain("hero1", run.SavedText);

        run.InFrame(run.Cloud.AnswerRegistered);
        Assert.Contains("\"USERNAME\":\"hero1\"", run.SavedText); // saved at once, before any tap
        Assert.False(run.Active("Panel Username"));
        Assert.Contains("hero1", run.Toast);

        run.Tap(SceneLobbyButtons.TapToStart);
        Assert.Equal(LoadingScene.Name, run.SceneName);
        // The name must survive two scene changes: Record looks up the record of whichever scene
        // is running, here the play scene.
        Assert.True(run.Host.RunUntil(() => run.SceneName == PlayScene.Name, 3));
        run.Host.Step(2);
        Assert.Equal("hero1", run.Record.USERNAME);
    }

    [Fact]
    public void The_version_check_still_out_holds_the_tap_too_and_a_too_old_app_is_covered_for_good()
    {
        using var run = new LobbyRun(r => r.USERNAME = "hero");
        // The busy panel has gone and the record has a name, so the unanswered version check alone
        // keeps the lobby from leaving.
        run.RunSeconds(5.5);
        run.Tap(SceneLobbyButtons.TapToStart);
        run.Host.Step();
        Assert.Equal(LobbyScene.Name, run.SceneName);

        run.InFrame(() => run.Cloud.AnswerVersion(tooOld: true));
        Assert.True(run.Active("Panel Force Update"));
        run.Tap(SceneLobbyButtons.TapToStart); // the panel covers the area
        run.Host.Step();
        Assert.Equal(LobbyScene.Name, run.SceneName);
        // Pressing the update button must not close the panel, or an app that is too old could go
        // on to the game.
        run.Tap(SceneLobbyButtons.UpdateNow);
        Assert.True(run.Active("Panel Force Update"));
    }
}
