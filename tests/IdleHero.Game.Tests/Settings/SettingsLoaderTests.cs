/*
 * Checks how SettingsLoader.Load merges a JSON file, environment variables and command-line
 * arguments into one GameSettings, and how it rejects bad values. A test fills the sources it
 * needs through WriteJson, the _environment dictionary or the arguments, and only then calls the
 * Load helper, which reads all three. xUnit builds a new instance for each test case, so the
 * folder and dictionary start empty and Dispose removes the folder afterwards. One test leaves
 * these helpers aside and loads the settings file kept in the repository.
 */
using IdleHero.Game.Settings;

namespace IdleHero.Game.Tests.Settings;

public sealed class SettingsLoaderTests : IDisposable
{
    /// <summary>
    /// The Guid gives every instance its own folder, so test classes running in parallel cannot
    /// read or delete each other's file.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "IdleHero.Tests", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Passed to the loader in place of the process environment, so variables set on the machine
    /// cannot change a result and nothing has to be restored.
    /// </summary>
    private readonly Dictionary<string, string?> _environment = new();

    public SettingsLoaderTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Names a file that does not exist until WriteJson runs, so a test that skips WriteJson also
    /// shows that a missing file is accepted.
    /// </summary>
    private string JsonPath => Path.Combine(_folder, SettingsLoader.FileName);

    private GameSettings Load(params string[] args) => SettingsLoader.Load(JsonPath, _environment, args);

    private void WriteJson(string json) => File.WriteAllText(JsonPath, json);

    [Fact]
    public void Without_any_source_the_neutral_defaults_hold()
    {
        var s = Load();

        Assert.Equal("", s.DataFolder);
        Assert.Equal("", s.Links.TimeUrl);
        Assert.Equal("ap-northeast-2", s.Cloud.Region);
        Assert.Equal("", s.Cloud.IdentityPoolId);
        Assert.False(s.Cloud.LocalMode);
        Assert.True(s.GamesService.SignInSucceeds);
        Assert.Equal(5, s.Ads.CountdownSeconds);
        Assert.Equal(0, s.Window.Frames);
    }

    /// <summary>
    /// The first three rows add one stronger source at a time. The fourth leaves the environment
    /// out, the fifth has no file at all, and the last falls back to the empty default.
    /// </summary>
    [Theory]
    [InlineData("http://json/", null, null, "http://json/")]
    [InlineData("http://json/", "http://env/", null, "http://env/")]
    [InlineData("http://json/", "http://env/", "http://cmd/", "http://cmd/")]
    [InlineData("http://json/", null, "http://cmd/", "http://cmd/")]
    [InlineData(null, "http://env/", null, "http://env/")]
    [InlineData(null, null, null, "")]
    public void The_command_line_beats_the_environment_which_beats_the_file(string? json, string? env, string? cmd, string expected)
    {
        // With two dollar signs, single braces are plain JSON text and only the doubled ones
        // insert the value.
        if (json is not null) WriteJson($$"""{ "Links": { "TimeUrl": "{{json}}" } }""");
        // A double underscore in a variable name separates section and key, so this sets
        // Links:TimeUrl.
        if (env is not null) _environment["IDLEHERO_Links__TimeUrl"] = env;

        var s = cmd is null ? Load() : Load("--Links:TimeUrl=" + cmd);

        Assert.Equal(expected, s.Links.TimeUrl);
    }

    [Fact]
    public void Only_prefixed_variables_count_and_the_prefix_ignores_case()
    {
        // Lacks the prefix, so its 9 must not arrive and Frames keeps its default of 0.
        _environment["Window__Frames"] = "9";
        _environment["idlehero_Ads__CountdownSeconds"] = "3";
        // Written wholly in capitals, which shows that case is ignored in the section and key as
        // well as in the prefix.
        _environment["IDLEHERO_CLOUD__IDENTITYPOOLID"] = "pool";

        var s = Load();

        Assert.Equal(0, s.Window.Frames);
        Assert.Equal(3, s.Ads.CountdownSeconds);
        Assert.Equal("pool", s.Cloud.IdentityPoolId);
    }

    [Fact]
    public void Every_cloud_option_can_be_set_like_the_others()
    {
        // The four options come from all three sources at once, so this also shows that a stronger
        // source replaces single keys and not the whole Cloud section.
        _environment["IDLEHERO_Cloud__IdentityServiceUrl"] = "http://127.0.0.1:5/";
        _environment["IDLEHERO_Cloud__MaxErrorRetry"] = "0";
        WriteJson("""{ "Cloud": { "RequestTimeoutSeconds": 4 } }""");

        var s = Load("--Cloud:CredentialsRefreshMarginSeconds=60");

        Assert.Equal("http://127.0.0.1:5/", s.Cloud.IdentityServiceUrl);
        Assert.Equal(0, s.Cloud.MaxErrorRetry);
        Assert.Equal(4, s.Cloud.RequestTimeoutSeconds);
        Assert.Equal(60, s.Cloud.CredentialsRefreshMarginSeconds);
    }

    [Fact]
    public void The_window_options_have_short_switches()
    {
        // Each switch takes the next argument as its value: "--frames" fills Window.Frames and
        // "--data-folder" fills the top-level DataFolder.
        var s = Load("--frames", "30", "--screenshot", "out/shot.png", "--data-folder", "/tmp/hero");

        Assert.Equal(30, s.Window.Frames);
        Assert.Equal("out/shot.png", s.Window.Screenshot);
        Assert.Equal("/tmp/hero", s.DataFolder);
    }

    /// <summary>
    /// Each row gives a source, a key, a bad value and the start of the message. LocalMode set to
    /// true is valid by itself but needs a ServiceUrl, so that message names the missing setting
    /// and not the one supplied. The DataFolder row expects only the setting's name, leaving the
    /// rest of the wording open.
    /// </summary>
    [Theory]
    [InlineData("json", "Window:Frames", "many", "setting Window:Frames: 'many' is not a whole number")]
    [InlineData("env", "GamesService:SignInSucceeds", "maybe", "setting GamesService:SignInSucceeds: 'maybe' is not true or false")]
    [InlineData("cmd", "Ads:CountdownSeconds", "1.5", "setting Ads:CountdownSeconds: '1.5' is not a whole number")]
    [InlineData("cmd", "Ads:CountdownSeconds", "-1", "setting Ads:CountdownSeconds: '-1' is negative")]
    [InlineData("env", "Window:Frames", "-30", "setting Window:Frames: '-30' is negative")]
    [InlineData("cmd", "Ads:Availability", "sometimes", "setting Ads:Availability: 'sometimes' is not Always, Never or EveryNth")]
    [InlineData("env", "Ads:EveryNth", "0", "setting Ads:EveryNth: '0' is not 1 or more")]
    [InlineData("json", "Links:TimeUrl", "ftp://time/utc", "setting Links:TimeUrl: 'ftp://time/utc' is not an http or https address")]
    [InlineData("env", "Links:InEuUrl", "in_eu", "setting Links:InEuUrl: 'in_eu' is not an http or https address")]
    [InlineData("cmd", "Links:StoreUrl", "javascript:alert(1)", "setting Links:StoreUrl: 'javascript:alert(1)' is not an http or https address")]
    [InlineData("json", "Links:PrivacyUrl", "file:///etc/passwd", "setting Links:PrivacyUrl: 'file:///etc/passwd' is not an http or https address")]
    [InlineData("cmd", "Cloud:ServiceUrl", "localhost:8000", "setting Cloud:ServiceUrl: 'localhost:8000' is not an http or https address")]
    [InlineData("cmd", "Cloud:LocalMode", "yes", "setting Cloud:LocalMode: 'yes' is not true or false")]
    [InlineData("cmd", "Cloud:LocalMode", "true", "setting Cloud:ServiceUrl: is needed when Cloud:LocalMode is true")]
    [InlineData("env", "DataFolder", "bad\0path", "setting DataFolder: ")]
    [InlineData("env", "Cloud:IdentityServiceUrl", "cognito", "setting Cloud:IdentityServiceUrl: 'cognito' is not an http or https address")]
    [InlineData("cmd", "Cloud:MaxErrorRetry", "-1", "setting Cloud:MaxErrorRetry: '-1' is negative")]
    [InlineData("json", "Cloud:RequestTimeoutSeconds", "0", "setting Cloud:RequestTimeoutSeconds: '0' must be at least 1")]
    [InlineData("env", "Cloud:RequestTimeoutSeconds", "2.5", "setting Cloud:RequestTimeoutSeconds: '2.5' is not a whole number")]
    [InlineData("cmd", "Cloud:CredentialsRefreshMarginSeconds", "-5", "setting Cloud:CredentialsRefreshMarginSeconds: '-5' is negative")]
    public void A_malformed_setting_stops_loading_with_a_message_that_names_it(string source, string key, string value, string message)
    {
        string[] args = [];
        // Spells one key in the form its source expects: Ads:EveryNth becomes nested JSON objects,
        // IDLEHERO_Ads__EveryNth or --Ads:EveryNth=0.
        switch (source)
        {
            case "json": WriteJson(NestedJson(key, value)); break;
            case "env": _environment["IDLEHERO_" + key.Replace(":", "__")] = value; break;
            default: args = ["--" + key + "=" + value]; break;
        }

        var e = Assert.Throws<SettingsException>(() => Load(args));

        Assert.StartsWith(message, e.Message);
    }

    [Fact]
    public void An_unreadable_settings_file_stops_loading_with_its_name()
    {
        // Neither object is closed, so the file fails as JSON before any single setting can be
        // looked at.
        WriteJson("{ \"Window\": { \"Frames\": 3 ");

        var e = Assert.Throws<SettingsException>(() => Load());

        // No key is to blame here, so Setting carries the path of the file.
        Assert.Equal(JsonPath, e.Setting);
    }

    [Fact]
    public void The_shipped_settings_are_valid_point_at_loopback_services_and_hold_no_identity_pool()
    {
        // Reads the file in the source tree, so an edit to the shipped settings is checked by this
        // test directly.
        string shipped = Path.Combine(RepositoryRoot(), "src", "IdleHero.Desktop", SettingsLoader.FileName);

        // The environment and arguments are empty, so what is asserted comes from the file or the
        // defaults alone.
        var s = SettingsLoader.Load(shipped, [], []);

        Assert.True(s.Cloud.LocalMode);
        Assert.Equal("", s.Cloud.IdentityPoolId);
        // The Uri constructor throws on an empty or relative address, so all three must be filled
        // in as well as point at this machine.
        foreach (string url in new[] { s.Links.TimeUrl, s.Links.InEuUrl, s.Cloud.ServiceUrl })
            Assert.True(new Uri(url).IsLoopback, url);
        Assert.Equal(0, s.Window.Frames);
    }

    /// <summary>"Window:Frames", "x" as { "Window": { "Frames": "x" } }.</summary>
    private static string NestedJson(string key, string value)
    {
        // Serializing the value quotes and escapes it, so numbers also reach the loader as JSON
        // strings.
        string json = System.Text.Json.JsonSerializer.Serialize(value);
        // Wraps from the innermost key outwards, hence the reversal: "Frames" encloses the value
        // first, then "Window" encloses that object.
        foreach (string part in key.Split(':').Reverse())
            json = $"{{ {System.Text.Json.JsonSerializer.Serialize(part)}: {json} }}";
        return json;
    }

    /// <summary>
    /// Climbs from the test output folder until a folder holds IdleHero.sln, so it does not depend
    /// on how deep the build output lies. Past the root, Parent is null and the loop ends in the
    /// exception.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "IdleHero.sln"))) return dir.FullName;
        throw new InvalidOperationException("IdleHero.sln not found above " + AppContext.BaseDirectory);
    }
}
