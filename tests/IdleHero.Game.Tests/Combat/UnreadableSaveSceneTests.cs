/*
 * Locks the save file with an exclusive handle, loads the play scene over it and checks that the
 * scene runs on default progress without touching the disk. Once the handle is released, another
 * scene load must bring back the stored stage and diamonds. A text snapshot of the save folder,
 * taken before the lock and after it, shows that nothing was written.
 */
using IdleHero.Game.Combat;
using IdleHero.Game.Content;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.Combat;

/// <summary>The play scene over a save that cannot be opened for a while, then can.</summary>
public class UnreadableSaveSceneTests
{
    [Fact]
    public void WhileTheSaveCannotBeOpenedNothingIsSavedAndTheNextSceneStartBringsTheProgressBack()
    {
        using var sim = Stage.Start(2, r => { Stage.Hunt(7, autoBattle: false)(r); r.DIA = 1234; });
        string folder = sim.World.App.PersistentDataPath;
        string save = FileManager.PathOf(folder, FileManager.SaveFileName(QvConst.LocalSavePrefix, StateObjects.RecordObjectName));
        // Sorted paths with their contents, so a changed, added or deleted file alters the string.
        // It opens the files itself and must therefore run outside the lock.
        string Snapshot() => string.Join("|", Directory.GetFiles(folder).Order().Select(f => f + "=" + File.ReadAllText(f)));
        string notice = string.Format("[ee1100]{0}", Stage.Text(ScenePlayUI.TextSaveUnreadable).Replace("@", "\n"));
        Assert.False(sim.Shown(notice));

        string before = Snapshot();
        // FileShare.None makes other attempts to open the file fail until the block ends.
        using (new FileStream(save, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            sim.InFrame(() => sim.World.Scenes.Load(PlayScene.Name));
            sim.RunSeconds(0.5);
            Assert.True(sim.Record.LoadFailed);
            Assert.Equal(1, sim.Record.CURRENT_STAGE);
            Assert.True(sim.Shown(notice));

            // Every save of the scene is refused: pause, a stage change through a reload.
            sim.InFrame(() => { sim.Record.SaveLocal(); sim.Controller.ProcessStageClear(); sim.Controller.SaveAndReload(); });
            sim.RunThroughLoading(0.5);
            // The reload happened under the same lock, so the second load has to fail too and not
            // take the defaults for real progress.
            Assert.True(sim.Record.LoadFailed);
        }
        Assert.Equal(before, Snapshot());

        sim.InFrame(() => sim.World.Scenes.Load(PlayScene.Name));
        sim.RunSeconds(0.5);
        Assert.False(sim.Record.LoadFailed);
        Assert.True(sim.Record.IsLoaded);
        Assert.Equal((7, 1234), (sim.Record.CURRENT_STAGE, sim.Record.DIA));
    }
}
