/*
 * Tests saving, loading, backup and cloud restore of a QvkCommon record against real files. Load
 * reads a record through a store, and SaveWith loads, changes and saves one, because a record that
 * was never loaded refuses to save. A save goes through a temporary file and keeps the previous
 * save as a backup, which loading falls back on. Cloud restore takes a whole valid record or
 * leaves the current one untouched, apart from the mail claim, which stays with the device.
 */
using System.Numerics;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.State;

public sealed class SaveFileTests : IDisposable
{
    private static readonly DateTime Now = new(2024, 3, 1, 23, 30, 0);
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets a folder of
    /// its own, and Dispose removes it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("idlehero-save-").FullName;
    private readonly List<string> _log = [];

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// A new store on each call keeps no state from an earlier one, so what a test reads back must
    /// have come from the files.
    /// </summary>
    private SaveFileStore Store() => new(_folder, "XBDJ0X3BY.QvkCommon", _log.Add);

    private QvkCommon Load()
    {
        var r = new QvkCommon();
        r.LoadFrom(Store());
        return r;
    }

    private void SaveWith(Action<QvkCommon> change)
    {
        var r = Load();
        change(r);
        Assert.True(r.SaveTo(Store(), Now, _log.Add));
    }

    [Fact]
    public void Save_and_load_round_trip_through_the_file()
    {
        // 10^29 doesn't fit in 64 bits, so this also shows that gold isn't narrowed on its way
        // through the file.
        SaveWith(r => { r.DIA = 9; r.GOLD = BigInteger.Pow(10, 29); });
        Assert.Equal($"{_folder}/XBDJ0X3BY.QvkCommon", Store().SavePath);
        var back = Load();
        Assert.Equal(9, back.DIA);
        Assert.Equal(BigInteger.Pow(10, 29), back.GOLD);
        // The finish time comes from the time passed to SaveTo, written without leading zeros in
        // month and day.
        Assert.Equal("2024-3-1 23:30", back.OFFLINE_FINISH_TIME);
        Assert.Equal("100000000000000000000000000000", back.S_GOLD);
    }

    [Fact]
    public void Fresh_install_gets_the_initial_values_and_a_record_never_loaded_is_not_saved()
    {
        var fresh = Load();
        Assert.Equal(1, fresh.LV);
        Assert.Equal(25, fresh.RING_HOLDING_QTY.Length);
        // Saving a record that was never loaded could overwrite a player's progress with defaults,
        // so it is refused, with one log line and no file.
        Assert.False(new QvkCommon().SaveTo(Store(), Now, _log.Add));
        Assert.False(File.Exists(Store().SavePath));
        Assert.Single(_log);
    }

    [Fact]
    public void The_previous_save_is_kept_as_the_backup()
    {
        SaveWith(r => r.DIA = 1);
        SaveWith(r => r.DIA = 2);
        var backup = new QvkCommon();
        Assert.True(PlayerRecordFormat.TryApply(File.ReadAllText(Store().BackupPath), backup));
        // The second save moved the first one, with DIA 1, into the backup; the main file holds 2.
        Assert.Equal(1, backup.DIA);
        Assert.False(File.Exists(Store().TempPath));
    }

    [Theory]
    [InlineData("{\"DIA\":2,\"LV\":")] // truncated
    [InlineData("garbage")]
    [InlineData("")]
    public void An_unreadable_save_is_moved_aside_and_the_backup_is_read(string broken)
    {
        SaveWith(r => r.DIA = 1);
        SaveWith(r => r.DIA = 2);
        // Now the main file is broken and the backup holds DIA 1, so a result of 1 can only come
        // from the backup.
        File.WriteAllText(Store().SavePath, broken);
        var r = Load();
        Assert.Equal(1, r.DIA);
        Assert.False(File.Exists(Store().SavePath));
        Assert.Equal(broken, File.ReadAllText(Store().SavePath + ".corrupt"));
        // A record read from the backup counts as loaded, so play can go on and be saved again.
        Assert.True(r.SaveTo(Store(), Now, _log.Add));
        Assert.Equal(1, Load().DIA);
    }

    [Fact]
    public void A_crash_between_the_temporary_write_and_the_replace_leaves_the_last_save()
    {
        SaveWith(r => r.DIA = 5);
        File.WriteAllText(Store().TempPath, "{\"DIA\":6,\"L"); // the interrupted save
        // The leftover temporary file is ignored when loading, and the next save must get past it
        // as well.
        Assert.Equal(5, Load().DIA);
        SaveWith(r => r.DIA = 7);
        Assert.Equal(7, Load().DIA);
    }

    [Fact]
    public void A_failed_write_keeps_the_record_and_the_old_save()
    {
        SaveWith(r => r.DIA = 5);
        // A directory of that name makes the write fail before the main file is touched.
        Directory.CreateDirectory(Store().TempPath); // a directory where the temporary file must go
        var r = Load();
        r.DIA = 6;
        Assert.False(r.SaveTo(Store(), Now, _log.Add));
        // The failed save reports false but keeps the change in memory, so the caller can try
        // again.
        Assert.Equal(6, r.DIA);
        Assert.Contains(_log, l => l.Contains("failed"));
        Directory.Delete(Store().TempPath);
        Assert.Equal(5, Load().DIA);
    }

    [Theory]
    [InlineData("", false, "42")]
    [InlineData("   ", false, "42")]
    [InlineData("not json", false, "42")]
    [InlineData("{\"DIA\":3,\"S_GOLD\":\"5", false, "42")] // cut off mid-transfer
    [InlineData("null", false, "42")]
    [InlineData("[{\"DIA\":3}]", false, "42")]
    [InlineData("{\"unknown\":1}", false, "42")]
    [InlineData("{\"S_GOLD\":\"500\"}", false, "42")] // one key is not a whole record
    [InlineData("{\"DIA\":\"x\"}", false, "42")]
    [InlineData("{\"DIA\":3}", false, "42")]
    [InlineData("whole:S_GOLD=\"500\"", true, "500")]
    [InlineData("whole:DIA=\"x\"", false, "42")] // every key, one of the wrong kind
    [InlineData("whole:LV=null", false, "42")]
    [InlineData("whole:EQUIPPED_GEAR_IDX=[1,true]", false, "42")]
    [InlineData("whole:lstPostboxData={}", false, "42")]
    [InlineData("whole:-CRIT_CHANCE", false, "42")] // one key missing
    [InlineData("whole:-S_XP", false, "42")]
    public void Cloud_restore(string text, bool ok, string gold)
    {
        var r = Load();
        r.GOLD = 42;
        r.DIA = 9;
        // A snapshot of the full state, because a rejected text must change nothing, not even the
        // keys that were valid before the faulty one.
        string before = r.PlayerStateJson;
        if (text.StartsWith("whole:"))
            text = WholeRecord(text["whole:".Length..]);
        Assert.Equal(ok, r.LoadCloud(text));
        Assert.Equal(BigInteger.Parse(gold), r.GOLD);
        if (!ok)
        {
            Assert.Equal(9, r.DIA);
            Assert.Equal(before, r.PlayerStateJson);
            return;
        }
        // A restored record must also survive a save and a load.
        Assert.True(r.SaveTo(Store(), Now, _log.Add));
        Assert.Equal(BigInteger.Parse(gold), Load().GOLD);
    }

    [Theory]
    [InlineData("whole:-POSTBOX_CLAIM")] // a copy written before claims were saved
    [InlineData("whole:POSTBOX_CLAIM=\"other-device\"")]
    public void Cloud_restore_keeps_this_devices_mail_claim(string text)
    {
        var r = Load();
        r.POSTBOX_CLAIM = "mine";
        r.POSTBOX_CLAIM_GRANTED = "mine";
        Assert.True(r.LoadCloud(WholeRecord(text["whole:".Length..])));
        // DIA 3 comes from the other device and proves that the restore took effect, so the claims
        // below were kept on purpose and not because the text was rejected.
        Assert.Equal(3, r.DIA);
        Assert.Equal("mine", r.POSTBOX_CLAIM);
        Assert.Equal("mine", r.POSTBOX_CLAIM_GRANTED);
    }

    // A whole record from another device (DIA 3, gold 7) with one key changed ("KEY=json") or removed ("-KEY").
    private static string WholeRecord(string change)
    {
        // Serialising a real record supplies the complete set of keys, so a case fails or passes
        // because of its one change.
        var other = new QvkCommon { DIA = 3, S_GOLD = "7" };
        var node = System.Text.Json.Nodes.JsonNode.Parse(PlayerRecordFormat.ToJson(other))!.AsObject();
        if (change.StartsWith('-'))
            node.Remove(change[1..]);
        else
        {
            // The split stops at the first equals sign, so the value may contain more of them. It
            // must be JSON itself, which is why text values carry their quotes.
            string[] kv = change.Split('=', 2);
            node[kv[0]] = System.Text.Json.Nodes.JsonNode.Parse(kv[1]);
        }
        return node.ToJsonString();
    }
}
