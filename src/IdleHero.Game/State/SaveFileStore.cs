namespace IdleHero.Game.State;

/// <summary>What reading a save found.</summary>
public enum SaveReadResult
{
    /// <summary>The save (or its backup) was read and applied.</summary>
    Applied,

    /// <summary>Neither file holds a readable save: a fresh install, or both were damaged and moved aside.</summary>
    Missing,

    /// <summary>A file exists but could not be opened or read; nothing may be written over it.</summary>
    Unreadable,
}

/// <summary>
/// One save file with crash-safe replacement. A save goes to a temporary file that is flushed to disk
/// and then renamed over the save, the previous save staying behind as the backup; a crash at any
/// point leaves either the old or the new save whole. A save whose text cannot be used is moved
/// aside, never overwritten, and the backup is read instead. A file that exists but cannot be read
/// (held by another program for a moment) is retried a few times and then reported, untouched.
/// </summary>
public sealed class SaveFileStore(string folder, string fileName, Action<string> log, Action<int>? pauseBeforeRetry = null)
{
    /// <summary>Reads of one file before it counts as unreadable.</summary>
    public const int ReadAttempts = 3;

    /// <summary>The wait before each further read, kept short: the load runs on the main thread.</summary>
    public const int ReadRetryMilliseconds = 15;

    private readonly Action<int> _pause = pauseBeforeRetry ?? (_ => Thread.Sleep(ReadRetryMilliseconds));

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
    /// Offers the save's text to <paramref name="apply"/>, which returns false for a text it cannot use
    /// (and then must have changed nothing). An unusable or empty save is moved aside and the backup is
    /// offered next. A file that cannot be read stops the load as <see cref="SaveReadResult.Unreadable"/>:
    /// reading the backup instead would let the next saves replace the real save with older progress.
    /// </summary>
    public SaveReadResult Read(Func<string, bool> apply)
    {
        var main = TryOffer(SavePath, apply, moveAsideOnFailure: true);
        if (main != Offer.Rejected && main != Offer.Absent)
            return main == Offer.Applied ? SaveReadResult.Applied : SaveReadResult.Unreadable;
        return TryOffer(BackupPath, apply, moveAsideOnFailure: false) switch
        {
            Offer.Applied => SaveReadResult.Applied,
            Offer.ReadError => SaveReadResult.Unreadable,
            _ => SaveReadResult.Missing,
        };
    }

    /// <summary>As <see cref="Read"/>: whether any text was applied.</summary>
    public bool Load(Func<string, bool> apply) => Read(apply) == SaveReadResult.Applied;

    private enum Offer { Applied, Absent, Rejected, ReadError }

    private Offer TryOffer(string path, Func<string, bool> apply, bool moveAsideOnFailure)
    {
        string? text = null;
        for (int attempt = 1; text is null; attempt++)
        {
            try
            {
                if (!File.Exists(path))
                    return Offer.Absent;
                text = File.ReadAllText(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log($"Reading {path} failed (attempt {attempt} of {ReadAttempts}): {e.Message}");
                if (attempt >= ReadAttempts)
                    return Offer.ReadError;
                _pause(attempt);
            }
        }
        if (!string.IsNullOrWhiteSpace(text) && apply(text))
            return Offer.Applied;
        log($"{path} is not a readable save.");
        if (moveAsideOnFailure)
            MoveAside(path);
        return Offer.Rejected;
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
