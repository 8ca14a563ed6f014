using System.Globalization;

namespace IdleHero.Game.Menus;

/// <summary>One item of a mailbox content: its key, and its amount or (for name keys) its text.</summary>
public readonly record struct MailItem(string Key, int Amount, string Text);

/// <summary>
/// The mailbox content string of the shared table: items joined by "!", each a key, "_" and a
/// value ("DIA_500!RUBY_300!NICK_Neo"). Other tools write these rows, so an item that does not
/// read cleanly is skipped rather than trusted: one without "_", a number that is not a decimal
/// integer, a negative amount or one beyond <see cref="MaxAmount"/>.
/// </summary>
public static class MailContent
{
    /// <summary>A content of this many characters or fewer holds nothing.</summary>
    public const int MaxIgnoredLength = 4;

    /// <summary>The largest amount one item may carry.</summary>
    public const int MaxAmount = 1_000_000;

    public const string Diamonds = "DIA";
    public const string Ruby = "RUBY";
    public const string Buff1 = "BUFF1";
    public const string Buff3 = "BUFF3";
    public const string Nick = "NICK";

    public static List<MailItem> Parse(string? content)
    {
        var items = new List<MailItem>();
        if (content is null || content.Length <= MaxIgnoredLength)
            return items;
        foreach (var item in content.Split('!', StringSplitOptions.RemoveEmptyEntries))
        {
            int cut = item.IndexOf('_');
            if (cut < 0)
                continue;
            string key = item[..cut];
            string rest = item[(cut + 1)..];
            int end = rest.IndexOf('_');
            string value = end < 0 ? rest : rest[..end];
            if (key.Contains(Nick, StringComparison.Ordinal))
            {
                items.Add(new MailItem(key, 0, value));
                continue;
            }
            if (TryAmount(value, out int amount))
                items.Add(new MailItem(key, amount, value));
        }
        return items;
    }

    /// <summary>An amount: a decimal integer from 0 to <see cref="MaxAmount"/>.</summary>
    public static bool TryAmount(string value, out int amount) =>
        int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out amount) && amount >= 0 && amount <= MaxAmount;
}
