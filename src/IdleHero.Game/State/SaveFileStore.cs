namespace IdleHero.Game.State;

/// <summary>
/// One save file with crash-safe replacement. A save goes to a temporary file that is flushed to disk
/// and then renamed over the save, the previous save staying behind as the backup; a crash at any
/// point leaves either the old or the new save whole. A save that cannot be read is moved aside,
/// never overwritten, and the backup is read instead.
/// </summary>
public sealed class SaveFileStore(string folder, string fileName, Action<string> log)
{
    public string SavePath { get; } = FileManager.PathOf(folder, fileName);
    public string BackupPath => SavePath + ".bak";
    public string TempPath => SavePath + ".tmp";

    /// <summary>Writes the content as the new save; false (and a log line) on an I/O error, in which
    /// case the previous save is left as it was.</summary>
    public bool Save(ReadOnlySpan<byte> content)
    {
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(SavePath))
                File.Replace(TempPath, SavePath, BackupPath, ignoreMetadataErrors: true);
            else
                File.Move(TempPath, SavePath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Saving {SavePath} failed: {e.Message}");
            TryDelete(TempPath);
            return false;
        }
    }

    /// <summary>
    /// Offers the save's text to <paramref name="apply"/>, which returns false for a text it cannot read.
    /// An unreadable or empty save is moved aside and the backup is offered next. Returns whether
    /// any text was applied; nothing is applied when neither file exists.
    /// </summary>
    public bool Load(Func<string, bool> apply)
    {
        if (TryOffer(SavePath, apply, moveAsideOnFailure: true))
            return true;
        return TryOffer(BackupPath, apply, moveAsideOnFailure: false);
    }

    private bool TryOffer(string path, Func<string, bool> apply, bool moveAsideOnFailure)
    {
        string text;
        try
        {
            if (!File.Exists(path))
                return false;
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Reading {path} failed: {e.Message}");
            return false;
        }
        if (!string.IsNullOrWhiteSpace(text) && apply(text))
            return true;
        log($"{path} is not a readable save.");
        if (moveAsideOnFailure)
            MoveAside(path);
        return false;
    }

    private void MoveAside(string path)
    {
        try
        {
            int n = 0;
            string target;
            do
                target = $"{path}.corrupt{(n == 0 ? "" : n.ToString(System.Globalization.CultureInfo.InvariantCulture))}";
            while (File.Exists(target) && ++n < 1000);
            File.Move(path, target, overwrite: true);
            log($"Moved the unreadable save to {target}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Moving {path} aside failed: {e.Message}");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The stale temporary file is overwritten by the next save.
        }
    }
}
