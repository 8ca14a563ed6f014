using System.Text.RegularExpressions;

namespace IdleHero.Game.Online.Cloud;

/// <summary>
/// What a user name may hold: ASCII letters and digits and the Hangul syllables, 3 to 12 of them.
/// The lobby shows the filtered text and the cloud registry refuses anything else, so no name with
/// blanks, control characters or colour codes ever reaches the table.
/// </summary>
public static partial class UsernameRule
{
    public const int MinLength = 3;
    public const int MaxLength = 12;

    /// <summary>The typed text without blanks and without every character outside the allowed set.</summary>
    public static string Filter(string? typed) =>
        typed is null ? "" : NotAllowed().Replace(typed.Replace(" ", "", StringComparison.Ordinal), "");

    /// <summary>True for a name the filter keeps whole and whose length is 3 to 12 UTF-16 units.</summary>
    public static bool IsAcceptable(string? name) =>
        name is { Length: >= MinLength and <= MaxLength } && Filter(name) == name;

    /// <summary>An acceptable name that may also be registered: never the mailbox table's version row.</summary>
    public static bool IsRegistrable(string? name) => IsAcceptable(name) && name != CloudTableNames.VersionRow;

    [GeneratedRegex("[^a-zA-Z0-9가-힣]", RegexOptions.Singleline | RegexOptions.CultureInvariant)]
    private static partial Regex NotAllowed();
}
