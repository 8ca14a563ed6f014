/*
 * Checks what a load does when the save is locked, holds no known field or carries values out of
 * range. Each test has its own folder, and Store builds a new SaveFileStore over it, so state
 * passes between steps only through the files. SaveWith loads, changes and saves; calling it twice
 * leaves the newer state in the save and the older one in the backup, the starting point for
 * several tests.
 */
using System.Numerics;
using IdleHero.Game.State;

namespace IdleHero.Game.Tests.State;

/// <summary>Saves that exist but cannot be read, saves that hold no field, and tampered values.</summary>
public sealed class UnreadableSaveTests : IDisposable
{
    private static readonly DateTime Now = new(2024, 3, 1, 23, 30, 0);
    private readonly string _folder = Directory.CreateTempSubdirectory("idlehero-unreadable-").FullName;
    private readonly List<string> _log = [];

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The pause callback receives the attempt number. By default it does nothing, so retries cost
    /// the tests no waiting time.
    /// </summary>
    private SaveFileStore Store(Action<int>? pause = null) => new(_folder, "XBDJ0X3BY.QvkCommon", _log.Add, pause ?? (_ => { }));

    private QvkCommon Load(SaveFileStore? store = null)
    {
        var r = new QvkCommon();
        r.LoadFrom(store ?? Store());
        return r;
    }

    private void SaveWith(Action<QvkCommon> change)
    {
        var r = Load();
        change(r);
        Assert.True(r.SaveTo(Store(), Now, _log.Add));
    }

    // Another handle holding the file exclusively, as a backup tool or a scanner does for a moment.
    private FileStream Hold(string path) => new(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);

    /// <summary>
    /// Sorted, because the file system promises no order. Name and content together reveal a file
    /// that was added, removed or changed.
    /// </summary>
    private string[] FilesAndContents() => Directory.GetFiles(_folder).Order()
        .Select(f => Path.GetFileName(f) + "=" + File.ReadAllText(f)).ToArray();

    [Fact]
    public void A_save_held_through_every_retry_is_not_loaded_and_nothing_is_written_over_it_or_its_backup()
    {
        SaveWith(r => r.DIA = 1);
        SaveWith(r => { r.DIA = 2; r.GOLD = 777; });
        // The snapshot is taken before the lock and compared after its release, since a file held
        // exclusively cannot be read by the test either.
        string[] before = FilesAndContents();
        int pauses = 0;
        QvkCommon r;
        using (Hold(Store().SavePath))
        {
            r = Load(Store(_ => pauses++));
            Assert.False(r.IsLoaded);
            Assert.True(r.LoadFailed);
            // The failed record holds defaults, not the player's progress; 99 makes it obvious if
            // a save wrote it over the stored 2.
            r.DIA = 99;
            Assert.False(r.SaveTo(Store(), Now, _log.Add));
            // The second call shows that the refusal lasts and is not used up by the first.
            Assert.False(r.SaveTo(Store(), Now, _log.Add));
        }
        // Pauses fall between attempts, so there is one fewer than the number of reads.
        Assert.Equal(SaveFileStore.ReadAttempts - 1, pauses);
        Assert.Equal(before, FilesAndContents());
        // Readable again (the next scene start): the progress is back.
        var back = Load();
        Assert.True(back.IsLoaded);
        Assert.False(back.LoadFailed);
        Assert.Equal((2, new BigInteger(777)), (back.DIA, back.GOLD));
    }

    [Fact]
    public void A_save_that_can_be_opened_again_within_the_retries_loads()
    {
        SaveWith(r => r.DIA = 5);
        var hold = Hold(Store().SavePath);
        // The lock is released inside a pause, so an early attempt fails and a later one succeeds.
        // The Dispose below covers a load that never paused; a second Dispose does nothing.
        var r = Load(Store(attempt => { if (attempt == 1) hold.Dispose(); }));
        hold.Dispose();
        Assert.True(r.IsLoaded);
        Assert.Equal(5, r.DIA);
    }

    [Fact]
    public void A_backup_that_cannot_be_opened_stops_the_load_too()
    {
        SaveWith(r => r.DIA = 1);
        SaveWith(r => r.DIA = 2);
        // The cut-off JSON sends the load on to the backup, which holds DIA 1. While the backup is
        // locked the load must fail rather than start a fresh record, and after the release the 1
        // is back.
        File.WriteAllText(Store().SavePath, "{\"DIA\":");
        using (Hold(Store().BackupPath))
        {
            var r = Load();
            Assert.False(r.IsLoaded);
        }
        Assert.Equal(1, Load().DIA);
    }

    /// <summary>
    /// Valid JSON is not enough: a save without a single known key is treated as damaged, kept
    /// under ".corrupt", and replaced by the backup's DIA 1.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"unknown\":1,\"other\":[1,2]}")]
    public void A_save_naming_no_field_is_moved_aside_and_the_backup_is_read(string text)
    {
        SaveWith(r => r.DIA = 1);
        SaveWith(r => r.DIA = 2);
        File.WriteAllText(Store().SavePath, text);
        var r = Load();
        Assert.Equal(1, r.DIA);
        Assert.Equal(text, File.ReadAllText(Store().SavePath + ".corrupt"));
        Assert.True(r.SaveTo(Store(), Now, _log.Add));
        // The second save pushes the first into the backup, so both files now come from the
        // recovered record.
        Assert.True(r.SaveTo(Store(), Now, _log.Add));
        Assert.Equal(1, Load().DIA);
    }

    [Fact]
    public void A_save_with_some_of_the_keys_still_loads()
    {
        SaveWith(r => r.DIA = 1);
        // One known key makes the save usable. DIA 7 comes from it, not the backup's 1, and the
        // absent LV reads as 1.
        File.WriteAllText(Store().SavePath, "{\"DIA\":7,\"unknown\":1}");
        var r = Load();
        Assert.True(r.IsLoaded);
        Assert.Equal((7, 1), (r.DIA, r.LV));
        Assert.False(File.Exists(Store().SavePath + ".corrupt"));
    }

    /// <summary>
    /// Each row gives the save text, the field to look at and its expected value. Negative numbers
    /// become 0, and a level below 1 becomes 1. A number with too many digits becomes MaxBigDigits
    /// nines, but leading zeros do not count: 5000 zeros and "42" give 42. An inner space or a
    /// trailing letter makes the whole number 0, however long it is.
    /// </summary>
    public static TheoryData<string, string, string> Tampered => new()
    {
        { "{\"LV\":-5}", "LV", "1" },
        { "{\"LV\":0}", "LV", "1" },
        { "{\"LV\":5}", "LV", "5" },
        { "{\"DIA\":-10}", "DIA", "0" },
        { "{\"S_GOLD\":\"-500\"}", "GOLD", "0" },
        { "{\"S_XP\":\"-1\"}", "XP", "0" },
        { "{\"S_ATK\":\"-3\"}", "ATK", "0" },
        { "{\"S_GOLD\":\"" + new string('9', 200) + "\"}", "GOLD", new string('9', 200) },
        { "{\"S_GOLD\":\"" + new string('7', 1_000_000) + "\"}", "GOLD", new string('9', PlayerRecordFormat.MaxBigDigits) },
        { "{\"S_GOLD\":\"" + new string('0', 5000) + "42\"}", "GOLD", "42" },
        { "{\"S_GOLD\":\"-" + new string('0', 1_000_000) + "\"}", "GOLD", "0" },
        { "{\"S_GOLD\":\"+42\"}", "GOLD", "42" },
        { "{\"S_GOLD\":\"4 2\"}", "GOLD", "0" },
        { "{\"S_GOLD\":\"" + new string('7', 5000) + "x\"}", "GOLD", "0" },
    };

    [Theory]
    [MemberData(nameof(Tampered))]
    public void Tampered_values_are_brought_back_in_range_on_load(string text, string field, string expected)
    {
        File.WriteAllText(Store().SavePath, text);
        var r = Load();
        // Any name not listed here reads ATK, so a row for a new field needs its own arm.
        string value = field switch
        {
            "LV" => r.LV.ToString(),
            "DIA" => r.DIA.ToString(),
            "GOLD" => r.GOLD.ToString(),
            "XP" => r.XP.ToString(),
            _ => r.ATK.ToString(),
        };
        Assert.Equal(expected, value);
        Assert.True(r.SaveTo(Store(), Now, _log.Add));
        // Saving must write the limited value: the million-digit inputs would otherwise remain in
        // the file and exceed this size.
        Assert.True(File.ReadAllText(Store().SavePath).Length < 10_000);
    }
}
