/*
 * Exercises LocalGamesPlatform on a headless host with real files in its data folder: sign-in,
 * saved games, scores, achievements and the leaderboard overlay. A test makes its platform through
 * Platform, and a second one made on the same host reads the same folder, which imitates a
 * restarted process. Platform calls mostly go through Await, which steps one frame to let the
 * callback arrive. Open, Commit and Read wrap it for saved games, and the metadata that Open
 * returns is what Commit and Read need.
 */
using System.Text;
using IdleHero.Engine.Testing;
using IdleHero.Game.Online.GamesService;
using IdleHero.Game.Settings;

namespace IdleHero.Game.Tests.GamesService;

public sealed class LocalGamesPlatformTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Each call makes a separate platform with its own sign-in state over the host's one data
    /// folder.
    /// </summary>
    private LocalGamesPlatform Platform(bool succeeds = true, bool startSignedIn = true) =>
        new(_host.World, _host.App.PersistentDataPath, new GamesServiceSettings { SignInSucceeds = succeeds, StartSignedIn = startSignedIn });

    // Starts a platform call and steps frames until its callback has run; the callback never runs inside the call.
    private T Await<T>(Action<Action<T>> call)
    {
        bool done = false;
        T result = default!;
        call(r => { result = r; done = true; });
        Assert.False(done);
        // A single frame is the limit: an answer that took two frames would fail the assertion
        // after this step.
        _host.Step();
        Assert.True(done);
        return result;
    }

    /// <summary>
    /// Await takes a callback with one argument, so the status and metadata are packed into a
    /// tuple.
    /// </summary>
    private (SavedGameStatus, SavedGameMetadata?) Open(LocalGamesPlatform p) =>
        Await<(SavedGameStatus, SavedGameMetadata?)>(k => p.OpenSavedGame("QvkCommon", (s, m) => k((s, m))));

    /// <summary>
    /// The description is built from the minutes, so 90 gives "d90" and a test can check both
    /// values from one number.
    /// </summary>
    private (SavedGameStatus, SavedGameMetadata?) Commit(LocalGamesPlatform p, SavedGameMetadata game, int minutes, string text) =>
        Await<(SavedGameStatus, SavedGameMetadata?)>(k =>
            p.CommitUpdate(game, new SavedGameUpdate(TimeSpan.FromMinutes(minutes), "d" + minutes), Encoding.UTF8.GetBytes(text), (s, m) => k((s, m))));

    /// <summary>
    /// The tuple pattern matches whatever comes back and only names its parts; the status decides.
    /// A failed read becomes the text "&lt;failed&gt;", so the caller's comparison fails with a
    /// readable value.
    /// </summary>
    private string Read(LocalGamesPlatform p, SavedGameMetadata game) =>
        Await<(SavedGameStatus S, byte[] B)>(k => p.ReadBinaryData(game, (s, b) => k((s, b)))) is var (s, b) && s == SavedGameStatus.Success
            ? Encoding.UTF8.GetString(b) : "<failed>";

    /// <summary>
    /// In the last row the platform starts signed in while sign-in is set to fail: Authenticate
    /// still answers true, because the session already exists.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, true, true)]
    public void Sign_in_follows_the_setting_and_lasts_for_the_process(bool succeeds, bool startSignedIn, bool before, bool after)
    {
        var p = Platform(succeeds, startSignedIn);
        Assert.Equal(before, p.IsAuthenticated);
        Assert.Equal(after, Await<bool>(p.Authenticate));
        Assert.Equal(after, p.IsAuthenticated);
        p.SignOut();
        Assert.False(p.IsAuthenticated);
    }

    [Fact]
    public void A_missing_slot_opens_empty_and_a_commit_reads_back_across_a_new_process()
    {
        var p = Platform();
        var (status, game) = Open(p);
        Assert.Equal(SavedGameStatus.Success, status);
        Assert.Equal(0, game!.Version);
        Assert.Equal("", Read(p, game));
        Assert.Equal(SavedGameStatus.Success, Commit(p, game, 90, "{\"LV\":7}").Item1);

        var again = Platform();
        var (_, reopened) = Open(again);
        Assert.Equal(TimeSpan.FromMinutes(90), reopened!.PlayedTime);
        Assert.Equal("d90", reopened.Description);
        Assert.Equal("{\"LV\":7}", Read(again, reopened));
        // The search covers the subfolders too, so a commit may leave no .tmp file anywhere under
        // the data folder.
        Assert.Empty(Directory.GetFiles(_host.App.PersistentDataPath, "*.tmp", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData(120, 60)]  // the later commit has less play: the stored copy stays
    [InlineData(60, 120)]  // the later commit has more play: it replaces the stored copy
    public void Two_saves_from_the_same_open_keep_the_copy_with_more_play(int firstMinutes, int secondMinutes)
    {
        var p = Platform();
        var (_, game) = Open(p);
        Commit(p, game!, firstMinutes, firstMinutes > secondMinutes ? "more" : "less");
        // Both commits pass the metadata of the same open, so this one does not know of the first.
        // It must still report Success when its own data loses: with 120 then 60 minutes, the
        // winner handed back has 120.
        var (status, winner) = Commit(p, game!, secondMinutes, secondMinutes > firstMinutes ? "more" : "less");
        Assert.Equal(SavedGameStatus.Success, status);
        Assert.Equal(TimeSpan.FromMinutes(Math.Max(firstMinutes, secondMinutes)), winner!.PlayedTime);
        // Opening again reads what is stored now, not what the commit's callback claimed.
        Assert.Equal("more", Read(p, Open(p).Item2!));
    }

    [Fact]
    public void Scores_keep_the_best_per_board_and_achievements_unlock_once()
    {
        var p = Platform();
        foreach (var (board, score) in new[] { ("a", 5L), ("a", 9L), ("a", 3L), ("b", 1L) })
            Assert.True(Await<bool>(k => p.ReportScore(board, score, k)));
        // Board "a" received 5, 9 and 3, so 9 stays; the comparison also fixes the order of the
        // lines.
        Assert.Equal([new LeaderboardLine("a", 9), new LeaderboardLine("b", 1)], p.Boards());
        Assert.True(Await<bool>(k => p.ReportProgress("ach", 100, k)));
        // A lower report is accepted but must not reduce the stored progress. The next line reads
        // it through a new platform, so the 100 has to have outlived the one that took it.
        Assert.True(Await<bool>(k => p.ReportProgress("ach", 40, k)));
        Assert.Equal(100, Platform().Achievements()["ach"]);
    }

    [Fact]
    public void Signed_out_nothing_is_kept_or_shown()
    {
        var p = Platform(startSignedIn: false);
        Assert.False(Await<bool>(k => p.ReportScore("a", 5, k)));
        Assert.Equal(SavedGameStatus.NotAuthenticated, Open(p).Item1);
        bool shown = false;
        p.ShowOverlay = _ => shown = true;
        p.ShowLeaderboards(null);
        // An overlay request would only be answered on a later frame, so checking without this
        // step would prove nothing.
        _host.Step();
        Assert.False(shown);
        Assert.Empty(p.Boards());
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("")]
    public void A_slot_name_that_is_not_a_plain_name_is_refused(string name)
    {
        var p = Platform();
        var status = Await<SavedGameStatus>(k => p.OpenSavedGame(name, (s, _) => k(s)));
        Assert.Equal(SavedGameStatus.Failed, status);
        // "../escape" would land beside the data folder, so its parent is searched. The slash is
        // trimmed because GetDirectoryName only strips a trailing slash: "/x/data/" would give
        // "/x/data" instead of "/x".
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(_host.App.PersistentDataPath.TrimEnd('/'))!, "escape*"));
    }

    [Fact]
    public void The_leaderboard_screen_lists_the_boards_on_a_later_frame()
    {
        var p = Platform();
        Await<bool>(k => p.ReportScore("stage", 12, k));
        IReadOnlyList<LeaderboardLine>? shown = null;
        p.ShowOverlay = lines => shown = lines;
        p.ShowLeaderboards(null);
        Assert.Null(shown);
        _host.Step();
        Assert.Equal([new LeaderboardLine("stage", 12)], shown);
    }

    public void Dispose() => _host.Dispose();
}
