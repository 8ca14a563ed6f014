using IdleHero.Game.Content;
using IdleHero.Game.State;

namespace IdleHero.Playthrough;

/// <summary>What a fresh load of the save files found.</summary>
public sealed record SaveSnapshot(SaveReadResult Result, int HighestStage, int Level, string Gold, int Dia, string Text);

/// <summary>
/// Loads the save as a new process would: the save and its backup are copied as they are on disk
/// into a scratch folder and read there by a record of its own, so a probe never moves or repairs
/// the player's files.
/// </summary>
public static class SaveProbe
{
    public static string SaveFileName => FileManager.SaveFileName(QvConst.LocalSavePrefix, StateObjects.RecordObjectName);

    public static SaveSnapshot Load(string dataFolder)
    {
        string scratch = Path.Combine(Path.GetTempPath(), "IdleHero.Probe", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(scratch);
        try
        {
            var source = new SaveFileStore(dataFolder, SaveFileName, _ => { });
            var copy = new SaveFileStore(scratch, SaveFileName, _ => { });
            CopyIfThere(source.SavePath, copy.SavePath);
            CopyIfThere(source.BackupPath, copy.BackupPath);
            string text = File.Exists(copy.SavePath) ? File.ReadAllText(copy.SavePath) : "";
            var record = new QvkCommon();
            var result = copy.Read(t => PlayerRecordFormat.TryApplySave(t, record));
            PlayerRecordFormat.ParseBigTexts(record);
            return new SaveSnapshot(result, record.HIGHEST_STAGE, record.LV, record.GOLD.ToString(System.Globalization.CultureInfo.InvariantCulture), record.DIA, text);
        }
        finally
        {
            try { Directory.Delete(scratch, recursive: true); }
            catch (IOException) { }
        }
    }

    private static void CopyIfThere(string from, string to)
    {
        // A missing file is a state a crash can leave; copy what is there, byte for byte.
        try { File.Copy(from, to, overwrite: true); }
        catch (FileNotFoundException) { }
    }
}
