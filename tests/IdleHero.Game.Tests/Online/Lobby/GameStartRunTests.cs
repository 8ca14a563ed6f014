/*
 * Plays one whole session on a single LobbyRun, crossing the real scene changes instead of testing
 * each scene alone. The record is seeded up front, the lobby gets its version answer, and a tap
 * leads through the loading scene into play. After ten seconds of hunting the quit event writes
 * the save, and a reloaded lobby must show the same values.
 */
using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.Online.Lobby;

namespace IdleHero.Game.Tests.Online.Lobby;

/// <summary>The game from its first scene: lobby, tap to start, loading bar, play, quit, and the save read back.</summary>
public sealed class GameStartRunTests
{
    [Fact]
    public void Lobby_to_play_and_quit_writes_a_save_that_the_next_start_reads_back()
    {
        using var run = new LobbyRun(r =>
        {
            r.USERNAME = "hero";
            r.DIA = 777;
            Combat.Stage.Hunt(3, attack: 50)(r);
        });
        run.Host.Step();
        run.InFrame(() => run.Cloud.AnswerVersion(tooOld: false));
        run.RunSeconds(5.5);

        run.Tap(SceneLobbyButtons.TapToStart);
        Assert.Equal(LoadingScene.Name, run.SceneName);
        var bar = run.World.FindObjectOfType<Game.Online.Loading.LoadingManager>()!.sprLoading!;
        var fills = new List<float>();
        // The condition doubles as a sampler: it notes the fill each time it is checked while the
        // loading scene is active, and stops at the play scene.
        Assert.True(run.Host.RunUntil(() =>
        {
            if (run.SceneName == LoadingScene.Name) fills.Add(bar.FillAmount);
            return run.SceneName == PlayScene.Name;
        }, 3));
        Assert.Equal(fills.Order(), fills); // the bar only fills up
        // The scene switches at the end of the frame that reaches 0.99, so the last sample can
        // fall short of that.
        Assert.True(fills[^1] > 0.9f);

        run.RunSeconds(10);
        var ui = run.World.FindObjectOfType<ScenePlayUI>()!;
        Assert.Equal("hero", ui.Record.USERNAME);
        // Hunting may have advanced the stage beyond the seeded 3, so only a lower bound holds.
        Assert.True(ui.Record.CURRENT_STAGE >= 3);
        int diamonds = ui.Record.DIA, stage = ui.Record.CURRENT_STAGE;
        var gold = ui.Record.GOLD;
        Assert.True(gold > 0, "ten seconds of hunting paid no gold");

        // Removing any earlier save makes the check below prove that quitting wrote one. No frame
        // runs between reading the values above and the quit, so they can be compared exactly.
        File.Delete(run.SavePath);
        run.World.RaiseQuit(); // the window closing
        Assert.True(File.Exists(run.SavePath));

        // The next start of the game reads it back in its lobby.
        ReloadLobby(run);
        Assert.Equal(("hero", diamonds, gold, stage), (run.Record.USERNAME, run.Record.DIA, run.Record.GOLD, run.Record.CURRENT_STAGE));
    }

    private static void ReloadLobby(LobbyRun run)
    {
        // The load is requested inside a frame, and the step after it lets the new lobby start and
        // read the save.
        run.InFrame(() => run.World.Scenes.Load(LobbyScene.Name));
        run.Host.Step();
        Assert.Equal(LobbyScene.Name, run.SceneName);
        Assert.True(run.Record.IsLoaded);
    }
}
