using IdleHero.Engine;

namespace IdleHero.Game.State;

/// <summary>
/// The whole persisted state of one player, a component on the scene's record object. Its public
/// fields are the save format; the record object's name names the save file, so it is the same in
/// every scene. Only the text-table loader loads it, when its scene wakes; every scene change, pause
/// and quit saves it.
/// </summary>
public sealed partial class QvkCommon : Component
{
    /// <summary>Refreshes the big-number texts, stamps the local time and writes the save file.
    /// Does nothing (and logs) when the record was not loaded in this scene.</summary>
    public void SaveLocal() => SaveTo(SaveStore(), World.Clock.LocalNow, World.Log.Error);

    /// <summary>Reads the save file into the record and repairs it.</summary>
    public void LoadLocal()
    {
        LoadFrom(SaveStore());
        QvConst.NoteLaunchOfflineStamp(OFFLINE_FINISH_TIME);
    }

    private SaveFileStore SaveStore() =>
        new(World.App.PersistentDataPath, FileManager.SaveFileName(QvConst.LocalSavePrefix, GameObject.Name), World.Log.Error);
}
