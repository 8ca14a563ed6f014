namespace IdleHero.Game.State;

// Save and load of the record against a save file, apart from the scene plumbing so that the
// format and its repairs can be exercised on any folder.
public sealed partial class QvkCommon
{
    /// <summary>True once the record holds what was read from disk (or restored from the cloud);
    /// until then a save would write fresh-install values over the player's file.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>
    /// Set while a panel keeps auto battle off for as long as it is open. Saves write the player's own
    /// choice, so a scene change, pause or quit with the panel open never stores the pause.
    /// </summary>
    public bool AutoBattlePausedByPanel { get; set; }

    /// <summary>True when the last load found a save it could not read: the record holds fresh-install
    /// values for this scene, is not loaded, and no save replaces the stored files until a later load
    /// (the next scene start) reads them.</summary>
    public bool LoadFailed { get; private set; }

    /// <summary>Reads the save (or its backup) into the record, then parses the big numbers and
    /// repairs the arrays. A missing save leaves the fresh-install values. A save that exists but
    /// cannot be read leaves the record not loaded (<see cref="LoadFailed"/>).</summary>
    public void LoadFrom(SaveFileStore store)
    {
        var result = store.Read(text => PlayerRecordFormat.TryApplySave(text, this));
        PlayerRecordFormat.ParseBigTexts(this);
        PlayerRecordRepair.Apply(this);
        LoadFailed = result == SaveReadResult.Unreadable;
        IsLoaded = !LoadFailed;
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
    /// Overwrites the record from a cloud copy. Only a whole record is applied: a JSON object holding
    /// every key the local save writes, each with a value of its kind. Anything else returns false with
    /// the record unchanged. No repair here: the next load does it.
    /// </summary>
    public bool LoadCloud(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return false;
        if (!PlayerRecordFormat.TryApplyWhole(text, this))
            return false;
        PlayerRecordFormat.ParseBigTexts(this);
        IsLoaded = true;
        LoadFailed = false;
        return true;
    }

    public string PlayerStateJson => PlayerRecordFormat.ToJson(this);
}
