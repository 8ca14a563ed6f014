/*
 * Reads a text asset in two gates: IsValidName judges the name as a string, then LoadText resolves
 * it to a full path and compares that with the root fixed at construction. A refused name gives
 * null and a warning, an unreadable file null and an error, an absent file just null. Nothing is
 * cached, so each call reads the disk again.
 */
namespace IdleHero.Engine;

/// <summary>
/// Text resources from the "Resources" folder of the assets: "CSV/vorn_common_eng" is
/// Resources/CSV/vorn_common_eng.txt. Names are relative, '/'-separated and may not leave the folder.
/// </summary>
public sealed class FileResources : IResources
{
    private readonly string _root;
    private readonly ILog _log;

    public FileResources(string assetsFolder, ILog log)
    {
        _root = Path.GetFullPath(Path.Combine(assetsFolder, "Resources"));
        _log = log;
    }

    public string? LoadText(string name)
    {
        if (!IsValidName(name))
        {
            _log.Warning($"resource name refused: '{name}'");
            return null;
        }
        string path = Path.GetFullPath(Path.Combine(_root, name + ".txt"));
        // The separator ends the prefix so that a sibling folder such as "Resources2" does not
        // match "Resources".
        if (!path.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            _log.Warning($"resource name refused: '{name}'");
            return null;
        }
        // Both not-found exceptions derive from IOException, so their catch must stay first or
        // absent files would be logged as errors.
        try { return File.ReadAllText(path); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException) { return null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"resource {name} could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Relative '/'-separated segments, none empty, "." or "..", without drive or escape characters.</summary>
    internal static bool IsValidName(string? name)
    {
        if (string.IsNullOrEmpty(name) || Path.IsPathRooted(name)) return false;
        // Listed by hand because the platform's invalid characters on Unix include neither
        // backslash nor colon.
        if (name.IndexOfAny(['\\', ':', '\0']) >= 0) return false;
        char[] invalid = Path.GetInvalidFileNameChars();
        foreach (string segment in name.Split('/'))
        {
            // "CSV//a" and "CSV/" both split into an empty segment and are refused.
            if (segment.Length == 0 || segment == "." || segment == "..") return false;
            if (segment.IndexOfAny(invalid) >= 0) return false;
        }
        return true;
    }
}
