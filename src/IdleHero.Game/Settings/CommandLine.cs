using System.Reflection;

namespace IdleHero.Game.Settings;

/// <summary>
/// The rules of the game's command line, checked before the configuration reads it (which would skip
/// stray words and keep unknown keys silently): every argument is an option "--Key=value" or
/// "--Key value" naming a setting ("--Links:TimeUrl") or one of the short forms ("--frames").
/// </summary>
internal static class CommandLine
{
    private static readonly HashSet<string> SettingKeys = KeysOf(typeof(GameSettings), "");

    /// <exception cref="SettingsException">An option without its value, an unknown option or a word that is no option.</exception>
    public static void Check(IReadOnlyList<string> args, IReadOnlyDictionary<string, string> switches)
    {
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
                throw new SettingsException("command line", $"'{arg}' is not an option (options look like --Window:Frames=30)");
            int equals = arg.IndexOf('=', StringComparison.Ordinal);
            string option = equals < 0 ? arg : arg[..equals];
            if (!switches.ContainsKey(option) && !SettingKeys.Contains(option[2..]))
                throw new SettingsException("command line", $"'{option}' is not a known option");
            if (equals >= 0)
                continue;
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                throw new SettingsException("command line", $"'{option}' needs a value");
            i++;
        }
    }

    // "DataFolder", "Links:TimeUrl", ...: every settable property, sections joined by ':'.
    private static HashSet<string> KeysOf(Type type, string prefix)
    {
        var keys = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var p in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            string key = prefix + p.Name;
            if (p.PropertyType.IsClass && p.PropertyType != typeof(string))
                keys.UnionWith(KeysOf(p.PropertyType, key + ":"));
            else if (p.CanWrite)
                keys.Add(key);
        }
        return keys;
    }
}
