namespace IdleHero.Game.State;

// Save and load of the record against a save file, apart from the scene plumbing so that the
// format and its repairs can be exercised on any folder.
public sealed partial class QvkCommon
{
    /// <summary>True once the record holds what was read from disk (or restored from the cloud);
    /// until then a save would write fresh-install values over the player's file.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Reads the save (or its backup) into the record, then parses the big numbers and
    /// repairs the arrays. A missing save leaves the fresh-install values.</summary>
    public void LoadFrom(SaveFileStore store)
    {
        store.Load(text => PlayerRecordFormat.TryApply(text, this));
        PlayerRecordFormat.ParseBigTexts(this);
        PlayerRecordRepair.Apply(this);
        IsLoaded = true;
    }

    /// <summary>Stamps the big-number texts and the local time and writes the save; false when the
    /// record was never loaded or the write failed (the record in memory is kept either way).</summary>
    public bool SaveTo(SaveFileStore store, DateTime localNow, Action<string> log)
    {
        if (!IsLoaded)
        {
            log("The player record was not loaded; refusing to save over the stored one.");
            return false;
        }
        PlayerRecordFormat.StoreBigTexts(this);
        OFFLINE_FINISH_TIME = PlayerRecordFormat.FormatStamp(localNow);
        return store.Save(PlayerRecordFormat.ToUtf8(this));
    }

    /// <summary>
    /// Overwrites the record from a cloud copy. False, with the record unchanged, when the text is empty,
    /// not a JSON object or names no field of the record. No repair here: the next load does it.
    /// </summary>
    public bool LoadCloud(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return false;
        if (PlayerRecordFormat.CountKnownKeys(text) <= 0)
            return false;
        // The texts must mirror the current big numbers first, so that a copy without one of them
        // keeps the value in memory rather than an older text.
        PlayerRecordFormat.StoreBigTexts(this);
        PlayerRecordFormat.TryApply(text, this);
        PlayerRecordFormat.ParseBigTexts(this);
        IsLoaded = true;
        return true;
    }

    public string PlayerStateJson => PlayerRecordFormat.ToJson(this);
}
