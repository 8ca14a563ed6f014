/*
 * Covers two checks made at start-up: reading the command line through SettingsLoader.Load and
 * preparing the data folder through DataFolder.Prepare. Both report failure as a SettingsException
 * whose Setting tells what was wrong and whose message quotes the offending argument or path. The
 * folder cases work on real files in a temporary directory that belongs to one test instance and
 * is deleted with it.
 */
using IdleHero.Game.Settings;

namespace IdleHero.Game.Tests.Settings;

/// <summary>Start-up stops with a message naming the fault for a malformed command line and an unusable data folder.</summary>
public sealed class StartupCheckTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("idlehero-startup-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// No file path and an empty environment leave the arguments as the only source.
    /// </summary>
    private static GameSettings Load(params string[] args) => SettingsLoader.Load(null, [], args);

    /// <summary>
    /// A following option is not taken as a value, so "--screenshot --frames 3" complains about
    /// "--screenshot". "--Window=3" names a section and not a setting, which counts as unknown.
    /// Arguments that are not of the form "--name" get the other wording, "is not an option".
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames" }, "'--frames' needs a value")]
    [InlineData(new[] { "--screenshot", "--frames", "3" }, "'--screenshot' needs a value")]
    [InlineData(new[] { "--Links:TimeUrl" }, "'--Links:TimeUrl' needs a value")]
    [InlineData(new[] { "--framez", "3" }, "'--framez' is not a known option")]
    [InlineData(new[] { "--Window:Framez=3" }, "'--Window:Framez' is not a known option")]
    [InlineData(new[] { "--Window=3" }, "'--Window' is not a known option")]
    [InlineData(new[] { "-f", "3" }, "'-f' is not an option")]
    [InlineData(new[] { "--frames", "3", "extra" }, "'extra' is not an option")]
    [InlineData(new[] { "play" }, "'play' is not an option")]
    [InlineData(new[] { "--" }, "'--' is not an option")]
    public void A_malformed_command_line_stops_start_up_naming_the_argument(string[] args, string message)
    {
        var e = Assert.Throws<SettingsException>(() => Load(args));
        Assert.Equal("command line", e.Setting);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void Well_formed_options_in_both_forms_are_read()
    {
        // Mixes values after a space with values after an equals sign, short switches with full
        // keys, and odd capitals in "--WINDOW:scene".
        var s = Load("--frames", "30", "--screenshot=/tmp/a.png", "--WINDOW:scene", "Placeholder", "--Ads:CountdownSeconds=2", "--DataFolder", "/tmp/d");
        Assert.Equal((30, "/tmp/a.png", "Placeholder", 2, "/tmp/d"), (s.Window.Frames, s.Window.Screenshot, s.Window.Scene, s.Ads.CountdownSeconds, s.DataFolder));
    }

    [Theory]
    [InlineData("file", "is a file")]
    [InlineData("under a file", "cannot be created")]
    [InlineData("write check blocked", "cannot be written")]
    public void An_unusable_data_folder_stops_start_up_naming_it(string kind, string message)
    {
        string file = Path.Combine(_folder, "a-file");
        File.WriteAllText(file, "x");
        // The first case passes the file itself, the second a path whose parent is that file, so
        // no directory can be made there. The third is an ordinary folder whose check file is
        // blocked below.
        string folder = kind switch
        {
            "file" => file,
            "under a file" => Path.Combine(file, "data"),
            _ => Path.Combine(_folder, "data"),
        };
        // CreateDirectory makes the parents too, so the data folder already exists and only the
        // write check can fail.
        if (kind == "write check blocked")
            Directory.CreateDirectory(Path.Combine(folder, DataFolder.WriteCheckFileName)); // no file can be made there

        var e = Assert.Throws<SettingsException>(() => DataFolder.Prepare(folder));
        Assert.Equal("DataFolder", e.Setting);
        Assert.Contains($"'{folder}' {message}", e.Message);
    }

    [Fact]
    public void A_missing_data_folder_is_created_and_left_without_the_check_file()
    {
        // Two levels are missing, so Prepare has to create the parent as well.
        string folder = Path.Combine(_folder, "new", "data");
        DataFolder.Prepare(folder);
        Assert.True(Directory.Exists(folder));
        // The folder must be empty, so the write check has to remove its own file.
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }
}
