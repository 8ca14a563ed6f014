using System.Collections;
using System.Text.RegularExpressions;
using Microsoft.Extensions.Configuration;

namespace IdleHero.Game.Settings;

/// <summary>
/// Reads <see cref="GameSettings"/> from appsettings.json, then environment variables starting with
/// IDLEHERO_ ("__" separates sections: IDLEHERO_Links__TimeUrl), then the command line
/// (--Links:TimeUrl=..., and the short forms --frames, --screenshot, --data-folder); later sources win.
/// </summary>
public static partial class SettingsLoader
{
    public const string FileName = "appsettings.json";
    public const string EnvironmentPrefix = "IDLEHERO_";

    private static readonly Dictionary<string, string> Switches = new(StringComparer.OrdinalIgnoreCase)
    {
        ["--frames"] = "Window:Frames",
        ["--screenshot"] = "Window:Screenshot",
        ["--scene"] = "Window:Scene",
        ["--data-folder"] = "DataFolder",
    };

    /// <summary>Settings for this process: the file in <paramref name="folder"/>, its environment, its arguments.</summary>
    public static GameSettings Load(string folder, IReadOnlyList<string> args) =>
        Load(Path.Combine(folder, FileName), ProcessEnvironment(), args);

    /// <exception cref="SettingsException">A source cannot be read or a setting is malformed.</exception>
    public static GameSettings Load(string? jsonPath, IEnumerable<KeyValuePair<string, string?>> environment, IReadOnlyList<string> args)
    {
        var builder = new ConfigurationBuilder();
        if (jsonPath is not null) builder.AddJsonFile(Path.GetFullPath(jsonPath), optional: true, reloadOnChange: false);
        builder.AddInMemoryCollection(FromEnvironment(environment));
        CommandLine.Check(args, Switches);
        builder.AddCommandLine(args.ToArray(), Switches);

        IConfigurationRoot config;
        try { config = builder.Build(); }
        catch (Exception e) when (e is FormatException or InvalidDataException or IOException)
        {
            string source = e is FormatException && e.Message.Contains("switch", StringComparison.OrdinalIgnoreCase)
                ? "command line" : jsonPath ?? "command line";
            throw new SettingsException(source, e.Message, e);
        }

        var settings = new GameSettings();
        try { config.Bind(settings); }
        catch (InvalidOperationException e)
        {
            var m = BinderError().Match(e.Message);
            if (!m.Success) throw new SettingsException("(unknown)", e.Message, e);
            string key = m.Groups["key"].Value;
            string type = m.Groups["type"].Value switch
            {
                "System.Int32" => "a whole number",
                "System.Boolean" => "true or false",
                "IdleHero.Game.Online.AdAvailability" => "Always, Never or EveryNth",
                var other => "of type " + other,
            };
            throw new SettingsException(key, $"'{config[key]}' is not {type}", e);
        }
        SettingsValidation.Check(settings);
        return settings;
    }

    /// <summary>The IDLEHERO_ variables, prefix removed, "__" turned into the section separator.</summary>
    internal static IEnumerable<KeyValuePair<string, string?>> FromEnvironment(IEnumerable<KeyValuePair<string, string?>> environment)
    {
        foreach (var (name, value) in environment)
        {
            if (!name.StartsWith(EnvironmentPrefix, StringComparison.OrdinalIgnoreCase)) continue;
            string key = name[EnvironmentPrefix.Length..].Replace("__", ConfigurationPath.KeyDelimiter, StringComparison.Ordinal);
            if (key.Length > 0) yield return new(key, value);
        }
    }

    private static IEnumerable<KeyValuePair<string, string?>> ProcessEnvironment()
    {
        foreach (DictionaryEntry e in Environment.GetEnvironmentVariables())
            yield return new((string)e.Key, e.Value as string);
    }

    // The binder names the key and the target type: "... at 'Window:Frames' to type 'System.Int32'."
    [GeneratedRegex(@"at '(?<key>[^']+)' to type '(?<type>[^']+)'")]
    private static partial Regex BinderError();
}
