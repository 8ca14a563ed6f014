/*
 * Checks that preferences survive on disk and that damage to the file never stops the program.
 * Setters change only memory; Save writes a temporary file and then puts it in place of the real
 * one. Most tests therefore build a second FilePreferences on the same path to see what was really
 * stored. A file that can't be read is moved aside and the store starts empty.
 */
namespace IdleHero.Engine.Tests.Services;

public sealed class FilePreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own
    /// folder and log.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly MemoryLog _log = new();

    private string PrefsPath => _folder.File("preferences.json");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Missing_keys_and_values_of_another_type_read_as_the_default()
    {
        var prefs = new FilePreferences(PrefsPath, _log);
        prefs.SetInt("USER_LOCALE", 5);
        prefs.SetString("name", "x");

        Assert.True(prefs.GetBool("IS_SFX_ON", true));
        Assert.Equal(0, prefs.GetInt("missing"));
        Assert.Equal("", prefs.GetString("missing"));
        // The key holds the integer 5. It is not converted to a bool or a string; the caller's
        // default comes back, though HasKey still finds it.
        Assert.False(prefs.GetBool("USER_LOCALE", false));
        Assert.Equal("fallback", prefs.GetString("USER_LOCALE", "fallback"));
        Assert.Equal(7, prefs.GetInt("name", 7));
        Assert.True(prefs.HasKey("USER_LOCALE"));
    }

    [Fact]
    public void Saved_values_are_read_back_by_a_new_instance_and_deleted_keys_stay_deleted()
    {
        var prefs = new FilePreferences(PrefsPath, _log);
        prefs.SetBool("IS_BGM_ON", false);
        prefs.SetInt("USER_LOCALE", 4);
        // Quotes and non-ASCII text have to survive being written to the file and read back.
        prefs.SetString("name", "용사 \"hero\"");
        prefs.SetInt("gone", 1);
        prefs.DeleteKey("gone");
        prefs.Save();

        var again = new FilePreferences(PrefsPath, _log);
        Assert.False(again.GetBool("IS_BGM_ON", true));
        Assert.Equal(4, again.GetInt("USER_LOCALE"));
        Assert.Equal("용사 \"hero\"", again.GetString("name"));
        Assert.False(again.HasKey("gone"));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Unsaved_changes_are_not_on_disk()
    {
        var prefs = new FilePreferences(PrefsPath, _log);
        prefs.SetInt("USER_LOCALE", 5);

        Assert.False(File.Exists(PrefsPath));
        // A second instance reads only the disk, so it can't see the first one's pending change.
        Assert.False(new FilePreferences(PrefsPath, _log).HasKey("USER_LOCALE"));
    }

    [Fact]
    public void A_crash_between_writing_the_temporary_file_and_replacing_keeps_the_old_file()
    {
        var prefs = new FilePreferences(PrefsPath, _log);
        prefs.SetInt("USER_LOCALE", 4);
        prefs.Save();

        prefs.SetInt("USER_LOCALE", 5);
        // The hook runs once the temporary file is written and before it replaces the real one.
        // Throwing there leaves both files on disk, as a crash would.
        prefs.BeforeReplace = () => throw new IOException("power lost");
        // Save must not throw; the failure shows up only in the log, as an error.
        prefs.Save();

        Assert.True(File.Exists(PrefsPath + ".tmp"));
        Assert.True(_log.Contains("power lost", LogLevel.Error));
        var afterCrash = new FilePreferences(PrefsPath, _log);
        Assert.Equal(4, afterCrash.GetInt("USER_LOCALE"));

        // The change is still pending, so the next save writes it over the stale temporary file.
        prefs.BeforeReplace = null;
        prefs.Save();
        Assert.Equal(5, new FilePreferences(PrefsPath, _log).GetInt("USER_LOCALE"));
        Assert.False(File.Exists(PrefsPath + ".tmp"));
    }

    /// <summary>
    /// Some cases are valid JSON but still refused as a whole: a root that is not an object, a
    /// fraction, a number above the int limit of 2147483647, a nested list and a null.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"USER_LOCALE\": 5")]
    [InlineData("[1, 2]")]
    [InlineData("{\"USER_LOCALE\": 1.5}")]
    [InlineData("{\"USER_LOCALE\": 99999999999}")]
    [InlineData("{\"list\": [true]}")]
    [InlineData("{\"nothing\": null}")]
    public void A_corrupt_file_is_logged_moved_aside_and_read_as_empty(string content)
    {
        File.WriteAllText(PrefsPath, content);

        var prefs = new FilePreferences(PrefsPath, _log);

        Assert.False(prefs.HasKey("USER_LOCALE"));
        Assert.True(_log.Contains("unreadable", LogLevel.Warning));
        Assert.False(File.Exists(PrefsPath));
        // The damaged text is kept unchanged at CorruptPath, so nothing is lost when the next save
        // creates a new file.
        Assert.Equal(content, File.ReadAllText(prefs.CorruptPath));

        prefs.SetInt("USER_LOCALE", 5);
        prefs.Save();
        Assert.Equal(5, new FilePreferences(PrefsPath, _log).GetInt("USER_LOCALE"));
    }
}
