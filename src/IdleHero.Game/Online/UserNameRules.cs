using IdleHero.Game.Online.Cloud;

namespace IdleHero.Game.Online;

/// <summary>
/// What makes a user name acceptable, the same wherever a name comes from (the lobby's entry, a
/// name sent by mail): 3 to 12 characters, each an ASCII letter or digit or a Hangul syllable,
/// and never the name of the version row.
/// </summary>
public static class UserNameRules
{
    public const int MinLength = 3;
    public const int MaxLength = 12;

    public static bool IsAcceptable(string? name)
    {
        if (name is null || name.Length < MinLength || name.Length > MaxLength || name == CloudTableNames.VersionRow)
            return false;
        foreach (var c in name)
        {
            if (!IsAllowed(c))
                return false;
        }
        return true;
    }

    public static bool IsAllowed(char c) => c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9') or (>= '가' and <= '힣');
}
