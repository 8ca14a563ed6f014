namespace IdleHero.Game.Settings;

/// <summary>The data folder made ready before anything opens a file in it.</summary>
public static class DataFolder
{
    /// <summary>Name of the short-lived file that proves the folder takes writes.</summary>
    public const string WriteCheckFileName = ".idlehero-write-check";

    /// <summary>Creates <paramref name="folder"/> when missing and checks that files can be written in it.</summary>
    /// <exception cref="SettingsException">The path is a file, or the folder cannot be created or written.</exception>
    public static void Prepare(string folder)
    {
        if (File.Exists(folder))
            throw new SettingsException("DataFolder", $"'{folder}' is a file, not a folder");
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new SettingsException("DataFolder", $"'{folder}' cannot be created: {e.Message}", e);
        }
        try
        {
            using var probe = new FileStream(Path.Combine(folder, WriteCheckFileName), FileMode.Create, FileAccess.Write,
                FileShare.None, 1, FileOptions.DeleteOnClose);
            probe.WriteByte(0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException("DataFolder", $"'{folder}' cannot be written: {e.Message}", e);
        }
    }
}
